using App.Games.Shared;
using Engine;
using Engine.Input;

namespace App.YoungChildren.LessonGames;

/// <summary>
/// What the dragged pictures of the Tollivo lessons share on the drag core: a picture goes home
/// when the finger lifts, and the area tagged "colisor" it leaves on the way home is its drop,
/// judged once by the area it was let go over; an area crossed while still dragging is no drop.
/// </summary>
public abstract class FiguraDeArrastar : ArrastoComSoltura
{
    public const string TagDoQuadro = "colisor";

    /// <summary>Set from the release until the drop has been judged.</summary>
    public bool verifica;

    protected override string TagDasCasas => TagDoQuadro;

    protected override void OnStart() => Volta = Owner;

    public override void OnBeginDrag(PointerEvent e)
    {
        verifica = false;
        base.OnBeginDrag(e);
    }

    public override void OnDrag(PointerEvent e)
    {
        verifica = false;
        base.OnDrag(e);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        verifica = true;
        base.OnEndDrag(e);
    }

    protected sealed override void Reporta(SceneObject casa)
    {
        if (!verifica) return;
        verifica = false;
        Solta(casa);
    }

    /// <summary>The picture was let go over <paramref name="quadro"/>.</summary>
    protected abstract void Solta(SceneObject quadro);
}
