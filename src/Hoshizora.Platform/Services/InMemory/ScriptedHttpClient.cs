namespace Hoshizora.Platform.Services.InMemory;

/// <summary>HTTP for tests: answers come from a handler; requests are recorded.</summary>
public sealed class ScriptedHttpClient : IHttpClient
{
    readonly List<string> _sent = new();

    /// <summary>Method ("GET"/"POST"), url and form body → result; null never completes (a stall).</summary>
    public Func<string, string, string, HttpResult?> Handler { get; set; } = (_, _, _) => new HttpResult(404, null, "not found");

    public IReadOnlyList<string> Sent => _sent;

    public HttpRequest Get(string url) => Answer("GET", url, "");

    public HttpRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields) =>
        Answer("POST", url, string.Join("&", fields.Select(f => Uri.EscapeDataString(f.Key) + "=" + Uri.EscapeDataString(f.Value))));

    HttpRequest Answer(string method, string url, string body)
    {
        _sent.Add($"{method} {url} {body}".TrimEnd());
        var result = Handler(method, url, body);
        return result == null ? new HttpRequest(new TaskCompletionSource<HttpResult>().Task) : HttpRequest.Completed(result);
    }
}
