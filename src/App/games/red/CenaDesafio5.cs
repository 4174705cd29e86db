/*
 * Lays out eight fruits and their shadows from one table, each set in two rows of four. Shadow and
 * piece are paired by the index in their names, as in "sombra3" and "bt3_3". Clips are added in
 * the same loop, and the closing checks compare the number of pieces with the controller's Meta
 * and with the clips.
 */
using System.Globalization;
using App.Common.Language;
using Engine;

namespace App.Games.Red;

/// <summary>Challenge 5 (fruit): drag each fruit onto its shadow; a tap on a fruit says its name.</summary>
public static class CenaDesafio5
{
    public static readonly (string Fruta, Color Cor)[] Frutas =
    [
        ("apple", new(0.92f, 0.35f, 0.32f)),
        ("banana", new(0.98f, 0.85f, 0.30f)),
        ("grapes", new(0.70f, 0.50f, 0.90f)),
        ("orange", new(0.98f, 0.62f, 0.25f)),
        ("pear", new(0.70f, 0.85f, 0.35f)),
        ("lemon", new(0.95f, 0.95f, 0.45f)),
        ("cherry", new(0.85f, 0.25f, 0.40f)),
        ("watermelon", new(0.45f, 0.78f, 0.40f)),
    ];

    public static readonly Color Sombra = new(0.72f, 0.72f, 0.76f);

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixeVermelho(cena, nameof(Game5ChaRed), new Texto3(
            "Arraste cada fruta para a sua sombra. Toque numa fruta para ouvir o nome.",
            "Drag each fruit onto its shadow. Tap a fruit to hear its name.",
            "Arrastra cada fruta a su sombra. Toca una fruta para oír su nombre."));
        var jogo = c.Controlador<Game5ChaRed>();
        for (int k = 0; k < Frutas.Length; k++)
        {
            var (fruta, cor) = Frutas[k];
            var n = k.ToString(CultureInfo.InvariantCulture);
            // The remainder picks the column and the quotient the row: k = 5 gives x = -150, with
            // the shadow at y = 50 and the fruit at y = -230.
            float x = -450 + 300 * (k % 4);
            c.Casa("sombra" + n, x, 185 - 135 * (k / 4), 200, 115, fruta, Sombra);
            c.PecaQueFala($"bt{n}_{n}", x, -120 - 110 * (k / 4), 170, 95, fruta, cor, jogo);
            // Appended in the same turn as its piece, so clips follow the order of Frutas.
            jogo.audios = [.. jogo.audios, c.Clipe("licao5/" + fruta, 1.2f, CenaDeEncaixeVermelho.Maiuscula(fruta) + ".")];
        }
        c.Exige(jogo.bts.Count == Game5ChaRed.Meta, $"{Game5ChaRed.Meta} pieces, one for each right drop");
        c.Exige(jogo.audios.Length == jogo.bts.Count, "a clip for every piece");
    }
}
