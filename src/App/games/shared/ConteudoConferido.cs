using Engine;

namespace App.Games.Shared;

/// <summary>
/// A game scene's builder checks its own content against what its controller counts on, and a bad
/// scene fails as it is built, in the tests, never in front of a child.
/// </summary>
public static class ConteudoConferido
{
    public static void Exige(SceneBuilder cena, bool vale, string regra) => Exige(cena.Scene.Name, vale, regra);

    public static void Exige(string cena, bool vale, string regra)
    {
        if (!vale) throw new InvalidOperationException($"{cena}: {regra}");
    }

    /// <summary>Every rule a game's own check found broken, in one failure.</summary>
    public static void Exige(string cena, IEnumerable<string> falhas)
    {
        var lista = falhas.ToList();
        Exige(cena, lista.Count == 0, string.Join("; ", lista));
    }
}
