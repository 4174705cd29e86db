/*
 * Answers each right drop with fixed one-second waits around the right sound while the board is
 * blocked, and ends the Challenge on the fifth.
 */
using App.Games.Shared;
using Engine;

namespace App.Games.Yellow;

/// <summary>Challenge 6: animals onto their slots; five right drops end it.</summary>
public sealed class Game6CHA_Principal : DesafioDeEncaixe
{
    public override int Meta => 5;

    protected override IEnumerator<Wait> Acertou(int acerto)
    {
        Game.Log.Info("ACERTô");
        Bloqueia(true);
        yield return Wait.Seconds(1);
        // Starts the clip without waiting for it; only the next second separates it from
        // unblocking.
        Kit.Toca(tocador, acAcerto);
        yield return Wait.Seconds(1);
        Bloqueia(false);
        if (acerto == Meta)
        {
            yield return Wait.Seconds(1);
            Fim();
        }
        rodadaAtual++;
    }
}
