using System.Diagnostics;
using System.Globalization;
using Hoshizora.Desktop.Platform;
using Hoshizora.Game;
using Hoshizora.Game.Save;
using Hoshizora.Platform.Automation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Services;

namespace Hoshizora.Bench;

/// <summary>
/// The home screen's logic frames on the real disk for five minutes of game time, with the autosave
/// every ten seconds: the frames that captured a save against the others, and, side by side, what
/// the same save costs when the frame waits for its files as it did when saves were written on it.
/// </summary>
static class AutosaveSpikeFigures
{
    const float t_frame = 1 / 60f;
    const int t_frames = 5 * 60 * 60;

    public static int Run(string[] args)
    {
        string folder = Path.Combine(Path.GetTempPath(), "hoshizora-autosave-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var clock = new ManualClock(new DateTime(2026, 4, 6, 12, 0, 0));
            var runtime = new Runtime(new DeviceServices
            {
                Files = new DesktopFileStore(folder),
                Clock = clock,
                Random = new SeededRandom(1),
                Log = new MemoryLog(),
                Settings = new MemorySettings { [SaveDataManager.t_saveKeySetting] = BenchGame.Key },
            }, HoshizoraGame.CreateScenes());
            runtime.StartWith(HoshizoraGame.BootScene);
            var script = new ScriptRunner(HomeFrameBenchmarks.t_toHome, _ => null);
            while (!script.IsFinished) { script.BeforeFrame(runtime); Step(runtime, clock); }
            if (script.Failure != null || runtime.CurrentSceneName != "HomeScene") throw new InvalidOperationException("did not reach home: " + script.Failure);
            for (int i = 0; i < 600; i++) Step(runtime, clock);

            runtime.MakeCurrent();
            var save = SaveDataManager.Instance!;
            var savedAt = new List<DateTime>();
            save.FilesSaved += s => { lock (savedAt) savedAt.Add(s.CapturedAt); };

            var start = clock.Now;
            var times = new double[t_frames];
            for (int i = 0; i < t_frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                Step(runtime, clock);
                times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                // While a save is being written, frames come at a player's pace, as they would in the window.
                if (!save.IsSaveIdle) Thread.Sleep(16);
            }
            save.WaitForPendingSaves();

            // Each save was captured in the frame whose clock it carries.
            int[] saveFrames;
            lock (savedAt) saveFrames = savedAt.Select(t => (int)Math.Round((t - start).TotalSeconds / t_frame) - 1).Where(f => f >= 0 && f < t_frames).ToArray();
            var saving = saveFrames.Select(f => times[f]).ToArray();
            var others = times.Where((_, i) => !saveFrames.Contains(i)).OrderBy(t => t).ToArray();

            // The same save with the frame waiting for its files: the cost the frame paid before.
            var onTheFrame = new double[8];
            for (int i = 0; i < onTheFrame.Length; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                save.ExecSave().Wait();
                onTheFrame[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
            runtime.Dispose();

            var inv = CultureInfo.InvariantCulture;
            Console.WriteLine($"home logic frames on the real disk, {t_frames} frames ({t_frames * t_frame:0} s of game time), {saving.Length} autosaves");
            Console.WriteLine("| frames | n | median ms | max ms |");
            Console.WriteLine("|---|---|---|---|");
            Console.WriteLine(string.Create(inv, $"| frames that captured an autosave | {saving.Length} | {Median(saving):0.000} | {saving.DefaultIfEmpty().Max():0.000} |"));
            Console.WriteLine(string.Create(inv, $"| all other frames | {others.Length} | {Median(others):0.000} | {others.DefaultIfEmpty().Max():0.000} |"));
            Console.WriteLine(string.Create(inv, $"| the same save waited for on the frame | {onTheFrame.Length} | {Median(onTheFrame):0.000} | {onTheFrame.Max():0.000} |"));
            bool ok = saving.Length > 0 && saving.Max() < 0.5;
            Console.WriteLine(ok ? "no autosave frame above 0.5 ms" : "AN AUTOSAVE FRAME TOOK 0.5 ms OR MORE (or no autosave ran)");
            return ok ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    static void Step(Runtime runtime, ManualClock clock)
    {
        runtime.MakeCurrent();
        clock.Advance(TimeSpan.FromSeconds(t_frame));
        runtime.Tick(t_frame);
    }

    static double Median(double[] values)
    {
        if (values.Length == 0) return 0;
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }
}
