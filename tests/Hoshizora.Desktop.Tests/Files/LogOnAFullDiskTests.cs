/*
 * Fills a small tmpfs until no block is left and checks what becomes of the log there, once
 * through ConsoleLog directly and once through the whole program started headless. SmallTmpfs
 * supplies the mount and the filler file, and both tests are skipped where it cannot be mounted.
 * Each counts the complaint with CountOf, since it must appear exactly once however many lines are
 * lost.
 */
using Hoshizora.Desktop.Platform;

namespace Hoshizora.Desktop.Tests.Files;

/// <summary>The log on a disk with no room left: lines are left out, said once, and writing resumes when room comes back.</summary>
public sealed class LogOnAFullDiskTests
{
    [SkippableFact]
    public void Writing_the_log_to_a_full_disk_never_throws_and_says_so_once()
    {
        using var fs = SmallTmpfs.TryMount("size=256k", out var whyNot);
        Skip.If(fs == null, whyNot);
        var console = new StringWriter();
        var path = Path.Combine(fs!.Root, "hoshizora.log");
        using (var log = new ConsoleLog(path, verbose: false, console))
        {
            log.Info("before the disk filled");
            fs.Fill();
            for (int i = 0; i < 2000; i++) log.Warning("a line that has no room " + new string('x', 100));
            Assert.Equal(1, CountOf(console.ToString(), "cannot be written"));

            // Deleting what Fill wrote frees the space while the log is still open, so the next
            // line must get through on the same ConsoleLog.
            File.Delete(Path.Combine(fs.Root, "filler"));
            log.Info("after room came back");
        }
        var text = File.ReadAllText(path);
        Assert.Contains("before the disk filled", text);
        Assert.Contains("log lines were left out: the disk was full", text);
        Assert.EndsWith("after room came back\n", text);
    }

    [SkippableFact]
    public void The_game_on_a_full_disk_runs_its_script_to_the_end()
    {
        using var fs = SmallTmpfs.TryMount("size=256k", out var whyNot);
        Skip.If(fs == null, whyNot);
        var data = Path.Combine(fs!.Root, "data");
        Directory.CreateDirectory(Path.Combine(data, "cache"));
        Directory.CreateDirectory(Path.Combine(data, "assets"));
        // The data folders are made before the disk fills, and the script goes to a folder outside
        // the mount, where there is still room.
        fs.Fill();
        var scriptDir = ProgramRun.TempDir();
        try
        {
            var script = Path.Combine(scriptDir, "s.txt");
            File.WriteAllText(script, "wait-until はじめから 10\nwait 2\nclick-text はじめから\nwait-until はい 5\nwait 1\nclick-text はい\nwait 5\nquit\n");
            var run = ProgramRun.Start(new[] { "--headless", "--script", script, "--data-dir", data });
            Assert.True(run.ExitCode == 0, run.Output);
            Assert.Equal(1, CountOf(run.Output, "hoshizora.log cannot be written"));
        }
        finally { Directory.Delete(scriptDir, recursive: true); }
    }

    /// <summary>
    /// Removing the part shortens the text by its length each time: three finds of 10 characters
    /// leave it 30 shorter, and 30 / 10 gives 3. An empty part makes Replace throw.
    /// </summary>
    static int CountOf(string text, string part) => (text.Length - text.Replace(part, "").Length) / part.Length;
}
