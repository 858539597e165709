namespace Hoshizora.Game.Settings;

/// <summary>
/// The player's choices for the desktop, kept apart from the saves. Full screen is not among them:
/// the window keeps its own place and state.
/// </summary>
public sealed record DesktopSettings(bool MuteInBackground, bool ReducedMotion)
{
    public static readonly DesktopSettings Default = new(MuteInBackground: true, ReducedMotion: false);
}
