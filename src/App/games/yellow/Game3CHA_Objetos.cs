/*
 * A tap handled by clicaObjeto starts the word and right clips under the blocker, retires the
 * button and its text, and reports to the Challenge's counter without waiting for the sound.
 */
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>One tappable object of Challenge 3's picture: it says its word once and then retires.</summary>
public sealed class Game3CHA_Objetos : Component
{
    public SceneObject textoObjeto = null!;
    public AudioSource tocador = null!;
    public AudioClip AudioObjeto = null!;
    public AudioClip AudioCerto = null!;
    public AudioClip? AudioErro;
    public SceneObject fundoEspera = null!;
    public Game3CHA_Principal scriptPrincipal = null!;

    public void clicaObjeto()
    {
        StartRoutine(Fala());
        // The counter adds one per call and cannot tell objects apart, so a second tap here would
        // bring the ninth count early.
        if (Owner.Get<Button>() is { } botao) botao.Interactable = false;
        textoObjeto.SetActive(false);
        scriptPrincipal.StartRoutine(scriptPrincipal.checaSeAcabou());
    }

    private IEnumerator<Wait> Fala()
    {
        Kit.Bloqueia(fundoEspera, true);
        yield return Kit.TocaEEspera(tocador, AudioObjeto);
        yield return Kit.TocaEEspera(tocador, AudioCerto);
        Log.Info("CHEGO NO FIM");
        Kit.Bloqueia(fundoEspera, false);
    }
}
