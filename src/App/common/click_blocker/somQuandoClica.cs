using Engine;
using Engine.Audio;
using App.Common.Shuffles;

namespace App.Common.ClickBlocker;

/// <summary>A click sound on any press of the screen, at most once every 0.2 s.</summary>
public sealed class somQuandoClica : Component
{
    public const float Pausa = 0.2f;

    public AudioClip? audio;
    public bool tocando;

    protected override void OnUpdate()
    {
        if (tocando || !Game.Input.PointerDown) return;
        tocando = true;
        uteis.TocarSom(audio);
        StartRoutine(Libera());
    }

    private IEnumerator<Wait> Libera()
    {
        yield return Wait.Seconds(Pausa);
        tocando = false;
    }
}
