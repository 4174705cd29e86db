using Engine;

namespace App.Worlds.Adventure;

/// <summary>A lesson's game until the real one is registered: winning ends it through the world's end hook, once.</summary>
public sealed class JogoKVSubstituto : Component
{
    private bool _ganhou;

    public void Ganhar()
    {
        if (_ganhou) return;
        _ganhou = true;
        EstaticosKV.AcabouGame(10);
    }
}
