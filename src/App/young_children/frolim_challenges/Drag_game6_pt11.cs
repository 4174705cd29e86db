/*
 * Keeps in colididoOBJ the card lying under the dragged one, with the Game6_part10 object standing
 * for no card. OnStart has to find that object and its Game6_pt11 before a drag can be judged.
 * Trigger contacts update the target during a drag, and OnEndDrag reads it, swaps the positions
 * and calls testaAcerto on the result.
 */
using System.Numerics;
using App.Games.Shared;
using Engine;
using Engine.Input;
using Engine.Physics;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// A card of Challenge 6's ordering part: it sits under the finger while dragged, and let go on
/// another card the two trade places; let go anywhere else it goes back.
/// </summary>
public sealed class Drag_game6_pt11 : ArrastoComSoltura
{
    public const string TagDoCartao = "cardGame6_10";
    public const string Controle = "Game6_part10";

    public SceneObject? colididoOBJ;
    public SceneObject[] guardaPosObjetos = [];
    public bool cronometro;
    public bool podeArrastar = true;
    public bool VoltaInicio;
    public int idImg;
    public Game6_pt11? scriptPrincipal;

    private SceneObject? _parte;

    protected override void OnStart()
    {
        Volta = Owner;
        SegueCursor = true;
        _parte = Owner.Scene?.AllObjects().FirstOrDefault(o => o.Name == Controle);
        colididoOBJ = _parte;
        scriptPrincipal = _parte?.Get<Game6_pt11>();
        Log.Info("Posi Obj" + Owner.Position.X);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Sobre(other);

    protected override void OnTriggerStay2D(Collider2D other) => Sobre(other);

    private void Sobre(Collider2D other)
    {
        // Stay reports here as well as enter, so a card already touched when the drag began, or
        // still touched after another was left, becomes the target.
        if (arrastando && other.Owner.Tag == TagDoCartao) colididoOBJ = other.Owner;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        // Leaving a card that is not the current target changes nothing.
        if (other.Owner.Tag == TagDoCartao && other.Owner == colididoOBJ) colididoOBJ = _parte;
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        if (!podeArrastar) return;
        base.OnBeginDrag(e);
        Owner.Position = new Vector3(e.Position, 0);
    }

    public override void OnDrag(PointerEvent e)
    {
        if (!podeArrastar) return;
        base.OnDrag(e);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        if (!podeArrastar) return;
        // Cleared before the swap, so contacts caused by the moves cannot set a new target.
        arrastando = false;
        // The tag test keeps the fallback _parte from being swapped like a card.
        if (colididoOBJ is { IsAlive: true } outro && outro.Tag == TagDoCartao)
        {
            Owner.Position = outro.Position;
            outro.Position = posIni;
            colididoOBJ = _parte;
            Log.Info("Colidiu" + Owner.LocalPosition.X);
            scriptPrincipal?.testaAcerto();
            return;
        }
        Owner.Position = posIni;
    }

    protected override void Reporta(SceneObject casa) { }
}
