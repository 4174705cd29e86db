using System.Runtime.CompilerServices;
using Engine;

namespace App.Games.Shared;

/// <summary>
/// Remembers which of a game's scenes have ended, one record a game. Kept beside the scene rather
/// than in a component field, so two controllers or a late routine of one scene still share the
/// one finish; a scene that has gone is forgotten with it.
/// </summary>
internal sealed class FimUnico
{
    private readonly ConditionalWeakTable<Scene, object> _terminadas = new();

    private static FimUnico De(Component jogo) => jogo.Game.Services.GetOrAdd(_ => new FimUnico());

    public static bool Marca(Component jogo) => De(jogo)._terminadas.TryAdd(jogo.Owner.Scene, true);

    public static bool JaMarcado(Component jogo) => De(jogo)._terminadas.TryGetValue(jogo.Owner.Scene, out _);
}
