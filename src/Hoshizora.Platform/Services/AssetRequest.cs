namespace Hoshizora.Platform.Services;

/// <summary>An asset read that completes in a later frame: poll <see cref="IsDone"/> each frame.</summary>
public sealed class AssetRequest
{
    readonly Task<byte[]?> _task;

    public AssetRequest(Task<byte[]?> task) => _task = task;

    public static AssetRequest Completed(byte[]? bytes) => new(Task.FromResult(bytes));

    public bool IsDone => _task.IsCompleted;

    /// <summary>The bytes once done; null when the asset is missing or could not be read.</summary>
    public byte[]? Bytes => _task.IsCompletedSuccessfully ? _task.Result : null;

    public string? Error => _task.IsFaulted ? _task.Exception?.GetBaseException().Message : (IsDone && Bytes == null ? "not found" : null);
}
