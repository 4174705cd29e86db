using Engine;

namespace App.Games.Yellow;

/// <summary>
/// The invisible marker on an exercise screen's "rodadaID" object: which picture of that screen is
/// the right one. Only the shown screen's marker is active.
/// </summary>
public sealed class Game2DIC_SetaID : Component
{
    /// <summary>The number of the right picture on this screen.</summary>
    public int idDaRodada;
}
