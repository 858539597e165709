namespace Hoshizora.Platform.Services;

/// <summary>
/// The game's window as the game may steer it: full screen, its first size, whether the player is
/// looking at it, and files the player drops onto it. Events arrive on the frame thread.
/// </summary>
public interface IWindowControl
{
    /// <summary>False when the game runs without a window (headless, tests); the other members then do nothing.</summary>
    bool HasWindow { get; }

    bool IsFullScreen { get; }

    void SetFullScreen(bool fullScreen);

    /// <summary>Leaves full screen and maximised state and gives the window the size a first start would give it.</summary>
    void ResetSize();

    /// <summary>True while the window has the keyboard focus (false when another window is in front).</summary>
    bool IsFocused { get; }

    /// <summary>Raised on the frame thread when the window gains (true) or loses (false) the focus.</summary>
    event Action<bool>? FocusChanged;

    /// <summary>Raised whenever full screen is switched, by the game or by the player's own key.</summary>
    event Action<bool>? FullScreenChanged;

    /// <summary>Raised with the full path of each file dropped onto the window.</summary>
    event Action<string>? FileDropped;
}
