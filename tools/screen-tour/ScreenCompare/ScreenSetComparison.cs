/*
 * Matches the PNG files of two folders by name and tallies how each pair compares. Run joins both
 * name lists, counts a name found on one side as missing, and passes the rest to
 * PixelDifference.Of, adding one line per name. The caller reads the lines, the counts and
 * AllIdentical from the returned report.
 */
namespace Hoshizora.Tools.ScreenCompare;

/// <summary>Every PNG of two folders matched by file name and compared.</summary>
public sealed class ScreenSetComparison
{
    public List<string> Lines { get; } = new();
    public int Identical { get; private set; }
    public int Different { get; private set; }
    public int Missing { get; private set; }
    /// <summary>
    /// Also true when neither folder holds a PNG, since nothing was counted.
    /// </summary>
    public bool AllIdentical => Different == 0 && Missing == 0;

    public static ScreenSetComparison Run(string beforeDir, string afterDir, string? diffDir)
    {
        var report = new ScreenSetComparison();
        // Union drops names found in both folders, and the ordinal sort keeps the line order
        // independent of the machine's culture.
        var names = Names(beforeDir).Union(Names(afterDir)).Order(StringComparer.Ordinal);
        if (diffDir != null) Directory.CreateDirectory(diffDir);
        foreach (var name in names)
        {
            var before = Path.Combine(beforeDir, name);
            var after = Path.Combine(afterDir, name);
            var screen = Path.GetFileNameWithoutExtension(name);
            if (!File.Exists(before) || !File.Exists(after))
            {
                report.Missing++;
                report.Lines.Add($"{screen}: only in {(File.Exists(before) ? "before" : "after")}");
                continue;
            }
            var diff = PixelDifference.Of(before, after, diffDir == null ? null : Path.Combine(diffDir, screen + ".diff.png"));
            // Pictures of different sizes report one pixel, so they fall to the other branch.
            if (diff.Pixels == 0)
            {
                report.Identical++;
                report.Lines.Add($"{screen}: identical");
            }
            else
            {
                report.Different++;
                report.Lines.Add($"{screen}: {diff}");
            }
        }
        return report;
    }

    static IEnumerable<string> Names(string dir) =>
        Directory.EnumerateFiles(dir, "*.png").Select(p => Path.GetFileName(p)!);
}
