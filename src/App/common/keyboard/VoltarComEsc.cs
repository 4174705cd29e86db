using Engine;
using Engine.UI;

namespace App.Common.Keyboard;

/// <summary>
/// Esc presses the back button this component stands on, as a tap would. Only while the button
/// is showing and takes taps, and only when it lies on the screen on top: a tap at its centre
/// would reach it, so a screen covered by another, a panel slid away or a loading overlay never
/// goes back underneath.
/// </summary>
public sealed class VoltarComEsc : Component
{
    protected override void OnUpdate()
    {
        if (!Game.Events.BackKeyPressed) return;
        var botao = Owner.Get<Button>();
        if (botao is null || !botao.IsInteractable() || !NoTopo()) return;
        botao.Press();
    }

    private bool NoTopo()
    {
        if (Owner.Rect is null) return false;
        var centro = Owner.WorldRect.Center;
        var tela = Game.Device;
        if (centro.X < 0 || centro.Y < 0 || centro.X > tela.ScreenWidth || centro.Y > tela.ScreenHeight) return false;
        var topo = Game.Events.Raycast(centro);
        return topo != null && (topo == Owner || topo.IsDescendantOf(Owner));
    }
}
