using System.Runtime.InteropServices;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// Asks SDL whether the window is minimised, which the window class does not tell. Where SDL
/// cannot be reached the window simply counts as not minimised.
/// </summary>
sealed class SdlWindow
{
    const uint SDL_WINDOW_HIDDEN = 0x8, SDL_WINDOW_MINIMIZED = 0x40;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate uint GetWindowFlagsFn(IntPtr window);

    readonly GetWindowFlagsFn? _flags = SdlLibrary.Function<GetWindowFlagsFn>("SDL_GetWindowFlags");

    public bool IsMinimised(IntPtr window) =>
        _flags != null && window != IntPtr.Zero && (_flags(window) & (SDL_WINDOW_MINIMIZED | SDL_WINDOW_HIDDEN)) != 0;
}
