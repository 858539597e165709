using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Proof;

/// <summary>
/// Files in memory that keep nothing but the files themselves (no journal of operations), so a day
/// of saves leaves the test's own memory flat and any growth seen is the game's. The save writer's
/// worker and the frame may use it at once.
/// </summary>
sealed class QuietFileStore : IFileStore
{
    readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public string DataFolder => "/data";
    public string CacheFolder => "/cache";
    public string AssetsFolder => "/assets";

    public int Count { get { lock (_files) return _files.Count; } }

    public bool Exists(string path) { lock (_files) return _files.ContainsKey(path); }

    public long Length(string path) { lock (_files) return _files.TryGetValue(path, out var b) ? b.Length : -1; }

    public IReadOnlyList<string> ListFiles(string folder)
    {
        lock (_files) return _files.Keys.Where(p => Path.GetDirectoryName(p) == folder).ToArray();
    }

    public byte[]? ReadAll(string path, long maxBytes = long.MaxValue)
    {
        lock (_files) return _files.TryGetValue(path, out var b) && b.Length <= maxBytes ? (byte[])b.Clone() : null;
    }

    public void WriteAll(string path, ReadOnlySpan<byte> data, bool durable)
    {
        var copy = data.ToArray();
        lock (_files) _files[path] = copy;
    }

    public void Delete(string path) { lock (_files) _files.Remove(path); }

    public void Rename(string from, string to)
    {
        lock (_files)
        {
            if (_files.ContainsKey(to)) throw new IOException("target exists: " + to);
            if (!_files.Remove(from, out var b)) throw new FileNotFoundException("no such file", from);
            _files[to] = b;
        }
    }

    public void FlushFolder(string folder) { }

    // A folder is there while a file is in it: enough for the backups kept beside the saves.
    public IReadOnlyList<string> ListFolders(string folder)
    {
        lock (_files)
            return _files.Keys.Select(p => Path.GetDirectoryName(p)).Where(d => d != null && Path.GetDirectoryName(d) == folder)
                .Select(d => d!).Distinct().ToArray();
    }

    public void CreateFolder(string folder) { }

    public void DeleteFolder(string folder) { }

    public AssetRequest ReadAsset(string name)
    {
        byte[]? found;
        lock (_files) found = _files.TryGetValue(Path.Combine(AssetsFolder, name), out var b) ? (byte[])b.Clone() : null;
        return new AssetRequest(Task.FromResult(found));
    }

    public void WriteAsset(string name, ReadOnlySpan<byte> data)
    {
        var copy = data.ToArray();
        lock (_files) _files[Path.Combine(AssetsFolder, name)] = copy;
    }
}
