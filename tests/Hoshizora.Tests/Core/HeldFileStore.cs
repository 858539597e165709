using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Core;

/// <summary>
/// In-memory files whose writes wait while held, as a slow disk would make them: a test can see
/// what the frame does while a save is still under way, then let it go.
/// </summary>
sealed class HeldFileStore(MemoryFileStore inner) : IFileStore
{
    readonly ManualResetEventSlim _open = new(true);
    int _waitingWrites;

    public MemoryFileStore Inner { get; } = inner;

    /// <summary>Writes started and now waiting for <see cref="Release"/>.</summary>
    public int WaitingWrites => Volatile.Read(ref _waitingWrites);

    public void Hold() => _open.Reset();
    public void Release() => _open.Set();

    /// <summary>Blocks until a write is waiting (the worker has begun a save); false after ten seconds.</summary>
    public bool WaitForAWaitingWrite() => SpinWait.SpinUntil(() => WaitingWrites > 0, TimeSpan.FromSeconds(10));

    public string DataFolder => Inner.DataFolder;
    public string CacheFolder => Inner.CacheFolder;
    public string AssetsFolder => Inner.AssetsFolder;
    public bool Exists(string path) => Inner.Exists(path);
    public long Length(string path) => Inner.Length(path);
    public IReadOnlyList<string> ListFiles(string folder) => Inner.ListFiles(folder);
    public byte[]? ReadAll(string path, long maxBytes = long.MaxValue) => Inner.ReadAll(path, maxBytes);

    public void WriteAll(string path, ReadOnlySpan<byte> data, bool durable)
    {
        Interlocked.Increment(ref _waitingWrites);
        _open.Wait();
        Interlocked.Decrement(ref _waitingWrites);
        Inner.WriteAll(path, data, durable);
    }

    public void Delete(string path) => Inner.Delete(path);
    public void Rename(string from, string to) => Inner.Rename(from, to);
    public void FlushFolder(string folder) => Inner.FlushFolder(folder);
    public AssetRequest ReadAsset(string name) => Inner.ReadAsset(name);
    public void WriteAsset(string name, ReadOnlySpan<byte> data) => Inner.WriteAsset(name, data);
}
