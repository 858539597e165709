/*
 * Checks what is on disk after a save that succeeds, fails partway or is refused, and what a later
 * load makes of it. The writer works with three paths: the primary, a temp it fills first, and a
 * _bk that receives the previous primary. Save encodes a record whose SaveCount is a generation
 * number, so the number that Loaded returns tells which file was read. Failures come from hooks on
 * in-memory stores, while Place lays out leftovers by hand.
 */
using Hoshizora.Game.Save;
using Hoshizora.Platform.Services;
using static Hoshizora.Tests.Core.SaveFileSamples;

namespace Hoshizora.Tests.Core;

public sealed class SaveFileWriteTests
{
    const string P = GlobalPath;
    const string T = GlobalPath + "_temp";
    const string K = GlobalPath + "_bk";

    /// <summary>
    /// xUnit builds a new instance for each test case, so the random sequence and the log start
    /// fresh and a test can demand an empty log.
    /// </summary>
    readonly SeededRandom _random = new(11);
    readonly MemoryLog _log = new();

    bool Save(IFileStore store, int generation) =>
        SaveFileWriter.Write(store, P, SaveFileCodec.Encode(Global(generation), Key, _random), _log);

    /// <summary>
    /// A status other than Loaded becomes 0, which cannot be mistaken for a generation because
    /// those start at 1.
    /// </summary>
    static int Loaded(IFileStore store) =>
        SaveFileReader.LoadGlobal(store, P, Key, out var record) == SaveFileReader.Status.Loaded ? record!.SaveCount : 0;

    [Fact]
    public void A_write_goes_through_temp_and_keeps_the_previous_generation_as_bk()
    {
        var store = new MemoryFileStore();
        Assert.True(Save(store, 1));
        Assert.Equal(["write " + T, "rename " + T + " " + P], store.Journal);

        Assert.True(Save(store, 2));
        Assert.True(Save(store, 3));
        // The first write takes two steps and the second three, since there is no _bk to delete
        // yet, so Skip(5) leaves just the third write. The old _bk is deleted only once the new
        // content is complete in temp.
        Assert.Equal(["write " + T, "delete " + K, "rename " + P + " " + K, "rename " + T + " " + P], store.Journal.Skip(5));
        Assert.Equal(3, Loaded(store));
        Assert.Equal(2, DecodeGlobal(store.Get(K))!.SaveCount);
        Assert.False(store.Exists(T));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// After two saves the primary holds 2 and _bk holds 1. If one of the first three steps fails,
    /// the primary is still in place and 2 is read. If the last rename fails, the primary has
    /// already moved to _bk, and the load picks up the finished temp, 3. A rename is matched by its
    /// source path.
    /// </summary>
    [Theory]
    [InlineData("write", T, false, 2)]
    [InlineData("delete", K, false, 2)]
    [InlineData("rename", P, false, 2)]
    [InlineData("rename", T, false, 3)]
    [InlineData("write", T, true, 2)]
    [InlineData("delete", K, true, 2)]
    [InlineData("rename", P, true, 2)]
    [InlineData("rename", T, true, 3)]
    public void A_write_failing_at_any_step_still_leaves_the_new_or_the_previous_content(string kind, string path, bool denied, int expected)
    {
        var memory = new MemoryFileStore();
        var deniedStore = new SaveFileDeniedStore();
        IFileStore store = denied ? deniedStore : memory;
        Assert.True(Save(store, 1));
        Assert.True(Save(store, 2));

        bool failed = false;
        // The assignment at the end is reached only on a match, so the hook fires once and the
        // renames made by the load and the next write go through.
        Func<string, string, bool> failOnce = (k, p) => !failed && k == kind && p == path && (failed = true);
        if (denied) deniedStore.DenyAt = failOnce; else memory.FailAt = failOnce;

        Assert.False(Save(store, 3));
        Assert.True(failed);
        Assert.Contains(_log.Lines, l => l.StartsWith("W save " + P, StringComparison.Ordinal));

        Assert.Equal(expected, Loaded(store));
        // In the cases where the last rename failed, this holds because the load above renamed
        // temp back to the primary path.
        Assert.True(store.Exists(P));

        // The folder is left fit for the next write, which keeps what was read as its previous generation.
        Assert.True(Save(store, 4));
        Assert.Equal(4, Loaded(store));
        Assert.Equal(expected, DecodeGlobal(store.ReadAll(K))!.SaveCount);
    }

    /// <summary>
    /// Mending applies only to a missing primary, with temp tried before _bk. A torn primary is
    /// reported Unreadable even beside a good _bk, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData("-", "good", "good", SaveFileReader.Status.Loaded, 3)]
    [InlineData("-", "torn", "good", SaveFileReader.Status.Loaded, 1)]
    [InlineData("-", "good", "-", SaveFileReader.Status.Loaded, 3)]
    [InlineData("-", "-", "good", SaveFileReader.Status.Loaded, 1)]
    [InlineData("-", "torn", "torn", SaveFileReader.Status.Unreadable, 0)]
    [InlineData("-", "torn", "-", SaveFileReader.Status.Unreadable, 0)]
    [InlineData("-", "-", "-", SaveFileReader.Status.Missing, 0)]
    [InlineData("good", "good", "good", SaveFileReader.Status.Loaded, 2)]
    [InlineData("torn", "-", "good", SaveFileReader.Status.Unreadable, 0)]
    public void A_missing_file_beside_what_a_write_left_is_mended_from_the_newest_readable_one(
        string primary, string temp, string previous, SaveFileReader.Status status, int generation)
    {
        // Generations: the previous file 1, the primary 2, the finished temp 3.
        var store = new MemoryFileStore();
        Place(store, P, primary, 2);
        Place(store, T, temp, 3);
        Place(store, K, previous, 1);
        var log = new MemoryLog();

        Assert.Equal(status, SaveFileReader.LoadGlobal(store, P, Key, out var record, log));
        Assert.Equal(generation, record?.SaveCount ?? 0);
        if (primary == "-" && status == SaveFileReader.Status.Loaded)
        {
            Assert.Equal(generation, DecodeGlobal(store.Get(P))!.SaveCount);
            // Mending renames the file, so its former name must be gone: temp for generation 3,
            // otherwise _bk.
            Assert.False(store.Exists(generation == 3 ? T : K));
            Assert.True(log.Contains("restored"));
        }
        // A load that fails neither creates a primary nor removes a damaged one.
        if (status != SaveFileReader.Status.Loaded) Assert.Equal(primary != "-", store.Exists(P));
    }

    [Fact]
    public void A_mended_file_is_still_read_when_it_cannot_be_renamed_back()
    {
        var store = new MemoryFileStore();
        Place(store, T, "good", 3);
        Place(store, K, "good", 1);
        // The hook stays on during the whole load, so the record must be returned even though the
        // rename fails.
        store.FailAt = (kind, _) => kind == "rename";
        var log = new MemoryLog();

        Assert.Equal(SaveFileReader.Status.Loaded, SaveFileReader.LoadGlobal(store, P, Key, out var record, log));
        Assert.Equal(3, record!.SaveCount);
        Assert.True(log.Contains("not restored"));

        store.FailAt = null;
        Assert.True(Save(store, 4));
        Assert.Equal(4, Loaded(store));
    }

    [Fact]
    public void A_write_into_a_folder_that_refuses_everything_reports_false_and_changes_nothing()
    {
        var store = new SaveFileDeniedStore { DenyAt = (_, _) => true };
        Assert.False(Save(store, 1));
        Assert.Empty(store.Inner.Paths);
        Assert.Equal(SaveFileReader.Status.Missing, SaveFileReader.LoadGlobal(store, P, Key, out _));
    }

    /// <summary>
    /// A "torn" file is the first half of a valid one, as an interrupted write would leave it; "-"
    /// leaves the path absent.
    /// </summary>
    static void Place(MemoryFileStore store, string path, string state, int generation)
    {
        if (state == "-") return;
        var file = SaveFileCodec.Encode(Global(generation), Key, new SeededRandom(generation));
        store.Put(path, state == "good" ? file : file[..(file.Length / 2)]);
    }
}
