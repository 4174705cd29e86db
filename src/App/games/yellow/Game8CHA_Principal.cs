/*
 * Paces the answer to a right drop by the clip acAcerto instead of fixed seconds, and ends the
 * Challenge on the fourth.
 */
using App.Games.Shared;
using Engine;

namespace App.Games.Yellow;

/// <summary>Challenge 8: weather pictures onto their slots; four right drops end it.</summary>
public sealed class Game8CHA_Principal : DesafioDeEncaixe
{
    public override int Meta => 4;

    protected override IEnumerator<Wait> Acertou(int acerto)
    {
        Bloqueia(true);
        yield return Kit.Espera(acAcerto);
        yield return Kit.TocaEEspera(tocador, acAcerto);
        Bloqueia(false);
        // Drops 1 to 3 skip this; the fourth waits once more, already unblocked, before Fim.
        if (acerto == Meta)
        {
            yield return Kit.Espera(acAcerto);
            Fim();
        }
        rodadaAtual++;
    }
}
