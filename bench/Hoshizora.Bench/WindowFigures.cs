using System.Diagnostics;
using System.Globalization;
using Hoshizora.Desktop;
using Hoshizora.Desktop.Hosting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hoshizora.Bench;

/// <summary>
/// Whole-process figures in a real window, each side by side with an empty MonoGame window that
/// presents the same canvas: start-up to the first drawn frame, and the median frame time.
/// Run under a display (xvfb-run -a). Each figure is the median of several fresh processes.
/// </summary>
public static class WindowFigures
{
    const int Frames = 240, Runs = 3;

    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "child-baseline") return Child(baseline: true, args[1..]);
        if (args.Length > 0 && args[0] == "child-game") return Child(baseline: false, args[1..]);
        var baseline = Measure("child-baseline", null);
        var title = Measure("child-game", null);
        var home = Measure("child-game", PrepareHomeSave());
        Console.WriteLine($"start-up to first frame: game {title.Startup * 1000:F0} ms, empty window {baseline.Startup * 1000:F0} ms, ratio {title.Startup / baseline.Startup:F2} (budget 2.0)");
        Console.WriteLine($"start-up straight into the home screen: {home.Startup * 1000:F0} ms, ratio {home.Startup / baseline.Startup:F2}");
        Console.WriteLine($"frame time (median), title: {title.Frame * 1000:F2} ms, empty window {baseline.Frame * 1000:F2} ms, ratio {title.Frame / baseline.Frame:F2} (budget 1.5, and under 16.7 ms)");
        Console.WriteLine($"frame time (median), home screen: {home.Frame * 1000:F2} ms, ratio {home.Frame / baseline.Frame:F2}");
        return 0;
    }

    /// <summary>Plays a new game headless up to the home screen, so a window started on that folder opens at home.</summary>
    static string PrepareHomeSave()
    {
        var dir = Path.Combine(Path.GetTempPath(), "hoshizora-bench-home-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var script = Path.Combine(dir, "to-home.txt");
        File.WriteAllLines(script, new[]
        {
            "wait-until はじめから 15", "wait 1", "click-text はじめから", "wait 1", "click-text はい", "wait 3",
            "click-text スキップ", "wait 3", "click-text この子にする", "wait 1", "click-text はい", "wait-until チュートリアル 15",
            "click-text いいえ", "wait 2", "quit",
        });
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Hoshizora.Desktop.dll"), "--headless", "--seed", "1", "--script", script, "--data-dir", dir }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException("could not prepare the home save: " + err);
        return dir;
    }

    static (double Startup, double Frame) Measure(string mode, string? dataDir)
    {
        var startups = new List<double>();
        var frames = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var exe = Environment.ProcessPath!;
            var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, UseShellExecute = false };
            var dll = typeof(WindowFigures).Assembly.Location;
            if (Path.GetFileNameWithoutExtension(exe) == "dotnet") psi.ArgumentList.Add(dll);
            psi.ArgumentList.Add("window");
            psi.ArgumentList.Add(mode);
            psi.ArgumentList.Add(dataDir ?? Path.Combine(Path.GetTempPath(), "hoshizora-bench-" + Guid.NewGuid().ToString("N")));
            psi.Environment["ALSOFT_DRIVERS"] = "null";
            var sw = Stopwatch.StartNew();
            using var p = Process.Start(psi)!;
            string? line = null, l;
            while ((l = p.StandardOutput.ReadLine()) != null) if (l.StartsWith("result ", StringComparison.Ordinal)) line = l;
            p.WaitForExit();
            if (line == null) throw new InvalidOperationException($"{mode} printed no result (exit {p.ExitCode})");
            var parts = line.Split(' ');
            startups.Add(double.Parse(parts[1], CultureInfo.InvariantCulture));
            frames.Add(double.Parse(parts[2], CultureInfo.InvariantCulture));
        }
        return (Median(startups), Median(frames));
    }

    static double Median(List<double> v)
    {
        v.Sort();
        return v[v.Count / 2];
    }

    static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    static int Child(bool baseline, string[] args)
    {
        var times = new List<double>();
        var ticks = new List<double>();
        var draws = new List<double>();
        long calls = 0, sprites = 0;
        double? startup = null;
        void OnFrame(double seconds, Microsoft.Xna.Framework.Game g)
        {
            startup ??= SinceProcessStart();
            times.Add(seconds);
            if (times.Count >= Frames) g.Exit();
        }
        if (baseline)
        {
            using var g = new EmptyWindow();
            g.FrameMeasured = s => OnFrame(s, g);
            g.Run();
        }
        else
        {
            var options = LaunchOptions.Parse(new[] { "--data-dir", args[0], "--seed", "1" });
            var config = Hoshizora.Desktop.Program.LoadConfiguration(options);
            var font = Desktop.Fonts.FontSetup.Japanese(config);
            using var session = new GameSession(options, config, font);
            using var host = new WindowHost(session, font.Data, Desktop.Fonts.FontSetup.Latin(config)?.Data);
            host.FrameMeasured = s => { OnFrame(s, host); ticks.Add(host.LastTickSeconds); draws.Add(host.LastDrawSeconds); calls = host.LastDrawCalls; sprites = host.LastSprites; };
            host.Unthrottle();
            host.Run();
        }
        times.Sort();
        if (ticks.Count > 0)
        {
            ticks.Sort(); draws.Sort();
            Console.Error.WriteLine($"tick {ticks[ticks.Count / 2] * 1000:F3} ms, drawing {draws[draws.Count / 2] * 1000:F3} ms ({calls} draw calls, {sprites} sprites), frame {times[times.Count / 2] * 1000:F3} ms");
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"result {startup ?? 0} {times[times.Count / 2]}"));
        return 0;
    }

    /// <summary>The baseline: a MonoGame window that clears and presents a 9:16 canvas of the same size.</summary>
    sealed class EmptyWindow : Microsoft.Xna.Framework.Game
    {
        readonly GraphicsDeviceManager _g;
        readonly Stopwatch _clock = new();
        SpriteBatch? _batch;
        Texture2D? _white;

        public EmptyWindow()
        {
            _g = new GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = WindowHost.DefaultWidth,
                PreferredBackBufferHeight = WindowHost.DefaultHeight,
                SynchronizeWithVerticalRetrace = false,
            };
            IsFixedTimeStep = false;
        }

        public Action<double>? FrameMeasured { get; set; }

        protected override void LoadContent()
        {
            _batch = new SpriteBatch(GraphicsDevice);
            _white = new Texture2D(GraphicsDevice, 1, 1);
            _white.SetData(new[] { Color.White });
        }

        protected override void Draw(GameTime gameTime)
        {
            GraphicsDevice.Clear(Color.Black);
            _batch!.Begin();
            _batch.Draw(_white, new Rectangle(0, 0, WindowHost.DefaultWidth, WindowHost.DefaultHeight), new Color(27, 34, 80));
            _batch.End();
            base.Draw(gameTime);
            if (_clock.IsRunning) FrameMeasured?.Invoke(_clock.Elapsed.TotalSeconds);
            _clock.Restart();
        }

        protected override void UnloadContent()
        {
            _white?.Dispose();
            _batch?.Dispose();
        }
    }
}
