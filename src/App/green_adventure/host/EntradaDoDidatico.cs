using Engine;

namespace App.GreenAdventure.Host;

/// <summary>The game scene's input switch: while its object is off no tap or drag reaches anything, and its end gives input back.</summary>
public sealed class EntradaDoDidatico : Component
{
    protected override void OnEnable() => Game.Events.Enabled = true;

    protected override void OnDisable() => Game.Events.Enabled = false;

    protected override void OnDestroy() => Game.Events.Enabled = true;
}
