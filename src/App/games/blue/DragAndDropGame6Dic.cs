using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// The drag of the path guide's animal: it moves with the finger, goes back to where the drag began
/// when the finger lifts, and reports every area tagged "Colisor" it leaves, also while it is being
/// dragged, so the game can follow it along the path. A tap on the animal at rest asks for the word.
/// </summary>
public sealed class DragAndDropGame6Dic : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public const string TagDaArea = "Colisor";
    /// <summary>A tap counts as one on the animal at home when it lies this close to its first place, in x and in y.</summary>
    public const float PertoDeCasa = 10f;

    public bool somenteY;
    public float XFixo;
    /// <summary>Where set, the object goes back after a drag.</summary>
    public SceneObject? Volta;
    public bool cronometro;
    /// <summary>
    /// Where the current drag began, in the parent's space: the canvas is refitted whenever the
    /// window changes size, and a place kept in screen pixels would then be somewhere else.
    /// </summary>
    public Vector3 posIni;
    /// <summary>Where the object stood when first active, in the parent's space.</summary>
    public Vector3 posIni1;
    public bool arrastando;
    /// <summary>Raised on leaving an area; <see cref="colisor"/> holds it.</summary>
    public UiEvent EventoSoltar = new();
    /// <summary>Raised by a tap on the object at home.</summary>
    public UiEvent EventoTocarSom = new();
    public bool PodeArrastar;
    public bool SegueCursor;
    /// <summary>The area just left.</summary>
    public SceneObject? colisor;
    /// <summary>The object's place among its siblings before the drag.</summary>
    public int indexParent;

    protected override void OnCreate()
    {
        Volta = Owner;
        posIni1 = Owner.LocalPosition;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        indexParent = Owner.SiblingIndex;
        Owner.SetAsLastSibling();
        posIni = Owner.LocalPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        arrastando = true;
        if (SegueCursor)
        {
            Owner.Position = new Vector3(e.Position, Owner.Position.Z);
            return;
        }
        var passo = new Vector3(somenteY ? XFixo : e.Delta.X, e.Delta.Y, 0);
        Owner.Position += passo;
    }

    public void OnEndDrag(PointerEvent e)
    {
        arrastando = false;
        Owner.SiblingIndex = indexParent;
        if (Volta != null) Owner.LocalPosition = posIni;
    }

    /// <summary>
    /// A press and release with no drag between: the layer sends no click after a drag, so a
    /// released drag never also asks for the word.
    /// </summary>
    public void OnPointerClick(PointerEvent e)
    {
        var p = Owner.LocalPosition;
        if (MathF.Abs(p.X - posIni1.X) <= PertoDeCasa && MathF.Abs(p.Y - posIni1.Y) <= PertoDeCasa) TocarSom();
    }

    public void TocarSom() => EventoTocarSom.Invoke(Game.Log);

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Tag != TagDaArea) return;
        colisor = other.Owner;
        EventoSoltar.Invoke(Game.Log);
    }
}
