using System.Numerics;

namespace Engine;

/// <summary>
/// Screen rectangle of an interface object, relative to its parent's rectangle. The anchored
/// position is what is kept, so a child anchored to a corner stays there when its parent resizes.
/// </summary>
public sealed class RectTransform
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);
}
