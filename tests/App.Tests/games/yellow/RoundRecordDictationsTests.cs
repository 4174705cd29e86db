/*
 * Plays stations 1 and 11, whose rounds ask their question without a tap, through a Partida that
 * reads the captions of the game's controller. Resposta turns the last caption into the control to
 * tap, so it must be called while the question is still the last thing heard. Tests therefore wait
 * for the blocker to drop, find the answer, count the clips and only then tap. The rows of Jogos
 * run the same play on both games, while rules of a single game are checked on its scene loaded
 * alone.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using App.Games.Yellow;
using Engine.UI;

namespace App.Tests.Games.Yellow;

/// <summary>Dictations 1 and 6: each round asks by itself; tap the answer to what was heard.</summary>
public class RoundRecordDictationsTests
{
    private const string Bloqueio = "FundoEspera";
    /// <summary>
    /// The index is the number itself, so Numeros[3] is "three"; a count above six would be out of
    /// range.
    /// </summary>
    private static readonly string[] Numeros = ["zero", "one", "two", "three", "four", "five", "six"];

    /// <summary>Station, controller, rounds, end line.</summary>
    public static TheoryData<int, string, int, string> Jogos => new()
    {
        { 1, nameof(Game1DIC_Principal), 7, "Acaba Jogo" },
        { 11, nameof(Game6DIC_Principal), 3, "Acabou o Jogo" },
    };

    [Theory, MemberData(nameof(Jogos))]
    public void A_child_wins_from_the_station_by_answering_each_question_heard(int estacao, string controle, int rodadas, string fim)
    {
        using var g = Partida.NoMundo(estacao, controle, Bloqueio);
        for (int rodada = 0; rodada < rodadas; rodada++)
        {
            g.EsperaLivre();
            var jogadas = g.Jogadas;
            g.Toca(Resposta(g, estacao).Name);
            Assert.Equal(["Very good!"], g.LegendasDesde(jogadas));
            if (estacao == 1)
            {
                // The cell flies beside the right clip, into where its place stands now.
                var cor = g.LegendasDesde(0).Last(l => l != "Very good!" && l != "Oops! Try again.");
                g.Driver.Wait(Game1DIC_Principal.VooDaCelula);
                var celula = g.Game.Find("Colmeia1_" + cor)!;
                Assert.True(Vector3.Distance(g.Game.Find("ColmeiaVazia_" + cor)!.Position, celula.Position) < 0.5f, $"the {cor} cell sits in its place");
            }
            // Two clips must follow the count: with one clip before the tap, the praise makes two
            // and the next question three. The last round has no next question to wait for.
            if (rodada < rodadas - 1) g.EsperaOuvir(jogadas + 1);
        }
        g.EsperaAMarca(estacao);
        Assert.Equal(1, g.Fins(fim));
    }

    [Theory, MemberData(nameof(Jogos))]
    public void A_wrong_answer_sounds_the_error_keeps_the_round_and_asks_again_only_when_the_child_taps_repeat(int estacao, string controle, int rodadas, string fim)
    {
        using var g = Partida.NoMundo(estacao, controle, Bloqueio);
        g.EsperaLivre();
        var pergunta = g.UltimaLegenda;
        // Both answers are found before the wrong tap, because afterwards the last caption is the
        // error and no longer the question.
        var certa = Resposta(g, estacao);
        var outra = g.Ativos(estacao == 1 ? "CliqueBtn_" : "clicouBT_").First(o => o != certa);

        var jogadas = g.Jogadas;
        g.Toca(outra.Name);
        g.EsperaOuvir(jogadas);
        // The extra seconds give a question repeated by itself time to show up in the list below.
        g.Driver.Wait(3);
        Assert.Equal(["Oops! Try again."], g.LegendasDesde(jogadas));
        Assert.Equal(0, Rodada(g));

        jogadas = g.Jogadas;
        g.Toca("BtnRepete");
        g.EsperaOuvir(jogadas);
        Assert.Equal([pergunta], g.LegendasDesde(jogadas));

        jogadas = g.Jogadas;
        g.Toca(certa.Name);
        g.EsperaOuvir(jogadas);
        // Only the first caption is compared, since the next round's question may have sounded
        // before the blocker dropped.
        Assert.Equal("Very good!", g.LegendasDesde(jogadas).First());
        Assert.Equal(1, Rodada(g));
        // With a single round the right answer would end the game, and the two checks below would
        // not hold.
        Assert.True(rodadas > 1);
        Assert.False(g.Mundo!.EstacaoFeita(estacao));
        Assert.Equal(0, g.Fins(fim));
    }

    [Theory, MemberData(nameof(Jogos))]
    public void Closing_after_a_right_answer_leaves_the_station_unmarked(int estacao, string controle, int rodadas, string fim)
    {
        using var g = Partida.NoMundo(estacao, controle, Bloqueio);
        g.EsperaLivre();
        g.Toca(Resposta(g, estacao).Name);
        // The praise is already counted when the argument is read, so this waits for the next
        // round's question.
        g.EsperaOuvir(g.Jogadas);
        g.Toca("cenaSeFecha");
        g.Mundo!.WaitUntil(g.Mundo.DeVoltaAoMundo, 3, "the world");
        Assert.False(g.Mundo.EstacaoFeita(estacao));
        Assert.True(rodadas > 1);
        Assert.Equal(0, g.Fins(fim));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(12)]
    public void A_cell_flies_to_where_its_place_stands_after_the_start_shuffle_not_where_the_scene_put_it(int seed)
    {
        // The start is held back so that the places can be recorded as built, before the shuffle
        // moves them.
        var g = Partida.Sozinha(1, nameof(Game1DIC_Principal), Bloqueio, seed, comeca: false);
        var jogo = g.Jogo<Game1DIC_Principal>();
        var comoMontados = jogo.ColmeiaVazia.ToDictionary(l => l.Name, l => l.Position);
        g.Comeca();
        // At least one place must have moved, or the flights below could not tell the new position
        // from the old.
        Assert.Contains(jogo.ColmeiaVazia, l => l.Position != comoMontados[l.Name]);
        for (int rodada = 0; rodada < CenaDitado1.Rodadas; rodada++)
        {
            g.EsperaLivre();
            var cor = g.UltimaLegenda;
            var lugar = g.Game.Find("ColmeiaVazia_" + cor)!;
            var celula = g.Game.Find("Colmeia1_" + cor)!;
            g.Toca(g.ControleQueMostra(cor).Name);
            g.Driver.Wait(Game1DIC_Principal.VooDaCelula);
            Assert.True(Vector3.Distance(lugar.Position, celula.Position) < 0.5f, $"the {cor} cell sits in its place");
            // The clip condition is already met, so this waits for the blocker alone; after the
            // last round it is the final wait before the end line is counted.
            g.EsperaOuvir(g.Jogadas - 1);
        }
        Assert.Equal(1, g.Fins("Acaba Jogo"));
    }

    [Fact]
    public void The_repeat_button_waits_while_the_question_sounds()
    {
        var g = Partida.Sozinha(1, nameof(Game1DIC_Principal), Bloqueio);
        g.Driver.WaitUntil(() => g.Jogadas > 0, 2);
        Assert.True(g.Bloqueado);
        // An absent button passes here as well as a disabled one; after the question it must be
        // found and interactable.
        Assert.False(g.Game.Find("BtnRepete") is { } b && b.Get<Button>()!.Interactable);
        g.EsperaOuvir(0);
        Assert.True(g.Game.Find("BtnRepete")!.Get<Button>()!.Interactable);
    }

    [Theory]
    [InlineData("maybe")]
    [InlineData("")]
    [InlineData("Acertou")]
    public void A_Dictation_6_answer_bound_to_another_text_does_nothing(string texto)
    {
        var g = Partida.Sozinha(11, nameof(Game6DIC_Principal), Bloqueio);
        g.EsperaOuvir(0);
        var jogo = g.Jogo<Game6DIC_Principal>();
        var jogadas = g.Jogadas;
        // The handler is called directly, so the text does not depend on what the scene's buttons
        // are bound to.
        jogo.clicouBT(texto);
        g.Driver.Wait(2);
        Assert.Equal(jogadas, g.Jogadas);
        Assert.False(g.Bloqueado);
        Assert.Equal((0, 0, 0), (jogo.Acertos, jogo.Erros, jogo.numRodada));
        Assert.Contains($"\"{texto}\" is neither", g.Game.Log.AllText);
    }

    /// <summary>What a child answers to the question last heard: the colour named, or the number of things asked about.</summary>
    private static Engine.SceneObject Resposta(Partida g, int estacao)
    {
        var pergunta = g.UltimaLegenda;
        if (estacao == 1) return g.ControleQueMostra(pergunta);
        // "How many cats?" gives "cat", and three active pictures labelled "cat" lead to the
        // control showing "three". A caption of another form leaves the group empty, which the
        // next check catches.
        var coisa = Regex.Match(pergunta, "^How many (.+)s\\?$").Groups[1].Value;
        Assert.NotEmpty(coisa);
        int quantas = g.Ativos(coisa).Count(o => o.Get<Image>()?.Sprite?.Label == coisa);
        return g.ControleQueMostra(Numeros[quantas]);
    }

    /// <summary>
    /// When the first controller is not in the scene the null falls through to the second, and Jogo
    /// throws if that is missing too.
    /// </summary>
    private static int Rodada(Partida g) =>
        g.Game.FindComponent<Game1DIC_Principal>()?.numRodada ?? g.Jogo<Game6DIC_Principal>().numRodada;
}
