/*
 * Checks crash reports along three ways in: a direct call to Report, a lost task noticed after
 * Install, and an exception that escapes a headless game run by Program.RunReportingCrashes.
 * Reports go below a temporary folder made for each test and deleted by Dispose; the last two
 * tests find them there by the crash-*.txt pattern. Thrown and LoseAFailedTask supply the errors
 * for the first two.
 */
using Hoshizora.Desktop.Hosting;
using Hoshizora.Desktop.Platform;
using Hoshizora.Desktop.Tests.Fonts;

namespace Hoshizora.Desktop.Tests.Hosting;

/// <summary>An error nobody handled leaves crash-DATE.txt beside the log and tells the player where it is.</summary>
public sealed class CrashReportTests : IDisposable
{
    readonly string _dir = ProgramRun.TempDir();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_report_holds_the_version_the_system_the_stack_and_the_last_200_log_lines()
    {
        using var log = new ConsoleLog(Path.Combine(_dir, "hoshizora.log"), verbose: false, new StringWriter());
        for (int i = 0; i < 250; i++) log.Info("line " + i);
        string? told = null;
        // The replaced ShowMessage keeps the player's message in a variable, so the test can check
        // that it names the report's path.
        using var crashes = new CrashReporter(_dir, log) { ShowMessage = m => told = m };
        var path = crashes.Report(Thrown(), "the frame loop");

        Assert.NotNull(path);
        Assert.Equal(_dir, Path.GetDirectoryName(path));
        Assert.Matches(@"crash-\d{4}-\d\d-\d\d_\d\d-\d\d-\d\d\.txt$", path);
        var text = File.ReadAllText(path!);
        Assert.Contains(CommandLineHelp.Version(), text);
        Assert.Contains(System.Runtime.InteropServices.RuntimeInformation.OSDescription, text);
        Assert.Contains(nameof(Thrown), text);
        Assert.Contains("line 249", text);
        Assert.Contains("line 50\n", text);
        Assert.DoesNotContain("line 49\n", text);
        Assert.Contains(path!, told);
        // A second crash in the same second gets its own file.
        Assert.NotEqual(path, crashes.Report(Thrown(), "the frame loop"));
    }

    [Fact]
    public void A_task_whose_error_nobody_observed_is_reported_too()
    {
        using var log = new ConsoleLog(null, verbose: false, new StringWriter());
        using var crashes = new CrashReporter(_dir, log);
        // This has to come before the task is lost, because the runtime announces an unobserved
        // error once, when the task is finalised.
        crashes.Install();
        LoseAFailedTask();
        // The runtime tells about a lost task's error when the task is collected.
        for (int i = 0; i < 20 && Directory.GetFiles(_dir, "crash-*.txt").Length == 0; i++)
        {
            // One collection need not reach the task, so this runs up to 20 rounds and stops at
            // the first report. Waiting for the finalizers matters because the error is announced
            // from there.
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        var report = Assert.Single(Directory.GetFiles(_dir, "crash-*.txt"));
        Assert.Contains("a background task", File.ReadAllText(report));
        Assert.Contains("lost on purpose", File.ReadAllText(report));
    }

    [SkippableFact]
    public void An_error_escaping_the_frame_loop_ends_the_run_with_a_report_and_keeps_the_save()
    {
        if (TestFonts.Japanese == null && ProgramRun.IsCi) Assert.Fail("CI must have a Japanese font");
        Skip.If(TestFonts.Japanese == null, TestFonts.InstallAdvice);
        var options = LaunchOptions.Parse(new[] { "--headless", "--seed", "1", "--data-dir", Path.Combine(_dir, "data") });
        var configuration = Program.LoadConfiguration(options, Path.Combine(_dir, "no-settings.json"));
        using var session = new GameSession(options, configuration, TestFonts.Japanese);
        var save = Path.Combine(session.Files.DataFolder, "globalSave.sav");
        // The content only has to be recognisable: comparing it at the end shows whether the run
        // or the crash changed the save.
        File.WriteAllBytes(save, new byte[] { 1, 2, 3 });
        using var crashes = new CrashReporter(session.Files.DataFolder, session.FileLog);
        // Throwing from the scene event puts the error inside the running game, from where it must
        // travel up through HeadlessHost.Run.
        session.Runtime.SceneLoaded += name => { if (name == "SplashScene") throw new InvalidOperationException("broken on purpose"); };

        // RunReportingCrashes must turn the exception into an exit code; if it let it through, the
        // test would fail here.
        Assert.Equal(Program.CrashExitCode, Program.RunReportingCrashes(crashes, () => new HeadlessHost(session).Run()));

        var report = File.ReadAllText(Assert.Single(Directory.GetFiles(session.Files.DataFolder, "crash-*.txt")));
        Assert.Contains("where: the frame loop", report);
        Assert.Contains("broken on purpose", report);
        Assert.Contains("scene BootScene", report);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(save));
    }

    /// <summary>
    /// Inlined into the test, the local could keep the task reachable during the collection loop,
    /// and its error would never be announced. A call of its own ends that reference on return.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void LoseAFailedTask()
    {
        // Waiting on the handle lets the task finish without observing its error. Wait() would
        // rethrow the error and mark it as observed, leaving nothing to report.
        var t = Task.Run(() => throw new InvalidOperationException("lost on purpose"));
        ((IAsyncResult)t).AsyncWaitHandle.WaitOne();
    }

    /// <summary>
    /// Throws and catches because an exception gets its stack trace only when thrown; the first
    /// test looks for this method's name in that trace.
    /// </summary>
    static Exception Thrown()
    {
        try { throw new InvalidOperationException("boom"); }
        catch (InvalidOperationException e) { return e; }
    }
}
