/*
 * Drives a VideoPlayer over LibVlcVideoBackend by stepping a headless game. MakePlayer starts
 * libvlc, registers the backend, loads an empty scene and records the player's events in _events.
 * RunUntil then steps the host until a condition holds or time runs out. The tests compare what
 * the player reports with the state and time of _backend.
 */
using System.Diagnostics;
using Desktop.Video;
using Engine;
using Engine.Hosting;
using Engine.Video;
using Xunit;

namespace Desktop.Tests.Video;

/// <summary>
/// The real decoder on a small faststart MP4 (2 s, 64 x 48, 30 frames a second, H.264 and AAC).
/// libvlc draws through its video callbacks, so no display is needed; the sound is left out for
/// machines without a sound device. The game is stepped while real time passes for the decoder.
/// </summary>
[Collection(SteppedGames.Name)]
public sealed class LibVlcVideoBackendTests
{
    /// <summary>
    /// Found from the test binaries' folder, so the working directory does not matter.
    /// </summary>
    private static readonly string Clip = Path.Combine(AppContext.BaseDirectory, "Fixtures", "clip.mp4");
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The events in the order they came. xUnit makes a new instance for each test, so the list
    /// starts empty.
    /// </summary>
    private readonly List<string> _events = new();
    /// <summary>
    /// Null until the factory given to VideoBackends.Use has run, so conditions test the player's
    /// own state first.
    /// </summary>
    private LibVlcVideoBackend? _backend;

    private VideoPlayer MakePlayer(string url)
    {
        var vlc = LibVlcVideo.TryStart(out var problem, LibVlcVideo.SilentOptions);
        Assert.True(vlc != null, "libvlc did not start (Debian packages libvlc5 and vlc-plugin-base): " + problem);
        _host.Game.Log.EchoToConsole = false;
        VideoBackends.Use(_host.Game, () => _backend = new LibVlcVideoBackend(vlc!));
        _host.Game.Scenes.Register("video", _ => { });
        _host.Game.Scenes.Load("video");
        _host.Step();
        var player = _host.Game.CreateObject("VideoP").Add<VideoPlayer>();
        player.Url = url;
        player.Prepared += p => _events.Add("prepared");
        player.Error += (_, m) => _events.Add("error " + m);
        player.LoopPointReached += _ => _events.Add("end");
        return player;
    }

    /// <summary>
    /// The condition is tested before the first step, so one that already holds costs nothing. The
    /// events go into the timeout's message because an error event often explains the wait.
    /// </summary>
    private void RunUntil(Func<bool> condition, double seconds, string what)
    {
        var sw = Stopwatch.StartNew();
        while (!condition())
        {
            if (sw.Elapsed.TotalSeconds > seconds) throw new TimeoutException($"waited {seconds} s in vain for {what}; events: {string.Join(", ", _events)}");
            Thread.Sleep(5);
            _host.Step();
        }
    }

    [Fact]
    public void A_local_mp4_prepares_with_its_length_plays_into_the_texture_and_seeks()
    {
        var player = MakePlayer(Clip);

        player.Prepare();
        // Waits for any event, so an error ends the wait at once and shows up in the next
        // assertion.
        RunUntil(() => _events.Count > 0, 15, "the prepared event");
        Assert.Equal(new[] { "prepared" }, _events);
        Assert.Equal(2.0, player.Length, 1);
        Assert.Equal(30, player.FrameRate, 1);
        // 2 s at 30 frames a second.
        Assert.Equal(60, player.FrameCount);

        player.Play();
        RunUntil(() => player.Texture.Width == 64 && _backend!.ReportedTime > 0.1, 10, "the first frames");
        Assert.True(player.IsPlaying);
        Assert.Equal(48, player.Texture.Height);
        // The test picture is colour bars: some of its pixels are bright.
        Assert.Contains(Enumerable.Range(0, 64), x => player.Texture.GetPixel(x, 10).Luminance > 0.5f);

        player.Pause();
        RunUntil(() => _backend!.State == "Paused", 5, "the pause");
        Assert.False(player.IsPlaying);
        // The upper bound keeps the pause well short of the seek to 1.6 s, so the later checks can
        // tell the two places apart.
        Assert.InRange(_backend!.ReportedTime, 0.1, 0.8);
        // Leaves time for a frame still on its way; arriving after the copy, it could pass for the
        // picture at the seek.
        Thread.Sleep(200);
        _host.Step();
        var before = (byte[])player.Texture.Pixels.Clone();

        player.Time = 1.6;
        // The player reports the new time at once, before the decoder has got there: 1.6 s x 30 =
        // frame 48.
        Assert.Equal(1.6, player.Time, 3);
        Assert.Equal(48, player.Frame);
        // The paused picture moves to the new place: the test picture's counter and sweep change.
        RunUntil(() => _backend.ReportedTime > 1.5 && !player.Texture.Pixels.AsSpan().SequenceEqual(before), 10, "the picture at the seek");

        // From 1.6 s the end is near; without the seek over a second would be left.
        var sw = Stopwatch.StartNew();
        player.Play();
        RunUntil(() => _events.Contains("end"), 10, "the end");
        // 0.4 s are left after the seek. From the pause, at 0.8 s or earlier, it would take at
        // least 1.2 s.
        Assert.InRange(sw.Elapsed.TotalSeconds, 0, 1.0);
        Assert.False(player.IsPlaying);
        Assert.Equal(2.0, player.Time, 1);
    }

    [Fact]
    public async Task A_video_served_over_http_prepares_and_plays()
    {
        using var server = new System.Net.HttpListener();
        int port = FreePort();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        var bytes = File.ReadAllBytes(Clip);
        // Answers each request with the whole clip, one after another, until the listener stops.
        var serving = Task.Run(async () =>
        {
            while (server.IsListening)
            {
                System.Net.HttpListenerContext ctx;
                try { ctx = await server.GetContextAsync(); } catch (Exception) { return; }
                ctx.Response.ContentType = "video/mp4";
                ctx.Response.ContentLength64 = bytes.Length;
                try { await ctx.Response.OutputStream.WriteAsync(bytes); ctx.Response.Close(); } catch (Exception) { /* the player hung up */ }
            }
        });
        var player = MakePlayer($"http://127.0.0.1:{port}/nuvexzorlannew/videos/modulo69/v1.mp4");

        // Play is called without Prepare, and the player must still prepare by itself, raising the
        // event just once.
        player.Play();
        RunUntil(() => player.IsPrepared && _backend!.ReportedTime > 0.1, 15, "the video to play");

        Assert.Equal(new[] { "prepared" }, _events);
        Assert.Equal(2.0, player.Length, 1);
        Assert.Equal(64, player.Texture.Width);
        player.Stop();
        // Stopping makes the pending GetContextAsync throw, which ends the serving task; the wait
        // below is bounded so a stuck task fails the test.
        server.Stop();
        await serving.WaitAsync(TimeSpan.FromSeconds(5));
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port, and the listener's prefix needs its number.
        var l = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        l.Start();
        int port = ((System.Net.IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    [Fact]
    public void A_file_that_is_not_there_or_holds_no_video_reports_an_error()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vlc-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var text = Path.Combine(folder, "page.mp4");
            File.WriteAllText(text, "<html>Not found</html>");
            var player = MakePlayer(Path.Combine(folder, "missing.mp4"));

            player.Prepare();
            RunUntil(() => _events.Count > 0, 10, "the error for the missing file");
            // The same player is used again after its error, so a failed file must not keep the
            // next one from being tried.
            player.Url = text;
            player.Prepare();
            RunUntil(() => _events.Count > 1, 15, "the error for the page");

            Assert.StartsWith("error video file not found", _events[0]);
            // Only the prefix is checked here, as the page exists and the failure comes from its
            // content.
            Assert.StartsWith("error ", _events[1]);
            Assert.False(player.IsPrepared);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
