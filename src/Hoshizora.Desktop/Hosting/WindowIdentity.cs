using System.Runtime.InteropServices;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// How the desktop knows the window: its class on X11 and app id on Wayland (so docks group it and
/// find its .desktop entry), and that the click which brings it to the front also presses. SDL reads
/// these when it starts, so they are set before the window's platform is made.
/// </summary>
public static partial class WindowIdentity
{
    public const string AppId = IconFiles.AppId;

    /// <summary>Sets SDL's hints through the process environment; returns true so it can run in a field initialiser.</summary>
    public static bool Apply()
    {
        Set("SDL_VIDEO_X11_WMCLASS", AppId);
        Set("SDL_VIDEO_WAYLAND_WMCLASS", AppId);
        Set("SDL_APP_NAME", Hoshizora.Game.HoshizoraGame.Title);
        Set("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        return true;
    }

    static void Set(string name, string value)
    {
        // A variable the player set on purpose wins.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name))) return;
        Environment.SetEnvironmentVariable(name, value);
        // On Unix the runtime keeps its own copy of the environment; SDL reads the C library's.
        if (!OperatingSystem.IsWindows()) SetNative(name, value, 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNative(string name, string value, int overwrite);
}
