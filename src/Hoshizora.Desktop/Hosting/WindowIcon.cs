using Hoshizora.Game.Content.Art.Icon;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// Gives the window our painted icon through the SDL library the window already runs on. An icon is a
/// nicety: when SDL cannot be reached the window keeps the system's default and the game goes on.
/// </summary>
static class WindowIcon
{
    public sealed record Painted(byte[] StraightPixels, int Width, int Height);

    /// <summary>Paints the icon on a worker, so the window's start does not wait for the painting.</summary>
    public static Task<Painted> PaintAhead() => Task.Run(() =>
    {
        var picture = AppIconArt.Paint(128);
        var painted = new Painted(Unpremultiply(picture.CopyPixels()), picture.Width, picture.Height);
        picture.ReleasePixels();
        return painted;
    });

    public static bool TrySet(SdlWindowCalls sdl, IntPtr sdlWindow, Painted icon, Action<string> warn)
    {
        if (sdlWindow == IntPtr.Zero) return false;
        if (!sdl.IsLoaded) { warn("the window icon was not set: the SDL library could not be found"); return false; }
        if (sdl.SetIcon(sdlWindow, icon.StraightPixels, icon.Width, icon.Height)) return true;
        warn("the window icon was not set: SDL could not make its surface");
        return false;
    }

    /// <summary>SDL wants straight alpha; our art is premultiplied.</summary>
    static byte[] Unpremultiply(byte[] straight)
    {
        for (int i = 0; i < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            if (a == 0 || a == 255) continue;
            for (int k = 0; k < 3; k++) straight[i + k] = (byte)Math.Min(255, straight[i + k] * 255 / a);
        }
        return straight;
    }
}
