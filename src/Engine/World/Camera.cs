using System.Numerics;

namespace Engine;

/// <summary>
/// An orthographic camera: it shows a world area of twice its size in height, centred on its
/// object, over the whole screen (or its viewport rectangle, in 0..1 of the screen).
/// </summary>
public sealed class Camera : Component
{
    private float _orthographicSize = 5f;
    private float _depth;
    private RectF _viewport = new(0, 0, 1, 1);

    public float OrthographicSize
    {
        get => _orthographicSize;
        set { if (_orthographicSize != value) HitSettingChanged(); _orthographicSize = value; }
    }
    public Color BackgroundColor { get; set => SetLook(ref field, value); } = new(0.55f, 0.78f, 0.95f);
    public bool ClearBackground { get; set => SetLook(ref field, value); } = true;
    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth
    {
        get => _depth;
        set { if (_depth != value) HitSettingChanged(); _depth = value; }
    }

    public RectF Viewport
    {
        get => _viewport;
        set { if (_viewport != value) HitSettingChanged(); _viewport = value; }
    }

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main(Game game) =>
        AllEnabled(game).OrderBy(c => c.Owner.Tag == "MainCamera" ? 0 : 1).ThenBy(c => c.Depth).FirstOrDefault();

    /// <summary>The enabled cameras of the loaded scenes, in scene order; kept by the game, not searched for.</summary>
    public static IEnumerable<Camera> AllEnabled(Game game) => game.Cameras.InSceneOrder().Where(c => c.IsActiveAndEnabled);

    protected override void OnEnable() => Game.Cameras.Add(this);

    protected override void OnDisable() => Game.Cameras.Remove(this);

    private RectF PixelRect => new(Viewport.X * Game.Device.ScreenWidth, Viewport.Y * Game.Device.ScreenHeight,
        Viewport.Width * Game.Device.ScreenWidth, Viewport.Height * Game.Device.ScreenHeight);

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => PixelRect.Height <= 0 ? 0 : 2 * OrthographicSize / PixelRect.Height;

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var r = PixelRect;
        var c = Owner.Position;
        float u = UnitsPerPixel;
        return new Vector2(c.X + (screen.X - r.Center.X) * u, c.Y + (screen.Y - r.Center.Y) * u);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var r = PixelRect;
        var c = Owner.Position;
        float u = UnitsPerPixel;
        if (u <= 0) return r.Center;
        return new Vector2(r.Center.X + (world.X - c.X) / u, r.Center.Y + (world.Y - c.Y) / u);
    }

    /// <summary>Viewport point (0..1 of this camera's rectangle) to world.</summary>
    public Vector2 ViewportToWorld(Vector2 viewport)
    {
        var r = PixelRect;
        return ScreenToWorld(new Vector2(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height));
    }

    public Vector2 WorldToViewport(Vector2 world)
    {
        var r = PixelRect;
        var s = WorldToScreen(world);
        return new Vector2(r.Width <= 0 ? 0 : (s.X - r.X) / r.Width, r.Height <= 0 ? 0 : (s.Y - r.Y) / r.Height);
    }

    /// <summary>The world rectangle this camera shows.</summary>
    public RectF WorldView
    {
        get
        {
            var a = ViewportToWorld(Vector2.Zero);
            var b = ViewportToWorld(Vector2.One);
            return RectF.FromMinMax(a, b);
        }
    }
}
