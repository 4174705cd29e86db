/*
 * Plays the memory game through the scene driver and reads a card's state from its sprite label,
 * where "?" is the back and a fruit name is the face. A test opens the station with Abre and,
 * except in the test of the look itself, lets the look end with FimDaOlhada before turning cards,
 * because taps made earlier land on the blocker. EsperaLivre separates one pair from the next.
 * Jogadas is read before a move and handed to LegendasDesde, which limits the captions checked to
 * those heard since.
 */
using App.Games.Red;
using Engine.UI;

namespace App.Tests.Games.Red;

/// <summary>Challenge 6, the memory cards, played from its station: look, then turn two cards at a time.</summary>
public class MemoriaRedTests
{
    private const int Estacao = 12;

    private static EmJogoVermelho Abre() => new(Estacao, nameof(Game6ChaRed), "FundoEspera");

    private static string Face(EmJogoVermelho p, string carta) => p.Driver.Object(carta).Get<Image>()!.Sprite!.Label;

    private static void FimDaOlhada(EmJogoVermelho p) => p.EsperaLivre(12);

    /// <summary>
    /// The two taps follow each other with no wait between them, and the same card may be passed
    /// twice.
    /// </summary>
    private static void Vira(EmJogoVermelho p, string a, string b)
    {
        p.Toca(a);
        p.Toca(b);
    }

    [Fact]
    public void The_cards_show_their_faces_for_ten_seconds_counting_down_and_no_tap_turns_one_meanwhile()
    {
        using var p = Abre();
        var jogo = p.Jogo<Game6ChaRed>();
        Assert.True(p.Bloqueado);
        Assert.All(jogo.Cartas, c => Assert.NotEqual("?", c.Get<Image>()!.Sprite!.Label));

        var contados = new List<string>();
        float inicio = p.Game.Clock.Time;
        bool tocou = false;
        while (p.Bloqueado)
        {
            // The tap is tried once, about 1.5 seconds in. Driver.Tap returns the object that took
            // it, which must be the blocker and not the card.
            if (!tocou && p.Game.Clock.Time > inicio + 1.5f) { Assert.Equal("FundoEspera", p.Driver.Tap("CliqueBotao_0a")?.Name); tocou = true; }
            p.Driver.Step();
            // A number stays up for many frames, so it is added only when it differs from the last
            // one noted.
            if (jogo.Segundos.Owner.ActiveInHierarchy && (contados.Count == 0 || contados[^1] != jogo.Segundos.Text)) contados.Add(jogo.Segundos.Text);
            Assert.True(p.Game.Clock.Time < inicio + 12, "the look ends");
        }
        Assert.Equal(["10", "9", "8", "7", "6", "5", "4", "3", "2", "1"], contados);
        Assert.InRange(p.Game.Clock.Time - inicio, 9.4f, 10.1f);
        Assert.False(jogo.Segundos.Owner.ActiveInHierarchy);
        // No first card is held, so the tap made during the look was not kept for later.
        Assert.Null(jogo.GuardaCarta1);
        Assert.All(jogo.Cartas, c => Assert.Equal("?", c.Get<Image>()!.Sprite!.Label));
    }

    [Fact]
    public void Two_cards_of_different_fruits_turn_back_after_the_wrong_clip_and_can_be_turned_again()
    {
        using var p = Abre();
        FimDaOlhada(p);
        int antes = p.Jogadas;
        Vira(p, "CliqueBotao_0a", "CliqueBotao_1a");
        Assert.Equal(("apple", "banana"), (Face(p, "CliqueBotao_0a"), Face(p, "CliqueBotao_1a")));
        Assert.True(p.Bloqueado);
        p.EsperaLivre();
        Assert.Equal([EmJogoVermelho.Erro], p.LegendasDesde(antes));
        Assert.Equal(("?", "?"), (Face(p, "CliqueBotao_0a"), Face(p, "CliqueBotao_1a")));

        p.Toca("CliqueBotao_1a");
        Assert.Equal("banana", Face(p, "CliqueBotao_1a"));
        Assert.Equal(0, p.Jogo<Game6ChaRed>().Acertos);
    }

    [Fact]
    public void The_open_card_tapped_again_does_nothing_and_a_found_pair_stays_open_for_good()
    {
        using var p = Abre();
        var jogo = p.Jogo<Game6ChaRed>();
        FimDaOlhada(p);
        int antes = p.Jogadas;
        Vira(p, "CliqueBotao_3a", "CliqueBotao_3a");
        // This fixed wait gives a late caption or a second count time to show.
        p.Driver.Wait(3);
        Assert.Equal(1, jogo.QtdeCliques);
        Assert.Empty(p.LegendasDesde(antes));

        p.Toca("CliqueBotao_3b");
        p.EsperaLivre();
        // The mark predates both taps on the open card, so the whole turn yields just the fruit's
        // name and then the praise.
        Assert.Equal(["orange", EmJogoVermelho.Acerto], p.LegendasDesde(antes));
        p.Toca("CliqueBotao_3a");
        Assert.Equal(0, jogo.QtdeCliques);
        Assert.Equal(("orange", "orange"), (Face(p, "CliqueBotao_3a"), Face(p, "CliqueBotao_3b")));
        Assert.Equal(1, jogo.Acertos);
    }

    [Fact]
    public void A_child_wins_with_the_sixth_pair_after_its_praise_and_the_park_keeps_the_win()
    {
        using var p = Abre();
        FimDaOlhada(p);
        // A wrong pair comes first, to show that a mistake does not prevent the win.
        Vira(p, "CliqueBotao_4a", "CliqueBotao_5b");
        p.EsperaLivre();
        for (int par = 0; par < 6; par++)
        {
            Vira(p, $"CliqueBotao_{par}b", $"CliqueBotao_{par}a");
            // After the sixth pair there is no wait here, since the ending has to be watched step
            // by step below.
            if (par < 5) { p.EsperaLivre(); Assert.Equal(0, p.Conclusoes); }
        }
        int jogadas = p.Jogadas;
        p.Driver.WaitUntil(() => p.LegendasDesde(jogadas).Contains(EmJogoVermelho.Acerto), 5, "the praise of the sixth pair");
        Assert.Equal(0, p.Conclusoes);
        p.ConfereVitoria("CHALLENGE", 6);
    }

    [Fact]
    public void Closing_the_memory_game_midway_leaves_no_mark_and_no_record()
    {
        using var p = Abre();
        FimDaOlhada(p);
        Vira(p, "CliqueBotao_2a", "CliqueBotao_2b");
        p.EsperaLivre();
        p.FechaSemNada();
    }
}
