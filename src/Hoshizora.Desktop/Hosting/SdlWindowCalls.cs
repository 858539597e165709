using System.Runtime.InteropServices;
using System.Text;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// The few SDL calls MonoGame does not wrap: display bounds, maximising, the icon, message boxes.
/// They go to the SDL library MonoGame has already loaded; when it cannot be found each call reports failure.
/// </summary>
public sealed unsafe class SdlWindowCalls
{
    readonly delegate* unmanaged[Cdecl]<int> _numDisplays;
    readonly delegate* unmanaged[Cdecl]<int, SdlRect*, int> _displayBounds;
    readonly delegate* unmanaged[Cdecl]<int, SdlRect*, int> _usableBounds;
    readonly delegate* unmanaged[Cdecl]<IntPtr, int> _windowDisplay;
    readonly delegate* unmanaged[Cdecl]<IntPtr, uint> _windowFlags;
    readonly delegate* unmanaged[Cdecl]<IntPtr, void> _maximize;
    readonly delegate* unmanaged[Cdecl]<IntPtr, void> _restore;
    readonly delegate* unmanaged[Cdecl]<uint, byte*, byte*, IntPtr, int> _messageBox;
    readonly delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, uint, IntPtr> _createSurface;
    readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void> _setIcon;
    readonly delegate* unmanaged[Cdecl]<IntPtr, void> _freeSurface;

    [StructLayout(LayoutKind.Sequential)]
    public struct SdlRect { public int X, Y, W, H; }

    const uint WindowMaximized = 0x80;
    const uint MessageBoxError = 0x10;

    public SdlWindowCalls()
    {
        if (!TryLoad(out var lib)) return;
        _numDisplays = (delegate* unmanaged[Cdecl]<int>)Export(lib, "SDL_GetNumVideoDisplays");
        _displayBounds = (delegate* unmanaged[Cdecl]<int, SdlRect*, int>)Export(lib, "SDL_GetDisplayBounds");
        _usableBounds = (delegate* unmanaged[Cdecl]<int, SdlRect*, int>)Export(lib, "SDL_GetDisplayUsableBounds");
        _windowDisplay = (delegate* unmanaged[Cdecl]<IntPtr, int>)Export(lib, "SDL_GetWindowDisplayIndex");
        _windowFlags = (delegate* unmanaged[Cdecl]<IntPtr, uint>)Export(lib, "SDL_GetWindowFlags");
        _maximize = (delegate* unmanaged[Cdecl]<IntPtr, void>)Export(lib, "SDL_MaximizeWindow");
        _restore = (delegate* unmanaged[Cdecl]<IntPtr, void>)Export(lib, "SDL_RestoreWindow");
        _messageBox = (delegate* unmanaged[Cdecl]<uint, byte*, byte*, IntPtr, int>)Export(lib, "SDL_ShowSimpleMessageBox");
        _createSurface = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, uint, IntPtr>)Export(lib, "SDL_CreateRGBSurfaceWithFormatFrom");
        _setIcon = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)Export(lib, "SDL_SetWindowIcon");
        _freeSurface = (delegate* unmanaged[Cdecl]<IntPtr, void>)Export(lib, "SDL_FreeSurface");
        IsLoaded = true;
    }

    /// <summary>False when the SDL library could not be found (every call then reports failure).</summary>
    public bool IsLoaded { get; }

    static IntPtr Export(IntPtr lib, string name) => NativeLibrary.TryGetExport(lib, name, out var f) ? f : IntPtr.Zero;

    static readonly string[] t_names = OperatingSystem.IsWindows() ? new[] { "SDL2.dll" }
        : OperatingSystem.IsMacOS() ? new[] { "libSDL2-2.0.0.dylib", "libSDL2.dylib" }
        : new[] { "libSDL2-2.0.so.0", "libSDL2.so" };

    static bool TryLoad(out IntPtr lib)
    {
        foreach (var name in t_names)
            // Resolved as the window's library resolves it (the copy shipped with the program first).
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out lib)) return true;
        lib = IntPtr.Zero;
        return false;
    }

    /// <summary>The usable area (without panels and docks) of every display, in desktop coordinates.</summary>
    public List<DisplayArea> Displays()
    {
        var list = new List<DisplayArea>();
        if (_numDisplays == null || _usableBounds == null || _displayBounds == null) return list;
        int n = _numDisplays();
        for (int i = 0; i < n; i++)
        {
            SdlRect whole, usable;
            if (_displayBounds(i, &whole) != 0) continue;
            if (_usableBounds(i, &usable) != 0 || usable.W <= 0 || usable.H <= 0) usable = whole;
            list.Add(new DisplayArea(i, new(whole.X, whole.Y, whole.W, whole.H), new(usable.X, usable.Y, usable.W, usable.H)));
        }
        return list;
    }

    /// <summary>The index of the display the window is on, or -1.</summary>
    public int DisplayOf(IntPtr window) => _windowDisplay == null || window == IntPtr.Zero ? -1 : _windowDisplay(window);

    public bool IsMaximized(IntPtr window) => _windowFlags != null && window != IntPtr.Zero && (_windowFlags(window) & WindowMaximized) != 0;

    public void Maximize(IntPtr window) { if (_maximize != null && window != IntPtr.Zero) _maximize(window); }

    public void Restore(IntPtr window) { if (_restore != null && window != IntPtr.Zero) _restore(window); }

    /// <summary>Sets the window's icon from straight-alpha RGBA pixels (R, G, B, A bytes); false when SDL could not.</summary>
    public bool SetIcon(IntPtr window, byte[] rgba, int width, int height)
    {
        const uint PixelFormatAbgr8888 = 0x16762004; // bytes R, G, B, A in memory on little-endian machines
        if (_createSurface == null || _setIcon == null || _freeSurface == null || window == IntPtr.Zero || !BitConverter.IsLittleEndian) return false;
        fixed (byte* pixels = rgba)
        {
            var surface = _createSurface((IntPtr)pixels, width, height, 32, width * 4, PixelFormatAbgr8888);
            if (surface == IntPtr.Zero) return false;
            _setIcon(window, surface);
            _freeSurface(surface);
        }
        return true;
    }

    /// <summary>A modal error box; false when SDL could not show one (the caller then has only the console).</summary>
    public bool ShowError(string title, string message, IntPtr window)
    {
        if (_messageBox == null) return false;
        var t = Encoding.UTF8.GetBytes(title + "\0");
        var m = Encoding.UTF8.GetBytes(message + "\0");
        fixed (byte* tp = t, mp = m) return _messageBox(MessageBoxError, tp, mp, window) == 0;
    }
}
