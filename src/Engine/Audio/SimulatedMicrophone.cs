namespace Engine.Audio;

/// <summary>
/// A microphone without a device: it "records" a known signal (see <see cref="SampleAt"/>) at the
/// pace of the game's clock, so a capture of two game seconds holds two seconds of samples however
/// fast the frames run. Tests switch the device off (<see cref="HasDevice"/>) or make the start
/// fail (<see cref="RefuseWith"/>) to play the cases of a machine without one.
/// </summary>
public sealed class SimulatedMicrophone : IMicrophone
{
    public const string DeviceName = "Simulated microphone";
    private const int MaxSeconds = 3600 * 9;

    private readonly Game _game;
    private AudioClip? _clip;
    private short[] _buffer = [];
    private double _startTime;
    private int _position;
    // Samples heard since the start: the signal runs on across a looping capture's wrap.
    private long _heard;
    private bool _loop;
    private bool _recording;

    public SimulatedMicrophone(Game game) => _game = game;

    /// <summary>False: there is no device to record from (every start fails).</summary>
    public bool HasDevice { get; set; } = true;

    /// <summary>When set, every start fails with this reason (a capture the system refuses).</summary>
    public string? RefuseWith { get; set; }

    /// <summary>Makes the signal silence (a take that trims to nothing).</summary>
    public bool Silent { get; set; }

    public IReadOnlyList<string> Devices => HasDevice ? [DeviceName] : [];

    public string? LastError { get; private set; }

    /// <summary>How many captures started.</summary>
    public int Starts { get; private set; }

    /// <summary>
    /// Sample <paramref name="index"/> of the signal: a 440 Hz tone at half strength that never
    /// sounds an exact zero, so a trim of exact zeros keeps every recorded sample.
    /// </summary>
    public static short SampleAt(long index, int frequency)
    {
        double v = 0.5 * Math.Sin(2 * Math.PI * 440 * index / frequency);
        short s = (short)Math.Round(v * 32767);
        return s == 0 ? (short)1 : s;
    }

    public AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency)
    {
        Advance();
        _recording = false;
        if (!HasDevice) return Refuse("no recording device");
        if (RefuseWith != null) return Refuse(RefuseWith);
        if (lengthSec < 1 || lengthSec > MaxSeconds || frequency < 1 || frequency > 192000)
            return Refuse($"{lengthSec} s at {frequency} Hz is no recording length and rate");
        Starts++;
        _buffer = new short[(long)lengthSec * frequency];
        _clip = AudioClip.FromSamples("Microphone", _buffer, 1, frequency);
        _startTime = _game.Clock.Time;
        _position = 0;
        _heard = 0;
        _loop = loop;
        _recording = true;
        LastError = null;
        _game.Log.Info($"Microphone: recording {lengthSec} s at {frequency} Hz (simulated)");
        return _clip;
    }

    public void End(string? deviceName)
    {
        Advance();
        if (!_recording) return;
        _recording = false;
        _clip?.SetSamples(_buffer);
    }

    public bool IsRecording(string? deviceName)
    {
        Advance();
        return _recording;
    }

    public int GetPosition(string? deviceName)
    {
        Advance();
        return _position;
    }

    public void GetDeviceCaps(string? deviceName, out int minFreq, out int maxFreq)
    {
        minFreq = 0;
        maxFreq = 0;
    }

    /// <summary>
    /// Fills the buffer up to the game's present moment. A looping capture goes on round its buffer
    /// without losing the samples of the frame that wrapped it, as a device's ring buffer does.
    /// </summary>
    private void Advance()
    {
        if (!_recording || _clip is null) return;
        long due = (long)Math.Floor((_game.Clock.Time - _startTime) * _clip.Frequency);
        if (!_loop) due = Math.Min(due, _buffer.Length);
        // Samples older than one buffer would be overwritten before anyone could read them.
        if (due - _heard > _buffer.Length) _heard = due - _buffer.Length;
        for (; _heard < due; _heard++)
            _buffer[_heard % _buffer.Length] = Silent ? (short)0 : SampleAt(_heard, _clip.Frequency);
        _position = (int)(_loop ? _heard % _buffer.Length : _heard);
        if (!_loop && _heard >= _buffer.Length)
        {
            _recording = false;
            _clip.SetSamples(_buffer);
        }
    }

    private AudioClip? Refuse(string why)
    {
        LastError = why;
        _game.Log.Info("Microphone: " + why);
        return null;
    }
}
