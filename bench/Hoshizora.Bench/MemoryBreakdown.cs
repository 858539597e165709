using System.Globalization;
using System.Runtime.InteropServices;

namespace Hoshizora.Bench;

/// <summary>
/// Where a child's resident memory is, taken when the resident size reaches a new height: the
/// managed heap (live objects and what the collector keeps committed), the C heap (in use and free)
/// and the rest (libraries, the GL driver's textures, thread stacks).
/// </summary>
sealed class MemoryBreakdown
{
    long _peakRss;
    int _n;
    public string Peak { get; private set; } = "";

    /// <summary>Reads the resident size (cheap) and, when it is a new peak, what it is made of.</summary>
    public void Sample(string where)
    {
        long rss = Rss();
        if (Environment.GetEnvironmentVariable("HOSHIZORA_BENCH_MEMORY_TRACE") == "1" && _n++ % 10 == 0)
            Console.Error.WriteLine($"trace {where} rss {Mb(rss)} gc {Mb(GC.GetTotalMemory(false))} gen2 {GC.CollectionCount(2)} C {(OperatingSystem.IsLinux() ? Mb((long)(mallinfo2().uordblks + mallinfo2().hblkhd)) : "")}");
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
        Peak = $"peak {Mb(rss)} MB at {where}: managed heap {Mb(GC.GetTotalMemory(false))} now (at the last collection {Mb(gc.HeapSizeBytes)}, committed {Mb(gc.TotalCommittedBytes)}){native}";
    }

    static string Mb(long bytes) => (bytes / 1048576.0).ToString("F1", CultureInfo.InvariantCulture);

    static long Rss()
    {
        // statm's second field: resident pages.
        var f = File.ReadAllText("/proc/self/statm").Split(' ');
        return long.Parse(f[1], CultureInfo.InvariantCulture) * Environment.SystemPageSize;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2 { public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost; }

    [DllImport("libc")] static extern MallInfo2 mallinfo2();
}
