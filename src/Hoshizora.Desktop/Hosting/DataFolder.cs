using Hoshizora.Desktop.Platform;

namespace Hoshizora.Desktop.Hosting;

/// <summary>Checks the folder the game keeps its files in, and makes it with cache/ and assets/ when it is new.</summary>
public static class DataFolder
{
    /// <summary>The folder's full path, ready to use; a <see cref="StartupException"/> naming the path and the fault otherwise.</summary>
    public static string Prepare(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new StartupException("the data folder is an empty name; give --data-dir a folder");
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or IOException)
        { throw new StartupException($"the data folder {path} is not a usable path ({e.Message})"); }
        if (File.Exists(full)) throw new StartupException($"the data folder {full} is a file, not a folder");
        var blocker = FileAmongParents(full);
        if (blocker != null) throw new StartupException($"the data folder {full} cannot be made: {blocker} is a file, not a folder");
        foreach (var folder in new[] { full, Path.Combine(full, "cache"), Path.Combine(full, "assets") })
        {
            // A file where cache/ or assets/ belongs costs only the card pictures: the file store says so in the log and the game runs on.
            if (folder != full && File.Exists(folder)) continue;
            try { RegularFile.CreatePrivateFolder(folder); }
            catch (UnauthorizedAccessException) { throw new StartupException($"the folder {folder} cannot be made: permission denied (the data folder {full} must be writable)"); }
            catch (IOException e) { throw new StartupException($"the folder {folder} cannot be made: {e.Message}"); }
        }
        return full;
    }

    static string? FileAmongParents(string full)
    {
        for (var dir = Path.GetDirectoryName(full); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
            if (File.Exists(dir)) return dir;
        return null;
    }
}
