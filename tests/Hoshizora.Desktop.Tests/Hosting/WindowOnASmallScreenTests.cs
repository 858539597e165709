/*
 * Starts the program twice under a 1366 × 768 Xvfb screen and reads the window's size and position
 * from its verbose output. Both runs share one data folder, since the placement written there by
 * the first is what the second must pick up.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Hoshizora.Desktop.Hosting;

namespace Hoshizora.Desktop.Tests.Hosting;

/// <summary>The real window on a laptop's 1366 × 768 screen: the whole canvas fits, and the next start opens it where it was.</summary>
public sealed partial class WindowOnASmallScreenTests : IDisposable
{
    readonly string _dir = ProgramRun.TempDir();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Positions may be negative, sizes may not. Group 5 matches only when the program says it
    /// reused a placement, which is how the second start is told from a first one.
    /// </summary>
    [GeneratedRegex(@"window (\d+)x(\d+) at (-?\d+),(-?\d+)( \(as last time\))?")]
    private static partial Regex WindowLine();

    [SkippableFact]
    public void On_a_1366x768_screen_the_first_window_is_9_16_within_90_percent_of_its_height_and_is_remembered()
    {
        Skip.IfNot(XvfbDisplay.Available, "needs Xvfb");
        var script = Path.Combine(_dir, "s.txt");
        File.WriteAllText(script, "wait 0.5\nquit\n");
        var data = Path.Combine(_dir, "data");
        var first = Run(script, data);
        var m = WindowLine().Match(first.Output);
        Assert.True(m.Success, first.Output);
        int w = Int(m, 1), h = Int(m, 2), x = Int(m, 3), y = Int(m, 4);
        // With a share of 0.9 the limit is 691.2, so 690 and 691 pass; the slack of two pixels
        // leaves room for rounding.
        Assert.True(h <= 768 * WindowFit.ShareOfDisplay && h >= 768 * WindowFit.ShareOfDisplay - 2, $"height {h}");
        Assert.Equal(9f / 16f, (float)w / h, 0.01f);
        Assert.True(x >= 0 && y >= 0 && x + w <= 1366 && y + h <= 768, $"{w}x{h} at {x},{y} is not on the screen");
        Assert.True(File.Exists(Path.Combine(data, WindowPlacement.FileName)));

        var second = WindowLine().Match(Run(script, data).Output);
        Assert.True(second.Success && second.Groups[5].Success, "the second start did not open where the first one was");
        Assert.Equal((w, h), (Int(second, 1), Int(second, 2)));
    }

    ProgramRun Run(string script, string data)
    {
        var run = ProgramRun.Start(new[] { "--script", script, "--data-dir", data, "--verbose" }, underXvfb: true, xvfbScreen: "1366x768x24");
        // On CI a missing font does not skip: the run goes on to the exit code check below.
        if (run.Output.Contains("no Japanese font", StringComparison.Ordinal)) Skip.If(!ProgramRun.IsCi, "no Japanese font");
        Assert.True(run.ExitCode == 0, run.Output);
        return run;
    }

    static int Int(Match m, int group) => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
}
