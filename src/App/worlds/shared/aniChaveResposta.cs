using System.Numerics;
using Engine;
using Engine.Tweening;

namespace App.Worlds.Shared;

/// <summary>Grows its object from nothing every time it is enabled.</summary>
public sealed class aniChaveResposta : Component
{
    public Ease tipo = Ease.BackOut;

    protected override void OnEnable()
    {
        Owner.LocalScale = Vector3.Zero;
        Owner.TweenLocalScale(new Vector3(1, 1, 0), 0.5f).SetEase(tipo);
    }
}
