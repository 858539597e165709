using Hoshizora.Platform.Services;

namespace Hoshizora.Game.Save;

/// <summary>
/// Reads a save file into its record and tells a missing file from an unreadable one, which is
/// what the caller needs to choose between the backup file, a default record and a new game.
/// Never throws for a file-system failure or damaged content.
/// </summary>
public static class SaveFileReader
{
    public enum Status
    {
        /// <summary>The record was read (possibly after mending an interrupted write).</summary>
        Loaded = 0,
        /// <summary>There is no such file, nor anything left of a write to it.</summary>
        Missing = 1,
        /// <summary>The file (or what is left of a write) is there but cannot be read, decrypted or parsed.</summary>
        Unreadable = 2,
        Max = 3,
    }

    public static bool TryLoadGlobal(IFileStore store, string path, string key, out SaveDataGlobal? record) =>
        LoadGlobal(store, path, key, out record) == Status.Loaded;

    public static bool TryLoadLocal(IFileStore store, string path, string key, out SaveDataLocal? record) =>
        LoadLocal(store, path, key, out record) == Status.Loaded;

    public static Status LoadGlobal(IFileStore store, string path, string key, out SaveDataGlobal? record, ILog? log = null) =>
        Load(store, path, key, log, bytes => SaveFileCodec.TryDecodeGlobal(bytes, key, out var r) ? r : null, out record);

    public static Status LoadLocal(IFileStore store, string path, string key, out SaveDataLocal? record, ILog? log = null) =>
        Load(store, path, key, log, bytes => SaveFileCodec.TryDecodeLocal(bytes, key, out var r) ? r : null, out record);

    static Status Load<T>(IFileStore store, string path, string key, ILog? log, Func<byte[], T?> decode, out T? record)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(path);
        record = null;
        if (!SaveCipher.IsValidKey(key))
        {
            log?.Warning("save " + path + " not read: the save key is not of the valid form");
            return Status.Unreadable;
        }
        try
        {
            // Read first and ask whether the file exists only when nothing came back: a load is
            // then one open and read, like reading the bytes alone.
            var bytes = store.ReadAll(path, SaveFileLayout.MaxFileBytes);
            if (bytes == null && !store.Exists(path)) return Recover(store, path, log, decode, out record);
            record = bytes == null ? null : decode(bytes);
            return record != null ? Status.Loaded : Status.Unreadable;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning("save " + path + " not read: " + e.GetType().Name + ": " + e.Message);
            record = null;
            return Status.Unreadable;
        }
    }

    // Our own safeguard. A write keeps the old file as "_bk" and renames the finished "_temp" into
    // place last, so a write stopped between those two renames leaves no file under the real name.
    // A missing file next to either companion is such an interrupted write, not a missing save:
    // a complete "_temp" is the newest content (it reached the disk before any rename), else "_bk"
    // is the generation before it. The chosen file is renamed back to the real name, so the next
    // write starts from the usual state and nothing is lost.
    static Status Recover<T>(IFileStore store, string path, ILog? log, Func<byte[], T?> decode, out T? record)
        where T : class
    {
        record = null;
        bool anyLeft = false;
        foreach (string candidate in new[] { SaveFileWriter.TempPath(path), SaveFileWriter.PreviousPath(path) })
        {
            if (!store.Exists(candidate)) continue;
            anyLeft = true;
            var found = ReadAndDecode(store, candidate, decode);
            if (found == null) continue;
            try
            {
                store.Rename(candidate, path);
                log?.Info("save " + path + " was left by an interrupted write; restored it from " + candidate);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The content is good even where the rename is refused; the next save rewrites the file.
                log?.Warning("save " + path + " read from " + candidate + " but not restored: " + e.GetType().Name + ": " + e.Message);
            }
            record = found;
            return Status.Loaded;
        }
        return anyLeft ? Status.Unreadable : Status.Missing;
    }

    static T? ReadAndDecode<T>(IFileStore store, string path, Func<byte[], T?> decode) where T : class
    {
        var bytes = store.ReadAll(path, SaveFileLayout.MaxFileBytes);
        return bytes == null ? null : decode(bytes);
    }
}
