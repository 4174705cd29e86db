/*
 * Checks how sound files are read into clips and written as WAV, using small media files and byte
 * arrays built in the tests. Without decoding, a loaded clip holds its encoded bytes and the
 * length and format read from them; with decode set it also holds 16-bit samples. Input that
 * cannot be read gives null and a log line, not an exception. The writer is checked byte by byte
 * and then through the reader, so an error made alike in both would still show.
 */
using System.Buffers.Binary;
using Engine.Audio;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Audio;

public class AudioFilesTests
{
    [Theory]
    [InlineData("tone.ogg", AudioFormat.Ogg, 1.5, 0.001, 1, 22050)]
    // The encoder pads an MP3 by up to a frame at each end.
    [InlineData("tone.mp3", AudioFormat.Mp3, 1.5, 0.08, 1, 22050)]
    [InlineData("tone24.wav", AudioFormat.Wav, 0.25, 0.0001, 2, 8000)]
    [InlineData("tonef32.wav", AudioFormat.Wav, 0.25, 0.0001, 1, 8000)]
    public void A_file_reports_the_length_of_its_decoded_sound(string file, AudioFormat format, double seconds, double tolerance, int channels, int rate)
    {
        // Loaded without decode, so the length, channels and rate must be right although no
        // samples are kept. The tolerance is wide for the MP3 alone.
        var clip = AudioFiles.LoadFile(TestMedia.PathOf(file), log: TestMedia.QuietLog());

        Assert.NotNull(clip);
        Assert.Equal(format, clip.Format);
        Assert.InRange(clip.Length, seconds - tolerance, seconds + tolerance);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.Frequency);
        Assert.Equal(Path.GetFileNameWithoutExtension(file), clip.Name);
        Assert.NotNull(clip.EncodedBytes);
        Assert.Null(clip.Samples);
    }

    [Theory]
    [InlineData("tone.ogg")]
    [InlineData("tone.mp3")]
    [InlineData("tone24.wav")]
    [InlineData("tonef32.wav")]
    public void Decoding_on_request_gives_the_tone_at_its_level_and_keeps_the_length(string file)
    {
        // The same bytes are loaded both ways, because the length found without decoding must
        // agree with that of the decoded clip.
        var plain = AudioFiles.Load(TestMedia.Bytes(file), file, log: TestMedia.QuietLog());
        var clip = AudioFiles.Load(TestMedia.Bytes(file), file, decode: true, log: TestMedia.QuietLog());

        Assert.NotNull(plain);
        Assert.NotNull(clip);
        Assert.NotNull(clip.Samples);
        Assert.Equal(plain.Length, clip.Length, 4);
        // ffmpeg's test tone has an amplitude of 1/8 of full scale.
        int peak = clip.Samples.Max(s => Math.Abs((int)s));
        // An eighth of 32768 is 4096; the range leaves about 200 on either side for what lossy
        // coding changes.
        Assert.InRange(peak, 3900, 4300);
    }

    [Fact]
    public void The_24_bit_and_the_float_file_of_one_tone_decode_to_the_same_samples()
    {
        var log = TestMedia.QuietLog();
        var stereo24 = AudioFiles.Load(TestMedia.Bytes("tone24.wav"), "a.wav", decode: true, log: log)!.Samples!;
        var mono32 = AudioFiles.Load(TestMedia.Bytes("tonef32.wav"), "b.wav", decode: true, log: log)!.Samples!;

        // Stereo samples are interleaved, left then right, so the two-channel file holds twice as
        // many values for the same time.
        Assert.Equal(mono32.Length * 2, stereo24.Length);
        for (int i = 0; i < mono32.Length; i++)
        {
            // The sources have different precision, so bringing them down to 16 bits may round one
            // step apart.
            Assert.InRange(stereo24[2 * i] - mono32[i], -1, 1);
            // Both channels carry the same tone; a reader that mixed up the 3-byte samples or the
            // channel order would break this.
            Assert.Equal(stereo24[2 * i], stereo24[2 * i + 1]);
        }
    }

    [Fact]
    public void The_writer_makes_the_44_byte_header_and_the_reader_gets_the_samples_back()
    {
        var samples = new short[44100];
        var rng = new Random(7);
        // The upper bound of Next is exclusive, hence the + 1 to let 32767 occur.
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)rng.Next(short.MinValue, short.MaxValue + 1);
        // The two extremes are set by hand so that clipping or a sign error at the limits cannot
        // slip past the random values.
        samples[0] = short.MaxValue;
        samples[1] = short.MinValue;

        var bytes = WavWriter.ToBytes(samples, 1, 44100);

        // 44 header bytes and 44100 samples of 2 bytes: 44 + 88200 = 88244.
        Assert.Equal(88244, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own 8 bytes of tag and size: 88244 - 8 = 88236.
        Assert.Equal(88236u, BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 44100 frames * 1 channel * 2 bytes.
        Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        // Bytes per frame, which is one 16-bit sample for mono.
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(88200u, BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(40)));

        var clip = AudioFiles.Load(bytes, "rec.wav", decode: true, log: TestMedia.QuietLog());
        Assert.NotNull(clip);
        Assert.Equal(1f, clip.Length, 5);
        Assert.Equal(samples, clip.Samples);
    }

    [Fact]
    public void Saving_a_clip_writes_a_file_that_loads_back_and_an_unwritable_path_is_refused()
    {
        var log = TestMedia.QuietLog();
        var folder = Path.Combine(Path.GetTempPath(), "wav-" + Guid.NewGuid().ToString("N"));
        try
        {
            var clip = AudioClip.FromSamples("rec", new short[] { 1, -2, 3, -4 }, 1, 44100);
            // Neither the folder nor "sub" exists yet, so Save has to create the whole path.
            var path = Path.Combine(folder, "sub", "rec.wav");

            Assert.True(WavWriter.Save(path, clip, log));
            Assert.Equal(new short[] { 1, -2, 3, -4 }, AudioFiles.LoadFile(path, decode: true, log: log)!.Samples);

            // A plain file now stands where the next path needs a folder, which makes the write
            // fail whatever rights the test runs with.
            File.WriteAllText(Path.Combine(folder, "file"), "x");
            Assert.False(WavWriter.Save(Path.Combine(folder, "file", "rec.wav"), clip, log));
            Assert.False(WavWriter.Save(Path.Combine(folder, "p.wav"), AudioClip.Placeholder("p", 1), log));
            // Both refusals must be logged, one line each, and the successful save must add none.
            Assert.Equal(2, log.Lines.Count(l => l.StartsWith("WAV '", StringComparison.Ordinal)));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Chunks_of_odd_size_are_padded_and_a_data_size_past_the_end_means_to_the_end()
    {
        // The plain file is 52 bytes: "fmt " ends at 36, the "data" tag and size fill 36 to 44,
        // and 8 bytes of samples follow.
        var wav = WavWriter.ToBytes(new short[] { 10, 20, 30, 40 }, 1, 8000);
        // A 3-byte chunk (and its pad byte) between "fmt " and "data".
        var spliced = wav[..36].Concat("junk"u8.ToArray()).Concat(new byte[] { 3, 0, 0, 0, 9, 9, 9, 0 }).Concat(wav[36..]).ToArray();
        // A writer that never came back to fill the size in.
        BinaryPrimitives.WriteUInt32LittleEndian(spliced.AsSpan(spliced.Length - 8 - 4), 0xFFFFFFFF);

        // In the spliced 64 bytes the odd chunk's content starts at 44 and its pad byte is at 47,
        // so "data" begins at 48 and its size at 64 - 12 = 52. A reader that ignored the padding
        // would look for the next chunk one byte early, and one that believed the size would run
        // past the end.
        var clip = AudioFiles.Load(spliced, "odd.wav", decode: true, log: TestMedia.QuietLog());

        Assert.NotNull(clip);
        Assert.Equal(new short[] { 10, 20, 30, 40 }, clip.Samples);
    }

    [Fact]
    public void Without_a_known_extension_the_type_comes_from_the_bytes()
    {
        var log = TestMedia.QuietLog();
        // The names carry no extension, or in the last case one that says nothing, so the format
        // can come from the content alone.
        Assert.Equal(AudioFormat.Ogg, AudioFiles.Load(TestMedia.Bytes("tone.ogg"), "download", log: log)?.Format);
        Assert.Equal(AudioFormat.Mp3, AudioFiles.Load(TestMedia.Bytes("tone.mp3"), "download", log: log)?.Format);
        Assert.Equal(AudioFormat.Wav, AudioFiles.Load(TestMedia.Bytes("tone24.wav"), "download.bin", log: log)?.Format);
    }

    public static TheoryData<string, byte[]> BadFiles()
    {
        var wav = WavWriter.ToBytes(new short[] { 1, 2 }, 1, 8000);
        // The broken variants are clones, so each spoils a single field and the others stay valid.
        var adpcm = (byte[])wav.Clone();
        // Byte 20 is the low byte of the format tag, where 1 is plain PCM and 2 is ADPCM.
        adpcm[20] = 2;
        var noChannels = (byte[])wav.Clone();
        // Byte 22 is the low byte of the channel count, which turns 1 into 0.
        noChannels[22] = 0;
        var random = new byte[2000];
        // The fixed seed gives the same bytes in every run, so a failure can be repeated.
        new Random(1).NextBytes(random);
        random[0] = 0x12; // no MPEG frame sync at the start
        return new TheoryData<string, byte[]>
        {
            { "empty.wav", Array.Empty<byte>() },
            { "header-only.wav", wav[..36] },
            { "adpcm.wav", adpcm },
            { "no-channels.wav", noChannels },
            { "random.wav", random },
            { "random.ogg", random },
            { "random.mp3", random },
            { "random.bin", random },
            { "cut.ogg", TestMedia.Bytes("tone.ogg")[..60] },
            { "text.mp3", "<html>Not found</html>"u8.ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bytes_that_are_no_readable_sound_give_no_clip_and_one_log_line(string name, byte[] bytes)
    {
        var log = TestMedia.QuietLog();

        var clip = AudioFiles.Load(bytes, name, log: log);

        Assert.Null(clip);
        // Exactly one line: a failure reported by both the format's reader and its caller would
        // fail here.
        Assert.Single(log.Lines);
        Assert.StartsWith($"Audio '{name}':", log.Lines[0]);
    }

    [Fact]
    public void A_file_address_loads_and_a_missing_file_is_logged()
    {
        var log = TestMedia.QuietLog();
        var address = new Uri(TestMedia.PathOf("tone.ogg")).AbsoluteUri;

        Assert.StartsWith("file://", address);
        Assert.Equal(1.5f, AudioFiles.LoadFile(address, caption: "hello", log: log)!.Length, 3);
        Assert.Null(AudioFiles.LoadFile(TestMedia.PathOf("missing.mp3"), log: log));
        Assert.Contains(log.Lines, l => l.Contains("missing.mp3", StringComparison.Ordinal) && l.Contains("cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void A_loaded_clip_plays_headless_into_the_clip_log_with_its_caption_and_ends_at_its_length()
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        host.Game.Scenes.Register("s", _ => { });
        host.Game.Scenes.Load("s");
        host.Step();
        var clip = AudioFiles.LoadFile(TestMedia.PathOf("tone.ogg"), caption: "apple", log: host.Game.Log)!;
        var source = host.Game.CreateObject("Speaker").Add<AudioSource>();
        source.Clip = clip;

        source.Play();
        // The clip lasts 1.5 seconds: at 1.4 it must still sound, and at 1.6 it must have ended by
        // itself.
        host.RunFor(1.4f);
        Assert.True(source.IsPlaying);
        Assert.Equal("apple", host.Game.Audio.CurrentCaption);
        host.RunFor(0.2f);

        Assert.False(source.IsPlaying);
        // The log keeps the play after the sound has ended. Its clip name is the file's name
        // without the extension.
        var play = Assert.Single(host.Game.Audio.PlayLog);
        Assert.Equal(("tone", "apple", "Speaker"), (play.Clip, play.Caption, play.Source));
    }
}
