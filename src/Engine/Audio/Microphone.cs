using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// The voice capture of one game into a clip: <see cref="Start"/> hands back a clip of the asked
/// length whose samples fill in as the device records (mono, 16-bit), at the rate asked (44,100 Hz
/// for the lab). Without a loop the capture stops by itself when the clip is full; with one it wraps
/// around. Capture runs on a thread of its own, so the game's frame rate never drops samples. Where
/// no recording device exists (or the sound library cannot start) <see cref="Start"/> gives null,
/// logs why in the game's log and keeps the reason in <see cref="LastError"/>.
/// </summary>
public sealed class Microphone : IMicrophone
{
    public const int DefaultFrequency = 44100;
    private const int MaxSeconds = 3600;
    private const int MaxFrequency = 192000;

    private readonly object _gate = new();
    private readonly Log _log;
    private Session? _session;

    private Microphone(Log log) => _log = log;

    /// <summary>The microphone of a game (made on first use).</summary>
    public static Microphone For(Game game) => game.Services.GetOrAdd(g => new Microphone(g.Log));

    /// <summary>Why the last device query or start found no device; null after a successful start.</summary>
    public string? LastError { get; private set; }

    /// <summary>The recording devices' names; empty where there are none.</summary>
    public IReadOnlyList<string> Devices
    {
        get
        {
            lock (_gate)
            {
                var error = SdlRecorder.EnsureAudio();
                if (error != null) { LastError = error; return Array.Empty<string>(); }
                try { return SdlRecorder.DeviceNames(); }
                catch (Exception e) { LastError = e.Message; return Array.Empty<string>(); }
            }
        }
    }

    /// <summary>
    /// Chooses the sound library's driver before it starts (for instance "disk", which records from
    /// <paramref name="diskInputFile"/>, a raw file of samples in the capture's format, at
    /// <paramref name="diskTimescale"/> times real-time delays). Null restores the system's choice.
    /// A capture under way ends; the next one starts the library afresh with these choices. The
    /// library is one for the whole process, so a capture of another game ends too, as failed.
    /// </summary>
    public void UseDriver(string? driver, string? diskInputFile = null, double? diskTimescale = null)
    {
        lock (_gate)
        {
            StopSession();
            SdlRecorder.Driver = driver;
            SdlRecorder.DiskInputFile = diskInputFile;
            SdlRecorder.DiskTimescale = diskTimescale;
            SdlRecorder.Restart();
        }
    }

    /// <summary>
    /// Starts recording from a device (null or empty: the default one) into a new clip of
    /// <paramref name="lengthSec"/> seconds. Ends a capture already under way first.
    /// </summary>
    public AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency)
    {
        lock (_gate)
        {
            StopSession();
            if (lengthSec < 1 || lengthSec > MaxSeconds || frequency < 1 || frequency > MaxFrequency)
                return Refuse($"{lengthSec} s at {frequency} Hz is no recording length and rate (1 to {MaxSeconds} s, 1 to {MaxFrequency} Hz)");
            var recorder = SdlRecorder.Open(deviceName, frequency, out var error);
            if (recorder is null) return Refuse(error ?? "the recording device did not open");

            var clip = AudioClip.FromSamples("Microphone", new short[lengthSec * frequency], 1, frequency);
            _session = new Session(deviceName ?? "", recorder, clip, loop, Write);
            LastError = null;
            Write($"Microphone: recording {lengthSec} s at {frequency} Hz{(loop ? ", looping" : "")}");
            return clip;
        }
    }

    /// <summary>Stops the capture; the clip keeps what was recorded.</summary>
    public void End(string? deviceName)
    {
        lock (_gate)
        {
            if (_session is null || !Matches(deviceName)) return;
            StopSession();
        }
    }

    /// <summary>True while the device records into its clip (false once a clip without loop is full).</summary>
    public bool IsRecording(string? deviceName)
    {
        lock (_gate) return _session is { } s && Matches(deviceName) && s.Recording;
    }

    /// <summary>The sample position in the clip where the next recorded sample goes.</summary>
    public int GetPosition(string? deviceName)
    {
        lock (_gate) return _session is { } s && Matches(deviceName) ? s.Position : 0;
    }

    /// <summary>The samples recorded so far, oldest first (for a looping capture, at most the clip's length).</summary>
    public short[] GetSamples(string? deviceName)
    {
        lock (_gate) return _session is { } s && Matches(deviceName) ? s.SamplesSoFar() : Array.Empty<short>();
    }

    /// <summary>
    /// The rates a device records at; 0 and 0 mean any rate (the sound library converts), which is
    /// what every present device reports here. Also 0 and 0 when there is no such device.
    /// </summary>
    public void GetDeviceCaps(string? deviceName, out int minFreq, out int maxFreq)
    {
        minFreq = 0;
        maxFreq = 0;
    }

    private bool Matches(string? deviceName) =>
        string.IsNullOrEmpty(deviceName) || deviceName == _session?.Device;

    private AudioClip? Refuse(string why)
    {
        LastError = why;
        Write("Microphone: " + why);
        return null;
    }

    private void Write(string line) => _log.Info(line);

    private void StopSession()
    {
        var s = _session;
        _session = null;
        s?.Stop();
    }

    /// <summary>One capture: the poll thread moves samples from the device into the clip's buffer.</summary>
    private sealed class Session
    {
        private readonly SdlRecorder _recorder;
        private readonly AudioClip _clip;
        private readonly short[] _buffer;
        private readonly bool _loop;
        private readonly Thread _thread;
        private readonly Action<string> _write;
        private readonly object _gate = new();
        private volatile bool _stop;
        private int _position;
        private bool _wrapped;
        private bool _full;
        private bool _failed;

        public Session(string device, SdlRecorder recorder, AudioClip clip, bool loop, Action<string> write)
        {
            Device = device;
            _write = write;
            _recorder = recorder;
            _clip = clip;
            _buffer = clip.Samples!;
            _loop = loop;
            _thread = new Thread(Run) { IsBackground = true, Name = "Microphone" };
            _thread.Start();
        }

        public string Device { get; }

        public bool Recording { get { lock (_gate) return !_full && !_failed && !_stop; } }

        public int Position { get { lock (_gate) return _position; } }

        public short[] SamplesSoFar()
        {
            lock (_gate)
            {
                if (!_wrapped) return _buffer[.._position];
                var all = new short[_buffer.Length];
                int tail = _buffer.Length - _position;
                Array.Copy(_buffer, _position, all, 0, tail);
                Array.Copy(_buffer, 0, all, tail, _position);
                return all;
            }
        }

        private void Run()
        {
            var chunk = new short[4096];
            while (!_stop)
            {
                int n = _recorder.Read(chunk);
                if (n < 0)
                {
                    lock (_gate) _failed = true;
                    _recorder.Dispose();
                    _write("Microphone: the recording device failed: " + SdlRecorder.LastSdlError());
                    return;
                }
                if (n > 0 && Store(chunk.AsSpan(0, n)))
                {
                    _recorder.Dispose(); // full: let the device go now rather than at End
                    return;
                }
                if (n < chunk.Length) Thread.Sleep(5);
            }
        }

        /// <summary>Copies samples into the buffer; true once a capture without loop is full.</summary>
        private bool Store(ReadOnlySpan<short> samples)
        {
            lock (_gate)
            {
                while (!samples.IsEmpty)
                {
                    int room = _buffer.Length - _position;
                    int count = Math.Min(room, samples.Length);
                    samples[..count].CopyTo(_buffer.AsSpan(_position));
                    _position += count;
                    samples = samples[count..];
                    if (_position < _buffer.Length) continue;
                    if (!_loop)
                    {
                        _full = true;
                        return true;
                    }
                    _position = 0;
                    _wrapped = true;
                }
                return false;
            }
        }

        public void Stop()
        {
            _stop = true;
            if (Thread.CurrentThread != _thread) _thread.Join(TimeSpan.FromSeconds(2));
            _recorder.Dispose();
            // The clip's samples changed under the window's copy; make it load them afresh.
            lock (_gate) _clip.SetSamples(_buffer);
        }
    }
}
