using System.Numerics;
using Engine;
using Engine.Paths;

namespace Desktop.Demo;

/// <summary>
/// Keeps the path follower on its object busy: after each arrival and a short pause it walks on to
/// a random point of the path, one far enough away for the walk to be seen.
/// </summary>
public sealed class DemoWalker : Component
{
    private PathFollower? _follower;
    private float _walkAt;
    private bool _resting = true;

    public float PauseSeconds { get; set; } = 0.6f;

    /// <summary>The shortest walk, in world units, when the path is long enough for one.</summary>
    public float MinDistance { get; set; } = 2f;

    protected override void OnStart()
    {
        _follower = Owner.Get<PathFollower>();
        if (_follower is null)
        {
            Log.Error($"DemoWalker on '{Owner.Name}': no PathFollower to walk with");
            Enabled = false;
            return;
        }
        _follower.OnArrived += Rest;
        _walkAt = Clock.Time;
    }

    protected override void OnDestroy()
    {
        if (_follower != null) _follower.OnArrived -= Rest;
    }

    protected override void OnUpdate()
    {
        if (_follower is null || !_resting || Clock.Time < _walkAt) return;
        var path = _follower.PathName is { } name ? PathRegistry.For(Game).Find(name) : null;
        if (path is null || path.Waypoints.Count < 2 || !_follower.WalkTo(PickPoint(path.Waypoints)))
        {
            // Trying again every frame would only repeat the same failure.
            Log.Error($"DemoWalker on '{Owner.Name}': path '{_follower.PathName}' cannot be walked, the walker stays");
            Enabled = false;
            return;
        }
        _resting = false;
    }

    private void Rest()
    {
        _resting = true;
        _walkAt = Clock.Time + PauseSeconds;
    }

    /// <summary>A point somewhere along the path, away from the walker when a few tries find one.</summary>
    private Vector2 PickPoint(IReadOnlyList<Vector2> points)
    {
        var here = new Vector2(Owner.Position.X, Owner.Position.Y);
        var pick = here;
        for (int attempt = 0; attempt < 8; attempt++)
        {
            int segment = Game.Random.Range(0, points.Count - 1);
            pick = Vector2.Lerp(points[segment], points[segment + 1], Game.Random.Value);
            if (Vector2.Distance(pick, here) >= MinDistance) break;
        }
        return pick;
    }
}
