/*
 * Plays the right sound under a block after each right drop, then moves on to the next of five
 * screens or, on the fifth drop, ends the game.
 */
using App.Games.Shared;
using Engine;

namespace App.Games.Yellow;

/// <summary>Challenge 9: party things, one right drop on each of five exercise screens.</summary>
public sealed class Game9CHA_Principal : DesafioDeTelas
{
    public SceneObject[] Sorteia1 = [], Sorteia2 = [], Sorteia3 = [], Sorteia4 = [], Sorteia5 = [];

    public override int Meta => 5;

    protected override IEnumerable<SceneObject[]> Grupos => [Sorteia1, Sorteia2, Sorteia3, Sorteia4, Sorteia5];

    protected override void ProntoParaJogar() => Game.Log.Info("aqui chegou fio");

    protected override void NovaTela() => Game.Log.Info("aqui chegou " + rodadaAtual);

    protected override IEnumerator<Wait> Acertou(int acerto)
    {
        Bloqueia(true);
        yield return Kit.Espera(acAcerto);
        yield return Kit.TocaEEspera(tocador, acAcerto);
        Bloqueia(false);
        if (acerto < Meta)
        {
            // Raised before AvancaRodada, so anything that call reads from it is already the new
            // value.
            rodadaAtual++;
            AvancaRodada();
            // Without this exit, drops 1 to 4 would run on into Fim.
            yield break;
        }
        yield return Kit.Espera(acAcerto);
        Fim();
    }
}
