using Hoshizora.Platform.Services;

namespace Hoshizora.Game.Core.Save;

/// <summary>
/// Writes one save file so that a failure or a power cut at any point leaves a loadable file:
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
    /// Writes content to path. A failing step ends the write there, is logged as a warning and gives
    /// false; the files not yet touched keep their contents. Never throws for a file-system failure.
    /// </summary>
    public static bool Write(IFileStore store, string path, ReadOnlySpan<byte> content, ILog log)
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
            if (!store.Exists(temp))
            {
                log.Warning("save " + path + " stopped: " + temp + " is missing after writing it");
                return false;
            }

            step = "delete " + previous;
            if (store.Exists(previous)) store.Delete(previous);

            step = "rename " + path + " to " + previous;
            if (store.Exists(path)) store.Rename(path, previous);

            step = "rename " + temp + " to " + path;
            if (!store.Exists(temp))
            {
                log.Warning("save " + path + " stopped: " + temp + " vanished before it could replace the file");
                return false;
            }
            store.Rename(temp, path);

            step = "flush the folder of " + path;
            store.FlushFolder(FolderOf(store, path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("save " + path + " failed at " + step + ": " + e.GetType().Name + ": " + e.Message);
            return false;
        }
    }

    static string FolderOf(IFileStore store, string path)
    {
        int slash = path.LastIndexOfAny(['/', '\\']);
        return slash > 0 ? path.Substring(0, slash) : store.DataFolder;
    }
}
