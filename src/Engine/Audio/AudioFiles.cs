using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// Turns WAV, OGG (Vorbis) and MP3 bytes into clips. The clip keeps the encoded bytes and their
/// format for the window to play, and gets its length from the decoded stream itself; samples are
/// decoded only when asked. Bytes that are no readable sound give null and one log line.
/// </summary>
public static class AudioFiles
{
    /// <summary>
    /// A clip from file bytes. The type comes from <paramref name="name"/>'s extension (".wav",
    /// ".ogg", ".mp3"); a name without a known one is typed by the bytes' signature.
    /// </summary>
    public static AudioClip? Load(byte[]? bytes, string name, string? caption = null, bool decode = false, Log? log = null) =>
        Load(bytes, name, name, caption, decode, log);

    /// <summary>
    /// A clip from a local file, given as a path or a "file://" address; the clip is named after the
    /// file without its extension.
    /// </summary>
    public static AudioClip? LoadFile(string path, string? caption = null, bool decode = false, Log? log = null)
    {
        log ??= DefaultLog;
        string local = ToLocalPath(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(local);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log?.Info($"Audio file '{path}' cannot be read: {e.Message}");
            return null;
        }
        return Load(bytes, Path.GetFileNameWithoutExtension(local), Path.GetFileName(local), caption, decode, log);
    }

    /// <summary>The format a file name's extension names, else the one its bytes' signature shows, else None.</summary>
    public static AudioFormat DetectFormat(ReadOnlySpan<byte> bytes, string? fileName)
    {
        var byName = FromExtension(fileName);
        return byName != AudioFormat.None ? byName : Sniff(bytes);
    }

    /// <summary>
    /// The clip's sound as interleaved 16-bit samples: its own samples, or its encoded bytes decoded.
    /// Null for a placeholder or bytes that do not decode.
    /// </summary>
    public static short[]? DecodeSamples(AudioClip clip, Log? log = null)
    {
        if (clip.Samples != null) return clip.Samples;
        if (clip.EncodedBytes is null) return null;
        var info = Inspect(clip.EncodedBytes, clip.Format, decode: true, out var error);
        if (info?.Samples is null) (log ?? DefaultLog)?.Info($"Audio '{clip.Name}': cannot decode: {error}");
        return info?.Samples;
    }

    private static AudioClip? Load(byte[]? bytes, string clipName, string? fileName, string? caption, bool decode, Log? log)
    {
        log ??= DefaultLog;
        if (bytes is null || bytes.Length == 0)
        {
            log?.Info($"Audio '{clipName}': no bytes");
            return null;
        }
        var format = DetectFormat(bytes, fileName);
        if (format == AudioFormat.None)
        {
            log?.Info($"Audio '{clipName}': not a WAV, OGG or MP3 file");
            return null;
        }
        var info = Inspect(bytes, format, decode, out var error);
        if (info is null)
        {
            log?.Info($"Audio '{clipName}': not a readable {format.ToString().ToUpperInvariant()} file: {error}");
            return null;
        }
        var clip = new AudioClip(clipName, (float)(info.Frames / (double)info.Frequency), caption)
        {
            Frequency = info.Frequency,
            Channels = info.Channels,
            EncodedBytes = bytes,
            Format = format,
        };
        if (info.Samples != null) clip.SetSamples(info.Samples);
        return clip;
    }

    private sealed record Decoded(int Channels, int Frequency, long Frames, short[]? Samples);

    private static Decoded? Inspect(byte[] bytes, AudioFormat format, bool decode, out string? error)
    {
        error = null;
        try
        {
            return format switch
            {
                AudioFormat.Wav => InspectWav(bytes, decode, out error),
                AudioFormat.Ogg => InspectOgg(bytes, decode, out error),
                AudioFormat.Mp3 => InspectMp3(bytes, decode, out error),
                _ => Fail("no decoder for " + format, out error),
            };
        }
        catch (Exception e)
        {
            // The decoders signal damaged streams with a variety of exceptions.
            error = $"{e.GetType().Name}: {e.Message}";
            return null;
        }
    }

    private static Decoded? Fail(string why, out string? error)
    {
        error = why;
        return null;
    }

    private static Decoded? InspectWav(byte[] bytes, bool decode, out string? error)
    {
        var wav = WavReader.Parse(bytes, out error);
        if (wav is null) return null;
        return new Decoded(wav.Channels, wav.Frequency, wav.Frames, decode ? wav.DecodeInt16() : null);
    }

    private static Decoded? InspectOgg(byte[] bytes, bool decode, out string? error)
    {
        error = null;
        using var reader = new NVorbis.VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
        if (reader.Channels < 1 || reader.SampleRate < 1) return Fail("no Vorbis stream", out error);
        if (!decode)
        {
            long total = reader.TotalSamples;
            if (total <= 0) return Fail("no audio in the stream", out error);
            return new Decoded(reader.Channels, reader.SampleRate, total, null);
        }
        var samples = ReadAll(reader.Channels, buffer => reader.ReadSamples(buffer, 0, buffer.Length));
        if (samples.Length == 0) return Fail("no audio in the stream", out error);
        return new Decoded(reader.Channels, reader.SampleRate, samples.Length / reader.Channels, samples);
    }

    private static Decoded? InspectMp3(byte[] bytes, bool decode, out string? error)
    {
        error = null;
        using var mp3 = new NLayer.MpegFile(new MemoryStream(bytes, writable: false));
        if (mp3.Channels < 1 || mp3.SampleRate < 1) return Fail("no MPEG audio frames", out error);
        if (!decode)
        {
            // The decoder counts the frames from their headers alone: a long track is measured at once.
            long frames = mp3.Length / sizeof(float) / mp3.Channels;
            if (frames <= 0) return Fail("no MPEG audio frames", out error);
            return new Decoded(mp3.Channels, mp3.SampleRate, frames, null);
        }
        var samples = ReadAll(mp3.Channels, buffer => mp3.ReadSamples(buffer, 0, buffer.Length));
        if (samples.Length == 0) return Fail("no MPEG audio frames", out error);
        return new Decoded(mp3.Channels, mp3.SampleRate, samples.Length / mp3.Channels, samples);
    }

    private static short[] ReadAll(int channels, Func<float[], int> read)
    {
        var buffer = new float[4096 * channels];
        var all = new List<short>();
        int n;
        while ((n = read(buffer)) > 0)
            for (int i = 0; i < n; i++) all.Add(WavReader.FloatToInt16(buffer[i]));
        int whole = all.Count - all.Count % channels;
        return all.GetRange(0, whole).ToArray();
    }

    private static AudioFormat FromExtension(string? fileName)
    {
        var ext = Path.GetExtension(fileName ?? "").ToLowerInvariant();
        return ext switch
        {
            ".wav" or ".wave" => AudioFormat.Wav,
            ".ogg" or ".oga" => AudioFormat.Ogg,
            ".mp3" => AudioFormat.Mp3,
            _ => AudioFormat.None,
        };
    }

    private static AudioFormat Sniff(ReadOnlySpan<byte> b)
    {
        if (WavReader.LooksLikeWav(b)) return AudioFormat.Wav;
        if (b.Length >= 4 && b[..4].SequenceEqual("OggS"u8)) return AudioFormat.Ogg;
        if (b.Length >= 3 && b[..3].SequenceEqual("ID3"u8)) return AudioFormat.Mp3;
        if (b.Length >= 2 && b[0] == 0xFF && (b[1] & 0xE0) == 0xE0) return AudioFormat.Mp3;
        return AudioFormat.None;
    }

    private static string ToLocalPath(string path)
    {
        if (path.StartsWith("file:", StringComparison.OrdinalIgnoreCase)
            && Uri.TryCreate(path, UriKind.Absolute, out var uri) && uri.IsFile)
            return uri.LocalPath;
        return path;
    }

    private static Log? DefaultLog => Game.Current?.Log;
}
