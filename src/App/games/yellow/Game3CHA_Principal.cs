using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Yellow;

/// <summary>
/// Challenge 3: a picture of nine objects; each tapped object counts once, and the ninth ends the
/// game four seconds after its tap, whatever still sounds.
/// </summary>
public sealed class Game3CHA_Principal : Component
{
    public const int TotalDeObjetos = 9;
    public const float EsperaDoFim = 4f;

    public int numRodadas;
    public Game3CHA_Objetos? scriptObjetos;
    public SceneObject fundoEspera = null!;
    public AudioSource tocador = null!;
    public AudioClip AudioErro = null!;

    public void TocarErro() => StartRoutine(Erra());

    private IEnumerator<Wait> Erra()
    {
        Kit.Bloqueia(fundoEspera, true);
        yield return Kit.TocaEEspera(tocador, AudioErro);
        Log.Info("Audio Erro");
        Kit.Bloqueia(fundoEspera, false);
    }

    /// <summary>Counts like an object tap; no control of the scene is bound to it.</summary>
    public void chamaFim() => StartRoutine(checaSeAcabou());

    public IEnumerator<Wait> checaSeAcabou()
    {
        numRodadas += 1;
        if (numRodadas != TotalDeObjetos) yield break;
        yield return Wait.Seconds(EsperaDoFim);
        YellowGames.Conclui(this, "ACABOU");
    }
}
