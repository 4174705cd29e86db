using Engine;

namespace App.Games.Blue;

/// <summary>Keeps a picture upright while what carries it turns, so its word always reads.</summary>
public sealed class FicaEmPe : Component
{
    protected override void OnLateUpdate()
    {
        if (Owner.EulerZ != 0) Owner.EulerZ = 0;
    }
}
