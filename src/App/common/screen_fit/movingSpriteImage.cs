using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Common.ScreenFit;

/// <summary>
/// Scrolls its picture sideways for ever: the texture offset becomes (time × speed, 0), on its
/// sprite renderer or, on an interface object, through its raw image's UV rectangle.
/// </summary>
public sealed class movingSpriteImage : Component
{
    public float scrollSpeed = 0.5f;
    public SpriteRenderer? quadRenderer;

    protected override void OnStart() => quadRenderer = Owner.Get<SpriteRenderer>();

    protected override void OnUpdate()
    {
        var deslocamento = new Vector2(Clock.Time * scrollSpeed, 0);
        if (quadRenderer != null) quadRenderer.TextureOffset = deslocamento;
        if (Owner.Get<RawImage>() is { } raw) raw.UvRect = raw.UvRect with { X = deslocamento.X, Y = 0 };
    }
}
