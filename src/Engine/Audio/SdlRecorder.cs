using SDL;
using static SDL.SDL3;

namespace Engine.Audio;

/// <summary>
/// The recording half of SDL's audio subsystem (nothing else of SDL is started): device names, and
/// one open recording stream delivering mono 16-bit samples at the asked rate, SDL converting from
/// whatever the device gives. Every member reports failure as text, never as an exception, since a
/// machine without sound hardware or without the native library is an ordinary case here.
/// </summary>
internal sealed unsafe class SdlRecorder : IDisposable
{
    private static readonly object InitGate = new();
    private static bool _audioUp;
    // Streams of every game's capture: the subsystem is the process's, so a restart closes them all.
    private static readonly HashSet<SdlRecorder> Opened = new();
    private readonly object _streamGate = new();
    private SDL_AudioStream* _stream;
    private bool _lost;

    private SdlRecorder(SDL_AudioStream* stream) => _stream = stream;

    /// <summary>Driver hints applied at the next start of the audio subsystem.</summary>
    public static string? Driver { get; set; }
    public static string? DiskInputFile { get; set; }
    public static double? DiskTimescale { get; set; }

    /// <summary>
    /// Stops the audio subsystem so the next use starts it again with the current hints. A stream
    /// still open is closed first and reads as failed from then on.
    /// </summary>
    public static void Restart()
    {
        lock (InitGate)
        {
            foreach (var r in Opened.ToArray()) r.Close(lost: true);
            if (!_audioUp) return;
            try { SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO); } catch (Exception) { /* never came up */ }
            _audioUp = false;
        }
    }

    /// <summary>Starts the audio subsystem once; null when up, else why not.</summary>
    public static string? EnsureAudio()
    {
        lock (InitGate)
        {
            if (_audioUp) return null;
            try
            {
                SetHint(SDL_HINT_AUDIO_DRIVER, Driver);
                SetHint(SDL_HINT_AUDIO_DISK_INPUT_FILE, DiskInputFile);
                SetHint(SDL_HINT_AUDIO_DISK_TIMESCALE, DiskTimescale?.ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
                    return "the audio system did not start: " + SDL_GetError();
                _audioUp = true;
                return null;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or TypeInitializationException)
            {
                return "the SDL audio library is not available: " + e.Message;
            }
        }
    }

    private static void SetHint(ReadOnlySpan<byte> name, string? value)
    {
        if (value is null) SDL_ResetHint(name);
        else SDL_SetHint(name, value);
    }

    /// <summary>Names of the recording devices; empty when there are none.</summary>
    public static List<string> DeviceNames()
    {
        var names = new List<string>();
        using var ids = SDL_GetAudioRecordingDevices();
        if (ids is null) return names;
        for (int i = 0; i < ids.Count; i++) names.Add(SDL_GetAudioDeviceName(ids[i]) ?? $"device {i + 1}");
        return names;
    }

    /// <summary>Opens a device (null or empty: the default one) for mono 16-bit samples at a rate.</summary>
    public static SdlRecorder? Open(string? deviceName, int frequency, out string? error)
    {
        error = EnsureAudio();
        if (error != null) return null;

        var device = SDL_AUDIO_DEVICE_DEFAULT_RECORDING;
        using (var ids = SDL_GetAudioRecordingDevices())
        {
            int count = ids?.Count ?? 0;
            if (count == 0)
            {
                error = $"no recording device (audio driver '{SDL_GetCurrentAudioDriver()}')";
                return null;
            }
            if (!string.IsNullOrEmpty(deviceName))
            {
                bool found = false;
                for (int i = 0; i < count && !found; i++)
                    if (SDL_GetAudioDeviceName(ids![i]) == deviceName) { device = ids[i]; found = true; }
                if (!found)
                {
                    error = $"no recording device named '{deviceName}'";
                    return null;
                }
            }
        }

        var spec = new SDL_AudioSpec { format = SDL_AUDIO_S16, channels = 1, freq = frequency };
        var stream = SDL_OpenAudioDeviceStream(device, &spec, null, IntPtr.Zero);
        if (stream == null)
        {
            error = "the recording device did not open: " + SDL_GetError();
            return null;
        }
        if (!SDL_ResumeAudioStreamDevice(stream))
        {
            error = "the recording device did not start: " + SDL_GetError();
            SDL_DestroyAudioStream(stream);
            return null;
        }
        var recorder = new SdlRecorder(stream);
        lock (InitGate) Opened.Add(recorder);
        return recorder;
    }

    /// <summary>Takes up to <paramref name="into"/>'s length of recorded samples; -1 when the device failed.</summary>
    public int Read(Span<short> into)
    {
        lock (_streamGate)
        {
            if (_lost) return -1;
            if (_stream == null || into.IsEmpty) return 0;
            fixed (short* p = into)
            {
                int bytes = SDL_GetAudioStreamData(_stream, (IntPtr)p, into.Length * 2);
                return bytes < 0 ? -1 : bytes / 2;
            }
        }
    }

    public static string LastSdlError()
    {
        try { return SDL_GetError() ?? ""; } catch (Exception) { return ""; }
    }

    public void Dispose() => Close(lost: false);

    private void Close(bool lost)
    {
        lock (InitGate) Opened.Remove(this);
        lock (_streamGate)
        {
            if (_stream == null) return;
            _lost = lost;
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }
    }
}
