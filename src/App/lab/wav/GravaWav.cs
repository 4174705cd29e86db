using Engine.Audio;
using Engine.Diagnostics;
using Engine.Storage;

namespace App.Lab.Wav;

/// <summary>
/// Writes a recording as a 16-bit PCM WAV file with the 44-byte header, optionally trimming the
/// exact silence at both ends first. Samples are floats from -1 to 1 (a value outside is clamped),
/// each written as itself times 32767, cut toward zero. One channel only: the lab records mono and a
/// second channel would have no agreed layout.
/// </summary>
public static class GravaWav
{
    public const int HEADER_SIZE = WavWriter.HeaderSize;

    /// <summary>The path the writer uses: ".wav" appended unless the name ends so in any case; a relative name lands in <paramref name="dataFolder"/>.</summary>
    public static string ResolvePath(string filename, string dataFolder)
    {
        if (!filename.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) filename += ".wav";
        return Path.IsPathRooted(filename) ? filename : Path.Combine(dataFolder, filename);
    }

    /// <summary>Writes a clip's samples; false, with one log line, when there is nothing to write or the file cannot be written.</summary>
    public static bool Save(string filename, AudioClip clip, bool makeClipShort, string dataFolder, Log log)
    {
        var shorts = AudioFiles.DecodeSamples(clip, log);
        if (shorts is null)
        {
            log.Info($"WAV '{filename}' not written: clip '{clip.Name}' holds no samples");
            return false;
        }
        return Save(filename, ToFloats(shorts), clip.Channels, clip.Frequency, makeClipShort, dataFolder, log);
    }

    public static bool Save(string filename, IReadOnlyList<float> samples, int channels, int hz, bool makeClipShort, string dataFolder, Log log)
    {
        if (channels != 1)
        {
            log.Info($"WAV '{filename}' not written: {channels} channels (the lab writes one)");
            return false;
        }
        var path = ResolvePath(filename, dataFolder);
        log.Info(path);
        var data = makeClipShort ? TrimSilence(samples, 0) : samples;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var file = CreateEmpty(path);
            ConvertAndWrite(file, data);
            WriteHeader(file, channels, hz);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Info($"WAV '{path}' not written: {e.Message}");
            return false;
        }
    }

    /// <summary>The bytes of a whole file, as <see cref="Save(string, IReadOnlyList{float}, int, int, bool, string, Log)"/> writes it.</summary>
    public static byte[] ToBytes(IReadOnlyList<float> samples, int hz)
    {
        var ms = new MemoryStream();
        ms.Write(new byte[HEADER_SIZE]);
        ConvertAndWrite(ms, samples);
        WriteHeader(ms, 1, hz);
        return ms.ToArray();
    }

    /// <summary>The samples from the first to the last whose magnitude exceeds <paramref name="min"/>, both kept; none when no sample does.</summary>
    public static float[] TrimSilence(IReadOnlyList<float> samples, float min)
    {
        int first = 0;
        while (first < samples.Count && !(Math.Abs(samples[first]) > min)) first++;
        if (first == samples.Count) return [];
        int last = samples.Count - 1;
        while (!(Math.Abs(samples[last]) > min)) last--;
        var kept = new float[last - first + 1];
        for (int i = 0; i < kept.Length; i++) kept[i] = samples[first + i];
        return kept;
    }

    /// <summary>Creates or truncates the file and reserves the header's 44 bytes with zeros.</summary>
    public static FileStream CreateEmpty(string filepath)
    {
        var file = new FileStream(filepath, OwnerOnly.Options(FileMode.Create, FileAccess.ReadWrite, FileShare.Read));
        file.Write(new byte[HEADER_SIZE]);
        return file;
    }

    /// <summary>Appends the samples as 16-bit values.</summary>
    public static void ConvertAndWrite(Stream stream, IReadOnlyList<float> samples)
    {
        var block = new short[4096];
        for (int start = 0; start < samples.Count; start += block.Length)
        {
            int n = Math.Min(block.Length, samples.Count - start);
            for (int i = 0; i < n; i++) block[i] = ToInt16(samples[start + i]);
            WavWriter.WriteSamples(stream, block.AsSpan(0, n));
        }
    }

    /// <summary>Writes the header over the reserved zeros, its sizes taken from the stream's length now.</summary>
    public static void WriteHeader(Stream stream, int channels, int hz)
    {
        long length = stream.Length;
        stream.Seek(0, SeekOrigin.Begin);
        WavWriter.WriteHeader(stream, channels, hz, Math.Max(0, length - HEADER_SIZE));
        stream.Seek(0, SeekOrigin.End);
    }

    /// <summary>A sample as written: clamped to [-1, 1], times 32767, cut toward zero.</summary>
    public static short ToInt16(float v) => float.IsNaN(v) ? (short)0 : (short)(Math.Clamp(v, -1f, 1f) * 32767f);

    /// <summary>The engine's 16-bit samples as the writer's floats.</summary>
    public static float[] ToFloats(short[] samples) => Array.ConvertAll(samples, s => s / 32768f);
}
