namespace Hoshizora.Platform.Ui;

/// <summary>A pressable thing the keyboard's focus ring can land on and press.</summary>
public interface IFocusTarget
{
    /// <summary>True while a press would do something (interactable).</summary>
    bool CanFocus { get; }

    /// <summary>Does what a click on it does.</summary>
    void PressByKey();
}
