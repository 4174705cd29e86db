using Engine;

namespace App.Common.ScreenFit;

/// <summary>Keeps the camera's width at <see cref="horizontalResolution"/> ÷ 100 world units on any screen shape.</summary>
public sealed class AjusteResolucao2D : Component
{
    public Camera? EstaCamera;
    public float horizontalResolution = 1280;

    protected override void OnStart() => EstaCamera = Owner.Get<Camera>();

    protected override void OnUpdate()
    {
        if (EstaCamera is null) return;
        float w = Game.Device.ScreenWidth, h = Game.Device.ScreenHeight;
        if (w <= 0 || h <= 0) return;
        EstaCamera.OrthographicSize = horizontalResolution / (w / h) / 200f;
    }
}
