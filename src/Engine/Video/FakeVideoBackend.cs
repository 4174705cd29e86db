namespace Engine.Video;

/// <summary>
/// A video stand-in for headless runs: it "opens" any http(s) address and any local file that
/// exists, takes an MP4 file's length from its header (else <see cref="AssumedLength"/>, 5 s unless set),
/// runs at 30 frames a second in the game's time and paints a flat picture in the address's colour
/// with the elapsed time as a bar along its foot.
/// </summary>
public sealed class FakeVideoBackend : IVideoBackend
{
    public const double DefaultLength = 5;
    public const int FrameWidth = 160;
    public const int FrameHeight = 90;
    private const int BarHeight = 8;

    private string _url = "";
    private State _state = State.Closed;
    private float _prepareTimer;
    private string? _failure;
    private double _time;
    private double _assumed = DefaultLength;
    private double _length = DefaultLength;
    private int _drawnBar = -1;
    private Color _color = Color.Gray;

    private enum State { Closed, Preparing, Ready, Failed }

    /// <summary>Length given to sources whose own length is not known (set before Prepare).</summary>
    public double AssumedLength
    {
        get => _assumed;
        set => _assumed = double.IsFinite(value) && value > 0 ? value : DefaultLength;
    }

    /// <summary>When set, every Prepare fails with this message (a source the service cannot serve).</summary>
    public string? FailWith { get; set; }

    /// <summary>Game seconds a Prepare takes (0: it is ready at the next frame).</summary>
    public float PrepareSeconds { get; set; }

    public double FrameRate => 30;
    public bool IsPlaying { get; private set; }
    public double Time => _time;
    public float Volume { get; set; } = 1f;
    public bool Looping { get; set; }
    /// <summary>The address last prepared.</summary>
    public string Url => _url;

    public void Prepare(string url)
    {
        _url = url ?? "";
        _time = 0;
        IsPlaying = false;
        _prepareTimer = 0;
        _drawnBar = -1;
        _state = State.Preparing;
        _color = Color.FromName(_url);
        _length = _assumed;
        _failure = FailWith ?? Check(_url);
    }

    private string? Check(string url)
    {
        if (url.Length == 0) return "no video address";
        if (url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            return null;
        string path = url;
        if (url.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !uri.IsFile) return $"'{url}' is not a file address";
            path = uri.LocalPath;
        }
        else if (url.Contains("://", StringComparison.Ordinal))
        {
            return $"'{url}': unsupported address";
        }
        if (!File.Exists(path)) return $"video file not found: {path}";
        if (Mp4Info.ReadDuration(path) is { } seconds) _length = seconds;
        return null;
    }

    public void Play()
    {
        if (_state != State.Ready) return;
        if (_time >= _length) _time = 0;
        IsPlaying = true;
    }

    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        IsPlaying = false;
        _time = 0;
    }

    public void Seek(double seconds)
    {
        if (_state != State.Ready || !double.IsFinite(seconds)) return;
        _time = Math.Clamp(seconds, 0, _length);
    }

    public double Length => _state == State.Ready ? _length : 0;

    public void Update(float deltaSeconds, Texture target, ICollection<VideoEvent> events)
    {
        if (_state == State.Preparing)
        {
            _prepareTimer += deltaSeconds;
            if (_prepareTimer + 1e-6f < PrepareSeconds) return;
            if (_failure != null)
            {
                _state = State.Failed;
                events.Add(new VideoEvent(VideoEventKind.Error, _failure));
                return;
            }
            _state = State.Ready;
            events.Add(new VideoEvent(VideoEventKind.Prepared));
        }
        if (_state != State.Ready) return;

        if (IsPlaying)
        {
            _time += deltaSeconds;
            if (_time >= _length)
            {
                if (Looping) _time %= _length;
                else
                {
                    _time = _length;
                    IsPlaying = false;
                }
                events.Add(new VideoEvent(VideoEventKind.LoopPointReached));
            }
        }
        Paint(target);
    }

    private void Paint(Texture target)
    {
        int bar = (int)Math.Round(FrameWidth * Math.Clamp(_time / _length, 0, 1));
        bool resized = target.Width != FrameWidth || target.Height != FrameHeight;
        if (bar == _drawnBar && !resized) return;
        var px = resized ? new byte[FrameWidth * FrameHeight * 4] : target.Pixels;
        for (int y = 0; y < FrameHeight; y++)
        {
            bool barRow = y >= FrameHeight - BarHeight;
            for (int x = 0; x < FrameWidth; x++)
            {
                var c = barRow ? (x < bar ? Color.White : Color.Black) : _color;
                int i = (y * FrameWidth + x) * 4;
                px[i] = (byte)(c.R * 255);
                px[i + 1] = (byte)(c.G * 255);
                px[i + 2] = (byte)(c.B * 255);
                px[i + 3] = 255;
            }
        }
        if (resized) target.Replace(FrameWidth, FrameHeight, px);
        else target.MarkChanged();
        _drawnBar = bar;
    }

    public void Dispose()
    {
        _state = State.Closed;
        IsPlaying = false;
    }
}
