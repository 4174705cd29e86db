using System.Numerics;
using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Blue;

/// <summary>
/// Challenge of lesson 5: the pieces ride a slowly turning wheel; a clip names a piece and the
/// side it goes to (even items to slot 1, odd items to slot 2), a marker shows that side. Nine
/// rounds in a shuffled order; the end comes right after the ninth right drop.
/// </summary>
public sealed class Game5Cha : DesafioDeEncaixeAzul
{
    public int[] sorteiaRodada = [1, 2, 3, 4, 5, 6, 7, 8, 9];
    /// <summary>Turned about its z axis all the time.</summary>
    public SceneObject content = null!;
    /// <summary>The question clip of item k at index k - 1.</summary>
    public AudioClip[] audios = [];
    public List<SceneObject> pontos = new();
    /// <summary>Entries 2 and 3 are the markers of slot 1 and slot 2.</summary>
    public List<SceneObject> macacos = new();
    public List<SceneObject> bts = new();
    public List<int> index = new();

    private int? Item => encaixadas < sorteiaRodada.Length ? sorteiaRodada[encaixadas] : null;

    protected override void OnUpdate()
    {
        if (content is { IsAlive: true }) content.LocalEulerZ += 10f * Clock.DeltaTime;
    }

    protected override void OnStart()
    {
        Randomizar.randomizaNumero(sorteiaRodada);
        StartRoutine(Rodada());
    }

    private IEnumerator<Wait> Rodada()
    {
        yield return Wait.Seconds(1);
        yield return Wait.Run(Pergunta());
    }

    private IEnumerator<Wait> Pergunta()
    {
        if (Item is not { } item) yield break;
        Bloqueia(true);
        Marca(item);
        yield return TocaEEspera(item - 1 < audios.Length ? audios[item - 1] : null);
        Bloqueia(false);
    }

    private void Marca(int item)
    {
        bool impar = item % 2 == 1;
        if (macacos.Count > 3)
        {
            macacos[3].SetActive(impar);
            macacos[2].SetActive(!impar);
        }
    }

    public void Repetir() => StartRoutine(Pergunta());

    protected override bool Certo(SceneObject bt, SceneObject casa) =>
        Item is { } item && Kit.DigitoFinal(Game, bt.Name) == item && Kit.DigitoFinal(Game, casa.Name) == item % 2 + 1;

    protected override IEnumerator<Wait> Acertou(SceneObject bt, DragAndDrop2 arrasto, SceneObject casa)
    {
        bt.LocalScale = Vector3.Zero;
        arrasto.Enabled = false;
        Kit.Toca(Fonte, Som(0));
        yield return Wait.Seconds(0.03f);
        encaixadas += 1;
        bt.SetActive(false);
        if (encaixadas > 8) Termina();
        else yield return Wait.Run(Rodada());
    }
}
