using System.Buffers.Binary;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// Writes 16-bit PCM WAV files with the plain 44-byte header ("RIFF", "fmt " of 16 bytes, "data"),
/// the form the service and every player accept.
/// </summary>
public static class WavWriter
{
    public const int HeaderSize = 44;

    /// <summary>Header and samples into a stream.</summary>
    public static void Write(Stream stream, ReadOnlySpan<short> samples, int channels, int frequency)
    {
        WriteHeader(stream, channels, frequency, (long)samples.Length * 2);
        WriteSamples(stream, samples);
    }

    /// <summary>
    /// The 44-byte header at the stream's position, for <paramref name="dataBytes"/> bytes of
    /// samples; the sizes are unsigned 32-bit, so a file up to 4 GB is described correctly.
    /// </summary>
    public static void WriteHeader(Stream stream, int channels, int frequency, long dataBytes)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a WAV file needs at least one channel");
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "a WAV file needs a positive sample rate");
        if (dataBytes < 0 || dataBytes > uint.MaxValue - 36) throw new ArgumentOutOfRangeException(nameof(dataBytes), dataBytes, "too many samples for one WAV file");

        Span<byte> h = stackalloc byte[HeaderSize];
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], (uint)(36 + dataBytes));
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], frequency * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], (uint)dataBytes);
        stream.Write(h);
    }

    /// <summary>Samples as 2-byte little-endian values at the stream's position.</summary>
    public static void WriteSamples(Stream stream, ReadOnlySpan<short> samples)
    {
        var block = new byte[8192];
        for (int start = 0; start < samples.Length; start += block.Length / 2)
        {
            int count = Math.Min(block.Length / 2, samples.Length - start);
            for (int i = 0; i < count; i++) BinaryPrimitives.WriteInt16LittleEndian(block.AsSpan(i * 2), samples[start + i]);
            stream.Write(block, 0, count * 2);
        }
    }

    public static byte[] ToBytes(ReadOnlySpan<short> samples, int channels, int frequency)
    {
        var ms = new MemoryStream(HeaderSize + samples.Length * 2);
        Write(ms, samples, channels, frequency);
        return ms.ToArray();
    }

    /// <summary>A clip's sound as WAV bytes (encoded clips are decoded first); null for a placeholder or undecodable clip.</summary>
    public static byte[]? ToBytes(AudioClip clip, Log? log = null)
    {
        var samples = AudioFiles.DecodeSamples(clip, log);
        return samples is null ? null : ToBytes(samples, clip.Channels, clip.Frequency);
    }

    /// <summary>
    /// Writes a clip to a file, creating its folder. False, with one log line, when the clip has no
    /// sound to write or the file cannot be written.
    /// </summary>
    public static bool Save(string path, AudioClip clip, Log? log = null)
    {
        log ??= Game.Current?.Log;
        var bytes = ToBytes(clip, log);
        if (bytes is null)
        {
            log?.Info($"WAV '{path}' not written: clip '{clip.Name}' holds no samples");
            return false;
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log?.Info($"WAV '{path}' not written: {e.Message}");
            return false;
        }
    }
}
