using System.Numerics;
using Engine;
using Engine.Input;

namespace App.Worlds.Yellow;

/// <summary>
/// A crab's pup the child drags with a finger. Released, it blinks and jumps back where it
/// started; the crab counts it when it leaves the crab's area, however it left.
/// </summary>
public sealed class ArrastaFilhotesLV : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string Tag = "colisorTipo8LV";

    public Camera? mainCamera;
    public Vector3 posiOriginal;
    public float zAxis;
    public Vector2 clickOffset;

    /// <summary>Drawn this far in front of its resting place while dragged.</summary>
    public const int OrdemAcima = 2;

    private SpriteRenderer? _sprite;
    private int _ordem;

    protected override void OnCreate()
    {
        posiOriginal = Owner.Position;
        zAxis = posiOriginal.Z;
        _sprite = Owner.Get<SpriteRenderer>();
        _ordem = _sprite?.SortingOrder ?? 0;
    }

    private Vector2 Dedo(PointerEvent e) => (mainCamera is { IsActiveAndEnabled: true } c ? c : Camera.Main(Game))?.ScreenToWorld(e.Position) ?? e.Position;

    public void OnBeginDrag(PointerEvent e)
    {
        scriptPlayer.movendoFilhotes = true;
        if (_sprite != null) _sprite.SortingOrder = _ordem + OrdemAcima;
        var p = Owner.Position;
        clickOffset = new Vector2(p.X, p.Y) - Dedo(e);
    }

    public void OnDrag(PointerEvent e) => Owner.Position = new Vector3(Dedo(e) + clickOffset, zAxis);

    public void OnEndDrag(PointerEvent e)
    {
        if (_sprite != null)
        {
            _sprite.SortingOrder = _ordem;
            _sprite.Enabled = false;
        }
        StartRoutine(Reaparece());
        scriptPlayer.movendoFilhotes = false;
        Owner.Position = posiOriginal;
    }

    private IEnumerator<Wait> Reaparece()
    {
        yield return Wait.Seconds(0.3f);
        if (_sprite != null) _sprite.Enabled = true;
    }
}
