using System.Numerics;
using System.Text.RegularExpressions;
using App.Games.Yellow;
using Engine;
using Engine.UI;

namespace App.Tests.Games.Yellow;

/// <summary>Dictations 1 and 6: each round asks by itself; tap the answer to what was heard.</summary>
public class RoundRecordDictationsTests
{
    private const string Bloqueio = "FundoEspera";
    private static readonly string[] Numeros = ["zero", "one", "two", "three", "four", "five", "six"];

    [Theory]
    [InlineData(7)]
    [InlineData(12)]
    public void Dictation_1_is_won_by_tapping_each_colour_heard_and_each_cell_flies_to_where_its_place_stands(int seed)
    {
        var g = new SoloGame(1, Bloqueio, seed, comeca: false);
        var jogo = g.Jogo<Game1DIC_Principal>();
        var comoMontados = jogo.ColmeiaVazia.ToDictionary(l => l.Name, l => l.Position);
        g.Comeca();
        Assert.Contains(jogo.ColmeiaVazia, l => l.Position != comoMontados[l.Name]);
        for (int rodada = 0; rodada < 7; rodada++)
        {
            g.EsperaLivre();
            var cor = g.UltimaLegenda;
            var celula = g.Game.Find("Colmeia1_" + cor)!;
            var lugar = g.Game.Find("ColmeiaVazia_" + cor)!;
            Assert.NotEqual(lugar.Position, celula.Position);

            var jogadas = g.Jogadas;
            g.Toca(g.ControleQueMostra(cor).Name);
            g.EsperaOuvir(jogadas);
            Assert.Equal("Very good!", g.LegendasDesde(jogadas).First());
            g.Driver.Wait(Game1DIC_Principal.VooDaCelula);
            Assert.True(Vector3.Distance(lugar.Position, celula.Position) < 0.5f, $"the {cor} cell sits in its place");
            Assert.Equal(lugar.Position != comoMontados[lugar.Name], celula.Position != comoMontados[lugar.Name]);
        }
        g.Driver.Wait(3);
        Assert.Equal(1, g.Conclusoes);
        Assert.All(jogo.PreencheLista, r => Assert.Equal(r.ColmeiaVazia!.Position, r.Colmeia1!.Position));
    }

    [Fact]
    public void Dictation_6_is_won_by_counting_what_each_question_asks_about()
    {
        var g = new SoloGame(11, Bloqueio);
        for (int rodada = 0; rodada < 3; rodada++)
        {
            g.EsperaLivre();
            var coisa = Regex.Match(g.UltimaLegenda, "^How many (.+)s\\?$").Groups[1].Value;
            Assert.NotEmpty(coisa);
            int quantas = g.Ativos(coisa).Count(o => o.Get<Image>()?.Sprite?.Label == coisa);
            var jogadas = g.Jogadas;
            g.Toca(g.ControleQueMostra(Numeros[quantas]).Name);
            g.EsperaOuvir(jogadas);
            Assert.Equal("Very good!", g.LegendasDesde(jogadas).First());
        }
        g.Driver.Wait(3);
        Assert.Equal(1, g.Conclusoes);
        Assert.Empty(g.Ativos("Exercicio_"));
    }

    /// <summary>Station, the wrong answer's name prefix.</summary>
    [Theory]
    [InlineData(1, "CliqueBtn_")]
    [InlineData(11, "clicouBT_errou")]
    public void A_wrong_answer_sounds_the_error_keeps_the_round_and_asks_again_only_when_the_child_taps_repeat(int estacao, string errada)
    {
        var g = new SoloGame(estacao, Bloqueio);
        g.EsperaOuvir(0);
        var pergunta = g.UltimaLegenda;
        var certa = estacao == 1 ? g.ControleQueMostra(pergunta) : g.Game.Find("clicouBT_acertou")!;
        var outra = g.Ativos(errada).First(o => o != certa);

        var jogadas = g.Jogadas;
        g.Toca(outra.Name);
        g.EsperaOuvir(jogadas);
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
        Assert.Equal("Very good!", g.LegendasDesde(jogadas).First());
        Assert.Equal(1, Rodada(g));
        Assert.Equal(0, g.Conclusoes);
    }

    [Fact]
    public void The_repeat_button_waits_while_the_question_sounds()
    {
        var g = new SoloGame(1, Bloqueio);
        g.Driver.WaitUntil(() => g.Jogadas > 0, 2);
        Assert.True(g.Bloqueado);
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
        var g = new SoloGame(11, Bloqueio);
        g.EsperaOuvir(0);
        var jogo = g.Jogo<Game6DIC_Principal>();
        var jogadas = g.Jogadas;
        jogo.clicouBT(texto);
        g.Driver.Wait(2);
        Assert.Equal(jogadas, g.Jogadas);
        Assert.False(g.Bloqueado);
        Assert.Equal((0, 0, 0), (jogo.Acertos, jogo.Erros, jogo.numRodada));
        Assert.Contains($"\"{texto}\" is neither", g.Game.Log.AllText);
    }

    private static int Rodada(SoloGame g) =>
        g.Game.FindComponent<Game1DIC_Principal>()?.numRodada ?? g.Jogo<Game6DIC_Principal>().numRodada;

}
