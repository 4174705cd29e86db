using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.UI;

namespace App.Games.Shared;

/// <summary>
/// The one drag behaviour of every book's draggable pictures: the piece follows the finger (or only
/// its vertical movement, or sits under it), goes back where the drag began when the finger lifts,
/// and the slot tagged "Colisor" it leaves on that way back is the drop. Each book reports the drop
/// its own way (<see cref="Reporta"/>); right and wrong are the games' business.
/// </summary>
public abstract class ArrastoComSoltura : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The tag of every area a piece can be dropped on.</summary>
    public const string TagDoColisor = "Colisor";

    /// <summary>The tag of the areas this piece is dropped on; a few games spell it their own way.</summary>
    protected virtual string TagDasCasas => TagDoColisor;

    public bool somenteY;
    public float XFixo;
    /// <summary>The piece goes back at the release only while this is set.</summary>
    public SceneObject? Volta;
    public Vector3 posIni;
    public bool arrastando;
    public UiEvent EventoSoltar = new();
    public UiEvent EventoTocarSom = new();
    public bool SegueCursor;

    // The release latch. Only the areas left in the first fixed step after this piece's own release
    // count, and of those only the one nearest the piece's centre where it was let go: a game that
    // moves, hides or switches off a piece or a slot later makes exits too, and a piece let go over
    // two slots is still one answer.
    private float _passoDaSoltura = float.NaN;
    private Vector2 _ondeSoltou;
    private readonly List<SceneObject> _deixadas = new();
    private Routine? _julgamento;

    public void TocarSom() => EventoTocarSom.Invoke(Log);

    public virtual void OnBeginDrag(PointerEvent e)
    {
        Owner.SetAsLastSibling();
        posIni = Owner.Position;
    }

    public virtual void OnDrag(PointerEvent e)
    {
        arrastando = true;
        Move(e);
    }

    protected void Move(PointerEvent e)
    {
        if (SegueCursor)
        {
            Owner.Position = new Vector3(e.Position, 0);
            return;
        }
        Owner.Position += new Vector3(somenteY ? XFixo : e.Delta.X, e.Delta.Y, 0);
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        arrastando = false;
        if (Volta is null) return;
        ArmaSoltura();
        VaiParaCasa();
    }

    // A piece switched off in the middle of a drag hears no release: it goes home as if let go
    // away from every slot, so it never stays stuck under the finger's last place.
    protected override void OnDisable()
    {
        if (!arrastando) return;
        arrastando = false;
        if (Volta is not null) VaiParaCasa();
    }

    protected virtual void VaiParaCasa() => Owner.Position = posIni;

    /// <summary>Tells the game which slot the piece was dropped on.</summary>
    protected abstract void Reporta(SceneObject casa);

    private void ArmaSoltura()
    {
        StopRoutine(_julgamento);
        _deixadas.Clear();
        _ondeSoltou = Centro(Owner);
        // The game adds the fixed step the same way, so the first step after this one is this very value.
        _passoDaSoltura = Clock.FixedTime + Clock.FixedDeltaTime;
        _julgamento = StartRoutine(Julga(_passoDaSoltura));
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        // Areas left while the finger still holds the piece are no drop.
        if (arrastando || other.Owner.Tag != TagDasCasas) return;
        if (Clock.FixedTime != _passoDaSoltura) return;
        if (!_deixadas.Contains(other.Owner)) _deixadas.Add(other.Owner);
    }

    // Routines run after the frame's fixed steps, so once the step after the release has come, every
    // area it saw the piece leave has been heard.
    private IEnumerator<Wait> Julga(float passo)
    {
        yield return Wait.Until(() => Clock.FixedTime >= passo);
        _passoDaSoltura = float.NaN;
        var casa = _deixadas.Where(c => c.IsAlive).OrderBy(c => Vector2.Distance(Centro(c), _ondeSoltou)).FirstOrDefault();
        _deixadas.Clear();
        _julgamento = null;
        if (casa is not null) Reporta(casa);
    }

    /// <summary>Where an object stands for the nearest-slot rule: its rectangle's centre, or its position.</summary>
    public static Vector2 Centro(SceneObject o) =>
        o.Rect != null ? o.WorldRect.Center : new Vector2(o.Position.X, o.Position.Y);
}
