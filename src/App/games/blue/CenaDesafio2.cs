/*
 * Lays out a counting screen where four digit pieces go onto four labelled areas of a scene. Build
 * adds the scenery, the white layer, the areas, the pieces and finally the mountain, and hands
 * them to the controller. Area, piece, colour and clip of one number share an index, so Partes,
 * Cores and the position arrays must keep the same order.
 */
using App.Games.Shared;
using System.Numerics;
using App.Common.Language;
using Engine;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>Challenge of lesson 2 (numbers): drag each number onto the part of the picture with that many things.</summary>
public static class CenaDesafio2
{
    /// <summary>
    /// Build reads only the length of this list; the pieces themselves show the digits 1 to 4.
    /// </summary>
    public static readonly string[] Numeros = ["one", "two", "three", "four"];
    /// <summary>
    /// Each text is both the area's label and the source of its clip: "two birds" gives the name
    /// "licao2/two_birds" and the caption "Two birds!".
    /// </summary>
    public static readonly string[] Partes = ["one sun", "two birds", "three trees", "four flowers"];
    /// <summary>Below the screen until the end, when it tips in from the bottom left.</summary>
    public static readonly Vector2 MontanhaEscondida = new(-220, -1250);

    private static readonly Color[] Cores =
    [
        new(0.98f, 0.80f, 0.25f), new(0.55f, 0.75f, 0.98f), new(0.45f, 0.75f, 0.40f), new(0.95f, 0.55f, 0.75f),
    ];

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixeAzul(cena, 2, new Texto3(
            "Arraste cada número para a parte com tantas coisas.",
            "Drag each number to the part with that many things.",
            "Arrastra cada número a la parte con tantas cosas."));
        var jogo = c.Controlador<Game2Cha>();
        FigurasDeJogo.Figura(c.Conteudo, "Cenario", 0, 60, 1000, 420, "a sunny valley", new Color(0.55f, 0.82f, 0.55f), forma: PlaceholderShape.Box);
        // Same rectangle as the scenery and added right after it, so it lies over the valley but
        // under the areas and pieces.
        jogo.FundoBranco = FigurasDeJogo.Figura(c.Conteudo, "FundoBranco", 0, 60, 1000, 420, "", Color.White, forma: PlaceholderShape.Box);
        var partes = c.Conteudo.Group("partes");
        // Centres of 300 by 160 areas, which stay inside the 1000 by 420 scenery; the pieces' row
        // at y -240 lies below it.
        Vector2[] lugares = [new(-300, 160), new(300, 160), new(-300, -40), new(300, -40)];
        for (int i = 0; i < Partes.Length; i++)
            jogo.imagensCol.Add(c.Casa(partes, "parte" + (i + 1), lugares[i].X, lugares[i].Y, 300, 160, Partes[i], Cores[i] with { A = 0.4f }));
        var pecas = c.Conteudo.Group("pecas");
        float[] xs = [-420, -140, 140, 420];
        for (int i = 0; i < Numeros.Length; i++)
            jogo.pecas.Add(c.Peca(pecas, "peca" + (i + 1), xs[i], -240, 170, 110, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                Cores[i], jogo).Owner);
        // Added after the pieces, so it is drawn over them when it comes in. At 1000 high and
        // centred on y -1250, its top starts at -750.
        jogo.montanha = FigurasDeJogo.Figura(c.Conteudo, "montanha", MontanhaEscondida.X, MontanhaEscondida.Y, 1000, 1000, "mountain",
            new Color(0.55f, 0.50f, 0.60f), forma: PlaceholderShape.Circle);
        jogo.audios = Partes.Select(w => c.Clipe("licao2/" + w.Replace(' ', '_'), 1.2f, char.ToUpperInvariant(w[0]) + w[1..] + "!")).ToArray();
        jogo.somMontanha = c.Clipe("licao2/montanha", 3.0f, "Look! A big mountain!");

        c.Exige(jogo.pecas.Count == 4 && jogo.imagensCol.Count == 4 && jogo.audios.Length == 4, "four pieces, slots and words");
    }
}
