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
        WriteFile(store, path, content, log) == null && FlushFolders(store, [path], log) == null;

    /// <summary>
    /// Writes the files of one save in order, group by group, and stops at the first failure.
    /// The folder is flushed once at the end of each group instead of after every file. Until that
    /// flush a power cut may undo any of the group's renames, in any combination, and each file is
    /// still loadable: every P_temp reached the disk before its renames began, and the reader takes
    /// a complete P_temp or P_bk in place of a missing P. Each file then holds this save or the one
    /// before it; the save is finished, and told as finished, only after the flush.
    /// </summary>
    public static SaveFailure? WriteSave(IFileStore store, SaveJob job, Func<PendingSaveFile, byte[]> encode, ILog log)
    {
        ArgumentNullException.ThrowIfNull(job);
        ArgumentNullException.ThrowIfNull(encode);
        foreach (var group in job.Groups)
        {
            foreach (var file in group)
            {
                var failure = WriteFile(store, file.Path, encode(file), log);
                if (failure != null) return failure;
            }
            var flushFailure = FlushFolders(store, group.Select(f => f.Path), log);
            if (flushFailure != null) return flushFailure;
        }
        return null;
    }

    /// <summary>
    /// The steps of one file, without the folder flush. A failing step ends the write there, is
    /// logged as a warning and names its cause; the files not yet touched keep their contents.
    /// </summary>
    public static SaveFailure? WriteFile(IFileStore store, string path, ReadOnlySpan<byte> content, ILog log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        string temp = TempPath(path);
        string previous = PreviousPath(path);
        string step = "write " + temp;
        try
        {
            store.WriteAll(temp, content, durable: true);
            if (!store.Exists(temp)) return Stopped(log, path, temp + " is missing after writing it");

            step = "delete " + previous;
            if (store.Exists(previous)) store.Delete(previous);

            step = "rename " + path + " to " + previous;
            if (store.Exists(path)) store.Rename(path, previous);

            step = "rename " + temp + " to " + path;
            if (!store.Exists(temp)) return Stopped(log, path, temp + " vanished before it could replace the file");
            store.Rename(temp, path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Failed(log, "save " + path + " failed at " + step + ": " + e.GetType().Name + ": " + e.Message, SaveFailure.CauseOf(e));
        }
    }

    /// <summary>Makes the renames in the folders of these files durable, each folder once.</summary>
    static SaveFailure? FlushFolders(IFileStore store, IEnumerable<string> paths, ILog log)
    {
        foreach (var folder in paths.Select(p => FolderOf(store, p)).Distinct(StringComparer.Ordinal))
        {
            try { store.FlushFolder(folder); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Failed(log, "save failed at flush the folder " + folder + ": " + e.GetType().Name + ": " + e.Message, SaveFailure.CauseOf(e));
            }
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

    static string FolderOf(IFileStore store, string path)
    {
        int slash = path.LastIndexOfAny(['/', '\\']);
        return slash > 0 ? path.Substring(0, slash) : store.DataFolder;
    }
}
