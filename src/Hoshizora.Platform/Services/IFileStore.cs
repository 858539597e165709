namespace Hoshizora.Platform.Services;

/// <summary>
/// The app's folders: the private data folder (saves), a temporary cache folder and the read-only
/// assets folder. Paths are full paths as the store's folders give them. Failing operations throw
/// <see cref="IOException"/> (or <see cref="UnauthorizedAccessException"/>); callers decide what a
/// failure means.
/// </summary>
public interface IFileStore
{
    string DataFolder { get; }
    string CacheFolder { get; }
    string AssetsFolder { get; }

    bool Exists(string path);

    /// <summary>Length of the file in bytes, or -1 when there is none.</summary>
    long Length(string path);

    /// <summary>
    /// Full paths of the files directly in a folder, in no particular order; empty when the folder
    /// is missing or cannot be listed.
    /// </summary>
    IReadOnlyList<string> ListFiles(string folder);

    /// <summary>Reads a whole file, or null when it is missing, longer than maxBytes or cannot be read.</summary>
    byte[]? ReadAll(string path, long maxBytes = long.MaxValue);

    /// <summary>
    /// Creates or truncates the file, writes all of data and closes it. With durable set the data
    /// reaches the disk before this returns (so a later rename cannot expose a half-written file).
    /// </summary>
    void WriteAll(string path, ReadOnlySpan<byte> data, bool durable);

    void Delete(string path);

    /// <summary>Renames a file; the target must not exist.</summary>
    void Rename(string from, string to);

    /// <summary>
    /// Makes completed renames in the folder durable (a no-op where the system has no such call);
    /// throws <see cref="IOException"/> when the system reports that it could not.
    /// </summary>
    void FlushFolder(string folder);

    /// <summary>The folders directly inside a folder, as full paths in no particular order; empty when there is none or it cannot be listed.</summary>
    IReadOnlyList<string> ListFolders(string folder);

    /// <summary>Creates the folder and any missing folder above it; nothing when it exists.</summary>
    void CreateFolder(string folder);

    /// <summary>Removes an empty folder.</summary>
    void DeleteFolder(string folder);

    /// <summary>Reads an asset by its name relative to the assets folder; completes in a later frame.</summary>
    AssetRequest ReadAsset(string name);

    /// <summary>
    /// Writes a file into the assets folder through a temporary file made durable before it takes the
    /// name (the game writes its card pictures there once, from a worker); safe from any thread, and
    /// two writes of one name never mix.
    /// </summary>
    void WriteAsset(string name, ReadOnlySpan<byte> data);
}
