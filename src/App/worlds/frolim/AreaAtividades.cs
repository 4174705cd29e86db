using Engine;
using Engine.Physics;

namespace App.Worlds.Frolim;

/// <summary>The area in front of a stage's stations: the stations open only while the player stands in it.</summary>
public sealed class AreaAtividades : Component
{
    public const string TagJogador = "Player";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Tag == TagJogador) principalAdventure.atvAtivada();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Tag == TagJogador) principalAdventure.atvDesativada();
    }
}
