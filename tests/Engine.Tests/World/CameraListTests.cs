/*
 * Checks which camera counts as main as cameras are switched, moved, created, destroyed or
 * unloaded, and that world taps go through the right one. The expectations add up to a ranking
 * among enabled cameras on active objects: the "MainCamera" tag first, then lower depth, then
 * earlier place in the scene order. Most checks read the main camera straight after a change with
 * no frame stepped, so a remembered camera list must not lag behind the scene.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.World;

/// <summary>The game keeps its cameras at hand; the main camera must follow every way a camera comes and goes.</summary>
public class CameraListTests
{
    /// <summary>
    /// Leaves two scenes loaded: CamA, tagged, and an empty Holder in "world", and the untagged
    /// CamB at depth 1 in "other". CamB is the fallback whenever CamA drops out.
    /// </summary>
    private static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        host.Game.Scenes.Register("world", s =>
        {
            var a = s.Object("CamA");
            a.Tag = "MainCamera";
            a.Add<Camera>();
            s.Object("Holder");
        });
        host.Game.Scenes.Register("other", s => s.Object("CamB").Add<Camera>().Depth = 1);
        host.Game.Scenes.Load("world");
        host.Game.Scenes.Load("other", LoadMode.Additive);
        host.Step();
        return host;
    }

    /// <summary>
    /// Pairs a change with the main camera expected after it, where null means there is none. The
    /// texts must match the switch cases in the test exactly, since an unmatched one would change
    /// nothing.
    /// </summary>
    public static TheoryData<string, string?> Changes => new()
    {
        { "the tagged camera is switched off", "CamB" },
        { "its object is deactivated", "CamB" },
        { "it is destroyed", "CamB" },
        { "it is moved under an inactive object", "CamB" },
        { "its scene is unloaded", "CamB" },
        { "it is switched off and on again", "CamA" },
        { "a new tagged camera of lower depth is made", "CamC" },
        { "a new camera is made inside an inactive object", "CamA" },
        { "every camera is switched off", null },
    };

    /// <summary>
    /// The answer is checked right after the change and again a frame later, so neither a late
    /// update nor one undone by the next step goes unnoticed.
    /// </summary>
    [Theory, MemberData(nameof(Changes))]
    public void The_main_camera_follows_cameras_that_come_and_go(string change, string? expected)
    {
        var host = Start();
        var game = host.Game;
        var a = game.Find("CamA")!;
        var holder = game.Find("Holder")!;
        Assert.Equal("CamA", Camera.Main(game)?.Owner.Name);

        switch (change)
        {
            case "the tagged camera is switched off": a.Get<Camera>()!.Enabled = false; break;
            case "its object is deactivated": a.SetActive(false); break;
            case "it is destroyed": game.Destroy(a); break;
            // CamA's own object stays active. It is the inactive parent that takes the camera out.
            case "it is moved under an inactive object": holder.SetActive(false); a.SetParent(holder); break;
            case "its scene is unloaded": game.Scenes.Unload("world"); break;
            case "it is switched off and on again":
                a.Get<Camera>()!.Enabled = false;
                // A frame without CamA lets its removal take full effect before it comes back.
                host.Step();
                a.Get<Camera>()!.Enabled = true;
                break;
            case "a new tagged camera of lower depth is made":
                // Placed in "other", so that it competes with CamA across scenes. Both are tagged,
                // and the depth of -1 decides for CamC.
                var c = game.CreateObject("CamC", scene: game.Scenes.GetByName("other"));
                c.Tag = "MainCamera";
                c.Add<Camera>().Depth = -1;
                break;
            case "a new camera is made inside an inactive object":
                // CamD has the tag and the lowest depth, so it would win if its parent were
                // active. CamA staying main shows that inactive cameras are left out.
                holder.SetActive(false);
                var hidden = game.CreateObject("CamD", holder);
                hidden.Tag = "MainCamera";
                hidden.Add<Camera>().Depth = -5;
                break;
            case "every camera is switched off":
                // Works on a copy, because switching a camera off changes the set of enabled ones
                // being walked through.
                foreach (var cam in Camera.AllEnabled(game).ToList()) cam.Enabled = false;
                break;
        }

        Assert.Equal(expected, Camera.Main(game)?.Owner.Name);
        host.Step();
        Assert.Equal(expected, Camera.Main(game)?.Owner.Name);
    }

    /// <summary>
    /// Neither camera has a tag or a depth of its own, so the scene order alone decides.
    /// </summary>
    [Fact]
    public void Among_equal_cameras_the_first_in_scene_order_is_the_main_one_also_after_the_order_changes()
    {
        var host = new HeadlessHost();
        var game = host.Game;
        game.Scenes.Register("s", s =>
        {
            s.Object("First").Add<Camera>();
            var group = s.Object("Group");
            game.CreateObject("Nested", group).Add<Camera>();
        });
        game.Scenes.Load("s");
        host.Step();
        Assert.Equal("First", Camera.Main(game)!.Owner.Name);

        // Moving the group to the front puts its child ahead of First, although neither camera
        // itself was touched.
        game.Find("Group")!.SetAsFirstSibling();
        Assert.Equal("Nested", Camera.Main(game)!.Owner.Name);

        // First joins the group as its last child, behind Nested, so the answer stays the same
        // until it is moved to the front.
        game.Find("First")!.SetParent(game.Find("Group"));
        Assert.Equal("Nested", Camera.Main(game)!.Owner.Name);
        game.Find("First")!.SetAsFirstSibling();
        Assert.Equal("First", Camera.Main(game)!.Owner.Name);
    }

    [Fact]
    public void A_world_tap_goes_through_the_camera_that_replaced_a_destroyed_one()
    {
        var host = new HeadlessHost();
        var game = host.Game;
        game.Log.EchoToConsole = false;
        game.Scenes.Register("s", s =>
        {
            // This camera shows 5 units above and below the origin, so a target at x = 100 is far
            // outside its view.
            s.Object("Near").Add<Camera>().OrthographicSize = 5;
            var far = s.Object("Far");
            far.LocalPosition = new Vector3(100, 0, 0);
            far.Add<Camera>().OrthographicSize = 5;
            // Far looks straight at the target but starts switched off, so the first tap goes
            // through Near and hits nothing.
            far.Get<Camera>()!.Enabled = false;
            var target = s.Object("Target");
            target.LocalPosition = new Vector3(100, 0, 0);
            target.Add<Engine.Physics.BoxCollider2D>().Size = new Vector2(2, 2);
        });
        game.Scenes.Load("s");
        host.Step();
        var driver = new GameDriver(host);
        var centre = new Vector2(game.Device.ScreenWidth / 2f, game.Device.ScreenHeight / 2f);
        Assert.Null(driver.TapAt(centre.X, centre.Y));

        // Both changes come with no frame between them and the tap, so the tap must not use the
        // destroyed camera.
        game.Destroy(game.Find("Near"));
        game.Find("Far")!.Get<Camera>()!.Enabled = true;

        // The same screen point now maps to x = 100, the centre of the target's 2 by 2 collider.
        Assert.Equal("Target", driver.TapAt(centre.X, centre.Y)?.Name);
    }
}
