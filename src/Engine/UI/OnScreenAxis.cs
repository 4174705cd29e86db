using Engine.Input;

namespace Engine.UI;

/// <summary>
/// One side of an on-screen stick: while a finger holds it, the virtual axis reads its
/// <see cref="Value"/> (-1 for the left arrow, 1 for the right). Letting go, or the control going
/// away while held, puts the axis back to 0, so a character never runs on by itself.
/// </summary>
public sealed class OnScreenAxis : Component, IPointerDownHandler, IPointerUpHandler
{
    public string Axis { get; set; } = "Horizontal";
    public float Value { get; set; } = 1f;

    public bool Held { get; private set; }

    public void OnPointerDown(PointerEvent e)
    {
        Held = true;
        Game.Input.SetVirtualAxis(Axis, Value);
    }

    public void OnPointerUp(PointerEvent e) => Release();

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    private void Release()
    {
        if (!Held) return;
        Held = false;
        Game.Input.SetVirtualAxis(Axis, 0);
    }
}
