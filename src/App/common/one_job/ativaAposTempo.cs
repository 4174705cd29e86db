/*
 * A routine started at creation waits out the delay, then enables the image once.
 */
using Engine;
using Engine.UI;

namespace App.Common.OneJob;

/// <summary>Shows its object's image 8 s after creation.</summary>
public sealed class ativaAposTempo : Component
{
    public const float Espera = 8f;

    protected override void OnCreate() => StartRoutine(Ativa());

    private IEnumerator<Wait> Ativa()
    {
        yield return Wait.Seconds(Espera);
        // Looked up only after the wait; without an Image nothing happens.
        var imagem = Owner.Get<Image>();
        if (imagem != null) imagem.Enabled = true;
    }
}
