using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Hoshizora.Desktop.Hosting;

namespace Hoshizora.Bench;

/// <summary>
/// Start-up of the published game (a folder made by dotnet publish), side by side with this bench's
/// empty window: each round starts the empty window, the game on a first start (its title) and the
/// game on a save (its home screen), each first in turn. The game tells in its log when its first
/// frame was presented; the empty window's figure is taken as the bench's children take it, just
/// before its first frame is presented, so the game's figure carries the presenting too. Run the
/// bench itself published (dotnet publish bench/Hoshizora.Bench -c Release -r RID) so its empty
/// window is built as the game is: self-contained and compiled ahead.
/// </summary>
static partial class PublishedFigures
{
    enum Kind { Empty, Title, Home }

    public static int Run(string folder, string[] args)
    {
        int rounds = 10;
        for (int i = 0; i < args.Length - 1; i++)
            if (args[i] == "--rounds") rounds = int.Parse(args[++i], CultureInfo.InvariantCulture);
        var program = Path.GetFullPath(Path.Combine(folder, OperatingSystem.IsWindows() ? "Hoshizora.Desktop.exe" : "Hoshizora.Desktop"));
        if (!File.Exists(program)) { Console.Error.WriteLine($"no published game at {program}"); return 2; }
        var work = Path.Combine(Path.GetTempPath(), "hoshizora-bench-published-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        try
        {
            string home = WindowFigures.PrepareHomeSave(work, program);
            // The game's script only has to let the first frame be presented and then end the run.
            var quit = Path.Combine(work, "quit.txt");
            File.WriteAllLines(quit, new[] { "wait 0.5", "quit" });
            var kinds = Enum.GetValues<Kind>();
            var ms = kinds.ToDictionary(k => k, _ => new List<double>());
            for (int r = 0; r < rounds; r++)
            {
                Console.Error.WriteLine($"round {r + 1} of {rounds}");
                foreach (var k in kinds.Skip(r % kinds.Length).Concat(kinds.Take(r % kinds.Length)))
                {
                    string data = Path.Combine(work, $"data-{k}-{r}");
                    if (k == Kind.Home) WindowFigures.CopyFolder(home, data);
                    double v = k == Kind.Empty ? WindowFigures.RunChild(WindowKind.Empty, data, 30, "", null)["startup"] * 1000 : GameFirstFrame(program, data, quit);
                    ms[k].Add(v);
                    Console.Error.WriteLine($"  {k}: first frame {v:F0} ms");
                }
            }
            Console.WriteLine($"published build {folder}, {rounds} rounds; median (least–most); ratios taken round by round.");
            Console.WriteLine();
            Console.WriteLine("| figure | empty window | title (first start) | home (a save) | budget |");
            Console.WriteLine("|---|---|---|---|---|");
            Console.WriteLine($"| start-up to the first presented frame, ms | {string.Join(" | ", kinds.Select(k => WindowFigures.Stat(ms[k], 1, "F0")))} | — |");
            Console.WriteLine($"| start-up ÷ empty window | 1 | {WindowFigures.Stat(ms[Kind.Title].Zip(ms[Kind.Empty], (g, b) => g / b), 1, "F2")} | {WindowFigures.Stat(ms[Kind.Home].Zip(ms[Kind.Empty], (g, b) => g / b), 1, "F2")} | 1.3 |");
            return 0;
        }
        finally
        {
            try { Directory.Delete(work, recursive: true); } catch (IOException) { }
        }
    }

    static double GameFirstFrame(string program, string data, string script)
    {
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--data-dir", data, "--seed", "1", "--script", script }) psi.ArgumentList.Add(a);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var log = File.ReadAllText(Path.Combine(data, GameSession.LogFileName));
        var m = FirstFrameLine().Match(log);
        if (!m.Success) throw new InvalidOperationException($"the game told no first frame (exit {p.ExitCode}): {err.Result}");
        return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"first frame presented (\d+) ms after the start")]
    private static partial Regex FirstFrameLine();
}
