using Engine;
using Engine.Input;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// A paintable region of the painting part: a tap released over it paints it in the colour chosen at
/// that moment, once; its own button then takes no more taps.
/// </summary>
public sealed class pintarCha : Component, IPointerClickHandler
{
    public int id;
    public Image? renderizador;
    public Game5_part7? script;

    protected override void OnCreate() => renderizador ??= Owner.Get<Image>();

    public void OnPointerClick(PointerEvent e)
    {
        // The region's own button hears the same tap first (it sits before this one on the object)
        // and reports the move; a region already painted is done.
        if (Owner.Get<Button>() is { } botao)
        {
            if (!botao.Interactable) return;
            // The region shows its paint, not the dimmed look of a control that takes no taps.
            botao.TargetGraphic = null;
            botao.Interactable = false;
        }
        Log.Info("clicou " + id);
        if (renderizador != null) script?.pintar(renderizador);
    }
}
