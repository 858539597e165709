using System.Runtime.InteropServices;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// The SDL library the window runs on, for the few things the window class does not offer. It is
/// resolved as the framework resolves it (the copy shipped with the program first).
/// </summary>
static class SdlLibrary
{
    static readonly string[] t_names = OperatingSystem.IsWindows() ? new[] { "SDL2.dll" }
        : OperatingSystem.IsMacOS() ? new[] { "libSDL2-2.0.0.dylib", "libSDL2.dylib" }
        : new[] { "libSDL2-2.0.so.0", "libSDL2.so" };

    /// <summary>The address of an SDL function, from the first library found that has it.</summary>
    public static bool TryGetExport(string symbol, out IntPtr address)
    {
        foreach (var name in t_names)
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var lib)
                && NativeLibrary.TryGetExport(lib, symbol, out address)) return true;
        address = IntPtr.Zero;
        return false;
    }

    public static T? Function<T>(string symbol) where T : Delegate =>
        TryGetExport(symbol, out var f) ? Marshal.GetDelegateForFunctionPointer<T>(f) : null;
}
