using System.Numerics;
using Engine;

namespace App.Games.Shared.LineMatching;

/// <summary>
/// One item of a line-matching board: its partner, its column, the item it is joined to, and the
/// line it owns. A joined item can be neither grabbed nor dropped on.
/// </summary>
public sealed class ItemLigar : Component
{
    /// <summary>The item's correct partner, the other item of its pair; set when the board starts.</summary>
    public SceneObject? Irmao;
    /// <summary>Where the board's shuffle puts the item.</summary>
    public Vector3 NovaPos;
    /// <summary>Joined, as the start or the end of a line.</summary>
    public bool Grudou;
    public SceneObject? Grudado;
    public JogoLigar.Lado lado;
    public QuadroDeLigar? ligar;
    /// <summary>Set on both items when a check finds their pair right.</summary>
    public bool OK;

    /// <summary>The line this item draws from; made when the board places its items.</summary>
    public LineRenderer? Linha => Owner.Get<LineRenderer>();

    /// <summary>The item's place in the plane, where its line starts and where a finger is measured from.</summary>
    public Vector2 Ponto => new(Owner.Position.X, Owner.Position.Y);
}
