/*
 * Guards the values that objects work out once and keep: world position, interface rectangle and
 * activity in the hierarchy. Each test reads the value first so that it is stored, makes one
 * change to the object or to an ancestor, and reads again; a forgotten invalidation then shows up
 * as the old value. The rows named "nothing" confirm the starting values. Most changes are read
 * back without running a frame, so a cache refreshed only by the next step would fail.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Core;

/// <summary>
/// Objects keep their world matrix, size and activity worked out until something changes; every
/// change to them or to an ancestor must show at once, read before and after.
/// </summary>
public class PlacementTests
{
    /// <summary>
    /// The grandparent stays at the origin, with parent and child each 1 to the right of what holds
    /// them, so the child stands at (2, 0) in the world. The host is not handed out, so its users
    /// read results without any frame in between.
    /// </summary>
    private static (Game game, SceneObject grand, SceneObject parent, SceneObject child, SceneObject other) World()
    {
        var host = new HeadlessHost();
        var game = host.Game;
        game.Scenes.Register("s", s => { });
        game.Scenes.Load("s");
        var grand = game.CreateObject("Grand");
        var parent = game.CreateObject("Parent", grand);
        parent.LocalPosition = new Vector3(1, 0, 0);
        var child = game.CreateObject("Child", parent);
        child.LocalPosition = new Vector3(1, 0, 0);
        var other = game.CreateObject("Other");
        other.LocalPosition = new Vector3(10, 10, 0);
        return (game, grand, parent, child, other);
    }

    /// <summary>
    /// Expected values follow the chain. Turning the parent by 90 degrees swings the child's offset
    /// from (1, 0) to (0, 1), which added to the parent's (1, 0) gives (1, 1). Doubling the
    /// parent's scale gives 1 + 2 * 1 = 3. Under the other object at (10, 10) the child lands at
    /// (11, 10), or at (12, 10) when its parent moves there with it.
    /// </summary>
    [Theory]
    [InlineData("nothing", 2, 0)]
    [InlineData("the parent moves", 6, 0)]
    [InlineData("the parent turns", 1, 1)]
    [InlineData("the parent grows", 3, 0)]
    [InlineData("the grandparent moves", 2, 5)]
    [InlineData("the child moves to another parent", 11, 10)]
    [InlineData("the child's parent moves to another parent", 12, 10)]
    [InlineData("the child is placed in the world", 7, 3)]
    public void A_world_object_is_where_its_ancestors_put_it_after_each_change(string change, float x, float y)
    {
        var (game, grand, parent, child, other) = World();
        Assert.Equal(new Vector2(2, 0), Xy(child.Position));
        // Read only to have the matrix worked out and stored before the change.
        _ = child.WorldMatrix;

        switch (change)
        {
            case "the parent moves": parent.LocalPosition = new Vector3(5, 0, 0); break;
            case "the parent turns": parent.LocalEulerZ = 90; break;
            case "the parent grows": parent.LocalScale = new Vector3(2, 2, 1); break;
            case "the grandparent moves": grand.LocalPosition = new Vector3(0, 5, 0); break;
            case "the child moves to another parent": child.SetParent(other, keepWorldPosition: false); break;
            case "the child's parent moves to another parent": parent.SetParent(other, keepWorldPosition: false); break;
            case "the child is placed in the world": child.Position = new Vector3(7, 3, 0); break;
        }

        AssertNear(new Vector2(x, y), Xy(child.Position));
        AssertNear(new Vector2(x, y), child.TransformPoint(Vector2.Zero));
        Assert.Equal(game.Find("Child"), child);
    }

    /// <summary>
    /// Width and height are in canvas units, the centre in screen pixels. A pivot at zero hangs the
    /// box by its corner, so the centre shifts by half its size, (100, 50), to (740, 410). Raising
    /// the left anchor to 0.5 leaves the right half: 100 wide, centred at 690. Margins of 10 on
    /// both sides take 20 off the width.
    /// </summary>
    [Theory]
    [InlineData("nothing", 200, 100, 640, 360)]
    [InlineData("the box is resized", 400, 100, 640, 360)]
    [InlineData("the box moves", 200, 100, 740, 360)]
    [InlineData("the box's pivot moves", 200, 100, 740, 410)]
    [InlineData("the inner part's anchors change", 100, 100, 690, 360)]
    [InlineData("the inner part's margins change", 180, 100, 640, 360)]
    [InlineData("the box is scaled", 400, 200, 640, 360)]
    [InlineData("the screen doubles", 200, 100, 1280, 720)]
    public void An_interface_part_spans_what_its_ancestors_give_it_after_each_change(string change, float w, float h, float cx, float cy)
    {
        var host = new HeadlessHost();
        var game = host.Game;
        game.Scenes.Register("s", s => s.Canvas("Canvas").Group("Box").At(0, 0, 200, 100).Group("Inner"));
        game.Scenes.Load("s");
        host.Step();
        var box = game.Find("Box")!;
        var inner = game.Find("Inner")!;
        Assert.Equal(new Vector2(200, 100), inner.Size);
        // Stores the rectangle, so the later read can reveal a stale one.
        _ = inner.WorldRect;

        switch (change)
        {
            case "the box is resized": box.SetSize(400, 100); break;
            case "the box moves": box.Rect!.AnchoredPosition = new Vector2(100, 0); break;
            case "the box's pivot moves": box.Rect!.Pivot = Vector2.Zero; break;
            case "the inner part's anchors change": inner.Rect!.AnchorMin = new Vector2(0.5f, 0); break;
            case "the inner part's margins change": inner.Stretch(10, 0, 10, 0); break;
            case "the box is scaled": box.LocalScale = new Vector3(2, 2, 1); break;
            case "the screen doubles":
                game.Device.ScreenWidth = 2560;
                game.Device.ScreenHeight = 1440;
                // The canvas takes up the new screen size during a frame, so this is the one case
                // that needs a step.
                host.Step();
                break;
        }

        var r = inner.WorldRect;
        float scale = game.Find("Canvas")!.Get<Canvas>()!.ScaleFactor;
        // On the doubled screen the scale factor brings the 200 by 100 units to 400 by 200 pixels;
        // otherwise the size would seem not to fit the row.
        AssertNear(new Vector2(w, h) * scale, new Vector2(r.Width, r.Height));
        AssertNear(new Vector2(cx, cy), r.Center);
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("the parent is deactivated", false)]
    [InlineData("the grandparent is deactivated", false)]
    [InlineData("the child moves under an inactive object", false)]
    [InlineData("the child leaves its inactive parent", true)]
    [InlineData("the parent is destroyed", false)]
    public void An_object_is_active_in_the_hierarchy_exactly_while_it_and_its_ancestors_are(string change, bool expected)
    {
        var (game, grand, parent, child, other) = World();
        // Besides checking the start, this makes the child store its activity before the change.
        Assert.True(child.ActiveInHierarchy);

        switch (change)
        {
            case "the parent is deactivated": parent.SetActive(false); break;
            case "the grandparent is deactivated": grand.SetActive(false); break;
            case "the child moves under an inactive object":
                other.SetActive(false);
                // Deactivating an unrelated object must not touch the child; only moving under it
                // does.
                Assert.True(child.ActiveInHierarchy);
                child.SetParent(other);
                break;
            case "the child leaves its inactive parent":
                parent.SetActive(false);
                // Read while inactive so that false is the stored value, which the move to an
                // active parent must then overturn.
                Assert.False(child.ActiveInHierarchy);
                child.SetParent(other);
                break;
            // No frame runs after this, so the child has to count as inactive at once.
            case "the parent is destroyed": game.Destroy(parent); break;
        }

        Assert.Equal(expected, child.ActiveInHierarchy);
    }

    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Rotation and scaling in floating point need not land on exact values, so a distance under
    /// 0.001 counts as equal.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
