using System.Globalization;
using System.Runtime.InteropServices;

namespace Hoshizora.Bench;

/// <summary>
/// Where a child's resident memory is, taken each frame the resident size reaches a new height:
/// the managed heap (garbage not yet collected included), the C heap in use and free (with Mesa's
/// software GL the textures live there) and the game's textures; the rest is mostly the mapped
/// libraries, which the baseline windows have too. Asked for with HOSHIZORA_BENCH_MEMORY=1.
/// </summary>
sealed class MemoryBreakdown
{
    long _peakRss;
    int _frames;
    public string Peak { get; private set; } = "";

    /// <summary>Reads the resident size (cheap) and, when it is a new peak, what it is made of.</summary>
    public void Sample(string where, string textures = "")
    {
        long rss = Rss();
        if (Environment.GetEnvironmentVariable("HOSHIZORA_BENCH_SERIES") == "1" && ++_frames % 15 == 0)
        {
            var mi = mallinfo2();
            Console.Error.WriteLine($"series {_frames} {where} rss {Mb(rss)} managed {Mb(GC.GetTotalMemory(false))} last {Mb(GC.GetGCMemoryInfo().HeapSizeBytes)} committed {Mb(GC.GetGCMemoryInfo().TotalCommittedBytes)} cheap {Mb((long)(mi.uordblks + mi.hblkhd))} mmapped {Mb((long)mi.hblkhd)} gcs {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}{textures} skia {Mb(SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed())}+{Mb(SkiaSharp.SKGraphics.GetFontCacheUsed())} arena {Mb((long)mi.arena)} free {Mb((long)mi.fordblks)}");
        }
        if (rss <= _peakRss) return;
        _peakRss = rss;
        var gc = GC.GetGCMemoryInfo();
        string native = "";
        if (OperatingSystem.IsLinux())
        {
            try
            {
                var m = mallinfo2();
                native = $", C heap {Mb((long)(m.uordblks + m.hblkhd))} in use + {Mb((long)m.fordblks)} free";
            }
            catch (EntryPointNotFoundException) { }
        }
        // GetTotalMemory counts what is allocated now, garbage not yet collected included; the
        // collector's own figures are as of its last collection.
        if (Environment.GetEnvironmentVariable("HOSHIZORA_BENCH_SMAPS") is { Length: > 0 } dir)
            File.Copy("/proc/self/smaps", Path.Combine(dir, where + "-" + Environment.ProcessId + ".smaps"), true);
        Peak = $"peak {Mb(rss)} MB at {where}: managed heap {Mb(GC.GetTotalMemory(false))} now (at the last collection {Mb(gc.HeapSizeBytes)}, committed {Mb(gc.TotalCommittedBytes)}){native}{textures}";
    }

    static string Mb(long bytes) => (bytes / 1048576.0).ToString("F1", CultureInfo.InvariantCulture);

    static long Rss()
    {
        if (!OperatingSystem.IsLinux()) { using var self = System.Diagnostics.Process.GetCurrentProcess(); return self.WorkingSet64; }
        // statm's second field: resident pages.
        var f = File.ReadAllText("/proc/self/statm").Split(' ');
        return long.Parse(f[1], CultureInfo.InvariantCulture) * Environment.SystemPageSize;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2 { public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost; }

    [DllImport("libc")] static extern MallInfo2 mallinfo2();
}
