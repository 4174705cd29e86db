using Engine;

namespace App.Games.Shared.LineMatching;

/// <summary>
/// The line being drawn in the line-matching boards, one at a time across the app: a finger draws
/// one line, and only one matching scene is loaded at a time.
/// </summary>
public static class JogoLigar
{
    /// <summary>The line of the item being dragged from; cleared on every release. Not owned here.</summary>
    public static LineRenderer? Ativo;

    /// <summary>The column an item stands in.</summary>
    public enum Lado
    {
        ESQUEDO = 0,
        DIREIO = 1,
    }
}
