using Engine.Input;

namespace Engine.UI;

/// <summary>A control a user can press: it can be made not interactable, alone or through a group.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool Interactable { get; set => SetLook(ref field, value); } = true;
    /// <summary>The graphic that shows the control's state (its own image by default).</summary>
    public Graphic? TargetGraphic { get; set => SetLook(ref field, value); }

    public bool IsPressed { get; private set => SetLook(ref field, value); }
    public bool IsHovered { get; private set => SetLook(ref field, value); }

    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var o = Owner; o != null; o = o.Parent)
            foreach (var g in o.GetAll<CanvasGroup>())
                if (!g.Interactable) return false;
        return true;
    }

    public virtual void OnPointerDown(PointerEvent e) { if (IsInteractable()) IsPressed = true; }
    public virtual void OnPointerUp(PointerEvent e) => IsPressed = false;
    public void OnPointerEnter(PointerEvent e) => IsHovered = true;
    public void OnPointerExit(PointerEvent e) => IsHovered = false;

    protected override void OnDisable() { IsPressed = false; IsHovered = false; }

    /// <summary>Takes the keyboard focus.</summary>
    public void Select() => Game.Events.SetFocus(this);

    protected internal virtual void OnFocusGained() { }
    protected internal virtual void OnFocusLost() { }
}
