using App.Games.Shared;
using Engine;

namespace App.Games.Yellow;

/// <summary>
/// Challenge 10: toys into their cupboards, one right drop on each of ten exercise screens; a
/// closed door covers the screen while the right clip sounds.
/// </summary>
public sealed class Game10CHA_Principal : DesafioDeTelas
{
    public SceneObject[] Sorteia1 = [], Sorteia2 = [], Sorteia3 = [], Sorteia4 = [], Sorteia5 = [],
        Sorteia6 = [], Sorteia7 = [], Sorteia8 = [], Sorteia9 = [], Sorteia10 = [];
    public SceneObject PortaFechada = null!;

    public override int Meta => 10;

    protected override IEnumerable<SceneObject[]> Grupos =>
        [Sorteia1, Sorteia2, Sorteia3, Sorteia4, Sorteia5, Sorteia6, Sorteia7, Sorteia8, Sorteia9, Sorteia10];

    protected override IEnumerator<Wait> Acertou(int acerto)
    {
        Game.Log.Info("ACERTOU");
        PortaFechada.SetActive(true);
        Bloqueia(true);
        yield return Kit.Espera(acAcerto);
        yield return Kit.TocaEEspera(tocador, acAcerto);
        PortaFechada.SetActive(false);
        Bloqueia(false);
        if (acerto < Meta)
        {
            rodadaAtual++;
            AvancaRodada();
            yield break;
        }
        TelaAtual?.SetActive(false);
        yield return Kit.Espera(acAcerto);
        Fim();
    }
}
