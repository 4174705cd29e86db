using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Blue;

/// <summary>
/// Challenge of lesson 1: eight pieces complete four sets of two; a set's clip sounds when its
/// second piece lands; eight placed, then 2 s, then the end. No question: the child starts at once.
/// </summary>
public sealed class Game1Cha : DesafioDeEncaixeAzul
{
    /// <summary>One clip per set, played when the set is complete.</summary>
    public AudioClip[] audios = [];
    public int[] conjuntos = new int[4];
    public List<SceneObject> imagensCol = new();
    public List<SceneObject> pecas = new();

    protected override void OnStart()
    {
        Randomizar.randomizaList(pecas);
        Randomizar.randomizaList(imagensCol);
    }

    protected override IEnumerator<Wait> Acertou(SceneObject bt, DragAndDrop2 arrasto, SceneObject casa)
    {
        var s = Kit.DigitoFinal(Game, casa.Parent?.Name);
        if (s is >= 1 and <= 4) conjuntos[s.Value - 1] += 1;
        Encaixa(bt, arrasto, casa);
        yield return TocaEEspera(Som(0));
        if (s is >= 1 and <= 4 && conjuntos[s.Value - 1] == 2 && s.Value <= audios.Length)
            yield return TocaEEspera(audios[s.Value - 1]);
        encaixadas += 1;
        if (encaixadas < 8)
        {
            Bloqueia(false);
            yield break;
        }
        yield return Wait.Seconds(2);
        Termina();
    }
}
