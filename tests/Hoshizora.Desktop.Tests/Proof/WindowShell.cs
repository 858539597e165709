namespace Hoshizora.Desktop.Tests.Proof;

/// <summary>Plays the game in a window of a display of its own, driven from outside by a shell script (xdotool) as a player would.</summary>
static class WindowShell
{
    /// <summary>Skips the test where Xvfb, xdotool or a Japanese font is missing; fails it on CI, which must have them.</summary>
    public static void SkipWithoutTools()
    {
        bool tools = XvfbDisplay.Available && ProgramRun.OnPath("xdotool");
        if (!tools && ProgramRun.IsCi) Assert.Fail("CI must have Xvfb and xdotool");
        Skip.If(!tools, "needs Xvfb and xdotool");
        if (Fonts.TestFonts.Japanese == null)
        {
            if (ProgramRun.IsCi) Assert.Fail("CI must have a Japanese font");
            Skip.If(true, Fonts.TestFonts.InstallAdvice);
        }
    }

    /// <summary>Runs the script on a new display; it is to start the game and wait for it. Fails the test unless it ends well.</summary>
    public static void Run(string shell, string screen = "1280x1024x24", int timeoutMs = 180_000)
    {
        using var display = new XvfbDisplay(screen);
        var psi = new System.Diagnostics.ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(shell);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        psi.Environment["DISPLAY"] = display.Name;
        using var p = System.Diagnostics.Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(timeoutMs), "the program did not finish");
        Assert.True(p.ExitCode == 0, output.Result + errors.Result);
    }
}
