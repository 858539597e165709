using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Core;

/// <summary>A memory store whose chosen operations are refused the way a read-only folder refuses them.</summary>
sealed class SaveFileDeniedStore : IFileStore
{
    public MemoryFileStore Inner { get; } = new();

    /// <summary>Called with the kind ("write", "delete", "rename") and path; true refuses the operation.</summary>
    public Func<string, string, bool>? DenyAt { get; set; }

    public string DataFolder => Inner.DataFolder;
    public string CacheFolder => Inner.CacheFolder;
    public string AssetsFolder => Inner.AssetsFolder;
    public bool Exists(string path) => Inner.Exists(path);
    public long Length(string path) => Inner.Length(path);
    public byte[]? ReadAll(string path, long maxBytes = long.MaxValue) => Inner.ReadAll(path, maxBytes);
    public void WriteAll(string path, ReadOnlySpan<byte> data, bool durable) { Check("write", path); Inner.WriteAll(path, data, durable); }
    public void Delete(string path) { Check("delete", path); Inner.Delete(path); }
    public void Rename(string from, string to) { Check("rename", from); Inner.Rename(from, to); }
    public void FlushFolder(string folder) => Inner.FlushFolder(folder);
    public IReadOnlyList<string> ListFiles(string folder) => Inner.ListFiles(folder);
    public IReadOnlyList<string> ListFolders(string folder) => Inner.ListFolders(folder);
    public void CreateFolder(string folder) { Check("mkdir", folder); Inner.CreateFolder(folder); }
    public void DeleteFolder(string folder) { Check("rmdir", folder); Inner.DeleteFolder(folder); }
    public AssetRequest ReadAsset(string name) => Inner.ReadAsset(name);
    public void WriteAsset(string name, ReadOnlySpan<byte> data) => Inner.WriteAsset(name, data);

    void Check(string kind, string path)
    {
        if (DenyAt?.Invoke(kind, path) == true) throw new UnauthorizedAccessException("access denied: " + path);
    }
}
