using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Root of an interface. It covers the screen and scales its contents from a reference
/// resolution, matching the screen's width, height or a blend of both.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;
    private Vector2 _referenceResolution = new(1280, 720);
    private float _matchWidthOrHeight = 0.5f;
    private bool _scaleWithScreen = true;

    public int SortOrder
    {
        get => _sortOrder;
        set { if (_sortOrder != value) { _sortOrder = value; HitSettingChanged(); } }
    }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set { if (_referenceResolution != value) HitSettingChanged(); _referenceResolution = value; }
    }

    /// <summary>0 matches width, 1 matches height.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set { if (_matchWidthOrHeight != value) HitSettingChanged(); _matchWidthOrHeight = value; }
    }

    public bool ScaleWithScreen
    {
        get => _scaleWithScreen;
        set { if (_scaleWithScreen != value) { _scaleWithScreen = value; HitSettingChanged(); } }
    }

    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Fits the canvas to the current screen size.</summary>
    public void Refresh()
    {
        if (Owner.Parent?.Rect != null) return; // a nested canvas lives inside its parent's space
        float w = Math.Max(1, Game.Device.ScreenWidth), h = Math.Max(1, Game.Device.ScreenHeight);
        float sf = 1f;
        if (ScaleWithScreen)
        {
            var lw = MathF.Log2(w / ReferenceResolution.X);
            var lh = MathF.Log2(h / ReferenceResolution.Y);
            sf = MathF.Pow(2, lw + (lh - lw) * MatchWidthOrHeight);
        }
        ScaleFactor = sf;
        var rect = Owner.Rect!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(w / sf, h / sf);
        Owner.LocalScale = new Vector3(sf, sf, 1);
        Owner.LocalEulerAngles = Vector3.Zero;
        Owner.LocalPosition = new Vector3(w / 2, h / 2, 0);
    }

    protected override void OnCreate() => Refresh();
    protected override void OnEnable() => Game.Canvases.Add(this);
    protected override void OnDisable() => Game.Canvases.Remove(this);
    protected override void OnLateUpdate() => Refresh();

    /// <summary>Screen pixels to this canvas's units (from its centre, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => Owner.InverseTransformPoint(screen);
}
