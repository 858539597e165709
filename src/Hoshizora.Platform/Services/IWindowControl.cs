namespace Hoshizora.Platform.Services;

/// <summary>
/// The desktop window around the canvas: full screen or windowed, its size, and files the player
/// drops onto it. Events arrive on the thread that ticks the game.
/// </summary>
public interface IWindowControl
{
    bool IsFullScreen { get; }

    void SetFullScreen(bool fullScreen);

    /// <summary>Leaves full screen and gives the window its first size again.</summary>
    void ResetSize();

    /// <summary>Raised whenever full screen is switched, by the game or by the player's own key.</summary>
    event Action<bool>? FullScreenChanged;

    /// <summary>Raised with the full path of each file dropped onto the window.</summary>
    event Action<string>? FileDropped;
}
