/*
 * Plays a picture lesson game through the test driver and checks its rounds, its waiting panel and
 * the checks on its round table. Comeca opens the lesson, shows that the panel takes taps meant
 * for the pictures, presses start and waits out the first word, so the flow tests begin where an
 * answer is accepted. From there they tap pictures and let game time pass with Wait, since
 * overlays, praise and the next word each take time. The last two tests open no game: they pass
 * altered round tables to Falhas and read the messages it returns.
 */
using App.Games.Shared;
using App.YoungChildren.LessonGames;
using static App.Tests.YoungChildren.LessonGames.LicaoNoMapa;

namespace App.Tests.YoungChildren.LessonGames;

public sealed class Tu2Cha7FlowTests
{
    private const int Livro = CenaTu2Cha7.Livro, Licao = CenaTu2Cha7.Licao;

    private static TestGame Comeca()
    {
        var game = Abre(Livro, Licao);
        // The pictures wait behind the waiting panel until the start button is pressed.
        Assert.True(game.Driver.IsActive(CenaTu2Cha7.Espera));
        // The tap returns the object that received it, so getting the panel's name back proves
        // that it covers the picture.
        Assert.Equal(CenaTu2Cha7.Espera, game.Driver.Tap(CenaTu2Cha7.Itens[0])?.Name);
        game.Tap(CenaTu2Cha7.Inicio);
        game.Wait(CenaDaLicao.DuracaoDaPalavra + 0.1f);
        return game;
    }

    [Fact]
    public void The_seventh_right_answer_ends_the_game_however_many_wrong_ones_came_between()
    {
        using var game = Comeca();
        // Taken before the first answer, because the same list is read again after each round and
        // at the end.
        var carregadas = Carregadas(game);

        for (int r = 0; r < tu2_cha_ScriptPrincipal_g7.Rodadas; r++)
        {
            // The first entry of a round is both the word heard and the picture on Itens[0], so
            // Itens[0] stays the right tap in every round.
            Assert.Equal(CenaTu2Cha7.Rodadas[r][0], Ouvida(game));
            Assert.Equal(CenaTu2Cha7.Rodadas[r][0], FiguraDe(game, CenaTu2Cha7.Itens[0]));
            foreach (var errado in CenaTu2Cha7.Itens.Skip(1))
            {
                // Sounds played so far are counted before the tap, so an error sound from an
                // earlier wrong answer cannot satisfy the check below.
                int antes = Tocados(game);
                game.Tap(errado);
                Assert.True(game.Driver.IsActive(errado == "item1" ? CenaTu2Cha7.FundoErrado : CenaTu2Cha7.FundoErrado2));
                game.Wait(1f);
                Assert.True(Tocou(game, MolduraDeJogo.SomErro, antes));
                Assert.False(game.Driver.IsActive(CenaTu2Cha7.FundoErrado) || game.Driver.IsActive(CenaTu2Cha7.FundoErrado2));
                Assert.False(game.Driver.IsActive(CenaTu2Cha7.Espera));
            }
            // Checked after the wrong taps and before the right one: in the last round, wrong
            // answers have piled up and still no scene has loaded.
            Assert.Empty(carregadas);
            game.Tap(CenaTu2Cha7.Itens[0]);
            Assert.True(game.Driver.IsActive(CenaTu2Cha7.FundoCerto));
            // Long enough for the praise and the next word to pass; the next round's taps need the
            // panel down again.
            game.Wait(2.5f);
            Assert.False(game.Driver.IsActive(CenaTu2Cha7.FundoCerto));
        }

        Assert.Equal(["GameScore2"], carregadas);
        RecebeFigurinha(game, Livro, Licao, tu2_cha_ScriptPrincipal_g7.Figurinha);
    }

    [Fact]
    public void After_a_right_answer_the_waiting_panel_stays_up_until_the_next_word_has_been_said()
    {
        using var game = Comeca();
        // The script is fetched so that an answer can be handed to it directly, without a tap that
        // the panel would stop.
        var jogo = game.Game.Find("controle")!.Get<tu2_cha_ScriptPrincipal_g7>()!;

        game.Tap(CenaTu2Cha7.Itens[0]);
        game.Wait(1.1f); // the praise is over, the next word is being said
        Assert.Equal(CenaTu2Cha7.Rodadas[1][0], Ouvida(game));
        Assert.True(game.Driver.IsActive(CenaTu2Cha7.Espera));
        Assert.Equal(CenaTu2Cha7.Espera, game.Driver.Tap(CenaTu2Cha7.Itens[0])?.Name);
        // An answer that races past the panel is refused and shows no overlay.
        jogo.testaAcerto(tu2_cha_ScriptPrincipal_g7.Certo);
        game.Wait(CenaDaLicao.DuracaoDaPalavra + 0.1f);

        Assert.False(game.Driver.IsActive(CenaTu2Cha7.Espera));
        // Only the first tap counted: one right answer, and a zero-based round index of 1, which
        // is the second round.
        Assert.Equal(1, jogo.Acertos);
        Assert.Equal(1, jogo.rodadaAtual);
    }

    [Fact]
    public void The_three_pictures_trade_places_among_the_same_three_spots()
    {
        using var game = Comeca();
        var lugares = CenaTu2Cha7.Itens.Select(i => game.Game.Find(i)!.Position).ToList();
        for (int r = 0; r < 3; r++)
        {
            game.Tap(CenaTu2Cha7.Itens[0]);
            game.Wait(2.5f);
            // Both sides are sorted by X, so the check ignores which picture stands where and
            // fails only if a spot is lost, added or moved.
            Assert.Equal(lugares.OrderBy(p => p.X), CenaTu2Cha7.Itens.Select(i => game.Game.Find(i)!.Position).OrderBy(p => p.X));
        }
    }

    [Theory]
    [InlineData(6, "6 rounds for the 7 the game plays")]
    [InlineData(7, null)]
    public void A_round_table_shorter_than_the_seven_rounds_is_refused_as_the_scene_is_built(int quantas, string? falha)
    {
        var falhas = CenaTu2Cha7.Falhas(CenaTu2Cha7.Rodadas.Take(quantas).ToList()).ToList();
        if (falha is null) Assert.Empty(falhas);
        else Assert.Contains(falha, falhas);
    }

    [Fact]
    public void A_round_that_shows_a_picture_twice_is_refused()
    {
        var rodadas = CenaTu2Cha7.Rodadas.Select(r => r.ToArray()).ToList();
        // The row is replaced in a copied list, so the table shared with the other tests stays
        // intact. Index 3 is reported as round 4 because the message counts from one.
        rodadas[3] = ["drum", "drum", "bell"];
        Assert.Contains("round 4 shows a picture twice, so a wrong tap could look right", CenaTu2Cha7.Falhas(rodadas));
    }
}
