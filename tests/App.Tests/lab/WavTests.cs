/*
 * Checks the lab's WAV code from both sides: GravaWav, which turns float samples into 16-bit
 * files, and WAV, which reads them back. Header tests read fields at fixed byte offsets, with the
 * samples starting at 44. Reader tests take a good file from GravaWav.ToBytes and patch or cut its
 * bytes, so a change in the writer's layout moves their offsets as well. Tests that touch the disk
 * share a temporary folder path that Dispose removes.
 */
using System.Buffers.Binary;
using App.Lab.Wav;
using Engine.Diagnostics;

namespace App.Tests.Lab;

public sealed class WavTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the Guid keeps cases apart. The folder
    /// isn't created here; a test or Save does that.
    /// </summary>
    private readonly string _pasta = Path.Combine(Path.GetTempPath(), "lab-wav", Guid.NewGuid().ToString("N"));
    private readonly Log _log = new() { EchoToConsole = false };

    public void Dispose()
    {
        // Most cases never create the folder, so its absence is expected.
        try { Directory.Delete(_pasta, true); } catch (DirectoryNotFoundException) { }
    }

    /// <summary>
    /// RIFF numbers are little-endian whatever the machine's own byte order.
    /// </summary>
    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at));
    private static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));

    /// <summary>
    /// 44100 samples of 2 bytes make 88200 bytes of data; the 44-byte header brings the file to
    /// 88244. The size at offset 4 leaves out the first 8 bytes, hence 88236.
    /// </summary>
    [Fact]
    public void One_second_of_mono_at_44100_Hz_writes_the_88244_byte_file_with_its_header_sizes()
    {
        // Values run from 0.005 to 0.5, so no sample is silent.
        var amostras = Enumerable.Range(0, 44100).Select(i => (i % 100 + 1) / 200f).ToArray();
        var bytes = GravaWav.ToBytes(amostras, 44100);

        Assert.Equal(88244, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(88236u, U32(bytes, 4));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        // The format chunk has 16 bytes, format 1 (PCM), one channel and the sample rate.
        Assert.Equal((16u, (ushort)1, (ushort)1, 44100u), (U32(bytes, 16), U16(bytes, 20), U16(bytes, 22), U32(bytes, 24)));
        // Bytes per second are 44100 × 2 = 88200, with 2 bytes per frame and 16 bits per sample.
        Assert.Equal((88200u, (ushort)2, (ushort)16), (U32(bytes, 28), U16(bytes, 32), U16(bytes, 34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(88200u, U32(bytes, 40));
    }

    [Fact]
    public void The_header_of_an_eight_hour_take_past_2_GB_holds_its_sizes_as_unsigned_32_bit()
    {
        Directory.CreateDirectory(_pasta);
        // Gives 2,540,160,000, above the signed 32-bit limit of 2,147,483,647 but within the
        // unsigned one. The L suffix keeps the multiplication in 64 bits.
        long dados = 8L * 3600 * 44100 * 2;
        using (var arquivo = GravaWav.CreateEmpty(Path.Combine(_pasta, "oito.wav")))
        {
            arquivo.SetLength(GravaWav.HEADER_SIZE + dados); // sparse: the samples' bytes never reach the disk
            // WriteHeader gets no size argument, so the file must have its full length before the
            // call.
            GravaWav.WriteHeader(arquivo, 1, 44100);
        }
        var cabecalho = new byte[GravaWav.HEADER_SIZE];
        using (var f = File.OpenRead(Path.Combine(_pasta, "oito.wav"))) f.ReadExactly(cabecalho);

        Assert.Equal((uint)(36 + dados), BinaryPrimitives.ReadUInt32LittleEndian(cabecalho.AsSpan(4)));
        Assert.Equal((uint)dados, BinaryPrimitives.ReadUInt32LittleEndian(cabecalho.AsSpan(40)));
    }

    /// <summary>
    /// The cut drops the fraction on both sides of zero: 0.5 × 32767 = 16383.5 gives 16383, and
    /// -0.25 × 32767 = -8191.75 gives -8191. NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 32767)]
    [InlineData(0.5f, 16383)]
    [InlineData(-0.25f, -8191)]
    [InlineData(-1.0f, -32767)]
    [InlineData(1.5f, 32767)]   // clamped, not wrapped round to a negative value
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    public void A_sample_is_written_as_itself_times_32767_cut_toward_zero(float valor, short escrito)
    {
        var bytes = GravaWav.ToBytes([valor], 8000);
        Assert.Equal(escrito, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44)));
    }

    /// <summary>
    /// Writing multiplies by 32767 and reading divides by 32768, so 1.0 comes back slightly below
    /// 1.
    /// </summary>
    [Fact]
    public void A_full_scale_sample_reads_back_as_32767_over_32768_from_offset_44()
    {
        var wav = WAV.Read(GravaWav.ToBytes([1.0f, -0.25f], 44100), out var erro)!;

        Assert.Null(erro);
        Assert.Equal([32767 / 32768f, -8191 / 32768f], wav.LeftChannel);
        Assert.Null(wav.RightChannel);
        Assert.Equal((1, 2, 44100), (wav.ChannelCount, wav.SampleCount, wav.Frequency));
        // The missing right channel prints as nothing after its equals sign.
        Assert.StartsWith("[WAV: LeftChannel=System.Single[], RightChannel=, ChannelCount=1, SampleCount=2, Frequency=44100]", wav.ToString());
    }

    /// <summary>
    /// The zero between the two sounds stays, since only the ends are cut: indexes 2 to 4 remain.
    /// The negative sample counts as sound, and pure silence gives an empty array.
    /// </summary>
    [Fact]
    public void Trimming_keeps_the_samples_from_the_first_to_the_last_sound_and_nothing_of_pure_silence()
    {
        Assert.Equal([0.5f, 0, -0.25f], GravaWav.TrimSilence([0, 0, 0.5f, 0, -0.25f, 0, 0], 0));
        Assert.Empty(GravaWav.TrimSilence([0, 0, 0], 0));
    }

    /// <summary>
    /// The ending keeps the case it was given, and another extension is kept with .wav after it.
    /// </summary>
    [Theory]
    [InlineData("take", "take.wav")]
    [InlineData("take.WAV", "take.WAV")]
    [InlineData("take.Wav", "take.Wav")]
    [InlineData("take.mp3", "take.mp3.wav")]
    public void A_name_gets_wav_appended_unless_it_ends_so_in_any_case(string nome, string arquivo)
    {
        Assert.Equal(Path.Combine(_pasta, arquivo), GravaWav.ResolvePath(nome, _pasta));
    }

    [Fact]
    public void Save_writes_into_the_data_folder_creating_it_and_refuses_two_channels()
    {
        // Neither the data folder nor "sub" exists yet, so Save must create both.
        Assert.True(GravaWav.Save("sub/take", [0.5f, 0.25f], 1, 44100, makeClipShort: false, _pasta, _log));
        var wav = WAV.Read(Path.Combine(_pasta, "sub", "take.wav"), out _)!;
        Assert.Equal(2, wav.SampleCount);

        Assert.False(GravaWav.Save("stereo", [0.5f, 0.25f], 2, 44100, false, _pasta, _log));
        // The refusal must leave no file behind, not even an empty one.
        Assert.False(File.Exists(Path.Combine(_pasta, "stereo.wav")));
    }

    [Fact]
    public void A_chunk_after_the_data_chunk_is_read_as_samples_and_two_channels_split_into_left_and_right()
    {
        var bytes = GravaWav.ToBytes([0.5f], 8000).Concat(new byte[] { (byte)'L', (byte)'I', (byte)'S', (byte)'T' }).ToArray();
        // Samples are read to the end of the file: 2 bytes of data plus the 4 letters make 6
        // bytes, so 3 samples.
        Assert.Equal(3, WAV.Read(bytes, out _)!.SampleCount);

        var estereo = GravaWav.ToBytes([0.5f, -0.5f, 0.25f, -0.25f], 8000);
        // Offset 22 holds the channel count. With 2 there, the same four values read as two
        // frames, left and right in turn.
        estereo[22] = 2;
        var wav = WAV.Read(estereo, out _)!;
        Assert.Equal([16383 / 32768f, 8191 / 32768f], wav.LeftChannel);
        Assert.Equal([-16383 / 32768f, -8191 / 32768f], wav.RightChannel!);
    }

    /// <summary>Files a cut or hostile reply may hold: each gives a reason, none throws or loops.</summary>
    public static TheoryData<string, byte[]> Hostis()
    {
        var bom = GravaWav.ToBytes([0.5f, 0.25f], 8000);
        // Works on a clone, so a case breaks just what it names and the good file stays whole for
        // the next.
        byte[] Com(Action<byte[]> muda) { var b = (byte[])bom.Clone(); muda(b); return b; }
        return new()
        {
            { "empty", [] },
            { "cut inside the header", bom[..20] },
            { "no RIFF", Com(b => b[0] = (byte)'X') },
            { "format chunk size past the end", Com(b => BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(16), 0xFFFFFFF0)) },
            { "format chunk too small", Com(b => BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(16), 4)) },
            { "no data chunk", Com(b => b[36] = (byte)'x') },
            { "8-bit samples", Com(b => b[34] = 8) },
            { "float samples", Com(b => { b[20] = 3; b[34] = 32; }) },
            { "compressed", Com(b => b[20] = 2) },
            { "zero channels", Com(b => { b[22] = 0; b[23] = 0; }) },
            { "odd chunk then a cut", [.. bom[..12], .. "junk"u8.ToArray(), 1, 0, 0, 0, 9, 0, .. bom[12..24]] },
        };
    }

    [Theory, MemberData(nameof(Hostis))]
    public void A_hostile_file_reads_as_no_recording_with_a_reason(string caso, byte[] bytes)
    {
        // The reader reports failure by a null result and a reason, not by an exception; caso only
        // labels a failed check.
        Assert.Null(WAV.Read(bytes, out var erro));
        Assert.False(string.IsNullOrEmpty(erro), caso);
    }

    [Fact]
    public void An_odd_chunk_is_followed_by_its_pad_byte()
    {
        var bom = GravaWav.ToBytes([0.5f, 0.25f], 8000);
        // The chunk declares 1 byte, the 9, and the 0 after it is padding to an even length.
        // Skipping only the declared byte would start the next chunk on that zero and miss the
        // format chunk.
        byte[] comJunk = [.. bom[..12], .. "junk"u8.ToArray(), 1, 0, 0, 0, 9, 0, .. bom[12..]];
        var wav = WAV.Read(comJunk, out var erro);
        Assert.Null(erro);
        Assert.Equal(2, wav!.SampleCount);
    }
}
