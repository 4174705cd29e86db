/*
 * Plays the colouring game through the driver and checks its questions, drops, blocker, ending and
 * stored result. EsperaAPergunta turns the last question caption in the play log into an item
 * index, and Cor and Contorno turn that index into the names of the piece to drag and the outline
 * to drop it on. Searches start from a clip count taken earlier, so that an answered question is
 * not read as a new one. Each test opens its own TestGame and disposes it at the end.
 */
using App.Games.Red;
using App.Tests.Games.Yellow;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Tests.Games.Red;

/// <summary>
/// Challenge 4 opened from its station of the park: the child hears which thing to colour and
/// drags that colour onto its outline, five times over.
/// </summary>
public sealed class ColoreOContornoFlowTests
{
    private const int Estacao = 8;
    private const string Bloqueio = "FundoEspera";

    /// <summary>
    /// Looked up in the running game on each call, so it is of use only while the game's scene is
    /// there.
    /// </summary>
    private static Game4ChaRed Jogo(TestGame g) => g.Game.FindComponent<Game4ChaRed>()!;

    /// <summary>The item the last question heard since <paramref name="desde"/> names.</summary>
    private static int? Ouvido(TestGame g, int desde)
    {
        // Takes the latest question clip after the given count; null means none has sounded yet,
        // which keeps EsperaAPergunta waiting.
        var legenda = g.ClipesDesde(desde).LastOrDefault(c => c.Clip.StartsWith("jogos/vermelho/desafio4/", StringComparison.Ordinal))?.Caption;
        // Finds the item by comparing captions, so each item's question has to be worded
        // differently: of two equal ones the lower index would win. A caption that fits no item
        // throws.
        return legenda is null ? null : Enumerable.Range(0, CenaDesafio4.Itens.Length).First(k => CenaDesafio4.Pergunta(k) == legenda);
    }

    /// <summary>
    /// A piece is named after its item's colour, an outline after the item's index: item 2 belongs
    /// on the outline "2".
    /// </summary>
    private static string Cor(int k) => "cor_" + CenaDesafio4.Itens[k].Cor;
    private static string Contorno(int k) => k.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Waits for a question to have sounded and the screen to be free; the item it named.</summary>
    private static int EsperaAPergunta(TestGame g, int desde)
    {
        int? k = null;
        // Both must hold on the same step, as a question can sound while the blocker is still up.
        // The assignment inside the condition keeps the item from the step that ended the wait.
        g.WaitUntil(() => !g.IsActive(Bloqueio) && (k = Ouvido(g, desde)) != null, 10, "a question to be asked");
        return k!.Value;
    }

    [Fact]
    public void A_child_wins_by_colouring_each_thing_named_and_the_station_is_marked_and_its_result_sent_once()
    {
        using var game = JogoVermelho.NaEstacao(Estacao);
        int desde = 0;
        for (int vez = 0; vez < Game4ChaRed.Itens; vez++)
        {
            int k = EsperaAPergunta(game, desde);
            // Moves the mark past the question being answered, so the next turn accepts only a
            // later one and the check below hears only this drop's clip.
            desde = game.Ouvidos();
            game.Arrasta(Cor(k), Contorno(k));
            Assert.True(game.Ouviu(desde, "Very good!"));
            Assert.Equal("colorido_" + CenaDesafio4.Itens[k].Coisa, game.Driver.Object(Contorno(k)).Get<Image>()!.Sprite!.Name);
            Assert.True(game.IsActive(Bloqueio));
        }
        // The game counts as over right at the last drop, before the pause that leads back to the
        // park.
        Assert.True(Jogo(game).Acabou);
        // The fifth right drop ends the game 3 s later, with the blocker up all along.
        game.Wait(Game4ChaRed.EsperaDoFim - 0.5f);
        Assert.False(game.DeVoltaAoParque());
        Assert.True(game.IsActive(Bloqueio));

        game.WaitUntil(game.DeVoltaAoParque, 3, "the park");
        Assert.True(game.EstacaoFeita(Estacao));
        // Gives the result time to be sent, and a second sending time to show itself.
        game.Wait(3);
        Assert.Single(game.Requests, r => r.Command == "gravaDados");
        Assert.Single(game.Service.Data.GetWorkReports(1001));
        Assert.Equal("", game.Filas());
    }

    /// <summary>
    /// True drops the asked colour on another outline; false drops another colour on the asked
    /// outline. Both must be judged wrong.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wrong_drop_sounds_the_error_counts_nothing_and_the_same_thing_is_asked_again(bool corCertaNoContornoErrado)
    {
        using var game = JogoVermelho.NaEstacao(Estacao);
        int k = EsperaAPergunta(game, 0);
        // The next item, wrapping round, so the last index gives 0 and the result differs from k.
        int outro = (k + 1) % CenaDesafio4.Itens.Length;
        var peca = corCertaNoContornoErrado ? Cor(k) : Cor(outro);
        var casa = game.Driver.Object(peca).Position;
        int desde = game.Ouvidos();

        game.Arrasta(peca, corCertaNoContornoErrado ? Contorno(outro) : Contorno(k));
        // Taken after the error clip, so the question awaited below has to be a fresh one and not
        // the first still in the log.
        int depoisDoErro = game.Ouvidos();

        Assert.True(game.Ouviu(desde, "Oops! Try again."));
        Assert.True(game.IsActive(Bloqueio));
        Assert.Equal(0, Jogo(game).Indice);
        Assert.Equal(casa, game.Driver.Object(peca).Position);
        Assert.Equal("contorno_" + CenaDesafio4.Itens[k].Coisa, game.Driver.Object(Contorno(k)).Get<Image>()!.Sprite!.Name);
        Assert.Equal(k, EsperaAPergunta(game, depoisDoErro));
        Assert.Equal(k, Jogo(game).Pedido);
        Assert.True(game.Driver.Object(peca).Get<Apoio4ChaRed>()!.podArrastar);
        Assert.False(game.EstacaoFeita(Estacao));

        // The right drop now brings Indice to 1, which shows that the wrong one neither counted
        // nor left the game stuck.
        desde = game.Ouvidos();
        game.Arrasta(Cor(k), Contorno(k));
        Assert.True(game.Ouviu(desde, "Very good!"));
        Assert.Equal(1, Jogo(game).Indice);
    }

    [Fact]
    public void A_right_clip_longer_than_the_pause_never_makes_the_game_ask_the_thing_just_coloured_again()
    {
        using var game = JogoVermelho.NaEstacao(Estacao);
        // Swapped in before any drop: at 3.5 s this clip is still sounding when the pause after a
        // right answer ends.
        Jogo(game).certoErrado[0] = AudioClip.Placeholder("acerto_longo", 3.5f, "Very good! That is just right!");
        int k = EsperaAPergunta(game, 0);
        int desde = game.Ouvidos();

        game.Arrasta(Cor(k), Contorno(k));

        // Counts from before the drop, so a question asked too early, naming k again, would be
        // caught here.
        int seguinte = EsperaAPergunta(game, desde);
        Assert.NotEqual(k, seguinte);
        Assert.Equal(Jogo(game).Pedido, seguinte);
        Assert.Equal(1, Jogo(game).Indice);
    }

    [Fact]
    public void A_placed_colour_stays_home_and_cannot_be_dragged_again()
    {
        using var game = JogoVermelho.NaEstacao(Estacao);
        int k = EsperaAPergunta(game, 0);
        var casa = game.Driver.Object(Cor(k)).Position;
        game.Arrasta(Cor(k), Contorno(k));
        // The clip count is taken right after the drop, before the wait begins, so only the
        // following question can end it.
        int seguinte = EsperaAPergunta(game, game.Ouvidos());
        int desde = game.Ouvidos();

        // A colour that could still move would be wrong on this outline; silence, no blocker and
        // an unchanged count show the drag was ignored.
        game.Arrasta(Cor(k), Contorno(seguinte));

        Assert.Equal(casa, game.Driver.Object(Cor(k)).Position);
        Assert.False(game.Ouviu(desde, "Oops! Try again."));
        Assert.False(game.IsActive(Bloqueio));
        Assert.Equal(1, Jogo(game).Indice);
    }

    [Fact]
    public void The_close_control_in_the_middle_of_the_game_leaves_no_mark_and_no_record()
    {
        using var game = JogoVermelho.NaEstacao(Estacao);
        int k = EsperaAPergunta(game, 0);
        game.Arrasta(Cor(k), Contorno(k));
        game.Tap("fecharAtividade");
        game.WaitUntil(game.DeVoltaAoParque, 3, "the park");
        // Leaves time for anything still pending from the right drop to mark the station or send a
        // record.
        game.Wait(5);
        Assert.False(game.EstacaoFeita(Estacao));
        Assert.Equal("", game.Filas());
        Assert.Empty(game.Service.Data.GetWorkReports(1001));
    }
}
