using Engine;
using Engine.Input;

namespace App.YoungChildren.LessonGames;

/// <summary>
/// A jigsaw piece of the family lessons on the drag core: "peca&lt;k&gt;" belongs in the slot
/// "col&lt;k&gt;" of the same parent. Let go over its own slot it sits there for good and tells the
/// controller; let go anywhere else it is back where its drag began. A piece let go over two
/// slots is judged once, by the slot it lies most over.
/// </summary>
public abstract class PecaDeQuebraCabeca : FiguraDeArrastar
{
    public const string PrefixoDaPeca = "peca", PrefixoDoEncaixe = "col";
    /// <summary>0 while a piece is held, 1 after a release.</summary>
    public const string FimDrag = "FimDrag";
    public const string FerramentaAtiva = "ferramentaativa";

    public bool cronometro;
    public string nomeObj = "", nomeCol = "";
    public SceneObject? colisorGo;
    public bool volta = true;
    public bool podeArrastar = true;
    public JogoDeQuebraCabeca? scriptPrincipal;

    public override void OnBeginDrag(PointerEvent e)
    {
        if (!podeArrastar) return;
        Log.Info("taaaa");
        base.OnBeginDrag(e);
        Game.Prefs.SetInt(FimDrag, 0);
    }

    public override void OnDrag(PointerEvent e)
    {
        if (!podeArrastar) return;
        if (cronometro) Game.Prefs.SetInt(FerramentaAtiva, 7);
        base.OnDrag(e);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        if (!podeArrastar) return;
        Game.Prefs.SetInt(FimDrag, 1);
        AoSoltar();
        if (!volta) Volta = null;
        base.OnEndDrag(e);
    }

    /// <summary>What the lesson's piece does as the finger lifts, before it goes home.</summary>
    protected virtual void AoSoltar() { }

    protected override void Solta(SceneObject casa)
    {
        if (Game.Prefs.GetInt(FimDrag) == 0) return;
        colisorGo = casa;
        Log.Info(casa.Name);
        nomeObj = Owner.Name.Replace(PrefixoDaPeca, "", StringComparison.Ordinal);
        nomeCol = casa.Name.Replace(PrefixoDoEncaixe, "", StringComparison.Ordinal);
        if (nomeObj != nomeCol) return;
        Log.Info("aaaaa");
        Owner.LocalPosition = new System.Numerics.Vector3(casa.LocalPosition.X, casa.LocalPosition.Y, 0);
        volta = false;
        podeArrastar = false;
        scriptPrincipal?.terminaQuebraCabeca();
        Enabled = false;
    }
}
