using System.Runtime.InteropServices;

namespace Hoshizora.Desktop.Platform;

/// <summary>
/// Asks SDL, the library under the window, whether the window is minimised, which the window class
/// does not tell. Uses the SDL the framework has already loaded; where it cannot be found the
/// window simply counts as not minimised.
/// </summary>
public sealed class SdlWindow
{
    const uint SDL_WINDOW_HIDDEN = 0x8, SDL_WINDOW_MINIMIZED = 0x40;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate uint GetWindowFlags(IntPtr window);

    readonly GetWindowFlags? _flags;

    public SdlWindow()
    {
        foreach (var name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, DllImportSearchPath.AssemblyDirectory | DllImportSearchPath.SafeDirectories, out var lib)
                && !NativeLibrary.TryLoad(name, out lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "SDL_GetWindowFlags", out var f))
            {
                _flags = Marshal.GetDelegateForFunctionPointer<GetWindowFlags>(f);
                return;
            }
        }
    }

    static IEnumerable<string> LibraryNames()
    {
        if (OperatingSystem.IsWindows()) { yield return "SDL2.dll"; yield break; }
        string native = Path.Combine(AppContext.BaseDirectory, "runtimes", OperatingSystem.IsMacOS() ? "osx" : "linux-x64", "native");
        string file = OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        yield return file;
        yield return Path.Combine(AppContext.BaseDirectory, file);
        yield return Path.Combine(native, file);
    }

    public bool IsMinimised(IntPtr window) =>
        _flags != null && window != IntPtr.Zero && (_flags(window) & (SDL_WINDOW_MINIMIZED | SDL_WINDOW_HIDDEN)) != 0;
}
