/*
 * Runs one test over a table of scene changes, each named by a string that selects both the setup
 * and the later change. The scene is built so that the expected collider cannot be hit at first,
 * the pointer is placed once, and two frames let the state settle. Then a single change is made
 * and one more frame must bring exactly one enter event. All sprites write to the same list, so an
 * enter on the wrong object shows too.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Physics;

/// <summary>
/// The world's mouse callbacks under a pointer that stands still: every change that brings a
/// collider under it must reach its mouse enter at the next frame.
/// </summary>
public class MouseOverTests
{
    private sealed class EnterLog : Component
    {
        public List<string> Heard = null!;
        protected override void OnMouseEnter() => Heard.Add("enter " + Owner.Name);
        protected override void OnMouseExit() => Heard.Add("exit " + Owner.Name);
    }

    // 300 pixels right of the screen's centre: 4.17 world units with the camera's size of 5.
    private static readonly Vector2 Pointer = new(940, 360);

    /// <summary>
    /// The first text must match its case in the switches below; a row without a matching change
    /// hears no enter and fails. The second is the object expected to be entered.
    /// </summary>
    public static TheoryData<string, string> Arrivals => new()
    {
        { "it walks under the pointer", "Target" },
        { "its collider grows", "Target" },
        { "the camera pans", "Target" },
        { "the camera zooms out", "Target" },
        { "a collider is switched on", "Hidden" },
        { "a body starts to be simulated", "Hidden" },
        { "the sprite in front is sorted behind", "Back" },
        { "the interface panel over it is hidden", "Under" },
        { "triggers become hittable", "Area" },
    };

    [Theory, MemberData(nameof(Arrivals))]
    public void A_collider_that_comes_under_a_standing_pointer_is_entered(string change, string expected)
    {
        var heard = new List<string>();
        SceneObject Sprite(SceneBuilder s, string name, Vector2 at, int order = 0)
        {
            var o = s.Object(name);
            o.LocalPosition = new Vector3(at, 0);
            o.Add<SpriteRenderer>().SortingOrder = order;
            o.Add<BoxCollider2D>().Size = Vector2.One;
            o.Add<EnterLog>().Heard = heard;
            return o;
        }
        var (host, _) = PhysicsHost.Start(s =>
        {
            // The pointer's place in the world: the camera shows 10 units over 720 pixels, so 300
            // pixels are about 4.17 units.
            var here = new Vector2(300 * 10 / 720f, 0);
            // One unit wide around x = 8, it spans 7.5 to 8.5 and lies clear of the pointer.
            Sprite(s, "Target", new Vector2(8, 0));
            switch (change)
            {
                case "a collider is switched on": Sprite(s, "Hidden", here).Get<BoxCollider2D>()!.Enabled = false; break;
                case "a body starts to be simulated":
                    var body = Sprite(s, "Hidden", here).Add<Rigidbody2D>();
                    body.BodyType = RigidbodyType2D.Kinematic;
                    body.IsSimulated = false;
                    break;
                case "the sprite in front is sorted behind":
                    // Both sprites lie under the pointer and Front has the higher order, so it
                    // hides Back until its order drops to 0.
                    Sprite(s, "Back", here, order: 1);
                    Sprite(s, "Front", here, order: 2);
                    break;
                case "the interface panel over it is hidden":
                    Sprite(s, "Under", here);
                    s.Canvas("Canvas").Panel("Cover").At(300, 0, 100, 100);
                    break;
                case "triggers become hittable":
                    Sprite(s, "Area", here).Get<BoxCollider2D>()!.IsTrigger = true;
                    PhysicsWorld2D.For(s.Game).QueriesHitTriggers = false;
                    break;
            }
        });
        var game = host.Game;
        game.Input.MovePointer(Pointer);
        host.Step(2);
        // In the sorting case Front is rightly entered before the change. Other early enters stay
        // in the list, so a collider that was hit too soon fails the test.
        heard.RemoveAll(h => h == "enter Front");

        var target = game.Find("Target")!;
        var camera = game.Find("Main Camera")!;
        switch (change)
        {
            case "it walks under the pointer": target.LocalPosition = new Vector3(300 * 10 / 720f, 0, 0); break;
            // A width of 9 around x = 8 reaches from 3.5 to 12.5 and so takes in 4.17.
            case "its collider grows": target.Get<BoxCollider2D>()!.Size = new Vector2(9, 1); break;
            // Moves the camera to about 3.83, so that the pointer's offset of 4.17 lands on x = 8.
            case "the camera pans": camera.LocalPosition = new Vector3(8 - 300 * 10 / 720f, 0, -10); break;
            // A size of 9.6 shows 19.2 units over 720 pixels, which puts 300 pixels at exactly 8
            // units.
            case "the camera zooms out": camera.Get<Camera>()!.OrthographicSize = 9.6f; break;
            case "a collider is switched on": game.Find("Hidden")!.Get<BoxCollider2D>()!.Enabled = true; break;
            case "a body starts to be simulated": game.Find("Hidden")!.Get<Rigidbody2D>()!.IsSimulated = true; break;
            case "the sprite in front is sorted behind": game.Find("Front")!.Get<SpriteRenderer>()!.SortingOrder = 0; break;
            case "the interface panel over it is hidden": game.Find("Cover")!.SetActive(false); break;
            case "triggers become hittable": PhysicsWorld2D.For(game).QueriesHitTriggers = true; break;
        }
        host.Step();

        // Exits are left out, since Front may be left in the same frame as Back is entered.
        Assert.Equal(new[] { "enter " + expected }, heard.Where(h => h.StartsWith("enter")));
    }
}
