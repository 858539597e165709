using System.Globalization;
using Hoshizora.Platform.Services;

namespace Hoshizora.Game.Save.Tools;

/// <summary>
/// Copies of the slots under backups/ in the data folder. The first save of each local day leaves
/// backups/YYYY-MM-DD/ with the slot's two files as that save wrote them; a replacement (an import,
/// a restore) first leaves the files it overwrites in backups/YYYY-MM-DD_HHMMSS/. Of each kind the
/// newest seven folders are kept. Only a file that decodes whole is copied, and every copy is
/// written with the saves' crash-safe writer.
/// </summary>
public sealed class SlotBackups(IFileStore store, string key, ILog log)
{
    public const string t_folderName = "backups";
    public const int t_keptFolders = 7;
    const string t_dayPattern = "yyyy-MM-dd";
    const string t_momentPattern = "yyyy-MM-dd_HHmmss";

    public string Root => Path.Combine(store.DataFolder, t_folderName);

    public static string SlotFileName(int slot, bool isBackup) =>
        (isBackup ? "backup_Save_" : "Save_") + slot.ToString(CultureInfo.InvariantCulture) + SaveDataManager.t_extension;

    /// <summary>Copies the slot's files into the day's folder unless the day already has them; true when they were copied.</summary>
    public bool BackUpDaily(int slot, DateTime now)
    {
        var folder = Path.Combine(Root, now.ToString(t_dayPattern, CultureInfo.InvariantCulture));
        if (store.Exists(Path.Combine(folder, SlotFileName(slot, false)))) return false;
        bool copied = CopySlot(folder, slot);
        Prune(beforeReplace: false);
        return copied;
    }

    /// <summary>Keeps the slot's files before a replacement overwrites them; the folder written, or null when they could not be kept.</summary>
    public string? BackUpBeforeReplace(int slot, DateTime now)
    {
        // A later folder of the same second takes the next number, so it always sorts as the newest.
        var moment = new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
        int sequence = Folders().Where(f => f.BeforeReplace && f.Taken == moment).Select(f => f.Sequence).DefaultIfEmpty(0).Max() + 1;
        var name = now.ToString(t_momentPattern, CultureInfo.InvariantCulture);
        if (sequence > 1) name += "_" + sequence.ToString(CultureInfo.InvariantCulture);
        var folder = Path.Combine(Root, name);
        if (!CopySlot(folder, slot)) return null;
        Prune(beforeReplace: true);
        return folder;
    }

    // The backup copy goes first, so a folder that has the primary copy has both, or lost only the
    // one the reader falls back to. A damaged file on the disk is replaced by its good partner.
    bool CopySlot(string folder, int slot)
    {
        byte[]? primary = ReadWhole(Path.Combine(store.DataFolder, SlotFileName(slot, false)));
        byte[]? second = ReadWhole(Path.Combine(store.DataFolder, SlotFileName(slot, true)));
        primary ??= second;
        second ??= primary;
        if (primary == null || second == null)
        {
            log.Warning("slot " + slot + " has no whole file to keep in " + folder);
            return false;
        }
        try { store.CreateFolder(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("backup folder " + folder + " could not be made: " + e.Message);
            return false;
        }
        return SaveFileWriter.Write(store, Path.Combine(folder, SlotFileName(slot, true)), second, log)
            && SaveFileWriter.Write(store, Path.Combine(folder, SlotFileName(slot, false)), primary, log);
    }

    byte[]? ReadWhole(string path)
    {
        var bytes = store.ReadAll(path, SaveFileLayout.MaxFileBytes);
        return bytes != null && SaveFileCheck.Slot(bytes, key, out _) == ImportRefusal.None ? bytes : null;
    }

    /// <summary>The copies of a slot that can be read, newest first.</summary>
    public IReadOnlyList<BackupEntry> List(int slot)
    {
        var entries = new List<BackupEntry>();
        foreach (var (folder, taken, _, beforeReplace) in Enumerable.Reverse(Folders()))
            if (Read(folder, slot) is { } record) entries.Add(new BackupEntry(folder, taken, beforeReplace, record));
        return entries;
    }

    // Oldest first: by the moment in the name, then by the number added to a second's later folders.
    List<(string Folder, DateTime Taken, int Sequence, bool BeforeReplace)> Folders()
    {
        var found = new List<(string Folder, DateTime Taken, int Sequence, bool BeforeReplace)>();
        foreach (var folder in store.ListFolders(Root))
            if (TryParseFolder(Path.GetFileName(folder), out var taken, out int sequence, out bool beforeReplace))
                found.Add((folder, taken, sequence, beforeReplace));
        found.Sort((a, b) => a.Taken != b.Taken ? a.Taken.CompareTo(b.Taken) : a.Sequence.CompareTo(b.Sequence));
        return found;
    }

    // The copy in a folder, from its second file when the first is damaged; only a whole record counts.
    SaveDataLocal? Read(string folder, int slot)
    {
        foreach (bool isBackup in new[] { false, true })
        {
            var bytes = store.ReadAll(Path.Combine(folder, SlotFileName(slot, isBackup)), SaveFileLayout.MaxFileBytes);
            if (bytes != null && SaveFileCheck.Slot(bytes, key, out var record) == ImportRefusal.None) return record;
        }
        return null;
    }

    static bool TryParseFolder(string name, out DateTime taken, out int sequence, out bool beforeReplace)
    {
        beforeReplace = false;
        sequence = 1;
        if (DateTime.TryParseExact(name, t_dayPattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out taken)) return true;
        beforeReplace = true;
        if (name.Length < t_momentPattern.Length
            || !DateTime.TryParseExact(name[..t_momentPattern.Length], t_momentPattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out taken)) return false;
        var rest = name[t_momentPattern.Length..];
        return rest.Length == 0 || (rest[0] == '_' && int.TryParse(rest[1..], NumberStyles.None, CultureInfo.InvariantCulture, out sequence));
    }

    void Prune(bool beforeReplace)
    {
        var ofKind = Folders().Where(f => f.BeforeReplace == beforeReplace).ToList();
        for (int i = 0; i < ofKind.Count - t_keptFolders; i++) Remove(ofKind[i].Folder);
    }

    // Only the files a backup holds go; anything else the player put there keeps the folder.
    void Remove(string folder)
    {
        try
        {
            foreach (var file in store.ListFiles(folder))
            {
                var name = Path.GetFileName(file);
                if ((name.StartsWith("Save_", StringComparison.Ordinal) || name.StartsWith("backup_Save_", StringComparison.Ordinal)) && name.Contains(SaveDataManager.t_extension, StringComparison.Ordinal))
                    store.Delete(file);
            }
            if (store.ListFiles(folder).Count == 0 && store.ListFolders(folder).Count == 0) store.DeleteFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("old backup " + folder + " could not be removed: " + e.Message);
        }
    }
}
