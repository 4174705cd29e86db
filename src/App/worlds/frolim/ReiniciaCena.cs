using Engine;
using Engine.Physics;

namespace App.Worlds.Frolim;

/// <summary>A trigger area of a stage that starts the stage again when the player reaches it, once.</summary>
public sealed class ReiniciaCena : Component
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Tag != AreaAtividades.TagJogador) return;
        Game.Destroy(Owner.Get<BoxCollider2D>());
        controleGeralAdvFrolim.reiniciaFase();
    }
}
