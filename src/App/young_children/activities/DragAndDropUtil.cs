using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.UI;

namespace App.YoungChildren.Activities;

/// <summary>
/// A piece the child drags with the finger. At the release the drag mode's keeper on "controle"
/// judges where it was let go; a piece not placed goes back to where its drag began.
/// </summary>
public sealed class DragAndDropUtil : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public bool somenteY;
    public float XFixo;
    /// <summary>For the scene to bind; the piece never raises it itself.</summary>
    public UiEvent ExecutaQuandoSolta = new();
    /// <summary>When set, it flashes at every release and an unplaced piece goes back to its drag start.</summary>
    public SceneObject? PosicaoOriginalObj;
    public bool movimentando;
    public Vector3 posInicial;
    public SceneObject? cameraFuncao;
    /// <summary>0: not placed, it goes back at the release; otherwise it stays where it is.</summary>
    public int PosicaoColocada;

    private DragAndDropCtrl? Keeper => cameraFuncao?.Get<DragAndDropCtrl>();

    protected override void OnStart()
    {
        cameraFuncao = VarPadraoObj.ControleDe(Owner);
        Keeper?.GuardarPosicoesObj(Name, Owner.LocalPosition);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        movimentando = true;
        posInicial = Owner.Position;
    }

    public void OnDrag(PointerEvent e)
    {
        Owner.SetAsLastSibling();
        Owner.Position += new Vector3(somenteY ? XFixo : e.Delta.X, e.Delta.Y, 0);
    }

    public void OnEndDrag(PointerEvent e)
    {
        movimentando = false;
        Keeper?.Julga(this, e.Position);
        if (PosicaoOriginalObj is null) return;
        PosicaoOriginalObj.SetActive(false);
        PosicaoOriginalObj.SetActive(true);
        if (PosicaoColocada == 0) Owner.Position = posInicial;
    }

    /// <summary>For the scene to call: the keeper's drop test on this piece.</summary>
    public void ExecutarFuncao() => Keeper?.SoltouObj(Owner);

    /// <summary>The number of the answer object another collider belongs to.</summary>
    public int RetornaPosicaoObjResp(Collision2D collision, int posicaoObj) =>
        int.TryParse(collision.OtherObject.Name.Replace("Resposta", ""), out int n) ? n : -1;

    protected override void OnTriggerExit2D(Collider2D other) => Log.Info(other.Owner.Name);
}
