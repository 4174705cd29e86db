using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;

namespace App.Games.Shared;

/// <summary>
/// A plain drag: the element moves by the pointer's movement, tells <see cref="executaQuandoSolta"/>
/// at every release and, while <see cref="Volta"/> holds, goes back to where the drag began.
/// </summary>
public sealed class DragAndDrop : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public bool somenteY;
    public float XFixo;
    public UiEvent executaQuandoSolta = new();
    public bool Volta = true;
    public Vector3 posIni;

    public void OnBeginDrag(PointerEvent e) => posIni = Owner.Position;

    public void OnDrag(PointerEvent e)
    {
        Owner.SetAsLastSibling();
        Owner.Position += new Vector3(somenteY ? XFixo : e.Delta.X, e.Delta.Y, 0);
    }

    public void OnEndDrag(PointerEvent e)
    {
        executaQuandoSolta.Invoke(Log);
        if (Volta) Owner.Position = posIni;
    }
}
