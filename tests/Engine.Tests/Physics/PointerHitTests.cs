/*
 * Checks which object receives a tap when colliders and interface graphics lie on top of each
 * other, and in what order its callbacks run. The tests build a scene through PhysicsHost.Start,
 * send pointer input at the screen centre (640, 360), where the world origin shows, and then read
 * what a recorder component heard. PressLog writes object names into one static list, so a test
 * using it clears that list first; MouseRecorder writes into a list the test hands over.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Physics;

public class PointerHitTests
{
    private sealed class PressLog : Component, IPointerDownHandler, IPointerClickHandler
    {
        /// <summary>
        /// Static, so callbacks on different objects land in one list in the order they ran.
        /// Entries stay until a test clears them.
        /// </summary>
        public static readonly List<string> Heard = new();
        public void OnPointerDown(PointerEvent e) => Heard.Add("down " + Owner.Name);
        public void OnPointerClick(PointerEvent e) => Heard.Add("click " + Owner.Name);
        protected override void OnMouseDown() => Heard.Add("mouse down " + Owner.Name);
        protected override void OnMouseUpAsButton() => Heard.Add("mouse button " + Owner.Name);
    }

    /// <summary>
    /// Both sprites of the sorting test sit at x 0, y 0 with the same size, so layer, order and z
    /// alone decide which one a tap at the centre reaches.
    /// </summary>
    private static SceneObject Sprite(SceneBuilder s, string name, string layer, int order, float z, Vector2 size)
    {
        var o = s.Object(name);
        o.LocalPosition = new Vector3(0, 0, z);
        var sr = o.Add<SpriteRenderer>();
        sr.SortingLayer = layer;
        sr.SortingOrder = order;
        sr.Size = size;
        o.Add<BoxCollider2D>().FitToRect();
        o.Add<PressLog>();
        return o;
    }

    [Theory]
    [InlineData("Default", 0, 0f, "Default", 1, 0f, "B")]   // higher order
    [InlineData("Default", 5, 0f, "Front", 0, 0f, "B")]     // higher layer beats any order
    [InlineData("Front", 0, 0f, "Default", 9, -5f, "A")]
    [InlineData("Default", 2, 1f, "Default", 2, -1f, "B")]  // same layer and order: smaller z is nearer
    [InlineData("Default", 2, -3f, "Default", 2, 0f, "A")]
    public void A_tap_reaches_the_front_most_collider_for_both_pointer_handlers_and_mouse_callbacks(
        string layerA, int orderA, float zA, string layerB, int orderB, float zB, string expected)
    {
        PressLog.Heard.Clear();
        var (host, driver) = PhysicsHost.Start(s =>
        {
            s.Game.SortingLayers.Add("Front");
            Sprite(s, "A", layerA, orderA, zA, new Vector2(2, 2));
            Sprite(s, "B", layerB, orderB, zB, new Vector2(2, 2));
        });

        driver.TapAt(640, 360);

        // The whole list must match: the pointer handler runs before the mouse callback on press
        // and again on release, and the covered object hears nothing.
        Assert.Equal(new[] { "down " + expected, "mouse down " + expected, "click " + expected, "mouse button " + expected }, PressLog.Heard);
    }

    [Fact]
    public void A_full_world_blocker_swallows_taps_and_an_interface_graphic_hides_the_world()
    {
        PressLog.Heard.Clear();
        SceneObject blocker = null!, panel = null!;
        var (host, driver) = PhysicsHost.Start(s =>
        {
            Sprite(s, "Piece", "Default", 0, 0, new Vector2(2, 2));
            blocker = s.Object("Blocker");
            blocker.Add<SpriteRenderer>().SortingOrder = 100;
            // At 1000 units against a view 10 units high, this covers any point on screen. The
            // blocker has no PressLog, so a tap it takes leaves the list empty.
            blocker.Add<BoxCollider2D>().Size = new Vector2(1000, 1000);
            panel = s.Canvas("Canvas").Panel("Panel");
            panel.SetActive(false);
        });

        Assert.Equal("Blocker", driver.TapAt(640, 360)!.Name);
        Assert.Empty(PressLog.Heard);

        // Only the collider goes off. The sprite with order 100 stays in front, yet the last tap
        // below still reaches Piece, because world hits go by colliders.
        blocker.Get<BoxCollider2D>()!.Enabled = false;
        panel.SetActive(true);
        Assert.Equal("Panel", driver.TapAt(640, 360)!.Name);
        Assert.Empty(PressLog.Heard);

        panel.SetActive(false);
        Assert.Equal("Piece", driver.TapAt(640, 360)!.Name);
        Assert.Contains("mouse down Piece", PressLog.Heard);
    }

    [Fact]
    public void Mouse_drag_and_up_stay_with_the_pressed_object_and_up_as_button_needs_the_release_over_it()
    {
        var log = new List<string>();
        var (host, driver) = PhysicsHost.Start(s =>
        {
            var o = s.Object("Knob");
            o.Add<BoxCollider2D>();
            o.Add<MouseRecorder>().Heard = log;
        });

        // The release is 260 pixels right of the press. With 10 units over 720 pixels that is
        // about 3.6 units, off the knob, so "up" must come without "button".
        driver.DragPoints(new Vector2(640, 360), new Vector2(900, 360), steps: 4);

        Assert.Equal("down", log.First());
        Assert.Contains("drag", log);
        Assert.Equal("up", log.Last());
        Assert.DoesNotContain("button", log);
    }

    [Fact]
    public void A_quick_tap_within_one_frame_still_presses_and_releases_a_collider_as_a_button()
    {
        var log = new List<string>();
        var (host, _) = PhysicsHost.Start(s =>
        {
            var o = s.Object("Knob");
            o.Add<BoxCollider2D>();
            o.Add<MouseRecorder>().Heard = log;
        });

        for (int i = 0; i < 3; i++)
        {
            // Press and release are both set before the step, so input that kept only the latest
            // state would miss the tap. Three rounds show that nothing carries over into the next
            // frame.
            host.Game.Input.SetPointer(new Vector2(640, 360), true);
            host.Game.Input.SetPointer(new Vector2(640, 360), false);
            host.Step();
        }

        Assert.Equal(Enumerable.Range(0, 3).SelectMany(_ => new[] { "down", "up", "button" }), log);
    }

    private sealed class MouseRecorder : Component
    {
        public List<string> Heard = new();
        protected override void OnMouseDown() => Heard.Add("down");
        /// <summary>
        /// A run of drag callbacks is folded into one entry, so the list does not depend on how
        /// many frames the drag lasts.
        /// </summary>
        protected override void OnMouseDrag() { if (Heard.LastOrDefault() != "drag") Heard.Add("drag"); }
        protected override void OnMouseUp() => Heard.Add("up");
        protected override void OnMouseUpAsButton() => Heard.Add("button");
    }
}
