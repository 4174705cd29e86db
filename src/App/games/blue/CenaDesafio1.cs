/*
 * Lays out a drag-and-match screen where eight pictures go onto eight slots, two per colour. Build
 * gets the frame and controller from CenaDeEncaixeAzul, then walks Conjuntos once, filling the
 * controller's slot, piece and clip lists together. Slot and piece of one thing share an index,
 * and a clip has its set's index, so the order of Conjuntos fixes the order of all three lists.
 */
using App.Games.Shared;
using App.Common.Language;
using Engine;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>Challenge of lesson 1 (colours): drag each thing onto its place; two things make a colour's set.</summary>
public static class CenaDesafio1
{
    /// <summary>The four colours, each with its two things.</summary>
    public static readonly (string Cor, Color Tom, string[] Coisas)[] Conjuntos =
    [
        ("red", new(0.92f, 0.35f, 0.32f), ["apple", "strawberry"]),
        ("yellow", new(0.98f, 0.85f, 0.30f), ["banana", "lemon"]),
        ("green", new(0.45f, 0.78f, 0.40f), ["frog", "leaf"]),
        ("blue", new(0.40f, 0.62f, 0.98f), ["whale", "blueberry"]),
    ];

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixeAzul(cena, 1, new Texto3(
            "Arraste cada figura para o seu lugar.",
            "Drag each picture to its place.",
            "Arrastra cada figura a su lugar."));
        // Made before the pieces, because Peca binds each drop to this controller.
        var jogo = c.Controlador<Game1Cha>();
        var pecas = c.Conteudo.Group("pecas");
        float[] xs = [-450, -150, 150, 450];
        int n = 0;
        for (int s = 0; s < Conjuntos.Length; s++)
        {
            var (cor, tom, coisas) = Conjuntos[s];
            var conjunto = c.Conteudo.Group("conjunto" + (s + 1));
            foreach (var coisa in coisas)
            {
                n++;
                // The zero-based index gives column i % 4 and row i / 4: "leaf" has n = 6, i = 5,
                // so column 1 (x -150), row 1, slot y 40 and piece y -245.
                int i = n - 1;
                jogo.imagensCol.Add(c.Casa(conjunto, "casa" + n, xs[i % 4], 185 - 145 * (i / 4), 250, 120, coisa,
                    FigurasDeJogo.Palido(tom)));
                jogo.pecas.Add(c.Peca(pecas, "peca" + n, xs[i % 4], -125 - 120 * (i / 4), 210, 100, coisa, tom, jogo).Owner);
            }
            jogo.audios = [.. jogo.audios, c.Clipe("licao1/" + cor, 1.8f, $"{Maiuscula(cor)}! The {coisas[0]} and the {coisas[1]} are {cor}.")];
        }
        // Pieces lie above every slot, so a dragged or placed piece is never hidden under one.
        pecas.SetAsLastSibling();

        c.Exige(jogo.pecas.Count == 8 && jogo.imagensCol.Count == 8, "eight pieces and eight slots");
        // The set count lives in the controller too, so a fifth colour here needs a matching
        // change there.
        c.Exige(jogo.audios.Length == jogo.conjuntos.Length, "a clip for every set");
    }

    private static string Maiuscula(string s) => char.ToUpperInvariant(s[0]) + s[1..];
}
