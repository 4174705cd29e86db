/*
 * Turns an address into decoded pictures, times and events, for one video at a time. Prepare opens
 * the media and starts its parse; the result comes back as a note, and Update, through Handle and
 * OnParsed, then builds the player and reports Prepared. Until that has happened Play, Pause, Stop
 * and Seek do nothing, so Update has to keep being called. While playing, OnLock, OnUnlock and
 * OnDisplay carry pictures from _buffer to _picture under _pictureGate, and CopyPicture moves the
 * newest into the texture. Each note carries a generation number, by which notes from a closed
 * video are dropped.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Engine;
using Engine.Video;
using LibVLCSharp.Shared;

namespace Desktop.Video;

/// <summary>
/// Plays a video through libvlc into the layer's texture. Preparing parses the source (its length,
/// frame rate and picture size); playing decodes into an unmanaged buffer that libvlc fills through
/// the video callbacks, in 32-bit BGRA ("RV32"). libvlc calls back on its own threads: those calls
/// only copy the picture and queue what happened, and <see cref="Update"/> hands both over on the
/// game's thread. Nothing here calls into libvlc from one of its own callbacks, which would deadlock.
/// </summary>
public sealed class LibVlcVideoBackend : IVideoBackend
{
    private const int LocalParseMs = 5000;
    private const int NetworkParseMs = 15000;
    private const int MaxWidth = 1920;
    private const int MaxHeight = 1080;
    private const float SeekShownSeconds = 1.5f;

    private enum Note { Parsed, Playing, Ended, Failed }

    /// <summary>
    /// Passed in and still the caller's: Dispose leaves this instance running.
    /// </summary>
    private readonly LibVLC _vlc;
    private readonly ConcurrentQueue<(int Generation, Note Kind, long Value, string Text)> _notes = new();
    /// <summary>
    /// Guards the decode buffer and the finished picture. It is a semaphore because OnLock takes it
    /// and OnUnlock gives it back in separate calls, which a lock statement cannot span. It is not
    /// re-entrant, so a holder must not call a method that waits for it.
    /// </summary>
    private readonly SemaphoreSlim _pictureGate = new(1, 1);

    // libvlc keeps only function pointers: the delegates must live as long as the player.
    private readonly MediaPlayer.LibVLCVideoFormatCb _formatCb;
    private readonly MediaPlayer.LibVLCVideoCleanupCb _cleanupCb;
    private readonly MediaPlayer.LibVLCVideoLockCb _lockCb;
    private readonly MediaPlayer.LibVLCVideoUnlockCb _unlockCb;
    private readonly MediaPlayer.LibVLCVideoDisplayCb _displayCb;

    private int _generation;
    private string _url = "";
    private Media? _media;
    private MediaPlayer? _player;
    private bool _prepared;
    /// <summary>
    /// What the game asked for, not what libvlc is doing: the two differ while the player is still
    /// opening.
    /// </summary>
    private bool _wantPlaying;
    private bool _ended;
    private double _length;
    private double _frameRate;
    private uint _videoWidth;
    private uint _videoHeight;
    /// <summary>
    /// A seek, in seconds, that waits for playback to begin.
    /// </summary>
    private double? _pendingSeek;
    /// <summary>
    /// A seek already given to libvlc, shown by Time until the reported time comes near it or
    /// _seekShownFor runs out.
    /// </summary>
    private double? _seekShown;
    private float _seekShownFor;
    private double _lastTime;
    private float _volume = 1f;

    // The decode buffer (libvlc writes it) and the newest finished picture (RGBA, for the texture).
    private IntPtr _buffer;
    private int _bufferWidth;
    private int _bufferHeight;
    private byte[] _picture = Array.Empty<byte>();
    private int _pictureWidth;
    private int _pictureHeight;
    private long _pictureSerial;
    private long _copiedSerial;

    public LibVlcVideoBackend(LibVLC vlc)
    {
        _vlc = vlc;
        _formatCb = OnFormat;
        _cleanupCb = OnCleanup;
        _lockCb = OnLock;
        _unlockCb = OnUnlock;
        _displayCb = OnDisplay;
    }

    public bool Looping { get; set; }

    public double Length => _prepared ? _length : 0;

    public double FrameRate => _prepared ? _frameRate : 0;

    public bool IsPlaying => _prepared && _wantPlaying;

    /// <summary>
    /// The order matters: a seek under way wins over the end and over libvlc's last report, so Time
    /// does not jump back to the old place just after Seek.
    /// </summary>
    public double Time
    {
        get
        {
            if (!_prepared) return 0;
            if (_seekShown is { } s) return s;
            if (_pendingSeek is { } p) return p;
            if (_ended) return _length;
            return _lastTime;
        }
    }

    /// <summary>The time libvlc last reported: a seek shows in <see cref="Time"/> at once, here once libvlc took it.</summary>
    public double ReportedTime => _lastTime;

    /// <summary>libvlc's player state ("Closed" before the source is open).</summary>
    public string State => _player?.State.ToString() ?? "Closed";

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0, 1);
            ApplyVolume();
        }
    }

    public void Prepare(string url)
    {
        Close();
        // A local copy, because the parse continuation runs later on another thread and must stamp
        // its note with the number of this call, not of a newer one.
        int generation = ++_generation;
        _url = url ?? "";
        if (!TryMakeMedia(_url, out var media, out bool network, out var problem))
        {
            // No event list is at hand here, so the failure waits in the queue and the next Update
            // reports it as an Error.
            _notes.Enqueue((generation, Note.Failed, 0, problem));
            return;
        }
        _media = media;
        media.Parse(network ? MediaParseOptions.ParseNetwork : MediaParseOptions.ParseLocal, network ? NetworkParseMs : LocalParseMs)
            .ContinueWith(t =>
            {
                // Reading Result of a failed or cancelled task would throw inside the continuation
                // and no note would arrive, so both count as Failed.
                var status = t.IsCompletedSuccessfully ? t.Result : MediaParsedStatus.Failed;
                _notes.Enqueue((generation, Note.Parsed, (long)status, ""));
            }, TaskScheduler.Default);
    }

    /// <summary>
    /// Sorts the address by its form: http and https go to libvlc as they are, file: becomes a
    /// local path, another scheme with :// is refused, and the rest is taken as a path, a relative
    /// one counting from the current directory. So an rtsp address fails, while clips/a.mp4 is
    /// looked up on disk. On false, problem holds the text that ends up in the Error event.
    /// </summary>
    private bool TryMakeMedia(string url, [NotNullWhen(true)] out Media? media, out bool network, out string problem)
    {
        media = null;
        problem = "";
        network = url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
        if (url.Length == 0) { problem = "no video address"; return false; }
        try
        {
            if (network)
            {
                media = new Media(_vlc, url, FromType.FromLocation);
                return true;
            }
            string path = url;
            if (url.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
            {
                if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !uri.IsFile) { problem = $"'{url}' is not a file address"; return false; }
                path = uri.LocalPath;
            }
            else if (url.Contains("://", StringComparison.Ordinal))
            {
                problem = $"'{url}': unsupported address";
                return false;
            }
            if (!File.Exists(path)) { problem = "video file not found: " + path; return false; }
            media = new Media(_vlc, Path.GetFullPath(path), FromType.FromPath);
            return true;
        }
        catch (Exception e) when (e is VLCException or ArgumentException or UriFormatException)
        {
            problem = $"'{url}' cannot be opened: {e.Message}";
            return false;
        }
    }

    public void Play()
    {
        if (!_prepared || _player is null) return;
        if (_ended || _player.State is VLCState.Ended or VLCState.Error)
        {
            // A player at its end only starts again from a stop.
            _player.Stop();
            _ended = false;
            _lastTime = 0;
        }
        _wantPlaying = true;
        _player.Play();
    }

    public void Pause()
    {
        if (!_prepared || _player is null) return;
        _wantPlaying = false;
        // A player still opening is left alone here; as _wantPlaying is now false, the Playing
        // note pauses it once it starts.
        if (_player.State == VLCState.Playing) _player.SetPause(true);
    }

    /// <summary>
    /// Goes back to zero and forgets any seek but keeps the player, so Play works again without
    /// another Prepare.
    /// </summary>
    public void Stop()
    {
        if (!_prepared || _player is null) return;
        _wantPlaying = false;
        _ended = false;
        _pendingSeek = null;
        _seekShown = null;
        _lastTime = 0;
        _player.Stop();
    }

    public void Seek(double seconds)
    {
        if (!_prepared || _player is null || !double.IsFinite(seconds)) return;
        // In a 4 second video 9 becomes 4 and -1 becomes 0. With an unknown length (0) only the
        // lower end is held, so 9 stays 9.
        seconds = Math.Clamp(seconds, 0, _length > 0 ? _length : double.MaxValue);
        if (_player.State is VLCState.Playing or VLCState.Paused && _player.IsSeekable)
        {
            _player.Time = (long)(seconds * 1000);
            _seekShown = seconds;
            _seekShownFor = SeekShownSeconds;
            _ended = false;
        }
        else
        {
            // libvlc seeks only once playing; the Playing note applies it.
            _pendingSeek = seconds;
            _ended = false;
        }
    }

    public void Update(float deltaSeconds, Texture target, ICollection<VideoEvent> events)
    {
        while (_notes.TryDequeue(out var note))
        {
            if (note.Generation != _generation) continue;
            Handle(note.Kind, note.Value, note.Text, events);
        }
        // libvlc's time-changed event stays silent while paused, so the time is asked for.
        if (_player is { State: VLCState.Playing or VLCState.Paused } p && p.Time >= 0) _lastTime = p.Time / 1000.0;
        // The shown seek ends once libvlc reports a time within half a second of it, or else when
        // the 1.5 second countdown is used up, so a seek that lands elsewhere cannot freeze Time.
        // After a seek to 10, a report of 9.7 ends it at once, while 3.0 only shortens the
        // countdown.
        if (_seekShown is { } shown && (Math.Abs(_lastTime - shown) < 0.5 || (_seekShownFor -= deltaSeconds) <= 0)) _seekShown = null;
        CopyPicture(target);
    }

    private void Handle(Note kind, long value, string text, ICollection<VideoEvent> events)
    {
        switch (kind)
        {
            case Note.Parsed:
                OnParsed((MediaParsedStatus)value, events);
                break;
            case Note.Playing:
                // The waiting seek becomes the shown one in the same step, so Time does not fall
                // back to zero in between.
                if (_pendingSeek is { } s && _player != null)
                {
                    _pendingSeek = null;
                    _player.Time = (long)(s * 1000);
                    _seekShown = s;
                    _seekShownFor = SeekShownSeconds;
                }
                if (!_wantPlaying) _player?.SetPause(true);
                ApplyVolume();
                break;
            case Note.Ended:
                // Raised at the end of a looping video too, before it restarts.
                events.Add(new VideoEvent(VideoEventKind.LoopPointReached));
                if (Looping && _player != null)
                {
                    // The restart leaves _wantPlaying alone, so IsPlaying does not change across
                    // the loop.
                    _player.Stop();
                    _lastTime = 0;
                    _player.Play();
                }
                else
                {
                    _ended = true;
                    _wantPlaying = false;
                }
                break;
            case Note.Failed:
                _wantPlaying = false;
                // From here Length and Time read 0 and Play is ignored until the next Prepare
                // succeeds; the player object itself stays until Close.
                _prepared = false;
                events.Add(new VideoEvent(VideoEventKind.Error, text.Length > 0 ? text : $"'{_url}' could not be played"));
                break;
        }
    }

    private void OnParsed(MediaParsedStatus status, ICollection<VideoEvent> events)
    {
        if (_media is null) return;
        // A timed-out or skipped parse counts as an error as well, and _prepared stays false.
        if (status != MediaParsedStatus.Done)
        {
            events.Add(new VideoEvent(VideoEventKind.Error, $"'{_url}' could not be opened ({status.ToString().ToLowerInvariant()})"));
            return;
        }
        var video = _media.Tracks.FirstOrDefault(t => t.TrackType == TrackType.Video);
        // The track is a struct, so without a match FirstOrDefault gives a zeroed one rather than
        // null; its kind has to be tested again.
        if (video.TrackType != TrackType.Video)
        {
            events.Add(new VideoEvent(VideoEventKind.Error, $"'{_url}' holds no video"));
            return;
        }
        var v = video.Data.Video;
        _videoWidth = v.Width;
        _videoHeight = v.Height;
        // The rate is a fraction: 30000 over 1001 gives about 29.97. If either part is zero the
        // rate is taken as 30, which also avoids dividing by zero.
        _frameRate = v.FrameRateDen > 0 && v.FrameRateNum > 0 ? v.FrameRateNum / (double)v.FrameRateDen : 30;
        // Duration is in milliseconds and negative when unknown: 4000 gives 4, and -1 gives 0,
        // which Seek reads as no upper end.
        _length = Math.Max(0, _media.Duration) / 1000.0;

        var player = new MediaPlayer(_media);
        // These must be set before the first Play, or libvlc would show the video through an
        // output of its own.
        player.SetVideoFormatCallbacks(_formatCb, _cleanupCb);
        player.SetVideoCallbacks(_lockCb, _unlockCb, _displayCb);
        int generation = _generation;
        player.Playing += (_, _) => _notes.Enqueue((generation, Note.Playing, 0, ""));
        player.EndReached += (_, _) => _notes.Enqueue((generation, Note.Ended, 0, ""));
        player.EncounteredError += (_, _) => _notes.Enqueue((generation, Note.Failed, 0, $"'{_url}' failed while playing"));
        _player = player;
        _prepared = true;
        events.Add(new VideoEvent(VideoEventKind.Prepared));
    }

    private void ApplyVolume()
    {
        if (_player is null) return;
        // Without an audio output yet (before playing) the volume does not take; Playing sets it again.
        _player.Volume = (int)Math.Round(_volume * 100);
    }

    // ---- Picture (libvlc's threads) ----

    private uint OnFormat(ref IntPtr opaque, IntPtr chroma, ref uint width, ref uint height, ref uint pitches, ref uint lines)
    {
        Marshal.Copy("RV32"u8.ToArray(), 0, chroma, 4);
        // The parsed picture size, not the decoder's padded one; libvlc scales to what is asked.
        double w = _videoWidth > 0 ? _videoWidth : width, h = _videoHeight > 0 ? _videoHeight : height;
        // Shrinks to fit the limits, keeps the proportions and never enlarges. 3840x2160 gives 0.5
        // and so 1920x1080; an upright 1080x1920 gives 0.5625 and so 608x1080.
        double fit = Math.Min(1, Math.Min(MaxWidth / Math.Max(1, w), MaxHeight / Math.Max(1, h)));
        uint outW = (uint)Math.Max(2, Math.Round(w * fit)), outH = (uint)Math.Max(2, Math.Round(h * fit));
        width = outW;
        height = outH;
        pitches = outW * 4;
        lines = outH;
        _pictureGate.Wait();
        try
        {
            // A buffer still held from an earlier format would leak if it were only replaced.
            if (_buffer != IntPtr.Zero) Marshal.FreeHGlobal(_buffer);
            _buffer = Marshal.AllocHGlobal((IntPtr)((long)outW * outH * 4));
            _bufferWidth = (int)outW;
            _bufferHeight = (int)outH;
        }
        finally { _pictureGate.Release(); }
        // The number of picture buffers; 0 would tell libvlc that the setup failed.
        return 1;
    }

    private void OnCleanup(ref IntPtr opaque) => FreeBuffer();

    /// <summary>
    /// Called from libvlc's cleanup and from Dispose. The zeroed pointer makes a second call do
    /// nothing and tells OnDisplay there is no picture to copy.
    /// </summary>
    private void FreeBuffer()
    {
        _pictureGate.Wait();
        try
        {
            if (_buffer != IntPtr.Zero) Marshal.FreeHGlobal(_buffer);
            _buffer = IntPtr.Zero;
        }
        finally { _pictureGate.Release(); }
    }

    /// <summary>
    /// Gives libvlc the address to decode into and keeps the gate until OnUnlock, so the buffer is
    /// neither freed nor copied while half written.
    /// </summary>
    private IntPtr OnLock(IntPtr opaque, IntPtr planes)
    {
        _pictureGate.Wait();
        Marshal.WriteIntPtr(planes, _buffer);
        return IntPtr.Zero;
    }

    private void OnUnlock(IntPtr opaque, IntPtr picture, IntPtr planes) => _pictureGate.Release();

    private void OnDisplay(IntPtr opaque, IntPtr picture)
    {
        _pictureGate.Wait();
        try
        {
            if (_buffer == IntPtr.Zero) return;
            // Rows lie end to end, as OnFormat set the pitch to width times 4, so one copy takes
            // the whole picture: 640x360 is 921600 bytes.
            int w = _bufferWidth, h = _bufferHeight, n = w * h * 4;
            if (_picture.Length != n) _picture = new byte[n];
            Marshal.Copy(_buffer, _picture, 0, n);
            // BGRA to RGBA; the fourth byte is padding in this format, so the picture is opaque.
            for (int i = 0; i < n; i += 4)
            {
                (_picture[i], _picture[i + 2]) = (_picture[i + 2], _picture[i]);
                _picture[i + 3] = 255;
            }
            _pictureWidth = w;
            _pictureHeight = h;
            _pictureSerial++;
        }
        finally { _pictureGate.Release(); }
    }

    private void CopyPicture(Texture target)
    {
        // Looks without the gate first: with no new picture, Update neither waits for the decoder
        // nor marks the texture changed.
        if (Interlocked.Read(ref _pictureSerial) == _copiedSerial) return;
        _pictureGate.Wait();
        try
        {
            // Read again under the gate, since a newer picture may have come after the check and
            // the serial has to match the bytes copied.
            _copiedSerial = _pictureSerial;
            if (_pictureWidth <= 0 || _pictureHeight <= 0) return;
            if (target.Width == _pictureWidth && target.Height == _pictureHeight && target.Pixels.Length == _picture.Length)
            {
                Buffer.BlockCopy(_picture, 0, target.Pixels, 0, _picture.Length);
                target.MarkChanged();
            }
            else
            {
                // A clone, because OnDisplay overwrites _picture in place while the size stays the
                // same.
                target.Replace(_pictureWidth, _pictureHeight, (byte[])_picture.Clone());
            }
        }
        finally { _pictureGate.Release(); }
    }

    // ---- Closing ----

    private void Close()
    {
        // Makes notes already queued, or still to come from the old parse or player, out of date.
        // The gate must not be held in this method: Stop waits for the decoder, whose callbacks
        // need it.
        _generation++;
        var player = _player;
        var media = _media;
        _player = null;
        _media = null;
        _prepared = false;
        _wantPlaying = false;
        _ended = false;
        _pendingSeek = null;
        _seekShown = null;
        _lastTime = 0;
        _length = 0;
        if (player != null)
        {
            player.Stop(); // waits for the decoder, which releases the picture buffer
            player.Dispose();
        }
        if (media != null)
        {
            // Ends a parse still running before its media is disposed.
            if (!media.IsParsed) media.ParseStop();
            media.Dispose();
        }
    }

    public void Dispose()
    {
        // The player has to be gone before the buffer is freed, or libvlc could still write into
        // released memory.
        Close();
        FreeBuffer();
    }
}
