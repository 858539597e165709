using System.Text;
using Hoshizora.Platform.Services;

namespace Hoshizora.Desktop.Platform;

/// <summary>
/// HTTP on a worker: every request has a time-out and a cap on the body's size, and completes in a
/// later frame; nothing here ever blocks the frame loop. Redirects are never followed: a redirect
/// could carry a form (the campaign's account name) to another host and bring back that host's
/// answer, so it ends the request as an error.
/// </summary>
public sealed class DesktopHttpClient : IHttpClient, IDisposable
{
    public const int MaxBodyBytes = 64 * 1024;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    // Made at the first request, on its worker: most runs send none, and until then the HTTP
    // library stays unloaded (a Lazy<HttpClient> field loaded it with this object, at the start).
    HttpClient? _client;
    readonly HttpMessageHandler? _handler;
    readonly Lock _making = new();
    readonly TimeSpan _timeout;

    public DesktopHttpClient(TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        _timeout = timeout ?? DefaultTimeout;
        _handler = handler;
    }

    HttpClient Client()
    {
        lock (_making)
            return _client ??= new HttpClient(_handler ?? new SocketsHttpHandler { AllowAutoRedirect = false })
            {
                Timeout = System.Threading.Timeout.InfiniteTimeSpan,
            };
    }

    public HttpRequest Get(string url) => Send(() => new HttpRequestMessage(HttpMethod.Get, url));

    public HttpRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields) =>
        Send(() => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) });

    HttpRequest Send(Func<HttpRequestMessage> make) => new(Task.Run(async () =>
    {
        // The time-out is the server's: making the client at the first request is not counted in it.
        var client = Client();
        using var cts = new CancellationTokenSource(_timeout);
        try
        {
            using var request = make();
            if (!WebAddress.IsWeb(request.RequestUri?.ToString())) return new HttpResult(0, null, "not a web address");
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (status is >= 300 and < 400) return new HttpResult(status, null, $"server answered {status}: a redirect, not followed");
            var body = await ReadCapped(response, cts.Token).ConfigureAwait(false);
            if (body == null) return new HttpResult((int)response.StatusCode, null, "the answer was too long");
            return response.IsSuccessStatusCode
                ? new HttpResult((int)response.StatusCode, body, null)
                : new HttpResult((int)response.StatusCode, body, $"server answered {(int)response.StatusCode}");
        }
        catch (OperationCanceledException) { return new HttpResult(0, null, "timed out"); }
        catch (HttpRequestException e) { return new HttpResult(0, null, e.Message); }
        catch (Exception e) when (e is IOException or InvalidOperationException or UriFormatException) { return new HttpResult(0, null, e.Message); }
    }));

    static async Task<string?> ReadCapped(HttpResponseMessage response, CancellationToken token)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var buffer = new byte[8192];
        using var ms = new MemoryStream();
        int n;
        while ((n = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (ms.Length + n > MaxBodyBytes) return null;
            ms.Write(buffer, 0, n);
        }
        return Encoding.UTF8.GetString(ms.GetBuffer(), 0, (int)ms.Length);
    }

    public void Dispose()
    {
        lock (_making) _client?.Dispose();
    }
}
