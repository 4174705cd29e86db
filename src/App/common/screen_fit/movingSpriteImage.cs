using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Common.ScreenFit;

/// <summary>
/// Scrolls its picture sideways for ever: the texture offset becomes (time × speed, 0). A raw image
/// shows the offset through its UV rectangle; a sprite renderer keeps it in <see cref="Deslocamento"/>.
/// </summary>
public sealed class movingSpriteImage : Component
{
    public float scrollSpeed = 0.5f;
    public SpriteRenderer? quadRenderer;

    public Vector2 Deslocamento { get; private set; }

    protected override void OnStart() => quadRenderer = Owner.Get<SpriteRenderer>();

    protected override void OnUpdate()
    {
        Deslocamento = new Vector2(Clock.Time * scrollSpeed, 0);
        if (Owner.Get<RawImage>() is { } raw) raw.UvRect = raw.UvRect with { X = Deslocamento.X, Y = 0 };
    }
}
