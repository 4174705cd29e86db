using App.Common.Shuffles;
using App.Games.Shared;
using Engine;

namespace App.Games.Red;

/// <summary>
/// The Red dictations where a clip names the piece to drag onto its slot: the round order and the
/// pieces shuffled at the start, each question under the blocker, a right drop (its own slot and
/// the piece the round names) hides the piece, then the right clip, 1 s and the next question; the
/// last round won ends the game. A wrong drop never replays the question; the replay control does.
/// </summary>
public abstract class DitadoDeEncaixeVermelho : EncaixeVermelho
{
    public const float EsperaDoAcerto = 1f;

    /// <summary>Round r asks for the piece whose digit third from the end is entry r.</summary>
    public int[] sortRodada;
    /// <summary>The pieces.</summary>
    public List<SceneObject> bts = new();

    protected DitadoDeEncaixeVermelho(int rodadas) => sortRodada = Enumerable.Range(0, rodadas).ToArray();

    protected override void OnStart()
    {
        Randomizar.randomizaNumero(sortRodada);
        Randomizar.randomizaList(bts);
        StartRoutine(tocaSom());
    }

    /// <summary>The replay control.</summary>
    public void chamaTocaSom() => StartRoutine(tocaSom());

    private IEnumerator<Wait> tocaSom()
    {
        if (encaixadas >= sortRodada.Length) yield break;
        Bloqueia(true);
        yield return TocaEEspera(Audio(sortRodada[encaixadas]));
        if (!Kit.Terminou(this)) Bloqueia(false);
    }

    protected override bool Certo(SceneObject bt, SceneObject casa) =>
        base.Certo(bt, casa) && encaixadas < sortRodada.Length && Digito(bt, 3) == sortRodada[encaixadas];

    protected override IEnumerator<Wait> Acertou(SceneObject bt, DragAndDrop2 arrasto, SceneObject casa)
    {
        bt.SetActive(false);
        if (Digito(bt, 3) is { } d) Mostra(d);
        Kit.Toca(Fonte, Som(0));
        yield return Wait.Seconds(EsperaDoAcerto);
        encaixadas += 1;
        if (encaixadas >= sortRodada.Length) Termina();
        else yield return Wait.Run(tocaSom());
    }

    /// <summary>What a right drop of piece <paramref name="d"/> shows besides hiding it.</summary>
    protected virtual void Mostra(int d) { }
}
