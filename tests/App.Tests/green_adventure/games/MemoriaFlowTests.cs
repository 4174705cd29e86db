/*
 * Plays the second Challenge, a memory game of ten cards, through a test game, and checks the
 * rules for building its deck. A flow test opens the game with Abre, which returns the moment of
 * the deal, then steps to set seconds after it with Ate and taps cards by name. Results are read
 * from the sprites shown, the audio play log and the static round counter in GB_Variaveis, so the
 * order of taps and waits matters. The deck tests need no running game: they pass lists of id and
 * word to ModeloDesafio2.Confere, where an empty result means the deck is accepted.
 */
using App.GreenAdventure.Games;
using App.GreenAdventure.Host;
using App.GreenAdventure.Progress;
using Engine.UI;
using static App.Tests.GreenAdventure.MundoVerdeJogo;

namespace App.Tests.GreenAdventure.Games;

public sealed class MemoriaFlowTests
{
    private static List<GB_CardMemoria> Cartas(TestGame game) => game.Game.FindComponents<GB_CardMemoria>().ToList();

    /// <summary>
    /// A card counts as face up when the sprite drawn on its owner is its own ImgCard, so the tests
    /// follow the picture on screen and not a flag.
    /// </summary>
    private static bool Face(GB_CardMemoria c) => c.Owner.Get<Image>()!.Sprite == c.ImgCard;

    private static GB_InfosDidaticos Host(TestGame game) => game.Game.FindComponent<GB_InfosDidaticos>()!;

    private static int Falas(TestGame game, string palavra) => game.Game.Audio.PlayLog.Count(p => p.Clip == palavra);

    private static int Acertos(TestGame game) => game.Game.Audio.PlayLog.Count(p => p.Clip == "SomAcerto");

    /// <summary>Opens the game and returns the game time at which its cards were dealt.</summary>
    private static float Abre(TestGame game)
    {
        game.AbreJogo(GB_Infos.Challenge, 2);
        game.WaitUntil(() => Cartas(game).Count == 10, 2, "the ten cards");
        return game.Time;
    }

    /// <summary>
    /// Waits for what is left until second t after the deal, so marks do not drift however long the
    /// taps between them take. With t0 = 3 and the clock at 11, a mark of 8.3 waits 0.3 seconds.
    /// Marks must be given in rising order.
    /// </summary>
    private static void Ate(TestGame game, float t0, float t) => game.Wait(t0 + t - game.Time);

    /// <summary>
    /// Single makes this throw unless exactly one pair has the id.
    /// </summary>
    private static string Palavra(int id) => ModeloDesafio2.Pares.Single(p => p.StrID == id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Palavra;

    [Fact]
    public void The_opening_look_the_flip_and_the_example_pair_keep_their_seconds_and_no_card_takes_a_tap_before_the_thirteenth()
    {
        using var game = NoMundo();
        float t0 = Abre(game);
        Assert.False(game.IsActive(CenaDidaticos.BotaoAudio));
        var exemplo = Cartas(game).Where(c => c.ID == 2).ToList();
        var outra = Cartas(game).First(c => c.ID != 2);

        Ate(game, t0, 7.8f);
        Assert.All(Cartas(game), c => Assert.True(Face(c)));
        // A tap during the opening look must change nothing, so the faces are checked again at
        // 8.3, shortly before they turn down.
        game.Tap(outra.Name);
        Ate(game, t0, 8.3f);
        Assert.All(Cartas(game), c => Assert.True(Face(c)));
        Ate(game, t0, 8.7f);
        Assert.All(Cartas(game), c => Assert.False(Face(c)));

        // The example's card speaks as its flip begins and shows its face half-way through.
        Ate(game, t0, 8.9f);
        Assert.Equal(0, Falas(game, Palavra(2)));
        Ate(game, t0, 9.2f);
        Assert.Equal(1, Falas(game, Palavra(2)));
        Assert.False(Face(exemplo[0]));
        Ate(game, t0, 9.7f);
        Assert.True(Face(exemplo[0]));
        Ate(game, t0, 11.2f);
        Assert.Equal(2, Falas(game, Palavra(2)));
        Assert.False(Face(exemplo[1]));
        Ate(game, t0, 11.7f);
        Assert.True(Face(exemplo[1]));

        // Cards took taps of their own from the tenth second; the host's switch holds them until the thirteenth.
        Ate(game, t0, 12.3f);
        // Two locks are told apart here: the card's own LiberaClique is already open, yet the tap
        // leaves no card in the host's first slot.
        Assert.True(outra.LiberaClique);
        game.Tap(outra.Name);
        Ate(game, t0, 12.9f);
        Assert.False(Face(outra));
        Assert.Null(Host(game).ObjCard[0]);
        Assert.Equal(0, GB_Variaveis.Rodada);

        Ate(game, t0, 13.2f);
        Assert.Equal(1, GB_Variaveis.Rodada);
        // The example pair counts as the first round won, so its cards stay locked when the others
        // open. A tap on one must leave the first slot empty for the next card.
        Assert.All(exemplo, c => Assert.False(c.LiberaClique));
        game.Tap(exemplo[0].Name);
        Assert.Null(Host(game).ObjCard[0]);
        game.Tap(outra.Name);
        Assert.Same(outra.Owner, Host(game).ObjCard[0]);
    }

    [Fact]
    public void The_memory_game_is_won_pair_by_pair_and_a_miss_costs_only_its_clip_and_turns_both_cards_back()
    {
        using var game = NoMundo();
        float t0 = Abre(game);
        Ate(game, t0, 13.1f);
        var host = Host(game);
        Assert.True(host.PodeClicarCard);

        var (a, b) = (Cartas(game).First(c => c.ID == 1), Cartas(game).First(c => c.ID == 3));
        var terceira = Cartas(game).First(c => c.ID == 4);
        int erros = game.Erros();
        // The second tap on the same card must neither repeat its word nor fill the second slot,
        // or a card could be paired with itself.
        game.Tap(a.Name);
        game.Tap(a.Name);
        Assert.Equal(1, Falas(game, Palavra(1)));
        Assert.Null(host.ObjCard[1]);
        game.Tap(b.Name);
        // With two cards open a third must stay silent until the pair is judged.
        game.Tap(terceira.Name);
        Assert.Equal(0, Falas(game, Palavra(4)));
        // The pair stays visible before it is judged: no error after 1.4 seconds of waiting, one
        // error 0.2 later.
        game.Wait(1.4f);
        Assert.True(Face(a) && Face(b));
        Assert.Equal(erros, game.Erros());
        game.Wait(0.2f);
        Assert.Equal(erros + 1, game.Erros());
        Assert.Equal(1, GB_Variaveis.Rodada);
        game.Wait(0.5f);
        Assert.False(Face(a) || Face(b));
        // The two cards are released before the host's switch reopens, so a test that taps next
        // has to wait for PodeClicarCard and not for LiberaClique.
        Assert.True(a.LiberaClique && b.LiberaClique);
        Assert.False(host.PodeClicarCard);
        game.WaitUntil(() => host.PodeClicarCard, 1, "taps back after the miss");

        // Id 2 is left out because the example already won it. Ids 1 and 3 are the cards just
        // missed, which shows that a miss leaves them playable.
        foreach (var id in new[] { 1, 3, 4, 5 })
        {
            var par = Cartas(game).Where(c => c.ID == id).ToList();
            int acertos = Acertos(game);
            game.Tap(par[0].Name);
            game.Tap(par[1].Name);
            game.WaitUntil(() => Acertos(game) == acertos + 1, 2, $"pair {id} praised");
            Assert.All(par, c => Assert.False(c.LiberaClique));
            if (id != 5)
            {
                Assert.False(game.IsActive(CenaDidaticos.FimJogo));
                game.WaitUntil(() => host.PodeClicarCard, 1.1f, "the next try");
            }
        }
        Assert.All(Cartas(game), c => Assert.True(Face(c)));
        // The closing screen must not cover the last pair at once: it is still absent 0.9 seconds
        // after the praise.
        game.Wait(0.9f);
        Assert.False(game.IsActive(CenaDidaticos.FimJogo));
        game.VenceuEVolta(GB_Infos.Challenge, 2, 5);
    }

    private static (string, string)[] Com(params (string, string)[] pares) => ModeloDesafio2.Cartas(pares).ToArray();

    /// <summary>
    /// Apart from the deck of four pairs, these decks hold ten cards, so a plain count would not
    /// reject them. In the last one, four pairs give eight cards and two singles are added, which
    /// leaves three cards of id 2 and one of id 5.
    /// </summary>
    public static TheoryData<string, (string, string)[]> Baralhos => new()
    {
        { "the example pair missing", Com(("1", "cat"), ("3", "fish"), ("4", "bird"), ("5", "frog"), ("6", "duck")) },
        { "four pairs", Com(("1", "cat"), ("2", "dog"), ("3", "fish"), ("4", "bird")) },
        { "an id that is no number", Com(("1", "cat"), ("2", "dog"), ("3", "fish"), ("4", "bird"), ("x", "frog")) },
        { "a pair of two words", [.. Com(("1", "cat"), ("2", "dog"), ("3", "fish"), ("4", "bird")), ("5", "frog"), ("5", "duck")] },
        { "three cards of one pair", [.. Com(("1", "cat"), ("2", "dog"), ("3", "fish"), ("4", "bird")), ("2", "dog"), ("5", "frog")] },
    };

    [Fact]
    public void The_builder_s_own_cards_are_five_pairs_with_the_example() =>
        Assert.Empty(ModeloDesafio2.Confere(ModeloDesafio2.Cartas(ModeloDesafio2.Pares)));

    [Theory]
    [MemberData(nameof(Baralhos))]
    public void The_builder_rejects_cards_the_game_could_not_end_with(string caso, (string, string)[] cartas) =>
        Assert.True(ModeloDesafio2.Confere(cartas).Any(), caso);
}
