using System.Globalization;
using App.Common.Language;
using App.Games.Blue;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.Games.Red;

/// <summary>
/// Challenge 3 (food): each round asks for one food; the child drags pieces of it onto the plate's
/// empty outlines and hears them counted, leaving the other two foods alone.
/// </summary>
public static class CenaDesafio3
{
    public static readonly Texto3 Instrucao = new(
        "Arraste só a primeira comida para os contornos e conte.",
        "Drag only the food the outlines show and count.",
        "Arrastra solo la comida de los contornos y cuenta.");

    /// <summary>One round: the three foods (the first the right one), how many of each, and what each right piece says.</summary>
    public sealed record Conteudo((string Comida, Color Cor)[] Comidas, int[] Quantidades, string[] Falas);

    public static readonly Conteudo[] Rodadas =
    [
        new([("apple", new(0.92f, 0.35f, 0.32f)), ("bread", new(0.85f, 0.65f, 0.40f)), ("cheese", new(0.98f, 0.85f, 0.35f))],
            [4, 3, 3], ["One apple.", "Two apples.", "Three apples."]),
        new([("banana", new(0.98f, 0.88f, 0.30f)), ("egg", new(0.95f, 0.95f, 0.90f)), ("carrot", new(0.98f, 0.55f, 0.20f))],
            [5, 3, 4], ["One banana.", "Two bananas.", "Three bananas.", "Four bananas."]),
        new([("cookie", new(0.75f, 0.55f, 0.35f)), ("pear", new(0.65f, 0.85f, 0.35f)), ("milk", new(0.90f, 0.95f, 1f))],
            [6, 4, 3], ["One cookie.", "Two cookies.", "Three cookies.", "Four cookies.", "Five cookies."]),
    ];

    public const float LadoDaPeca = 100, LadoDoContorno = 120;
    public const string AreaDosContornos = "colisorPrato";

    public static void Build(SceneBuilder cena)
    {
        Confere(cena.Scene.Name, Rodadas);
        var m = RedGames.Moldura(cena, nameof(Game3ChaRed), "telaBloqueio", Instrucao);
        var jogo = m.Controle.Add<Game3ChaRed>();
        jogo.telaBloqueio = m.Bloqueio;
        jogo.somErro = m.Erro;

        // Wherever a piece is let go on the plate, it counts: one area under every outline.
        var prato = m.Conteudo.Image(AreaDosContornos, Sprite.Placeholder("prato", 1100, 190, "", new Color(1, 1, 1, 0.7f))).Owner;
        prato.At(0, 175, 1100, 190);
        prato.Tag = DragAndDrop2.TagDoColisor;
        FigurasDeJogo.Area(prato);

        for (int r = 0; r < Rodadas.Length; r++)
        {
            var conteudo = Rodadas[r];
            var guarda = m.Conteudo.Group("sombras" + (r + 1), active: false);
            var rodada = new Game3ChaRed.Rodada { guardaSombras = guarda };
            var certa = conteudo.Comidas[0].Comida;
            int n = conteudo.Falas.Length;
            for (int k = 0; k < n; k++)
            {
                var sombra = guarda.Image("sombra" + (r + 1) + "_" + (k + 1), Sprite.Placeholder("contorno_" + certa, LadoDoContorno, LadoDoContorno, "?", CenaDeSombra.CorDaSombra, PlaceholderShape.Circle));
                sombra.RaycastTarget = false;
                sombra.Owner.At((k - (n - 1) / 2f) * (LadoDoContorno + 40), 175, LadoDoContorno, LadoDoContorno);
                rodada.sombras.Add(sombra);
                rodada.audios.Add(MolduraDeJogo.Clipe(cena.Game, $"jogos/vermelho/desafio3/{certa}{k + 1}", 1.2f, conteudo.Falas[k]));
            }
            rodada.imagens = conteudo.Comidas.Select(c => Sprite.Placeholder("comida_" + c.Comida, LadoDaPeca, LadoDaPeca, c.Comida, c.Cor, PlaceholderShape.Circle)).ToList();
            rodada.quantidades = conteudo.Quantidades.ToList();
            jogo.rodadas.Add(rodada);
        }

        // Pieces lie above the plate, so a dragged piece is never hidden under it.
        var linhas = m.Conteudo.Group("linhas");
        for (int j = 0; j < Game3ChaRed.Linhas; j++)
        {
            var linha = linhas.Group("content" + j);
            linha.At(0, 15 - 125 * j, 1000, 110);
            linha.Row(spacing: 24);
            jogo.contents.Add(linha);
        }
        jogo.comida = peca =>
        {
            peca.Add<Image>();
            peca.SetSize(LadoDaPeca, LadoDaPeca);
            FigurasDeJogo.Area(peca);
            peca.Add<DragAndDrop2>();
        };
    }

    /// <summary>
    /// Every round can be finished: enough pieces of its right food for its clips, and as many
    /// outlines as clips; and each round has its three foods.
    /// </summary>
    public static void Confere(string cena, IReadOnlyList<Conteudo> rodadas)
    {
        var falhas = new List<string>();
        if (rodadas.Count != Game3ChaRed.Rodadas) falhas.Add($"{rodadas.Count} rounds for a game of {Game3ChaRed.Rodadas}");
        for (int r = 0; r < rodadas.Count; r++)
        {
            var c = rodadas[r];
            var nome = (r + 1).ToString(CultureInfo.InvariantCulture);
            if (c.Comidas.Length != Game3ChaRed.Linhas || c.Quantidades.Length != Game3ChaRed.Linhas)
                falhas.Add($"round {nome} has {c.Comidas.Length} foods and {c.Quantidades.Length} counts, not {Game3ChaRed.Linhas}");
            if (c.Falas.Length == 0) falhas.Add($"round {nome} has no clip and could never end");
            if (c.Quantidades.Length > 0 && c.Quantidades[0] < c.Falas.Length)
                falhas.Add($"round {nome} makes {c.Quantidades[0]} pieces of its food for {c.Falas.Length} clips");
        }
        ConteudoConferido.Exige(cena, falhas);
    }
}
