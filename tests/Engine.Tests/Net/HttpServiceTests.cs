/*
 * Checks HttpService over real connections to a LoopbackServer on this machine, whose handler
 * writes the raw answer, stalls, or closes the connection. Get, PostForm and Download return a
 * WebExchange at once, and WaitDone polls it until IsDone before a test reads its outcome. A
 * failure is reported in the exchange and not thrown: an answer with an error status is an HTTP
 * error, while no usable answer is a transport error. The time-out tests use short limits and show
 * that commands have a deadline for the whole exchange, whereas downloads may go on as long as
 * bytes arrive.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Diagnostics;
using Engine.Net;
using Xunit;

namespace Engine.Tests.Net;

public sealed class HttpServiceTests
{
    /// <summary>
    /// The test framework creates the class anew for each test, so no log is shared between tests.
    /// </summary>
    private readonly Log _log = new() { EchoToConsole = false };

    /// <summary>Polls as a routine would, once a "frame", and fails the test rather than hang.</summary>
    private static async Task<TimeSpan> WaitDone(WebExchange exchange, double limitSeconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!exchange.IsDone)
        {
            // The limit is checked on every round, so an exchange that never ends becomes a failed
            // test with a message.
            Assert.True(clock.Elapsed.TotalSeconds < limitSeconds, $"the exchange did not end within {limitSeconds} s");
            await Task.Delay(10);
        }
        return clock.Elapsed;
    }

    /// <summary>
    /// Sends the same raw text whatever was asked. The text has to be a complete response,
    /// including a Content-Length that fits its body.
    /// </summary>
    private static Func<LoopbackRequest, Stream, CancellationToken, Task> Answer(string raw) =>
        (_, stream, token) => LoopbackServer.WriteAsync(stream, raw, token);

    [Fact]
    public async Task A_get_completes_with_body_status_and_reason_and_announces_itself_on_the_calling_thread()
    {
        const string page = "<span id=\"Label1\">12*N*Ana</span>";
        // The length is counted in encoded bytes, because Content-Length means bytes and not
        // characters.
        await using var server = new LoopbackServer(Answer($"HTTP/1.1 200 OK\r\nContent-Length: {Encoding.UTF8.GetByteCount(page)}\r\nConnection: close\r\n\r\n{page}"));
        using var http = new HttpService(_log);
        // Taken before the first await, since the test may continue on another thread afterwards.
        var callingThread = Environment.CurrentManagedThreadId;
        var announced = new List<(WebExchange Exchange, int Thread)>();
        http.RequestSent += e => announced.Add((e, Environment.CurrentManagedThreadId));

        var url = server.BaseUrl + "/nuvexzorlannew/ws/executa.aspx?comando=login&usuario=ana&senha=x1";
        var exchange = http.Get(url);
        await WaitDone(exchange);

        Assert.Null(exchange.Error);
        Assert.False(exchange.IsTransportError);
        Assert.Equal(200, exchange.StatusCode);
        Assert.Equal("OK", exchange.ReasonPhrase);
        Assert.Equal(page, exchange.Text);
        var sent = Assert.Single(announced);
        Assert.Same(exchange, sent.Exchange);
        // The event is raised inside the call to Get, on the caller's thread, so a listener needs
        // no locking against the code that sends.
        Assert.Equal(callingThread, sent.Thread);
        // Path and query reach the server just as they were given, neither reordered nor encoded
        // again.
        Assert.Equal(("GET", "/nuvexzorlannew/ws/executa.aspx?comando=login&usuario=ana&senha=x1"), (server.Requests[0].Method, server.Requests[0].Target));
    }

    [Fact]
    public async Task An_http_error_status_completes_with_the_response_not_as_a_transport_failure()
    {
        await using var server = new LoopbackServer(Answer("HTTP/1.1 400 Bad Request\r\nContent-Length: 4\r\nConnection: close\r\n\r\nnope"));
        using var http = new HttpService(_log);

        var exchange = http.Get(server.BaseUrl + "/ws");
        await WaitDone(exchange);

        // The error text is built from status and reason, and the body stays readable beside it,
        // so a caller can still use what the server said.
        Assert.Equal("400 Bad Request", exchange.Error);
        Assert.True(exchange.IsHttpError);
        Assert.False(exchange.IsTransportError);
        Assert.Equal("nope", exchange.Text);
    }

    [Fact]
    public async Task A_request_that_is_never_answered_ends_as_a_time_out_failure()
    {
        // Accepts the request and then holds the connection without a word until the server's
        // token is cancelled.
        await using var server = new LoopbackServer((_, _, token) => Task.Delay(Timeout.Infinite, token));
        using var http = new HttpService(_log, TimeSpan.FromMilliseconds(300));

        var exchange = http.Get(server.BaseUrl + "/silent");
        var took = await WaitDone(exchange);

        Assert.True(exchange.IsTransportError);
        // Zero stands for no response at all, so it cannot be confused with a status from a
        // server.
        Assert.Equal(0, exchange.StatusCode);
        Assert.Equal(HttpService.TimeoutMessage, exchange.Error);
        // The lower bound lies a little under the 0.3 second limit to allow for timer tolerance.
        // The upper one is wide for slow machines.
        Assert.InRange(took.TotalSeconds, 0.25, 10);
    }

    [Fact]
    public async Task A_response_that_stalls_midway_also_times_out()
    {
        await using var server = new LoopbackServer(async (_, stream, token) =>
        {
            // Promises 100 bytes and sends 4. The headers have arrived by then, so the time-out
            // must also cover the reading of the body.
            await LoopbackServer.WriteAsync(stream, "HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nhalf", token);
            await stream.FlushAsync(token);
            await Task.Delay(Timeout.Infinite, token);
        });
        using var http = new HttpService(_log, TimeSpan.FromMilliseconds(300));

        var exchange = http.Download(server.BaseUrl + "/track.mp3");
        await WaitDone(exchange);

        Assert.Equal(HttpService.TimeoutMessage, exchange.Error);
        Assert.True(exchange.IsTransportError);
    }

    /// <summary>A command of each kind the service takes.</summary>
    private static WebExchange Send(HttpService http, string kind, string url) => kind switch
    {
        "GET" => http.Get(url),
        "POST" => http.PostForm(url, [new("imageData", "AAAA")]),
        _ => http.Download(url),
    };

    [Theory]
    [InlineData("GET")]
    [InlineData("POST")]
    public async Task A_command_reply_that_trickles_a_byte_at_a_time_fails_at_the_deadline(string kind)
    {
        // Each byte comes well within the time-out, so only a deadline for the whole exchange ends it.
        await using var server = new LoopbackServer(async (_, stream, token) =>
        {
            // A thousand bytes at one every 100 ms would take about 100 seconds, far beyond the
            // half second allowed.
            await LoopbackServer.WriteAsync(stream, "HTTP/1.1 200 OK\r\nContent-Length: 1000\r\n\r\n", token);
            while (!token.IsCancellationRequested)
            {
                await stream.WriteAsync("x"u8.ToArray(), token);
                await stream.FlushAsync(token);
                await Task.Delay(100, token);
            }
        });
        using var http = new HttpService(_log, TimeSpan.FromMilliseconds(500));

        var exchange = Send(http, kind, server.BaseUrl + "/nuvexzorlannew/ws/executa.aspx?comando=login");
        // The limit is tighter than usual, so a time-out that began anew with every byte would
        // fail here.
        var took = await WaitDone(exchange, limitSeconds: 1.5);

        Assert.True(exchange.IsTransportError);
        Assert.Equal(HttpService.TimeoutMessage, exchange.Error);
        Assert.InRange(took.TotalSeconds, 0.45, 1.5);
    }

    [Theory]
    [InlineData("GET")]
    [InlineData("POST")]
    [InlineData("DOWNLOAD")]
    public async Task A_connection_closed_before_the_answer_fails_the_exchange_and_the_request_reaches_the_server_once(string kind)
    {
        // The server reads the request and closes the connection without a word.
        await using var server = new LoopbackServer((_, _, _) => Task.CompletedTask);
        using var http = new HttpService(_log);

        var exchange = Send(http, kind, server.BaseUrl + "/nuvexzorlannew/ws/executa.aspx?comando=gravaDados");
        await WaitDone(exchange);

        Assert.True(exchange.IsTransportError);
        // One request only: sending it again after the lost connection could carry out a command
        // that writes data twice.
        Assert.Single(server.Requests);
    }

    [Fact]
    public async Task An_exchange_never_goes_out_on_a_connection_an_earlier_one_used()
    {
        // The server keeps its first connection open after answering and closes it without a word
        // when another request comes on it, as a server does that drops an idle connection just then.
        const string page = "<span id=\"Label1\">1</span>";
        await using var server = new LoopbackServer(async (_, stream, token) =>
        {
            // There is no "Connection: close" in this answer, so a client that pools connections
            // would be free to use this one again.
            await LoopbackServer.WriteAsync(stream, $"HTTP/1.1 200 OK\r\nContent-Length: {page.Length}\r\n\r\n{page}", token);
            await stream.FlushAsync(token);
            // Waits for one more byte or for the client to hang up, and the latter must not throw.
            // Once it returns, the handler is over and the connection closes.
            await stream.ReadAtLeastAsync(new byte[1], 1, throwOnEndOfStream: false, token);
        });
        using var http = new HttpService(_log);

        var first = http.Get(server.BaseUrl + "/ws?comando=pega_avatar");
        await WaitDone(first);
        var second = http.Get(server.BaseUrl + "/ws?comando=pega_rank");
        await WaitDone(second);

        Assert.Null(first.Error);
        Assert.Null(second.Error);
        Assert.Equal(page, second.Text);
        // Both requests arrived, once each and in order, so the second one succeeded on its own
        // connection and not through a resend.
        Assert.Equal(["/ws?comando=pega_avatar", "/ws?comando=pega_rank"], server.Requests.Select(r => r.Target));
    }

    [Fact]
    public async Task A_refused_connection_is_a_transport_error()
    {
        // Port 0 lets the system pick a free port. After the listener stops nothing answers there,
        // so connecting to it is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        using var http = new HttpService(_log);

        var exchange = http.Get($"http://127.0.0.1:{port}/ws?senha=segredo");
        await WaitDone(exchange);

        Assert.True(exchange.IsTransportError);
        Assert.Equal(0, exchange.StatusCode);
        Assert.False(string.IsNullOrEmpty(exchange.Error));
        Assert.DoesNotContain("400 Bad Request", exchange.Error);
        // The query may carry a password and error texts may end up in logs or on screen, so the
        // address must not be repeated in the message.
        Assert.DoesNotContain("segredo", exchange.Error);
    }

    /// <summary>
    /// Covers an empty text, one without a scheme, a relative path, a scheme other than HTTP, a
    /// missing host and a blank inside the host.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not an address")]
    [InlineData("/relative/path")]
    [InlineData("ftp://example.org/file")]
    [InlineData("http://")]
    [InlineData("http://exa mple.org/")]
    public void A_malformed_address_fails_at_once_without_throwing_or_sending(string url)
    {
        using var http = new HttpService(_log);
        var announced = 0;
        http.RequestSent += _ => announced++;

        var exchange = http.Get(url);

        // Already finished when Get returns, so there is nothing to wait for and the test needs no
        // server.
        Assert.True(exchange.IsDone);
        Assert.True(exchange.IsTransportError);
        Assert.Equal(HttpService.MalformedUrlMessage, exchange.Error);
        // The event stands for a request that goes out, so it must stay silent for one that
        // cannot.
        Assert.Equal(0, announced);
    }

    [Fact]
    public async Task A_form_post_sends_url_encoded_fields()
    {
        await using var server = new LoopbackServer(Answer("HTTP/1.1 200 OK\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        using var http = new HttpService(_log);
        // The bytes are picked so that the base64 text holds '+', '/' and '='. Left unescaped in a
        // form, a '+' would be read back as a blank.
        var base64 = Convert.ToBase64String(new byte[] { 0xfb, 0xff, 0xfe, 0x00, 0x3e });

        var exchange = http.PostForm(server.BaseUrl + "/ws/executa.aspx?comando=gravaAudio", [new("imageData", base64), new("nome", "Ana Luísa & co")]);
        await WaitDone(exchange);

        Assert.Null(exchange.Error);
        var request = Assert.Single(server.Requests);
        Assert.Equal("POST", request.Method);
        Assert.StartsWith("application/x-www-form-urlencoded", request.Headers["Content-Type"]);
        // Splitting at '&' and '=' before decoding works only if those characters are escaped
        // inside the values. The second field holds a real '&' to test this.
        var fields = request.BodyText.Split('&').Select(p => p.Split('=')).ToDictionary(p => p[0], p => WebUtility.UrlDecode(p[1]));
        Assert.Equal(base64, fields["imageData"]);
        Assert.Equal("Ana Luísa & co", fields["nome"]);
    }

    [Fact]
    public async Task Download_progress_follows_the_bytes_received_and_reaches_one()
    {
        // The cast wraps at 256, so the bytes repeat in a pattern and a lost or swapped piece
        // would show in the comparison.
        var body = Enumerable.Range(0, 20_000).Select(i => (byte)i).ToArray();
        // Holds back the second half of the body until the test has looked at the progress.
        var release = new TaskCompletionSource();
        await using var server = new LoopbackServer(async (_, stream, token) =>
        {
            await LoopbackServer.WriteAsync(stream, $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nContent-Type: audio/mpeg\r\n\r\n", token);
            await stream.WriteAsync(body.AsMemory(0, body.Length / 2), token);
            await stream.FlushAsync(token);
            await release.Task.WaitAsync(token);
            await stream.WriteAsync(body.AsMemory(body.Length / 2), token);
        });
        using var http = new HttpService(_log);

        var exchange = http.Download(server.BaseUrl + "/nuvexzorlannew/sounds/69/faixa1.mp3");
        var clock = Stopwatch.StartNew();
        while (exchange.Progress < 0.5f && clock.Elapsed < TimeSpan.FromSeconds(20)) await Task.Delay(10);

        Assert.False(exchange.IsDone);
        // 10,000 of 20,000 bytes. The server is still waiting for the release, so the value cannot
        // move on between the loop and this check.
        Assert.Equal(0.5f, exchange.Progress, 3);
        release.SetResult();
        await WaitDone(exchange);
        Assert.Null(exchange.Error);
        Assert.Equal(1f, exchange.Progress);
        Assert.Equal(body, exchange.Bytes);
    }

    [Fact]
    public async Task A_slow_download_that_keeps_receiving_is_not_cut_off_by_the_time_out()
    {
        // Six pieces with 150 ms before each take about 900 ms, longer than the 500 ms limit,
        // while no single gap comes near it.
        const int pieces = 6;
        await using var server = new LoopbackServer(async (_, stream, token) =>
        {
            await LoopbackServer.WriteAsync(stream, $"HTTP/1.1 200 OK\r\nContent-Length: {pieces}\r\n\r\n", token);
            for (var i = 0; i < pieces; i++)
            {
                await Task.Delay(150, token);
                await stream.WriteAsync(new[] { (byte)('a' + i) }, token);
                await stream.FlushAsync(token);
            }
        });
        using var http = new HttpService(_log, TimeSpan.FromMilliseconds(500));

        var exchange = http.Download(server.BaseUrl + "/video.mp4");
        var took = await WaitDone(exchange);

        Assert.Null(exchange.Error);
        Assert.Equal("abcdef", exchange.Text);
        // Guards the test itself: had the download been quicker than the limit, its success would
        // prove nothing.
        Assert.True(took > TimeSpan.FromMilliseconds(500), "the download should outlast one time-out period");
    }

    [Fact]
    public async Task The_call_returns_before_the_exchange_and_an_injected_handler_serves_it()
    {
        var handler = new GatedHandler();
        using var http = new HttpService(_log, handler: handler);

        var exchange = http.Get("https://service.invalid/ws?comando=existe");

        // The handler is still blocked at this point, so getting here at all shows that Get did
        // not wait for it.
        Assert.False(exchange.IsDone);
        handler.Open.SetResult();
        await WaitDone(exchange);
        // No reason phrase from the handler: the standard one for the status is used.
        Assert.Equal("404 Not Found", exchange.Error);
        Assert.Equal("https://service.invalid/ws?comando=existe", handler.SeenUrl);
    }

    [Fact]
    public async Task Exchanges_still_running_when_the_service_is_disposed_end_as_aborted()
    {
        await using var server = new LoopbackServer((_, _, token) => Task.Delay(Timeout.Infinite, token));
        // Not a using declaration, because the Dispose call in the middle is what is being tested.
        var http = new HttpService(_log);
        var exchange = http.Get(server.BaseUrl + "/slow");
        // Gives the request time to get under way, so that the disposal meets a running exchange.
        await Task.Delay(100);

        http.Dispose();
        await WaitDone(exchange);

        Assert.True(exchange.IsTransportError);
        Assert.Equal(HttpService.AbortedMessage, exchange.Error);
        // A call after the disposal does not throw. It returns an exchange that already carries
        // the same error, so it is read without waiting.
        Assert.Equal(HttpService.AbortedMessage, http.Get(server.BaseUrl + "/after").Error);
    }

    /// <summary>
    /// Answers in place of the network, but only after the test completes Open, so the test decides
    /// when the exchange may end.
    /// </summary>
    private sealed class GatedHandler : HttpMessageHandler
    {
        /// <summary>
        /// The option keeps SetResult from running a waiter's continuation on the test's own
        /// thread.
        /// </summary>
        public TaskCompletionSource Open { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public string? SeenUrl { get; private set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Stored before the wait, so the address is in place by the time the exchange is done
            // and the test reads it.
            SeenUrl = request.RequestUri?.ToString();
            // Blocks this thread on purpose: if the exchange ran on the caller's, Get would not return.
            Open.Task.Wait(cancellationToken);
            await Task.Yield();
            return new HttpResponseMessage(HttpStatusCode.NotFound) { Content = new StringContent("") };
        }
    }
}
