using App.Worlds.Adventure;
using Engine;

namespace App.YoungChildren.Recorder;

/// <summary>The way out of a walking-world game without a score: back to the world, nothing recorded.</summary>
public sealed class ChamaCena : Component
{
    public void TiraCena() => Sai(Game);

    /// <summary>The leave path for any caller (a close control of any book's game that runs over the walking world).</summary>
    public static void Sai(Game game) => EstaticosKV.VoltaAoMundo(game);
}
