using Engine;
using Engine.Audio;

namespace App.Worlds.Shared;

/// <summary>
/// The game a series world launched, per running app: a second station tap while it is loading
/// or loaded loads nothing, the world removes it by the name it launched, and the world's
/// background music stays off until it has gone, whoever switches the sound meanwhile.
/// </summary>
public sealed class JogoDoMundo
{
    /// <summary>The object whose source plays a series world's background music.</summary>
    public const string FonteDeFundo = "audio-Fundo";

    private readonly Game _game;

    private JogoDoMundo(Game game)
    {
        _game = game;
        // However the game leaves (its hook, a close control, the scene naming itself), the latch opens.
        game.Scenes.SceneUnloaded += cena => { if (cena.Name == Cena) Cena = null; };
    }

    public static JogoDoMundo Do(Game game) => game.Services.GetOrAdd(g => new JogoDoMundo(g));

    /// <summary>The launched game's scene while it is loading or loaded; null otherwise.</summary>
    public string? Cena { get; private set; }

    public bool Aberto => Cena != null;

    /// <summary>Loads a game scene over the world, once: false (and nothing loaded) while one is open.</summary>
    public bool Lanca(string cena)
    {
        if (Aberto) return false;
        Cena = cena;
        if (_game.Scenes.Load(cena, LoadMode.Additive) is null) Cena = null;
        return Cena != null;
    }

    /// <summary>Starts removing the launched game; false when none is loaded.</summary>
    public bool Remove()
    {
        if (Cena is not { } cena) return false;
        Cena = null;
        return _game.Scenes.IsLoaded(cena) && _game.Scenes.Unload(cena);
    }

    /// <summary>A source the sound switch must leave off: a world's background while its game is open.</summary>
    public bool Segura(AudioSource fonte) => Aberto && fonte.Owner.Name == FonteDeFundo;
}
