/*
 * Runs the demo scene without a window and follows its walker for 20 seconds of game time,
 * checking that it keeps to its path and goes on after arriving.
 */
using System.Numerics;
using Desktop.Demo;
using Engine;
using Engine.Config;
using Engine.Hosting;
using Engine.Paths;
using Xunit;

namespace Desktop.Tests.Demo;

[Collection(SteppedGames.Name)]
public class DemoWalkerTests
{
    [Fact]
    public void The_demo_walker_stays_on_the_drawn_line_and_walks_on_to_new_points_after_arriving()
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        new DemoModule().Register(host.Game, AppSettings.Load([]));
        host.Game.Scenes.Load(DemoModule.SceneName);
        // One step after loading lets the scene's objects start before they are looked up.
        host.Step();
        var walker = host.Game.Find("Walker")!;
        var path = host.Game.Find("WalkerPath")!.Get<WaypointPath>()!;
        var line = host.Game.Find("DemoLine")!.Get<LineRenderer>()!;
        var arrivals = new List<Vector2>();
        walker.Get<PathFollower>()!.OnArrived += () => arrivals.Add(new Vector2(walker.Position.X, walker.Position.Y));

        // The drawn line has the same points as the path, so staying near the path also means
        // staying on the line.
        Assert.Equal(path.Waypoints, line.Positions.Select(p => new Vector2(p.X, p.Y)));
        for (int i = 0; i < 40; i++)
        {
            host.RunFor(0.5f);
            var at = new Vector2(walker.Position.X, walker.Position.Y);
            Assert.True(Vector2.Distance(path.NearestPoint(at), at) < 1e-3f, $"the walker left the line at {at}");
        }

        Assert.NotEmpty(arrivals);
        // An arrival more than 0.5 from the first one shows that the walker went on to another
        // point.
        Assert.Contains(arrivals, a => Vector2.Distance(a, arrivals[0]) > 0.5f);
    }
}
