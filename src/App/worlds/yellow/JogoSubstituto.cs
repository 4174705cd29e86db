using Engine;

namespace App.Worlds.Yellow;

/// <summary>
/// A station's game until the real one is registered: winning calls the world's completion hook
/// once, as a won Yellow game does; its close control is the Yellow games' <see cref="tiraEleMesmo"/>.
/// </summary>
public sealed class JogoSubstituto : Component
{
    private bool _ganhou;

    public void Ganhar()
    {
        if (_ganhou) return;
        _ganhou = true;
        principalAdventureLV.completouAtvLV();
    }
}
