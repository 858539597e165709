/*
 * Gives the game its file access. Length, ReadAll and the two listings turn I/O and permission
 * errors into plain answers, while writing, renaming and deleting let them reach the caller.
 * Assets are addressed by name, checked by AssetPath, read on a worker and written through a
 * temporary file under a lock; the other methods take paths as given. For a rename meant to
 * outlast a power cut, write with durable set, rename, then call FlushFolder.
 */
using System.Runtime.InteropServices;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Platform;

/// <summary>The game's folders on disk: saves in the data folder, with cache/ and assets/ beside them.</summary>
public sealed class DesktopFileStore : IFileStore
{
    public DesktopFileStore(string dataFolder)
    {
        // Made absolute once, so a later change of the current directory does not move the
        // folders.
        DataFolder = Path.GetFullPath(dataFolder);
        CacheFolder = Path.Combine(DataFolder, "cache");
        AssetsFolder = Path.Combine(DataFolder, "assets");
        // A failure here is not caught and ends the construction, whereas the two side folders
        // only report theirs. It comes first because they lie inside it.
        RegularFile.CreatePrivateFolder(DataFolder);
        CreateSideFolder(CacheFolder, "the share picture");
        CreateSideFolder(AssetsFolder, "card pictures");
    }

    /// <summary>
    /// The initializer runs before the constructor's body, so CreateSideFolder can already add to
    /// the list there.
    /// </summary>
    readonly List<string> _folderProblems = new();

    /// <summary>What went wrong making the cache and assets folders; the game runs on without what they hold.</summary>
    public IReadOnlyList<string> FolderProblems => _folderProblems;

    void CreateSideFolder(string folder, string without)
    {
        try { RegularFile.CreatePrivateFolder(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _folderProblems.Add($"could not make the folder {folder} ({e.Message}): carrying on without {without}");
        }
    }

    public string DataFolder { get; }
    public string CacheFolder { get; }
    public string AssetsFolder { get; }

    public bool Exists(string path) => File.Exists(path);

    /// <summary>
    /// Gives -1 for a missing or unreadable file, which keeps it apart from an empty one, whose
    /// length is 0.
    /// </summary>
    public long Length(string path)
    {
        try { var f = new FileInfo(path); return f.Exists ? f.Length : -1; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return -1; }
    }

    public IReadOnlyList<string> ListFiles(string folder)
    {
        try { return Directory.GetFiles(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Array.Empty<string>(); }
    }

    public byte[]? ReadAll(string path, long maxBytes = long.MaxValue)
    {
        // A caller can lower the limit but not raise it: the default of long.MaxValue comes down
        // to DefaultMaxBytes.
        try { return RegularFile.ReadAll(path, Math.Min(maxBytes, RegularFile.DefaultMaxBytes)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    public void WriteAll(string path, ReadOnlySpan<byte> data, bool durable)
    {
        using var fs = RegularFile.Create(path);
        fs.Write(data);
        // With durable the system is asked to put the bytes on the disk itself; otherwise they are
        // only handed to the system.
        fs.Flush(flushToDisk: durable);
    }

    public void Delete(string path) => File.Delete(path);

    /// <summary>
    /// Throws when the target already exists, so a rename cannot replace a file.
    /// </summary>
    public void Rename(string from, string to) => File.Move(from, to, overwrite: false);

    /// <summary>
    /// A rename changes the folder, not the file, so flushing the file alone does not secure its
    /// new name. On systems other than Linux and macOS this returns without doing anything.
    /// </summary>
    public void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        int fd = open(folder, 0 /* O_RDONLY */);
        if (fd < 0) throw FolderFlushFailed("open", folder);
        bool synced = fsync(fd) == 0;
        // Built before close runs, because close could replace the last error from which the
        // message is read. The descriptor is closed whether or not the sync worked.
        var syncError = synced ? null : FolderFlushFailed("fsync", folder);
        bool closed = close(fd) == 0;
        // The renames are done but may not survive a power cut: the caller must hear of it.
        if (syncError != null) throw syncError;
        if (!closed) throw FolderFlushFailed("close", folder);
    }

    static IOException FolderFlushFailed(string call, string folder) =>
        new($"{call} of the folder {folder} failed: {new System.ComponentModel.Win32Exception(Marshal.GetLastPInvokeError()).Message}");

    public IReadOnlyList<string> ListFolders(string folder)
    {
        try { return Directory.GetDirectories(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Array.Empty<string>(); }
    }

    public void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    /// <summary>
    /// Throws when the folder still holds anything.
    /// </summary>
    public void DeleteFolder(string folder) => Directory.Delete(folder, recursive: false);

    public AssetRequest ReadAsset(string name)
    {
        // A name that is refused gives a null result here, as a missing file does; WriteAsset
        // throws for it instead.
        var path = AssetPath(name);
        return new AssetRequest(Task.Run(() => path != null && File.Exists(path) ? ReadAll(path) : null));
    }

    // Asset writes come from workers: one at a time, so two writes of a name never share its temp file.
    readonly object _assetWrites = new();

    public void WriteAsset(string name, ReadOnlySpan<byte> data)
    {
        var path = AssetPath(name) ?? throw new ArgumentException("an asset name is a plain file name", nameof(name));
        // The bytes go to a neighbour first, "a.png_temp" for "a.png", and take the real name only
        // once complete and flushed, so a write that fails midway leaves the old asset in place.
        var temp = path + "_temp";
        lock (_assetWrites)
        {
            WriteAll(temp, data, durable: true);
            File.Move(temp, path, overwrite: true);
        }
    }

    // Asset names are plain file names: nothing may reach outside the folder.
    string? AssetPath(string name) =>
        name.Length > 0 && Path.GetFileName(name) == name && name != "." && name != ".." ? Path.Combine(AssetsFolder, name) : null;

    /// <summary>
    /// SetLastError keeps the call's error code for FolderFlushFailed to read.
    /// </summary>
    [DllImport("libc", SetLastError = true)] static extern int open(string path, int flags);
    [DllImport("libc", SetLastError = true)] static extern int fsync(int fd);
    [DllImport("libc", SetLastError = true)] static extern int close(int fd);
}
