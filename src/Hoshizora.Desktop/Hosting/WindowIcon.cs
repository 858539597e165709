using System.Runtime.InteropServices;
using Hoshizora.Game.Content.Art.Icon;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// Gives the window our painted icon through the SDL library the window already runs on. An icon is a
/// nicety: when SDL cannot be reached the window keeps the system's default and the game goes on.
/// </summary>
static class WindowIcon
{
    const uint PixelFormatAbgr8888 = 0x16762004; // bytes R, G, B, A in memory on little-endian machines

    public static bool TrySet(IntPtr sdlWindow, Action<string> warn)
    {
        if (sdlWindow == IntPtr.Zero || !BitConverter.IsLittleEndian) return false;
        if (!Sdl.TryLoad(out var sdl)) { warn("the window icon was not set: the SDL library could not be found"); return false; }
        var picture = AppIconArt.Paint(128);
        var pixels = Unpremultiply(picture.Pixels);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var surface = sdl.CreateSurface(handle.AddrOfPinnedObject(), picture.Width, picture.Height, 32, picture.Width * 4, PixelFormatAbgr8888);
            if (surface == IntPtr.Zero) { warn("the window icon was not set: SDL could not make its surface"); return false; }
            sdl.SetWindowIcon(sdlWindow, surface);
            sdl.FreeSurface(surface);
            return true;
        }
        finally { handle.Free(); }
    }

    /// <summary>SDL wants straight alpha; our art is premultiplied.</summary>
    static byte[] Unpremultiply(byte[] premultiplied)
    {
        var straight = (byte[])premultiplied.Clone();
        for (int i = 0; i < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            if (a == 0 || a == 255) continue;
            for (int k = 0; k < 3; k++) straight[i + k] = (byte)Math.Min(255, straight[i + k] * 255 / a);
        }
        return straight;
    }

    sealed class Sdl
    {
        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        delegate IntPtr CreateSurfaceFn(IntPtr pixels, int width, int height, int depth, int pitch, uint format);
        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        delegate void SetWindowIconFn(IntPtr window, IntPtr surface);
        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        delegate void FreeSurfaceFn(IntPtr surface);

        CreateSurfaceFn _create = null!;
        SetWindowIconFn _setIcon = null!;
        FreeSurfaceFn _free = null!;

        public IntPtr CreateSurface(IntPtr pixels, int w, int h, int depth, int pitch, uint format) => _create(pixels, w, h, depth, pitch, format);
        public void SetWindowIcon(IntPtr window, IntPtr surface) => _setIcon(window, surface);
        public void FreeSurface(IntPtr surface) => _free(surface);

        static readonly string[] t_names = OperatingSystem.IsWindows() ? new[] { "SDL2.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "libSDL2-2.0.0.dylib", "libSDL2.dylib" }
            : new[] { "libSDL2-2.0.so.0", "libSDL2.so" };

        public static bool TryLoad(out Sdl sdl)
        {
            sdl = null!;
            foreach (var name in t_names)
            {
                // Resolved as the window's library resolves it (the copy shipped with the program first).
                if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var lib)) continue;
                if (!NativeLibrary.TryGetExport(lib, "SDL_CreateRGBSurfaceWithFormatFrom", out var create)
                    || !NativeLibrary.TryGetExport(lib, "SDL_SetWindowIcon", out var set)
                    || !NativeLibrary.TryGetExport(lib, "SDL_FreeSurface", out var free)) continue;
                sdl = new Sdl
                {
                    _create = Marshal.GetDelegateForFunctionPointer<CreateSurfaceFn>(create),
                    _setIcon = Marshal.GetDelegateForFunctionPointer<SetWindowIconFn>(set),
                    _free = Marshal.GetDelegateForFunctionPointer<FreeSurfaceFn>(free),
                };
                return true;
            }
            return false;
        }
    }
}
