/*
 * Accepts TCP connections in a background loop and serves them side by side, reading one request
 * from each before handing its stream to the test's delegate. The constructor starts both the
 * listener and the loop, so BaseUrl is usable as soon as it returns. A single cancellation source
 * links the accept loop, the request reads and the responders. DisposeAsync cancels it and then
 * waits for the tasks to end.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Net;

/// <summary>
/// A bare HTTP/1.1 server on 127.0.0.1 with a port of the system's choosing. Each connection
/// carries one request; the test's responder writes raw bytes, so it can answer late, in pieces
/// or never. Disposing stops everything, waiting responders included.
/// </summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<LoopbackRequest, Stream, CancellationToken, Task> _respond;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<LoopbackRequest> _requests = new();
    private readonly ConcurrentBag<Task> _connections = new();
    private readonly Task _accepting;

    public LoopbackServer(Func<LoopbackRequest, Stream, CancellationToken, Task> respond)
    {
        _respond = respond;
        _listener.Start();
        BaseUrl = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
        _accepting = AcceptAsync();
    }

    public string BaseUrl { get; }
    /// <summary>
    /// Copies the queue on each call, so a list taken earlier does not grow. A request appears here
    /// before its responder runs, even if no answer is ever written.
    /// </summary>
    public IReadOnlyList<LoopbackRequest> Requests => _requests.ToArray();

    public static Task WriteAsync(Stream stream, string text, CancellationToken token) =>
        stream.WriteAsync(Encoding.UTF8.GetBytes(text), token).AsTask();

    /// <summary>
    /// Cancelling comes first, so that waiting responders can end. The accept loop is awaited
    /// before the connections, because only it adds to that bag. The source is disposed last, since
    /// the tasks use its token. Exceptions from responders are swallowed here and do not fail a
    /// test.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _listener.Stop();
        try { await _accepting; } catch (Exception) { }
        foreach (var connection in _connections)
        {
            try { await connection; } catch (Exception) { }
        }
        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _connections.Add(ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            try
            {
                var request = await ReadRequestAsync(stream, _stop.Token);
                _requests.Enqueue(request);
                await _respond(request, stream, _stop.Token);
                await stream.FlushAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested) { }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// Reads the head a byte at a time so that no body byte is consumed with it. The body length
    /// comes from Content-Length, or is zero without that header.
    /// </summary>
    private static async Task<LoopbackRequest> ReadRequestAsync(Stream stream, CancellationToken token)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            if (await stream.ReadAsync(one, token) == 0) throw new IOException("closed before the request ended");
            head.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            // Splits at the first colon only, so "Host: a:80" gives "a:80". A repeated header
            // keeps its last value.
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        await stream.ReadExactlyAsync(body, token);
        return new LoopbackRequest(first[0], first[1], headers, body);
    }

    private static bool EndsWithBlankLine(List<byte> head) =>
        head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n';
}
