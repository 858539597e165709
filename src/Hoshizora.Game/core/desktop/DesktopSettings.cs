namespace Hoshizora.Game.Core.Desktop;

/// <summary>The player's choices for the desktop window, kept apart from the saves.</summary>
public sealed record DesktopSettings(bool FullScreen, bool MuteInBackground, bool ReducedMotion)
{
    public static readonly DesktopSettings Default = new(FullScreen: false, MuteInBackground: true, ReducedMotion: false);
}
