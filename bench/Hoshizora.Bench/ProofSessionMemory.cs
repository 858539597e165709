using System.Collections.Concurrent;
using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Hoshizora.Game.Content.Words;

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

    /// <summary>
    /// A player's first half hour, as a script of the program's runner: a new game from the title,
    /// the opening story page by page, the kitten chosen, the tutorial declined, the first work, then
    /// a meal every half minute while the works pay and the home screen saves every ten seconds.
    /// </summary>
    public static IEnumerable<string> SessionScript(int meals)
    {
        yield return "wait-until はじめから 30";
        yield return "wait 1";
        yield return "click-text はじめから";
        yield return "wait 1";
        yield return "click-text はい";
        for (int scene = 0; scene < 4; scene++)
        {
            // A press in a story scene's first two seconds is dropped.
            yield return "wait 3";
            foreach (var _ in OpeningStory.Pages(scene))
            {
                yield return "click-text つぎへ";
                yield return "wait 0.3";
            }
        }
        yield return "wait 3";
        yield return "click-text この子にする";
        yield return "wait 1";
        yield return "click-text はい";
        // The tutorial's question opens two seconds into the home screen.
        yield return "wait-until ようこそ 20";
        yield return "wait 1";
        yield return "click-text いいえ";
        yield return "wait 1";
        yield return "click-text お仕事";
        yield return "wait 1";
        yield return "click-text はじめる";
        yield return "wait 1";
        yield return "key Escape";
        for (int i = 0; i < meals; i++)
        {
            yield return "wait 30";
            yield return "click-text ごはん";
            yield return "wait 1";
            yield return "click-text 買う";
            yield return "wait 1";
            yield return "key Escape";
        }
        yield return "wait 2";
        yield return "quit";
    }

    string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "hoshizora-proof-memory-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        File.WriteAllLines(Path.Combine(_folder, "session.txt"), SessionScript(meals: 60));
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
        // A fresh folder every run: with a save in it the game would start at home, not at the title.
        string data = Path.Combine(_folder, "data-" + name + "-" + Guid.NewGuid().ToString("N"));
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hoshizora.Desktop.dll"));
        foreach (var a in new[] { "--headless", "--data-dir", data, "--script", Path.Combine(_folder, script), "--seed", "1", "--SaveKey=" + ProofDiskGame.Key })
            psi.ArgumentList.Add(a);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        using var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) errors.Enqueue(e.Data); };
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
        if (p.ExitCode != 0) throw new InvalidOperationException(name + " ended with " + p.ExitCode + ": " + string.Join(" / ", errors.TakeLast(3)));
        Peaks.AddOrUpdate(name, peak, (_, old) => Math.Max(old, peak));
        return peak;
    }
}
