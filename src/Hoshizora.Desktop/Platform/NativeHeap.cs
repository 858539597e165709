using System.Runtime.InteropServices;

namespace Hoshizora.Desktop.Platform;

/// <summary>
/// The C heap under the drawing libraries. Painting art allocates and frees large native buffers
/// on more than one thread; glibc keeps what was freed in per-thread arenas, so the process holds on
/// to memory it no longer uses. Fewer arenas, and handing freed pages back after each scene change,
/// keep the footprint close to what is really in use. Does nothing off glibc.
/// </summary>
public static class NativeHeap
{
    const int M_ARENA_MAX = -8;

    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(M_ARENA_MAX, 2); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc", EntryPoint = "mallopt")] static extern int mallopt(int param, int value);
    [DllImport("libc", EntryPoint = "malloc_trim")] static extern int malloc_trim(nuint pad);
}
