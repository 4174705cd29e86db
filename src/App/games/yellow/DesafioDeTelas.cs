using App.Common.Shuffles;
using Engine;

namespace App.Games.Yellow;

/// <summary>
/// A drag-to-slot Challenge played over a row of exercise screens, one right drop a screen: the
/// screens are put in a cyclic order and the pieces of each screen trade places at the start, and
/// a right drop below the target shows the next screen.
/// </summary>
public abstract class DesafioDeTelas : DesafioDeEncaixe
{
    public SceneObject[] ExRodada = [];

    /// <summary>The Challenge's groups `Sorteia1`, `Sorteia2`, …, each traded among itself.</summary>
    protected abstract IEnumerable<SceneObject[]> Grupos { get; }

    protected override void AntesDasCasas()
    {
        Randomizar.randomizaQualquerArray(ExRodada);
        foreach (var grupo in Grupos) Randomizar.randomizaGO(grupo);
        ProntoParaJogar();
        if (ExRodada.Length > 0) ExRodada[0].SetActive(true);
    }

    /// <summary>What a Challenge notes between the shuffles and the first screen.</summary>
    protected virtual void ProntoParaJogar() { }

    public void AvancaRodada()
    {
        ExRodada[rodadaAtual].SetActive(true);
        ExRodada[rodadaAtual - 1].SetActive(false);
        NovaTela();
    }

    /// <summary>What a Challenge notes once the next screen shows.</summary>
    protected virtual void NovaTela() { }

    /// <summary>The screen being played.</summary>
    protected SceneObject? TelaAtual => rodadaAtual < ExRodada.Length ? ExRodada[rodadaAtual] : null;
}
