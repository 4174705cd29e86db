using Engine;
using Engine.UI;

namespace App.Common.ScreenFit;

/// <summary>
/// Scrolls a shared texture sideways, wrapped into 0 to 1: every raw image that shows the same
/// texture scrolls with it.
/// </summary>
public sealed class textureAnimation : Component
{
    public float scrollSpeed;
    public RawImage? renderer;
    public float savedOffset;

    protected override void OnStart() => renderer = Owner.Get<RawImage>();

    protected override void OnUpdate()
    {
        var textura = renderer?.Texture;
        if (textura is null) return;
        float x = Clock.Time * scrollSpeed % 1f;
        if (x < 0) x += 1f;
        foreach (var raw in Game.FindComponents<RawImage>())
            if (raw.Texture == textura) raw.UvRect = raw.UvRect with { X = x, Y = 0 };
    }
}
