using Hoshizora.Desktop.Hosting;

namespace Hoshizora.Bench;

/// <summary>One child process of the window figures: a baseline window or the game, measured by <see cref="ChildMeasure"/>.</summary>
static class WindowChild
{
    /// <summary>args: kind, data folder, frames to time, and optionally a script and a screenshot path.</summary>
    public static int Run(string[] args)
    {
        var kind = Enum.Parse<WindowKind>(args[0]);
        // The game's own start sets up the C heap first thing, as its Main does; the
        // baselines are plain MonoGame games and keep the C library's defaults.
        if (kind is not (WindowKind.Empty or WindowKind.Text)) Desktop.Platform.NativeHeap.Configure();
        string dataDir = args[1];
        int frames = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
        string? script = args.Length > 3 && args[3].Length > 0 ? args[3] : null;
        string? shot = args.Length > 4 ? args[4] : null;
        var measure = new ChildMeasure(kind, frames);
        var at = Environment.GetEnvironmentVariable("HOSHIZORA_BENCH_ALLOC_TYPES") == "1" ? new AllocTypes() : null;
        var sources = Environment.GetEnvironmentVariable("HOSHIZORA_BENCH_ALLOC_SOURCES") == "1" ? new AllocSources() : null;
        var steps = Environment.GetEnvironmentVariable("HOSHIZORA_BENCH_STARTUP_STEPS") == "1" ? new StartupSteps() : null;
        // The game's own start compiles ahead from its last run's record; the baselines have none.
        if (kind is not (WindowKind.Empty or WindowKind.Text)) StartupJit.Begin(dataDir);
        steps?.Mark("main");
        var options = LaunchOptions.Parse(script == null ? ["--data-dir", dataDir, "--seed", "1"] : ["--data-dir", dataDir, "--seed", "1", "--script", script]);
        if (kind is WindowKind.Empty or WindowKind.Text)
        {
            // Only the text window needs the game's settings and font: the empty window is MonoGame alone.
            byte[]? font = null;
            if (kind == WindowKind.Text)
            {
                font = Desktop.Fonts.FontSetup.Japanese(Hoshizora.Desktop.Program.LoadConfiguration(options)).Data;
                steps?.Mark("settings and font");
            }
            using var g = new BaselineWindow(font);
            g.FrameMeasured = (s, m) =>
            {
                if (steps != null && steps.End("first frame")) Console.Error.WriteLine(steps);
                Apply(measure.Frame(s, null, m, m.SpriteCount), g, g.Pacer);
            };
            g.Run();
        }
        else
        {
            var config = Hoshizora.Desktop.Program.LoadConfiguration(options);
            steps?.Mark("settings");
            // As the program starts: the fonts are found on workers while the session and the window are made.
            using var session = new GameSession(options, config, FontsAhead.Find(config));
            steps?.Mark("session");
            using var host = new WindowHost(session);
            steps?.Mark("window");
            _ = session.Font;
            steps?.Mark("fonts waited for");
            if (steps != null) host.StartupStep = steps.Mark;
            bool shotTaken = false;
            var check = new LayerCheck(shot == null ? null : Path.ChangeExtension(shot, null) + "-window.png");
            measure.Textures = () => host.Renderer is { } r
                ? $", textures {r.TextureBytesLive / 1048576.0:F1} MB in {r.TexturesLive} of their own and the {r.AtlasBytes / 1048576} MB atlas ({r.AtlasFilled:P0} of its picture half's height used)"
                : "";
            if (sources != null) sources.Attach(session.Runtime);
            host.FrameMeasured = s =>
            {
                if (steps != null && steps.End("first frame")) Console.Error.WriteLine(steps);
                sources?.EndFrame(host.LastDrawBytes);
                if (measure.Checking) check.Run(host, session.Runtime, measure);
                var step = measure.Frame(s, session.Runtime, host.GraphicsDevice.Metrics, host.Renderer!.QueuedSprites, host.LastTickSeconds, host.LastDrawSeconds);
                if (at != null) at.On = measure.Measuring;
                if (sources != null) sources.On = measure.Measuring;
                if (step == ChildMeasure.Step.Exit && shot != null && !shotTaken) { shotTaken = true; host.Screenshot(shot); }
                Apply(step, host, host.Pacer);
                sources?.Restart();
            };
            host.Unthrottle();
            host.Run();
            if (host.FailureMessage != null) { Console.Error.WriteLine(host.FailureMessage); return 3; }
        }
        if (at != null) foreach (var kv in at.Top(25)) Console.Error.WriteLine($"{kv.Value} {kv.Key}");
        if (sources != null) foreach (var l in sources.Lines) Console.Error.WriteLine(l);
        if (measure.Failure != null || !measure.Complete) { Console.Error.WriteLine(measure.Failure ?? $"{kind}: the window closed before every figure was taken"); return 3; }
        if (measure.MemoryAtPeak is { } m) Console.Error.WriteLine(m);
        Console.WriteLine(measure.ResultLine());
        return 0;
    }

    static void Apply(ChildMeasure.Step step, Microsoft.Xna.Framework.Game game, FramePacer pacer)
    {
        if (step == ChildMeasure.Step.StartCapped) pacer.Enabled = true;
        else if (step == ChildMeasure.Step.Exit) game.Exit();
    }
}
