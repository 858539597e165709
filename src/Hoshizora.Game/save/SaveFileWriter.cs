using Hoshizora.Platform.Services;

namespace Hoshizora.Game.Save;

/// <summary>
/// Writes save files so that a failure or a power cut at any point leaves a loadable file:
/// the new content goes to P_temp and reaches the disk first, the previous generation is kept as
/// P_bk, and only then does P_temp become P.
/// </summary>
public static class SaveFileWriter
{
    const string t_tempSuffix = "_temp";
    const string t_previousSuffix = "_bk";

    /// <summary>The file a write is being made in.</summary>
    public static string TempPath(string path) => path + t_tempSuffix;

    /// <summary>Where a write keeps the previous generation.</summary>
    public static string PreviousPath(string path) => path + t_previousSuffix;

    /// <summary>
    /// Writes one file and flushes its folder, so it is durable when this returns. A failing step
    /// ends the write there, is logged as a warning and gives false; the files not yet touched keep
    /// their contents. Never throws for a file-system failure.
    /// </summary>
    public static bool Write(IFileStore store, string path, ReadOnlySpan<byte> content, ILog log) =>
        WriteFile(store, path, content, log) == null && FlushFolder(store, FolderOf(store, path), log) == null;

    /// <summary>
    /// Writes the files of one save in order, group by group, and stops at the first failure.
    /// The folder is flushed once at the end of each group instead of after every file. Until that
    /// flush a power cut may undo any of the group's renames, in any combination, and each file is
    /// still loadable: every P_temp reached the disk before its renames began, and the reader takes
    /// a complete P_temp or P_bk in place of a missing P. Each file then holds this save or the one
    /// before it; the save is finished, and told as finished, only after the flush. The bytes and
    /// names are made in what <paramref name="encoder"/> and <paramref name="names"/> keep, so a
    /// save of files written before makes next to no garbage.
    /// </summary>
    public static SaveFailure? WriteSave(IFileStore store, SaveJob job, SaveFileEncoder encoder, SaveFileNames names, ILog log)
    {
        ArgumentNullException.ThrowIfNull(job);
        ArgumentNullException.ThrowIfNull(encoder);
        ArgumentNullException.ThrowIfNull(names);
        // Indexed, not enumerated: an enumerator of a list seen through its interface is an object of its own.
        for (int g = 0; g < job.Groups.Count; g++)
        {
            var group = job.Groups[g];
            for (int i = 0; i < group.Count; i++)
            {
                var file = group[i];
                var failure = WriteFile(store, file.Path, names.Of(store, file.Path), encoder.Encode(file), log);
                if (failure != null) return failure;
            }
            for (int i = 0; i < group.Count; i++)
            {
                string folder = names.Of(store, group[i].Path).Folder;
                if (FolderCameBefore(store, names, group, i, folder)) continue;
                var flushFailure = FlushFolder(store, folder, log);
                if (flushFailure != null) return flushFailure;
            }
        }
        return null;
    }

    static bool FolderCameBefore(IFileStore store, SaveFileNames names, IReadOnlyList<PendingSaveFile> group, int index, string folder)
    {
        for (int j = 0; j < index; j++)
            if (string.Equals(names.Of(store, group[j].Path).Folder, folder, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// The steps of one file, without the folder flush. A failing step ends the write there, is
    /// logged as a warning and names its cause; the files not yet touched keep their contents.
    /// </summary>
    public static SaveFailure? WriteFile(IFileStore store, string path, ReadOnlySpan<byte> content, ILog log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(path);
        return WriteFile(store, path, SaveFileNames.Make(store, path), content, log);
    }

    enum Step { Write, DeletePrevious, KeepPrevious, Replace }

    static SaveFailure? WriteFile(IFileStore store, string path, SaveFileNames.Names names, ReadOnlySpan<byte> content, ILog log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        string temp = names.Temp;
        string previous = names.Previous;
        // Named only when it fails: a save that succeeds makes no text of its steps.
        var step = Step.Write;
        try
        {
            store.WriteAll(temp, content, durable: true);
            if (!store.Exists(temp)) return Stopped(log, path, temp + " is missing after writing it");

            step = Step.DeletePrevious;
            if (store.Exists(previous)) store.Delete(previous);

            step = Step.KeepPrevious;
            if (store.Exists(path)) store.Rename(path, previous);

            step = Step.Replace;
            if (!store.Exists(temp)) return Stopped(log, path, temp + " vanished before it could replace the file");
            store.Rename(temp, path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string what = step switch
            {
                Step.Write => "write " + temp,
                Step.DeletePrevious => "delete " + previous,
                Step.KeepPrevious => "rename " + path + " to " + previous,
                _ => "rename " + temp + " to " + path,
            };
            return Failed(log, "save " + path + " failed at " + what + ": " + e.GetType().Name + ": " + e.Message, SaveFailure.CauseOf(e));
        }
    }

    /// <summary>Makes the renames in a folder durable.</summary>
    static SaveFailure? FlushFolder(IFileStore store, string folder, ILog log)
    {
        try { store.FlushFolder(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Failed(log, "save failed at flush the folder " + folder + ": " + e.GetType().Name + ": " + e.Message, SaveFailure.CauseOf(e));
        }
        return null;
    }

    static SaveFailure Stopped(ILog log, string path, string why) =>
        Failed(log, "save " + path + " stopped: " + why, SaveFailure.Cause.Other);

    static SaveFailure Failed(ILog log, string detail, SaveFailure.Cause why)
    {
        log.Warning(detail);
        return new SaveFailure(why, detail);
    }

    /// <summary>The folder a file is in, as its folder flush names it.</summary>
    internal static string FolderOf(IFileStore store, string path)
    {
        int slash = path.LastIndexOfAny(['/', '\\']);
        return slash > 0 ? path.Substring(0, slash) : store.DataFolder;
    }
}
