/*
 * Checks when trigger enter, stay and exit callbacks arrive, and who hears them, for world objects
 * and for interface objects. Piece builds the same layout in either space, so one test body can
 * serve both. Tests move, drag or switch off an object, step the host, and then compare the
 * contacts noted by JumpHomeDrag or ContactLog. Contacts change only as the host steps, so a step
 * must come between a change and its check.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>Follows the pointer while dragged and jumps home on release; notes each area it leaves and whether it was dragging then.</summary>
    private sealed class JumpHomeDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<(string area, bool dragging, long frame)> Exits = new();
        /// <summary>
        /// Turned on by the first OnDrag and off by OnEndDrag, so an exit noted with false came
        /// before any drag movement or after the release.
        /// </summary>
        public bool Dragging;
        private Vector3 _home;
        private Vector2 _grab;

        /// <summary>
        /// Interface objects are placed in screen pixels, world objects in units, so only the
        /// latter need the camera to convert the pointer.
        /// </summary>
        private Vector2 PointerInSpace(PointerEvent e) =>
            Owner.IsInterface ? e.Position : Camera.Main(Game)!.ScreenToWorld(e.Position);

        public void OnBeginDrag(PointerEvent e)
        {
            _home = Owner.Position;
            // The offset from pointer to object centre is kept for the whole drag, so the object
            // does not jump to the pointer when it is grabbed off centre.
            _grab = new Vector2(_home.X, _home.Y) - PointerInSpace(e);
        }

        public void OnDrag(PointerEvent e)
        {
            Dragging = true;
            var p = PointerInSpace(e) + _grab;
            Owner.Position = new Vector3(p, _home.Z);
        }

        public void OnEndDrag(PointerEvent e)
        {
            // Cleared before the jump home, so exits caused by the jump are recorded as not
            // dragging.
            Dragging = false;
            Owner.Position = _home;
        }

        /// <summary>
        /// The frame number lets a test tell an exit on the release step from one that comes a step
        /// later.
        /// </summary>
        protected override void OnTriggerExit2D(Collider2D other) => Exits.Add((other.Owner.Name, Dragging, Game.Clock.FrameCount));
    }

    // Layout in world units; the interface version is the same at 100 pixels a unit around the screen centre.
    private static SceneObject Piece(SceneBuilder s, SceneObject? canvas, string name, float x, float y, float w, float h, bool trigger, Action<SceneObject>? extra = null)
    {
        SceneObject o;
        if (canvas != null)
        {
            o = canvas.Image(name).At(x * 100, y * 100, w * 100, h * 100).Owner;
            o.Add<BoxCollider2D>().FitToRect().IsTrigger = trigger;
        }
        else
        {
            o = s.Object(name);
            o.LocalPosition = new Vector3(x, y, 0);
            o.Add<SpriteRenderer>().Size = new Vector2(w, h);
            var box = o.Add<BoxCollider2D>();
            box.Size = new Vector2(w, h);
            box.IsTrigger = trigger;
        }
        // Runs after the collider is in place, so the caller can add its own components to a
        // finished piece.
        extra?.Invoke(o);
        return o;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_piece_released_over_two_slots_reports_one_exit_from_each_on_the_release_step_and_none_for_areas_left_while_dragging(bool onInterface)
    {
        JumpHomeDrag drag = null!;
        SceneObject piece = null!;
        var (host, driver) = PhysicsHost.Start(s =>
        {
            var canvas = onInterface ? s.Canvas("Canvas") : null;
            // The piece, 0.8 wide, starts inside Home and leaves it once its centre is past x 1
            // (0.6 + 0.4). It leaves Passed, which ends at x 2.5, once its centre is past 2.9.
            Piece(s, canvas, "Home", 0, 0, 1.2f, 1.2f, trigger: true);
            Piece(s, canvas, "Passed", 2, 0, 1, 1, trigger: true);
            // The slots cover y 0.05 to 0.65 and -0.65 to -0.05. A piece centred at (4, 0) reaches
            // from y -0.4 to 0.4 and so overlaps both at once.
            Piece(s, canvas, "Slot1", 4, 0.35f, 1, 0.6f, trigger: true);
            Piece(s, canvas, "Slot2", 4, -0.35f, 1, 0.6f, trigger: true);
            // The piece's own collider is no trigger: trigger areas alone are enough, no bodies anywhere.
            piece = Piece(s, canvas, "Piece", 0, 0, 0.8f, 0.8f, trigger: false, o => drag = o.Add<JumpHomeDrag>());
        });
        host.Step(2);
        var home = piece.Position;

        // Interface pieces lie 100 pixels a unit around (640, 360), while world pieces go through
        // the camera's own scale, so each space needs its own conversion.
        Vector2 ToScreen(Vector2 p) => onInterface ? new Vector2(640, 360) + p * 100 : PhysicsHost.Screen(host.Game, p);
        driver.DragPoints(ToScreen(Vector2.Zero), ToScreen(new Vector2(4, 0)), steps: 12);
        // Read straight after the drag, before any further step, so it is the number of the frame
        // that handled the release.
        long releaseFrame = host.Game.Clock.FrameCount;

        Assert.Equal(home, piece.Position);
        var atRest = drag.Exits.Where(e => !e.dragging).ToList();
        // Sorted by name, since the order of the two exits is not part of what is checked.
        Assert.Equal(new[] { "Slot1", "Slot2" }, atRest.Select(e => e.area).Order());
        Assert.All(atRest, e => Assert.Equal(releaseFrame, e.frame));
        Assert.Equal(new[] { "Home", "Passed" }, drag.Exits.Where(e => e.dragging).Select(e => e.area).Order());

        host.Step(5);
        // Two exits while dragging and two on release make four. Five idle steps must add none,
        // although the piece is back inside Home.
        Assert.Equal(4, drag.Exits.Count);
    }

    /// <summary>
    /// Three ways for a collider to leave the world without moving; the test expects the area to
    /// hear one exit for whichever is used.
    /// </summary>
    public enum SwitchOff { DisableCollider, DeactivateObject, DestroyObject }

    [Theory]
    [InlineData(SwitchOff.DisableCollider, false)]
    [InlineData(SwitchOff.DeactivateObject, false)]
    [InlineData(SwitchOff.DestroyObject, false)]
    [InlineData(SwitchOff.DisableCollider, true)]
    [InlineData(SwitchOff.DestroyObject, true)]
    public void A_piece_switched_off_inside_an_area_makes_the_area_report_its_exit_once(SwitchOff how, bool onInterface)
    {
        ContactLog areaLog = null!, pieceLog = null!;
        SceneObject piece = null!;
        var (host, _) = PhysicsHost.Start(s =>
        {
            var canvas = onInterface ? s.Canvas("Canvas") : null;
            areaLog = Piece(s, canvas, "Area", 0, 0, 2, 2, trigger: true).Add<ContactLog>();
            piece = Piece(s, canvas, "Piece", 0.2f, 0, 0.5f, 0.5f, trigger: false);
            pieceLog = piece.Add<ContactLog>();
        });
        host.Step(2);
        Assert.Equal(new[] { "Piece" }, areaLog.Of("trigger enter"));
        Assert.Equal(new[] { "Area" }, pieceLog.Of("trigger enter"));

        switch (how)
        {
            case SwitchOff.DisableCollider: piece.Get<BoxCollider2D>()!.Enabled = false; break;
            case SwitchOff.DeactivateObject: piece.SetActive(false); break;
            case SwitchOff.DestroyObject: host.Game.Destroy(piece); break;
        }
        host.Step(4);

        Assert.Equal(new[] { "Piece" }, areaLog.Of("trigger exit"));
        // The piece's own behaviours hear it only while their object is still active.
        Assert.Equal(how == SwitchOff.DisableCollider ? new[] { "Area" } : Array.Empty<string>(), pieceLog.Of("trigger exit"));

        if (how == SwitchOff.DisableCollider)
        {
            // Switching the collider on again without moving it starts a new contact, so the area
            // hears a second enter.
            piece.Get<BoxCollider2D>()!.Enabled = true;
            host.Step();
            Assert.Equal(new[] { "Piece", "Piece" }, areaLog.Of("trigger enter"));
        }
    }

    [Fact]
    public void Stay_comes_at_every_fixed_step_after_the_enter_and_switched_off_behaviours_hear_triggers_too()
    {
        ContactLog log = null!;
        SceneObject piece = null!;
        var (host, _) = PhysicsHost.Start(s =>
        {
            Piece(s, null, "Area", 0, 0, 2, 2, trigger: true);
            piece = Piece(s, null, "Piece", 5, 0, 0.5f, 0.5f, trigger: false);
            log = piece.Add<ContactLog>();
            log.Enabled = false;
        });
        // Start has already run one frame at the old rate. The step below runs with the piece at x
        // 5, clear of the area that ends at x 1, so no contact begins yet.
        host.Game.Clock.FixedDeltaTime = 1f / 120f; // two fixed steps a frame
        host.Step();
        piece.Position = Vector3.Zero;
        host.Step(3);

        Assert.Equal(new[] { "Area" }, log.Of("trigger enter"));
        // Three frames of two fixed steps make six. The first brings the enter and the other five
        // a stay each.
        Assert.Equal(5, log.Of("trigger stay").Count());
        long enterFrame = log.Entries.Single(e => e.what == "trigger enter").frame;
        // Equal frames are allowed because the second fixed step of the entering frame already
        // brings a stay.
        Assert.All(log.Entries.Where(e => e.what == "trigger stay"), e => Assert.True(e.frame >= enterFrame));
    }

    [Fact]
    public void World_and_interface_colliders_never_overlap_each_other()
    {
        ContactLog log = null!;
        var (host, _) = PhysicsHost.Start(s =>
        {
            // The same numbers in both spaces: a world area at the origin and an interface piece at pixel (0, 0).
            Piece(s, null, "WorldArea", 0, 0, 4, 4, trigger: true);
            var canvas = s.Canvas("Canvas");
            // At counts from the screen centre, so (-640, -360) from (640, 360) lands on pixel (0,
            // 0).
            var ui = canvas.Image("UiPiece").At(-640, -360, 4, 4).Owner;
            ui.Add<BoxCollider2D>().FitToRect();
            log = ui.Add<ContactLog>();
        });
        host.Step(3);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_body_on_a_parent_hears_its_child_collider_and_its_own_colliders_never_trigger_each_other()
    {
        ContactLog parentLog = null!;
        var (host, _) = PhysicsHost.Start(s =>
        {
            Piece(s, null, "Area", 3, 0, 1, 1, trigger: true);
            var player = s.Object("Player");
            // Without gravity the player stays where the test puts it, so only the move below can
            // bring it to the area.
            player.Add<Rigidbody2D>().GravityScale = 0;
            player.Add<BoxCollider2D>();
            parentLog = player.Add<ContactLog>();
            var feet = s.Game.CreateObject("Feet", player);
            feet.LocalPosition = new Vector3(0, -0.4f, 0);
            feet.Add<CircleCollider2D>().IsTrigger = true;
        });
        host.Step(2);
        // The feet circle is a trigger and overlaps the player's own box from the start, but both
        // belong to one body and must stay silent.
        Assert.Empty(parentLog.Entries);

        // Puts the feet at (3, 0.1), inside the area that covers y -0.5 to 0.5, with the player's
        // box reaching into it too.
        host.Game.Find("Player")!.Position = new Vector3(3, 0.5f, 0);
        host.Step();
        // Both the box and the feet overlap the area; each pair is its own contact.
        Assert.Equal(new[] { "Area", "Area" }, parentLog.Of("trigger enter"));
    }
}
