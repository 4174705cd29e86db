using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// What the parts that pair a sound button with a picture share: the start screen, the wait while a
/// sound button's own clip plays, the confirmation clip under the waiting panel, and the way back.
/// </summary>
public static class SomEFigura
{
    public const int ErrosParaFalhar = 3;

    public static void Comeca(SceneObject? btStart, SceneObject? fundoEspera, SceneObject? objetosJogo)
    {
        Liga(btStart, false);
        Liga(fundoEspera, false);
        Liga(objetosJogo, true);
    }

    public static IEnumerator<Wait> EsperaTocar(SceneObject? fundoEspera, float segundos)
    {
        Liga(fundoEspera, true);
        yield return Wait.Seconds(segundos);
        Liga(fundoEspera, false);
    }

    /// <summary>The confirmation clip under the waiting panel; <paramref name="depois"/> runs when it has ended.</summary>
    public static IEnumerator<Wait> Confirma(SceneObject? fundoEspera, AudioSource? fonte, AudioClip? clip, Action? depois = null)
    {
        Liga(fundoEspera, true);
        yield return Kit.TocaEEspera(fonte, clip);
        depois?.Invoke();
        Liga(fundoEspera, false);
    }

    /// <summary>
    /// The way back leaves as the frame's close control does: the chain's scene goes and the stage
    /// is the child's again. The scene name in CenaChamada may be one a stage never wrote, so it is
    /// not what is unloaded.
    /// </summary>
    public static void Volta(Component parte, Button? fechar)
    {
        if (fechar is { IsAlive: true }) fechar.Press();
        else parte.Log.Info($"{parte.GetType().Name}: no close control to leave by");
    }

    public static void Liga(SceneObject? o, bool ligado)
    {
        if (o is { IsAlive: true }) o.SetActive(ligado);
    }
}
