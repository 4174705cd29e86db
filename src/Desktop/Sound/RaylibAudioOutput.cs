using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using RlSound = Raylib_cs.Sound;

namespace Desktop.Sound;

/// <summary>
/// Plays the layer's voices through Raylib's audio device. Each clip is decoded once (WAV, OGG or
/// MP3 bytes, PCM samples, or a generated tone for a placeholder); each voice plays an alias of it
/// with its own volume, pitch and pause. Where no device opens (no sound card, CI) the output goes
/// silent and says so once; the layer keeps clip time itself, so waits hold either way.
/// </summary>
/// <remarks>
/// A Raylib sound cannot start mid-way, so seeking plays a copy of the clip cut at the new point.
/// </remarks>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private sealed class ClipSound
    {
        public required AudioClip Clip;
        public Wave Wave;
        public bool WaveIsOurs;
        public RlSound Sound;
        public bool Valid;
    }

    private sealed class VoiceSound
    {
        public required AudioVoice Voice;
        public required ClipSound Clip;
        public RlSound Sound;
        public bool IsAlias;
        public float Pitch = 1f;
    }

    /// <summary>The one line that says the game plays without sound.</summary>
    public const string NoDevice = "Audio: no sound device could be opened; the game goes on silent (clip lengths and waits still hold)";

    private readonly Log _log;
    private readonly List<VoiceSound> _voices = new();
    private readonly List<ClipSound> _clips = new();
    private readonly HashSet<string> _reported = new();
    private long _updates;
    private bool _disposed;

    /// <param name="openDevice">False keeps the output silent without trying the device.</param>
    public RaylibAudioOutput(Log log, bool openDevice = true)
    {
        _log = log;
        if (openDevice)
        {
            using (AlsaErrors.Silenced()) Raylib.InitAudioDevice();
            IsReady = Raylib.IsAudioDeviceReady();
        }
        if (!IsReady) _log.Info(NoDevice);
    }

    /// <summary>True when sound really reaches a device.</summary>
    public bool IsReady { get; }

    public int SoundingVoices => _voices.Count;

    public void Start(AudioVoice voice)
    {
        if (!IsReady || _disposed) return;
        var clip = ClipFor(voice.Clip);
        if (clip is null) return;
        var vs = new VoiceSound { Voice = voice, Clip = clip, Pitch = voice.Source?.Pitch ?? 1f };
        if (voice.Time > 0)
        {
            if (!StartCut(vs, voice.Time)) return;
        }
        else
        {
            vs.Sound = Raylib.LoadSoundAlias(clip.Sound);
            vs.IsAlias = true;
        }
        Apply(vs);
        Raylib.PlaySound(vs.Sound);
        if (voice.Paused) Raylib.PauseSound(vs.Sound);
        voice.NativeHandle = vs;
        _voices.Add(vs);
    }

    public void Stop(AudioVoice voice)
    {
        if (voice.NativeHandle is VoiceSound vs) Release(vs);
    }

    public void Pause(AudioVoice voice, bool paused)
    {
        if (voice.NativeHandle is not VoiceSound vs) return;
        if (paused) Raylib.PauseSound(vs.Sound);
        else Raylib.ResumeSound(vs.Sound);
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (voice.NativeHandle is VoiceSound vs) Raylib.SetSoundVolume(vs.Sound, Math.Clamp(volume, 0, 1));
    }

    public void Seek(AudioVoice voice, float seconds)
    {
        if (voice.NativeHandle is not VoiceSound vs) return;
        UnloadVoiceSound(vs);
        if (!StartCut(vs, seconds))
        {
            _voices.Remove(vs);
            voice.NativeHandle = null;
            return;
        }
        Apply(vs);
        Raylib.PlaySound(vs.Sound);
        if (voice.Paused) Raylib.PauseSound(vs.Sound);
    }

    /// <summary>Once a frame: restarts looping voices, follows pitch changes, frees what is done.</summary>
    public void Update()
    {
        if (!IsReady || _disposed) return;
        foreach (var vs in _voices.ToArray())
        {
            var v = vs.Voice;
            if (v.Finished) { Release(vs); continue; }
            float pitch = v.Source?.Pitch ?? 1f;
            if (pitch != vs.Pitch)
            {
                vs.Pitch = pitch;
                Raylib.SetSoundPitch(vs.Sound, Math.Max(0.01f, pitch));
            }
            if (v.Loop && !v.Paused && !Raylib.IsSoundPlaying(vs.Sound))
            {
                if (!vs.IsAlias)
                {
                    UnloadVoiceSound(vs);
                    vs.Sound = Raylib.LoadSoundAlias(vs.Clip.Sound);
                    vs.IsAlias = true;
                    Apply(vs);
                }
                Raylib.PlaySound(vs.Sound);
            }
        }
        if (++_updates % 120 == 0) SweepClips();
    }

    public void Dispose()
    {
        if (_disposed) return;
        foreach (var vs in _voices.ToArray()) Release(vs);
        foreach (var c in _clips) UnloadClip(c);
        _clips.Clear();
        if (IsReady) Raylib.CloseAudioDevice();
        _disposed = true;
    }

    // ---- Clips ----

    private ClipSound? ClipFor(AudioClip clip)
    {
        if (clip.NativeHandle is ClipSound cached && cached.Clip == clip) return cached.Valid ? cached : null;
        var cs = new ClipSound { Clip = clip };
        clip.NativeHandle = cs;
        _clips.Add(cs);
        if (clip.Length <= 0 && clip.IsPlaceholder) return null;

        if (clip.EncodedBytes is { Length: > 0 } bytes)
        {
            var type = FileType(clip.Format, bytes);
            if (type is null)
            {
                ReportOnce(clip, $"Audio: clip '{clip.Name}' is in no format the window plays (WAV, OGG, MP3); it stays silent");
                return null;
            }
            // The binding pins the bytes while Raylib decodes them; the wave holds its own copy.
            cs.Wave = Raylib.LoadWaveFromMemory(type, bytes);
        }
        else
        {
            var samples = clip.Samples ?? ToneGenerator.Tone(clip.Name, clip.Length);
            int channels = clip.Samples is null ? 1 : Math.Max(1, clip.Channels);
            int rate = clip.Samples is null ? ToneGenerator.SampleRate : Math.Max(1, clip.Frequency);
            if (samples.Length < channels) return null;
            cs.Wave = FromSamples(samples, channels, rate);
            cs.WaveIsOurs = true;
        }
        if (cs.Wave.Data == null || cs.Wave.SampleCount == 0)
        {
            ReportOnce(clip, $"Audio: clip '{clip.Name}' could not be decoded; it stays silent");
            return null;
        }
        cs.Sound = Raylib.LoadSoundFromWave(cs.Wave);
        cs.Valid = cs.Sound.FrameCount > 0;
        if (!cs.Valid) ReportOnce(clip, $"Audio: clip '{clip.Name}' could not be loaded; it stays silent");
        return cs.Valid ? cs : null;
    }

    private static Wave FromSamples(short[] samples, int channels, int rate)
    {
        int frames = samples.Length / channels;
        nuint bytes = (nuint)(frames * channels * sizeof(short));
        void* data = NativeMemory.Alloc(bytes);
        fixed (short* src = samples) Buffer.MemoryCopy(src, data, (long)bytes, (long)bytes);
        return new Wave { SampleCount = (uint)frames, SampleRate = (uint)rate, SampleSize = 16, Channels = (uint)channels, Data = data };
    }

    /// <summary>Raylib's file type for encoded bytes: the clip's own format, else what the bytes begin with.</summary>
    public static string? FileType(AudioFormat format, ReadOnlySpan<byte> bytes) => format switch
    {
        AudioFormat.Wav => ".wav",
        AudioFormat.Ogg => ".ogg",
        AudioFormat.Mp3 => ".mp3",
        _ when bytes.Length >= 4 && bytes[..4].SequenceEqual("RIFF"u8) => ".wav",
        _ when bytes.Length >= 4 && bytes[..4].SequenceEqual("OggS"u8) => ".ogg",
        _ when bytes.Length >= 3 && bytes[..3].SequenceEqual("ID3"u8) => ".mp3",
        _ when bytes.Length >= 2 && bytes[0] == 0xFF && (bytes[1] & 0xE0) == 0xE0 => ".mp3",
        _ => null,
    };

    /// <summary>Makes the voice's sound a copy of its clip from a point on.</summary>
    private bool StartCut(VoiceSound vs, float seconds)
    {
        var wave = vs.Clip.Wave;
        int total = (int)wave.SampleCount;
        int from = (int)Math.Clamp(seconds * wave.SampleRate, 0, total);
        if (from >= total) return false;
        var copy = Raylib.WaveCopy(wave);
        Raylib.WaveCrop(ref copy, from, total);
        vs.Sound = Raylib.LoadSoundFromWave(copy);
        Raylib.UnloadWave(copy);
        vs.IsAlias = false;
        return vs.Sound.FrameCount > 0;
    }

    private static void Apply(VoiceSound vs)
    {
        Raylib.SetSoundVolume(vs.Sound, Math.Clamp(vs.Voice.Volume, 0, 1));
        Raylib.SetSoundPitch(vs.Sound, Math.Max(0.01f, vs.Pitch));
    }

    private void Release(VoiceSound vs)
    {
        UnloadVoiceSound(vs);
        _voices.Remove(vs);
        if (vs.Voice.NativeHandle == vs) vs.Voice.NativeHandle = null;
    }

    private static void UnloadVoiceSound(VoiceSound vs)
    {
        if (vs.Sound.FrameCount == 0) return;
        Raylib.StopSound(vs.Sound);
        if (vs.IsAlias) Raylib.UnloadSoundAlias(vs.Sound);
        else Raylib.UnloadSound(vs.Sound);
        vs.Sound = default;
    }

    /// <summary>Frees clips whose samples were replaced and that no voice plays any more.</summary>
    private void SweepClips()
    {
        foreach (var c in _clips.ToArray())
        {
            if (c.Clip.NativeHandle == c || _voices.Any(v => v.Clip == c)) continue;
            UnloadClip(c);
            _clips.Remove(c);
        }
    }

    private static void UnloadClip(ClipSound c)
    {
        if (c.Sound.FrameCount > 0) Raylib.UnloadSound(c.Sound);
        if (c.Wave.Data != null)
        {
            if (c.WaveIsOurs) NativeMemory.Free(c.Wave.Data);
            else Raylib.UnloadWave(c.Wave);
        }
        c.Wave = default;
        c.Sound = default;
        c.Valid = false;
    }

    private void ReportOnce(AudioClip clip, string line)
    {
        if (_reported.Add(clip.Name)) _log.Info(line);
    }
}
