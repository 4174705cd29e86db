using System.Runtime.CompilerServices;
using Engine;

namespace App.Games.Shared;

/// <summary>
/// Remembers which game scenes have ended. Kept beside the scene rather than in a component field,
/// so two controllers or a late routine of one scene still share the one finish.
/// </summary>
internal static class FimUnico
{
    private static readonly ConditionalWeakTable<Scene, object> Terminadas = new();

    public static bool Marca(Component jogo)
    {
        var cena = jogo.Owner.Scene;
        lock (Terminadas) return Terminadas.TryAdd(cena, true);
    }

    public static bool JaMarcado(Component jogo) => jogo.Owner.Scene is { } cena && Terminadas.TryGetValue(cena, out _);
}
