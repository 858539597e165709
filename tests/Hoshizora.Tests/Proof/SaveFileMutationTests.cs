/*
 * Runs the damaged files of SaveFileMutations through SaveFileReader, and then through a running
 * game's save manager, using SaveFileCodec as the judge of what each file should give. Where the
 * codec still decodes a mutant, loading must give the same record; where it refuses, the reader
 * must say Unreadable or the manager must fall back to the backup. Records are compared as JSON,
 * so both record types share one test body. The two mutation tests gather faults in a list and
 * assert at the end, so one run shows what went wrong over all kinds of damage. The last test
 * covers files over the size cap.
 */
using System.Text;
using Hoshizora.Game.Save;
using Hoshizora.Platform.Services;
using Hoshizora.Tests.Core;
using Xunit.Abstractions;
using static Hoshizora.Tests.Core.SaveFileSamples;

namespace Hoshizora.Tests.Proof;

/// <summary>
/// Thousands of damaged global and slot files: the reader must never throw, never call a file that
/// is there "missing" (that would start a new game instead of reading the backup), never load what
/// the codec refuses, and never use more memory than a small multiple of the file's size.
/// </summary>
public sealed class SaveFileMutationTests(ITestOutputHelper output)
{
    // Everything the reader allocates follows from the bytes it was given: a few copies of the file
    // as bytes, Base64, ciphertext, plaintext and text, and a fixed amount for the cipher and parser.
    const long t_bytesPerFileByte = 16;
    /// <summary>
    /// Serves as the whole allowance in the cap test, where nothing is granted for the size of the
    /// file.
    /// </summary>
    const long t_fixedBytes = 64 * 1024;

    public enum Record { Global, Slot }

    public static TheoryData<Record> Records => new(Record.Global, Record.Slot);

    /// <summary>
    /// The seed fixes the draws, so a failing kind comes back the same on the next run.
    /// </summary>
    static SaveFileMutations MutationsOf(Record record, int seed) => new(
        record == Record.Global ? SaveDataJson.ToJson(Global()) : SaveDataJson.ToJson(Local()), seed);

    /// <summary>
    /// Hides the two typed loaders behind one signature. The out value stays null when the loader
    /// gave no record; AsJson finds the type again.
    /// </summary>
    static SaveFileReader.Status Read(Record record, IFileStore store, string path, out object? loaded)
    {
        SaveFileReader.Status status;
        if (record == Record.Global) { status = SaveFileReader.LoadGlobal(store, path, Key, out var g); loaded = g; }
        else { status = SaveFileReader.LoadLocal(store, path, Key, out var l); loaded = l; }
        return status;
    }

    /// <summary>
    /// Gives what the codec makes of the bytes, or null if it refuses them. The record is written
    /// out again instead of returning the file's own text, so the comparison is of what was
    /// understood, not of spacing or member order.
    /// </summary>
    static string? Decoded(Record record, byte[] bytes) => record == Record.Global
        ? SaveFileCodec.TryDecodeGlobal(bytes, Key, out var g) ? SaveDataJson.ToJson(g!) : null
        : SaveFileCodec.TryDecodeLocal(bytes, Key, out var l) ? SaveDataJson.ToJson(l!) : null;

    /// <summary>
    /// Takes the longer way, decrypting to text and then parsing it. A refusal at either step gives
    /// null, as in Decoded, so the two results can be compared directly.
    /// </summary>
    static string? DecodedThroughText(Record record, byte[] bytes)
    {
        if (!SaveFileCodec.TryDecodeText(bytes, Key, out var text)) return null;
        return record == Record.Global
            ? SaveDataJson.TryParseGlobal(text, out var g) ? SaveDataJson.ToJson(g!) : null
            : SaveDataJson.TryParseLocal(text, out var l) ? SaveDataJson.ToJson(l!) : null;
    }

    /// <summary>
    /// No record gives an empty string, which cannot equal the JSON of a record.
    /// </summary>
    static string AsJson(object? loaded) => loaded switch
    {
        SaveDataGlobal g => SaveDataJson.ToJson(g),
        SaveDataLocal l => SaveDataJson.ToJson(l),
        _ => "",
    };

    /// <summary>
    /// Reads every mutant twice: alone under the real name, then as the _temp of an interrupted
    /// write with a good _bk beside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void Damaged_files_read_as_loaded_or_unreadable_in_memory_bounded_by_their_size(Record record)
    {
        var mutations = MutationsOf(record, seed: record == Record.Global ? 20261223 : 20261224);
        var mutants = mutations.All;
        // Keeps the test from passing on a shrunken set. The generator's loops of fixed count make
        // 6,100 mutants by themselves, whatever the length of the sample.
        Assert.True(mutants.Count >= 5_000, "only " + mutants.Count + " mutations were made");
        string path = record == Record.Global ? GlobalPath : LocalPath;
        // The undamaged record as JSON, expected below whenever recovery has to fall back to _bk.
        string good = Decoded(record, mutations.Good)!;
        var faults = new List<string>();
        var counts = new SortedDictionary<string, int[]>(StringComparer.Ordinal);
        long worstExcess = 0;
        double worstRatio = 0, worstLargeRatio = 0;

        // One read before measuring, so that what is allocated on first use is not charged to the
        // first mutant.
        var store = new MemoryFileStore();
        store.Put(path, mutations.Good);
        Read(record, store, path, out _);

        foreach (var (kind, bytes) in mutants)
        {
            // Worked out before the measured stretch, so the codec's own allocations stay out of
            // the count.
            string? expected = Decoded(record, bytes);
            // The reader parses the decrypted bytes directly; going through the text must agree.
            if (DecodedThroughText(record, bytes) != expected) faults.Add(kind + ": the bytes and the text of the file read differently");

            // The damaged file where the game keeps its save.
            store = new MemoryFileStore();
            store.Put(path, bytes);
            SaveFileReader.Status status;
            object? loaded;
            // Counts this thread's allocations alone, so tests running beside this one do not
            // disturb the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            try { status = Read(record, store, path, out loaded); }
            catch (Exception e) { faults.Add(kind + ": threw " + e.GetType().Name + ": " + e.Message); continue; }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // Status values index the row and Max gives its length. The report prints row[0],
            // row[1] and row[2] as Loaded, Missing and Unreadable, so a change in the order of
            // that enum must be followed there.
            if (!counts.TryGetValue(kind, out var row)) counts[kind] = row = new int[(int)SaveFileReader.Status.Max];
            row[(int)status]++;

            if (status == SaveFileReader.Status.Missing) faults.Add(kind + ": a file that is there read as missing");
            if ((status == SaveFileReader.Status.Loaded) != (loaded != null)) faults.Add(kind + ": " + status + " with record " + (loaded != null));
            // Together with the next check this holds reader and codec equal in both directions:
            // nothing loaded that the codec refuses, nothing refused that it decodes.
            if (status == SaveFileReader.Status.Loaded && AsJson(loaded) != expected) faults.Add(kind + ": loaded something the codec does not decode to");
            if (status != SaveFileReader.Status.Loaded && expected != null) faults.Add(kind + ": refused a file the codec decodes");
            // A file of 3,000 bytes may cost 16 * 3,000 + 65,536 = 113,536 bytes.
            long bound = t_bytesPerFileByte * bytes.Length + t_fixedBytes;
            if (allocated > bound) faults.Add(kind + ": allocated " + allocated + " bytes for a file of " + bytes.Length);
            // Shows how near the worst mutant came to t_fixedBytes; it stays 0 if none went beyond
            // 16 times its size.
            worstExcess = Math.Max(worstExcess, allocated - t_bytesPerFileByte * bytes.Length);
            // The shortest cut is an empty file, which has no ratio. Small files are ruled by the
            // fixed cost, hence the separate figure for large ones.
            if (bytes.Length > 0) worstRatio = Math.Max(worstRatio, (double)allocated / bytes.Length);
            if (bytes.Length >= 64 * 1024) worstLargeRatio = Math.Max(worstLargeRatio, (double)allocated / bytes.Length);

            // The same bytes left by a write stopped between its renames: the new content as _temp,
            // the previous generation as _bk, nothing under the real name. Either must load.
            store = new MemoryFileStore();
            store.Put(SaveFileWriter.TempPath(path), bytes);
            store.Put(SaveFileWriter.PreviousPath(path), mutations.Good);
            try
            {
                var recovered = Read(record, store, path, out var fromRecovery);
                string json = AsJson(fromRecovery);
                // A readable _temp must win; if the codec refuses it, the good _bk must load
                // instead. Either way the file has to be back under its real name afterwards.
                if (recovered != SaveFileReader.Status.Loaded) faults.Add(kind + ": an interrupted write did not recover: " + recovered);
                else if (json != (expected ?? good)) faults.Add(kind + ": an interrupted write recovered to neither generation");
                else if (!store.Exists(path)) faults.Add(kind + ": the recovered generation was not put back under the real name");
            }
            catch (Exception e) { faults.Add(kind + ": recovery threw " + e.GetType().Name + ": " + e.Message); }
        }

        var report = new StringBuilder();
        report.AppendLine($"{record}: {mutants.Count} mutations of a {mutations.Good.Length}-byte file; worst allocation {worstRatio:F1} bytes per file byte ({worstLargeRatio:F1} for files of 64 KiB or more), worst beyond {t_bytesPerFileByte}x the size {worstExcess} bytes");
        report.AppendLine($"{"kind",-36} {"Loaded",7} {"Missing",7} {"Unreadable",10}");
        foreach (var (kind, row) in counts)
            report.AppendLine($"{kind,-36} {row[0],7} {row[1],7} {row[2],10}");
        report.AppendLine($"{"total",-36} {counts.Values.Sum(r => r[0]),7} {counts.Values.Sum(r => r[1]),7} {counts.Values.Sum(r => r[2]),10}");
        output.WriteLine(report.ToString());
        // Many mutants share a kind and give the same message, so repeats are dropped from the
        // list while the count still includes them.
        Assert.True(faults.Count == 0, faults.Count + " faults, first: " + string.Join("\n", faults.Distinct().Take(20)));
    }

    /// <summary>
    /// Goes through the save manager of a running game, with a damaged primary and a sound backup
    /// side by side.
    /// </summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void A_damaged_primary_loads_its_backup_and_never_starts_a_new_game(Record record)
    {
        var mutations = MutationsOf(record, seed: record == Record.Global ? 7 : 8);
        using var game = new ManagerHarness();
        game.Save.SetNewGame();
        Assert.True(game.Save.ExecSave().Wait());
        string primary = record == Record.Global ? game.GlobalPath() : game.SlotPath(0);
        string backup = record == Record.Global ? game.GlobalPath(backup: true) : game.SlotPath(0, backup: true);
        // The backup is a generation apart from every mutant, so the test can tell which one loaded.
        var backupRecord = Local();
        backupRecord.Money = 4321;
        var backupGlobal = Global(generation: 9);
        backupGlobal.CurrentSaveID = 0;
        byte[] backupBytes = record == Record.Global
            ? SaveFileCodec.Encode(backupGlobal, Key, new SeededRandom(3))
            : SaveFileCodec.Encode(backupRecord, Key, new SeededRandom(3));
        var faults = new List<string>();
        int fromPrimary = 0, fromBackup = 0;

        foreach (var (kind, bytes) in mutations.All)
        {
            // The save at the end of a round may replace these files, so both are put back for
            // every mutant.
            game.Files.Put(primary, bytes);
            game.Files.Put(backup, backupBytes);
            string? expected = Decoded(record, bytes);
            if (record == Record.Global)
            {
                bool ok = game.Save.ExecGloalLoad(false);
                string now = game.Save.GlobalRecord is { } g ? SaveDataJson.ToJson(g) : "none";
                if (!ok || now != (expected ?? SaveDataJson.ToJson(backupGlobal))) faults.Add(kind + ": loaded " + now);
            }
            else
            {
                // 25 differs from the backup's 4321, so a load that leaves the running game as it
                // was cannot pass for a fallback.
                game.Money.Money = 25;
                bool ok = game.Save.ExecLocalLoad(false, 0);
                double want = expected != null && SaveDataJson.TryParseLocal(expected, out var r) ? r!.Money : 4321;
                if (!ok || game.Money.Money != want || game.Save.GetCurrentSaveIndex() != 0)
                    faults.Add(kind + ": load " + ok + ", money " + game.Money.Money + ", slot " + game.Save.GetCurrentSaveIndex());
            }
            // Whatever loaded must save again: a loaded mutant holds odd values, not a broken record.
            if (!game.Save.ExecSave().Wait()) faults.Add(kind + ": the loaded state could not be saved again");
            if (expected != null) fromPrimary++; else fromBackup++;
        }

        output.WriteLine($"{record}: {mutations.All.Count} damaged primaries: {fromPrimary} still loaded as themselves, {fromBackup} fell back to the backup, {faults.Count} faults");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
        // If most mutants still loaded as themselves, the fallback would hardly have been tried.
        Assert.True(fromBackup > fromPrimary);
    }

    /// <summary>
    /// One byte over the cap is the tightest case.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(1 << 20)]
    public void Files_over_the_cap_are_refused_without_being_read(int extraBytes)
    {
        var store = new MemoryFileStore();
        var bytes = new byte[SaveFileLayout.MaxFileBytes + extraBytes];
        // The file begins like a real one and is zeros from there on.
        var start = FileOf("{}");
        start.CopyTo(bytes, 0);
        store.Put(GlobalPath, bytes);
        SaveFileReader.LoadGlobal(store, GlobalPath, Key, out _);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var status = SaveFileReader.LoadGlobal(store, GlobalPath, Key, out var record);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(SaveFileReader.Status.Unreadable, status);
        Assert.Null(record);
        // The status alone proves little, since the padded bytes could also be refused after a
        // read. The small allocation is what shows that the file was not read.
        Assert.True(allocated < t_fixedBytes, allocated + " bytes allocated to refuse a file");
    }
}
