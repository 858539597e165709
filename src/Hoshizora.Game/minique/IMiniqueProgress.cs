
namespace Hoshizora.Game.Minique;

/// <summary>The game-wide state the quests read and write: the kitten, the battle speed, clear records and story flags.</summary>
public interface IMiniqueProgress
{
    CharType CharaType { get; }
    bool SpeedMinique { get; }
    int GetMiniqueClearTurn(int id, bool isEX);
    void SetMiniqueClearTurn(int id, int turn, bool isEX);
    bool GetMiniqueStoryFlag(int id, bool isEX);
    void SetMiniqueStoryFlag(int id, bool flag, bool isEX);
    bool GetEX_MiniqueStoryFlag(int id);
    void SetEX_MiniqueStoryFlag(int id, bool flag);
}
