namespace Engine.UI;

/// <summary>Clips its children, for drawing and for taps, to its own rectangle.</summary>
public sealed class Mask : Component
{
    public bool ShowMaskGraphic { get; set => SetLook(ref field, value); } = true;
}
