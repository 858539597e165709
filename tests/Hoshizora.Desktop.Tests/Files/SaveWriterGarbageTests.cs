using Hoshizora.Desktop.Platform;
using Hoshizora.Game.Save;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Tests.Files;

/// <summary>The save writer on the real file store: a save of files written before makes next to no garbage on the writer's thread.</summary>
public sealed class SaveWriterGarbageTests : IDisposable
{
    const string t_key = "pr00fk1llt3stk3y0123456789abcdef";
    // What is left is the runtime's own: a cipher context and a file handle for each file.
    const long t_mostBytesPerFile = 512;

    readonly string _dir = ProgramRun.TempDir();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    sealed class QuietLog : ILog
    {
        public readonly List<string> Warnings = new();
        public void Info(string message) { }
        public void Warning(string message) => Warnings.Add(message);
    }

    [Fact]
    public void An_autosave_of_the_same_files_again_makes_next_to_no_garbage()
    {
        var store = new DesktopFileStore(_dir);
        var local = new SaveDataLocal { WorkLVs = new int[20], GiftCounts = new int[20], MiniqueClearTurns = new int[30], MiniqueStoryFlag = new bool[30], LastPresentTime = "2026/12/25 10:00:00" };
        var global = new SaveDataGlobal { SaveCount = 1, LastLoginTime = "2026/12/25 10:00:00" };
        PendingSaveFile File(string name, Action<System.Text.Json.Utf8JsonWriter> json) => new(Path.Combine(store.DataFolder, name), "abcdefghij012345", json);
        // As the game's autosave: the slot and the global record, each with its backup.
        var job = new SaveJob([[
            File("Save_0.sav", w => SaveDataJson.WriteJson(w, local)), File("Save_0_bk.sav", w => SaveDataJson.WriteJson(w, local)),
            File("globalSave.sav", w => SaveDataJson.WriteJson(w, global)), File("globalSave_bk.sav", w => SaveDataJson.WriteJson(w, global)),
        ]], 0, DateTime.UnixEpoch);
        var encoder = new SaveFileEncoder(t_key);
        var names = new SaveFileNames();
        var log = new QuietLog();
        Assert.Null(SaveFileWriter.WriteSave(store, job, encoder, names, log));

        // The least of three saves: a one-off allocation of the runtime on a loaded machine is not the writer's.
        long least = long.MaxValue;
        for (int save = 0; save < 3; save++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var failure = SaveFileWriter.WriteSave(store, job, encoder, names, log);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Null(failure);
        }

        Assert.Empty(log.Warnings);
        Assert.True(least <= 4 * t_mostBytesPerFile, least + " bytes for a save of four files");
        Assert.True(SaveFileReader.TryLoadLocal(store, job.Groups[0][0].Path, t_key, out var loaded));
        Assert.Equal(local.WorkLVs, loaded!.WorkLVs);
    }
}
