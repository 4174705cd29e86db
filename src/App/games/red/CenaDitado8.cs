/*
 * Builds a drag game with eight shadows in two rows and their pieces in two rows below. One pass
 * over Coisas makes slot, piece and clip together, so the index k ties the three, and the round
 * order in sortRodada picks clip and piece by that same number.
 */
using System.Globalization;
using App.Common.Language;
using Engine;

namespace App.Games.Red;

/// <summary>Dictation 8 (school things): hear a word and drag that thing onto its shadow.</summary>
public static class CenaDitado8
{
    public static readonly (string Coisa, Color Cor)[] Coisas =
    [
        ("pen", new(0.40f, 0.62f, 0.98f)),
        ("pencil", new(0.98f, 0.85f, 0.30f)),
        ("book", new(0.92f, 0.35f, 0.32f)),
        ("ruler", new(0.70f, 0.85f, 0.35f)),
        ("eraser", new(0.95f, 0.62f, 0.80f)),
        ("bag", new(0.75f, 0.55f, 0.40f)),
        ("scissors", new(0.70f, 0.50f, 0.90f)),
        ("glue", new(0.98f, 0.62f, 0.25f)),
    ];

    public static void Build(SceneBuilder cena)
    {
        var c = new CenaDeEncaixeVermelho(cena, nameof(Game8DicRed), new Texto3(
            "Ouça e arraste a coisa que você ouviu para a sua sombra.",
            "Listen and drag the thing you hear onto its shadow.",
            "Escucha y arrastra la cosa que oyes a su sombra."));
        var jogo = c.Controlador<Game8DicRed>();
        var repete = c.Moldura.Repete(nameof(Game8DicRed.chamaTocaSom));
        repete.OnClick.AddListener(jogo.chamaTocaSom, nameof(Game8DicRed.chamaTocaSom));
        for (int k = 0; k < Coisas.Length; k++)
        {
            var (coisa, cor) = Coisas[k];
            var n = k.ToString(CultureInfo.InvariantCulture);
            // Four columns: k = 5 falls in column 1, x -140, and row 1, so its shadow sits at y 50
            // and its piece at y -230.
            float x = -420 + 280 * (k % 4);
            c.Casa("sombra" + n, x, 185 - 135 * (k / 4), 200, 115, coisa, CenaDesafio5.Sombra);
            // The round is matched on the digit third from the end, 3 in "bt3_3", so k has to stay
            // a single digit.
            jogo.bts.Add(c.Peca($"bt{n}_{n}", x, -120 - 110 * (k / 4), 170, 95, coisa, cor, jogo).Owner);
            jogo.audios = [.. jogo.audios, c.Clipe("ditado8/" + coisa, 1.2f, $"The {coisa}.")];
        }
        c.Exige(jogo.audios.Length == jogo.sortRodada.Length, $"{jogo.audios.Length} question clips for {jogo.sortRodada.Length} rounds");
        c.Exige(jogo.bts.Count == jogo.sortRodada.Length, "a piece for every round");
    }
}
