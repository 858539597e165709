namespace Hoshizora.Game.Core;

/// <summary>
/// What the managers and the boot scene ask of the scene's message popup. The popup implements it;
/// while a scene has none, callers skip the step.
/// </summary>
public interface IMessagePopupHook
{
    /// <summary>Open a message with the OK button after popWaitTime seconds.</summary>
    void PopOkMessage(string text, float popWaitTime);

    /// <summary>A message is open or about to open.</summary>
    bool IsPop();

    /// <summary>Close at once, with the result of a refusal.</summary>
    void ForceClose();
}
