using App.Lab.Wav;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Storage;

namespace App.Lab.Recorder;

/// <summary>
/// A take written to its WAV file as it is recorded, so even an eight-hour take never sits in
/// memory: the header's 44 bytes are reserved first, the samples appended block by block, and the
/// header written over them when the take ends (its sizes unsigned 32-bit, as a take past 2 GB needs).
/// Played back the same way, one piece at a time.
/// </summary>
public sealed class TomadaEmArquivo : IDisposable
{
    private readonly Log _log;
    private FileStream? _arquivo;

    private TomadaEmArquivo(string caminho, int frequencia, FileStream arquivo, Log log)
    {
        Caminho = caminho;
        Frequencia = frequencia;
        _arquivo = arquivo;
        _log = log;
    }

    public string Caminho { get; }
    public int Frequencia { get; }
    /// <summary>Samples written so far.</summary>
    public long Amostras { get; private set; }

    /// <summary>A new take at <paramref name="caminho"/> (its folder made); null, with one log line, when the file cannot be made.</summary>
    public static TomadaEmArquivo? Abre(string caminho, int frequencia, Log log)
    {
        try
        {
            var pasta = Path.GetDirectoryName(Path.GetFullPath(caminho));
            if (!string.IsNullOrEmpty(pasta)) Directory.CreateDirectory(pasta);
            return new TomadaEmArquivo(caminho, frequencia, GravaWav.CreateEmpty(caminho), log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Info($"AudioRecorder: '{caminho}' cannot be written: {e.Message}");
            return null;
        }
    }

    /// <summary>Appends samples; false, with one log line, when the disk refuses them (the take then ends).</summary>
    public bool Acrescenta(ReadOnlySpan<short> amostras)
    {
        if (_arquivo is null) return false;
        try
        {
            WavWriter.WriteSamples(_arquivo, amostras);
            Amostras += amostras.Length;
            return true;
        }
        catch (IOException e)
        {
            _log.Info($"AudioRecorder: '{Caminho}' stopped at {Amostras} samples: {e.Message}");
            return false;
        }
    }

    /// <summary>Writes the header for what was recorded and closes the file; what reached the disk stays a playable file.</summary>
    public void Fecha()
    {
        if (_arquivo is not { } arquivo) return;
        _arquivo = null;
        try
        {
            arquivo.SetLength(GravaWav.HEADER_SIZE + Amostras * 2); // a half-written block is no sample
            GravaWav.WriteHeader(arquivo, 1, Frequencia);
        }
        catch (IOException e)
        {
            _log.Info($"AudioRecorder: the header of '{Caminho}' was not written: {e.Message}");
        }
        finally
        {
            arquivo.Dispose();
        }
    }

    public void Dispose() => Fecha();

    /// <summary>
    /// Reads up to <paramref name="destino"/>'s length of samples from sample <paramref name="inicio"/>
    /// of a take's file; how many were read (0 at its end or when it cannot be read).
    /// </summary>
    public static int LePedaco(string caminho, long inicio, short[] destino, Log log)
    {
        try
        {
            using var arquivo = new FileStream(caminho, OwnerOnly.Options(FileMode.Open, FileAccess.Read, FileShare.Read));
            arquivo.Seek(GravaWav.HEADER_SIZE + inicio * 2, SeekOrigin.Begin);
            var bytes = new byte[destino.Length * 2];
            int lidos = arquivo.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) / 2;
            Buffer.BlockCopy(bytes, 0, destino, 0, lidos * 2);
            return lidos;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Info($"AudioRecorder: '{caminho}' cannot be read: {e.Message}");
            return 0;
        }
    }
}
