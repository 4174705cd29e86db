using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;

namespace Bench.HeadlessFrames;

/// <summary>An answer piece of a game: follows the pointer while dragged and jumps home on release, noting each slot it leaves, as the games judge drops.</summary>
public sealed class DragPiece : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public int Drops;
    private Vector3 _home;
    private Vector2 _grab;

    public void OnBeginDrag(PointerEvent e)
    {
        _home = Owner.Position;
        _grab = new Vector2(_home.X, _home.Y) - e.Position;
    }

    public void OnDrag(PointerEvent e) => Owner.Position = new Vector3(e.Position + _grab, _home.Z);

    public void OnEndDrag(PointerEvent e) => Owner.Position = _home;

    protected override void OnTriggerExit2D(Collider2D other) => Drops++;
}
