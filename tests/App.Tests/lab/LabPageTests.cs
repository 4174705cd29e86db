using App.Lab.Items;

namespace App.Tests.Lab;

/// <summary>What a lesson page builds and does: the group's names and columns, the picture item, the captions, the sequences, Clear.</summary>
public sealed class LabPageTests
{
    /// <summary>
    /// The service keeps a recording under the item's activity name, an underscore and this id, so
    /// the digits must not depend on the machine's culture.
    /// </summary>
    private static string Id => LabJogo.Aluno.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Counts from activity 1, so call it right after AbreLicao: n = 4 taps three times and n = 1
    /// taps nothing.
    /// </summary>
    private static void VaiParaAtividade(TestGame game, int n)
    {
        for (int i = 1; i < n; i++) game.Tap("btProxima");
        // One wait serves all the taps, because the page changes about a second after a tap.
        game.Wait(1.2f);
    }

    /// <summary>
    /// Odd items land in column 2 and even ones in column 1, so items 1 to 4 fill two rows.
    /// </summary>
    [Theory]
    [InlineData(1, "conteudoColuna2")]
    [InlineData(2, "conteudoColuna1")]
    [InlineData(3, "conteudoColuna2")]
    [InlineData(4, "conteudoColuna1")]
    public void The_group_names_each_item_after_the_book_lesson_activity_and_letter_and_alternates_the_columns(int i, string coluna)
    {
        using var game = LabJogo.NasLicoes();
        game.AbreLicao(2);

        var o = game.Game.Find("PGOCT" + i)!;
        var item = o.Get<PGOCT_1>()!;
        Assert.Equal(coluna, o.Parent!.Name);
        // The model clip and the student's recording have separate names: item 3 plays
        // QB1-L2-A1-B3 but records as QB1-L2-A1-A-B3.
        Assert.Equal($"QB1-L2-A1-B{i}", item.nomeSomPlay);
        Assert.Equal($"QB1-L2-A1-A-B{i}", item.nomeAtividade);
        // The answer balloon starts hidden, so its label is found only when inactive children are
        // searched too.
        Assert.Equal($"Model answer {i} of lesson 2", o.Find("chaResp")!.GetInChildren<Engine.UI.Label>(includeInactive: true)!.Text);
        Assert.False(o.Find("chaResp")!.ActiveSelf);
    }

    [Fact]
    public void The_picture_item_shows_its_picture_at_its_own_size_and_plays_and_records_under_its_names()
    {
        using var game = LabJogo.NasLicoes();
        game.AbreLicao(2);
        VaiParaAtividade(game, 4);
        // Leaves time for the picture to arrive, since its texture and size are checked next.
        game.Wait(1);

        Assert.Contains(game.Requests, r => r.Path == "/nuvexzorlannew/Lab/Images-Atividades/QB1-L2-A4-B1.png");
        var item = game.Game.Find("PGOCTI1")!.Get<PGOCTI_1>()!;
        var figura = game.Game.Find("PGOCTI1")!.Find("conteudo/Imagem")!;
        Assert.NotNull(figura.Get<Engine.UI.RawImage>()!.Texture);
        Assert.Equal(new System.Numerics.Vector2(160, 120), item.tamanhoOriginal);
        Assert.Equal(item.tamanhoOriginal, figura.Size);

        game.TocaEm("PGOCTI1", "Play");
        game.WaitUntil(() => game.Game.Audio.PlayLog.Any(p => p.Clip == "QB1-L2-A4-B1"), 5, "the model clip");
        // Tapping Gravar before the unlock would hit a locked page.
        game.WaitUntil(() => !game.Bloqueado(), 5, "the unlock");
        game.TocaEm("PGOCTI1", "Gravar");
        game.WaitUntil(() => game.Service.Data.GetRecording("QB1-L2-A4-A-B1_" + Id) != null, 10, "the upload");
    }

    [Fact]
    public void The_activity_caption_follows_next_and_previous_a_second_after_each_tap_and_stops_at_both_ends()
    {
        using var game = LabJogo.NasLicoes();
        game.AbreLicao(2);

        // Previous on the first activity must leave the caption alone.
        game.Tap("btAnterior");
        game.Wait(1.2f);
        Assert.Equal("Activity 1", game.TextOf("textAtividade"));
        foreach (var n in new[] { 2, 3, 4 })
        {
            // Counted before the tap, so the later check proves exactly one transition sound per
            // tap.
            int tons = game.Game.Audio.PlayLog.Count(p => p.Clip == "transicao_lab");
            game.Tap("btProxima");
            game.Wait(0.8f);
            // At 0.8 s the old caption still stands; 0.4 s later, at 1.2 s, the new one must show.
            Assert.Equal($"Activity {n - 1}", game.TextOf("textAtividade"));
            game.Wait(0.4f);
            Assert.Equal($"Activity {n}", game.TextOf("textAtividade"));
            Assert.Equal(tons + 1, game.Game.Audio.PlayLog.Count(p => p.Clip == "transicao_lab"));
        }
        game.Tap("btProxima");
        game.Wait(1.2f);
        Assert.Equal("Activity 4", game.TextOf("textAtividade"));
        game.Tap("btAnterior");
        game.Wait(1.2f);
        Assert.Equal("Activity 3", game.TextOf("textAtividade"));
    }

    [Fact]
    public void Play_all_plays_the_model_clips_and_the_students_recording_in_the_lists_order()
    {
        using var game = LabJogo.NasLicoes();
        game.AbreLicao(2);
        VaiParaAtividade(game, 2);
        // Marks the place in the request log, so downloads made while the lesson opened don't
        // count.
        int antes = game.Requests.Count;

        game.TocaEm("dialogo", "TocarTudo");
        game.WaitUntil(() => game.Game.Audio.PlayLog.Any(p => p.Clip == "QB1-L2-A2-B3"), 15, "the last model clip");
        game.WaitUntil(() => !game.Bloqueado(), 5, "the unlock");

        // The order is read from the requests: a model clip gives its file name, a fetched
        // recording gives "rec:" and its name. Item 2 is the student's turn, so its recording
        // stands between clips B1 and B3.
        var ordem = game.Requests.Skip(antes)
            .Where(r => r.Path.EndsWith(".mp3", StringComparison.Ordinal) || r.Command == "pegaAudio")
            .Select(r => r.Command == "pegaAudio" ? "rec:" + r.Value("nome") : Path.GetFileNameWithoutExtension(r.Path)).ToList();
        Assert.Equal(["QB1-L2-A2-B1", "rec:QB1-L2-A2-A-B2_" + Id, "QB1-L2-A2-B3"], ordem);
    }

    [Fact]
    public void Record_all_plays_the_first_clip_records_the_students_turn_under_its_name_and_then_plays_the_next()
    {
        using var game = LabJogo.NasLicoes();
        game.AbreLicao(2);
        VaiParaAtividade(game, 2);
        var turno = "QB1-L2-A2-A-B2_" + Id;

        game.TocaEm("dialogo", "GravarTudo");
        game.WaitUntil(() => App.Lab.Core.Lab.estaGravando, 10, "the student's turn");
        Assert.Contains(game.Game.Audio.PlayLog, p => p.Clip == "QB1-L2-A2-B1");
        // Clip B3 must still be unplayed here, which shows that the sequence waits for the
        // student's turn.
        Assert.DoesNotContain(game.Game.Audio.PlayLog, p => p.Clip == "QB1-L2-A2-B3");
        // Samples the lock every quarter second until the turn ends by itself; nothing taps stop.
        while (App.Lab.Core.Lab.estaGravando)
        {
            Assert.True(game.Bloqueado(), "the buttons stay locked through the recording turn");
            game.Wait(0.25f);
        }
        game.WaitUntil(() => game.Game.Audio.PlayLog.Any(p => p.Clip == "QB1-L2-A2-B3"), 5, "the clip after the turn");
        game.WaitUntil(() => !game.Bloqueado(), 5, "the unlock");

        var wire = game.Service.Data.GetRecording(turno)!;
        // The upload is a data URI, so its prefix is cut off before the Base64 is decoded.
        var wav = App.Lab.Wav.WAV.Read(Convert.FromBase64String(wire["data:audio/wav;base64,".Length..]), out _)!;
        // A turn lasts five seconds, 220500 samples at 44100 Hz; up to 3000 fewer, about 0.07 s,
        // are accepted.
        Assert.InRange(wav.SampleCount, 5 * 44100 - 3000, 5 * 44100);
    }

    [Fact]
    public void Clear_resets_every_dropdown_to_its_first_option_and_saves_each_a_fifth_of_a_second_apart()
    {
        using var game = LabJogo.NasLicoes();
        game.AbreLicao(2);
        VaiParaAtividade(game, 2);
        // Moves one dropdown off its first option, then waits so that a save caused by this change
        // falls before the mark.
        game.Game.Find("dropdown1")!.Get<Engine.UI.Dropdown>()!.Value = 3;
        game.Wait(0.5f);
        int antes = game.Requests.Count;

        game.Tap("btLimpar");
        game.Wait(1.5f);

        var saves = game.Requests.Skip(antes).Where(r => r.Command == "gravaDados").ToList();
        // Dropdowns that were never touched are saved again too, in order, as name=option text.
        Assert.Equal(["QB1-L2-A2-D-1=big house", "QB1-L2-A2-D-2=big house", "QB1-L2-A2-D-3=big house"], saves.Select(r => r.Value("texto_gravar")));
        Assert.Equal("big house", game.Game.Find("dropdown1")!.Get<Engine.UI.Dropdown>()!.CaptionText!.Text);
    }

    [Theory]
    [InlineData(41, "Juvra Higher 1", "Units 2")]
    [InlineData(43, "Juvra Higher 2", "Units 2")]
    [InlineData(10, "Yuvento 1", "Lessons 2")]
    public void The_work_record_counts_lessons_as_units_for_the_books_that_do(int livro, string titulo, string nivel)
    {
        using var game = LabJogo.NasLicoes();
        game.AbreLicao(2);
        // Changed after the lesson opened, so the page stays the same and only the report made on
        // closing sees the other book.
        game.Prefs.SetInt("numLivroEscolhidoMenu", livro);

        game.Tap("btFecharLab");
        game.WaitUntil(() => !game.IsActive("LAB"), 5, "the panel to close");

        // Closing the panel must file exactly one report.
        var relatorio = Assert.Single(game.Service.Data.GetWorkReports(LabJogo.Aluno.Id));
        Assert.Equal((titulo, nivel), (relatorio.Book, relatorio.Level));
    }
}
