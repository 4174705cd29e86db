using System.Net.Sockets;
using Engine.Diagnostics;

namespace Engine.Net;

/// <summary>
/// The layer's HTTP client over <see cref="HttpClient"/>. Each call returns a
/// <see cref="WebExchange"/> at once and runs the exchange on the thread pool; the main thread
/// only polls <see cref="WebExchange.IsDone"/>. Nothing here throws to the caller: a bad address,
/// a refused connection or a time-out completes the exchange as a transport failure, and an HTTP
/// error status completes it with the response.
/// </summary>
/// <remarks>
/// <para>A command (<see cref="Get"/>, <see cref="PostForm"/>) has the time-out as a deadline for the
/// whole exchange, connecting, headers and body alike, so a reply that trickles in a byte at a time
/// still ends when it is due. A <see cref="Download"/> has it as a silence limit instead: it runs
/// until the response headers arrive and again from each block of body received, so a large track
/// that keeps coming is not cut off while a stalled one is.</para>
/// <para>Every exchange goes out once: the game decides whether to try again, never the stack.
/// SocketsHttpHandler sends a request again by itself, up to three more times, when the server
/// closes the connection before a byte of the answer, unless the request has a body; so each
/// request carries one (empty for a GET, "Content-Length: 0"). Having given that re-send up, no
/// exchange may meet a pooled connection that the server closed while it stood idle, so each one
/// opens a connection of its own and asks the server to close it after the answer.</para>
/// <para>Addresses are never logged nor put into error texts: login requests carry the password in
/// the query.</para>
/// </remarks>
public sealed class HttpService : IHttp, IDisposable
{
    public const string TimeoutMessage = "Request timeout";
    public const string MalformedUrlMessage = "Malformed URL";
    public const string AbortedMessage = "Request aborted";
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    private const int BufferSize = 81920;
    private const int MaxInitialBuffer = 16 * 1024 * 1024;

    private readonly HttpClient _client;
    private readonly Log _log;
    private readonly CancellationTokenSource _shutdown = new();
    private int _disposed;

    /// <param name="log">Where unexpected failures are logged.</param>
    /// <param name="timeout">Deadline of one command, silence limit of one download; 30 s when null. Must be positive.</param>
    /// <param name="handler">Message handler to use instead of the network (tests, the stand-in service); it keeps its own pooling.</param>
    public HttpService(Log log, TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        Timeout = timeout ?? DefaultTimeout;
        if (Timeout <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(timeout), "The time-out must be positive.");
        _client = handler is null
            ? new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.Zero })
            : new HttpClient(handler, disposeHandler: false);
        // Our own per-exchange limits replace HttpClient's whole-request limit.
        _client.Timeout = System.Threading.Timeout.InfiniteTimeSpan;
    }

    public TimeSpan Timeout { get; }

    public event Action<WebExchange>? RequestSent;

    public WebExchange Get(string url) =>
        Start("GET", url, target => new HttpRequestMessage(HttpMethod.Get, target) { Content = NoBody() }, download: false);

    public WebExchange PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        // Copy now: the caller may reuse its list while the exchange is still running.
        var copy = (fields ?? Array.Empty<KeyValuePair<string, string>>()).ToArray();
        return Start("POST", url, target => new HttpRequestMessage(HttpMethod.Post, target) { Content = new FormUrlEncodedContent(copy) }, download: false);
    }

    public WebExchange Download(string url) =>
        Start("GET", url, target => new HttpRequestMessage(HttpMethod.Get, target) { Content = NoBody() }, download: true);

    /// <summary>The empty body that keeps the handler from sending a request again by itself.</summary>
    private static ByteArrayContent NoBody() => new([]);

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0) return;
        // The source is left undisposed: exchanges still running read its token as they end.
        _shutdown.Cancel();
        _client.Dispose();
    }

    private WebExchange Start(string method, string url, Func<Uri, HttpRequestMessage> makeRequest, bool download)
    {
        var exchange = new WebExchange(method, url ?? "");
        if (!TryParseAddress(url, out var target))
        {
            exchange.CompleteWithTransportError(MalformedUrlMessage);
            return exchange;
        }
        if (Volatile.Read(ref _disposed) != 0)
        {
            exchange.CompleteWithTransportError(AbortedMessage);
            return exchange;
        }

        RequestSent?.Invoke(exchange);
        var token = _shutdown.Token;
        _ = Task.Run(() => RunAsync(exchange, target, makeRequest, download, token));
        return exchange;
    }

    private static bool TryParseAddress(string? url, out Uri target)
    {
        if (!string.IsNullOrWhiteSpace(url)
            && Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(parsed.Host))
        {
            target = parsed;
            return true;
        }
        target = null!;
        return false;
    }

    private async Task RunAsync(WebExchange exchange, Uri target, Func<Uri, HttpRequestMessage> makeRequest, bool download, CancellationToken shutdown)
    {
        // A command's deadline is set once; a download's silence limit is set again for each read.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(shutdown);
        try
        {
            limit.CancelAfter(Timeout);
            using var request = makeRequest(target);
            request.Headers.ConnectionClose = true;
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            var length = response.Content.Headers.ContentLength;
            await using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            // The announced length only sizes the first buffer, capped: a server may announce anything.
            using var buffer = new MemoryStream(length is > 0 ? (int)Math.Min(length.Value, MaxInitialBuffer) : 0);
            var chunk = new byte[BufferSize];
            long received = 0;
            while (true)
            {
                if (download) limit.CancelAfter(Timeout);
                var n = await body.ReadAsync(chunk, limit.Token).ConfigureAwait(false);
                if (n == 0) break;
                buffer.Write(chunk, 0, n);
                received += n;
                if (download && length > 0) exchange.ReportProgress((float)((double)received / length.Value));
            }
            if (download) exchange.ReportProgress(1f);
            exchange.CompleteWithResponse((int)response.StatusCode, response.ReasonPhrase ?? "", buffer.ToArray());
        }
        catch (OperationCanceledException) when (shutdown.IsCancellationRequested)
        {
            exchange.CompleteWithTransportError(AbortedMessage);
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested)
        {
            exchange.CompleteWithTransportError(TimeoutMessage);
        }
        catch (HttpRequestException e)
        {
            exchange.CompleteWithTransportError(Describe(e));
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException or OperationCanceledException)
        {
            exchange.CompleteWithTransportError(Describe(e));
        }
        catch (Exception e)
        {
            // Whatever went wrong, the routine polling this exchange must not wait forever.
            _log.Error($"HTTP {exchange.Method}: unexpected {e.GetType().Name}: {e.Message}");
            exchange.CompleteWithTransportError(Describe(e));
        }
    }

    /// <summary>The most telling message of a transport failure, without the address.</summary>
    private static string Describe(Exception e)
    {
        for (Exception? inner = e; inner is not null; inner = inner.InnerException)
        {
            if (inner is SocketException socket)
            {
                return socket.SocketErrorCode switch
                {
                    SocketError.ConnectionRefused => "Cannot connect to destination host (connection refused)",
                    SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain => "Cannot resolve destination host",
                    SocketError.TimedOut => TimeoutMessage,
                    _ => $"Cannot connect to destination host ({socket.SocketErrorCode})",
                };
            }
        }
        return string.IsNullOrEmpty(e.Message) ? e.GetType().Name : e.Message;
    }
}
