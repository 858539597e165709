namespace Hoshizora.Bench;

/// <summary>
/// The figures the budgets are set on, one row each for the title, home and battle screens, every
/// ratio taken round by round against the baselines of the same round: the table the bench's
/// README and the issue hold. The detailed table follows it.
/// </summary>
static class SummaryTable
{
    static readonly WindowKind[] t_screens = { WindowKind.Title, WindowKind.Home, WindowKind.Battle };

    public static void Print(Dictionary<WindowKind, List<Dictionary<string, double>>> r)
    {
        Console.WriteLine("| Figure | Title | Home | Battle | budget |");
        Console.WriteLine("|---|---|---|---|---|");
        Ratio(r, "frame time ÷ empty window", "frame", WindowKind.Empty, "title 1.1, home and battle 1.2");
        Ratio(r, "frame time ÷ text window", "frame", WindowKind.Text, "—");
        Ratio(r, "CPU per frame ÷ empty window", "cpu_frame", WindowKind.Empty, "—");
        Ratio(r, "CPU per second at the 60 fps cap ÷ empty window", "cpu_capped", WindowKind.Empty, "title 1");
        Ratio(r, "first presented frame ÷ empty window", "startup", WindowKind.Empty, "1.3");
        var peaks = t_screens.Select(k => $"{WindowFigures.Stat(r[k].Select(d => d["rss_peak"]), 1, "F0")} MB " +
            $"({WindowFigures.Stat(r[k].Zip(r[WindowKind.Empty], (g, b) => g["rss_peak"] / b["rss_peak"]), 1, "F2")}×)");
        Console.WriteLine($"| peak RSS (÷ empty window) | {string.Join(" | ", peaks)} | 200 MB for the session below |");
        var s = r[WindowKind.Session];
        Console.WriteLine();
        Console.WriteLine($"session new game → story → choice → home → quest story → battle: peak {WindowFigures.Stat(s.Select(d => d["rss_peak"]), 1, "F0")} MB (budget 200), " +
            $"resident at home {WindowFigures.Stat(s.Select(d => d["rss_home"]), 1, "F0")} MB, in the battle {WindowFigures.Stat(s.Select(d => d["rss_battle"]), 1, "F0")} MB, " +
            $"battle − home {WindowFigures.Stat(s.Select(d => d["rss_battle"] - d["rss_home"]), 1, "F0")} MB (budget 20)");
    }

    static void Ratio(Dictionary<WindowKind, List<Dictionary<string, double>>> r, string label, string key, WindowKind baseline, string budget)
    {
        var cells = t_screens.Select(k => WindowFigures.Stat(r[k].Zip(r[baseline], (g, b) => g[key] / b[key]), 1, "F2"));
        Console.WriteLine($"| {label} | {string.Join(" | ", cells)} | {budget} |");
    }
}
