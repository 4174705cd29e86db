using Engine;

namespace App.Worlds.Frolim;

/// <summary>
/// The stage of the Frolim world running in one game: the stage scene that started last, so the
/// world removes a stage by the name it knows instead of by its place among the loaded scenes.
/// </summary>
public sealed class MundoFrolim
{
    private readonly Game _game;

    private MundoFrolim(Game game)
    {
        _game = game;
        game.Scenes.SceneUnloaded += cena => { if (cena.Name == Fase) Fase = null; };
    }

    public static MundoFrolim Do(Game game) => game.Services.GetOrAdd(g => new MundoFrolim(g));

    /// <summary>The running stage's scene; null when no stage is loaded.</summary>
    public string? Fase { get; private set; }

    /// <summary>A stage tells the world it has started.</summary>
    public void Chegou(string cena) => Fase = cena;

    /// <summary>Removes the running stage, when one is loaded; false otherwise.</summary>
    public bool Tira()
    {
        if (Fase is not { } cena) return false;
        Fase = null;
        return _game.Scenes.IsLoaded(cena) && _game.Scenes.Unload(cena);
    }

    /// <summary>Removes the running stage and loads a stage over the base in its place.</summary>
    public bool Abre(string cena)
    {
        var saiu = Fase;
        if (Tira()) _game.Log.Info("Aguarda Tirar Adventure: " + saiu);
        return _game.Scenes.Load(cena, Engine.LoadMode.Additive) != null;
    }
}
