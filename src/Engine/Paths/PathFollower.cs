using System.Numerics;
using Engine.Animation;

namespace Engine.Paths;

/// <summary>
/// Walks its object along a named path to the path point nearest a given point, at
/// <see cref="Speed"/> world units per second: first onto the path where it is nearest, then along
/// the waypoints between, in whichever direction leads there. It moves once a frame by scaled time.
/// </summary>
public sealed class PathFollower : Component
{
    private readonly List<Vector2> _route = new();
    private int _next;

    public string? PathName { get; set; }

    /// <summary>World units per second.</summary>
    public float Speed { get; set; } = 5f;

    public bool IsWalking { get; private set; }

    /// <summary>False from the start of a walk until it reaches its point.</summary>
    public bool Arrived { get; private set; }

    /// <summary>The point the walk heads for next (a waypoint, or the walk's end on the last stretch).</summary>
    public Vector2 NextWaypointPosition { get; private set; }

    /// <summary>The path point the current or last walk ends at.</summary>
    public Vector2 Destination { get; private set; }

    /// <summary>
    /// The bool set to false on the walker's animator on arrival (the walkers' animators keep their
    /// walk cycle on while it is true); null leaves the animator alone.
    /// </summary>
    public string? ArrivedAnimatorBool { get; set; } = "podeAndar";

    public event Action? OnArrived;

    /// <summary>Gives a walker a follower (reusing the one it has) and walks it; null when the path does not exist.</summary>
    public static PathFollower? Walk(SceneObject walker, string pathName, Vector2 worldPoint, float speed)
    {
        var f = walker.Get<PathFollower>() ?? walker.Add<PathFollower>();
        return f.WalkTo(pathName, worldPoint, speed) ? f : null;
    }

    /// <summary>Ends a walker's walk and removes its follower, if it has one.</summary>
    public static void StopFollowing(SceneObject walker) => walker.Get<PathFollower>()?.Remove();

    public bool WalkTo(string pathName, Vector2 worldPoint, float speed)
    {
        PathName = pathName;
        Speed = speed;
        return WalkTo(worldPoint);
    }

    /// <summary>Starts a walk along <see cref="PathName"/>; false (with a log line) when it cannot.</summary>
    public bool WalkTo(Vector2 worldPoint)
    {
        var registry = PathRegistry.For(Game);
        var path = PathName is null ? null : registry.Find(PathName);
        if (path is null)
        {
            Log.Error($"PathFollower on '{Owner.Name}': no path named '{PathName}'");
            return false;
        }
        if (!(Speed > 0) || !float.IsFinite(Speed))
        {
            Log.Error($"PathFollower on '{Owner.Name}': speed {Speed} must be above 0");
            return false;
        }
        var pts = path.Waypoints;
        if (pts.Count == 0)
        {
            Log.Error($"PathFollower on '{Owner.Name}': path '{PathName}' has no waypoints");
            return false;
        }

        var here = Here();
        var (fromSeg, onPath, fromAlong) = WaypointPath.Project(pts, here);
        var (toSeg, end, toAlong) = WaypointPath.Project(pts, worldPoint);
        _route.Clear();
        _route.Add(onPath);
        if (toAlong > fromAlong)
            for (int i = fromSeg + 1; i <= toSeg; i++) _route.Add(pts[i]);
        else
            for (int i = fromSeg; i > toSeg; i--) _route.Add(pts[i]);
        _route.Add(end);

        _next = 0;
        Destination = end;
        IsWalking = true;
        Arrived = false;
        SkipReached(here);
        NextWaypointPosition = _route[Math.Min(_next, _route.Count - 1)];
        registry.Arrived = false;
        registry.NextWaypointPosition = NextWaypointPosition;
        return true;
    }

    /// <summary>Ends the walk where the walker is; the arrived flag keeps its value.</summary>
    public void Stop()
    {
        IsWalking = false;
        _route.Clear();
    }

    /// <summary>Stops and takes the follower off its walker.</summary>
    public void Remove()
    {
        Stop();
        Game.Destroy(this);
    }

    protected override void OnUpdate()
    {
        if (!IsWalking) return;
        var pos = Here();
        float step = Speed * Game.Clock.DeltaTime;
        while (step > 0 && _next < _route.Count)
        {
            var target = _route[_next];
            float d = Vector2.Distance(pos, target);
            if (d <= step)
            {
                pos = target;
                step -= d;
                _next++;
            }
            else
            {
                pos += (target - pos) / d * step;
                step = 0;
            }
        }
        var z = Owner.Position.Z;
        Owner.Position = new Vector3(pos, z);

        var registry = PathRegistry.For(Game);
        if (_next < _route.Count)
        {
            NextWaypointPosition = _route[_next];
            registry.NextWaypointPosition = NextWaypointPosition;
            return;
        }
        IsWalking = false;
        Arrived = true;
        registry.Arrived = true;
        if (ArrivedAnimatorBool != null && Owner.Get<Animator>() is { } animator) animator.SetBool(ArrivedAnimatorBool, false);
        Game.Call(this, () => OnArrived?.Invoke(), "arrival");
    }

    private Vector2 Here()
    {
        var p = Owner.Position;
        return new Vector2(p.X, p.Y);
    }

    // Route points the walker already stands on are passed at once.
    private void SkipReached(Vector2 here)
    {
        while (_next < _route.Count - 1 && Vector2.DistanceSquared(here, _route[_next]) < 1e-10f) _next++;
    }
}
