using System.Runtime.InteropServices;

namespace Hoshizora.Desktop.Platform;

/// <summary>
/// The C heap under the drawing libraries. Painting art allocates and frees large native buffers
/// on more than one thread; glibc keeps what was freed in per-thread arenas, so the process holds on
/// to memory it no longer uses. Fewer arenas, large blocks always mapped on their own (so freeing a
/// texture or a tune's mix hands its pages straight back), and trimming after each scene change keep
/// the footprint close to what is really in use. Does nothing off glibc.
/// </summary>
public static class NativeHeap
{
    const int M_MMAP_THRESHOLD = -3, M_ARENA_MAX = -8;

    /// <summary>
    /// Blocks from this size up get pages of their own. glibc's own threshold rises to the largest
    /// block freed so far (up to 32 MB), after which textures and mixes come from the arenas and
    /// stay resident when freed; fixing it keeps them going back.
    /// </summary>
    public const int LargeBlockBytes = 1 << 20;

    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(M_ARENA_MAX, 2);
            mallopt(M_MMAP_THRESHOLD, LargeBlockBytes);
        }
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
