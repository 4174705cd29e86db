using Engine;
using Engine.Tweening;

namespace Desktop.Demo;

/// <summary>Moves its object back and forth along x with an eased, endless tween.</summary>
public sealed class DemoSway : Component
{
    public float FromX { get; set; } = -6f;
    public float ToX { get; set; } = 6f;
    public float Seconds { get; set; } = 3f;

    protected override void OnStart() =>
        Owner.TweenMoveX(ToX, Seconds).SetFrom(FromX).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.SineInOut);
}
