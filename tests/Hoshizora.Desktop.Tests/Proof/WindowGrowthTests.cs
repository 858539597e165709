using SkiaSharp;

namespace Hoshizora.Desktop.Tests.Proof;

/// <summary>
/// A window made larger paints its art again at the finer density and swaps it in: after a while
/// it shows exactly what a window opened at that size shows.
/// </summary>
public sealed class WindowGrowthTests
{
    const string t_toHome =
        "wait-until はじめから 30\nwait 1\nclick-text はじめから\nwait 1\nclick-text はい\nwait 3\nclick-text スキップ\nwait 3\n" +
        "click-text この子にする\nwait 1\nclick-text はい\nwait-until チュートリアル 30\nwait 1\nclick-text いいえ\nwait 3\n";

    /// <summary>Plays to the home screen in a window of the given size, shoots it, waits a minute of play and shoots again.</summary>
    /// <param name="growTo">The size the window is made once the first shot is taken, as a player dragging its corner would, or null.</param>
    static (string Before, string After) Play(string dir, (int W, int H) opensAt, (int W, int H)? growTo)
    {
        Directory.CreateDirectory(Path.Combine(dir, "data"));
        File.WriteAllText(Path.Combine(dir, "data", "window.json"),
            $"{{\"x\": 0, \"y\": 0, \"width\": {opensAt.W}, \"height\": {opensAt.H}, \"maximized\": false, \"fullScreen\": false}}");
        string before = Path.Combine(dir, "before.png"), after = Path.Combine(dir, "after.png"), script = Path.Combine(dir, "script.txt");
        File.WriteAllText(script, t_toHome + $"screenshot {before}\nwait 60\nscreenshot {after}\nquit\n");
        var shell = Path.Combine(dir, "play.sh");
        File.WriteAllText(shell,
            $"dotnet '{ProgramRun.ProgramDll}' --seed 1 --script '{script}' --data-dir '{dir}/data' & pid=$!\n" +
            (growTo is { } g
                ? $"for i in $(seq 1 1200); do [ -f '{before}' ] && break; sleep 0.1; done\n" +
                  $"xdotool windowsize $(xdotool search --pid $pid | tail -1) {g.W} {g.H}\n"
                : "") +
            "wait $pid\n");
        WindowShell.Run(shell, "1280x1400x24", 300_000);
        return (before, after);
    }

    static bool SamePixels(string a, string b)
    {
        using var x = SKBitmap.Decode(a);
        using var y = SKBitmap.Decode(b);
        return x.Width == y.Width && x.Height == y.Height && x.GetPixelSpan().SequenceEqual(y.GetPixelSpan());
    }

    [SkippableFact]
    public void A_window_made_larger_shows_its_art_as_a_window_opened_at_that_size_does()
    {
        WindowShell.SkipWithoutTools();
        var dir = ProgramRun.TempDir();
        // Half the canvas's height paints at half its density; 1280 of 1920 at three quarters.
        var grown = Play(Path.Combine(dir, "grown"), (540, 960), (720, 1280));
        var opened = Play(Path.Combine(dir, "opened"), (720, 1280), null);

        // The shots are of the canvas's size, drawn from what the window holds: the small window's art was coarser...
        Assert.False(SamePixels(grown.Before, opened.Before), "the small window's art was as fine as the larger one's");
        // ...and, painted again and swapped in, the same texel for texel.
        Assert.True(SamePixels(grown.After, opened.After), "the grown window does not show what a window opened at its size shows");
        ProgramRun.DeleteTempDir(dir);
    }
}
