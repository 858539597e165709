namespace Hoshizora.Game.Minique;

/// <summary>The message popup as the battle uses it: open, poll while open, read the answer.</summary>
public interface IMiniquePopup
{
    void Pop(string text, bool yesNo, float popWaitTime);
    bool IsPop();
    /// <summary>The last closed popup was answered with Yes.</summary>
    bool IsResultYes { get; }
}
