/*
 * Builds a counting quiz from a fixed table: Build sets up the frame and controller, and Rodada
 * turns each table row into a hidden screen with its pictures, answer buttons and question clip.
 * The right answer is not written in the table but worked out from the quantity. Confere runs
 * last, over the finished rounds, and throws if one breaks the rules.
 */
using System.Globalization;
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// Dictation 6's scene: three party screens, each showing some things to count; the question asks
/// how many ("How many balloons?") and the number words are the answers.
/// </summary>
public static class CenaDitado6
{
    public const int Rodadas = 3;
    public const float DuracaoDaPergunta = 1.6f;

    /// <summary>
    /// Respostas holds number words spelled as in Numeros, and one of them must be the word for
    /// Quantas.
    /// </summary>
    private sealed record Tela(string Coisa, string Plural, int Quantas, string[] Respostas, PlaceholderShape Forma, float Largura, float Altura);

    private static readonly Tela[] Telas =
    [
        new("balloon", "balloons", 3, ["two", "three", "five"], PlaceholderShape.Circle, 150, 150),
        new("candle", "candles", 5, ["five", "four", "three"], PlaceholderShape.RoundedBox, 110, 200),
        new("present", "presents", 2, ["one", "four", "two"], PlaceholderShape.Box, 190, 170),
    ];

    /// <summary>
    /// The index is the number itself, so "zero" must stay first; a Quantas above 6 would run past
    /// the end.
    /// </summary>
    private static readonly string[] Numeros = ["zero", "one", "two", "three", "four", "five", "six"];

    public static readonly Texto3 Instrucao = new(
        "Ouça a pergunta e toque na resposta",
        "Listen to the question and tap the answer",
        "Escucha la pregunta y toca la respuesta");

    public static string Pergunta(string plural) => $"How many {plural}?";

    public static void Build(SceneBuilder cena)
    {
        var m = YellowGames.Moldura(cena, nameof(Game6DIC_Principal), "FundoEspera", Instrucao);
        var jogo = m.Controle.Add<Game6DIC_Principal>();
        jogo.FundoEspera = m.Bloqueio;
        jogo.Tocador = m.Fonte;
        jogo.SomAcerto = m.Acerto;
        jogo.SomErro = m.Erro;
        var repete = m.Repete("BtnRepete");
        repete.OnClick.AddListener(jogo.RepeteSom, nameof(Game6DIC_Principal.RepeteSom));
        jogo.BtnRepete = repete.Owner;

        // Rounds keep the order of Telas. The controller is passed in because each answer button
        // binds to its clicouBT.
        jogo.PreencheLista = Telas.Select(t => Rodada(cena, m.Conteudo, jogo, t)).ToArray();
        Confere(cena, jogo);
    }

    private static GameInfo6Dic Rodada(SceneBuilder cena, SceneObject conteudo, Game6DIC_Principal jogo, Tela t)
    {
        var exercicio = conteudo.Group("Exercicio_" + t.Plural, active: false);
        // Centres the row on x = 0 with gaps of 30: three balloons 150 wide give a step of 180 and
        // start at -180, so they stand at -180, 0 and 180.
        float passo = t.Largura + 30, x0 = -passo * (t.Quantas - 1) / 2f;
        for (int i = 0; i < t.Quantas; i++)
        {
            exercicio.Figura($"{t.Coisa}{i + 1}", x0 + i * passo, 60, t.Largura, t.Altura, Color.FromName(t.Coisa),
                t.Forma, t.Coisa, arte: "figura_" + t.Coisa);
        }
        var respostas = new SceneObject[t.Respostas.Length];
        for (int i = 0; i < t.Respostas.Length; i++)
        {
            var palavra = t.Respostas[i];
            // With three balloons, Numeros[3] is "three", so that button gets Certo and "two" and
            // "five" get Errado.
            var valor = palavra == Numeros[t.Quantas] ? Game6DIC_Principal.Certo : Game6DIC_Principal.Errado;
            // Wrong buttons add their word to the name, which keeps the two on a screen apart.
            var nome = valor == Game6DIC_Principal.Certo ? "clicouBT_" + valor : $"clicouBT_{valor}_{palavra}";
            var botao = exercicio.Button(nome, palavra, color: Paleta.AzulForte, fontSize: 40);
            // The positions suit three answers, at -320, 0 and 320; a fourth would land at 640 and
            // leave the row off centre.
            botao.Owner.At(-320 + i * 320, -200, 260, 100);
            // Confere counts right answers by this listener name, so the two texts must change
            // together.
            botao.OnClick.AddListener(jogo.clicouBT, valor, $"clicouBT({valor})");
            respostas[i] = botao.Owner;
        }
        return new GameInfo6Dic
        {
            NomeRodada = t.Plural,
            Exercicio = exercicio,
            Respostas = respostas,
            AudioPergunta = MolduraDeJogo.Clipe(cena.Game, "ditado6/" + t.Plural, DuracaoDaPergunta, Pergunta(t.Plural)),
        };
    }

    private static void Confere(SceneBuilder cena, Game6DIC_Principal jogo)
    {
        ConteudoConferido.Exige(cena, jogo.PreencheLista.Length == Rodadas, $"{jogo.PreencheLista.Length} rounds, the game plays {Rodadas}");
        foreach (var r in jogo.PreencheLista)
        {
            ConteudoConferido.Exige(cena, r.Exercicio is { ActiveSelf: false } && r.AudioPergunta != null, $"round {r.NomeRodada} needs a hidden screen and a question");
            // A row whose answers lack the right word gives 0 here, and one that repeats it gives
            // 2; either stops the build.
            var certas = r.Respostas.Count(b => b.Get<Button>()!.OnClick.BoundNames.Contains($"clicouBT({Game6DIC_Principal.Certo})"));
            ConteudoConferido.Exige(cena, certas == 1 && r.Respostas.Length > 1, $"round {r.NomeRodada} has {certas} right answers among {r.Respostas.Length}");
        }
    }
}
