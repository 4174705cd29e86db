using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Challenge of lesson 7: eight pieces complete four pictures of two; a picture shows whole when
/// its second piece lands, and the pair clip sounds when both pieces of a named pair are placed;
/// eight placed, then 2 s, then the end. Each picture's button says its word.
/// </summary>
public sealed class Game7Cha : DesafioDeEncaixeAzul
{
    private static readonly (string, string)[] Pares = [("peca1", "peca2"), ("peca3", "peca4"), ("peca5", "peca6"), ("peca7", "peca8")];

    /// <summary>One clip per picture button.</summary>
    public AudioClip[] audios = [];
    /// <summary>The four picture frames, each holding its two slots; the finished picture follows its frame.</summary>
    public List<SceneObject> imagensCol = new();
    public List<SceneObject> pecas = new();
    public List<SceneObject> imagensCompletas = new();
    public List<int> completos = new();
    public List<string> nomePecasEncaixadas = new();

    protected override void OnStart()
    {
        Randomizar.randomizaList(pecas);
        Randomizar.randomizaList(imagensCol);
        for (int i = 0; i < imagensCompletas.Count && i < imagensCol.Count; i++)
            imagensCompletas[i].Position = imagensCol[i].Position;
        foreach (var p in pecas)
            if (p.Get<Image>() is { } img) img.AlphaHitThreshold = 0.01f;
    }

    public void ChamaTocaSom(int id) => StartRoutine(TocaSom(id));

    private IEnumerator<Wait> TocaSom(int id)
    {
        if (id < 0 || id >= audios.Length) yield break;
        Bloqueia(true);
        yield return TocaEEspera(audios[id]);
        Bloqueia(false);
    }

    protected override IEnumerator<Wait> Acertou(SceneObject bt, DragAndDrop2 arrasto, SceneObject casa)
    {
        var p = casa.Name.Length >= 3 && char.IsAsciiDigit(casa.Name[^3]) ? casa.Name[^3] - '0' : -1;
        if (p < 0) Log.Info($"Game7Cha: \"{casa.Name}\" carries no picture number third from its end");
        Encaixa(bt, arrasto, casa);
        if (p >= 0 && p < completos.Count)
        {
            completos[p] += 1;
            if (completos[p] == 2 && p < imagensCompletas.Count) imagensCompletas[p].SetActive(true);
        }
        yield return TocaEEspera(Som(0));

        encaixadas += 1;
        nomePecasEncaixadas.Add(bt.Name);
        foreach (var (a, b) in Pares)
        {
            var outra = bt.Name == a ? b : bt.Name == b ? a : null;
            if (outra != null && nomePecasEncaixadas.Contains(outra)) yield return TocaEEspera(Som(2));
        }
        if (encaixadas < 8)
        {
            Bloqueia(false);
            yield break;
        }
        yield return Wait.Seconds(2);
        Termina();
    }
}
