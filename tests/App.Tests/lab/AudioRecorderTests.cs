/*
 * Exercises the recorder scene through its buttons in game time and reads the resulting take back
 * from disk. Each test opens the scene with NoGravador and gets the component from Gravador;
 * LeTomada then parses a take and EhOSinal compares it with the signal SampleAt gives for each
 * index. A preset has to be tapped before RecButton, or no capture starts. Taps take effect over
 * the following frames, so the tests wait a little before they look at buttons or files.
 */
using System.Buffers.Binary;
using App.Lab.Recorder;
using App.Lab.Wav;
using Engine.Audio;

namespace App.Tests.Lab;

/// <summary>The standalone recorder, opened by its scene's name, recording the simulated microphone in game time.</summary>
public sealed class AudioRecorderTests
{
    /// <summary>
    /// A take has one channel of two-byte samples, so one second is 88,200 bytes.
    /// </summary>
    private const int Hz = 44100;

    /// <summary>
    /// Waits for the record button and a moment more, so the first tap of a test finds the scene
    /// ready. The caller owns the returned game and disposes of it.
    /// </summary>
    private static TestGame NoGravador()
    {
        var game = TestGame.Start();
        game.Game.Scenes.Load(CenaAudioRecorder.Name);
        game.WaitUntilActive("RecButton");
        game.Wait(0.1f);
        return game;
    }

    private static AudioRecorder Gravador(TestGame game) => game.Game.Find("controleRecorder")!.Get<AudioRecorder>()!;

    /// <summary>
    /// The cast makes a test fail at once if the game holds another kind of microphone, since the
    /// checks depend on its counters and its computable signal.
    /// </summary>
    private static SimulatedMicrophone Microfone(TestGame game) => (SimulatedMicrophone)Microphones.For(game.Game);

    /// <summary>The take as the file holds it: the header's sizes and the samples.</summary>
    private static (uint Chunk, uint Data, short[] Samples) LeTomada(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Read gives null for a file it can't parse; its reason becomes the exception's message,
        // so a broken take is not mistaken for an empty one.
        var wav = WAV.Read(bytes, out var erro) ?? throw new InvalidOperationException(erro);
        Assert.Equal((1, Hz), (wav.ChannelCount, wav.Frequency));
        var amostras = new short[wav.SampleCount];
        // Samples start right after a 44-byte header and take two bytes each, so sample 3 is read
        // at byte 50.
        for (int i = 0; i < amostras.Length; i++) amostras[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i));
        // The sizes at bytes 4 and 40 are returned raw, so that a test can hold them against the
        // samples really present; they must be right even when a take ends early.
        return (BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(4)), BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(40)), amostras);
    }

    /// <summary>
    /// Compares from index 0, so a take with a lost beginning or a gap fails as well. An empty
    /// array would pass, which is why callers check the length first.
    /// </summary>
    private static void EhOSinal(short[] amostras)
    {
        for (int i = 0; i < amostras.Length; i++)
            if (amostras[i] != SimulatedMicrophone.SampleAt(i, Hz)) Assert.Fail($"sample {i} is not what the microphone heard");
    }

    [Fact]
    public void Record_before_a_preset_asks_for_a_time_in_red_and_records_nothing_until_one_is_picked()
    {
        using var game = NoGravador();
        var gravador = Gravador(game);
        // The normal colour is noted before the warning turns the text red, to prove later that
        // picking a preset brings it back.
        var cor = gravador.RecTimeSelect!.Color;

        game.Tap("RecButton");
        game.Wait(1);

        Assert.Equal("TIME REQUIRED", game.TextOf("RecTimeSelect"));
        Assert.Equal(AudioRecorder.Vermelho, gravador.RecTimeSelect.Color);
        // Zero starts shows that the microphone was never opened, which the missing file alone
        // would not prove.
        Assert.Equal(0, Microfone(game).Starts);
        Assert.False(File.Exists(gravador.CaminhoDaTomada));
        Assert.True(game.IsActive("RecButtonBG"));

        game.Tap("ButtonTimeRecordSelect1m");
        Assert.Equal("Time Selected 5 S", game.TextOf("RecTimeSelect"));
        Assert.Equal(cor, gravador.RecTimeSelect.Color);
    }

    /// <summary>
    /// The expected seconds go with the caption, not the button's name: the button ending in 1m
    /// sets 5 seconds, and the tests that need a short take rely on it.
    /// </summary>
    [Theory]
    [InlineData("ButtonTimeRecordSelect1m", "Time Selected 5 S", 5)]
    [InlineData("ButtonTimeRecordSelect5m", "Time Selected 5 M", 300)]
    [InlineData("ButtonTimeRecordSelect15m", "Time Selected 15 M", 900)]
    [InlineData("ButtonTimeRecordSelect30m", "Time Selected 30 M", 1800)]
    [InlineData("ButtonTimeRecordSelect60m", "Time Selected 60 M", 3600)]
    [InlineData("ButtonTimeRecordSelect2h", "Time Selected 2 H", 7200)]
    [InlineData("ButtonTimeRecordSelect4h", "Time Selected 4 H", 14400)]
    [InlineData("ButtonTimeRecordSelect8h", "Time Selected 8 H", 28800)]
    public void A_preset_sets_its_time_and_steps_aside_while_the_others_stay_to_choose(string botao, string texto, float segundos)
    {
        using var game = NoGravador();
        // Another preset is picked first so that its return can be seen. The 8h row starts from 1m
        // instead, since it can't be its own predecessor.
        game.Tap(botao == "ButtonTimeRecordSelect8h" ? "ButtonTimeRecordSelect1m" : "ButtonTimeRecordSelect8h");

        game.Tap(botao);

        Assert.Equal(texto, game.TextOf("RecTimeSelect"));
        Assert.Equal(segundos, Gravador(game).tmerec);
        Assert.False(game.IsActive(botao));
        // There are eight presets and the picked one is hidden, so seven active ones mean that the
        // earlier choice came back.
        Assert.Equal(7, game.Game.FindByNamePart("ButtonTimeRecordSelect").Count(b => b.ActiveInHierarchy));
    }

    [Fact]
    public void A_five_second_take_ends_by_itself_and_its_file_holds_exactly_five_seconds_of_what_was_heard()
    {
        using var game = NoGravador();
        var gravador = Gravador(game);
        game.Tap("ButtonTimeRecordSelect1m");

        game.Tap("RecButton");
        game.Wait(0.5f);
        Assert.True(gravador.micRecording);
        Assert.False(game.IsActive("RecButtonBG"));
        Assert.True(game.IsActive("PauseButtonBG"));
        game.WaitUntil(() => !gravador.micRecording, 7, "the take to end");
        game.Wait(0.1f);

        var (chunk, data, amostras) = LeTomada(gravador.CaminhoDaTomada);
        // The count must be exactly 220,500, whatever frame the take ends in; only the measured
        // times below get some tolerance.
        Assert.Equal(5 * Hz, amostras.Length);
        // The first size leaves out its own 8 leading bytes, so it is the 44-byte header less 8
        // plus the data: 36 + 441,000 = 441,036.
        Assert.Equal((uint)(36 + 10 * Hz), chunk);
        Assert.Equal((uint)(10 * Hz), data);
        EhOSinal(amostras);
        Assert.True(gravador.done);
        Assert.InRange(gravador.tmeend - gravador.tmestart, 4.9f, 5.2f);
        Assert.True(game.IsActive("RecButtonBG"));
        Assert.True(game.IsActive("PlayButtonBG"));
    }

    [Theory]
    [InlineData("StopButton")]
    [InlineData("PausseButton")]
    public void Stop_or_Pause_during_a_take_ends_it_with_what_was_heard(string botao)
    {
        using var game = NoGravador();
        var gravador = Gravador(game);
        // An hour-long preset makes sure that the tap, and not the time limit, ends the take after
        // two seconds.
        game.Tap("ButtonTimeRecordSelect60m");
        game.Tap("RecButton");
        game.Wait(2);

        game.Tap(botao);
        game.Wait(0.5f);

        Assert.False(gravador.micRecording);
        Assert.False(Microphones.For(game.Game).IsRecording(null));
        // During a take the pause button ends the recording, so the playback pause must not be
        // left switched on.
        Assert.False(gravador.Paused);
        Assert.True(game.IsActive("PauseButtonBG"));
        var (_, data, amostras) = LeTomada(gravador.CaminhoDaTomada);
        // The margin of 3000 samples is about 68 ms each way, room for the frames around the two
        // taps.
        Assert.InRange(amostras.Length, 2 * Hz - 3000, 2 * Hz + 3000);
        Assert.Equal((uint)(amostras.Length * 2), data);
        EhOSinal(amostras);
    }

    [Fact]
    public void The_eight_hour_preset_records_into_its_file_without_holding_the_take_in_memory()
    {
        using var game = NoGravador();
        var gravador = Gravador(game);
        game.Tap("ButtonTimeRecordSelect8h");
        // This counter adds up what the current thread allocates and never goes down, so a buffer
        // sized for the whole preset would show even if it were freed again.
        long antes = GC.GetAllocatedBytesForCurrentThread();

        game.Tap("RecButton");
        game.Wait(3);
        Assert.True(gravador.micRecording);
        long durante = GC.GetAllocatedBytesForCurrentThread() - antes;
        game.Tap("StopButton");
        game.Wait(0.2f);

        // Eight hours at 44,100 Hz would be 2.5 GB of samples.
        Assert.InRange(durante, 0, 200L << 20);
        var (_, data, amostras) = LeTomada(gravador.CaminhoDaTomada);
        Assert.InRange(amostras.Length, 3 * Hz - 3000, 3 * Hz + 3000);
        Assert.Equal((uint)(amostras.Length * 2), data);
        EhOSinal(amostras);
    }

    [Fact]
    public void Play_goes_through_a_take_longer_than_one_piece_and_two_pauses_pause_and_resume()
    {
        using var game = NoGravador();
        var gravador = Gravador(game);
        game.Tap("ButtonTimeRecordSelect60m");
        game.Tap("RecButton");
        // Four seconds more than one piece force playback to load a second piece.
        game.Wait(AudioRecorder.SegundosPorPedaco + 4);

        game.Tap("PlayButton");
        game.Wait(1);
        Assert.True(gravador.Playing);
        Assert.False(gravador.micRecording);
        Assert.True(gravador.goAudioSource!.IsPlaying);
        Assert.False(game.IsActive("PlayButtonBG"));

        game.Tap("PausseButton");
        game.Wait(3);
        Assert.True(gravador.Paused);
        Assert.False(gravador.goAudioSource.IsPlaying);
        Assert.False(game.IsActive("PauseButtonBG"));
        Assert.False(game.IsActive("PlayButtonBG"));

        game.Tap("PausseButton");
        game.Wait(0.5f);
        Assert.False(gravador.Paused);
        Assert.True(gravador.goAudioSource.IsPlaying);
        Assert.True(game.IsActive("PauseButtonBG"));

        game.WaitUntil(() => !gravador.Playing, AudioRecorder.SegundosPorPedaco + 8, "the end of the take");
        var pedacos = game.Game.Audio.PlayLog.Where(p => p.Clip == "AudioRecorder").ToList();
        Assert.Equal(2, pedacos.Count);
        // The second piece starts one piece length after the first plus the 3 seconds spent
        // paused, so paused time must not count as played time.
        Assert.InRange(pedacos[1].Time - pedacos[0].Time, AudioRecorder.SegundosPorPedaco + 3 - 0.1f, AudioRecorder.SegundosPorPedaco + 3 + 0.2f);
        game.Wait(0.1f);
        Assert.True(game.IsActive("PlayButtonBG"));
    }

    [Fact]
    public void Play_during_a_take_ends_it_first_and_plays_it_from_the_start()
    {
        using var game = NoGravador();
        var gravador = Gravador(game);
        game.Tap("ButtonTimeRecordSelect5m");
        game.Tap("RecButton");
        game.Wait(1.5f);

        game.Tap("PlayButton");
        game.Wait(0.2f);

        Assert.False(Microphones.For(game.Game).IsRecording(null));
        var clip = gravador.goAudioSource!.Clip!;
        Assert.InRange(clip.Length, 1.4f, 1.6f);
        // These samples come from the loaded clip, not the file, and matching from index 0 shows
        // that playback begins at the start of the take.
        EhOSinal(clip.Samples!);
    }

    public static TheoryData<string, Action<SimulatedMicrophone>> SemMicrofone => new()
    {
        { "no microphone", m => m.HasDevice = false },
        { "capture refused", m => m.RefuseWith = "permission refused" },
    };

    [Theory, MemberData(nameof(SemMicrofone))]
    public void Without_a_microphone_the_panel_says_so_and_no_take_is_left_half_made(string caso, Action<SimulatedMicrophone> prepara)
    {
        using var game = NoGravador();
        var gravador = Gravador(game);
        // The failure is set after the scene has opened and before the record tap, so it is met
        // when the capture starts.
        prepara(Microfone(game));
        game.Tap("ButtonTimeRecordSelect1m");

        game.Tap("RecButton");
        game.Wait(0.5f);

        Assert.False(gravador.micRecording, caso);
        Assert.False(File.Exists(gravador.CaminhoDaTomada), caso);
        Assert.NotEqual("", game.TextOf("avisoRecorder"));
        Assert.True(game.IsActive("RecButtonBG"));
        // With no take on disk, Play has nothing to open and must leave the recorder idle.
        game.Tap("PlayButton");
        game.Wait(0.2f);
        Assert.False(gravador.Playing);
    }

    [Fact]
    public void Save_copies_the_take_to_myFile_in_the_data_folder()
    {
        using var game = NoGravador();
        var gravador = Gravador(game);
        game.Tap("ButtonTimeRecordSelect1m");
        game.Tap("RecButton");
        game.Wait(1);

        // Save is tapped while the take is still running, with no stop before it, so the saved
        // copy must already be a complete file of about one second.
        game.Tap("SaveButton");
        game.Wait(0.1f);

        Assert.Equal(Path.Combine(game.AppDataFolder, "myFile.wav"), gravador.CaminhoSalvo);
        Assert.Equal(File.ReadAllBytes(gravador.CaminhoDaTomada), File.ReadAllBytes(gravador.CaminhoSalvo));
        Assert.InRange(LeTomada(gravador.CaminhoSalvo).Samples.Length, Hz - 3000, Hz + 3000);
    }
}
