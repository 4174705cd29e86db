namespace Engine.UI;

/// <summary>
/// One side of an on-screen stick: while a finger holds it, the virtual axis reads its
/// <see cref="Value"/> (-1 for the left arrow, 1 for the right); released, the axis is back to 0,
/// so a character never runs on by itself.
/// </summary>
public sealed class OnScreenAxis : OnScreenHold
{
    public string Axis { get; set; } = "Horizontal";
    public float Value { get; set; } = 1f;

    protected override void Press() => Game.Input.SetVirtualAxis(Axis, Value);

    protected override void Unpress() => Game.Input.SetVirtualAxis(Axis, 0);
}
