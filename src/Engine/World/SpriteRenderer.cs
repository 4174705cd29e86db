using System.Numerics;

namespace Engine;

/// <summary>Draws a sprite in the world at its object's transform.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    private string _sortingLayer = "Default";
    private int _sortingOrder;

    /// <summary>Also decides which of two overlapping colliders a tap reaches.</summary>
    public string SortingLayer
    {
        get => _sortingLayer;
        set { if (_sortingLayer != value) { _sortingLayer = value; HitSettingChanged(); } }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set { if (_sortingOrder != value) { _sortingOrder = value; HitSettingChanged(); } }
    }
    /// <summary>Size in world units when set; else the sprite's own size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>
    /// How far the picture is scrolled inside the renderer's rectangle, in parts of its width and
    /// height: at (0.25, 0) the picture shows from a quarter of its width on and wraps round.
    /// </summary>
    public Vector2 TextureOffset { get; set; }

    public Vector2 DrawSize => Size ?? Sprite?.WorldSize ?? Vector2.One;

    public int SortingLayerIndex => Math.Max(0, Game.SortingLayers.IndexOf(SortingLayer));

    /// <summary>World-space corners' bounds.</summary>
    public RectF Bounds
    {
        get
        {
            var s = DrawSize;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            var m = Owner.WorldMatrix;
            var pts = new[]
            {
                Vector2.Transform(new Vector2(-pivot.X * s.X, -pivot.Y * s.Y), m),
                Vector2.Transform(new Vector2((1 - pivot.X) * s.X, -pivot.Y * s.Y), m),
                Vector2.Transform(new Vector2(-pivot.X * s.X, (1 - pivot.Y) * s.Y), m),
                Vector2.Transform(new Vector2((1 - pivot.X) * s.X, (1 - pivot.Y) * s.Y), m),
            };
            var min = pts.Aggregate(Vector2.Min);
            var max = pts.Aggregate(Vector2.Max);
            return RectF.FromMinMax(min, max);
        }
    }
}
