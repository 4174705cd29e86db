using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Common.ScreenFit;

/// <summary>
/// Scrolls a shared picture sideways, wrapped into 0 to 1: every sprite renderer that shows the
/// same picture as its own renderer, and every raw image that shows the same texture as its own
/// raw image, scrolls with it.
/// </summary>
public sealed class textureAnimation : Component
{
    public float scrollSpeed;
    public SpriteRenderer? renderer;
    /// <summary>Its own raw image, on an interface object.</summary>
    public RawImage? imagem;
    public float savedOffset;

    protected override void OnStart()
    {
        renderer = Owner.Get<SpriteRenderer>();
        imagem = Owner.Get<RawImage>();
    }

    protected override void OnUpdate()
    {
        float x = Clock.Time * scrollSpeed % 1f;
        if (x < 0) x += 1f;
        if (renderer?.Sprite is { } picture)
            foreach (var other in Game.FindComponents<SpriteRenderer>())
                if (other.Sprite is { } s && Compartilham(s, picture)) other.TextureOffset = new Vector2(x, 0);
        if (imagem?.Texture is { } textura)
            foreach (var raw in Game.FindComponents<RawImage>())
                if (raw.Texture == textura) raw.UvRect = raw.UvRect with { X = x, Y = 0 };
    }

    /// <summary>Two sprites share a picture when they are one sprite or cut from one texture.</summary>
    private static bool Compartilham(Sprite a, Sprite b) => a == b || (a.Texture != null && a.Texture == b.Texture);
}
