using Engine.Input;

namespace Engine.UI;

/// <summary>
/// An on-screen control that acts while a finger holds it: pressing starts its effect, and letting
/// go, or the control going away while held, ends it, so nothing it drives keeps going by itself.
/// </summary>
public abstract class OnScreenHold : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool Held { get; private set; }

    public void OnPointerDown(PointerEvent e)
    {
        Held = true;
        Press();
    }

    public void OnPointerUp(PointerEvent e) => Release();

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    protected abstract void Press();

    protected abstract void Unpress();

    private void Release()
    {
        if (!Held) return;
        Held = false;
        Unpress();
    }
}
