using Engine;
using Engine.Physics;

namespace App.Worlds.Frolim;

/// <summary>The bottom of a gap: a player who falls in starts again at the checkpoint passed last.</summary>
public sealed class QuedaFrolim : Component
{
    public principalAdventure? fase;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Tag == AreaAtividades.TagJogador) fase?.perdeu();
    }
}
