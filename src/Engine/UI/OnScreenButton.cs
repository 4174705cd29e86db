namespace Engine.UI;

/// <summary>An on-screen button that holds a virtual button ("Jump") while a finger is on it.</summary>
public sealed class OnScreenButton : OnScreenHold
{
    public string ButtonName { get; set; } = "Jump";

    protected override void Press() => Game.Input.SetVirtualButton(ButtonName, true);

    protected override void Unpress() => Game.Input.SetVirtualButton(ButtonName, false);
}
