using Engine;
using Engine.Physics;

namespace App.Worlds.Frolim;

/// <summary>A flag along a stage: once the player has passed it, a fall puts the player back here.</summary>
public sealed class CheckpointFrolim : Component
{
    public principalAdventure? fase;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Tag != AreaAtividades.TagJogador || fase == null) return;
        fase.checkpoint = true;
        fase.checkPointOBJ = Owner;
    }
}
