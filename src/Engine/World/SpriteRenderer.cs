using System.Numerics;

namespace Engine;

/// <summary>Draws a sprite in the world at its object's transform.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set => SetLook(ref field, value); }
    public Color Color { get; set => SetLook(ref field, value); } = Color.White;
    public bool FlipX { get; set => SetLook(ref field, value); }
    public bool FlipY { get; set => SetLook(ref field, value); }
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
    public Vector2? Size { get; set => SetLook(ref field, value); }

    /// <summary>
    /// How far the picture is scrolled inside the renderer's rectangle, in parts of its width and
    /// height: at (0.25, 0) the picture shows from a quarter of its width on and wraps round.
    /// </summary>
    public Vector2 TextureOffset { get; set => SetLook(ref field, value); }

    /// <summary>The enabled sprite renderers of the loaded scenes, in scene order; kept by the game, not searched for.</summary>
    public static IEnumerable<SpriteRenderer> AllEnabled(Game game) => game.SpriteRenderers.InSceneOrder().Where(r => r.IsActiveAndEnabled);

    protected override void OnEnable() => Game.SpriteRenderers.Add(this);

    protected override void OnDisable() => Game.SpriteRenderers.Remove(this);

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
