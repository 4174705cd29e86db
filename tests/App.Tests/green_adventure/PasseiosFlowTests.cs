/*
 * Plays the passages of the Green Adventure world through to their landings: ladder, rockets,
 * jump, colour panel and final platform. A test builds a world with NoMundo, or with NaIlha for
 * what lies beyond the red rocket, then walks, taps or calls LiberarAcao, and mostly waits for
 * EmPasseio to fall before judging the outcome. A landing is checked by its point in Lugares and
 * by the path in Caminhos that walking then uses. BloquearPlayer, LiberarLesson and VideoFinal are
 * static, so they belong to the process and not to one TestGame.
 */
using App.GreenAdventure.Host;
using App.GreenAdventure.Progress;
using App.GreenAdventure.World;
using static App.Tests.GreenAdventure.MundoVerdeJogo;

namespace App.Tests.GreenAdventure;

public sealed class PasseiosFlowTests
{
    [Fact]
    public void The_ladder_then_the_red_rocket_carry_the_character_to_the_island_and_the_side_menu_during_the_ride_changes_nothing()
    {
        using var game = NoMundo();
        game.AndaAte(11, CenaAdventureGreenBook.Prado);
        game.Wait(3);
        // The walk aims at 16, but the ladder's zone halts it: the character must stand at 13.2 -
        // 0.7 = 12.5, within 0.4, blocked and with the ladder on offer.
        game.AndaAte(16, CenaAdventureGreenBook.Prado);
        Assert.Equal(13.2f - 0.7f, game.Onde().X, 0.4f);
        Assert.True(GB_ControlePrincipal.BloquearPlayer);
        Assert.True(game.IsActive(GB_ControlePrincipal.Escada));
        Assert.True(game.IsActive("Ajuda" + GB_ControlePrincipal.Escada));

        game.Tap(GB_ControlePrincipal.Escada);
        game.Wait(2.1f);
        Assert.False(GB_ControlePrincipal.BloquearPlayer);
        game.AndaAte(22, CenaAdventureGreenBook.Saliencia);
        Assert.True(game.IsActive(GB_ControlePrincipal.Plataforma1));

        game.Tap(GB_ControlePrincipal.Plataforma1);
        // The shelf menu opens and closes in one step, a second into the ride. With no wait before
        // the checks, a lock that closing the menu lifted would show at once.
        var menu = game.Game.Find("controleLivros")!.Get<App.Main.MainMenu.Shelf.AnimacaoTelaLivros>()!;
        game.Wait(1);
        menu.AbrirMenu();
        menu.FecharMenu();
        Assert.True(GB_ControlePrincipal.BloquearPlayer);
        Assert.True(GB_ControlePrincipal.LiberarLesson);
        Assert.False(game.Lumi().ActiveSelf);

        game.WaitUntil(() => !game.Controle().EmPasseio, 12, "the rocket's landing");
        Assert.Equal(CenaAdventureGreenBook.Lugares[1], game.Onde(), new Vector2Comparer());
        Assert.False(GB_ControlePrincipal.BloquearPlayer);
        Assert.Equal(CenaAdventureGreenBook.Caminhos[1], game.Game.Find(CenaAdventureGreenBook.AreaClique)!.Get<GB_AreaClick>()!.PathName);
        // The turned rocket and the offer of the way back are checked a moment after the landing;
        // an X scale of -1 mirrors the rocket.
        game.Wait(1.1f);
        Assert.Equal(-1, game.Game.Find("FogueteVermelho")!.LocalScale.X);
        Assert.True(game.IsActive(GB_ControlePrincipal.NaveVermelha), "the way back is offered in the rocket zone");
    }

    [Fact]
    public void The_colour_panel_is_lost_then_won_and_opens_the_way()
    {
        using var game = NoMundo();
        var c = game.Controle();
        // Starts the panel without the walk to it. LiberarLesson is down while the panel is open,
        // whereas during the rocket ride it stays up.
        c.LiberarAcao(GB_ControlePrincipal.GameGenius);
        var jogo = game.Game.FindComponent<GB_GameGenius>()!;
        Assert.True(game.IsActive("PainelCores"));
        Assert.False(GB_ControlePrincipal.LiberarLesson);

        for (int rodada = 0; rodada < GB_GameGenius.Rodadas; rodada++)
        {
            game.WaitUntil(() => GB_GameGenius.PodeClicar, 10, "the sequence to play");
            if (rodada == 1)
            {
                // Picks a lamp that is not the right first one: with lamps 0 to 3, a first lamp of
                // 3 gives (3 + 1) % 4 = 0.
                var errada = (jogo.listaRodada[0] + 1) % 4;
                game.Tap("Lampada" + errada);
                game.WaitUntil(() => GB_GameGenius.PodeClicar, 3, "the next tap");
                // The wrong tap is merely stored. Judgement waits for the second tap, as this
                // round's sequence has two lamps.
                Assert.Single(jogo.listaPlayer);
                game.Tap("Lampada" + errada);
                game.Wait(0.7f);
                Assert.False(GB_GameGenius.PodeClicar);
                game.WaitUntil(() => GB_GameGenius.PodeClicar, 10, "the sequence played again");
                // Losing repeats the round: the counter stays and the sequence gains no lamp.
                Assert.Equal(1, GB_Variaveis.Rodada);
                Assert.Equal(2, jogo.listaRodada.Count);
            }
            // Walks a copy, because the game runs inside the waits and may change listaRodada
            // after the last tap; changing a list under a foreach throws.
            foreach (var lampada in jogo.listaRodada.ToArray())
            {
                game.WaitUntil(() => GB_GameGenius.PodeClicar, 3, "the lamps to take a tap");
                game.Tap("Lampada" + lampada);
            }
        }
        game.WaitUntil(() => !c.EmPasseio, 5, "the panel closed");
        Assert.False(game.IsActive("PainelCores"));
        Assert.False(game.Game.FindIncludingInactive("Colisor_" + GB_ControlePrincipal.GameGenius)!.ActiveSelf);
        Assert.True(GB_ControlePrincipal.LiberarLesson);
        Assert.False(GB_ControlePrincipal.BloquearPlayer);
    }

    [Fact]
    public void The_final_platform_refuses_with_a_game_open_and_with_all_done_plays_the_final_video_once_and_ends_in_the_main_menu()
    {
        // One game missing from the save, Dictation 10, keeps the padlock on. The refusal is read
        // straight after the call, before anything could unlock again. This block disposes its
        // game before the second world is built, as both share the static flags.
        using (var falta = NoMundo(prefs => prefs.SetString(Save, RecordTodosMenos(("Dictation", 10)))))
        {
            Assert.True(falta.IsActive(CenaAdventureGreenBook.Cadeado));
            falta.Controle().LiberarAcao(GB_ControlePrincipal.PlataformaFinal);
            Assert.False(GB_ControlePrincipal.BloquearPlayer);
            Assert.False(GB_Infos.VideoFinal);
            Assert.False(falta.Controle().EmPasseio);
        }

        using var game = NoMundo(prefs => prefs.SetString(Save, RecordTodosMenos()));
        Assert.False(game.IsActive(CenaAdventureGreenBook.Cadeado));
        game.Controle().LiberarAcao(GB_ControlePrincipal.PlataformaFinal);
        game.WaitUntil(() => game.Game.Scenes.IsLoaded(CenaVideoVerde.Name), 8, "the final video");
        Assert.True(GB_Infos.VideoFinal);
        game.WaitUntil(() => game.IsActive(CenaVideoVerde.TelaFinal), 2, "the final video's screen");
        game.WaitUntil(() => game.IsActive(CenaVideoVerde.Loading), 12, "the closing caption");
        Assert.Equal(GB_Infos.MensagemLoadingFinal, game.TextOf(CenaVideoVerde.Texto));
        // Raised when the platform accepted, the flag is down by the closing caption, before the
        // menu is back alone.
        Assert.False(GB_Infos.VideoFinal);
        game.WaitUntil(() => game.IsOnlyScene("menuLogado"), 6, "the main menu alone");
        // Three more seconds with the menu alone show that the video does not open again.
        game.Wait(3);
        Assert.True(game.IsOnlyScene("menuLogado"));
    }

    [Fact]
    public void The_jump_carries_the_character_over_the_chasm_and_back_each_arming_only_the_other_jump_two_seconds_after_landing()
    {
        using var game = NaIlha();
        var figura = game.Game.FindIncludingInactive("PlayerPulo")!;
        var colisorVolta = game.Game.FindIncludingInactive("Colisor_" + GB_ControlePrincipal.PuloVolta)!;
        var colisorIda = game.Game.FindIncludingInactive("Colisor_" + GB_ControlePrincipal.BtnPulo)!;
        Assert.False(colisorVolta.ActiveSelf);

        AndaLonge(game, 45.6f, CenaAdventureGreenBook.Ilha);
        // Aimed at 45.6, the walk ends at the jump point: 44.3 - 0.7 = 43.6, within 0.4.
        Assert.Equal(44.3f - 0.7f, game.Onde().X, 0.4f);
        Assert.True(game.IsActive("Ajuda" + GB_ControlePrincipal.BtnPulo));
        var camera = game.Camera().X;
        game.Tap(GB_ControlePrincipal.BtnPulo);
        game.Wait(1.5f);
        Assert.False(game.Lumi().ActiveSelf);
        Assert.True(figura.ActiveSelf);
        Assert.True(game.Camera().X > camera + 1, "the camera follows the jump");
        // A tap on the map in mid-jump must not turn into a walk; the landing place checked below
        // would be missed if it did.
        game.TocaMapa(40, CenaAdventureGreenBook.Ilha);
        game.WaitUntil(() => !game.Controle().EmPasseio, 3, "the landing on the far side");
        Assert.Equal(CenaAdventureGreenBook.Lugares[2], game.Onde(), new Vector2Comparer());
        Assert.Equal(CenaAdventureGreenBook.Caminhos[2], Area(game).PathName);
        Assert.False(figura.ActiveSelf);
        Assert.Equal(-1, figura.LocalScale.X);
        Assert.False(GB_ControlePrincipal.BloquearPlayer);
        // Off at the landing and on 2.1 seconds later: the two checks enclose the delay. The
        // trigger of the jump just made is off by then, so one of the pair is armed.
        Assert.False(colisorVolta.ActiveSelf);
        game.Wait(2.1f);
        Assert.True(colisorVolta.ActiveSelf);
        Assert.False(colisorIda.ActiveSelf);

        // The way back needs no tap: its point starts the jump as soon as the character reaches it.
        game.TocaMapa(52.4f, CenaAdventureGreenBook.Ilha);
        // Waits for the jump to begin. EmPasseio is still down during the walk, so a wait for the
        // landing alone would pass before the jump had started.
        game.WaitUntil(() => game.Controle().EmPasseio, 3, "the jump back");
        Assert.False(game.IsActive("Ajuda" + GB_ControlePrincipal.PuloVolta));
        game.WaitUntil(() => !game.Controle().EmPasseio, 3, "the landing on the near side");
        // The jump back has its own landing place, number 4, but leads to path 1, the red rocket's
        // path: place and path indexes differ.
        Assert.Equal(CenaAdventureGreenBook.Lugares[4], game.Onde(), new Vector2Comparer());
        Assert.Equal(CenaAdventureGreenBook.Caminhos[1], Area(game).PathName);
        Assert.Equal(1, figura.LocalScale.X);
        Assert.False(colisorIda.ActiveSelf);
        game.Wait(2.1f);
        Assert.True(colisorIda.ActiveSelf);
        Assert.False(colisorVolta.ActiveSelf);
        Assert.False(game.Controle().puloVoltar);
    }

    [Fact]
    public void The_station_over_the_chasm_shows_below_the_menu_bar_and_opens_its_game_from_the_jump_point()
    {
        using var game = NaIlha();
        AndaLonge(game, 45.6f, CenaAdventureGreenBook.Ilha);
        var estacao = Estacao(GB_Infos.Dictation, 10);

        // The driver reports which object took the tap. Getting the station's own name back shows
        // that nothing, the menu bar included, lies over it.
        Assert.Equal(estacao, game.Driver.Tap(estacao)?.Name);
        game.WaitUntil(() => game.Game.Scenes.IsLoaded(GB_InfosDidaticos.Cena), 3, "the game host");
        Assert.Equal(GB_Infos.Dictation, GB_InfosDidaticos.TipoGame);
        Assert.Equal(10, GB_InfosDidaticos.NumJogo);
    }

    [Fact]
    public void The_yellow_rocket_flies_from_the_ridge_to_the_plateau_and_back_offering_its_way_back_where_it_lands()
    {
        using var game = NaIlha();
        AndaLonge(game, 45.6f, CenaAdventureGreenBook.Ilha);
        game.Tap(GB_ControlePrincipal.BtnPulo);
        game.WaitUntil(() => !game.Controle().EmPasseio, 3, "the landing on the far side");
        var foguete = game.Game.Find("FogueteAmarelo")!;
        // Kept to measure the climb and, after the round trip, to show the rocket back at its
        // start with no tolerance.
        var base0 = foguete.Position;

        AndaLonge(game, 67.5f, CenaAdventureGreenBook.Ilha);
        Assert.True(game.IsActive(GB_ControlePrincipal.NaveAmarela), "the rocket is offered in its zone");
        game.Tap(GB_ControlePrincipal.NaveAmarela);
        Assert.False(game.Lumi().ActiveSelf);
        Assert.False(game.IsActive(GB_ControlePrincipal.NaveAmarela));
        game.Wait(3);
        Assert.True(foguete.Position.Y > base0.Y + 1, "the rocket is in the air");
        game.WaitUntil(() => !game.Controle().EmPasseio, 5, "the landing on the plateau");
        Assert.Equal(CenaAdventureGreenBook.Lugares[3], game.Onde(), new Vector2Comparer());
        Assert.Equal(CenaAdventureGreenBook.Caminhos[3], Area(game).PathName);
        Assert.False(GB_ControlePrincipal.BloquearPlayer);
        game.Wait(0.2f);
        Assert.True(game.IsActive(GB_ControlePrincipal.NaveAmarelaVoltar), "the way back is offered where it landed");

        game.Tap(GB_ControlePrincipal.NaveAmarelaVoltar);
        Assert.False(game.Lumi().ActiveSelf);
        game.WaitUntil(() => !game.Controle().EmPasseio, 8, "the landing on the ridge");
        Assert.Equal(CenaAdventureGreenBook.Lugares[6], game.Onde(), new Vector2Comparer());
        Assert.Equal(CenaAdventureGreenBook.Caminhos[2], Area(game).PathName);
        Assert.Equal(base0, foguete.Position);
        Assert.False(game.IsActive("Chama" + foguete.Name));
        game.AndaAte(60, CenaAdventureGreenBook.Ilha);
        Assert.Equal(60, game.Onde().X, 0.3f);
    }

    [Fact]
    public void The_red_rocket_back_puts_the_character_on_the_ledge_and_its_pad_takes_the_ride_again_two_seconds_later()
    {
        using var game = NaIlha();
        var colisor = game.Game.FindIncludingInactive("Colisor_" + GB_ControlePrincipal.Plataforma1)!;

        game.Tap(GB_ControlePrincipal.NaveVermelha);
        Assert.False(game.Lumi().ActiveSelf);
        Assert.False(game.IsActive(GB_ControlePrincipal.NaveVermelha));
        game.TocaMapa(40, CenaAdventureGreenBook.Ilha);
        game.WaitUntil(() => !game.Controle().EmPasseio, 10, "the landing on the ledge");
        Assert.Equal(CenaAdventureGreenBook.Lugares[5], game.Onde(), new Vector2Comparer());
        Assert.Equal(CenaAdventureGreenBook.Caminhos[0], Area(game).PathName);
        Assert.False(GB_ControlePrincipal.BloquearPlayer);
        // At the landing the rocket is still mirrored; it has turned back within 1.1 seconds.
        Assert.Equal(-1, game.Game.Find("FogueteVermelho")!.LocalScale.X);
        game.Wait(1.1f);
        Assert.Equal(1, game.Game.Find("FogueteVermelho")!.LocalScale.X);
        // The pad is still off 1.1 seconds after the landing and on at 3.1, so the walk to 22 can
        // trigger it again.
        Assert.False(colisor.ActiveSelf);
        game.Wait(2);
        Assert.True(colisor.ActiveSelf);

        game.AndaAte(22, CenaAdventureGreenBook.Saliencia);
        Assert.True(game.IsActive(GB_ControlePrincipal.Plataforma1), "the pad offers the ride once more");
    }

    [Fact]
    public void A_colour_panel_without_its_game_closes_at_once_and_gives_walking_back()
    {
        using var game = NoMundo();
        // The panel is hidden at this point, hence the search among inactive objects. The short
        // wait lets the removal take effect before the action starts.
        game.Game.Destroy(game.Game.FindComponent<GB_GameGenius>(includeInactive: true));
        game.Wait(0.1f);

        game.Controle().LiberarAcao(GB_ControlePrincipal.GameGenius);
        game.Wait(0.1f);
        // What opening the panel changed must be undone within a tenth of a second: camera,
        // walking and lessons.
        Assert.False(game.Controle().EmPasseio);
        Assert.False(game.IsActive("PainelCores"));
        Assert.True(game.IsActive(CenaAdventureGreenBook.CameraMundo));
        Assert.False(GB_ControlePrincipal.BloquearPlayer);
        Assert.True(GB_ControlePrincipal.LiberarLesson);
    }

    [Fact]
    public void A_final_video_that_does_not_open_gives_the_world_back_instead_of_leaving_the_character_hidden()
    {
        using var game = NoMundo(prefs => prefs.SetString(Save, RecordTodosMenos()));
        // The scene name now builds nothing, so there is no video to play or to end, and the world
        // has to come back by itself.
        game.Game.Scenes.Register(CenaVideoVerde.Name, _ => { });

        game.Controle().LiberarAcao(GB_ControlePrincipal.PlataformaFinal);
        game.WaitUntil(() => !game.Controle().EmPasseio, 10, "the world back");
        Assert.Equal(["menuLogado", GB_ControlePrincipal.Cena], game.Cenas());
        Assert.True(game.Lumi().ActiveSelf);
        Assert.False(GB_Infos.VideoFinal);
        Assert.False(GB_ControlePrincipal.BloquearPlayer);
        Assert.True(GB_ControlePrincipal.LiberarLesson);
        Assert.True(game.IsActive(CenaAdventureGreenBook.AreaClique));
    }

    /// <summary>Up the ladder and over by the red rocket: the character stands on the island, in the rocket zone.</summary>
    private static TestGame NaIlha()
    {
        // The caller owns the returned game and disposes it. The route repeats the first test's
        // steps in order, as the ledge is reached by the ladder and the island by the rocket.
        var game = NoMundo();
        game.AndaAte(11, CenaAdventureGreenBook.Prado);
        game.Wait(3);
        game.AndaAte(16, CenaAdventureGreenBook.Prado);
        game.Tap(GB_ControlePrincipal.Escada);
        game.Wait(2.1f);
        game.AndaAte(22, CenaAdventureGreenBook.Saliencia);
        game.Tap(GB_ControlePrincipal.Plataforma1);
        game.WaitUntil(() => !game.Controle().EmPasseio, 12, "the rocket's landing");
        game.Wait(1.1f);
        Assert.True(game.IsActive(GB_ControlePrincipal.NaveVermelha));
        return game;
    }

    /// <summary>Walks to a point beyond the view in steps the camera can show, as a child would.</summary>
    private static void AndaLonge(TestGame game, float x, float y)
    {
        // Rereads the position before every step. From 50 to 67.5 it walks to 57 and 64, then the
        // last 3.5 in one go. The character must be able to come within 7 units of x, since
        // nothing else ends the loop.
        while (MathF.Abs(x - game.Onde().X) > 7)
        {
            game.AndaAte(game.Onde().X + MathF.Sign(x - game.Onde().X) * 7, y);
            game.Wait(3);
        }
        game.AndaAte(x, y);
    }

    private static GB_AreaClick Area(TestGame game) => game.Game.Find(CenaAdventureGreenBook.AreaClique)!.Get<GB_AreaClick>()!;

    private sealed class Vector2Comparer : IEqualityComparer<System.Numerics.Vector2>
    {
        /// <summary>
        /// Points less than 0.05 units apart count as equal, so small float differences do not fail
        /// a landing.
        /// </summary>
        public bool Equals(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) < 0.05f;
        /// <summary>
        /// Two nearby points that count as equal could get different hashes if their coordinates
        /// were used; one constant keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(System.Numerics.Vector2 v) => 0;
    }
}
