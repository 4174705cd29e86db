using Engine;

namespace App.Worlds.Adventure;

/// <summary>On the title panel: each time it shows, its title follows the station tapped last.</summary>
public sealed class Titulos : Component
{
    public ChamaDidaticos? chamaDidaticos;

    protected override void OnEnable() => chamaDidaticos?.AtualizaTitulos();
}
