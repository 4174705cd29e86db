using System.Numerics;
using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Challenge of lesson 10: four jigsaw puzzles of four pieces in a shuffled order. A placed piece
/// freezes on its slot and the slot's area goes off; the fourth shows the whole picture and says
/// its word; after the fourth puzzle, 2 s, then the end.
/// </summary>
public sealed class Game10Cha : DesafioDeEncaixeAzul
{
    /// <summary>One puzzle: a sprite per piece in piece order, the whole picture and its word.</summary>
    public sealed class QuebraCabeca
    {
        public List<Sprite> imgs = new();
        public Sprite imgCompleta = null!;
        public AudioClip som = null!;
    }

    public int contRodadas;
    public int[] sorteiaRodada = [0, 1, 2, 3];
    public List<Vector3> posImgs = new();
    public List<QuebraCabeca> rodada = new();
    public List<SceneObject> col = new();
    public List<SceneObject> pecas = new();
    public SceneObject imagemCompleta = null!;

    protected override void OnStart()
    {
        Randomizar.randomizaNumero(sorteiaRodada);
        posImgs = pecas.Select(p => p.Position).ToList();
        StartRoutine(ComecaQuebraCabeca());
    }

    private QuebraCabeca? Atual => contRodadas < sorteiaRodada.Length && sorteiaRodada[contRodadas] < rodada.Count
        ? rodada[sorteiaRodada[contRodadas]] : null;

    private IEnumerator<Wait> ComecaQuebraCabeca()
    {
        if (Atual is not { } q) yield break;
        for (int i = 0; i < pecas.Count; i++)
        {
            var peca = pecas[i];
            peca.Position = posImgs[i];
            if (peca.Get<Image>() is { } img && i < q.imgs.Count)
            {
                img.Sprite = q.imgs[i];
                img.SetNativeSize();
                peca.Get<BoxCollider2D>()?.FitToRect();
            }
            if (peca.Get<DragAndDrop2>() is { } arrasto) arrasto.Enabled = true;
        }
        Randomizar.randomizaList(pecas);
        yield return Wait.Seconds(0.2f);
        foreach (var c in col)
            if (c.Get<Collider2D>() is { } area) area.Enabled = true;
        Bloqueia(false);
    }

    protected override IEnumerator<Wait> Acertou(SceneObject bt, DragAndDrop2 arrasto, SceneObject casa)
    {
        bt.Position = casa.Position;
        if (casa.Get<Collider2D>() is { } area) area.Enabled = false;
        arrasto.Enabled = false;
        encaixadas += 1;
        if (encaixadas < 4)
        {
            Kit.Toca(Fonte, Som(2));
            Bloqueia(false);
            yield break;
        }
        var q = Atual;
        if (imagemCompleta.Get<Image>() is { } inteira && q != null) inteira.Sprite = q.imgCompleta;
        imagemCompleta.SetActive(true);
        yield return TocaEEspera(q?.som);
        yield return TocaEEspera(Som(0), 1.5f);
        encaixadas = 0;
        contRodadas += 1;
        if (contRodadas > 3)
        {
            yield return Wait.Seconds(2);
            Termina();
            yield break;
        }
        imagemCompleta.SetActive(false);
        yield return Wait.Run(ComecaQuebraCabeca());
    }
}
