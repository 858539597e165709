using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Hoshizora.Bench;

/// <summary>
/// Where a child's resident memory is, taken each frame the resident size reaches a new height:
/// the managed heap (garbage not yet collected included), the C heap in use (its blocks of a megabyte
/// and more, which with Mesa's software GL are mostly the textures, apart from the small ones) and
/// free, and the game's textures; the rest is mostly the mapped libraries, which the baseline
/// windows have too. Asked for with HOSHIZORA_BENCH_MEMORY=1; HOSHIZORA_BENCH_MEMORY_EVERY=N also
/// prints the same every N frames, and HOSHIZORA_BENCH_SMAPS=DIR keeps a copy of /proc/self/smaps
/// at each new peak (the mappings one by one) in that folder.
/// </summary>
sealed class MemoryBreakdown
{
    readonly int _every = int.TryParse(Environment.GetEnvironmentVariable("HOSHIZORA_BENCH_MEMORY_EVERY"), out int n) ? n : 0;
    readonly string? _smaps = Environment.GetEnvironmentVariable("HOSHIZORA_BENCH_SMAPS") is { Length: > 0 } dir ? dir : null;
    long _peakRss;
    int _frames;
    public string Peak { get; private set; } = "";

    /// <summary>
    /// Reads the resident size (cheap, and making no garbage, so the sampling does not itself fill the
    /// managed heap it reports) and, when it is a new peak, what it is made of.
    /// </summary>
    public void Sample(string where, Func<string>? textures = null)
    {
        long rss = Rss();
        if (_every > 0 && ++_frames % _every == 0) Console.Error.WriteLine($"frame {_frames}: {Describe(rss, where, textures?.Invoke() ?? "")}");
        if (rss <= _peakRss) return;
        _peakRss = rss;
        if (_smaps != null && OperatingSystem.IsLinux())
            File.Copy("/proc/self/smaps", Path.Combine(_smaps, $"{where}-{Environment.ProcessId}.smaps"), overwrite: true);
        Peak = "peak " + Describe(rss, where, textures?.Invoke() ?? "");
    }

    static string Describe(long rss, string where, string textures)
    {
        var gc = GC.GetGCMemoryInfo();
        string native = "";
        if (OperatingSystem.IsLinux())
        {
            try
            {
                var m = mallinfo2();
                native = $", C heap {Mb((long)(m.uordblks + m.hblkhd))} in use ({Mb((long)m.hblkhd)} in blocks of their own) + {Mb((long)m.fordblks)} free";
            }
            catch (EntryPointNotFoundException) { }
        }
        // GetTotalMemory counts what is allocated now, garbage not yet collected included; the
        // collector's own figures are as of its last collection.
        return $"{Mb(rss)} MB at {where}: managed heap {Mb(GC.GetTotalMemory(false))} now (at the last collection {Mb(gc.HeapSizeBytes)}, committed {Mb(gc.TotalCommittedBytes)}){native}{textures}";
    }

    static string Mb(long bytes) => (bytes / 1048576.0).ToString("F1", CultureInfo.InvariantCulture);

    // Read again in place every frame: reading the file afresh made some 8 KB of garbage a frame.
    SafeFileHandle? _statm;
    readonly byte[] _statmText = new byte[256];

    long Rss()
    {
        if (!OperatingSystem.IsLinux()) { using var self = System.Diagnostics.Process.GetCurrentProcess(); return self.WorkingSet64; }
        _statm ??= File.OpenHandle("/proc/self/statm", FileMode.Open, FileAccess.Read);
        var text = _statmText.AsSpan(0, RandomAccess.Read(_statm, _statmText, 0));
        // statm's second field: resident pages.
        text = text[(text.IndexOf((byte)' ') + 1)..];
        int end = text.IndexOf((byte)' ');
        return long.Parse(end < 0 ? text : text[..end], CultureInfo.InvariantCulture) * Environment.SystemPageSize;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2 { public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost; }

    [DllImport("libc")] static extern MallInfo2 mallinfo2();
}
