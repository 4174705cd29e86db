using Engine;

namespace App.Worlds.Adventure;

/// <summary>
/// The game the walking world launched, per running app: pending from the station tap until the
/// game has ended or been left. A second tap meanwhile launches nothing, and the end hook acts once
/// per launch, however often a game reaches it.
/// </summary>
public sealed class LancamentoKV
{
    private LancamentoKV() { }

    public static LancamentoKV Do(Game game) => game.Services.GetOrAdd(_ => new LancamentoKV());

    /// <summary>The launched game's scene; null when no launch is pending.</summary>
    public string? Cena { get; private set; }

    /// <summary>A launch is pending: the game is loading, running, or the world is still on its way out.</summary>
    public bool Ativo => Cena != null;

    public void Comeca(string cena) => Cena = cena;

    /// <summary>Ends the launch; false when none was pending (the caller then does nothing).</summary>
    public bool Termina()
    {
        if (Cena is null) return false;
        Cena = null;
        return true;
    }
}
