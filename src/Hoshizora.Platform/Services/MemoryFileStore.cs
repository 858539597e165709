namespace Hoshizora.Platform.Services;

/// <summary>
/// Files kept in memory, for tests. <see cref="FailAt"/> makes a chosen operation fail, to prove
/// that a write interrupted at any step leaves something loadable. Safe to use from a worker
/// thread and the main thread at once, as the save writer does.
/// </summary>
public sealed class MemoryFileStore : IFileStore
{
    readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    readonly List<string> _journal = new();
    readonly HashSet<string> _folders = new(StringComparer.Ordinal);

    public string DataFolder { get; init; } = "/data";
    public string CacheFolder { get; init; } = "/cache";
    public string AssetsFolder { get; init; } = "/assets";

    /// <summary>
    /// Called before every mutating operation with its kind ("write", "delete", "rename", "mkdir",
    /// "rmdir", "asset") and path, on the thread doing it; return true to make it fail.
    /// </summary>
    public Func<string, string, bool>? FailAt { get; set; }

    /// <summary>Every mutating operation done so far but the asset writes, as "kind path".</summary>
    public IReadOnlyList<string> Journal { get { lock (_files) return _journal.ToArray(); } }

    public IReadOnlyCollection<string> Paths { get { lock (_files) return _files.Keys.ToArray(); } }

    public bool Exists(string path) { lock (_files) return _files.ContainsKey(path); }

    public long Length(string path) { lock (_files) return _files.TryGetValue(path, out var b) ? b.Length : -1; }

    public IReadOnlyList<string> ListFiles(string folder)
    {
        string prefix = folder.TrimEnd('/', '\\') + "/";
        lock (_files)
            return _files.Keys.Where(p => p.StartsWith(prefix, StringComparison.Ordinal) && p.IndexOf('/', prefix.Length) < 0).ToArray();
    }

    public byte[]? ReadAll(string path, long maxBytes = long.MaxValue)
    {
        lock (_files) return _files.TryGetValue(path, out var b) && b.Length <= maxBytes ? (byte[])b.Clone() : null;
    }

    public void WriteAll(string path, ReadOnlySpan<byte> data, bool durable)
    {
        var copy = data.ToArray();
        lock (_files)
        {
            Check("write", path);
            _files[path] = copy;
            _journal.Add("write " + path);
        }
    }

    public void Delete(string path)
    {
        lock (_files)
        {
            Check("delete", path);
            _files.Remove(path);
            _journal.Add("delete " + path);
        }
    }

    public void Rename(string from, string to)
    {
        lock (_files)
        {
            Check("rename", from);
            if (!_files.Remove(from, out var b)) throw new FileNotFoundException("no such file", from);
            if (_files.ContainsKey(to)) { _files[from] = b; throw new IOException("target exists: " + to); }
            _files[to] = b;
            _journal.Add("rename " + from + " " + to);
        }
    }

    public void FlushFolder(string folder) { }

    // A folder is there once made or while a file lies below it.
    public IReadOnlyList<string> ListFolders(string folder)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        lock (_files)
            foreach (var f in _folders.Concat(_files.Keys.Select(Parent)))
                for (var p = f; p != null; p = Parent(p))
                    if (Parent(p) == Trim(folder)) found.Add(p);
        return found.ToList();
    }

    public void CreateFolder(string folder)
    {
        lock (_files)
        {
            Check("mkdir", folder);
            if (_folders.Add(Trim(folder))) _journal.Add("mkdir " + folder);
        }
    }

    public void DeleteFolder(string folder)
    {
        lock (_files)
        {
            Check("rmdir", folder);
            var f = Trim(folder);
            if (_files.Keys.Any(p => p.StartsWith(f + "/", StringComparison.Ordinal)) || _folders.Any(p => p.StartsWith(f + "/", StringComparison.Ordinal)))
                throw new IOException("folder not empty: " + folder);
            _folders.Remove(f);
            _journal.Add("rmdir " + folder);
        }
    }

    static string Trim(string folder) => folder.Length > 1 ? folder.TrimEnd('/') : folder;

    static string? Parent(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash > 0 ? path.Substring(0, slash) : slash == 0 && path.Length > 1 ? "/" : null;
    }

    readonly List<Task> _assetReads = new();

    public AssetRequest ReadAsset(string name)
    {
        var read = Task.Run(() =>
        {
            lock (_files) return _files.TryGetValue(Path.Combine(AssetsFolder, name), out var b) ? (byte[]?)b.Clone() : null;
        });
        lock (_files)
        {
            _assetReads.RemoveAll(static r => r.IsCompleted);
            _assetReads.Add(read);
        }
        return new AssetRequest(read);
    }

    /// <summary>
    /// Blocks until every asset read asked for so far has finished; false when the limit passed first.
    /// Tests wait on this between frames rather than on the clock, which a loaded machine outruns.
    /// </summary>
    public bool WaitForAssetReads(TimeSpan limit)
    {
        Task[] reads;
        lock (_files) reads = _assetReads.ToArray();
        return Task.WaitAll(reads, limit);
    }

    public void WriteAsset(string name, ReadOnlySpan<byte> data)
    {
        var copy = data.ToArray();
        var path = Path.Combine(AssetsFolder, name);
        // Checked outside the lock: a test that holds a card's write there must not hold up the saves.
        Check("asset", path);
        lock (_files) _files[path] = copy;
    }

    /// <summary>Puts bytes in place directly, without the journal or failures (test set-up).</summary>
    public void Put(string path, byte[] bytes) { lock (_files) _files[path] = bytes; }

    public byte[]? Get(string path) { lock (_files) return _files.TryGetValue(path, out var b) ? b : null; }

    void Check(string kind, string path)
    {
        if (FailAt?.Invoke(kind, path) == true) throw new IOException($"simulated failure: {kind} {path}");
    }
}
