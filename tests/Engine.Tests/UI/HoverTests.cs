/*
 * Checks that enter and exit events reach objects under a pointer that is placed once and never
 * moved again. Start builds a scene, puts the pointer at the screen centre and steps, while a
 * HoverLog on the target writes what it hears into a list shared with the test. Each test first
 * checks that list, makes one change, steps a single frame and compares the whole list. The last
 * two tests change an answer held in a plain field, where no scene change can hint that the hover
 * is out of date.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

/// <summary>
/// A pointer that stands still is not looked under again while nothing changes; every change that
/// brings a graphic under it or takes one away must still reach the hover at the next frame.
/// </summary>
public class HoverTests
{
    /// <summary>
    /// Writes into a list owned by the test, so one comparison covers the events, their order and
    /// their number. Heard starts null and must be set before the first pointer event arrives.
    /// </summary>
    private sealed class HoverLog : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Heard = null!;
        public void OnPointerEnter(PointerEvent e) => Heard.Add("enter " + Owner.Name);
        public void OnPointerExit(PointerEvent e) => Heard.Add("exit " + Owner.Name);
    }

    /// <summary>
    /// Allow starts false, so the graphic is not hit at first. Writing the field notifies nobody,
    /// and the new answer is found only by asking the filter again.
    /// </summary>
    private sealed class SwitchableFilter : Component, IRaycastFilter
    {
        public bool Allow;
        public bool IsRaycastLocationValid(Vector2 screenPoint) => Allow;
    }

    /// <summary>
    /// Answers with whatever object the test stores, null at first, and ignores the point it is
    /// given.
    /// </summary>
    private sealed class SwitchableRaycaster : IPointerRaycaster
    {
        public SceneObject? Answer;
        public int Order => -1;
        public SceneObject? Raycast(Vector2 screenPoint) => Answer;
    }

    /// <summary>
    /// The middle of the 1280 x 720 screen, so an object placed at (0, 0) in a canvas lies under
    /// it.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// The build callback receives a function that attaches a HoverLog and hands back the same
    /// object, so calls can be chained on it. The pointer is placed before the two steps, so a
    /// graphic that can be hit from the start has already been entered when this returns.
    /// </summary>
    private static (HeadlessHost host, List<string> heard) Start(Action<SceneBuilder, Func<SceneObject, SceneObject>> build)
    {
        var heard = new List<string>();
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        host.Game.Scenes.Register("s", s => build(s, o => { o.Add<HoverLog>().Heard = heard; return o; }));
        host.Game.Scenes.Load("s");
        host.Game.Input.MovePointer(Centre);
        host.Step(2);
        return (host, heard);
    }

    /// <summary>
    /// Each text is matched in two switches, one for the starting layout and one for the change. A
    /// text missing from the first gets the default layout; one missing from the second changes
    /// nothing, and the test fails for want of an enter.
    /// </summary>
    public static TheoryData<string> Arrivals => new()
    {
        "it slides under the pointer",
        "it grows under the pointer",
        "it is scaled up under the pointer",
        "its parent turns it under the pointer",
        "it is made under the pointer",
        "it is shown under the pointer",
        "it comes in from another parent",
        "its image is switched on",
        "its image becomes a raycast target",
        "its group lets taps through again",
        "the panel over it is hidden",
        "the panel over it is destroyed",
        "the panel over it is put behind it",
        "the canvas over it is sorted behind it",
        "its canvas is switched on",
        "the mask clipping it is switched off",
        "the screen is resized",
    };

    [Theory, MemberData(nameof(Arrivals))]
    public void A_graphic_that_comes_under_a_standing_pointer_is_entered(string change)
    {
        var (host, heard) = Start((s, log) =>
        {
            var canvas = s.Canvas("Canvas");
            switch (change)
            {
                case "its parent turns it under the pointer":
                    // The target starts 300 + 300 = 600 to the right of the centre. Turning the
                    // arm by 180 degrees flips the inner offset, 300 - 300 = 0, and brings the
                    // target under the pointer.
                    var arm = canvas.Group("Arm").At(300, 0, 10, 10);
                    log(arm.Panel("Target").At(300, 0, 100, 100));
                    break;
                case "it is made under the pointer": break;
                case "it is shown under the pointer": log(canvas.Panel("Target", active: false).At(0, 0, 100, 100)); break;
                case "it comes in from another parent": log(canvas.Group("Holder", active: false).Panel("Target").At(0, 0, 100, 100)); break;
                case "its image is switched on": log(canvas.Panel("Target").At(0, 0, 100, 100)).Get<Image>()!.Enabled = false; break;
                case "its image becomes a raycast target": log(canvas.Panel("Target").At(0, 0, 100, 100)).Get<Image>()!.RaycastTarget = false; break;
                case "its group lets taps through again":
                    log(canvas.Panel("Target").At(0, 0, 100, 100)).Add<CanvasGroup>().BlocksRaycasts = false;
                    break;
                case "the panel over it is hidden" or "the panel over it is destroyed" or "the panel over it is put behind it":
                    log(canvas.Panel("Target").At(0, 0, 100, 100));
                    canvas.Panel("Cover").At(0, 0, 100, 100);
                    break;
                case "the canvas over it is sorted behind it":
                    log(canvas.Panel("Target").At(0, 0, 100, 100));
                    s.Canvas("Front", sortOrder: 1).Panel("Cover").At(0, 0, 100, 100);
                    break;
                case "its canvas is switched on":
                    var off = s.Canvas("Off", sortOrder: 1);
                    off.Get<Canvas>()!.Enabled = false;
                    log(off.Panel("Target").At(0, 0, 100, 100));
                    break;
                case "the mask clipping it is switched off":
                    // The offsets cancel, 400 - 400 = 0, so the target lies under the pointer but
                    // outside its window, which spans 350 to 450. Only the mask keeps it from
                    // being hit.
                    var window = canvas.Group("Window").At(400, 0, 100, 100);
                    window.Add<Mask>();
                    log(window.Panel("Target").At(-400, 0, 100, 100));
                    break;
                // With a width of 1280 the target is centred at 640 + 100 = 740 and misses the
                // pointer. At 1080 the canvas centre moves to 540 and the target to 640, right
                // where the pointer stands.
                case "the screen is resized": log(canvas.Panel("Target").At(100, 0, 50, 50)); break;
                // Spans 250 to 350 to the right of the centre, clear of the pointer, for the rows
                // that slide, grow or scale the target.
                default: log(canvas.Panel("Target").At(300, 0, 100, 100)); break;
            }
        });
        var game = host.Game;
        // Without this check, an enter heard during the start could pass for one caused by the
        // change.
        Assert.Empty(heard);
        // One row begins with an inactive target, which calls for this lookup, and another with no
        // target at all, so the result may be null here.
        var target = game.FindIncludingInactive("Target");

        switch (change)
        {
            case "it slides under the pointer": target!.Rect!.AnchoredPosition = Vector2.Zero; break;
            // Growth is about the middle: 700 wide around 300 covers -50 to 650 and takes in the
            // pointer at 0. Scaling a width of 100 by 7 in the next case gives the same span.
            case "it grows under the pointer": target!.SetSize(700, 100); break;
            case "it is scaled up under the pointer": target!.LocalScale = new Vector3(7, 1, 1); break;
            case "its parent turns it under the pointer": game.Find("Arm")!.LocalEulerZ = 180; break;
            case "it is made under the pointer":
                game.Instantiate("Target", o => o.Add<HoverLog>().Heard = heard, game.Find("Canvas"), isInterface: true).Add<Image>();
                break;
            case "it is shown under the pointer": target!.SetActive(true); break;
            case "it comes in from another parent": target!.SetParent(game.Find("Canvas")); break;
            case "its image is switched on": target!.Get<Image>()!.Enabled = true; break;
            case "its image becomes a raycast target": target!.Get<Image>()!.RaycastTarget = true; break;
            case "its group lets taps through again": target!.Get<CanvasGroup>()!.BlocksRaycasts = true; break;
            case "the panel over it is hidden": game.Find("Cover")!.SetActive(false); break;
            case "the panel over it is destroyed": game.Destroy(game.Find("Cover")); break;
            case "the panel over it is put behind it": game.Find("Cover")!.SetAsFirstSibling(); break;
            case "the canvas over it is sorted behind it": game.Find("Front")!.Get<Canvas>()!.SortOrder = -1; break;
            case "its canvas is switched on": game.Find("Off")!.Get<Canvas>()!.Enabled = true; break;
            case "the mask clipping it is switched off": game.Find("Window")!.Get<Mask>()!.Enabled = false; break;
            case "the screen is resized": game.Device.ScreenWidth = 1080; break;
        }
        host.Step();

        Assert.Equal(new[] { "enter Target" }, heard);
    }

    public static TheoryData<string> Departures => new()
    {
        "it slides away",
        "a panel is made over it",
        "its canvas is switched off",
        "its group stops taps",
    };

    [Theory, MemberData(nameof(Departures))]
    public void A_graphic_that_leaves_a_standing_pointer_is_exited(string change)
    {
        var (host, heard) = Start((s, log) => log(s.Canvas("Canvas").Panel("Target").At(0, 0, 100, 100)));
        var game = host.Game;
        var target = game.Find("Target")!;
        // The exit can only be tested if the target was entered first, so the start has to have
        // heard exactly one enter.
        Assert.Equal(new[] { "enter Target" }, heard);

        switch (change)
        {
            case "it slides away": target.Rect!.AnchoredPosition = new Vector2(300, 0); break;
            case "a panel is made over it": game.Find("Canvas")!.Panel("Cover").At(0, 0, 100, 100); break;
            case "its canvas is switched off": game.Find("Canvas")!.Get<Canvas>()!.Enabled = false; break;
            case "its group stops taps": target.Add<CanvasGroup>().BlocksRaycasts = false; break;
        }
        host.Step();

        // The list still holds the first enter, so a second enter or a repeated exit would fail as
        // well.
        Assert.Equal(new[] { "enter Target", "exit Target" }, heard);
    }

    [Fact]
    public void A_graphic_whose_own_filter_changes_its_mind_is_entered_under_a_standing_pointer()
    {
        // The filter is added to the target itself, on the object that the log function hands
        // back.
        var (host, heard) = Start((s, log) => log(s.Canvas("Canvas").Panel("Target").At(0, 0, 100, 100)).Add<SwitchableFilter>());
        Assert.Empty(heard);

        host.Game.Find("Target")!.Get<SwitchableFilter>()!.Allow = true;
        host.Step();

        Assert.Equal(new[] { "enter Target" }, heard);
    }

    [Fact]
    public void A_raycaster_of_the_games_own_is_asked_again_under_a_standing_pointer()
    {
        // Target is made straight in the scene and not in a canvas, so its hover has to come from
        // the raycaster added below.
        var (host, heard) = Start((s, log) => log(s.Object("Target")));
        var raycaster = new SwitchableRaycaster();
        host.Game.Events.AddRaycaster(raycaster);
        // A frame with the raycaster present but answering null, so that the later enter is owed
        // to the new answer and not to the adding.
        host.Step();
        Assert.Empty(heard);

        raycaster.Answer = host.Game.Find("Target");
        host.Step();

        Assert.Equal(new[] { "enter Target" }, heard);
    }
}
