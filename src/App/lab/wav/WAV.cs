using System.Buffers.Binary;
using System.Globalization;
using Engine.Audio;

namespace App.Lab.Wav;

/// <summary>
/// The samples of a recording fetched back from the service, as floats from -1 to 1. The chunk walk
/// is the engine's WAV reader's (every size checked against what remains, pad bytes honoured,
/// always forward); the samples run from the "data" chunk to the end of the bytes, whatever the
/// chunk's size says, and are read as 16-bit PCM, one or two channels.
/// </summary>
public sealed class WAV
{
    private WAV(float[] left, float[]? right, int channelCount, int sampleCount, int frequency)
    {
        LeftChannel = left;
        RightChannel = right;
        ChannelCount = channelCount;
        SampleCount = sampleCount;
        Frequency = frequency;
    }

    public float[] LeftChannel { get; }
    public float[]? RightChannel { get; }
    public int ChannelCount { get; }
    public int SampleCount { get; }
    public int Frequency { get; }

    /// <summary>The recording in <paramref name="wav"/>; null, with the reason, when the bytes are no 16-bit PCM WAV file.</summary>
    public static WAV? Read(byte[]? wav, out string? error)
    {
        if (wav is null) { error = "no bytes"; return null; }
        var header = WavReader.Parse(wav, out error, dataToEnd: true);
        if (header is null) return null;
        // Anything but 16-bit integers read as 16-bit would play as noise.
        if (header.IsFloat || header.BitsPerSample != 16)
        {
            error = $"{header.BitsPerSample}-bit {(header.IsFloat ? "float" : "PCM")} samples (only 16-bit PCM)";
            return null;
        }
        int channels = wav[22];
        int frequency = bytesToInt(wav, 24);
        bool stereo = channels == 2;
        int offset = header.DataOffset;
        int sampleCount = (wav.Length - offset) / (stereo ? 4 : 2);
        var left = new float[sampleCount];
        var right = stereo ? new float[sampleCount] : null;
        for (int i = 0; i < sampleCount; i++)
        {
            left[i] = bytesToFloat(wav[offset], wav[offset + 1]);
            offset += 2;
            if (right is null) continue;
            right[i] = bytesToFloat(wav[offset], wav[offset + 1]);
            offset += 2;
        }
        error = null;
        return new WAV(left, right, channels, sampleCount, frequency);
    }

    /// <summary>The recording in a file; null, with the reason, when it cannot be read or is no such file.</summary>
    public static WAV? Read(string filename, out string? error)
    {
        var bytes = GetBytes(filename, out error);
        return bytes is null ? null : Read(bytes, out error);
    }

    /// <summary>The signed 16-bit value of two little-endian bytes, over 32768.</summary>
    public static float bytesToFloat(byte firstByte, byte secondByte) => (short)((secondByte << 8) | firstByte) / 32768f;

    public static int bytesToInt(byte[] bytes, int offset = 0) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset, 4));

    public static byte[]? GetBytes(string filename, out string? error)
    {
        try
        {
            error = null;
            return File.ReadAllBytes(filename);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>The samples as the engine's clips hold them.</summary>
    public static short[] ToInt16(float[] samples) => Array.ConvertAll(samples, WavReader.FloatToInt16);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "[WAV: LeftChannel={0}, RightChannel={1}, ChannelCount={2}, SampleCount={3}, Frequency={4}]",
        LeftChannel, RightChannel, ChannelCount, SampleCount, Frequency);
}
