/*
 * Runs the video player against a fake backend that advances with the host's game time, so
 * playback can be checked without decoding anything. MakePlayer installs the backend factory,
 * loads an empty scene, and creates a player whose prepared, error and end events are written to a
 * shared list as text. Tests then prepare or play and step the host, since preparation completes
 * in a later frame. They check position, events, picture and volume, some of them on the backend
 * itself.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Tests.Audio;
using Engine.UI;
using Engine.Video;
using Xunit;

namespace Engine.Tests.Video;

/// <summary>The video player on the headless stand-in backend, stepped in game time.</summary>
public class VideoPlayerTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _events = new();
    /// <summary>
    /// The backend made most recently. It is replaced when the player opens a video anew.
    /// </summary>
    private FakeVideoBackend? _backend;

    /// <summary>
    /// Returns a player that has an address but is not prepared. The setUp callback runs as a
    /// backend is created, before the player gets it, so an assumed length is in place by the time
    /// the video is opened.
    /// </summary>
    private VideoPlayer MakePlayer(string url, Action<FakeVideoBackend>? setUp = null)
    {
        _host.Game.Log.EchoToConsole = false;
        VideoBackends.Use(_host.Game, () =>
        {
            _backend = new FakeVideoBackend();
            setUp?.Invoke(_backend);
            return _backend;
        });
        _host.Game.Scenes.Register("video", _ => { });
        _host.Game.Scenes.Load("video");
        _host.Step();
        var player = _host.Game.CreateObject("VideoP").Add<VideoPlayer>();
        player.Url = url;
        // The format drops trailing zeros, so a length of 2.0 is logged as "prepared 2".
        player.Prepared += p => _events.Add($"prepared {p.Length:0.###}");
        player.Error += (_, m) => _events.Add("error " + m);
        player.LoopPointReached += _ => _events.Add("end");
        return player;
    }

    [Fact]
    public void A_local_mp4_prepares_in_a_later_frame_with_the_length_in_its_header()
    {
        var player = MakePlayer(TestMedia.PathOf("clip.mp4"));

        player.Prepare();
        // Preparing does not finish inside the call: neither the flag nor the event may appear
        // before the next step.
        Assert.False(player.IsPrepared);
        Assert.Empty(_events);
        _host.Step();

        Assert.Equal(new[] { "prepared 2" }, _events);
        Assert.True(player.IsPrepared);
        Assert.False(player.IsPlaying);
        Assert.Equal(2.0, player.Length, 3);
        Assert.Equal(30, player.FrameRate);
        // 2 seconds at 30 frames per second make 60 frames.
        Assert.Equal(60, player.FrameCount);
    }

    [Fact]
    public void Playing_runs_in_game_time_seeks_by_time_or_frame_and_ends_with_the_end_event()
    {
        var player = MakePlayer(TestMedia.PathOf("clip.mp4"));
        player.Prepare();
        _host.Step();

        player.Play();
        _host.RunFor(0.5f);
        Assert.True(player.IsPlaying);
        Assert.Equal(0.5, player.Time, 2);
        // 0.5 s at 30 frames per second is frame 15. The same rate links the two seeks below: 1.5
        // s is frame 45, and frame 30 is 1.0 s.
        Assert.Equal(15, player.Frame);

        player.Time = 1.5;
        Assert.Equal(45, player.Frame);
        player.Frame = 30;
        Assert.Equal(1.0, player.Time, 5);
        player.Pause();
        // A whole second passes while paused, and the position must stay at 1.0.
        _host.RunFor(1f);
        Assert.False(player.IsPlaying);
        Assert.True(player.IsPaused);
        Assert.Equal(1.0, player.Time, 5);

        player.Play();
        // From 1.0, another 1.1 s runs past the 2 s end. The time stops at the length instead of
        // overshooting, and the end is reported once.
        _host.RunFor(1.1f);
        Assert.Equal(new[] { "prepared 2", "end" }, _events);
        Assert.False(player.IsPlaying);
        Assert.Equal(2.0, player.Time, 5);
    }

    [Fact]
    public void Play_before_prepare_plays_once_ready_from_a_time_set_beforehand()
    {
        var player = MakePlayer("https://videos.example/modulo69/v1.mp4", b => b.AssumedLength = 12);

        // Set while nothing is open yet, the time is remembered, readable at once, and used as the
        // starting point when playback begins.
        player.Time = 6;
        player.Play();
        Assert.Equal(6, player.Time);
        _host.Step();
        Assert.True(player.IsPlaying);
        _host.RunFor(1f);

        Assert.Equal(new[] { "prepared 12" }, _events);
        // One second after starting at 6 is about 7. The window allows for the frame in which
        // preparation completed.
        Assert.InRange(player.Time, 6.9, 7.1);
    }

    [Fact]
    public void A_looping_video_starts_again_and_reports_each_end()
    {
        var player = MakePlayer("http://host/v.mp4", b => b.AssumedLength = 1);
        player.Looping = true;
        player.Play();

        // A 1 s video played for 2.5 s passes its end twice and is then about 0.5 s into the third
        // round.
        _host.RunFor(2.5f);

        Assert.Equal(new[] { "prepared 1", "end", "end" }, _events);
        Assert.True(player.IsPlaying);
        Assert.InRange(player.Time, 0.4, 0.6);
    }

    [Theory]
    [InlineData("", "no video address")]
    [InlineData("/no/such/folder/v.mp4", "video file not found")]
    [InlineData("rtsp://host/v", "unsupported address")]
    public void A_source_that_cannot_be_opened_reports_an_error_and_stays_unprepared(string url, string message)
    {
        var player = MakePlayer(url);

        player.Play();
        // Two frames are run so that an error repeated per frame would be caught: exactly one
        // event is expected.
        _host.Step(2);

        var e = Assert.Single(_events);
        Assert.StartsWith("error ", e);
        Assert.Contains(message, e);
        Assert.False(player.IsPrepared);
        Assert.False(player.IsPlaying);
        Assert.Equal(0, player.Length);
    }

    [Fact]
    public void The_picture_shows_the_elapsed_time_as_a_bar_in_the_texture_a_raw_image_shows()
    {
        var player = MakePlayer("http://host/v.mp4", b => b.AssumedLength = 4);
        var image = player.Owner.Add<RawImage>();
        player.TargetImage = image;
        player.Play();
        // One second of four fills a quarter of the bar from the left. The pixels are sampled 3 to
        // either side of that edge, so a small timing difference does not matter.
        _host.RunFor(1f);

        Assert.Same(player.Texture, image.Texture);
        Assert.Equal((FakeVideoBackend.FrameWidth, FakeVideoBackend.FrameHeight), (player.Texture.Width, player.Texture.Height));
        int footRow = FakeVideoBackend.FrameHeight - 1;
        Assert.Equal(Color.White, player.Texture.GetPixel(FakeVideoBackend.FrameWidth / 4 - 3, footRow));
        Assert.Equal(Color.Black, player.Texture.GetPixel(FakeVideoBackend.FrameWidth / 4 + 3, footRow));
        // The version must rise as the picture changes. After another second the bar reaches half
        // the width.
        int version = player.Texture.Version;
        _host.RunFor(1f);
        Assert.True(player.Texture.Version > version);
        Assert.Equal(Color.White, player.Texture.GetPixel(FakeVideoBackend.FrameWidth / 2 - 3, footRow));
    }

    [Fact]
    public void The_sound_follows_the_player_volume_times_its_audio_source_volume_and_mute()
    {
        var player = MakePlayer("http://host/v.mp4");
        var source = player.Owner.Add<AudioSource>();
        player.AudioSource = source;
        player.Play();
        _host.Step();

        player.Volume = 0.5f;
        source.Volume = 0.5f;
        // The backend's volume is read after a step, once the new settings have been passed on:
        // 0.5 * 0.5 = 0.25.
        _host.Step();
        Assert.Equal(0.25f, _backend!.Volume, 4);

        source.Mute = true;
        _host.Step();
        Assert.Equal(0f, _backend.Volume);
    }

    [Fact]
    public void Switching_the_player_off_closes_the_video_and_switching_it_on_prepares_anew()
    {
        var player = MakePlayer("http://host/a.mp4");
        player.Play();
        _host.Step();
        // Kept for comparison, because the factory overwrites the field when the video is opened
        // again.
        var first = _backend;

        // Closing takes effect at once, without a step in between.
        player.Owner.SetActive(false);
        Assert.False(player.IsPrepared);
        Assert.False(player.IsPlaying);

        player.Owner.SetActive(true);
        player.Url = "http://host/b.mp4";
        player.Prepare();
        _host.Step();

        Assert.NotSame(first, _backend);
        Assert.Equal("http://host/b.mp4", _backend!.Url);
        // No length was assumed here, so both openings report the fake backend's own default of 5
        // seconds.
        Assert.Equal(new[] { "prepared 5", "prepared 5" }, _events);
    }
}
