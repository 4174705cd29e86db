using App.Main.MainMenu;
using App.Worlds.Adventure;
using StandInService;
using static App.Tests.Worlds.Adventure.MundoAzulJogo;

namespace App.Tests.Worlds.Adventure;

public sealed class EstacoesKVFlowTests
{
    [Fact]
    public void The_completion_sync_opens_the_walking_world_with_the_marks_of_the_lessons_this_student_has_done()
    {
        // The saved scores are in place before the world opens. They sit on both sides of the
        // limit: 7 marks a lesson as done and 6 does not. The third key has a passing 10 but
        // belongs to student 1003, so it must not mark anything for 1001.
        using var game = NoMundo(prefs =>
        {
            prefs.SetInt(B + "CHALLENGE_Comp3", 7);
            prefs.SetInt(B + "DICTATION_Comp2", 6);
            prefs.SetInt("711003CHALLENGE_Comp4", 10);
        });

        Assert.True(game.Marcada(Didatico.Tipo.CHALLENGE, 3));
        Assert.False(game.Marcada(Didatico.Tipo.DICTATION, 2));
        Assert.False(game.Marcada(Didatico.Tipo.CHALLENGE, 4));
        // The sync also writes a reward key holding the lesson number as text, and only for a done
        // lesson: lesson 3 gets "3", lesson 2 with its 6 gets no key.
        Assert.Equal("3", game.Prefs.GetString(B + "recompensa3"));
        Assert.False(game.Prefs.HasKey(B + "recompensa2"));

        // A lesson done while the world is open shows its mark within the second.
        game.Prefs.SetInt(B + "DICTATION_Comp2", 7);
        // Slightly more than a second, so the repeating sync has run at least once since the score
        // changed.
        game.Wait(1.1f);
        Assert.True(game.Marcada(Didatico.Tipo.DICTATION, 2));
    }

    [Fact]
    public void A_tap_on_the_ground_walks_the_character_at_speed_five_with_its_walk_frames_and_the_camera_after_it()
    {
        using var game = NoMundo();
        var lumi = game.Lumi();
        var sprite = lumi.Get<Engine.SpriteRenderer>()!;
        var mover = game.Game.Find(App.Worlds.Adventure.Controle.Objeto)!.Get<movimentacao>()!;
        var inicio = game.Onde();
        var camera = game.Camera();
        // QuadroParado is the index of the resting frame; the character shows it before the walk
        // and again after it.
        Assert.Equal(mover.Animado[movimentacao.QuadroParado], sprite.Sprite);

        // 2.2 units at speed 5 take 0.44 seconds, so the 0.4 seconds spent below (six samples of
        // 0.05 and then 0.1) end with the character still walking.
        game.TocaMapa(inicio.X + 2.2f, inicio.Y);
        // The set keeps distinct frames only, so its size tells how often the picture changed over
        // the six samples.
        var quadros = new HashSet<Engine.Sprite?>();
        for (int i = 0; i < 6; i++)
        {
            game.Wait(0.05f);
            quadros.Add(sprite.Sprite);
        }
        game.Wait(0.1f);

        // The expected distance after 0.4 seconds is 2.0 units; the range of 1.75 to 2.35 leaves
        // room for frame timing.
        Assert.InRange(game.Onde().X - inicio.X, 5 * 0.35f, 5 * 0.45f + 0.1f);
        Assert.True(movimentacao.animando);
        Assert.True(quadros.Count >= 4, "the walk frames change as the character walks");
        Assert.All(quadros, q => Assert.Contains(q, mover.Animado));
        Assert.True(game.Camera().X > camera.X, "the camera follows the character");

        game.Wait(1);
        Assert.Equal(inicio.X + 2.2f, game.Onde().X, 0.05f);
        Assert.False(movimentacao.animando);
        Assert.Equal(mover.Animado[movimentacao.QuadroParado], sprite.Sprite);
        // The camera trails the character, so it gets another second to catch up before the two
        // are compared.
        game.Wait(1);
        Assert.Equal(game.Onde().X, game.Camera().X, 0.05f);
    }

    [Fact]
    public void The_side_menu_pauses_walking_while_it_is_open()
    {
        using var game = NoMundo();
        var estante = game.Game.Find("controleLivros")!.Get<App.Main.MainMenu.Shelf.AnimacaoTelaLivros>()!;
        var inicio = game.Onde();

        estante.AbrirMenu();
        Assert.True(movimentacao.menuAberto);
        game.Wait(0.6f);
        // This tap must be dropped rather than kept for later: the position is compared exactly,
        // so even a small step would fail the test.
        game.TocaMapa(inicio.X + 2, inicio.Y);
        game.Wait(0.6f);
        Assert.Equal(inicio, game.Onde());

        estante.FecharMenu();
        Assert.False(movimentacao.menuAberto);
        game.Wait(0.6f);
        game.TocaMapa(inicio.X + 2, inicio.Y);
        game.Wait(0.6f);
        // At speed 5 the 2 units are covered in 0.4 seconds, so half the distance is a loose bound
        // that still proves the walk happened.
        Assert.True(game.Onde().X > inicio.X + 1);
    }

    [Fact]
    public void A_station_shows_its_title_saves_the_position_loads_its_game_and_the_world_leaves_after_one_and_a_half_seconds()
    {
        using var game = NoMundo();
        // Walking away from the start first makes the saved position differ from the one the world
        // opens with.
        game.TocaMapa(game.Onde().X + 2.2f, game.Onde().Y);
        game.Wait(1.2f);
        var antes = game.Onde();

        game.Tap(Didatico.NomeDoObjeto(Didatico.Tipo.DICTATION, 1));

        // The game is loaded on top while the world is still there, so both scenes are listed
        // until the delay is over.
        Assert.Equal(["menuLogado", AdventureScene.Name, "DICTATION_71_1"], game.Cenas());
        Assert.True(game.IsActive(AdventureScene.Loading));
        Assert.True(game.IsActive(AdventureScene.PainelTitulo));
        Assert.Equal("Ditado 1 · Cores", game.TextOf(AdventureScene.TextoTitulo));
        Assert.Equal("DICTATION", game.Prefs.GetString("gameTipo"));
        Assert.Equal(1, game.Prefs.GetInt("gameAtual"));
        Assert.Equal("DICTATION_71_1", game.Prefs.GetString("CenaChamada"));
        // The static state holds the kind as one letter, while the preference gameTipo holds the
        // full name.
        Assert.Equal(("D", 1), (EstaticosKV.Tipo, EstaticosKV.LessonClicada));
        // The position key starts with the student id alone, without the book number that the
        // lesson keys carry.
        Assert.Equal(antes.X, game.Prefs.GetFloat("1001X"), 0.001f);
        Assert.True(ControleMenu.EmDidatico);

        // A second tap while the game is on its way loads nothing.
        game.Estacao(Didatico.Tipo.CHALLENGE, 1).Toca();
        // At 1.4 seconds the world must still be loaded; the further 0.2 goes past the 1.5 second
        // delay and it must be gone.
        game.Wait(1.4f);
        Assert.Equal(["menuLogado", AdventureScene.Name, "DICTATION_71_1"], game.Cenas());
        Assert.Equal("DICTATION", game.Prefs.GetString("gameTipo"));
        game.Wait(0.2f);
        Assert.Equal(["menuLogado", "DICTATION_71_1"], game.Cenas());
    }

    [Fact]
    public void Winning_a_game_records_it_for_this_student_queues_one_result_and_returns_to_the_world_where_the_child_was()
    {
        using var game = NoMundo();
        game.TocaMapa(game.Onde().X + 2.2f, game.Onde().Y);
        game.Wait(1.2f);
        var antes = game.Onde();
        game.Tap(Didatico.NomeDoObjeto(Didatico.Tipo.CHALLENGE, 2));
        game.Wait(1.6f);
        Assert.Equal(["menuLogado", "CHALLENGE_71_2"], game.Cenas());

        game.Tap("BtnGanhar");

        Assert.Equal(["menuLogado", AdventureScene.Name], game.Cenas());
        Assert.Equal(100, game.Prefs.GetInt("totalJogo"));
        // This score key names only the kind and lesson, so all students of the device share it,
        // while the next one carries the student's prefix and decides the mark.
        Assert.Equal(10, game.Prefs.GetInt("_KOVA_PTSC2"));
        Assert.Equal(100, game.Prefs.GetInt(B + "CHALLENGE_Comp2"));
        var fila = game.Prefs.GetString(B + "CHALLENGE_Rel");
        // One record is a star followed by book, lesson, score, date and two times, separated by
        // bars. The pattern is anchored at both ends, so a second record in the queue would fail
        // it.
        Assert.Matches(@"^\*71\|2\|100\|\d\d/\d\d/\d{4}\|\d\d:\d\d:\d\d\|\d\d:\d\d:\d\d$", fila);
        Assert.False(ControleMenu.EmDidatico);
        Assert.False(ControleMenu.inMenu);
        Assert.True(movimentacao.liberaMovimento);

        game.Wait(0.5f);
        Assert.Equal(antes, game.Onde());
        Assert.True(game.Marcada(Didatico.Tipo.CHALLENGE, 2));
        Assert.Equal("S", game.Prefs.GetString("peronagemVaiParaInicio"));

        // The menu's upload after the game sends the record once.
        game.WaitUntil(() => game.Requests.Any(r => r.Command == "trabalho_aluno"), 5, "the work report");
        // The extra second gives a duplicate upload the time to appear before the requests are
        // counted.
        game.Wait(1);
        Assert.Single(game.Requests, r => r.Command == "gravaDados" && r.Value("vlr") == "cha_1001_71_2");
        Assert.Single(game.Requests, r => r.Command == "trabalho_aluno");
    }

    [Fact]
    public void A_game_closed_early_records_nothing_and_the_child_is_back_in_the_world()
    {
        using var game = NoMundo();
        game.Tap(Didatico.NomeDoObjeto(Didatico.Tipo.DICTATION, 1));
        game.Wait(1.6f);

        game.Tap("BtnFechar");

        Assert.Equal(["menuLogado", AdventureScene.Name], game.Cenas());
        Assert.False(ControleMenu.EmDidatico);
        Assert.False(ControleMenu.inMenu);
        Assert.Equal(0, game.Prefs.GetInt(B + "DICTATION_Comp1"));
        Assert.Equal("", game.Prefs.GetString(B + "DICTATION_Rel"));
        Assert.False(game.Prefs.HasKey("_KOVA_PTSD1"));
        // The wait gives an upload and the mark sync time to run, so their absence below means
        // something.
        game.Wait(2);
        Assert.DoesNotContain(game.Requests, r => r.Command == "gravaDados");
        Assert.False(game.Marcada(Didatico.Tipo.DICTATION, 1));

        // The world is free again: the next station opens its game.
        game.Tap(Didatico.NomeDoObjeto(Didatico.Tipo.CHALLENGE, 1));
        Assert.Contains("CHALLENGE_71_1", game.Cenas());
    }

    [Fact]
    public void A_second_student_on_the_same_device_gets_their_own_mark_for_a_game_another_student_won()
    {
        using var game = NoMundo(prefs =>
        {
            // Student 1001 has won this game: the device-wide key and that student's own key are
            // both set. The account logged in here has the prefix 711003, so neither may count for
            // it.
            prefs.SetInt("_KOVA_PTSC1", 10);
            prefs.SetInt(B + "CHALLENGE_Comp1", 100);
        }, conta: DemoAccounts.Teacher);
        Assert.False(game.Marcada(Didatico.Tipo.CHALLENGE, 1));

        game.Tap(Didatico.NomeDoObjeto(Didatico.Tipo.CHALLENGE, 1));
        game.Wait(1.6f);
        game.Tap("BtnGanhar");
        game.Wait(0.5f);

        Assert.Equal(100, game.Prefs.GetInt("711003CHALLENGE_Comp1"));
        Assert.True(game.Marcada(Didatico.Tipo.CHALLENGE, 1));
    }

    [Fact]
    public void The_end_hook_acts_once_per_launch()
    {
        using var game = NoMundo();
        // NoMundo has left no game launched, so the hook only logs: no scene changes and no score
        // is written for lesson 0.
        EstaticosKV.AcabouGame(10);
        Assert.Equal(["menuLogado", AdventureScene.Name], game.Cenas());
        Assert.Contains("AcabouGame: no game launched", game.AllLogText);
        Assert.False(game.Prefs.HasKey("_KOVA_PTSD0"));

        game.Tap(Didatico.NomeDoObjeto(Didatico.Tipo.DICTATION, 1));
        game.Wait(1.6f);
        EstaticosKV.AcabouGame(10);
        // The queue is copied between the two calls; the second call finds the launch already used
        // up and must leave it unchanged.
        var fila = game.Prefs.GetString(B + "DICTATION_Rel");
        EstaticosKV.AcabouGame(10);

        Assert.Equal(["menuLogado", AdventureScene.Name], game.Cenas());
        Assert.Equal(fila, game.Prefs.GetString(B + "DICTATION_Rel"));
        Assert.Single(fila.Split('*', StringSplitOptions.RemoveEmptyEntries));
        game.WaitUntil(() => game.Requests.Any(r => r.Command == "trabalho_aluno"), 5, "the work report");
        game.Wait(1);
        Assert.Single(game.Requests, r => r.Command == "gravaDados" && r.Value("vlr") == "dic_1001_71_1");
    }

    [Fact]
    public void A_station_whose_game_cannot_be_loaded_leaves_the_world_where_it_was()
    {
        using var game = NoMundo();
        var estacao = game.Estacao(Didatico.Tipo.CHALLENGE, 1);
        estacao.Game = 11;

        estacao.Toca();
        // Longer than the 1.5 second delay, so a world that was still going to leave would be gone
        // by now.
        game.Wait(2);

        Assert.Equal(["menuLogado", AdventureScene.Name], game.Cenas());
        Assert.False(game.IsActive(AdventureScene.Loading));
        Assert.False(ControleMenu.EmDidatico);
        Assert.Contains("'CHALLENGE_71_11' could not be loaded", game.AllLogText);
        // A station that opens afterwards shows that the failed launch did not leave taps blocked.
        game.Tap(Didatico.NomeDoObjeto(Didatico.Tipo.DICTATION, 1));
        Assert.Contains("DICTATION_71_1", game.Cenas());
    }
}
