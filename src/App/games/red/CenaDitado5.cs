using System.Globalization;
using App.Common.Language;
using Engine;

namespace App.Games.Red;

/// <summary>Dictation 5 (animals): hear three animals and put them on the board in the order heard; an animal may come on two boards.</summary>
public static class CenaDitado5
{
    /// <summary>The animals by picture number.</summary>
    public static readonly (string Animal, Color Cor)[] Animais =
    [
        ("cat", new(0.98f, 0.75f, 0.45f)),
        ("dog", new(0.85f, 0.65f, 0.45f)),
        ("fish", new(0.55f, 0.75f, 0.98f)),
        ("bird", new(0.98f, 0.85f, 0.35f)),
        ("frog", new(0.55f, 0.85f, 0.45f)),
        ("duck", new(0.95f, 0.95f, 0.55f)),
        ("cow", new(0.90f, 0.90f, 0.90f)),
    ];

    public static void Build(SceneBuilder cena)
    {
        var ordens = new Game5DicRed().sequenciasCorretas;
        var figuras = new List<(string, string, Color)>();
        for (int n = 0; n < Animais.Length; n++)
        {
            // A flag for each of boards 2, 1 and 0, the last character being board 0's.
            string marcas = string.Concat(Enumerable.Range(0, 3).Reverse().Select(q => ordens[q].Contains(n) ? '1' : '0'));
            figuras.Add((string.Create(CultureInfo.InvariantCulture, $"fig{n}_{marcas}"), Animais[n].Animal, Animais[n].Cor));
        }
        var frases = ordens.Select(o => $"The {Animais[o[0]].Animal}, the {Animais[o[1]].Animal} and the {Animais[o[2]].Animal}.").ToArray();
        CenaDeQuadroVermelho.Monta<Game5DicRed>(cena, new Texto3(
            "Ouça e coloque os animais no quadro na ordem em que você ouviu. Depois, OK.",
            "Listen and put the animals on the board in the order you hear them. Then OK.",
            "Escucha y pon los animales en el tablero en el orden que oyes. Luego, OK."), [.. figuras], frases, "ditado5");
    }
}
