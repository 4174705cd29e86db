using Engine.Audio;
using Engine.UI;

namespace Engine.Video;

/// <summary>
/// Plays a video from a local file or a web address into <see cref="Texture"/>, which a raw image
/// shows. Preparing opens the source; <see cref="Prepared"/> or <see cref="Error"/> follows on the
/// game's thread, in a later frame. <see cref="Play"/> before that prepares and plays once ready; a
/// time or frame set before that is where playing starts. Disabling the player closes the source.
/// The sound follows <see cref="Volume"/> and, when set, the volume and mute of <see cref="AudioSource"/>.
/// </summary>
public sealed class VideoPlayer : Component
{
    private readonly List<VideoEvent> _events = new();
    private IVideoBackend? _backend;
    private string _openedUrl = "";
    private bool _preparing;
    private bool _playWhenPrepared;
    private double? _pendingTime;
    private float _volume = 1f;
    private float _appliedVolume = -1f;
    private bool _looping;
    private RawImage? _target;

    /// <summary>A local path, a "file://" address or an "http(s)://" address of an MP4 file.</summary>
    public string Url { get; set; } = "";

    /// <summary>Starts preparing and playing when the player is first enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The picture of the current frame (black until the first frame).</summary>
    public Texture Texture { get; } = new(16, 9, OpaqueBlack(16, 9), "video");

    private static byte[] OpaqueBlack(int width, int height)
    {
        var px = new byte[width * height * 4];
        for (int i = 3; i < px.Length; i += 4) px[i] = 255;
        return px;
    }

    /// <summary>A raw image that shows <see cref="Texture"/>.</summary>
    public RawImage? TargetImage
    {
        get => _target;
        set
        {
            _target = value;
            if (value != null) value.Texture = Texture;
        }
    }

    /// <summary>The source whose volume and mute the video's sound follows (fades, the sound switch).</summary>
    public AudioSource? AudioSource { get; set; }

    public event Action<VideoPlayer>? Prepared;
    public event Action<VideoPlayer, string>? Error;
    /// <summary>The end was reached (also when looping, each time round).</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    public bool IsPrepared { get; private set; }
    public bool IsPlaying => IsPrepared && _backend is { IsPlaying: true };
    public bool IsPaused => IsPrepared && !IsPlaying;

    public bool Looping
    {
        get => _looping;
        set
        {
            _looping = value;
            if (_backend != null) _backend.Looping = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
    }

    /// <summary>Seconds; 0 until prepared.</summary>
    public double Length => IsPrepared ? _backend?.Length ?? 0 : 0;

    /// <summary>Frames a second; 0 until prepared.</summary>
    public double FrameRate => IsPrepared ? _backend?.FrameRate ?? 0 : 0;

    public long FrameCount => (long)Math.Round(Length * FrameRate);

    /// <summary>Seconds into the video; setting it seeks (or sets where playing starts).</summary>
    public double Time
    {
        get => IsPrepared && _pendingTime is null ? _backend?.Time ?? 0 : _pendingTime ?? 0;
        set
        {
            if (!double.IsFinite(value)) return;
            value = Math.Max(0, value);
            if (IsPrepared && _backend != null)
            {
                _backend.Seek(Length > 0 ? Math.Min(value, Length) : value);
                _pendingTime = null;
            }
            else _pendingTime = value;
        }
    }

    /// <summary>The current frame's index; setting it seeks to that frame.</summary>
    public long Frame
    {
        get
        {
            double rate = FrameRate;
            return rate <= 0 ? 0 : (long)Math.Floor(Time * rate + 1e-6);
        }
        set
        {
            double rate = FrameRate > 0 ? FrameRate : _backend?.FrameRate ?? 0;
            if (rate <= 0) return;
            long last = FrameCount > 0 ? FrameCount - 1 : long.MaxValue;
            Time = Math.Clamp(value, 0, last) / rate;
        }
    }

    /// <summary>Opens <see cref="Url"/>; a new address closes the old source first.</summary>
    public void Prepare()
    {
        if (!IsAlive) return;
        if (_backend != null && (_preparing || IsPrepared) && _openedUrl == Url) return;
        Close();
        _backend = VideoBackends.For(Game).Create();
        _backend.Looping = _looping;
        _backend.Volume = EffectiveVolume;
        _appliedVolume = EffectiveVolume;
        _openedUrl = Url;
        _preparing = true;
        Log.Info($"VideoPlayer {Name}: preparing {Url}");
        try { _backend.Prepare(Url); }
        catch (Exception e) { Fail($"{e.GetType().Name}: {e.Message}"); }
    }

    public void Play()
    {
        if (!IsAlive) return;
        if (!IsPrepared || _openedUrl != Url)
        {
            _playWhenPrepared = true;
            Prepare();
            return;
        }
        _backend!.Play();
    }

    public void Pause()
    {
        _playWhenPrepared = false;
        if (IsPrepared) _backend!.Pause();
    }

    /// <summary>Stops and rewinds to the start.</summary>
    public void Stop()
    {
        _playWhenPrepared = false;
        _pendingTime = null;
        if (IsPrepared) _backend!.Stop();
    }

    private float EffectiveVolume => _volume * (AudioSource is { } s ? s.EffectiveVolume : 1f);

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnUpdate()
    {
        if (_backend is null) return;
        float v = EffectiveVolume;
        if (Math.Abs(v - _appliedVolume) > 1e-4f)
        {
            _backend.Volume = v;
            _appliedVolume = v;
        }
        _events.Clear();
        try { _backend.Update(Clock.UnscaledDeltaTime, Texture, _events); }
        catch (Exception e) { _events.Add(new VideoEvent(VideoEventKind.Error, $"{e.GetType().Name}: {e.Message}")); }
        foreach (var e in _events.ToArray())
        {
            if (_backend is null) break; // a handler closed the player
            switch (e.Kind)
            {
                case VideoEventKind.Prepared: OnPrepared(); break;
                case VideoEventKind.Error: Fail(e.Message); break;
                case VideoEventKind.LoopPointReached: LoopPointReached?.Invoke(this); break;
            }
        }
    }

    private void OnPrepared()
    {
        if (!_preparing) return;
        _preparing = false;
        IsPrepared = true;
        if (_pendingTime is { } t) Time = t;
        Log.Info($"VideoPlayer {Name}: prepared {_openedUrl} ({Length:0.###} s)");
        if (_playWhenPrepared)
        {
            _playWhenPrepared = false;
            _backend!.Play();
        }
        Prepared?.Invoke(this);
    }

    private void Fail(string message)
    {
        _preparing = false;
        _playWhenPrepared = false;
        IsPrepared = false;
        Log.Info($"VideoPlayer {Name}: error for {_openedUrl}: {message}");
        Error?.Invoke(this, message);
    }

    private void Close()
    {
        var b = _backend;
        _backend = null;
        _preparing = false;
        IsPrepared = false;
        if (b is null) return;
        try { b.Dispose(); }
        catch (Exception e) { Log.Info($"VideoPlayer {Name}: closing failed: {e.Message}"); }
    }

    protected override void OnDisable()
    {
        _playWhenPrepared = false;
        Close();
    }

    protected override void OnDestroy() => Close();
}
