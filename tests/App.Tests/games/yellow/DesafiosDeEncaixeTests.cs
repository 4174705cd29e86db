/*
 * Plays drag-to-slot games by matching the word on a piece with the word on a slot, and checks
 * scoring, sounds, timing and the finish. Crianca holds the playing logic: it finds pieces and
 * slots in the open scene, and Vence repeats JogaUma until the controller's acertos come close
 * enough to Meta. Desafio adds a headless game with a single scene, while the station tests give
 * Crianca a driver inside the sea world. A scene must be open before a Crianca is made, because
 * its constructor looks up the controller. Sobreposta and MontaRuim build small scenes for rules
 * that the real ones do not show.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using App.Games.Yellow;
using App.Tests.Worlds.Yellow;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests.Games.Yellow;

/// <summary>
/// The drag-to-slot Challenges 1, 2, 6, 8, 9 and 10, each scene loaded on its own and played the
/// way a child plays it: read the word on a piece, drag it onto the slot that shows that word.
/// </summary>
public class DesafiosDeEncaixeTests
{
    /// <summary>
    /// Challenge numbers, not station numbers; YellowGames.EstacaoDoDesafio turns one into the
    /// other wherever a scene or a mark is needed.
    /// </summary>
    public static TheoryData<int> Desafios => new() { 1, 2, 6, 8, 9, 10 };

    [Theory, MemberData(nameof(Desafios))]
    public void A_child_wins_by_dragging_each_picture_onto_the_slot_with_its_word(int desafio)
    {
        var d = new Desafio(desafio);
        d.Vence();
        // Vence returns at the first finish. The extra five seconds give a second one time to
        // appear in the count.
        d.Driver.Wait(5);
        Assert.Equal(1, d.Conclusoes);
        Assert.True(d.Game.Log.Contains("acabou"));
    }

    [Theory, MemberData(nameof(Desafios))]
    public void A_piece_released_away_from_every_slot_goes_home_with_nothing_judged(int desafio)
    {
        var d = new Desafio(desafio);
        var peca = d.PecaLivre();
        var casa = d.Driver.ScreenPointOf(peca);
        // Counted beforehand because opening the scene may already have played clips; only the
        // change matters.
        int clipes = d.Clipes.Count;

        // A point 40 pixels from the edge of the 1280 by 720 screen, clear of the slots.
        d.Driver.DragPoints(casa, new Vector2(640, 40));

        Assert.Equal(casa, d.Driver.ScreenPointOf(peca));
        Assert.Equal(clipes, d.Clipes.Count);
        Assert.False(d.Game.Log.Contains("Colidiu"));
        Assert.True(peca.Get<PecaDeEncaixe>()!.podeArrastar);
    }

    [Theory, MemberData(nameof(Desafios))]
    public void A_piece_on_a_wrong_slot_sounds_the_error_goes_home_and_can_be_dragged_again_at_once(int desafio)
    {
        var d = new Desafio(desafio);
        // The slot is chosen by its word, so the drop is wrong by what the child sees and not by
        // object numbers.
        var (peca, outra) = d.PecaEUmaCasaErrada();
        var casa = d.Driver.ScreenPointOf(peca);

        d.Driver.Drag(peca.Name, outra.Name);

        var erros = d.Clipes.Where(c => c.Clip == "jogos/erro").ToList();
        Assert.Equal(2, erros.Count);                    // once loud, once soft, at the same moment
        Assert.Equal(erros[0].Time, erros[1].Time);
        Assert.Equal(casa, d.Driver.ScreenPointOf(peca));
        // No blocker goes up after a wrong answer, which is why the second drag below can follow
        // without a wait.
        Assert.False(d.IsActive("fundoEspera"));
        Assert.Equal(1, d.Controlador.erros);
        // Compared with the starting count and not with zero, because Challenge 1 opens with one
        // part already placed.
        Assert.Equal(d.AcertosIniciais, d.Controlador.acertos);

        d.Driver.Drag(peca.Name, outra.Name);
        Assert.Equal(2, d.Controlador.erros);
        Assert.Equal(casa, d.Driver.ScreenPointOf(peca));
    }

    [Theory, MemberData(nameof(Desafios))]
    public void Wrong_answers_never_end_the_game(int desafio)
    {
        var d = new Desafio(desafio);
        var (peca, outra) = d.PecaEUmaCasaErrada();
        // Twelve errors, more than the right drops that a game needs, so a finish that counted
        // attempts instead of right answers would show up here.
        for (int i = 0; i < 12; i++)
        {
            d.Driver.Drag(peca.Name, outra.Name);
            d.Driver.Wait(0.9f);
        }
        Assert.Equal(12, d.Controlador.erros);
        Assert.Equal(d.AcertosIniciais, d.Controlador.acertos);
        Assert.Equal(0, d.Conclusoes);
        Assert.True(peca.ActiveSelf);
    }

    [Fact]
    public void A_slot_whose_name_lost_its_number_is_a_logged_miss()
    {
        var d = new Desafio(6);
        var peca = d.PecaLivre();
        var casa = d.CasaDe(peca);
        // The slot's number is read from its name when a piece is dropped. CasaDe found the slot
        // by its word, so it can still be dragged to, but the name no longer yields a number: the
        // drop is logged, counted as an error, and the piece stays usable.
        casa.Name = "colisor";

        d.Driver.Drag(peca.Name, casa.Name);

        Assert.True(d.Game.Log.Contains("\"colisor\" não traz o número"));
        Assert.Equal(1, d.Controlador.erros);
        Assert.True(peca.ActiveSelf);
        Assert.True(peca.Get<PecaDeEncaixe>()!.podeArrastar);
    }

    // Seconds from the last right drop to the finish, for a right clip of 1 s: 1 s, clip, 1 s, 1 s
    // in Challenge 6; three lengths of the right clip where the game waits before, after and once
    // more; one length in Challenge 2; the clip and 2 s of the bike's word in Challenge 1.
    [Theory]
    [InlineData(6, 3f)]
    [InlineData(8, 3f)]
    [InlineData(9, 3f)]
    [InlineData(10, 3f)]
    [InlineData(2, 1f)]
    [InlineData(1, 3f)]
    public void The_last_right_drop_ends_the_game_after_its_own_routine(int desafio, float segundos)
    {
        var d = new Desafio(desafio);
        d.Vence(ateFaltar: 1);
        // Lets the routine of the drop before run out, so that the time measured below belongs to
        // the last drop alone.
        d.Driver.Wait(4);
        Assert.Equal(0, d.Conclusoes);

        d.JogaUma();
        // Read after the drag has returned, so the time spent dragging is left out of the measure.
        float soltou = d.Game.Clock.Time;
        d.Driver.WaitUntil(() => d.Conclusoes > 0, 6, "the finish");

        // The 0.05 s on either side allows for the finish being seen on a whole frame.
        Assert.InRange(d.Game.Clock.Time - soltou, segundos - 0.05f, segundos + 0.05f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Two_right_drops_within_one_clip_length_end_the_game_once(int desafio)
    {
        var d = new Desafio(desafio);
        d.Vence(ateFaltar: 2);
        // Earlier drops must be finished, so that only the last two can overlap.
        d.Driver.Wait(4);

        float antes = d.Game.Clock.Time;
        d.JogaUma();
        d.JogaUma();
        // Guards the test's own premise. If the two drags took longer than the clip, their
        // routines would not overlap and a single finish would prove nothing.
        Assert.True(d.Game.Clock.Time - antes < d.Controlador.acAcerto.Length, "both drops fall within one right clip");
        // Longer than either game's closing routine, so a second finish would have happened by
        // now.
        d.Driver.Wait(8);

        Assert.Equal(1, d.Conclusoes);
        Assert.Equal(1, d.Game.Log.Lines.Count(l => l == "ACABOU"));
        // An upper limit and not an exact count, since the same line serves both challenges.
        Assert.True(d.Clipes.Count(c => c.Clip == "jogos/amarelo/bike") <= 1, "the bike's word sounds once at most");
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(8, true)]
    [InlineData(9, true)]
    [InlineData(10, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void While_a_right_answer_sounds_only_the_games_with_a_blocker_keep_the_pieces_still(int desafio, bool bloqueia)
    {
        var d = new Desafio(desafio);
        d.JogaUma();
        // Lands inside the routine of the right answer, while the blocker of the games that have
        // one is up.
        d.Driver.Wait(0.3f);
        var peca = d.PecaLivre();
        var casa = d.Driver.ScreenPointOf(peca);

        // The answer is taken before the release. Afterwards the piece is back home in both
        // groups, as the last assertion checks, so its position could no longer tell them apart.
        bool seguiu = d.SegueODedo(peca, casa + new Vector2(0, -150));

        Assert.Equal(!bloqueia, seguiu);
        Assert.Equal(bloqueia, d.IsActive("fundoEspera"));
        Assert.Equal(casa, d.Driver.ScreenPointOf(peca));
    }

    [Fact]
    public void In_challenge_1_one_part_other_than_the_last_starts_in_place_and_the_child_places_the_other_seven()
    {
        var lugares = new HashSet<int>();
        // Forty seeds sample the draw of the part that starts in place. Each run must have exactly
        // one such part, lying on its own slot, visible and already counted as one right answer.
        for (int semente = 0; semente < 40; semente++)
        {
            var d = new Desafio(1, semente);
            var jogo = (Game1CHA_Principal)d.Controlador;
            // A part that starts in place is recognised by not being draggable.
            var postas = jogo.objetos.Where(o => !o.Get<Game1CHA_Drag>()!.podeArrastar).ToList();
            Assert.Single(postas);
            var posta = postas[0].Get<Game1CHA_Drag>()!;
            Assert.Equal(d.Driver.ScreenPointOf(posta.objCerto), d.Driver.ScreenPointOf(posta.Owner));
            Assert.True(posta.Owner.ActiveSelf);
            lugares.Add(Array.IndexOf(jogo.objetos, posta.Owner));
            Assert.Equal(1, jogo.acertos);
        }
        // Index 7 is the last of the eight parts and must not be drawn in any of the forty runs.
        // More than three different indices show that the draw varies.
        Assert.DoesNotContain(7, lugares);
        Assert.True(lugares.Count > 3, "the part that starts in place is drawn, not fixed");

        var partida = new Desafio(1);
        int arrastes = partida.Vence();
        // One part of the eight counts from the start, so seven drags bring acertos up to Meta.
        Assert.Equal(7, arrastes);
    }

    [Fact]
    public void In_challenge_10_the_closed_door_covers_the_screen_from_the_right_drop_until_the_right_clip_has_sounded()
    {
        var d = new Desafio(10);
        Assert.False(d.IsActive("PortaFechada"));
        d.JogaUma();
        Assert.True(d.IsActive("PortaFechada"));

        d.Driver.WaitUntil(() => d.Clipes.Any(c => c.Clip == "jogos/acerto"), 3, "the right clip");
        float tocou = d.Clipes.Last(c => c.Clip == "jogos/acerto").Time;
        // Stops 0.05 s before the clip ends, when the door must still be shut. The wait of 0.1 s
        // then crosses the end, and the door must be open.
        d.Driver.WaitUntil(() => d.Game.Clock.Time >= tocou + d.Controlador.acAcerto.Length - 0.05f, 3);
        Assert.True(d.IsActive("PortaFechada"));
        d.Driver.Wait(0.1f);
        Assert.False(d.IsActive("PortaFechada"));
    }

    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    public void Exercise_screens_show_one_at_a_time_and_a_right_drop_shows_the_next(int desafio)
    {
        var d = new Desafio(desafio);
        var jogo = (DesafioDeTelas)d.Controlador;
        // ActiveSelf is each screen's own switch, so exactly one screen may be turned on, and it
        // must be the first.
        Assert.Single(jogo.ExRodada, t => t.ActiveSelf);
        Assert.True(jogo.ExRodada[0].ActiveSelf);

        d.JogaUma();
        d.Driver.WaitUntil(() => jogo.ExRodada[1].ActiveSelf, 4, "the second screen");
        Assert.Single(jogo.ExRodada, t => t.ActiveSelf);
        // Rounds count from zero, so 1 is the second screen.
        Assert.Equal(1, jogo.rodadaAtual);
    }

    [Theory, MemberData(nameof(Desafios))]
    public void The_question_operation_is_bound_to_no_control_and_runs_the_wrong_answer(int desafio)
    {
        var d = new Desafio(desafio);
        // Hidden buttons are included, so a binding on a panel that is not showing would be found
        // too.
        var ligados = d.Game.FindComponents<Button>(includeInactive: true).SelectMany(b => b.OnClick.BoundNames);
        Assert.DoesNotContain(ligados, n => n.StartsWith("tocarSom", StringComparison.Ordinal));

        // Called directly, as no button leads to it. It has to behave like one wrong drop: one
        // error counted and the error clip played twice.
        d.Controlador.tocarSom();
        d.Driver.Step();
        Assert.Equal(1, d.Controlador.erros);
        Assert.Equal(2, d.Clipes.Count(c => c.Clip == "jogos/erro"));
    }

    [Fact]
    public void A_piece_released_over_two_slots_is_judged_by_the_one_it_reached_last()
    {
        // Slots 1 and 2 overlap in the middle; the piece belongs on slot 2.
        var vindoDaEsquerda = Sobreposta.Monta();
        // Thirty small steps let the piece cross the slots one after the other. Coming from the
        // left it reaches slot 1 and then slot 2, its own, so the drop is right.
        vindoDaEsquerda.Driver.DragPoints(vindoDaEsquerda.PontoDaPeca, vindoDaEsquerda.Meio, steps: 30);
        Assert.Equal(1, vindoDaEsquerda.Jogo.acertos);
        Assert.Equal(0, vindoDaEsquerda.Jogo.erros);

        // From the right the order is reversed: slot 2 first, slot 1 last, so the same release
        // point is judged wrong.
        var vindoDaDireita = Sobreposta.Monta(pecaADireita: true);
        vindoDaDireita.Driver.DragPoints(vindoDaDireita.PontoDaPeca, vindoDaDireita.Meio, steps: 30);
        Assert.Equal(0, vindoDaDireita.Jogo.acertos);
        Assert.Equal(1, vindoDaDireita.Jogo.erros);
    }

    [Fact]
    public void A_piece_goes_back_to_its_own_place_after_the_window_changed_size()
    {
        var d = new Desafio(6);
        var peca = d.PecaLivre();
        // Both sides grow by 1.5 after the scene was laid out at 1280 by 720, so a home remembered
        // in old screen pixels would be in the wrong place.
        d.Game.Device.ScreenWidth = 1920;
        d.Game.Device.ScreenHeight = 1080;
        d.Driver.Step(2);
        // Taken after two frames at the new size, which makes it the place the piece must return
        // to.
        var casa = d.Driver.ScreenPointOf(peca);

        // The empty point (640, 40) used on the smaller screen, scaled by 1.5.
        d.Driver.DragPoints(casa, new Vector2(960, 60));

        Assert.Equal(casa, d.Driver.ScreenPointOf(peca));
    }

    [Theory, MemberData(nameof(Desafios))]
    public void A_drop_registers_on_a_scaled_screen_too(int desafio)
    {
        // Unlike a resize during play, the screen has this size from the start.
        var d = new Desafio(desafio, largura: 1920, altura: 1080);
        d.JogaUma();
        Assert.Equal(d.AcertosIniciais + 1, d.Controlador.acertos);
    }

    [Theory]
    [InlineData("a piece for a slot the scene has not got", "which the scene has not got")]
    [InlineData("a piece that shows another word than its slot", "but its slot colisor2 is")]
    [InlineData("two pieces for one slot", "two pieces belong on the same slot")]
    [InlineData("fewer right drops than the game needs", "4 right drops for a game that ends after 5")]
    [InlineData("a piece the game does not list", "the game lists 4 of its 5 pieces")]
    [InlineData("a screen with no slot", "has 0 slots, not one")]
    [InlineData("fewer screens than right drops", "4 exercise screens for 5 right drops")]
    public void A_scene_that_cannot_be_won_by_playing_it_right_fails_while_it_is_built(string caso, string motivo)
    {
        var host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false } });
        host.Game.Scenes.Register("ruim", cena => MontaRuim(cena, caso));
        host.Game.Scenes.Load("ruim");
        // An exception in a scene builder does not leave Load; it ends up as a log line. The test
        // therefore reads the log and looks there for both the exception's type and its reason.
        var falha = Assert.Single(host.Game.Log.Lines, l => l.StartsWith("Scene 'ruim' builder failed", StringComparison.Ordinal));
        Assert.Contains("InvalidOperationException: ruim: ", falha);
        Assert.Contains(motivo, falha);
    }

    /// <summary>
    /// Builds a scene that would pass the check except for the one flaw named by caso, so that the
    /// reason reported can come from that flaw only.
    /// </summary>
    private static void MontaRuim(SceneBuilder cena, string caso)
    {
        var c = new CenaDeEncaixe(cena, "controle");
        // Only the two cases about exercise screens contain this word. "fewer right drops than the
        // game needs" also begins with "fewer" but goes to the second half.
        if (caso.Contains("screen"))
        {
            var telas = c.Controlador<Game9CHA_Principal>();
            int quantas = caso.StartsWith("fewer") ? 4 : 5;
            telas.ExRodada = Enumerable.Range(1, quantas).Select(c.Tela).ToArray();
            var pecas = new List<SceneObject>();
            for (int t = 0; t < quantas; t++)
            {
                // In the no-slot case the third screen (t = 2) gets its piece but no slot.
                if (!(caso == "a screen with no slot" && t == 2)) c.Casa(telas.ExRodada[t], t + 1, "w" + t, 0, 100, 200, 100, Color.White);
                pecas.Add(c.Peca<Game9CHA_Drag>(telas.ExRodada[t], t + 1, "w" + t, 0, -100, 100, 100, Color.White).Owner);
            }
            // Puts slot 3 outside the screens. Piece 3 then still has a slot with its word, and
            // the only rule left to break is that each screen holds one.
            if (caso == "a screen with no slot") c.Casa(c.Conteudo, 3, "w2", 0, 100, 200, 100, Color.White);
            telas.objetos = pecas.ToArray();
            c.Confere(telas);
            return;
        }
        var jogo = c.Controlador<Game6CHA_Principal>();
        int n = caso == "fewer right drops than the game needs" ? 4 : 5;
        var lista = new List<SceneObject>();
        for (int i = 1; i <= n; i++)
        {
            // Slot 3 is left out while piece 3 is still made below, so that piece points to a slot
            // that does not exist.
            if (!(caso == "a piece for a slot the scene has not got" && i == 3)) c.Casa(c.Conteudo, i, "w" + i, -400 + i * 150, 100, 120, 100, Color.White);
            // The fifth piece becomes a second one for slot 4. Its word follows item and reads
            // "w4", so it agrees with the slot and only the duplicate is reported.
            int item = caso == "two pieces for one slot" && i == 5 ? 4 : i;
            // Piece 2 shows "other" while slot 2 shows "w2".
            string palavra = caso == "a piece that shows another word than its slot" && i == 2 ? "other" : "w" + item;
            var peca = c.Peca<Game6CHA_Drag>(c.Conteudo, item, palavra, -400 + i * 150, -100, 100, 100, Color.White);
            // The fifth piece is in the scene but not in the list, which gives the 4 of 5 in the
            // expected reason.
            if (!(caso == "a piece the game does not list" && i == 5)) lista.Add(peca.Owner);
        }
        jogo.objetos = lista.ToArray();
        // Confere is the step that rejects the scene, so it has to come after the pieces are
        // listed.
        c.Confere(jogo);
    }

    // ---- From the station of the sea world ----

    [Theory]
    [InlineData(1, "A bike! Well done!")]
    [InlineData(2, "head")]
    [InlineData(6, "horse")]
    [InlineData(8, "snowy")]
    [InlineData(9, "party hat")]
    [InlineData(10, "teddy bear")]
    public void From_its_station_a_child_wins_the_challenge_and_the_station_is_marked(int desafio, string ouvida)
    {
        using var game = JogoAmarelo.NoDesafio(desafio);
        int estacao = YellowGames.EstacaoDoDesafio(desafio);
        var crianca = new Crianca(game.Driver);
        // Marks the place in what has been heard, so that Ouviu considers only sounds made after
        // it.
        int desde = game.Ouvidos();

        crianca.Vence();

        // Vence returns when the completion hook has been logged; the return to the world is
        // waited for separately.
        game.WaitUntil(game.DeVoltaAoMundo, 6, "the world");
        Assert.True(game.EstacaoFeita(estacao));
        Assert.True(game.MarcaVisivel(estacao));
        Assert.Equal(100, game.Prefs.GetInt("totalJogo"));
        Assert.Equal("S", game.Prefs.GetString("retornouDoDidatico" + JogoAmarelo.L));
        Assert.Equal(1, crianca.Conclusoes);
        Assert.True(game.Ouviu(desde, ouvida));
        Assert.True(game.IsActive("AreaClick"));
    }

    [Theory, MemberData(nameof(Desafios))]
    public void From_its_station_a_wrong_drop_sounds_the_error_and_the_child_tries_again_without_progress(int desafio)
    {
        using var game = JogoAmarelo.NoDesafio(desafio);
        var crianca = new Crianca(game.Driver);
        var (peca, errada) = crianca.PecaEUmaCasaErrada();
        var casa = game.Driver.ScreenPointOf(peca);
        int desde = game.Ouvidos();

        game.Arrasta(peca.Name, errada.Name);

        Assert.True(game.Ouviu(desde, "Oops! Try again."));
        Assert.Equal(casa, game.Driver.ScreenPointOf(peca));
        // The first error clip has to end and the mark has to move on. Otherwise the second check
        // could be met by the sound of the first drop.
        game.EsperaOsClipes();
        desde = game.Ouvidos();
        game.Arrasta(peca.Name, errada.Name);
        Assert.True(game.Ouviu(desde, "Oops! Try again."));
        game.Wait(3);

        Assert.Equal(crianca.AcertosIniciais, crianca.Controlador.acertos);
        Assert.False(game.EstacaoFeita(YellowGames.EstacaoDoDesafio(desafio)));
        Assert.True(game.Game.Scenes.IsLoaded(YellowGames.Cena(YellowGames.EstacaoDoDesafio(desafio))));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void From_its_station_two_right_drops_within_one_clip_length_mark_the_station_once(int desafio)
    {
        using var game = JogoAmarelo.NoDesafio(desafio);
        var crianca = new Crianca(game.Driver);
        crianca.Vence(ateFaltar: 2);
        // Clears the sounds of earlier drops, so the two drags that follow overlap only with each
        // other.
        game.EsperaOsClipes();

        crianca.JogaUma();
        crianca.JogaUma();

        game.WaitUntil(game.DeVoltaAoMundo, 8, "the world");
        // Three more seconds in the world, in case the second drop's routine still brings a late
        // finish.
        game.Wait(3);
        Assert.Equal(1, crianca.Conclusoes);
        Assert.True(game.EstacaoFeita(YellowGames.EstacaoDoDesafio(desafio)));
    }

    [Theory, MemberData(nameof(Desafios))]
    public void From_its_station_the_close_control_leaves_after_a_right_drop_without_a_mark(int desafio)
    {
        using var game = JogoAmarelo.NoDesafio(desafio);
        var crianca = new Crianca(game.Driver);
        crianca.JogaUma();

        game.Tap("cenaSeFecha");

        game.WaitUntil(game.DeVoltaAoMundo, 3, "the world");
        // Time for anything that the right drop started to run on after the game was closed; it
        // must neither mark the station nor call the hook.
        game.Wait(4);
        Assert.False(game.EstacaoFeita(YellowGames.EstacaoDoDesafio(desafio)));
        Assert.Equal(0, crianca.Conclusoes);
    }

    /// <summary>A child at a drag-to-slot Challenge: reads the word on a piece and drags it onto the slot that shows that word.</summary>
    private class Crianca
    {
        /// <summary>
        /// Anchored at both ends, because the search by name part also returns objects that merely
        /// contain "peca".
        /// </summary>
        private static readonly Regex NomeDePeca = new("^peca[0-9]+$");

        public Crianca(GameDriver driver)
        {
            Driver = driver;
            // Looked up once, so a Crianca belongs to the game that was open when it was made and
            // fails at once if there is none.
            Controlador = driver.Game.FindComponent<DesafioDeEncaixe>() ?? throw new InvalidOperationException("no drag-to-slot game is open");
            // Read before the first drag: 1 in Challenge 1, where a part starts in place. Later
            // counts are compared with it.
            AcertosIniciais = Controlador.acertos;
        }

        public GameDriver Driver { get; }
        public Game Game => Driver.Game;
        public DesafioDeEncaixe Controlador { get; }
        public int AcertosIniciais { get; }
        public IReadOnlyList<Engine.Audio.ClipPlay> Clipes => Game.Audio.PlayLog;
        /// <summary>Calls of the world's completion hook (each writes the flags once).</summary>
        public int Conclusoes => Game.Log.Lines.Count(l => l.StartsWith("atvCompletasLV: ", StringComparison.Ordinal));
        public bool IsActive(string nome) => Driver.IsActive(nome);

        /// <summary>The word a piece or slot shows: its own picture's, or that of the picture on it.</summary>
        private static string Palavra(SceneObject o) =>
            o.Get<Image>()?.Sprite?.Label is { Length: > 0 } propria ? propria
            : o.Children.Select(c => c.Get<Image>()?.Sprite?.Label).FirstOrDefault(l => !string.IsNullOrEmpty(l)) ?? "";

        /// <summary>
        /// Searched anew on each use, so the result follows the scene as pieces and screens change.
        /// </summary>
        private IEnumerable<SceneObject> Casas => Game.FindAllWithTag(PecaDeEncaixe.TagDaCasa);

        private IEnumerable<SceneObject> Pecas => Game.FindByNamePart("peca").Where(o => NomeDePeca.IsMatch(o.Name));

        /// <summary>
        /// In place means lying on a slot that shows the same word. A piece resting on another slot
        /// still counts as free.
        /// </summary>
        private bool NoLugar(SceneObject peca) =>
            Casas.Any(c => Palavra(c) == Palavra(peca) && c.ContainsWorldPoint(Driver.ScreenPointOf(peca)));

        public SceneObject CasaDe(SceneObject peca) => Casas.First(c => Palavra(c) == Palavra(peca));

        public SceneObject PecaLivre() => Pecas.First(p => !NoLugar(p));

        /// <summary>
        /// Takes the first free piece that has some slot with another word, and throws if there is
        /// no such pair.
        /// </summary>
        public (SceneObject Peca, SceneObject Casa) PecaEUmaCasaErrada() =>
            (from p in Pecas where !NoLugar(p) from c in Casas where Palavra(c) != Palavra(p) select (p, c)).First();

        /// <summary>
        /// The cast to a nullable pair makes FirstOrDefault return null when no move is left.
        /// Without it the result would be a pair of two nulls, which callers could not test with a
        /// null check.
        /// </summary>
        private (SceneObject Peca, SceneObject Casa)? ProximaJogada() =>
            (from p in Pecas where !NoLugar(p) from c in Casas where Palavra(c) == Palavra(p) select ((SceneObject, SceneObject)?)(p, c)).FirstOrDefault();

        /// <summary>Drags a piece that is not in place onto the slot with its word.</summary>
        public void JogaUma()
        {
            var (peca, casa) = ProximaJogada() ?? throw new InvalidOperationException("no piece has a slot with its word");
            Driver.Drag(peca.Name, casa.Name);
        }

        /// <summary>Plays right until <paramref name="ateFaltar"/> right drops are left (then waits for the finish); returns the drags made.</summary>
        public int Vence(int ateFaltar = 0)
        {
            int arrastes = 0;
            // Counts what the controller has accepted, not the drags made. With a Meta of 8, one
            // part in place and ateFaltar 2, the loop makes five drags and stops at 6.
            while (Controlador.Meta - Controlador.acertos > ateFaltar)
            {
                // Two things can hold up the next move: a blocker still up after a right answer,
                // or an exercise screen whose successor is not showing yet.
                Driver.WaitUntil(() => !IsActive("fundoEspera") && ProximaJogada() != null, 10, "a piece to drag");
                JogaUma();
                // A drop that is never accepted would keep the loop running for ever; the limit of
                // 40 turns that into a failure.
                if (++arrastes > 40) throw new InvalidOperationException("the game does not end");
            }
            if (ateFaltar == 0) Driver.WaitUntil(() => Conclusoes > 0, 10, "the finish");
            return arrastes;
        }

        /// <summary>Presses on a piece and moves the finger; whether the piece followed it before the release.</summary>
        public bool SegueODedo(SceneObject peca, Vector2 para)
        {
            var de = Driver.ScreenPointOf(peca);
            // One frame with the pointer up, then one with it down, starts a new press on the
            // piece before it moves.
            Game.Input.SetPointer(de, false);
            Driver.Step();
            Game.Input.SetPointer(de, true);
            Driver.Step();
            for (int i = 1; i <= 12; i++)
            {
                // Twelve equal steps, one frame each, so the game sees a moving finger and not a
                // jump.
                Game.Input.SetPointer(Vector2.Lerp(de, para, i / 12f), true);
                Driver.Step();
            }
            // Must be read while the pointer is still down, since the release sends the piece
            // home. One pixel of difference is allowed.
            bool seguiu = Vector2.Distance(Driver.ScreenPointOf(peca), para) < 1;
            Game.Input.SetPointer(para, false);
            Driver.Step();
            return seguiu;
        }
    }

    /// <summary>A Challenge's scene loaded alone in a headless game, where its rules are looked at closely.</summary>
    private sealed class Desafio : Crianca
    {
        /// <summary>
        /// The base call runs Abre first, so the scene is open when Crianca looks for its
        /// controller. The fixed seed 7 makes random draws repeat from run to run; a test that
        /// studies the draw passes its own seed.
        /// </summary>
        public Desafio(int desafio, int? semente = 7, int largura = 1280, int altura = 720) : base(Abre(desafio, semente, largura, altura)) { }

        private static GameDriver Abre(int desafio, int? semente, int largura, int altura)
        {
            var host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false }, Seed = semente }, largura, altura);
            YellowGames.Register(host.Game);
            host.Game.Scenes.Load(YellowGames.Cena(YellowGames.EstacaoDoDesafio(desafio)));
            var driver = new GameDriver(host);
            driver.Step(2);
            // A failed builder leaves only a log line, so it is checked here. Otherwise the test
            // would stop later at a missing object that hides the real cause.
            Assert.DoesNotContain(host.Game.Log.Lines, l => l.Contains("builder failed", StringComparison.Ordinal));
            return driver;
        }
    }

    /// <summary>Two slots that overlap in the middle of the screen and a piece for the right one, coming from one side.</summary>
    private sealed class Sobreposta
    {
        public required GameDriver Driver { get; init; }
        public required Game6CHA_Principal Jogo { get; init; }
        public required Vector2 PontoDaPeca { get; init; }
        public required Vector2 Meio { get; init; }

        public static Sobreposta Monta(bool pecaADireita = false)
        {
            var host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false } });
            Game6CHA_Principal jogo = null!;
            // Filled in by the builder, which runs during Load, so these are set before they are
            // read at the end.
            SceneObject peca = null!, canvas = null!;
            host.Game.Scenes.Register("sobreposta", cena =>
            {
                canvas = cena.Canvas("Canvas");
                var c = new CenaDeEncaixe(cena, "Game6CHA_Principal");
                jogo = c.Controlador<Game6CHA_Principal>();
                // Both slots are 300 wide with centres at -100 and 100. They cover -250 to 50 and
                // -50 to 250, and share the strip from -50 to 50 around the middle.
                c.Casa(c.Conteudo, 1, "one", -100, 0, 300, 200, Color.White);
                var certa = c.Casa(c.Conteudo, 2, "two", 100, 0, 300, 200, Color.White);
                // Starts 500 units to one side, beyond both slots, so the path to the middle
                // decides which slot is reached last.
                var p = c.Peca<Game6CHA_Drag>(c.Conteudo, 2, "two", pecaADireita ? 500 : -500, 0, 100, 100, Color.White);
                // The piece is tied to its slot and controller by hand, and Confere is not called:
                // a single piece would fall short of the five right drops that this game needs.
                p.objCerto = certa;
                p.scriptPrincipal = jogo;
                peca = p.Owner;
                jogo.objetos = [peca];
            });
            host.Game.Scenes.Load("sobreposta");
            var driver = new GameDriver(host);
            driver.Step(2);
            // The canvas's own point serves as the middle of the screen, where the two slots
            // overlap.
            return new Sobreposta { Driver = driver, Jogo = jogo, PontoDaPeca = driver.ScreenPointOf(peca), Meio = driver.ScreenPointOf(canvas) };
        }
    }
}
