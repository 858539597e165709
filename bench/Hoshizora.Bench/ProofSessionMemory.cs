using System.Collections.Concurrent;
using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Hoshizora.Bench;

/// <summary>
/// Peak memory of the whole program (its resident high-water mark) over a play session, headless,
/// against the same program started and quit at once. The figure is the "Peak RSS" column; the
/// time columns only say how long each run took.
/// </summary>
[Config(typeof(ProofSessionConfig))]
public class ProofSessionMemory // BenchmarkDotNet derives from benchmark classes, so not sealed
{
    /// <summary>The largest high-water mark seen per benchmark method, in bytes.</summary>
    public static readonly ConcurrentDictionary<string, long> Peaks = new();

    // Boot, splash, title, then a long stay; each line is one step of the program's script runner.
    static readonly string[] t_session =
    [
        "wait 3",
        "wait 600",
        "quit",
    ];

    string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "hoshizora-proof-memory-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        File.WriteAllLines(Path.Combine(_folder, "session.txt"), t_session);
        File.WriteAllLines(Path.Combine(_folder, "quit.txt"), ["quit"]);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    [Benchmark(Baseline = true)]
    public long StartAndQuit() => Run(nameof(StartAndQuit), "quit.txt");

    [Benchmark]
    public long PlaySession() => Run(nameof(PlaySession), "session.txt");

    long Run(string name, string script)
    {
        string data = Path.Combine(_folder, "data-" + name);
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hoshizora.Desktop.dll"));
        foreach (var a in new[] { "--headless", "--data-dir", data, "--script", Path.Combine(_folder, script), "--seed", "1", "--SaveKey=" + ProofDiskGame.Key })
            psi.ArgumentList.Add(a);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        using var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        long peak = 0;
        // The kernel keeps the high-water mark, so polling only has to catch the last value before exit.
        while (!p.WaitForExit(2))
        {
            try { p.Refresh(); peak = Math.Max(peak, p.PeakWorkingSet64); }
            catch (InvalidOperationException) { break; }
        }
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException(name + " ended with " + p.ExitCode);
        Peaks.AddOrUpdate(name, peak, (_, old) => Math.Max(old, peak));
        return peak;
    }
}
