/*
 * Runs the built program as a separate process and judges it by its exit code, output, screenshots
 * and scene dump. The two successful starts, windowed and headless, play the same script and share
 * one set of checks. The other tests provoke a failing script line, an unusable font and a missing
 * display, and expect a particular exit code with a readable message.
 */
namespace Hoshizora.Desktop.Tests;

public sealed class ProgramStartTests
{
    /// <summary>
    /// Script puts the test's folder in place of {0} with string.Format, so a literal brace added
    /// here would have to be doubled.
    /// </summary>
    const string SplashToTitle = "wait 1.5\nscreenshot {0}/splash.png\nwait-until ほしぞらの 10\nwait 1\nscreenshot {0}/title.png\ndump {0}/dump.txt\nquit\n";

    static string Script(string dir)
    {
        var path = Path.Combine(dir, "script.txt");
        File.WriteAllText(path, string.Format(SplashToTitle, dir));
        return path;
    }

    /// <summary>
    /// Needs a finished run of the script, which leaves all three files in the folder. Busy is the
    /// share of the picture that is not background, so the limits are 0.2 and 0.5 percent.
    /// </summary>
    static void AssertSplashThenTitle(string dir)
    {
        var splash = ScreenshotCheck.Read(Path.Combine(dir, "splash.png"));
        var title = ScreenshotCheck.Read(Path.Combine(dir, "title.png"));
        Assert.Equal((1080, 1920), (title.Width, title.Height));
        Assert.True(splash.Busy > 0.002, $"the splash screenshot is blank ({splash.Busy:P2} not background)");
        Assert.True(title.Busy > 0.005, $"the title screenshot is blank ({title.Busy:P2} not background)");
        Assert.True(ScreenshotCheck.Difference(Path.Combine(dir, "splash.png"), Path.Combine(dir, "title.png")) > 1, "splash and title look the same");
        // The pictures alone could show some other screen; the dump names the scene that was
        // reached.
        Assert.Contains("TitleScene", File.ReadAllText(Path.Combine(dir, "dump.txt")));
    }

    [SkippableFact]
    public void In_a_real_window_the_splash_fades_into_the_title()
    {
        var dir = ProgramRun.TempDir();
        bool xvfb = XvfbDisplay.Available;
        // Skipping or falling back on CI would let the window test vanish unnoticed, so there it
        // fails.
        if (!xvfb && ProgramRun.IsCi) Assert.Fail("CI must run the window test under Xvfb, but Xvfb is not installed");
        var env = new Dictionary<string, string?>();
        if (!xvfb)
        {
            // No Xvfb here: SDL's offscreen driver still gives a real GL window without a display.
            env["SDL_VIDEODRIVER"] = "offscreen";
        }
        var run = ProgramRun.Start(new[] { "--script", Script(dir), "--data-dir", Path.Combine(dir, "data") }, env, underXvfb: xvfb);
        // Code 4 means that no window could be opened. Only the offscreen fallback may skip on it;
        // under Xvfb it reaches the exit code check and fails.
        if (!xvfb && run.ExitCode == 4) Skip.If(true, "no Xvfb and no offscreen OpenGL on this machine: " + run.Output);
        if (run.Output.Contains("no Japanese font", StringComparison.Ordinal))
        {
            // ProgramRun.Start skips for a missing font only off CI, so on CI the output arrives
            // here and becomes a failure.
            if (ProgramRun.IsCi) Assert.Fail("CI must have a Japanese font: " + run.Output);
            Skip.If(true, "no Japanese font on this machine (install fonts-noto-cjk)");
        }
        Assert.True(run.ExitCode == 0, run.Output);
        AssertSplashThenTitle(dir);
        // The work put off until the first frame was up did start: the window told when that was.
        var log = File.ReadAllText(Path.Combine(dir, "data", Hoshizora.Desktop.Hosting.GameSession.LogFileName));
        var told = System.Text.RegularExpressions.Regex.Match(log, @"first frame presented (\d+) ms after the start");
        Assert.True(told.Success, log);
        // The upper bound equals the 120 seconds that Start allows a run by default.
        Assert.InRange(int.Parse(told.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 1, 120_000);
    }

    [SkippableFact]
    public void Headless_the_same_script_reaches_the_title_and_its_screenshots_show_it()
    {
        var dir = ProgramRun.TempDir();
        var run = ProgramRun.Start(new[] { "--headless", "--script", Script(dir), "--data-dir", Path.Combine(dir, "data") });
        if (run.Output.Contains("no Japanese font", StringComparison.Ordinal))
        {
            if (ProgramRun.IsCi) Assert.Fail("CI must have a Japanese font: " + run.Output);
            Skip.If(true, "no Japanese font on this machine (install fonts-noto-cjk)");
        }
        Assert.True(run.ExitCode == 0, run.Output);
        AssertSplashThenTitle(dir);
    }

    [SkippableFact]
    public void A_script_line_that_finds_nothing_fails_the_run_with_code_2_naming_the_line()
    {
        var dir = ProgramRun.TempDir();
        var path = Path.Combine(dir, "bad.txt");
        // The first line succeeds, so the 2 in the expected message shows that script lines are
        // counted from one.
        File.WriteAllText(path, "wait 0.1\nclick-text そんなボタンはない\nquit\n");
        var run = ProgramRun.Start(new[] { "--headless", "--script", path, "--data-dir", Path.Combine(dir, "data") });
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("line 2 'click-text そんなボタンはない'", run.Output);
    }

    /// <summary>
    /// The first row names a file that is not there, the second one that exists but is no font: the
    /// program's own DLL. That path is known only at run time, so the rows cannot be InlineData
    /// constants.
    /// </summary>
    public static TheoryData<string, int, string> BadFontSettings => new()
    {
        { "--Font=/no/such/font.ttf", 3, "the font named by the setting Font does not exist" },
        { "--Font=" + ProgramRun.ProgramDll + "#0", 3, "cannot be used: it is not a TrueType or OpenType font" },
    };

    [SkippableTheory]
    [MemberData(nameof(BadFontSettings))]
    public void A_bad_font_setting_stops_the_program_with_a_short_clear_message(string arg, int code, string message)
    {
        // The font check is turned off because a font failure is the expected result here and must
        // not turn into a skip.
        var run = ProgramRun.Start(new[] { arg, "--data-dir", Path.Combine(ProgramRun.TempDir(), "data") }, needsJapaneseFont: false);
        Assert.Equal(code, run.ExitCode);
        Assert.Contains(message, run.Output);
        // Lines of a .NET stack trace begin this way, so the player must see the message without
        // one.
        Assert.DoesNotContain("   at ", run.Output);
    }

    [SkippableFact]
    public void Without_a_display_the_program_says_what_to_fix_instead_of_running_invisibly()
    {
        // A null value makes Start remove the variable from the child's environment.
        // SDL_VIDEODRIVER goes too, since an inherited offscreen driver would open a window
        // without a display.
        var run = ProgramRun.Start(new[] { "--data-dir", Path.Combine(ProgramRun.TempDir(), "data") },
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEODRIVER"] = null });
        if (run.Output.Contains("no Japanese font", StringComparison.Ordinal)) Skip.If(!ProgramRun.IsCi, "no Japanese font");
        Assert.Equal(4, run.ExitCode);
        Assert.Contains("no window could be opened", run.Output);
        Assert.DoesNotContain("   at ", run.Output);
    }
}
