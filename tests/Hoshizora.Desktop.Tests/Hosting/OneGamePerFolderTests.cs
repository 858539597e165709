/*
 * Runs real game processes on one data folder to check that a second start is refused, that a
 * killed game leaves the folder usable, and that signals end a game in good order. StartForever
 * supplies a game that is already at the title, which the tests then compete with, kill or signal.
 * The runs of a test share Data, so what one leaves there, such as its log, is what the next one
 * finds.
 */
using Hoshizora.Desktop.Hosting;
using Hoshizora.Desktop.Tests.Proof;

namespace Hoshizora.Desktop.Tests.Hosting;

/// <summary>One game per data folder; quitting by signal takes the game's own way out; the logs of earlier runs are kept.</summary>
public sealed class OneGamePerFolderTests : IDisposable
{
    readonly string _dir = ProgramRun.TempDir();
    string Data => Path.Combine(_dir, "data");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Returns only after the output has shown the title scene, so callers act on a game that is
    /// fully up. The billion frames in the script then keep it running until it is killed or
    /// signalled. The caller must dispose the run.
    /// </summary>
    KillableRun StartForever()
    {
        var script = Path.Combine(_dir, "forever.txt");
        File.WriteAllText(script, "wait-until はじめから 30\nframes 1000000000\n");
        var run = new KillableRun(new[] { "--headless", "--verbose", "--script", script, "--data-dir", Data }, "scene TitleScene");
        Assert.True(run.WaitForMarking(TimeSpan.FromSeconds(60)), "the first game never reached the title: " + string.Join("\n", run.Lines));
        return run;
    }

    /// <summary>
    /// Gives one line per entry with path, size and last write time, sorted so that two listings
    /// can be compared as text. A folder has no length and gets -1.
    /// </summary>
    static string Listing(string folder) => string.Join("\n", Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order()
        .Select(p => $"{p} {(File.Exists(p) ? new FileInfo(p).Length : -1)} {File.GetLastWriteTimeUtc(p):O}"));

    [SkippableFact]
    public void A_second_game_on_the_same_folder_says_so_and_touches_nothing_then_a_killed_game_blocks_nothing()
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGKILL and SIGTERM are Unix signals");
        using var first = StartForever();
        var before = Listing(Data);
        var log = File.ReadAllText(Path.Combine(Data, GameSession.LogFileName));

        var second = ProgramRun.Start(new[] { "--headless", "--data-dir", Data });
        Assert.Equal(5, second.ExitCode);
        Assert.Contains("the game is already running with the data folder " + Data, second.Output);
        Assert.Equal(before, Listing(Data));
        // Comparing only the beginning allows the first game to add lines meanwhile, but fails if
        // the second start emptied or replaced the log.
        Assert.StartsWith(log, File.ReadAllText(Path.Combine(Data, GameSession.LogFileName)));

        // A killed process gets no chance to clean up, so the third start shows that nothing it
        // left behind blocks the folder.
        first.Kill();
        var script = Path.Combine(_dir, "quick.txt");
        File.WriteAllText(script, "frames 3\nquit\n");
        var third = ProgramRun.Start(new[] { "--headless", "--script", script, "--data-dir", Data });
        Assert.True(third.ExitCode == 0, third.Output);
    }

    [SkippableFact]
    public void SIGTERM_and_SIGINT_take_the_quit_path_and_exit_0_and_each_run_keeps_the_last_four_logs()
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGTERM and SIGINT are Unix signals");
        // Six runs are one more than the five logs that may remain, the current one and four
        // older, so the log of run 1 must be gone at the end. Odd runs get SIGTERM and even ones
        // SIGINT.
        for (int run = 1; run <= 6; run++)
        {
            using var game = StartForever();
            var signal = run % 2 == 0 ? "INT" : "TERM";
            game.Signal(signal, TimeSpan.FromSeconds(60));
            Assert.True(game.ExitCode == 0, $"run {run} (SIG{signal}) ended with {game.ExitCode}: " + string.Join("\n", game.Lines.TakeLast(5)));
            // The last line is written by the session's own orderly end.
            Assert.Contains("peak memory", File.ReadLines(Path.Combine(Data, GameSession.LogFileName)).Last());
        }
        var logs = Directory.GetFiles(Data, GameSession.LogFileName + "*").Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[] { "hoshizora.log", "hoshizora.log.1", "hoshizora.log.2", "hoshizora.log.3", "hoshizora.log.4" }, logs);
        foreach (var path in Directory.GetFiles(Data, GameSession.LogFileName + "*"))
            Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} info ", File.ReadLines(path).First());
    }
}
