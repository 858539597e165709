/*
 * Starts the real program headless on data folders it cannot fully use, then checks its exit code
 * and output. Each case is prepared below a temporary folder that belongs to one test instance and
 * that Dispose deletes. AssertClearStop holds what the refused starts have in common. A plain file
 * in the place of cache or assets is the milder case: the run must still reach the end of its
 * script, with the trouble noted in the log.
 */
using Hoshizora.Desktop.Tests.Files;

namespace Hoshizora.Desktop.Tests.Hosting;

/// <summary>A data folder the game cannot use ends the start with a message naming it, never a stack trace.</summary>
public sealed class BadDataFolderTests : IDisposable
{
    readonly string _dir = ProgramRun.TempDir();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SkippableTheory]
    [InlineData("a file", "is a file, not a folder")]
    [InlineData("a path under a file", "is a file, not a folder")]
    [InlineData("an empty string", "the data folder is an empty name")]
    public void A_data_folder_that_cannot_be_used_stops_the_start_clearly(string kind, string message)
    {
        var file = Path.Combine(_dir, "plain.txt");
        File.WriteAllText(file, "not a folder");
        string dataDir = kind switch
        {
            "a file" => file,
            "a path under a file" => Path.Combine(file, "data"),
            _ => "",
        };
        // An empty name leaves the message no path to show, so null skips that check. For a path
        // under plain.txt the file is expected, as it is the part that blocks the way.
        var named = kind == "an empty string" ? null : file;
        AssertClearStop(ProgramRun.Start(new[] { "--headless", "--data-dir", dataDir }), message, named);
    }

    [SkippableTheory]
    [InlineData("cache")]
    [InlineData("assets")]
    public void A_file_where_cache_or_assets_belongs_costs_only_the_card_pictures_and_is_logged(string folder)
    {
        var dataDir = Path.Combine(_dir, "with" + folder);
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, folder), "");
        var script = Path.Combine(_dir, "title.txt");
        // Quitting only after the title's text has appeared makes exit code 0 mean that the game
        // got that far, not just that it started.
        File.WriteAllLines(script, new[] { "wait-until はじめから 30", "quit" });
        var run = ProgramRun.Start(new[] { "--headless", "--script", script, "--data-dir", dataDir });
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("carrying on without", File.ReadAllText(Path.Combine(dataDir, "hoshizora.log")));
    }

    [SkippableFact]
    public void A_read_only_folder_without_cache_and_assets_stops_the_start_clearly()
    {
        using var fs = SmallTmpfs.TryMount("size=64k", out var whyNot);
        Skip.If(fs == null, whyNot);
        // The fresh mount holds neither folder, and once it is read-only nothing can create them.
        fs!.Remount("ro");
        var run = ProgramRun.Start(new[] { "--headless", "--data-dir", fs.Root });
        AssertClearStop(run, "cannot be made", Path.Combine(fs.Root, "cache"));
    }

    static void AssertClearStop(ProgramRun run, string message, string? path)
    {
        Assert.True(run.ExitCode == 3, run.Output);
        Assert.Contains("cannot start: ", run.Output);
        Assert.Contains(message, run.Output);
        if (path != null) Assert.Contains(path, run.Output);
        // A .NET stack trace starts its lines with three spaces and "at", so this catches a trace
        // printed in any form.
        Assert.DoesNotContain("   at ", run.Output);
        Assert.DoesNotContain("Unhandled", run.Output);
    }
}
