using Engine.Input;

namespace Engine.UI;

/// <summary>A control that runs its bound handlers when tapped while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable()) return;
        OnClick.Invoke(Game.Log);
    }

    /// <summary>Runs the handlers as a tap would (for keyboard shortcuts).</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable()) OnClick.Invoke(Game.Log);
    }
}
