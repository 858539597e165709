/*
 * Plants pipes, folders, links and oversized files where the store, RegularFile or a whole game
 * run expects a plain file, then checks that reads are refused and writes replace what was
 * planted. Links point into a second folder, where a write that followed one would show. Calls
 * that could block on a pipe run in a task with a time limit, or in a process with one, so a hang
 * becomes a failure.
 */
using Hoshizora.Desktop.Platform;

namespace Hoshizora.Desktop.Tests.Files;

/// <summary>The file store reads only regular files, bounded, and never writes through a link.</summary>
public sealed class DesktopFileStoreOddFileTests : IDisposable
{
    /// <summary>
    /// Holds the data folders under test, while _outside holds the link targets; xUnit builds a new
    /// instance for each case, so no case sees another's files.
    /// </summary>
    readonly string _dir = ProgramRun.TempDir();
    readonly string _outside = ProgramRun.TempDir();

    public void Dispose()
    {
        Directory.Delete(_dir, recursive: true);
        Directory.Delete(_outside, recursive: true);
    }

    /// <summary>
    /// The names also steer the test: the skips look for parts of them and the switch matches them
    /// whole, so a new name needs its own case or nothing gets planted.
    /// </summary>
    public static TheoryData<string> OddThings => new() { "fifo", "folder", "link to /dev/zero", "link to a fifo", "oversized" };

    [SkippableTheory]
    [MemberData(nameof(OddThings))]
    public void A_save_that_is_not_a_regular_file_or_too_big_is_refused_at_once(string kind)
    {
        Skip.If(kind.Contains("fifo") && !OddFiles.CanMakeFifo, "named pipes need Unix");
        Skip.If(kind.Contains("/dev/zero") && !File.Exists("/dev/zero"), "no /dev/zero here");
        var store = new DesktopFileStore(_dir);
        var path = Path.Combine(store.DataFolder, "Save_0.sav");
        switch (kind)
        {
            case "fifo": OddFiles.MakeFifo(path); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "link to a fifo":
                OddFiles.MakeFifo(Path.Combine(_outside, "pipe"));
                File.CreateSymbolicLink(path, Path.Combine(_outside, "pipe"));
                break;
            case "oversized":
                // Sets a length of 1 GiB without writing the bytes, far over the 8 MiB bound
                // passed to ReadAll.
                using (var fs = new FileStream(path, FileMode.Create)) fs.SetLength(1L << 30);
                break;
        }
        // A read that blocks on a pipe nobody writes never returns: it must be refused before it opens.
        var read = Task.Run(() => store.ReadAll(path, maxBytes: 8 * 1024 * 1024));
        Assert.True(read.Wait(TimeSpan.FromSeconds(20)), "the read of a " + kind + " hung");
        Assert.Null(read.Result);
    }

    [SkippableFact]
    public void A_regular_save_reads_whole_and_one_over_the_bound_does_not()
    {
        var store = new DesktopFileStore(_dir);
        var path = Path.Combine(store.DataFolder, "Save_0.sav");
        File.WriteAllBytes(path, new byte[1000]);
        // The bound is inclusive: 1000 bytes pass at 1000 and give null at 999.
        Assert.Equal(1000, store.ReadAll(path, maxBytes: 1000)!.Length);
        Assert.Null(store.ReadAll(path, maxBytes: 999));
    }

    [SkippableTheory]
    [InlineData("Save_0.sav_temp", true)]
    [InlineData("Save_0.sav_temp", false)] // a link to nothing: the write must not make its target
    [InlineData("cache/share_image.png", true)]
    [InlineData("assets/card.png", true)]
    public void A_write_to_a_linked_name_replaces_the_link_and_leaves_its_target_alone(string name, bool targetThere)
    {
        // The store is created before the link, because the link may go into the cache or assets
        // folder, which this test does not make itself.
        var store = new DesktopFileStore(_dir);
        var target = Path.Combine(_outside, "precious.txt");
        if (targetThere) File.WriteAllText(target, "keep me");
        var path = Path.Combine(store.DataFolder, name);
        try { File.CreateSymbolicLink(path, target); }
        catch (IOException e) { Skip.If(true, "symbolic links cannot be made here: " + e.Message); }

        // WriteAsset takes a name within the assets folder and WriteAll a full path; both end up
        // at the linked path.
        if (name.StartsWith("assets/", StringComparison.Ordinal)) store.WriteAsset("card.png", "new"u8);
        else store.WriteAll(path, "new"u8, durable: true);

        // Without a target the link dangles, and a write that followed it would create the file,
        // so its absence is the proof.
        if (targetThere) Assert.Equal("keep me", File.ReadAllText(target));
        else Assert.False(File.Exists(target), "the write made the link's target");
        Assert.False(RegularFile.IsLink(path), "the link is still there");
        Assert.Equal("new", File.ReadAllText(path));
    }

    [SkippableTheory]
    [InlineData("hoshizora.lock")]
    [InlineData("Save_0.sav_temp")]
    public void A_pipe_where_a_file_is_written_is_replaced_instead_of_waited_on(string name)
    {
        Skip.If(!OddFiles.CanMakeFifo, "named pipes need Unix");
        var path = Path.Combine(_dir, name);
        OddFiles.MakeFifo(path);
        // Opening a pipe for writing can block until a reader appears, hence the separate task.
        var write = Task.Run(() => { using var fs = RegularFile.Create(path, FileMode.OpenOrCreate); fs.Write("x"u8); });
        // WaitAny gives 0 once the task has ended, even by an exception, and -1 on timeout; the
        // Wait after it then rethrows any exception.
        Assert.True(Task.WaitAny(new Task[] { write }, TimeSpan.FromSeconds(20)) == 0, "the write waited on the pipe");
        write.Wait();
        Assert.Null(RegularFile.NotRegularReason(path));
    }

    [SkippableFact]
    public void The_cache_and_assets_folders_are_the_players_alone()
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "Unix permissions");
        // Names a folder that does not exist yet, so the permissions checked are those the store
        // gives and not those of the temp folder.
        var store = new DesktopFileStore(Path.Combine(_dir, "fresh"));
        foreach (var folder in new[] { store.DataFolder, store.CacheFolder, store.AssetsFolder })
            if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }

    [SkippableFact]
    public void A_game_whose_log_and_window_files_are_links_and_whose_lock_is_a_pipe_starts_and_writes_no_target()
    {
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        // Maps each file name in the data folder to its target outside, which is filled with known
        // text and must still hold it after the run.
        var targets = new[] { "hoshizora.log", "window.json", "hoshizora.log.1" }.ToDictionary(n => n, n => Path.Combine(_outside, n));
        foreach (var (name, target) in targets)
        {
            File.WriteAllText(target, "keep me");
            try { File.CreateSymbolicLink(Path.Combine(data, name), target); }
            catch (IOException e) { Skip.If(true, "symbolic links cannot be made here: " + e.Message); }
        }
        // A pipe in place of the lock would hold the start until some reader came along.
        if (OddFiles.CanMakeFifo) OddFiles.MakeFifo(Path.Combine(data, "hoshizora.lock"));
        var script = Path.Combine(_dir, "s.txt");
        // The script makes the game quit by itself after three frames; the 60 seconds below only
        // matter if the start hangs.
        File.WriteAllText(script, "frames 3\nquit\n");
        var run = ProgramRun.Start(new[] { "--headless", "--script", script, "--data-dir", data }, timeoutSeconds: 60);
        Assert.True(run.ExitCode == 0, run.Output);
        foreach (var (name, target) in targets) Assert.True(File.ReadAllText(target) == "keep me", name + "'s target was written");
        // The log must now be a real file in the data folder holding this run's lines, which shows
        // the link was replaced and logging was not merely skipped.
        Assert.False(RegularFile.IsLink(Path.Combine(data, "hoshizora.log")));
        Assert.Contains("data folder", File.ReadAllText(Path.Combine(data, "hoshizora.log")));
    }
}
