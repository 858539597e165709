namespace Hoshizora.Platform.Services;

/// <summary>A request under way; poll <see cref="IsDone"/> once a frame, then read Text or Error.</summary>
public sealed class HttpRequest
{
    readonly Task<HttpResult> _task;

    public HttpRequest(Task<HttpResult> task) => _task = task;

    public static HttpRequest Completed(HttpResult result) => new(Task.FromResult(result));

    public bool IsDone => _task.IsCompleted;

    HttpResult? Result => _task.IsCompletedSuccessfully ? _task.Result : null;

    /// <summary>The body when the server answered with success; null otherwise.</summary>
    public string? Text => Result?.Error == null ? Result?.Body : null;

    /// <summary>What went wrong (network error, time-out, non-success status); null on success.</summary>
    public string? Error => !IsDone ? null : _task.IsFaulted ? (_task.Exception?.GetBaseException().Message ?? "error") : Result?.Error;

    public int StatusCode => Result?.StatusCode ?? 0;
}

public sealed record HttpResult(int StatusCode, string? Body, string? Error);
