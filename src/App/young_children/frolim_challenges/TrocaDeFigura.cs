using Engine;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>The swap the listen-and-tap animations make: the original figure and its stand-in, exactly one of them shown.</summary>
public static class TrocaDeFigura
{
    public static void Troca(SceneObject? original, SceneObject? falso, bool falsoLigado)
    {
        if (original is { IsAlive: true }) original.SetActive(!falsoLigado);
        if (falso is { IsAlive: true }) falso.SetActive(falsoLigado);
    }
}
