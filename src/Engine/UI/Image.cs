using System.Numerics;

namespace Engine.UI;

public enum ImageType { Simple, Sliced, Tiled, Filled }
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>A sprite (or a flat colour when it has none) drawn in an interface rectangle.</summary>
public sealed class Image : Graphic
{
    private float _fill = 1f;
    private Sprite? _sprite;
    private float _alphaHitThreshold;

    public Sprite? Sprite
    {
        get => _sprite;
        set { if (_sprite != value) { _sprite = value; HitSettingChanged(); } }
    }
    public ImageType Type { get; set => SetLook(ref field, value); } = ImageType.Simple;
    public FillMethod FillMethod { get; set => SetLook(ref field, value); } = FillMethod.Horizontal;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set => SetLook(ref field, value); }
    public bool FillClockwise { get; set => SetLook(ref field, value); } = true;
    public bool PreserveAspect { get; set => SetLook(ref field, value); }
    /// <summary>Taps hit only where the sprite's alpha reaches this (0: the whole rectangle).</summary>
    public float AlphaHitThreshold
    {
        get => _alphaHitThreshold;
        set { if (_alphaHitThreshold != value) HitSettingChanged(); _alphaHitThreshold = value; }
    }

    public float FillAmount
    {
        get => _fill;
        set => SetLook(ref _fill, Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f));
    }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        Owner.SetSize(Sprite.Region.Width, Sprite.Region.Height);
    }

    public override bool HitTest(Vector2 screenPoint)
    {
        if (!base.HitTest(screenPoint)) return false;
        if (AlphaHitThreshold <= 0 || Sprite is null) return true;
        var local = Owner.InverseTransformPoint(screenPoint);
        var r = Owner.LocalRect;
        float u = r.Width <= 0 ? 0 : (local.X - r.X) / r.Width;
        float v = r.Height <= 0 ? 0 : (local.Y - r.Y) / r.Height;
        return Sprite.AlphaAt(u, v) >= AlphaHitThreshold;
    }
}
