using Engine.Input;

namespace Engine.UI;

/// <summary>
/// An on-screen button that holds a virtual button ("Jump") while a finger is on it; letting go,
/// or the control going away while held, releases it.
/// </summary>
public sealed class OnScreenButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public string ButtonName { get; set; } = "Jump";

    public bool Held { get; private set; }

    public void OnPointerDown(PointerEvent e)
    {
        Held = true;
        Game.Input.SetVirtualButton(ButtonName, true);
    }

    public void OnPointerUp(PointerEvent e) => Release();

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    private void Release()
    {
        if (!Held) return;
        Held = false;
        Game.Input.SetVirtualButton(ButtonName, false);
    }
}
