using Engine;
using Engine.UI;

namespace Desktop.Demo;

/// <summary>Fills its image round and round, so a radial fill is seen at every amount.</summary>
public sealed class DemoFillCycle : Component
{
    public float Seconds { get; set; } = 3f;

    protected override void OnUpdate()
    {
        if (Owner.Get<Image>() is { } img) img.FillAmount = Clock.Time % Seconds / Seconds;
    }
}
