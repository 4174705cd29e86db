using App.GreenAdventure.Host;
using App.GreenAdventure.Progress;
using App.GreenAdventure.World;
using App.Main.Service;
using static App.Tests.GreenAdventure.MundoVerdeJogo;

namespace App.Tests.GreenAdventure;

public sealed class EstacoesFlowTests
{
    [Fact]
    public void A_tap_on_the_ground_walks_the_character_along_the_path_and_the_camera_follows()
    {
        using var game = NoMundo();
        var inicio = game.Onde();
        var camera = game.Camera();

        game.TocaMapa(inicio.X + 6, inicio.Y);
        game.Wait(1);
        // The walk runs at about 3 units a second, so a 6-unit walk is half done after one second
        // and has ended well within the two seconds waited below.
        Assert.InRange(game.Onde().X - inicio.X, 2.7f, 3.3f);
        Assert.Equal(CenaAdventureGreenBook.Prado, game.Onde().Y, 0.01f);
        Assert.True(game.Camera().X > camera.X + 1, "the camera follows the character");

        game.Wait(2);
        Assert.Equal(inicio.X + 6, game.Onde().X, 0.05f);
        // The camera trails the walker by easing towards it, so it needs time after the walk has
        // ended before the two positions agree.
        game.Wait(4);
        Assert.Equal(game.Onde().X, game.Camera().X, 0.1f);
    }

    [Fact]
    public void A_station_opens_its_game_in_the_host_and_a_win_saves_the_record_sends_the_points_and_the_report_once_and_returns()
    {
        using var game = NoMundo();
        // The host's flow, shown on the stand-in: the lesson's own game is its game's tests' business.
        ModeloSubstituto.Substitui(game.Game, GB_Infos.Challenge, 1);

        game.Tap(Estacao(GB_Infos.Challenge, 1));
        // The switches change with the tap itself, before the host scene is loaded, so the world
        // is already locked while the loading canvas shows.
        Assert.False(GB_ControlePrincipal.LiberarLesson);
        Assert.True(GB_ControlePrincipal.BloquearPlayer);
        Assert.True(game.IsActive(CenaAdventureGreenBook.CanvasLoad));
        game.WaitUntil(() => game.Game.Scenes.IsLoaded(GB_InfosDidaticos.Cena), 3, "the game host");
        game.Wait(0.2f);
        Assert.False(game.IsActive(CenaAdventureGreenBook.CanvasLoad));
        Assert.Equal("Challenge 1", game.TextOf("TituloJogoVerde"));
        Assert.False(game.IsActive(CenaDidaticos.BotaoFinal));

        game.Tap(ModeloSubstituto.Ganhar);

        Assert.True(game.IsActive(CenaDidaticos.FimJogo));
        Assert.Equal("CONGRATULATIONS!!!", game.TextOf(CenaDidaticos.Mensagem));
        // The mark, the flag and the stored record are all checked before any wait for the
        // uploads: the win is kept locally without depending on the service.
        Assert.True(game.Marcada(GB_Infos.Challenge, 1));
        Assert.Equal("S|N|N|N|N|N|N|N|N|N", Flags(GB_Infos.Challenge));
        Assert.Contains("\"ListaChallenge\":[{\"StrCompletou\":\"S\"", game.Prefs.GetString(Save));
        game.WaitUntil(() => game.IsActive(CenaDidaticos.BotaoFinal), 5, "the finish control");
        // Waits for both signs, an empty queue and the two list uploads, so that the request
        // counts below are read when everything has gone out.
        game.WaitUntil(() => game.Prefs.GetString(Fila).Length == 0 && game.Pedidos("grava_atividades").Length == 2, 5, "the uploads");

        var pontos = game.Pedidos("gravaDados");
        Assert.Equal(2, pontos.Length);
        // One win sends two point requests: first the 10 points of this game, keyed by kind,
        // student, book and number, then the flags of the whole kind.
        Assert.Equal(("cha_1001_76_1", "10"), (pontos[0].Value("vlr"), pontos[0].Value("pontosRankCha")));
        Assert.Equal("S|N|N|N|N|N|N|N|N|N", pontos[1].Value("pontosRankCha"));
        var relatorio = Assert.Single(game.Pedidos("trabalho_aluno"));
        // The raw query is compared to pin the encoding: the book's name is stored with %20 and
        // goes out just so, not escaped a second time.
        Assert.Contains("trabalho=Nuvex%20Challenge&livro=Lumivale%20Green%20Book&score=100%25", relatorio.RawQuery);
        Assert.Equal("Lesson 1", relatorio.Value("nivel"));
        Assert.Equal(GB_Infos.StrSave.ListaChallenge[0].HoraFinal, relatorio.Value("hfim"));
        var listas = game.Pedidos("grava_atividades");
        // Both lists go out, Challenge first, although only a Challenge game was won.
        Assert.Equal(["atvCompletadasCha_1001_76", "atvCompletadasDic_1001_76"], listas.Select(r => r.Value("prop")));
        Assert.Equal("S|N|N|N|N|N|N|N|N|N", listas[0].Value("valor"));

        game.Tap(CenaDidaticos.BotaoFinal);
        Assert.Equal(["menuLogado", GB_ControlePrincipal.Cena], game.Cenas());
        // The world is back but the player stays blocked for about a second more, and only then
        // are both switches back at their starting values.
        Assert.True(GB_ControlePrincipal.BloquearPlayer);
        game.Wait(1.1f);
        Assert.False(GB_ControlePrincipal.BloquearPlayer);
        Assert.True(GB_ControlePrincipal.LiberarLesson);
        // Leaves time for a repeated report to show up before the count is checked again.
        game.Wait(2);
        Assert.Single(game.Pedidos("trabalho_aluno"));
    }

    [Fact]
    public void A_quick_tap_on_finish_drops_no_upload_of_a_dictation_win()
    {
        using var game = NoMundo();
        ModeloSubstituto.Substitui(game.Game, GB_Infos.Dictation, 1);
        game.Tap(Estacao(GB_Infos.Dictation, 1));
        game.WaitUntil(() => game.Game.Scenes.IsLoaded(GB_InfosDidaticos.Cena), 3, "the game host");
        game.Wait(0.2f);
        game.Tap(ModeloSubstituto.Ganhar);

        // Closes the host directly, without waiting for the finish control, so the scene is gone
        // right after the win. The report and points must still arrive, which means the sending
        // cannot depend on the host scene.
        game.Game.FindComponent<GB_InfosDidaticos>()!.FecharDidatico();
        Assert.DoesNotContain(GB_InfosDidaticos.Cena, game.Cenas());

        game.WaitUntil(() => game.Pedidos("trabalho_aluno").Length == 1, 5, "the report");
        Assert.Equal("Nuvex Dictation", game.Pedidos("trabalho_aluno")[0].Value("trabalho"));
        Assert.Equal(("dic_1001_76_1", "10"), (game.Pedidos("gravaDados")[0].Value("vlr"), game.Pedidos("gravaDados")[0].Value("pontosRankDic")));
        Assert.Equal("", game.Prefs.GetString(Fila));
    }

    [Fact]
    public void A_win_offline_is_kept_and_sent_at_the_next_online_start()
    {
        // These carry the record and the queue from the first run to the second. The static record
        // is reset on entry, so the preferences are the only way the win can reach the new run.
        string salvo = "", fila = "";
        using (var game = NoMundo())
        {
            ModeloSubstituto.Substitui(game.Game, GB_Infos.Challenge, 2);
            game.Tap(Estacao(GB_Infos.Challenge, 2));
            game.WaitUntil(() => game.Game.Scenes.IsLoaded(GB_InfosDidaticos.Cena), 3, "the game host");
            game.Wait(0.2f);
            // The connection is cut only once the game is open, so login and entry run online and
            // just the win's uploads fail.
            game.Service.Faults.Set("/", StandInService.Fault.Drop());
            game.Tap(ModeloSubstituto.Ganhar);
            game.WaitUntil(() => game.IsActive(CenaDidaticos.BotaoFinal), 5, "the finish control");
            Assert.Empty(game.Pedidos("gravaDados"));
            Assert.Empty(game.Pedidos("trabalho_aluno"));
            Assert.True(game.Marcada(GB_Infos.Challenge, 2));
            salvo = game.Prefs.GetString(Save);
            fila = game.Prefs.GetString(Fila);
        }
        // A queued win begins with an asterisk, followed by its kind and number, separated by
        // bars.
        Assert.StartsWith("*Challenge|2|", fila);

        using var outra = NoMundo(prefs => { prefs.SetString(Save, salvo); prefs.SetString(Fila, fila); });
        outra.WaitUntil(() => outra.Pedidos("trabalho_aluno").Length == 1, 5, "the report of the win made offline");
        Assert.Equal("Lesson 2", outra.Pedidos("trabalho_aluno")[0].Value("nivel"));
        Assert.Equal("10", outra.Pedidos("gravaDados")[0].Value("pontosRankCha"));
        outra.WaitUntil(() => outra.Pedidos("grava_atividades").Length == 2, 5, "the lists");
        // Game 2 is the second flag, so the list sent late shows the win made in the earlier run.
        Assert.Equal("N|S|N|N|N|N|N|N|N|N", outra.Pedidos("grava_atividades")[0].Value("valor"));
        Assert.Equal("", outra.Prefs.GetString(Fila));
        Assert.True(outra.Marcada(GB_Infos.Challenge, 2));
    }

    [Fact]
    public void The_replay_control_ignores_a_tap_while_the_question_or_its_replay_sounds()
    {
        using var game = NoMundo();
        ModeloSubstituto.Substitui(game.Game, GB_Infos.Challenge, 1);
        game.Tap(Estacao(GB_Infos.Challenge, 1));
        game.WaitUntil(() => game.Game.Scenes.IsLoaded(GB_InfosDidaticos.Cena), 3, "the game host");
        // Counts starts of the question's clip: an ignored tap leaves the count unchanged, an
        // accepted one adds one.
        int Perguntas() => game.Game.Audio.PlayLog.Count(p => p.Clip == "perguntaChallenge1");
        game.Wait(0.3f);
        // The first play comes from the game opening, not from a tap.
        Assert.Equal(1, Perguntas());

        game.Tap(CenaDidaticos.BotaoAudio);
        Assert.Equal(1, Perguntas());
        // LiberaExercicio turns true when the question has ended, and the replay control answers
        // again from then on. A replay closes the gate too: the tap half a second into it leaves
        // the count at 2.
        game.WaitUntil(() => GB_Variaveis.LiberaExercicio, 3, "the question's end");
        game.Tap(CenaDidaticos.BotaoAudio);
        game.Wait(0.5f);
        game.Tap(CenaDidaticos.BotaoAudio);
        Assert.Equal(2, Perguntas());
        game.WaitUntil(() => GB_Variaveis.LiberaExercicio, 3, "the replay's end");
        game.Tap(CenaDidaticos.BotaoAudio);
        Assert.Equal(3, Perguntas());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_one_reload_after_the_first_online_start_waits_for_an_open_game_or_a_running_ride_to_end(bool jogo)
    {
        // With recarrega set, the helper does not store the mark that the reload is done, so this
        // run still has its reload ahead.
        using var game = AteAAventura(recarrega: true);
        // The game or the ride begins as the world comes in, before the probe can answer.
        game.WaitUntil(() => game.Cenas().SequenceEqual(["menuLogado", GB_ControlePrincipal.Cena]), 20, "the world alone over the base");
        // Kept to recognise the reload by identity: a reloaded world has another controller
        // instance.
        var primeiro = game.Controle();
        if (jogo) game.Game.Find(Estacao(GB_Infos.Dictation, 1))!.Get<GB_ChamaAtividade>()!.Toca();
        else primeiro.LiberarAcao(GB_ControlePrincipal.Plataforma1);

        // Long enough for the reload to happen if nothing held it back; the same instance
        // afterwards shows that it waited.
        game.Wait(5);
        Assert.Same(primeiro, game.Controle());
        if (jogo)
        {
            Assert.True(game.Game.Scenes.IsLoaded(GB_InfosDidaticos.Cena));
            game.Tap(CenaDidaticos.BotaoFechar);
        }
        else
        {
            Assert.True(primeiro.EmPasseio);
            game.WaitUntil(() => !primeiro.EmPasseio, 8, "the rocket's landing");
        }
        // The instance may be missing while the world is being replaced, so the condition asks for
        // one that exists and differs from the first.
        game.WaitUntil(() => GB_ControlePrincipal.Instancia(game.Game) is { } c && c != primeiro, 6, "the world reloaded");
        // The stored mark is the same one the helper sets for the other tests, where it stands for
        // a reload already done.
        Assert.Equal(GB_Infos.Passou, game.Prefs.GetString(GB_Infos.RessetarCena));
        Assert.Equal(["menuLogado", GB_ControlePrincipal.Cena], game.Cenas());
    }
}
