/*
 * Follows a student through the lab, from the lesson menu through playing, recording, listening
 * and answering to the closing report, against a simulated service. Each test starts at
 * LabJogo.NasLicoes, and AbreLicao(2) then opens the lesson. Actions spread over many frames, so a
 * test waits for a request, a PlayLog entry or the buttons' unlocking before it asserts. Results
 * are read from the service's stored data, its request log and the local folder, and failures are
 * set on the service or the microphone.
 */
using App.Lab.Wav;
using Engine.Audio;
using StandInService;

namespace App.Tests.Lab;

public sealed class LabFlowTests
{
    private const string Item1 = "QB1-L2-A1-A-B1";
    /// <summary>
    /// One key, the item's code, an underscore and the student's id, names the recording at the
    /// service, in the requests' nome value and as the local .wav file.
    /// </summary>
    private static string Gravacao => Item1 + "_" + LabJogo.Aluno.Id;

    [Fact]
    public void A_student_opens_the_lab_from_the_module_menu_and_lesson_two_shows_the_books_and_lessons_titles()
    {
        using var game = LabJogo.NasLicoes();

        Assert.Equal(0, game.Prefs.GetInt("posOrdemLivro"));
        Assert.Equal(0, game.Prefs.GetInt("idLivroJuvra"));
        Assert.Equal(10, game.Prefs.GetInt("numLivroEscolhidoMenu"));
        Assert.Equal(10, game.Prefs.GetInt("livroEscolhido"));
        Assert.Equal("QB1", game.Prefs.GetString("siglaLivro"));
        Assert.Equal("Lesson 12", game.TextOf("btLesson12"));

        game.AbreLicao(2);

        Assert.Equal("Yuvento 1", game.TextOf("nomeLivro_text"));
        Assert.Equal("LESSON 2 - HEALTHY FOOD X JUNK FOOD", game.TextOf("nomeLicao_text"));
        Assert.Equal(2, game.Prefs.GetInt("NumLessonSelLab"));
        Assert.Single(game.Game.FindByNamePart("QB1-Lesson2"));
    }

    [Fact]
    public void A_book_with_units_captions_its_buttons_so_and_one_without_titles_shows_no_lesson()
    {
        // Book 41 has no lesson titles, so the notice takes the place of the lesson buttons.
        using var game = LabJogo.NasLicoes(41);
        Assert.Null(game.Game.Find("btLesson1"));
        Assert.True(game.IsActive("semLicoes"));
    }

    [Fact]
    public void Play_fetches_the_model_clip_and_keeps_the_audio_buttons_locked_for_its_length()
    {
        using var game = LabJogo.NasLicoes();
        game.AbreLicao(2);

        game.TocaEm("PGOCT1", "Play");
        game.WaitUntil(() => game.Game.Audio.PlayLog.Any(p => p.Clip == "QB1-L2-A1-B1"), 5, "the model clip");
        // The clock starts when the clip appears in the play log, so the time spent fetching it
        // doesn't count towards the length of the lock.
        float inicio = game.Time;
        Assert.Contains(game.Requests, r => r.Path == "/nuvexzorlannew/sounds/QB1-L2-A1-B1.mp3");
        Assert.True(game.Bloqueado());

        game.WaitUntil(() => !game.Bloqueado(), 5, "the unlock");
        float tempo = game.Time - inicio;
        Assert.InRange(tempo, 1.9f, 2.2f);
    }

    [Fact]
    public void Record_captures_for_the_items_time_uploads_the_wav_the_service_holds_and_listen_plays_it_back()
    {
        using var game = LabJogo.NasLicoes();
        game.AbreLicao(2);

        game.TocaEm("PGOCT1", "Gravar");
        game.WaitUntil(() => App.Lab.Core.Lab.estaGravando, 3, "the capture");
        Assert.True(game.Bloqueado());
        // The limit of 8 seconds has to cover the three-second capture as well as the upload that
        // follows it.
        game.WaitUntil(() => game.Service.Data.GetRecording(Gravacao) != null, 8, "the upload");
        game.WaitUntil(() => !game.Bloqueado(), 2, "the unlock");

        var wire = game.Service.Data.GetRecording(Gravacao)!;
        Assert.StartsWith("data:audio/wav;base64,", wire);
        var bytes = Convert.FromBase64String(wire["data:audio/wav;base64,".Length..]);
        var wav = WAV.Read(bytes, out _)!;
        // Three seconds of the item at 44,100 Hz, give or take the frame that ended the capture.
        Assert.InRange(wav.SampleCount, 3 * 44100 - 800, 3 * 44100 + 800);
        // Rebuilds the file from the microphone's formula. Dividing by 32768 turns 16-bit samples
        // into floats from -1 to just under 1, and equal bytes then prove the header and the
        // rounding as well as the sound.
        var esperado = GravaWav.ToBytes(Enumerable.Range(0, wav.SampleCount).Select(i => SimulatedMicrophone.SampleAt(i, 44100) / 32768f).ToArray(), 44100);
        Assert.Equal(esperado, bytes);
        // The local copy is deleted once the service holds the recording; a file still there would
        // mean a take waiting to be sent.
        Assert.False(File.Exists(Path.Combine(game.Pasta(), Gravacao + ".wav")));
        Assert.Contains(game.Requests, r => r.Command == "gravaAudio" && r.Method == "POST" && r.Value("nome") == Gravacao);

        game.TocaEm("PGOCT1", "Ouvir");
        game.WaitUntil(() => game.Game.Audio.PlayLog.Any(p => p.Clip == "somLab"), 5, "the recording");
        Assert.Contains(game.Requests, r => r.Command == "pegaAudio" && r.Value("nome") == Gravacao);
    }

    [Fact]
    public void A_failed_upload_keeps_the_take_and_the_next_listen_sends_it_before_playing()
    {
        using var game = LabJogo.NasLicoes();
        game.AbreLicao(2);
        // The service answers the upload with a server error, so the take must stay on disk under
        // the same key.
        game.Service.Faults.Set("gravaAudio", Fault.Status(500));

        game.TocaEm("PGOCT1", "Gravar");
        game.WaitUntil(() => game.Requests.Any(r => r.Command == "gravaAudio"), 8, "the upload");
        game.WaitUntil(() => !game.Bloqueado(), 3, "the unlock");
        var local = Path.Combine(game.Pasta(), Gravacao + ".wav");
        Assert.True(File.Exists(local));
        Assert.Null(game.Service.Data.GetRecording(Gravacao));

        game.Service.Faults.Clear("gravaAudio");
        game.TocaEm("PGOCT1", "Ouvir");
        game.WaitUntil(() => game.Game.Audio.PlayLog.Any(p => p.Clip == "somLab"), 8, "the recording");
        // Nothing was recorded a second time, so the listen tap must have sent the kept file, and
        // it is removed only after that.
        Assert.NotNull(game.Service.Data.GetRecording(Gravacao));
        Assert.False(File.Exists(local));
    }

    /// <summary>
    /// The first two rows stop the capture from starting. In the silent one the microphone works
    /// but hears nothing, and the result must be the same: a notice and no upload.
    /// </summary>
    public static TheoryData<string, Action<SimulatedMicrophone>> SemGravacao => new()
    {
        { "no microphone", m => m.HasDevice = false },
        { "capture refused", m => m.RefuseWith = "permission refused" },
        { "silence", m => m.Silent = true },
    };

    [Theory, MemberData(nameof(SemGravacao))]
    public void A_take_that_cannot_be_made_uploads_nothing_unlocks_and_tells_the_child(string caso, Action<SimulatedMicrophone> prepara)
    {
        using var game = LabJogo.NasLicoes();
        game.AbreLicao(2);
        prepara(game.Microfone());

        game.TocaEm("PGOCT1", "Gravar");
        game.WaitUntil(() => game.IsActive("avisoLab"), 6, caso + ": the notice");
        game.WaitUntil(() => !game.Bloqueado(), 2, "the unlock");
        Assert.False(App.Lab.Core.Lab.estaGravando);
        // One more second gives a late upload time to show before its absence is asserted.
        game.Wait(1);
        Assert.DoesNotContain(game.Requests, r => r.Command == "gravaAudio");
    }

    [Theory]
    [InlineData("not base64 !!")]
    [InlineData("data:audio/wav;base64,UklGRgAAAABXQVZF")]
    public void Bad_audio_from_the_service_plays_nothing_and_unlocks(string guardado)
    {
        using var game = LabJogo.NasLicoes();
        game.AbreLicao(2);
        // The value goes straight into the service's store under the key that pegaAudio answers
        // from, past the upload and whatever it would check.
        game.Service.Data.SetStoredValue("audio:" + Gravacao, guardado);

        game.TocaEm("PGOCT1", "Ouvir");
        game.WaitUntil(() => game.Requests.Any(r => r.Command == "pegaAudio"), 5, "the fetch");
        game.WaitUntil(() => !game.Bloqueado(), 2, "the unlock");
        Assert.DoesNotContain(game.Game.Audio.PlayLog, p => p.Clip == "somLab");
    }

    [Fact]
    public void Answers_are_saved_escaped_and_restored_on_the_next_visit()
    {
        using var game = LabJogo.NasLicoes();
        game.AbreLicao(2);
        game.Tap("btProxima");
        game.Wait(1.2f);

        var d = game.Game.Find("dropdown1")!.Get<Engine.UI.Dropdown>()!;
        d.Value = 3; // "Tom & Jerry's"
        game.Game.Find("dropdown2")!.Get<Engine.UI.Dropdown>()!.Value = 2; // "café"
        game.Wait(1);
        var gravacoes = game.Requests.Where(r => r.Command == "gravaDados" && r.Value("vlr") == "QB1-L2-P2-1007").ToList();
        // An ampersand, an apostrophe and an accented letter must all reach the service unchanged.
        // The item numbers run one ahead of the controls: dropdown1 is saved as D-2 and dropdown2
        // as D-3.
        Assert.Contains(gravacoes, r => r.Value("texto_gravar") == "QB1-L2-A2-D-2=Tom & Jerry's");
        Assert.Contains(gravacoes, r => r.Value("texto_gravar") == "QB1-L2-A2-D-3=café");

        game.Tap("btProxima");
        game.Wait(1.2f);
        var tf = game.Game.Find("ObjTF2")!.GetChild(1)!;
        var p = game.Driver.TapPointOf(tf);
        game.Driver.TapAt(p.X, p.Y);
        game.Wait(1);
        Assert.Contains(game.Requests, r => r.Command == "gravaDados" && r.Value("texto_gravar") == "QB1-L2-A3-B3-Y=N");

        game.Tap("btFecharLab");
        // The panel must be closed before the lesson is opened again, or values left on the old
        // screen could satisfy the checks below.
        game.WaitUntil(() => !game.IsActive("LAB"), 5, "the panel to close");
        game.AbreLicao(2);
        game.Tap("btProxima");
        game.Wait(1.2f);
        Assert.Equal("Tom & Jerry's", Legenda(game, "dropdown1"));
        Assert.Equal("café", Legenda(game, "dropdown2"));
        game.Tap("btProxima");
        game.Wait(1.2f);
        // The choice saved as N comes back as the letter F on the same second child that was
        // tapped.
        Assert.Equal("F", game.Game.FindIncludingInactive("ObjTF2")!.GetChild(1)!.GetChild(0)!.GetChild(0)!.Get<Engine.UI.Label>()!.Text);
    }

    /// <summary>
    /// Reads the caption the student sees, not the selected index, and finds the control even while
    /// its page is inactive.
    /// </summary>
    private static string Legenda(TestGame game, string dropdown) =>
        game.Game.FindIncludingInactive(dropdown)!.Get<Engine.UI.Dropdown>()!.CaptionText!.Text;

    [Fact]
    public void Closing_sends_one_work_record_however_often_it_is_tapped()
    {
        using var game = LabJogo.NasLicoes();
        game.AbreLicao(2);

        game.Tap("btFecharLab");
        game.Tap("btFecharLab");
        game.WaitUntil(() => !game.IsActive("LAB"), 5, "the panel to close");
        // Leaves time for a second report to arrive, so that Assert.Single can catch one sent by
        // the second tap.
        game.Wait(0.5f);

        var relatorio = Assert.Single(game.Service.Data.GetWorkReports(LabJogo.Aluno.Id));
        Assert.Equal(("Nuvex Lab", "Yuvento 1", "-", "Lessons 2"), (relatorio.Work, relatorio.Book, relatorio.Score, relatorio.Level));
        // Only the form of the time is checked, three pairs of digits such as 09:05:30.
        Assert.Matches(@"^\d\d:\d\d:\d\d$", relatorio.StartTime);
    }
}
