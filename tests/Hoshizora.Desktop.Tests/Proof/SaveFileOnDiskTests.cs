using Hoshizora.Desktop.Platform;
using Hoshizora.Game.Save;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Tests.Proof;

/// <summary>The save reader on the real file store: an oversized file is refused before anything is read.</summary>
public sealed class SaveFileOnDiskTests
{
    const string t_key = "pr00fk1llt3stk3y0123456789abcdef";

    [Theory]
    [InlineData(1)]
    [InlineData(64 << 20)]
    [InlineData(int.MaxValue)]
    public void An_oversized_save_file_is_unreadable_without_being_read(long extraBytes)
    {
        string dir = ProgramRun.TempDir();
        try
        {
            var store = new DesktopFileStore(dir);
            string path = Path.Combine(store.DataFolder, "globalSave.sav");
            var good = SaveFileCodec.Encode(new SaveDataGlobal { SaveCount = 2 }, t_key, new SeededRandom(1));
            using (var f = new FileStream(path, FileMode.Create))
            {
                f.Write(good);
                f.SetLength(SaveFileLayout.MaxFileBytes + extraBytes); // sparse: nothing is written past the record
            }
            SaveFileReader.LoadGlobal(store, path, t_key, out _);

            long before = GC.GetAllocatedBytesForCurrentThread();
            var status = SaveFileReader.LoadGlobal(store, path, t_key, out var record);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(SaveFileReader.Status.Unreadable, status);
            Assert.Null(record);
            Assert.True(allocated < 64 * 1024, allocated + " bytes allocated to refuse the file");

            // The same record at its own size loads, so the refusal above is the size alone.
            File.WriteAllBytes(path, good);
            Assert.Equal(SaveFileReader.Status.Loaded, SaveFileReader.LoadGlobal(store, path, t_key, out record));
            Assert.Equal(2, record!.SaveCount);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
