/*
 * Runs the window benchmark as a parent of separate processes: Run prepares a home save and the
 * scripts, starts the children round by round, and prints tables of what they report. The same Run
 * serves a child too, handing over to WindowChild when the first argument is child. RunChild turns
 * a child's result line into a dictionary of named figures, and these are kept per kind in round
 * order. That order matters, because the ratios pair a screen with its baseline by position in the
 * lists. The home save has to exist before the first round, as the home and battle children open
 * copies of it.
 */
using System.Diagnostics;
using System.Globalization;
using Hoshizora.Game.Content.Words;

namespace Hoshizora.Bench;

/// <summary>
/// Whole-process figures in a real window, each screen side by side with the two baselines: an
/// empty MonoGame window presenting a textured quad of the canvas, and the same window drawing about
/// sixty Japanese strings. Every round starts a fresh process of each, one after another, so the
/// load of the machine falls on all of them alike; each figure is given as the median, least and
/// most over the rounds, and its ratio to the baselines is taken round by round.
/// Run under a display (xvfb-run -a).
/// </summary>
public static class WindowFigures
{
    /// <summary>
    /// The order must match the last three columns of the header in Report. Session is left out
    /// because its memory figures are printed as a sentence by SummaryTable.
    /// </summary>
    static readonly WindowKind[] t_screens = { WindowKind.Title, WindowKind.Home, WindowKind.Battle };

    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "child") return WindowChild.Run(args[1..]);
        if (args.Length > 1 && args[0] == "--published") return PublishedFigures.Run(args[1], args[2..]);
        int rounds = 10, frames = 300;
        string? shots = null;
        var kinds = Enum.GetValues<WindowKind>();
        // Stops one short of the end because an option takes the word after it, so an option given
        // last without a value is ignored. Reading args[++i] also steps over the value, which
        // keeps it from being taken for an option.
        for (int i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--rounds") rounds = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--frames") frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--shots") shots = Path.GetFullPath(args[++i]);
            else if (args[i] == "--only") kinds = args[++i].Split(',').Select(Enum.Parse<WindowKind>).ToArray();
        }
        var work = Path.Combine(Path.GetTempPath(), "hoshizora-bench-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        try
        {
            // Made once and copied for each child that needs it, so what one child saves does not
            // change where the next one starts.
            string home = PrepareHomeSave(work);
            // The home and battle children reopen a saved game, so their scripts first close the
            // money message. The session plays a new game and goes without that step.
            string atHome = WriteScript(work, "at-home.txt", AwayMoneySteps());
            string toBattle = WriteScript(work, "to-battle.txt", AwayMoneySteps().Concat(BattleSteps()));
            string session = WriteScript(work, "session.txt", SessionSteps());
            var results = new Dictionary<WindowKind, List<Dictionary<string, double>>>();
            // Every kind gets a list, even one that --only leaves out, so the loop below can add
            // to it without a check.
            foreach (WindowKind k in Enum.GetValues<WindowKind>()) results[k] = new();
            for (int r = 0; r < rounds; r++)
            {
                Console.Error.WriteLine($"round {r + 1} of {rounds}");
                // With all six kinds, r = 7 gives 7 % 6 = 1: Text, Title, Home, Battle, Session,
                // then Empty.
                foreach (WindowKind k in InRound(kinds, r))
                {
                    // The kind and the round in the name give each child a folder of its own;
                    // CopyFolder relies on this, as it does not overwrite.
                    string data = Path.Combine(work, $"data-{k}-{r}");
                    if (k is WindowKind.Home or WindowKind.Battle) CopyFolder(home, data);
                    // The empty string keeps the script's place among the arguments, so a
                    // screenshot path after it is still read as the fifth; WindowChild takes an
                    // empty one as no script.
                    string script = k switch { WindowKind.Home => atHome, WindowKind.Battle => toBattle, WindowKind.Session => session, _ => "" };
                    // Pictures are asked for in the first round only.
                    string? shot = shots != null && r == 0 && k is not WindowKind.Session ? Path.Combine(shots, k.ToString().ToLowerInvariant() + ".png") : null;
                    results[k].Add(RunChild(k, data, frames, script, shot));
                }
            }
            // The full report divides by both baselines and reads the session's figures, so it
            // needs every kind to have run.
            if (kinds.Length == Enum.GetValues<WindowKind>().Length) Report(results, rounds, frames);
            else PeakMemory(results, kinds);
            return 0;
        }
        finally
        {
            // An exception thrown here would replace one already on its way out of the try block,
            // so a folder that cannot be deleted for an IOException is left behind.
            try { Directory.Delete(work, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// The children in the order of round r: each round starts one further along, so every child
    /// comes first (after the round before ended on another) equally often over as many rounds as there are children.
    /// </summary>
    internal static IEnumerable<WindowKind> InRound(WindowKind[] kinds, int round) =>
        kinds.Skip(round % kinds.Length).Concat(kinds.Take(round % kinds.Length));

    static void Report(Dictionary<WindowKind, List<Dictionary<string, double>>> results, int rounds, int frames)
    {
        Console.WriteLine($"{rounds} rounds; median (least–most); ratios are taken round by round against the baselines of the same round.");
        Console.WriteLine();
        SummaryTable.Print(results);
        Console.WriteLine();
        Console.WriteLine("Every figure of every child:");
        Console.WriteLine();
        Console.WriteLine("| figure | empty window | text window | title | home | battle |");
        Console.WriteLine("|---|---|---|---|---|---|");
        // The scale turns the child's unit into the label's: times come in seconds, so 0.0042 ×
        // 1000 prints as 4.20 with F2. The processor share at the cap comes as a fraction of a
        // core and is multiplied by 100; memory is already in MB.
        Row(results, "frame time, ms", "frame", 1000, "F2");
        RatioRow(results, "frame time ÷ empty window (budget title 1.1, home and battle 1.2)", "frame", WindowKind.Empty);
        RatioRow(results, "frame time ÷ text window", "frame", WindowKind.Text);
        Row(results, "processor time per frame, ms", "cpu_frame", 1000, "F2");
        RatioRow(results, "processor time per frame ÷ empty window", "cpu_frame", WindowKind.Empty);
        Row(results, "processor per second of play at the 60 fps cap, % of a core", "cpu_capped", 100, "F1");
        RatioRow(results, "processor per second at the cap ÷ empty window", "cpu_capped", WindowKind.Empty);
        Row(results, "frames a second at the cap", "fps_capped", 1, "F1");
        Row(results, "start-up to the first presented frame, ms", "startup", 1000, "F0");
        RatioRow(results, "start-up ÷ empty window (budget 1.3)", "startup", WindowKind.Empty);
        Row(results, "game tick, ms", "tick", 1000, "F3");
        Row(results, "building the drawing, ms", "draw", 1000, "F3");
        Row(results, "draw calls per frame", "calls", 1, "F1");
        Row(results, "sprites per frame, drawn", "sprites", 1, "F0");
        Row(results, "sprites per frame, asked for (the still layer draws the unchanged ones as one)", "queued", 1, "F0");
        Row(results, "texture switches per frame", "textures", 1, "F1");
        // The layer figures are optional in a child's result, and Row shows a dash for a column
        // without them.
        Row(results, "frames shown through the still layer, of 30 checked", "layer_frames", 1, "F0");
        Row(results, "checked frames: largest channel difference from the same frame drawn whole", "layer_diff", 1, "F0");
        Row(results, "checked frames: most pixels that differ", "layer_pixels", 1, "F0");
        Row(results, "checked frames: most sprites unlike the same frame made afresh (pieces copied from the frame before)", "layer_unlike", 1, "F0");
        Row(results, "bytes allocated per steady frame (main thread; autosave frames left out)", "alloc_frame", 1, "F0");
        Row(results, $"frames that allocated, of {frames}", "alloc_frames", 1, "F0");
        Row(results, "peak resident memory, MB", "rss_peak", 1, "F0");
    }

    /// <summary>A run of only some of the children (--only) shows their peak memory alone.</summary>
    static void PeakMemory(Dictionary<WindowKind, List<Dictionary<string, double>>> results, WindowKind[] kinds)
    {
        foreach (var k in kinds) Console.WriteLine($"{k}: peak resident memory {Stat(results[k].Select(d => d["rss_peak"]), 1, "F0")} MB");
    }

    /// <summary>
    /// A dash appears when even one round of a kind lacks the key, so a cell is not worked out from
    /// part of the rounds. The key has to match the name in the child's result line exactly, since
    /// a misspelt one also shows as a dash.
    /// </summary>
    static void Row(Dictionary<WindowKind, List<Dictionary<string, double>>> r, string label, string key, double scale, string format)
    {
        var cells = new[] { WindowKind.Empty, WindowKind.Text }.Concat(t_screens)
            .Select(k => r[k].All(d => d.ContainsKey(key)) ? Stat(r[k].Select(d => d[key]), scale, format) : "—");
        Console.WriteLine($"| {label} | {string.Join(" | ", cells)} |");
    }

    /// <summary>
    /// Zip pairs entry i of a screen with entry i of the baseline, which is the same round because
    /// Run adds one result per kind and round. The median is taken of the ratios, not of the times:
    /// 6 and 9 ms over 5 and 6 ms give 1.2 and 1.5. Unlike Row it has no check for a missing key,
    /// so the figure must be in every child's result.
    /// </summary>
    static void RatioRow(Dictionary<WindowKind, List<Dictionary<string, double>>> r, string label, string key, WindowKind baseline)
    {
        var cells = new[] { WindowKind.Empty, WindowKind.Text }.Concat(t_screens).Select(k =>
            k == baseline ? "1" : Stat(r[k].Zip(r[baseline], (g, b) => g[key] / b[key]), 1, "F2"));
        Console.WriteLine($"| {label} | {string.Join(" | ", cells)} |");
    }

    /// <summary>
    /// Needs at least one value. The median is the element at Length / 2 with no averaging, so an
    /// even count gives the upper of the middle two: 1, 2, 3, 4 prints as 3 (1–4), and ten rounds
    /// show the sixth smallest. A single value is printed without a range.
    /// </summary>
    internal static string Stat(IEnumerable<double> values, double scale, string format)
    {
        var v = values.Select(x => x * scale).OrderBy(x => x).ToArray();
        string F(double x) => x.ToString(format, CultureInfo.InvariantCulture);
        return v.Length == 1 ? F(v[0]) : $"{F(v[v.Length / 2])} ({F(v[0])}–{F(v[^1])})";
    }

    /// <summary>
    /// Starts one child, waits for it to end and returns its figures by name. Success is judged by
    /// the result line: WindowChild prints it last, after its failure checks, so a child that
    /// failed one has none and this throws with its error output.
    /// </summary>
    internal static Dictionary<string, double> RunChild(WindowKind kind, string dataDir, int frames, string script, string? shot)
    {
        var exe = Environment.ProcessPath!;
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // When the bench runs through the dotnet host, the process path is the host itself, which
        // needs the assembly as its first argument.
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet") psi.ArgumentList.Add(typeof(WindowFigures).Assembly.Location);
        // WindowChild reads what follows child by position, so the order here must stay as its Run
        // expects, with the optional screenshot path last.
        foreach (var a in new[] { "window", "child", kind.ToString(), dataDir, frames.ToString(CultureInfo.InvariantCulture), script }) psi.ArgumentList.Add(a);
        if (shot != null) psi.ArgumentList.Add(shot);
        // Selects OpenAL Soft's null output, so the child needs no sound device.
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        using var p = Process.Start(psi)!;
        // Read in the background while the loop below drains standard output; reading the two in
        // turn could leave the child blocked on a full error pipe.
        var err = p.StandardError.ReadToEndAsync();
        string? line = null, l;
        while ((l = p.StandardOutput.ReadLine()) != null) if (l.StartsWith("result ", StringComparison.Ordinal)) line = l;
        p.WaitForExit();
        if (line == null) throw new InvalidOperationException($"{kind} printed no result (exit {p.ExitCode}): {err.Result}");
        var d = new Dictionary<string, double>();
        // Skips the word result and splits the rest at the first equals sign: frame=0.0042 becomes
        // the key frame with the value 0.0042.
        foreach (var kv in line.Split(' ').Skip(1))
        {
            int eq = kv.IndexOf('=');
            d[kv[..eq]] = double.Parse(kv[(eq + 1)..], CultureInfo.InvariantCulture);
        }
        // The figures here are indexed directly, so a child other than the session must report
        // them all. Only the layer ones may be absent, and layer_diff stands for the whole group.
        if (kind != WindowKind.Session)
            Console.Error.WriteLine($"  {kind}: frame {d["frame"] * 1000:F2} ms (tick {d["tick"] * 1000:F3} ms, building the drawing {d["draw"] * 1000:F3} ms), {d["calls"]:F1} draw calls, {d["sprites"]:F0} of {d["queued"]:F0} sprites drawn, {d["textures"]:F1} texture switches, {d["alloc_frame"]:F0} B a steady frame ({d["alloc_frames"]:F0} of {frames} allocated)"
                + (d.TryGetValue("layer_diff", out var diff) ? $", {d["layer_frames"]:F0} of 30 frames through the still layer, largest difference {diff:F0} over {d["layer_pixels"]:F0} pixels, {d["layer_unlike"]:F0} sprites unlike the frame made afresh" : "")
                + (d["autosave_frames"] > 0 ? $", {d["autosave_frames"]:F0} autosave frames left out ({d["autosave_bytes"]:F0} B each)" : ""));
        // The sampled allocation types or sources, the memory breakdown or the start-up steps, a child prints when asked.
        if (new[] { "HOSHIZORA_BENCH_ALLOC_TYPES", "HOSHIZORA_BENCH_ALLOC_SOURCES", "HOSHIZORA_BENCH_MEMORY", "HOSHIZORA_BENCH_STARTUP_STEPS" }.Any(v => Environment.GetEnvironmentVariable(v) == "1"))
            foreach (var t in err.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries)) Console.Error.WriteLine("    " + t);
        return d;
    }

    static string WriteScript(string dir, string name, IEnumerable<string> lines)
    {
        var path = Path.Combine(dir, name);
        // The child measures from here on; the script only has to stay out of the way.
        File.WriteAllLines(path, lines.Append("wait 100000"));
        return path;
    }

    /// <summary>
    /// The steps find buttons by the text on screen, so a changed label or an added dialog in the
    /// game has to be followed here. With readStory the opening is paged through, otherwise it is
    /// skipped; both ways then meet at the same choice.
    /// </summary>
    static IEnumerable<string> NewGameToHome(bool readStory)
    {
        yield return "wait-until はじめから 30";
        yield return "wait 1";
        yield return "click-text はじめから";
        yield return "wait 1";
        yield return "click-text はい";
        if (readStory)
        {
            for (int scene = 0; scene < 4; scene++)
            {
                // A press in a story scene's first two seconds is dropped.
                yield return "wait 3";
                // One press per page, counted from the game's own story, so the script keeps up
                // when pages are added or removed.
                foreach (var _ in OpeningStory.Pages(scene))
                {
                    yield return "click-text つぎへ";
                    yield return "wait 0.3";
                }
            }
        }
        else
        {
            // Three seconds outlast the two in which a story scene drops a press, so the skip is
            // not lost.
            yield return "wait 3";
            yield return "click-text スキップ";
        }
        yield return "wait 3";
        yield return "click-text この子にする";
        yield return "wait 1";
        yield return "click-text はい";
        yield return "wait-until チュートリアル 20";
        yield return "wait 1";
        yield return "click-text いいえ";
        yield return "wait 3";
    }

    /// <summary>A game reopened at home first shows what was earned while away.</summary>
    static IEnumerable<string> AwayMoneySteps()
    {
        yield return "wait-until OK 20";
        yield return "wait 0.5";
        yield return "click-text OK";
    }

    /// <summary>
    /// Starts from a home screen with nothing open over it, which AwayMoneySteps leaves for a
    /// reopened save and NewGameToHome for a new game.
    /// </summary>
    static IEnumerable<string> BattleSteps()
    {
        yield return "wait 1.5";
        yield return "click-text ミニクエ";
        yield return "wait 1.5";
        yield return "click-text あそぶ";
        yield return "wait 3";
        yield return "click-text スキップ";
    }

    /// <summary>
    /// Reads the opening instead of skipping it, so the story scenes count towards the session's
    /// peak memory.
    /// </summary>
    static IEnumerable<string> SessionSteps() => NewGameToHome(readStory: true).Concat(BattleSteps());

    /// <summary>
    /// Plays a new game headless up to the home screen, so a window started on that folder opens at
    /// home: with the given program, or the game's assembly beside the bench's.
    /// </summary>
    internal static string PrepareHomeSave(string work, string? program = null)
    {
        var dir = Path.Combine(work, "home");
        Directory.CreateDirectory(dir);
        var script = Path.Combine(work, "to-home.txt");
        // The closing quit ends the headless game; without it the wait for exit below would not
        // return.
        File.WriteAllLines(script, NewGameToHome(readStory: false).Append("quit"));
        var psi = new ProcessStartInfo(program ?? "dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Without a given program the game is run through dotnet, which takes the assembly before
        // the game's own arguments.
        if (program == null) psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hoshizora.Desktop.dll"));
        foreach (var a in new[] { "--headless", "--seed", "1", "--script", script, "--data-dir", dir }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException("could not prepare the home save: " + err);
        return dir;
    }

    /// <summary>
    /// The target must not hold the same files yet, since File.Copy throws on an existing one. Only
    /// files are listed, so empty folders are not carried over.
    /// </summary>
    internal static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, f));
            // A file in a subfolder needs that folder made first, as File.Copy does not create it.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(f, target);
        }
    }
}
