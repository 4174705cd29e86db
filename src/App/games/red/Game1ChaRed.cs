using System.Numerics;
using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace App.Games.Red;

/// <summary>
/// Challenge 1: three pieces onto their slots, then the same three pieces come back with new
/// pictures to the places they first stood at, the slots shuffled again, and three more. A placed
/// piece leaves the screen and says its picture's word; six placed win.
/// </summary>
public sealed class Game1ChaRed : EncaixeVermelho
{
    public const int PorParte = 3;
    public const float TempoDaTroca = 2f;

    /// <summary>No behaviour reads it; the scene's canvas.</summary>
    public SceneObject? CanvasGame;
    /// <summary>The pieces' pictures in the second part, by piece.</summary>
    public Sprite[] imagens = [];
    public bool segundaParte;
    /// <summary>No behaviour reads it.</summary>
    public SceneObject? guardaColisores;
    public List<Vector3> posPecas = new();
    /// <summary>The slots' pictures.</summary>
    public List<SceneObject> imagensCol = new();
    /// <summary>The pieces, in the order of their second-part pictures.</summary>
    public List<SceneObject> pecas = new();

    protected override void OnStart()
    {
        foreach (var peca in pecas) posPecas.Add(peca.Position);
        Randomizar.randomizaList(pecas);
        Randomizar.randomizaList(imagensCol);
    }

    protected override IEnumerator<Wait> Acertou(SceneObject bt, DragAndDrop2 arrasto, SceneObject casa)
    {
        bt.SetActive(false);
        var d = Digito(bt, 1);
        yield return TocaEEspera(Audio(d is { } n ? (segundaParte ? n + 2 : n - 1) : null));
        encaixadas += 1;
        if (encaixadas < PorParte)
        {
            Bloqueia(false);
            yield break;
        }
        if (segundaParte)
        {
            Termina();
            yield break;
        }
        encaixadas = 0;
        segundaParte = true;
        StartRoutine(SomeBts());
    }

    /// <summary>The change to the second part, under the blocker the last drop raised.</summary>
    private IEnumerator<Wait> SomeBts()
    {
        foreach (var col in imagensCol.Take(PorParte)) col.TweenLocalScale(Vector3.Zero, TempoDaTroca).SetEase(Ease.BounceOut);
        yield return Wait.Seconds(TempoDaTroca);
        Randomizar.randomizaList(imagensCol);
        for (int i = 0; i < PorParte && i < pecas.Count; i++)
        {
            var peca = pecas[i];
            if (i < imagens.Length && peca.Get<Image>() is { } img)
            {
                img.Sprite = imagens[i];
                img.SetNativeSize();
            }
            if (i < posPecas.Count) peca.Position = posPecas[i];
            peca.SetActive(true);
        }
        yield return Wait.Run(apareceBts());
    }

    private IEnumerator<Wait> apareceBts()
    {
        foreach (var col in imagensCol.Take(PorParte)) col.TweenLocalScale(Vector3.One, TempoDaTroca).SetEase(Ease.BounceOut);
        yield return Wait.Seconds(TempoDaTroca);
        Bloqueia(false);
    }
}
