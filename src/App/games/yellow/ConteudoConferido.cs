using Engine;

namespace App.Games.Yellow;

/// <summary>
/// A game scene's builder checks its own content against what its controller counts on, and a bad
/// scene fails as it is built, in the tests, never in front of a child.
/// </summary>
internal static class ConteudoConferido
{
    public static void Exige(SceneBuilder cena, bool vale, string regra)
    {
        if (!vale) throw new InvalidOperationException($"scene {cena.Scene.Name}: {regra}");
    }
}
