using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Reads the RIFF chunks of a WAV file: its "fmt " description and where its "data" lies.
/// Integer PCM of 8, 16, 24 and 32 bits and 32- or 64-bit float are understood, also behind the
/// extensible format tag; compressed encodings are refused with a reason. Every chunk size is
/// checked against the bytes that remain, odd chunks are followed by their pad byte, and the walk
/// always moves forward, so a damaged or hostile file ends in a reason, never in a loop or a throw.
/// </summary>
public sealed class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    private readonly byte[] _bytes;

    private WavReader(byte[] bytes, int channels, int frequency, int bits, bool isFloat, int dataOffset, int dataLength)
    {
        _bytes = bytes;
        Channels = channels;
        Frequency = frequency;
        BitsPerSample = bits;
        IsFloat = isFloat;
        DataOffset = dataOffset;
        DataLength = dataLength;
    }

    public int Channels { get; }
    public int Frequency { get; }
    public int BitsPerSample { get; }
    public bool IsFloat { get; }
    public int DataOffset { get; }
    public int DataLength { get; }
    public int BlockAlign => Channels * (BitsPerSample / 8);
    /// <summary>Samples per channel; a trailing partial frame is not counted.</summary>
    public long Frames => DataLength / BlockAlign;

    public static bool LooksLikeWav(ReadOnlySpan<byte> b) =>
        b.Length >= 12 && b[..4].SequenceEqual("RIFF"u8) && b.Slice(8, 4).SequenceEqual("WAVE"u8);

    /// <summary>
    /// Parses the header; null with the reason when the bytes are no WAV file this reads. With
    /// <paramref name="dataToEnd"/> the samples run from the "data" chunk to the end of the bytes,
    /// whatever its size field says (the form the lab's recordings are read in).
    /// </summary>
    public static WavReader? Parse(byte[] bytes, out string? error, bool dataToEnd = false)
    {
        error = null;
        if (!LooksLikeWav(bytes)) { error = "no RIFF/WAVE header"; return null; }

        int channels = 0, frequency = 0, bits = 0;
        ushort tag = 0;
        bool haveFormat = false;
        int pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            var id = bytes.AsSpan(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(pos + 4, 4));
            int body = pos + 8;
            long available = bytes.Length - body;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || available < 16) { error = "format chunk cut short"; return null; }
                var f = bytes.AsSpan(body);
                tag = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(f[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
                if (tag == FormatExtensible)
                {
                    // The real encoding is the first two bytes of the sub-format GUID.
                    if (size < 40 || available < 40) { error = "extensible format chunk cut short"; return null; }
                    tag = BinaryPrimitives.ReadUInt16LittleEndian(f[24..]);
                }
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) { error = "data chunk before the format chunk"; return null; }
                bool isFloat = tag == FormatFloat;
                if (tag != FormatPcm && tag != FormatFloat) { error = $"unsupported encoding {tag} (only PCM and float)"; return null; }
                if (channels < 1) { error = "no channels"; return null; }
                if (frequency < 1) { error = $"sample rate {frequency}"; return null; }
                bool bitsOk = isFloat ? bits is 32 or 64 : bits is 8 or 16 or 24 or 32;
                if (!bitsOk) { error = $"{bits}-bit {(isFloat ? "float" : "PCM")} samples"; return null; }
                // A size past the end (a file cut short, or a streamed writer's placeholder) means "to the end".
                int length = dataToEnd ? (int)available : (int)Math.Min(size, (uint)available);
                return new WavReader(bytes, channels, frequency, bits, isFloat, body, length);
            }
            long next = (long)body + size + (size & 1);
            if (next > bytes.Length) break;
            pos = (int)next;
        }
        error = haveFormat ? "no data chunk" : "no format chunk";
        return null;
    }

    /// <summary>All samples as interleaved 16-bit values.</summary>
    public short[] DecodeInt16()
    {
        int width = BitsPerSample / 8;
        var result = new short[Frames * Channels];
        var src = _bytes.AsSpan(DataOffset, result.Length * width);
        for (int i = 0; i < result.Length; i++)
        {
            var s = src.Slice(i * width, width);
            result[i] = (BitsPerSample, IsFloat) switch
            {
                (8, false) => (short)((s[0] - 128) << 8),
                (16, false) => BinaryPrimitives.ReadInt16LittleEndian(s),
                (24, false) => (short)(s[1] | (s[2] << 8)),
                (32, false) => (short)(BinaryPrimitives.ReadInt32LittleEndian(s) >> 16),
                (32, true) => FloatToInt16(BinaryPrimitives.ReadSingleLittleEndian(s)),
                _ => FloatToInt16((float)BinaryPrimitives.ReadDoubleLittleEndian(s)),
            };
        }
        return result;
    }

    public static short FloatToInt16(float v)
    {
        if (float.IsNaN(v)) return 0;
        return (short)Math.Clamp(MathF.Round(v * 32767f), -32768f, 32767f);
    }
}
