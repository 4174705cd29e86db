using System.Numerics;
using Engine;
using Engine.Tweening;

namespace App.Worlds.Adventure;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>A decoration that hops in place, twenty hops a cycle, with a scale pulse at each end of the cycle.</summary>
public sealed class danca : Component
#pragma warning restore CS8981
{
    public const float TempoPulo = 0.3f;
    /// <summary>The heights of one cycle's hops, in order.</summary>
    public static readonly float[] Alturas = [0.3f, 0, 0.09f, 0, 0.3f, 0, 0.09f, 0, 0.3f, 0, 0.3f, 0, 0.09f, 0, 0.3f, 0, 0.09f, 0, 0.3f, 0];

    public Vector3 posIni;
    public Ease tipoAnimacao = Ease.BackInOut;
    /// <summary>Upper bound of the random wait before the first cycle only.</summary>
    public float espera;
    public bool temPulinho = true;

    protected override void OnStart() => StartRoutine(Ciclos());

    private IEnumerator<Wait> Ciclos()
    {
        while (true)
        {
            posIni = Owner.LocalPosition;
            yield return Wait.Seconds(Game.Random.Range(0f, espera));
            espera = 0;
            if (temPulinho) Owner.TweenLocalScale(Vector3.One, 0.4f).SetEase(tipoAnimacao);
            foreach (var h in Alturas)
            {
                Owner.TweenLocalPosition(posIni + new Vector3(0, h, 0), TempoPulo);
                yield return Wait.Seconds(TempoPulo);
            }
            if (temPulinho)
            {
                Owner.TweenLocalScale(new Vector3(1.5f, 1.5f, 1.5f), 0.3f).SetEase(tipoAnimacao);
                yield return Wait.Seconds(0.3f);
            }
        }
    }
}
