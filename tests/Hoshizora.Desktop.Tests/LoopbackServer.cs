/*
 * Gives tests an HTTP peer whose behaviour they choose per request. The constructor starts an
 * accept loop, and each connection gets its own task, which reads one whole request, records it,
 * asks the test's callback what to do and then ends the connection. The request list is shared
 * between those tasks and the test under its own lock, and one cancellation token ends both the
 * loop and the stalled connections.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hoshizora.Desktop.Tests;

/// <summary>
/// A tiny HTTP server on loopback that answers each request as the test tells it: a body, a status,
/// a reset, a stall, a huge body or a redirect (the body is then the address it points to). It
/// records what it was sent.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    public enum Behaviour { Answer, Reset, Stall, Huge, Redirect }

    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only once the listener has started;
    /// Url reads it from there.
    /// </summary>
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    readonly List<string> _requests = new();

    /// <summary>
    /// The callback gets the raw request text and runs on pool threads, possibly for two
    /// connections at once, so state it shares needs its own guard. Reset, Stall and Huge ignore
    /// the status and body it returns.
    /// </summary>
    public LoopbackServer(Func<string, (Behaviour Kind, int Status, string Body)> respond)
    {
        _listener.Start();
        _ = Task.Run(() => Serve(respond));
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    /// <summary>
    /// Hands out a copy, so a test can walk it while connections are still adding requests.
    /// </summary>
    public IReadOnlyList<string> Requests { get { lock (_requests) return _requests.ToArray(); } }

    async Task Serve(Func<string, (Behaviour, int, string)> respond)
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(async () =>
            {
                using var c = client;
                var stream = c.GetStream();
                var request = await ReadRequest(stream);
                // Recorded before anything is sent, so a test that has its answer finds the
                // request in the list.
                lock (_requests) _requests.Add(request);
                var (kind, status, body) = respond(request);
                switch (kind)
                {
                    case Behaviour.Reset:
                        // Lingering for zero seconds makes the close send a TCP reset instead of
                        // an orderly end.
                        c.Client.LingerState = new LingerOption(true, 0);
                        c.Client.Close();
                        return;
                    case Behaviour.Stall:
                        // Sends nothing and keeps the connection open until Dispose, so only the
                        // client's own timeout can end its wait earlier.
                        try { await Task.Delay(Timeout.Infinite, _stop.Token); } catch (OperationCanceledException) { }
                        return;
                    case Behaviour.Huge:
                        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {10 * 1024 * 1024}\r\nConnection: close\r\n\r\n");
                        await stream.WriteAsync(head);
                        var chunk = new byte[64 * 1024];
                        // 160 chunks of 64 KiB are exactly the 10 MiB announced. A client that
                        // hangs up part way causes the IOException, which is expected.
                        try { for (int i = 0; i < 160; i++) await stream.WriteAsync(chunk); } catch (IOException) { }
                        return;
                    case Behaviour.Redirect:
                        var moved = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Moved\r\nLocation: {body}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                        await stream.WriteAsync(moved);
                        return;
                    default:
                        // Content-Length counts bytes, not characters: one kana takes three in
                        // UTF-8.
                        var bytes = Encoding.UTF8.GetBytes(body);
                        var header = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n");
                        await stream.WriteAsync(header);
                        await stream.WriteAsync(bytes);
                        return;
                }
            });
        }
    }

    /// <summary>
    /// Reads until the blank line and then as many body bytes as Content-Length names; a peer that
    /// closes early yields whatever had come.
    /// </summary>
    static async Task<string> ReadRequest(NetworkStream stream)
    {
        var buffer = new byte[65536];
        var sb = new StringBuilder();
        int contentLength = -1, headerEnd = -1;
        while (true)
        {
            int n = await stream.ReadAsync(buffer);
            if (n <= 0) break;
            sb.Append(Encoding.UTF8.GetString(buffer, 0, n));
            var text = sb.ToString();
            if (headerEnd < 0 && (headerEnd = text.IndexOf("\r\n\r\n", StringComparison.Ordinal)) >= 0)
            {
                var cl = text[..headerEnd].Split("\r\n").FirstOrDefault(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
                // No Content-Length counts as an empty body, so a plain GET is complete at the
                // blank line.
                contentLength = cl == null ? 0 : int.Parse(cl.Split(':')[1].Trim());
            }
            // With a length of 5 and only "ab" received, 2 >= 5 fails and the loop reads on.
            if (headerEnd >= 0 && Encoding.UTF8.GetByteCount(text[(headerEnd + 4)..]) >= contentLength) break;
        }
        return sb.ToString();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
