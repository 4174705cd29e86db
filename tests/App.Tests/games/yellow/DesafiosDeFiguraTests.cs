/*
 * Plays four picture challenges through CenaAmarela, which opens a station and offers taps, waits
 * and a record of the clips heard. Each test opens its own scene, gets the challenge's controller
 * where it needs one, taps objects by name, then reads the controller's state, the clips and the
 * completion count. A judged tap raises a blocking overlay, so the tests call EsperaLiberar with
 * that scene's overlay name before they go on, and EsperaOFim after the winning tap. A win is read
 * a few seconds later as exactly one completion plus VoltouComMarca, so that a second ending would
 * show.
 */
using System.Numerics;
using App.Games.Yellow;
using Engine.UI;

namespace App.Tests.Games.Yellow;

/// <summary>
/// The Yellow Book's picture challenges inside their own scenes: the animal homes (7), the snowman
/// pieces (4), the memory cards (5) and the park tour (3).
/// </summary>
public class DesafiosDeFiguraTests
{
    private const string Acerto = "jogos/acerto", Erro = "jogos/erro";

    /// <summary>
    /// Gives the label of the sprite the named object shows at this moment. Tests compare pictures
    /// by it, and for challenges 7 and 4 they build the expected clip name as folder plus label. An
    /// object without an Image or a sprite makes it throw.
    /// </summary>
    private static string Rotulo(CenaAmarela c, string nome) => c.Objeto(nome).Get<Image>()!.Sprite!.Label;

    /// <summary>
    /// The first tap raises the blocker, so the close control is tried while the overlay is up.
    /// Station 10 needs no tap, because the memory scene opens with its overlay already up for the
    /// look at the cards.
    /// </summary>
    [Theory]
    [InlineData(14, "testaAcerto_0")]
    [InlineData(8, "testaAcerto_0")]
    [InlineData(10, null)]
    [InlineData(6, "clicaObjeto_tree")]
    public void The_close_control_works_over_the_blocker_and_leaves_without_a_mark(int estacao, string? primeiroToque)
    {
        using var c = new CenaAmarela(estacao);
        if (primeiroToque != null) c.Toca(primeiroToque);
        // Both "or" words belong to the name pattern, so the object has to be active whichever of
        // the three names it carries.
        Assert.Contains(c.Objeto("FundoJogo").Scene.AllObjects(), o => o.ActiveInHierarchy && o.Name is "telaBloqueio" or "FundoEspera" or "fundoEspera");

        // The 12 seconds outlast even the nine-second look of the memory game, so an ending left
        // pending by the close would have time to show as a completion.
        c.Toca("cenaSeFecha");
        c.Driver.Wait(12);
        Assert.Equal(0, c.Conclusoes);
        Assert.False(c.EstacaoFeita);
        Assert.DoesNotContain(c.Nome, c.Game.Scenes.Loaded.Select(s => s.Name));
    }

    // ---- Challenge 7: the animal's home ----

    [Fact]
    public void Challenge_7_is_won_by_tapping_each_animals_home_and_says_the_home_before_the_right_clip()
    {
        using var c = new CenaAmarela(14);
        var jogo = c.Jogo<Game7CHA_Principal>();
        for (int rodada = 1; rodada <= 5; rodada++)
        {
            // Read before the tap, while the round that asks for this home is still on the screen.
            var casa = Rotulo(c, "testaAcerto_0");
            // Clips up to this count are skipped in the comparison, which then demands the round's
            // exact sound: the home's word, the right clip, and nothing else.
            var antes = c.Ouvidos.Count();
            c.Toca("testaAcerto_0");
            // The fifth right answer ends the game, so that round waits for the end and not for
            // the overlay to lift.
            if (rodada < 5) c.EsperaLiberar("telaBloqueio");
            else c.EsperaOFim();
            Assert.Equal(new[] { "desafio7/" + casa, Acerto }, c.Ouvidos.Skip(antes));
            Assert.Equal(rodada, jogo.contRodada);
        }
        c.Driver.Wait(5);
        Assert.Equal(1, c.Conclusoes);
        Assert.True(c.VoltouComMarca);
        Assert.True(c.Game.Log.Contains("acaboo"));
    }

    [Fact]
    public void Challenge_7_keeps_the_round_after_a_wrong_home_and_says_no_word()
    {
        using var c = new CenaAmarela(14);
        var jogo = c.Jogo<Game7CHA_Principal>();
        // Kept as a reference, because the check at the end asks for the same sprite object: three
        // misses must neither count a round nor draw another animal.
        var animal = jogo.imagemLatas.Sprite;
        for (int vez = 1; vez <= 3; vez++)
        {
            c.Toca("testaAcerto_1");
            c.EsperaLiberar("telaBloqueio");
            Assert.Equal(vez, c.VezesOuvido(Erro));
        }
        Assert.Equal(0, jogo.contRodada);
        Assert.Same(animal, jogo.imagemLatas.Sprite);
        Assert.DoesNotContain(c.Ouvidos, o => o.StartsWith("desafio7/", StringComparison.Ordinal));
        Assert.Equal(0, c.Conclusoes);
        Assert.False(c.EstacaoFeita);
    }

    // ---- Challenge 4: the snowman, in order ----

    [Theory]
    [InlineData(new[] { 2 }, 0)]
    [InlineData(new[] { 4, 3, 2, 1 }, 0)]
    [InlineData(new[] { 1, 0, 2 }, 1)]
    [InlineData(new[] { 0, 0, 1 }, 2)]
    public void Challenge_4_places_only_the_next_piece_in_order_and_a_placed_piece_tapped_again_is_wrong(int[] toques, int colocadas)
    {
        // With taps 1, 0, 2, piece 1 is wrong because 0 is due, 0 is placed, and 2 is wrong
        // because 1 is due: one placed, two error clips. With 0, 0, 1, the second 0 is wrong and 1
        // is then placed: two placed, one error clip.
        using var c = new CenaAmarela(8);
        var jogo = c.Jogo<Game4CHA_Principal>();
        var naBandeja = jogo.pecasCima.Select(p => p.LocalPosition).ToArray();
        foreach (var n in toques)
        {
            c.Toca("testaAcerto_" + n);
            c.EsperaLiberar("telaBloqueio");
        }
        Assert.Equal(colocadas, jogo.contRodada);
        Assert.Equal(toques.Length - colocadas, c.VezesOuvido(Erro));
        // Pieces are placed from 0 upward, so the placed ones are the first in the array and those
        // from this index on must still lie where the tray had them.
        for (int n = colocadas; n < 5; n++) Assert.Equal(naBandeja[n], jogo.pecasCima[n].LocalPosition);
        Assert.Equal(0, c.Conclusoes);
    }

    [Fact]
    public void Challenge_4_flies_each_piece_to_its_place_turned_says_its_word_after_the_flight_and_ends_at_the_fifth()
    {
        using var c = new CenaAmarela(8);
        var jogo = c.Jogo<Game4CHA_Principal>();
        // Expected Z rotation in degrees after landing, indexed by piece.
        float[] giros = [0, 90, 90, -180, 90];
        for (int n = 0; n < 5; n++)
        {
            var lugar = jogo.pecasBaixo[n];
            var peca = jogo.pecasCima[n];
            var palavra = "desafio4/" + Rotulo(c, "pecaBaixo" + n);
            // The place is tinted until its piece lands and white afterwards; without this check
            // the later test for white could pass with no change at all.
            Assert.NotEqual(Engine.Color.White, lugar.Get<Image>()!.Color);
            c.Toca("testaAcerto_" + n);
            float toque = c.Tempo;
            // Stops just past the flight, when the word is the last clip heard and the right clip
            // has not yet followed it.
            c.Driver.Wait(Game4CHA_Principal.Voo + 0.1f);

            var dito = c.OuvidosComHora.Last();
            Assert.Equal(palavra, dito.Clip);
            Assert.InRange(dito.Time - toque, 1.95f, 2.1f);
            Assert.True(Vector3.Distance(lugar.LocalPosition, peca.LocalPosition) < 0.01f, $"piece {n} at {peca.LocalPosition}, its place at {lugar.LocalPosition}");
            Assert.Equal(lugar.LocalScale, peca.LocalScale);
            Assert.Equal(giros[n], peca.LocalEulerZ, 0.01f);
            Assert.Equal(Engine.Color.White, lugar.Get<Image>()!.Color);
            if (n < 4) c.EsperaLiberar("telaBloqueio");
        }
        c.EsperaOFim();
        c.Driver.Wait(3);
        Assert.Equal(1, c.Conclusoes);
        Assert.True(c.VoltouComMarca);
    }

    /// <summary>
    /// Piece 1 is the one due next, so if the tap in mid-flight were judged it would be accepted:
    /// contRodada would reach 2 and the piece would leave the tray. A wrong piece would not show
    /// that.
    /// </summary>
    [Fact]
    public void Challenge_4_judges_no_tap_while_a_piece_flies()
    {
        using var c = new CenaAmarela(8);
        var jogo = c.Jogo<Game4CHA_Principal>();
        var cabeca = jogo.pecasCima[1].LocalPosition;
        c.Toca("testaAcerto_0");
        c.Driver.Wait(0.5f);
        c.Toca("testaAcerto_1");
        c.EsperaLiberar("telaBloqueio");
        Assert.Equal(1, jogo.contRodada);
        Assert.Equal(cabeca, jogo.pecasCima[1].LocalPosition);
        Assert.Equal(0, c.VezesOuvido(Erro));
    }

    // ---- Challenge 5: memory ----

    private static string Face(CenaAmarela c, string carta) => Rotulo(c, carta);

    /// <summary>
    /// Waits out the opening look, during which cards cannot be turned. The 12 passed here is above
    /// the nine seconds the look lasts.
    /// </summary>
    private static void FimDaOlhada(CenaAmarela c) => c.EsperaLiberar("FundoEspera", 12);

    [Fact]
    public void Challenge_5_shows_the_faces_for_nine_seconds_counting_down_and_turns_no_card_meanwhile()
    {
        using var c = new CenaAmarela(10);
        var jogo = c.Jogo<Game5CHA_Principal>();
        Assert.True(c.Ativo("FundoEspera"));
        Assert.All(jogo.Cartas, carta => Assert.NotEqual("?", carta.Get<Image>()!.Sprite!.Label));

        // Starts with the number on show and grows only when the visible text changes, so a number
        // is listed once however many steps it stays up.
        var contados = new List<string> { jogo.Segundos.Text };
        float inicio = c.Tempo;
        bool tocou = false;
        // Runs half a second past the nine, so the cards have turned back before the checks. The
        // single tap at 1.5 seconds falls inside the look and must leave no card held and no click
        // counted.
        while (c.Tempo < inicio + 9.5f)
        {
            if (!tocou && c.Tempo > inicio + 1.5f) { c.Toca("CliqueBotao_0a"); tocou = true; }
            c.Driver.Step();
            if (jogo.Segundos.Owner.ActiveInHierarchy && contados[^1] != jogo.Segundos.Text) contados.Add(jogo.Segundos.Text);
        }
        Assert.Equal(new[] { "9", "8", "7", "6", "5", "4", "3", "2", "1" }, contados);
        Assert.Null(jogo.GuardaCarta1);
        Assert.Equal(0, jogo.QtdeCliques);
        Assert.False(jogo.Segundos.Owner.ActiveInHierarchy);
        Assert.False(c.Ativo("FundoEspera"));
        Assert.All(jogo.Cartas, carta => Assert.Equal("?", carta.Get<Image>()!.Sprite!.Label));
    }

    /// <summary>
    /// The digit in a card's name is its pair and the letter tells its two cards apart, so 0a and
    /// 1a cannot match. The error clip is due while both faces still show; they turn back by the
    /// time the overlay lifts.
    /// </summary>
    [Fact]
    public void Challenge_5_turns_back_two_cards_of_different_pairs_after_the_wrong_clip_and_lets_them_be_turned_again()
    {
        using var c = new CenaAmarela(10);
        FimDaOlhada(c);
        c.Toca("CliqueBotao_0a");
        c.Toca("CliqueBotao_1a");
        Assert.Equal("ball", Face(c, "CliqueBotao_0a"));
        Assert.Equal("doll", Face(c, "CliqueBotao_1a"));
        Assert.Equal(1, c.VezesOuvido(Erro));
        c.EsperaLiberar("FundoEspera");
        Assert.Equal("?", Face(c, "CliqueBotao_0a"));
        Assert.Equal("?", Face(c, "CliqueBotao_1a"));

        c.Toca("CliqueBotao_1a");
        Assert.Equal("doll", Face(c, "CliqueBotao_1a"));
        Assert.Equal(0, c.Jogo<Game5CHA_Principal>().Acertos);
    }

    /// <summary>
    /// The three-second wait is longer than the two seconds a found pair takes to sound its right
    /// clip, so a false pair would be heard. Turning 3b then scores, which proves that 3a was still
    /// held as the first card.
    /// </summary>
    [Fact]
    public void Challenge_5_a_card_tapped_twice_is_not_a_pair_with_itself()
    {
        using var c = new CenaAmarela(10);
        var jogo = c.Jogo<Game5CHA_Principal>();
        FimDaOlhada(c);
        c.Toca("CliqueBotao_3a");
        c.Toca("CliqueBotao_3a");
        c.Driver.Wait(3);
        Assert.Equal(1, jogo.QtdeCliques);
        Assert.Equal(0, jogo.Acertos);
        Assert.Empty(c.Ouvidos);

        c.Toca("CliqueBotao_3b");
        c.EsperaLiberar("FundoEspera");
        Assert.Equal(1, jogo.Acertos);
    }

    [Fact]
    public void Challenge_5_keeps_a_found_pair_face_up_says_its_word_and_ignores_taps_on_it()
    {
        using var c = new CenaAmarela(10);
        var jogo = c.Jogo<Game5CHA_Principal>();
        FimDaOlhada(c);
        c.Toca("CliqueBotao_2a");
        c.Toca("CliqueBotao_2b");
        float par = c.Tempo;
        c.EsperaLiberar("FundoEspera");
        var acerto = c.OuvidosComHora.Single(p => p.Clip == Acerto);
        Assert.InRange(acerto.Time - par, 1.95f, 2.1f);
        Assert.Contains("desafio5/kite", c.Ouvidos);

        // The click count is back at 0 once a pair has been judged, so if this tap were accepted
        // it would read 1.
        c.Toca("CliqueBotao_2a");
        Assert.Equal(0, jogo.QtdeCliques);
        Assert.Equal("kite", Face(c, "CliqueBotao_2a"));
        Assert.Equal("kite", Face(c, "CliqueBotao_2b"));
        Assert.Equal(1, jogo.Acertos);
    }

    /// <summary>
    /// Begins with a miss between pairs 3 and 0, then finds the pairs out of order with card b
    /// first, so neither an earlier mistake nor the order of the cards may keep the game from
    /// ending.
    /// </summary>
    [Fact]
    public void Challenge_5_ends_after_the_right_clip_of_the_fourth_pair()
    {
        using var c = new CenaAmarela(10);
        FimDaOlhada(c);
        c.Toca("CliqueBotao_3a");
        c.Toca("CliqueBotao_0a");
        c.EsperaLiberar("FundoEspera");
        float ultimo = 0;
        foreach (var par in new[] { 3, 1, 0, 2 })
        {
            c.Toca($"CliqueBotao_{par}b");
            c.Toca($"CliqueBotao_{par}a");
            ultimo = c.Tempo;
            if (par != 2) c.EsperaLiberar("FundoEspera");
        }
        c.EsperaOFim();
        // The right clip comes about two seconds after the pair's second tap, and the end at least
        // one second later. With 0.05 of slack the earliest accepted end is 2.95 seconds after
        // that tap.
        Assert.True(c.Tempo >= ultimo + 2 + 1.0f - 0.05f, $"ended {c.Tempo - ultimo} s after the last pair");
        c.Driver.Wait(3);
        Assert.Equal(1, c.Conclusoes);
        Assert.True(c.VoltouComMarca);
    }

    // ---- Challenge 3: the park tour ----

    private static readonly string[] Coisas = ["cloud", "bird", "kite", "sun", "tree", "flower", "dog", "ball", "bench"];

    [Fact]
    public void Challenge_3_counts_each_thing_once_and_hides_its_tag()
    {
        using var c = new CenaAmarela(6);
        var jogo = c.Jogo<Game3CHA_Principal>();
        c.Toca("clicaObjeto_tree");
        c.EsperaLiberar("fundoEspera");
        Assert.Equal(new[] { "desafio3/tree", Acerto }, c.Ouvidos);
        // The second tap must be ignored: the count and the spoken word both stay at one after the
        // wait, and only the tree's tag is gone while the dog's remains.
        c.Toca("clicaObjeto_tree");
        c.Driver.Wait(3);
        Assert.Equal(1, jogo.numRodadas);
        Assert.Equal(1, c.VezesOuvido("desafio3/tree"));
        Assert.False(c.Objeto("textoObjeto_tree").ActiveSelf);
        Assert.True(c.Objeto("textoObjeto_dog").ActiveSelf);
    }

    [Fact]
    public void Challenge_3_a_tap_on_the_park_between_the_things_plays_the_wrong_clip_and_counts_nothing()
    {
        using var c = new CenaAmarela(6);
        var jogo = c.Jogo<Game3CHA_Principal>();
        c.Toca("TocarErro");
        Assert.True(c.Ativo("fundoEspera"));
        c.EsperaLiberar("fundoEspera");
        Assert.Equal(new[] { Erro }, c.Ouvidos);
        Assert.Equal(0, jogo.numRodadas);
        Assert.True(c.Game.Log.Contains("Audio Erro"));
    }

    [Fact]
    public void Challenge_3_ends_four_seconds_after_the_ninth_thing_is_tapped()
    {
        using var c = new CenaAmarela(6);
        // Overwritten at each tap, so after the loop it holds the time of the ninth. The overlay
        // lifts after that tap too, before the end, so the loop needs no special case for the last
        // thing.
        float nono = 0;
        foreach (var coisa in Coisas)
        {
            Assert.Equal(0, c.Conclusoes);
            c.Toca("clicaObjeto_" + coisa);
            nono = c.Tempo;
            c.EsperaLiberar("fundoEspera");
        }
        c.EsperaOFim();
        Assert.InRange(c.Tempo - nono, 3.95f, 4.05f);
        Assert.True(c.Game.Log.Contains("ACABOU"));
        c.Driver.Wait(3);
        Assert.Equal(1, c.Conclusoes);
        Assert.True(c.VoltouComMarca);
    }
}
