using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Core;

/// <summary>
/// A memory store seen through a test's own hand: every operation goes to the inner store, and
/// the mutating ones first to <see cref="Before"/>, where a fault can refuse or delay them.
/// </summary>
abstract class ForwardingFileStore(MemoryFileStore inner) : IFileStore
{
    public MemoryFileStore Inner { get; } = inner;

    /// <summary>Called with the kind ("write", "delete", "rename", "flush") and path before each mutating operation or folder flush.</summary>
    protected abstract void Before(string kind, string path);

    public string DataFolder => Inner.DataFolder;
    public string CacheFolder => Inner.CacheFolder;
    public string AssetsFolder => Inner.AssetsFolder;
    public bool Exists(string path) => Inner.Exists(path);
    public long Length(string path) => Inner.Length(path);
    public IReadOnlyList<string> ListFiles(string folder) => Inner.ListFiles(folder);
    public IReadOnlyList<string> ListFolders(string folder) => Inner.ListFolders(folder);
    public void CreateFolder(string folder) { Before("mkdir", folder); Inner.CreateFolder(folder); }
    public void DeleteFolder(string folder) { Before("rmdir", folder); Inner.DeleteFolder(folder); }
    public byte[]? ReadAll(string path, long maxBytes = long.MaxValue) => Inner.ReadAll(path, maxBytes);
    public void WriteAll(string path, ReadOnlySpan<byte> data, bool durable) { Before("write", path); Inner.WriteAll(path, data, durable); }
    public void Delete(string path) { Before("delete", path); Inner.Delete(path); }
    public void Rename(string from, string to) { Before("rename", from); Inner.Rename(from, to); }
    public void FlushFolder(string folder) { Before("flush", folder); Inner.FlushFolder(folder); }
    public AssetRequest ReadAsset(string name) => Inner.ReadAsset(name);
    public void WriteAsset(string name, ReadOnlySpan<byte> data) => Inner.WriteAsset(name, data);
}
