using System.Numerics;
using Engine;

namespace App.Worlds.Shared;

/// <summary>
/// Keeps the main camera inside a background picture: the camera shows as much of it as the
/// screen's shape allows and its object is clamped so no edge of the picture is passed.
/// </summary>
public sealed class Camera2D : Component
{
    public SceneObject? Area;
    public Sprite? Sprite;
    public float PixelUnits;
    public Vector2 Size;
    public Vector2 Offset;
    public float Left, Right, Top, Bottom;
    public float MaxZoom, MinZoom = 1;

    private Camera? Principal => Camera.Main(Game);

    protected override void OnStart()
    {
        var figura = Area?.Get<SpriteRenderer>();
        Sprite = figura?.Sprite;
        if (Area is null || figura is null || Sprite is null) return;
        var mundo = figura.DrawSize;
        PixelUnits = mundo.X <= 0 ? Sprite.PixelsPerUnit : Sprite.Region.Width / mundo.X;
        Size = new Vector2(Area.LocalScale.X * Sprite.Region.Width / PixelUnits, Area.LocalScale.Y * Sprite.Region.Height / PixelUnits);
        Offset = new Vector2(Area.Position.X, Area.Position.Y);
        Atualiza();
        if (Principal is { } camera)
        {
            var centro = camera.ViewportToWorld(new Vector2(0.5f, 0.5f));
            Owner.Position += new Vector3(Area.Position.X - centro.X, Area.Position.Y - centro.Y, 0);
        }
    }

    protected override void OnUpdate() => Atualiza();

    protected override void OnLateUpdate()
    {
        if (Size == Vector2.Zero) return;
        var p = Owner.Position;
        Owner.Position = new Vector3(Math.Clamp(p.X, MathF.Min(Left, Right), MathF.Max(Left, Right)),
            Math.Clamp(p.Y, MathF.Min(Bottom, Top), MathF.Max(Bottom, Top)), p.Z);
    }

    private void Atualiza()
    {
        if (Size.X <= 0 || Size.Y <= 0 || Principal is not { } camera) return;
        float w = Game.Device.ScreenWidth, h = Game.Device.ScreenHeight;
        float a = w / Size.X, b = h / Size.Y;
        MaxZoom = b / a > a / b ? Size.Y / 2 : Size.Y / 2 / (a / b);
        camera.OrthographicSize = MaxZoom;
        float s = camera.OrthographicSize, r = w / h;
        Left = Offset.X + s * r - Size.X / 2;
        Right = Offset.X + Size.X / 2 - s * r;
        Top = Offset.Y + Size.Y / 2 - s;
        Bottom = Offset.Y + s - Size.Y / 2;
    }

    /// <summary>Zooms by a step within the limits; the next refresh sets the widest view again.</summary>
    public void Zoom(float value)
    {
        if (Principal is { } camera) camera.OrthographicSize = Math.Clamp(camera.OrthographicSize + value, MinZoom, MaxZoom);
    }
}
