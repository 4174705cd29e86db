using App.Tests.Main.MainMenu;
using App.Tests.Worlds.Yellow;
using App.Worlds.Red;
using Engine;
using Engine.Audio;
using Engine.UI;
using StandInService;

namespace App.Tests.Worlds.Red;

/// <summary>The park's stations: a game opened once, won to its mark and its result sent once, or closed without a mark.</summary>
public sealed class EstacoesFlowTests
{
    private const string L = MundoVermelhoJogo.L;

    private static bool CameraLigada(TestGame game) => game.Game.Find("CameraAdventureRedBook")!.Get<Camera>()!.Enabled;

    private static bool HudLigado(TestGame game) => game.Game.FindIncludingInactive("MainGUI")!.Get<Canvas>()!.Enabled;

    [Fact]
    public void The_first_visit_plays_the_opening_video_then_opens_the_park_and_the_next_visit_opens_it_at_once()
    {
        // The handler has to be added in antesDoMundo, which runs before the park is entered;
        // added after NoMundo returns, it would miss the video's scene. It stays subscribed, so
        // the second visit is logged too.
        using var game = MundoVermelhoJogo.NoMundo(viuAbertura: false, antesDoMundo: g =>
            g.Game.Scenes.SceneLoaded += (cena, _) => g.Game.Log.Info("test: loaded " + cena.Name));

        Assert.Contains("test: loaded aberturaRedBook", game.AllLogText);
        Assert.Equal("S", game.Prefs.GetString("JavioVideoAberturaRedBook" + L));
        Assert.Equal(MundoVermelhoJogo.Flags(0), game.Prefs.GetString("atvCompletasLV_RedBook" + L));
        Assert.Equal("N", game.Prefs.GetString("JaAbriuCadeado" + L));

        // Back to the menu through the side menu's way out, and into the park again.
        game.Game.Scenes.Load("menuLogado");
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 5, "the menu");
        game.EsperaPainel(game.Contagens());
        // Split gives one piece more than there are matches, so one load gives two pieces and a
        // count of 1. The count is taken again after the second visit and must not have grown.
        int aberturas = game.AllLogText.Split("test: loaded aberturaRedBook").Length - 1;
        MundoVermelhoJogo.AbreOMundo(game);
        Assert.Equal(aberturas, game.AllLogText.Split("test: loaded aberturaRedBook").Length - 1);
    }

    [Fact]
    public void A_tapped_station_opens_its_game_once_with_the_park_camera_and_the_hud_off_and_closing_it_brings_both_back()
    {
        using var game = MundoVermelhoJogo.NoMundo();
        var fundo = game.Game.Find("audio-Fundo")!.Get<AudioSource>()!;
        Assert.True(fundo.Enabled && fundo.IsPlaying);
        Assert.True(HudLigado(game));

        game.Tap("cliqueAtvRedBook_3");
        // No game time passes between the tap on station 3 and this direct launch of station 4, so
        // the second request arrives while the first is still opening. It must leave only a log
        // line: the scene, the stored number and the title below all belong to station 3.
        game.Game.Find("cliqueAtvRedBook_4")!.Get<cliqueAtvRedBook>()!.Lanca();
        game.Wait(0.3f);

        Assert.Equal(["menuLogado", RedWorldScene.Name, "atv3_livro74"], game.Cenas());
        Assert.Equal(3, game.Prefs.GetInt("atvJogadaLV" + L));
        // Two stations share a lesson, the odd one for dictation and the even one for challenge:
        // station 3 gives (3 + 1) / 2 = 2.
        Assert.Equal("Red Dictation 2", game.TextOf("TituloJogo"));
        // The start time comes from RelogioFixo, which stands at 10:02:11 until a test moves it.
        Assert.Equal("10:02:11", game.Prefs.GetString("HoraInicioAtv"));
        Assert.False(CameraLigada(game));
        Assert.False(HudLigado(game));
        Assert.False(game.IsActive("AreaClick"));
        Assert.False(fundo.Enabled);
        Assert.Contains("Jogo Didatico Já aberto", game.AllLogText);

        game.Tap("BtnFechar");
        game.Wait(0.3f);

        Assert.Equal(["menuLogado", RedWorldScene.Name], game.Cenas());
        Assert.True(CameraLigada(game));
        Assert.True(HudLigado(game));
        Assert.True(game.IsActive("AreaClick"));
        Assert.True(fundo.Enabled && fundo.IsPlaying);
        Assert.Equal(MundoVermelhoJogo.Flags(0), game.Prefs.GetString("atvCompletasLV_RedBook" + L));
        Assert.False(game.Prefs.HasKey("retornouDoDidatico" + L));
        // A wrongly sent record would need a moment to reach the service, so the empty list only
        // means something after this wait.
        game.Wait(1);
        Assert.Empty(game.Envios());
    }

    /// <summary>
    /// The rows cover both kinds of game and both ends of the range: stations 7 and 8 share lesson
    /// 4, station 1 belongs to lesson 1 and station 20 to lesson 10.
    /// </summary>
    [Theory]
    [InlineData(7, "DICTATION", 4, "dic", "Dictation")]
    [InlineData(8, "CHALLENGE", 4, "cha", "Challenge")]
    [InlineData(1, "DICTATION", 1, "dic", "Dictation")]
    [InlineData(20, "CHALLENGE", 10, "cha", "Challenge")]
    public void A_won_game_marks_its_station_records_its_lesson_and_sends_its_result_once_in_the_red_form(
        int estacao, string tipo, int licao, string prefixo, string trabalho)
    {
        var relogio = new RelogioFixo();
        using var game = MundoVermelhoJogo.NoMundo(relogio: relogio);
        game.AbreEstacao(estacao);
        // The clock moves after the station opened and before the win, so the start and end times
        // in the report differ and a mix-up of the two would show.
        relogio.Agora = new DateTime(2019, 11, 5, 10, 4, 40);
        game.Tap("BtnGanhar");

        Assert.Equal(["menuLogado", RedWorldScene.Name], game.Cenas());
        // Exactly one flag may change: for station 7 that is six N, one S and thirteen N.
        Assert.Equal(string.Join("|", Enumerable.Range(1, 20).Select(i => i == estacao ? "S" : "N")), game.Prefs.GetString("atvCompletasLV_RedBook" + L));
        Assert.True(game.MarcaVisivel(estacao));
        Assert.Equal(1, game.Prefs.GetInt("totalatvCompletasLV_RedBook" + L));
        Assert.Equal(estacao, game.Prefs.GetInt("741001LVRB_jogoSelecionado"));
        Assert.Equal(100, game.Prefs.GetInt($"741001{tipo}_Comp{licao}"));
        Assert.Equal("S", game.Prefs.GetString("retornouDoDidatico" + L));
        Assert.True(CameraLigada(game) && HudLigado(game) && game.IsActive("AreaClick"));

        // The park's pass and the menu's pass once the game has gone: each record goes once.
        game.Wait(3);
        // The raw query is compared undecoded, so the percent sign appears as %25; the service's
        // stored report further down reads 100%.
        var score = "100%25";
        // Comparing the whole list fixes the order, points before report, and fails if either is
        // sent twice.
        Assert.Equal(
        [
            $"comando=gravaDados&vlr={prefixo}_1001_74_{licao}&texto_gravar=S&pontosRank{(prefixo == "cha" ? "Cha" : "Dic")}=100",
            $"comando=trabalho_aluno&id_aluno=1001&trabalho=Nuvex%20{trabalho}&livro=Lumivale%20Red%20Book&score={score}&hini=10:02:11&hfim=10:04:40&nivel=Lesson%20{licao}",
        ], game.Envios());
        Assert.Equal("", game.Prefs.GetString(MundoVermelhoJogo.FilaCha) + game.Prefs.GetString(MundoVermelhoJogo.FilaDic));
        var relatorio = Assert.Single(game.Service.Data.GetWorkReports(1001));
        Assert.Equal(("Lumivale Red Book", "100%"), (relatorio.Book, relatorio.Score));
    }

    [Fact]
    public void A_report_the_service_fails_stays_queued_and_goes_once_when_the_service_is_back_without_sending_the_points_again()
    {
        using var game = MundoVermelhoJogo.NoMundo();
        // Only the report command fails. The points still get through, which leaves the record
        // half sent.
        game.Service.Faults.Set("trabalho_aluno", Fault.Status(503));
        game.AbreEstacao(8);
        game.Tap("BtnGanhar");
        game.Wait(3);

        var fila = game.Prefs.GetString(MundoVermelhoJogo.FilaCha);
        // The entry starts with the book, the lesson and the score; station 8 gives lesson 4.
        Assert.StartsWith("*74|4|100|", fila);
        // With the points accepted and the report refused, the same text stands under the _gravado
        // key. It must go once the report is through, and the single gravaDados request below
        // shows that the points were not repeated.
        Assert.Equal(fila, game.Prefs.GetString(MundoVermelhoJogo.FilaCha + "_gravado"));
        Assert.Empty(game.Service.Data.GetWorkReports(1001));

        // The service is back; the next game that ends, here one closed at once, sends the report.
        game.Service.Faults.ClearAll();
        game.TocaQuandoPronto("cliqueAtvRedBook_2");
        // Closing without a win adds no record of its own, so whatever is sent now comes from the
        // queue.
        game.Tap("BtnFechar");
        // The exchanges run in real time beside the game's steps: wait for the pass, then a little more for any second send.
        game.WaitUntil(() => game.Prefs.GetString(MundoVermelhoJogo.FilaCha) == "" && game.Service.Data.GetWorkReports(1001).Any(), 10, "the queued report to go");
        game.Wait(1);

        Assert.Single(game.Requests, r => r.Command == "gravaDados");
        // The status is part of the filter because attempts answered with 503 are requests too;
        // only the accepted one must be single.
        Assert.Single(game.Requests, r => r.Command == "trabalho_aluno" && r.StatusCode == 200);
        Assert.Equal("", game.Prefs.GetString(MundoVermelhoJogo.FilaCha));
        Assert.False(game.Prefs.HasKey(MundoVermelhoJogo.FilaCha + "_gravado"));
        Assert.Equal(["Lesson 4"], game.Service.Data.GetWorkReports(1001).Select(w => w.Level));
    }

    [Fact]
    public void A_red_record_the_menu_finds_queued_at_its_start_goes_in_the_red_form_too()
    {
        // This logs in without entering the park, so the menu alone has to send the record. Its
        // lesson 5 and its two times must appear in the queries; its date appears in neither.
        using var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student, livro: 74,
            prepara: (prefs, _) => prefs.SetString(MundoVermelhoJogo.FilaCha, "*74|5|100|01/02/2024|08:00:00|08:01:00"));
        game.EsperaPainel();

        Assert.Equal(
        [
            "comando=gravaDados&vlr=cha_1001_74_5&texto_gravar=S&pontosRankCha=100",
            "comando=trabalho_aluno&id_aluno=1001&trabalho=Nuvex%20Challenge&livro=Lumivale%20Red%20Book&score=100%25&hini=08:00:00&hfim=08:01:00&nivel=Lesson%205",
        ], game.Envios());
        Assert.Equal("", game.Prefs.GetString(MundoVermelhoJogo.FilaCha));
    }

    /// <summary>
    /// 0 and 21 lie just outside the valid range of 1 to 20.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    public void A_game_won_for_a_number_that_is_no_station_marks_records_and_sends_nothing_and_says_so(int numero)
    {
        using var game = MundoVermelhoJogo.NoMundo();
        game.AbreEstacao(5);
        // The stored number is replaced after station 5 opened, so the win reads the bad one. The
        // game must still close normally while nothing is recorded.
        game.Prefs.SetInt("atvJogadaLV" + L, numero);
        game.Tap("BtnGanhar");
        game.Wait(2);

        Assert.Equal(["menuLogado", RedWorldScene.Name], game.Cenas());
        Assert.Equal(MundoVermelhoJogo.Flags(0), game.Prefs.GetString("atvCompletasLV_RedBook" + L));
        Assert.False(game.Prefs.HasKey("741001LVRB_jogoSelecionado"));
        Assert.DoesNotContain(game.Prefs.Keys, k => k.Contains("_Comp", StringComparison.Ordinal));
        Assert.Equal("", game.Prefs.GetString(MundoVermelhoJogo.FilaCha) + game.Prefs.GetString(MundoVermelhoJogo.FilaDic));
        Assert.Empty(game.Envios());
        Assert.Contains($"gravaDadosRelLocal: {numero} is no station of the Red world", game.AllLogText);
    }

    [Fact]
    public void While_the_side_menu_is_open_over_the_park_a_station_tap_opens_nothing()
    {
        using var game = MundoVermelhoJogo.NoMundo();
        game.TocaQuandoPronto("BtnMenu");
        Assert.True(adventureRedBook.menuAberto);
        // Launching directly bypasses the pointer, so the refusal has to come from the station's
        // own check and not from the menu covering it.
        game.Game.Find("cliqueAtvRedBook_1")!.Get<cliqueAtvRedBook>()!.Lanca();
        game.Wait(0.5f);
        Assert.Equal(["menuLogado", RedWorldScene.Name], game.Cenas());

        game.Tap("BtnFecharMenu");
        Assert.False(adventureRedBook.menuAberto);
        game.Wait(0.6f);
        // The same station opens once the menu is closed, which shows that the open menu was what
        // held it back.
        game.Tap("cliqueAtvRedBook_1");
        Assert.Equal(["menuLogado", RedWorldScene.Name, "atv1_livro74"], game.Cenas());
    }

    [Theory]
    [InlineData(1024, 768, 6f)]
    [InlineData(1280, 720, RedWorldScene.TamanhoCamera)]
    public void A_four_by_three_screen_opens_the_park_with_a_camera_of_size_six(int largura, int altura, float tamanho)
    {
        // The screen size must be set before the park opens, since the camera's size is read right
        // after entry. 1024 / 768 is 4:3 and gets size 6; 1280 / 720 is 16:9 and keeps the scene's
        // own size.
        using var game = MundoVermelhoJogo.NoMundo(antesDoMundo: g => (g.Game.Device.ScreenWidth, g.Game.Device.ScreenHeight) = (largura, altura));
        Assert.Equal(tamanho, game.Game.Find("CameraAdventureRedBook")!.Get<Camera>()!.OrthographicSize);
        Assert.Equal(largura == 1024, game.AllLogText.Contains("MUDAR CAMERA", StringComparison.Ordinal));
    }
}
