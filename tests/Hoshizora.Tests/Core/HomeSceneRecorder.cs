using Hoshizora.Game.Core;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Tests.Core;

/// <summary>Stands in for the home screen and its popups: records every call the managers make.</summary>
sealed class HomeSceneRecorder : Component, IHomeSceneHooks, IMessagePopupHook, IListPopupHook
{
    public List<int> HungerNumbers { get; } = new();
    public List<int> DearNumbers { get; } = new();
    public List<CharType> Released { get; } = new();
    public List<string> Messages { get; } = new();
    public int LevelUpEffects { get; private set; }
    public int LevelUpPops { get; private set; }
    public int GameOvers { get; private set; }
    /// <summary>Force-closes of the message and list popups together (both are this recorder).</summary>
    public int ForceCloses { get; private set; }
    /// <summary>The affection level at the moment the announcement was asked for.</summary>
    public List<int> AnnouncedLevels { get; } = new();

    public void PlayHungerPointNumEffect(int num) => HungerNumbers.Add(num);
    public void PlayDearPointNumEffect(int num) => DearNumbers.Add(num);
    public void PlayDearLvUpEffect() => LevelUpEffects++;
    public void SetDearLvUpPop()
    {
        LevelUpPops++;
        AnnouncedLevels.Add(DearManager.Instance?.DearLV ?? 0);
    }
    public void SetCharaReleaseFlag(CharType releaseCharaType) => Released.Add(releaseCharaType);
    public void SetGameOver() => GameOvers++;
    public void PopOkMessage(string text, float popWaitTime) => Messages.Add(text);
    public void ForceClose() => ForceCloses++;
    public bool IsPop() => false;
}
