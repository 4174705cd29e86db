using System.Globalization;
using App.Common.Language;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// Dictation 3's scene: two stages of two screens of toys. The questions come in a fixed order, so
/// the screens are written down in the order they are shown: with two screens a stage the start's
/// cyclic shuffle always swaps them, and each stage lists its screens the other way round.
/// </summary>
public static class CenaDitado3
{
    public const float DuracaoDaPergunta = 1.8f;
    public const int TelasPorEtapa = 2;

    private sealed record Tela(string Pede, string[] Figuras);

    /// <summary>The screens in the order the child meets them; the k-th asks the k-th question.</summary>
    private static readonly Tela[] Mostradas =
    [
        new("ball", ["doll", "ball", "car"]),
        new("kite", ["kite", "train", "ball"]),
        new("teddy bear", ["car", "doll", "teddy bear"]),
        new("train", ["train", "kite", "teddy bear"]),
    ];

    public static readonly Texto3 Instrucao = new(
        "Toque em ♪ para ouvir e toque no brinquedo",
        "Tap ♪ to listen, then tap the toy",
        "Toca ♪ para escuchar y toca el juguete");

    public static string Pergunta(string brinquedo) => $"Where is the {brinquedo}?";

    public static void Build(SceneBuilder cena)
    {
        var m = YellowGames.Moldura(cena, nameof(Game3DIC_Principal), "fundoEspera", Instrucao);
        var jogo = m.Controle.Add<Game3DIC_Principal>();
        jogo.fundoEspera = m.Bloqueio;
        jogo.tocador = m.Fonte;
        jogo.acAcerto = m.Acerto;
        jogo.acErro = m.Erro;
        TelaMarcada.ControleDaPergunta(m, jogo.tocarPergunta);
        jogo.acPerg = Mostradas
            .Select((t, k) => MolduraDeJogo.Clipe(cena.Game, "ditado3/pergunta" + k.ToString(CultureInfo.InvariantCulture), DuracaoDaPergunta, Pergunta(t.Pede)))
            .ToArray();

        jogo.rod1 = m.Conteudo.Group("rod1");
        jogo.rod2 = m.Conteudo.Group("rod2", active: false);
        jogo.exercicios1 = Etapa(jogo, jogo.rod1, 0);
        jogo.exercicios2 = Etapa(jogo, jogo.rod2, 1);
        Confere(cena, jogo);
    }

    /// <summary>A stage's screens, listed the other way round from the order they are shown in.</summary>
    private static SceneObject[] Etapa(Game3DIC_Principal jogo, SceneObject container, int etapa)
    {
        var telas = new SceneObject[TelasPorEtapa];
        for (int i = 0; i < TelasPorEtapa; i++)
        {
            int k = etapa * TelasPorEtapa + i;
            var t = Mostradas[k];
            var figuras = t.Figuras.Select(p => (Numero: Array.IndexOf(Brinquedos, p), Palavra: p)).ToList();
            telas[TelasPorEtapa - 1 - i] = TelaMarcada.Monta(container, "exercicio" + k.ToString(CultureInfo.InvariantCulture),
                figuras, certa: Array.IndexOf(Brinquedos, t.Pede), jogo.setaIdImg, jogo.testarAcerto);
        }
        return telas;
    }

    /// <summary>Every toy has one picture number, on whichever screen it appears.</summary>
    private static readonly string[] Brinquedos = Mostradas.SelectMany(t => t.Figuras).Distinct().ToArray();

    /// <summary>The screens in the order the game shows them once the start has swapped each stage's two.</summary>
    public static SceneObject[] OrdemMostrada(Game3DIC_Principal jogo) =>
        [jogo.exercicios1[1], jogo.exercicios1[0], jogo.exercicios2[1], jogo.exercicios2[0]];

    private static void Confere(SceneBuilder cena, Game3DIC_Principal jogo)
    {
        // A third screen in a stage would never be shown, and the shuffle would no longer only swap.
        ConteudoConferido.Exige(cena, jogo.exercicios1.Length == TelasPorEtapa && jogo.exercicios2.Length == TelasPorEtapa,
            $"each stage needs exactly {TelasPorEtapa} screens, not {jogo.exercicios1.Length} and {jogo.exercicios2.Length}");
        ConteudoConferido.Exige(cena, jogo.acPerg.Length == Game3DIC_Principal.Acertos,
            $"{jogo.acPerg.Length} questions for {Game3DIC_Principal.Acertos} screens");
        ConteudoConferido.Exige(cena, jogo.exercicios1.All(t => t.IsDescendantOf(jogo.rod1!)) && jogo.exercicios2.All(t => t.IsDescendantOf(jogo.rod2!)),
            "each stage's screens lie in its container");
        var mostradas = OrdemMostrada(jogo);
        for (int k = 0; k < mostradas.Length; k++) TelaMarcada.Confere(cena, mostradas[k], jogo.acPerg[k]);
    }
}
