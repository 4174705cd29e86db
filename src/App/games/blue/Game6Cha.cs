using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Blue;

/// <summary>
/// Challenge of lesson 6: a clip names a toy, the child drags that toy onto the box; any slot takes
/// the right piece. Four rounds in a shuffled order, then 3 s, then the end.
/// </summary>
public sealed class Game6Cha : DesafioDeEncaixeAzul
{
    public int[] sorteiaRodada = [0, 1, 2, 3];
    /// <summary>The question clip of each item, by item number.</summary>
    public AudioClip[] audios = [];
    public List<SceneObject> bts = new();

    protected override void OnStart()
    {
        Randomizar.randomizaList(bts);
        Randomizar.randomizaNumero(sorteiaRodada);
        ChamaNovaRodada();
    }

    public void ChamaNovaRodada() => StartRoutine(NovaRodada());

    private IEnumerator<Wait> NovaRodada()
    {
        yield return Wait.Seconds(1);
        yield return Wait.Run(TocaSom());
    }

    /// <summary>The current question, with the blocker up while it sounds.</summary>
    public IEnumerator<Wait> TocaSom()
    {
        if (encaixadas >= sorteiaRodada.Length) yield break;
        Bloqueia(true);
        yield return TocaEEspera(audios[sorteiaRodada[encaixadas]]);
        Bloqueia(false);
    }

    public void Repetir() => StartRoutine(TocaSom());

    // Pieces are numbered 1 to 4: item number + 1.
    protected override bool Certo(SceneObject bt, SceneObject casa) =>
        encaixadas < sorteiaRodada.Length && Kit.DigitoFinal(Game, bt.Name) == sorteiaRodada[encaixadas] + 1;

    protected override IEnumerator<Wait> Acertou(SceneObject bt, DragAndDrop2 arrasto, SceneObject casa)
    {
        Encaixa(bt, arrasto, casa);
        Kit.Toca(Fonte, Som(0));
        yield return Wait.Seconds(3);
        encaixadas += 1;
        bt.SetActive(false);
        if (encaixadas > 3) Termina();
        else ChamaNovaRodada();
    }
}
