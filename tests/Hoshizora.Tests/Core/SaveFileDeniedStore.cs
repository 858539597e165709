namespace Hoshizora.Tests.Core;

/// <summary>A memory store whose chosen operations are refused the way a read-only folder refuses them.</summary>
sealed class SaveFileDeniedStore() : ForwardingFileStore(new())
{
    /// <summary>Called with the kind ("write", "delete", "rename") and path; true refuses the operation.</summary>
    public Func<string, string, bool>? DenyAt { get; set; }

    protected override void Before(string kind, string path)
    {
        if (DenyAt?.Invoke(kind, path) == true) throw new UnauthorizedAccessException("access denied: " + path);
    }
}
