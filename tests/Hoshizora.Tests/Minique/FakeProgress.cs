/*
 * Keeps clear turns, story flags and settings in memory, with normal and EX quests in separate
 * arrays picked by isEX. A new instance is a fresh save: no turns recorded and no flags set.
 */
using Hoshizora.Game.Minique;

namespace Hoshizora.Tests.Minique;

sealed class FakeProgress : IMiniqueProgress
{
    public CharType CharaType { get; set; } = CharType.Shiroro;
    public bool SpeedMinique { get; set; }
    /// <summary>
    /// The array lengths bound the ids: a normal id of 17 or an EX id of 5 throws.
    /// </summary>
    public readonly int[] ClearTurns = new int[17];
    public readonly int[] EXClearTurns = new int[5];
    public readonly bool[] StoryFlags = new bool[4];
    public readonly bool[] EXStoryFlags = new bool[3];

    public int GetMiniqueClearTurn(int id, bool isEX) => isEX ? EXClearTurns[id] : ClearTurns[id];
    public void SetMiniqueClearTurn(int id, int turn, bool isEX) { if (isEX) EXClearTurns[id] = turn; else ClearTurns[id] = turn; }
    public bool GetMiniqueStoryFlag(int id, bool isEX) => isEX ? EXStoryFlags[id] : StoryFlags[id];
    public void SetMiniqueStoryFlag(int id, bool flag, bool isEX) { if (isEX) EXStoryFlags[id] = flag; else StoryFlags[id] = flag; }
    /// <summary>
    /// Reads the same array as GetMiniqueStoryFlag with isEX true, so both ways agree.
    /// </summary>
    public bool GetEX_MiniqueStoryFlag(int id) => EXStoryFlags[id];
    public void SetEX_MiniqueStoryFlag(int id, bool flag) => EXStoryFlags[id] = flag;
}
