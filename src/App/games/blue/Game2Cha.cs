using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Challenge of lesson 2: four pieces uncover a scene; each right piece vanishes into its slot,
/// which shows in full, and its word sounds; at four the white cover goes, the mountain tips in
/// while its clip sounds, then the end.
/// </summary>
public sealed class Game2Cha : DesafioDeEncaixeAzul
{
    public SceneObject montanha = null!;
    /// <summary>The word clip of each piece, by piece number.</summary>
    public AudioClip[] audios = [];
    public AudioClip somMontanha = null!;
    public List<SceneObject> imagensCol = new();
    public List<SceneObject> pecas = new();
    public SceneObject FundoBranco = null!;

    protected override void OnStart() => Randomizar.randomizaList(pecas);

    protected override IEnumerator<Wait> Acertou(SceneObject bt, DragAndDrop2 arrasto, SceneObject casa)
    {
        bt.SetActive(false);
        if (casa.Get<Graphic>() is { } g) g.Color = g.Color with { A = 1f };
        arrasto.Enabled = false;
        yield return TocaEEspera(Som(0), 0.5f);
        if (Kit.DigitoFinal(Game, bt.Name) is { } d && d >= 1 && d <= audios.Length)
            yield return TocaEEspera(audios[d - 1]);

        encaixadas += 1;
        if (encaixadas < 4)
        {
            Bloqueia(false);
            yield break;
        }
        FundoBranco.SetActive(false);
        montanha.TweenRotation(new System.Numerics.Vector3(0, 0, 38), 3).SetEase(Ease.QuartIn);
        montanha.TweenLocalPosition(new System.Numerics.Vector3(-220, -660, 0), 3).SetEase(Ease.QuintIn);
        yield return TocaEEspera(somMontanha);
        Termina();
    }
}
