/*
 * Checks the life of scenes, objects and components on a headless host: loading and unloading, the
 * order of callbacks, destruction, reparenting and interface layout. Scenes are registered with a
 * builder first and built when Load is called, so a test registers, loads, steps some frames and
 * then looks at the result. Probe, or one of the small component classes near the end, records the
 * callbacks it hears. Which frame a callback falls in matters here, so the number of steps is part
 * of what is tested.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Registers one scene for each name without loading any, and gives each a root called by the
    /// name plus "_root" that carries a Probe. Tests find their objects by that pattern, for
    /// example "base_root".
    /// </summary>
    private static HeadlessHost HostWithScenes(params string[] names)
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        foreach (var n in names)
            host.Game.Scenes.Register(n, s => s.Object(n + "_root").Add<Probe>());
        return host;
    }

    [Fact]
    public void Additive_load_and_unload_leave_the_other_scenes_running()
    {
        var host = HostWithScenes("base", "world", "game");
        var scenes = host.Game.Scenes;
        scenes.Load("base");
        scenes.Load("world", LoadMode.Additive);
        scenes.Load("game", LoadMode.Additive);
        host.Step(3);
        // Both probes are fetched before the unloads because a gone object can no longer be found
        // by name, while the kept reference still shows its recorded calls.
        var baseProbe = host.Game.Find("base_root")!.Get<Probe>()!;
        var gameProbe = host.Game.Find("game_root")!.Get<Probe>()!;

        Assert.True(scenes.Unload("world"));
        Assert.Equal(new[] { "base", "game" }, scenes.Loaded.Select(s => s.Name));
        Assert.Null(host.Game.Find("world_root"));

        int before = baseProbe.Updates;
        host.Step(2);
        // Exactly two more updates in two frames: the unload neither paused the remaining scene
        // nor made it update twice.
        Assert.Equal(before + 2, baseProbe.Updates);
        Assert.True(gameProbe.IsAlive);

        // The index counts the scenes still loaded. With "world" gone, "base" is 0 and "game" is
        // 1.
        Assert.True(scenes.Unload(1));
        Assert.Equal("base", Assert.Single(scenes.Loaded).Name);
        Assert.Contains("destroy", gameProbe.Calls);
    }

    [Fact]
    public void Unloading_what_is_not_loaded_is_logged_and_ignored()
    {
        var host = HostWithScenes("base");
        host.Game.Scenes.Load("base");
        Assert.False(host.Game.Scenes.Unload("nowhere"));
        Assert.False(host.Game.Scenes.Unload(5));
        // A plain Load replaces the loaded scenes, but an unknown name gives null and leaves them
        // alone, so the count below is still 1.
        Assert.Null(host.Game.Scenes.Load("never-registered"));
        Assert.Equal(1, host.Game.Scenes.Count);
        Assert.True(host.Game.Log.Contains("nowhere"));
        Assert.True(host.Game.Log.Contains("index 5"));
        Assert.True(host.Game.Log.Contains("never-registered"));
    }

    [Fact]
    public void Creation_runs_in_the_load_call_and_start_on_the_next_frame()
    {
        var host = HostWithScenes("base");
        host.Game.Scenes.Load("base");
        var probe = host.Game.Find("base_root")!.Get<Probe>()!;
        // No frame has run yet, so these two callbacks come from the Load call itself.
        Assert.Equal(new[] { "create", "enable" }, probe.Calls);
        host.Step();
        Assert.Equal(new[] { "create", "enable", "start" }, probe.Calls);
        // The first update follows the start within the same frame.
        Assert.Equal(1, probe.Updates);
    }

    [Fact]
    public void An_object_on_a_hidden_screen_starts_when_first_shown()
    {
        var host = new HeadlessHost();
        Probe? probe = null;
        host.Game.Scenes.Register("s", s =>
        {
            var hidden = s.Object("hidden", active: false);
            probe = hidden.Add<Probe>();
        });
        host.Game.Scenes.Load("s");
        host.Step(3);
        // Adding a component to an inactive object calls nothing, not even its creation callback.
        // All three calls wait until the object is shown.
        Assert.Empty(probe!.Calls);
        host.Game.FindIncludingInactive("hidden")!.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "create", "enable", "start" }, probe.Calls);
    }

    [Fact]
    public void Single_load_replaces_every_scene_and_the_scene_loaded_event_fires()
    {
        var host = HostWithScenes("a", "b", "c");
        var seen = new List<string>();
        host.Game.Scenes.SceneLoaded += (s, _) => seen.Add(s.Name);
        host.Game.Scenes.Load("a");
        host.Game.Scenes.Load("b", LoadMode.Additive);
        host.Game.Scenes.Load("c");
        // The event fires for single and additive loads alike, in load order.
        Assert.Equal(new[] { "a", "b", "c" }, seen);
        Assert.Equal("c", Assert.Single(host.Game.Scenes.Loaded).Name);
        Assert.Equal("c", host.Game.Scenes.Active!.Name);
    }

    [Fact]
    public void A_destroyed_object_reads_as_gone_everywhere()
    {
        var host = HostWithScenes("a");
        host.Game.Scenes.Load("a");
        var root = host.Game.Find("a_root")!;
        // The child hangs under the root, so destroying the root alone must take it along, at once
        // and without a frame in between.
        var child = host.Game.CreateObject("child", root);
        host.Game.Destroy(root);
        Assert.False(root.IsAlive);
        Assert.False(child.IsAlive);
        Assert.Null(host.Game.Find("child"));
        Assert.Empty(host.Game.Scenes.GetAt(0)!.Roots);
        host.Game.Destroy(root); // a second destroy of a stale reference is harmless
        host.Step();
    }

    [Fact]
    public void Reparenting_keeps_the_world_position()
    {
        var host = HostWithScenes("a");
        host.Game.Scenes.Load("a");
        var parent = host.Game.CreateObject("p");
        parent.LocalPosition = new System.Numerics.Vector3(10, 5, 0);
        parent.LocalScale = new System.Numerics.Vector3(-2, 2, 1);
        var o = host.Game.CreateObject("o");
        o.LocalPosition = new System.Numerics.Vector3(4, 1, 0);
        o.SetParent(parent);
        Assert.Equal(4, o.Position.X, 3);
        Assert.Equal(1, o.Position.Y, 3);
        Assert.Equal(3, o.LocalPosition.X, 3); // (4 - 10) / -2: the mirrored parent flips x
        // (1 - 5) / 2: the parent's y scale is positive, so only the size changes and not the
        // direction.
        Assert.Equal(-2, o.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_stretched_interface_child_follows_its_parent_when_it_resizes()
    {
        var host = new HeadlessHost();
        SceneObject? corner = null;
        host.Game.Scenes.Register("ui", s =>
        {
            var canvas = s.Canvas("Canvas");
            // Anchored to the parent's top right corner, with its centre 50 units in from both
            // edges.
            corner = canvas.Group("Corner").Anchor(new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(1, 1)).At(-50, -50, 100, 100);
        });
        host.Game.Scenes.Load("ui");
        host.Step();
        // In the 1280 by 720 window the centre is at 1280 - 50 = 1230 and 720 - 50 = 670.
        Assert.Equal(new System.Numerics.Vector2(1230, 670), corner!.WorldRect.Center);
        host.Game.Device.ScreenWidth = 2560;
        host.Game.Device.ScreenHeight = 1440;
        host.Step();
        // Twice the window size also doubles the interface scale, so the offset of 50 units
        // becomes 100 pixels.
        Assert.Equal(2560 - 100, corner.WorldRect.Center.X, 2);
        Assert.Equal(1440 - 100, corner.WorldRect.Center.Y, 2);
    }

    /// <summary>
    /// Holds the overrides that the two leaf classes inherit. The leaves have to hear these
    /// callbacks although they do not declare them.
    /// </summary>
    private abstract class Ticking : Component
    {
        public readonly List<string> Heard = new();
        protected override void OnUpdate() => Heard.Add("update");
        protected override void OnFixedUpdate() => Heard.Add("fixed");
    }

    private sealed class TickingLeaf : Ticking
    {
    }

    /// <summary>
    /// Mixes an override of its own with inherited ones, so finding the one must not hide the
    /// others.
    /// </summary>
    private sealed class LateLeaf : Ticking
    {
        protected override void OnLateUpdate() => Heard.Add("late");
    }

    private class Hiding : Component
    {
        public readonly List<string> Heard = new();
        // Not the layer's callback: a method of the same name that hides it is never called by the layer.
        protected new void OnUpdate() => Heard.Add("hidden update");
    }

    [Fact]
    public void Per_frame_callbacks_reach_components_that_inherit_them_and_never_a_method_that_only_shares_the_name()
    {
        var host = new HeadlessHost();
        TickingLeaf leaf = null!;
        LateLeaf late = null!;
        Hiding hiding = null!;
        host.Game.Scenes.Register("s", s =>
        {
            leaf = s.Object("Leaf").Add<TickingLeaf>();
            late = s.Object("Late").Add<LateLeaf>();
            hiding = s.Object("Hiding").Add<Hiding>();
        });
        host.Game.Scenes.Load("s");
        host.Step(2);

        // The first frame's fixed step comes before the start, so it is not heard.
        Assert.Equal(new[] { "update", "fixed", "update" }, leaf.Heard);
        // Within a frame the fixed step comes first, then the update, then the late update. The
        // first frame gives "update", "late" and the second adds "fixed", "update", "late".
        Assert.Equal(new[] { "update", "late", "fixed", "update", "late" }, late.Heard);
        Assert.Empty(hiding.Heard);
    }
}
