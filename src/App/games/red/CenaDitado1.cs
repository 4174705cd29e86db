/*
 * Flattens three boards of three words into nine named pictures and makes one sentence for each
 * board, then hands both to CenaDeQuadroVermelho.Monta with the controller's type.
 */
using System.Globalization;
using App.Common.Language;
using Engine;

namespace App.Games.Red;

/// <summary>Dictation 1: hear three words and put their pictures on the board in the order heard.</summary>
public static class CenaDitado1
{
    /// <summary>Each board's three words, in the order they are said.</summary>
    public static readonly string[][] Quadros =
    [
        ["mother", "father", "baby"],
        ["apple", "banana", "orange"],
        ["cat", "dog", "bird"],
    ];

    /// <summary>
    /// Indexed by board, so a new board needs a colour here too, or Build throws when it reaches
    /// it.
    /// </summary>
    private static readonly Color[] Cores = [new(0.95f, 0.62f, 0.80f), new(0.98f, 0.85f, 0.35f), new(0.55f, 0.75f, 0.98f)];

    public static void Build(SceneBuilder cena)
    {
        var figuras = new List<(string, string, Color)>();
        // The name puts the place before the board: "orange", third on the second board, becomes
        // "fig2_1".
        for (int q = 0; q < Quadros.Length; q++)
            for (int p = 0; p < Quadros[q].Length; p++)
                figuras.Add((string.Create(CultureInfo.InvariantCulture, $"fig{p}_{q}"), Quadros[q][p], Cores[q]));
        // Reads exactly three words: a shorter board throws, and a fourth word would be shown but
        // not said.
        var frases = Quadros.Select(q => $"The {q[0]}, the {q[1]} and the {q[2]}.").ToArray();
        CenaDeQuadroVermelho.Monta<Game1DicRed>(cena, new Texto3(
            "Ouça e coloque as figuras no quadro na ordem em que você ouviu. Depois, OK.",
            "Listen and put the pictures on the board in the order you hear them. Then OK.",
            "Escucha y pon las figuras en el tablero en el orden que oyes. Luego, OK."), [.. figuras], frases, "ditado1");
    }
}
