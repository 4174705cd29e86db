/*
 * Walks an object along an L-shaped path from (0,0) over (10,0) to (10,10) and checks destination,
 * timing, flags and stopping. Start builds the scene and runs one frame; each test then starts a
 * walk through the static PathFollower.Walk and advances the headless host's clock. Progress is
 * read both from the follower and from the game's PathRegistry, which have to agree.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Engine.Paths;
using Xunit;

namespace Engine.Tests.Paths;

public class PathFollowerTests
{
    /// <summary>
    /// The path's points come either from its Points list or from child objects P0 to P2 at the
    /// same places, so both sources must give the same walk.
    /// </summary>
    private static (HeadlessHost host, SceneObject walker) Start(Vector2 walkerAt, bool pathFromChildren = false)
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        SceneObject walker = null!;
        host.Game.Scenes.Register("s", s =>
        {
            var pathObject = s.Object("Caminho1");
            var path = pathObject.Add<WaypointPath>();
            var pts = new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 10) };
            if (pathFromChildren)
                for (int i = 0; i < pts.Length; i++) s.Game.CreateObject("P" + i, pathObject).LocalPosition = new Vector3(pts[i], 0);
            else path.Points.AddRange(pts);
            walker = s.Object("Walker");
            // The depth of 3 differs from the path's plane, so a walk that overwrote Z would fail
            // the position check.
            walker.LocalPosition = new Vector3(walkerAt, 3);
        });
        host.Game.Scenes.Load("s");
        host.Step();
        return (host, walker);
    }

    /// <summary>
    /// Columns are walker, requested target, expected destination, distance walked and point
    /// source. In the first row (12,5) is nearest to (10,5), which takes 10 along the bottom and 5
    /// up, 15 in all. In the third the walker drops 2 onto the path and follows it for 2 more,
    /// giving 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 12f, 5f, 10f, 5f, 15f, false)]      // onto the corner and up: nearest point on a segment
    [InlineData(10f, 8f, -3f, 1f, 0f, 0f, 18f, true)]       // backwards along the path
    [InlineData(4f, 2f, 6f, -4f, 6f, 0f, 4f, false)]        // first onto the path, then along it
    [InlineData(5f, 0f, 5f, 0f, 5f, 0f, 0f, true)]          // already there
    public void A_walker_reaches_the_nearest_path_point_at_its_speed_and_raises_its_arrived_flag(
        float wx, float wy, float tx, float ty, float dx, float dy, float distance, bool fromChildren)
    {
        const float speed = 5f;
        var (host, walker) = Start(new Vector2(wx, wy), fromChildren);
        var animator = walker.Add<Animator>();
        animator.SetBool("podeAndar", true);
        float started = host.Game.Clock.Time;
        float? arrivedAt = null;

        var follower = PathFollower.Walk(walker, "Caminho1", new Vector2(tx, ty), speed)!;
        // The handler is attached after Walk returns, so even the walk of zero length must arrive
        // in a later frame to be heard.
        follower.OnArrived += () => arrivedAt = host.Game.Clock.Time;
        Assert.False(follower.Arrived);
        Assert.False(PathRegistry.For(host.Game).Arrived);
        Assert.True(host.RunUntil(() => follower.Arrived, distance / speed + 1));

        var dest = new Vector2(dx, dy);
        Assert.Equal(dest, follower.Destination);
        Assert.Equal(new Vector3(dest, 3), walker.Position);
        // A walk of 15 at speed 5 takes 3 seconds. Arrival may show up to one frame later, because
        // it is only noticed when a frame runs.
        Assert.InRange(arrivedAt!.Value - started, distance / speed - 1e-3f, distance / speed + host.FrameSeconds + 1e-3f);
        Assert.True(PathRegistry.For(host.Game).Arrived);
        Assert.False(animator.GetBool("podeAndar"));
    }

    [Fact]
    public void While_walking_the_next_waypoint_is_the_corner_ahead_and_a_new_walk_reuses_the_follower()
    {
        var (host, walker) = Start(Vector2.Zero);
        var f = PathFollower.Walk(walker, "Caminho1", new Vector2(10, 10), 5)!;
        host.RunFor(1f);
        Assert.Equal(new Vector2(10, 0), f.NextWaypointPosition);
        Assert.Equal(new Vector2(10, 0), PathRegistry.For(host.Game).NextWaypointPosition);
        // One second at speed 5 puts the walker halfway along the first segment, with the corner
        // still ahead.
        Assert.InRange(walker.Position.X, 4.9f, 5.2f);

        // Turning back to the origin must redirect the existing follower, and its next waypoint
        // then changes from the corner to the path's start.
        Assert.Same(f, PathFollower.Walk(walker, "Caminho1", new Vector2(0, 0), 5));
        host.RunFor(0.5f);
        Assert.True(walker.Position.X < 5f);
        Assert.Equal(Vector2.Zero, f.NextWaypointPosition);
    }

    [Fact]
    public void Stop_keeps_the_walker_where_it_is_and_a_missing_path_is_logged_and_walks_nothing()
    {
        var (host, walker) = Start(Vector2.Zero);
        PathFollower.Walk(walker, "Caminho1", new Vector2(10, 0), 5);
        host.RunFor(0.5f);
        PathFollower.StopFollowing(walker);
        var at = walker.Position;
        host.RunFor(0.5f);
        Assert.Equal(at, walker.Position);
        Assert.Null(walker.Get<PathFollower>());

        Assert.Null(PathFollower.Walk(walker, "Caminho9", new Vector2(10, 0), 5));
        host.RunFor(0.5f);
        Assert.Equal(at, walker.Position);
        Assert.True(host.Game.Log.Contains("no path named 'Caminho9'"));
    }
}
