using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Paths;

/// <summary>
/// The paths of a game, found by name among the enabled <see cref="WaypointPath"/>s of its loaded
/// scenes, and the walk state that all followers share: whether the last walk to end arrived, and
/// the waypoint the last walking follower heads for. The last follower to write them wins.
/// </summary>
public sealed class PathRegistry
{
    private static readonly ConditionalWeakTable<Game, PathRegistry> Registries = new();
    private readonly Game _game;

    private PathRegistry(Game game) => _game = game;

    public static PathRegistry For(Game game) => Registries.GetValue(game, g => new PathRegistry(g));

    /// <summary>False while a follower walks, true once one reached its point.</summary>
    public bool Arrived { get; internal set; }

    public Vector2 NextWaypointPosition { get; internal set; }

    public WaypointPath? Find(string name) =>
        _game.FindComponents<WaypointPath>().FirstOrDefault(p => p.IsActiveAndEnabled && p.PathName == name);
}
