/*
 * Loads one scene holding a canvas with a picture, label, button and input field, plus a sprite, a
 * line and a camera, and watches the game's picture version over stepped frames. Each test first
 * lets the scene settle and notes the version, then changes something or nothing and compares.
 * Both directions count: a missed change would leave a stale picture on screen, and a needless one
 * would redraw a still screen.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Core;

/// <summary>
/// A window shows its last frame again while the game's picture version stands still: every change
/// that alters what is seen must move it, and a screen where nothing changes must leave it be.
/// </summary>
public class PictureVersionTests
{
    /// <summary>
    /// The pointer is parked in a corner, away from the button in the middle, so that hovering
    /// starts only when a test asks for it. The three steps let the first layout and drawing
    /// changes pass before a version is noted.
    /// </summary>
    private static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        host.Game.Scenes.Register("s", s =>
        {
            var canvas = s.Canvas("Canvas");
            canvas.Image("Picture").At(-300, 0, 100, 100);
            canvas.Label("Words", "hello").At(-300, 200, 200, 50);
            canvas.Button("Press", "press").At(0, 0, 200, 80);
            canvas.InputField("Field", "name").At(300, 0, 200, 60);
            canvas.Add<CanvasGroup>();
            var sprite = s.Object("Sprite");
            sprite.Add<SpriteRenderer>().Sprite = Sprite.Placeholder("tree");
            // Two points are needed because a later test sets the point at index 1.
            s.Object("Line").Add<LineRenderer>().PositionCount = 2;
            s.Object("Camera").Add<Camera>();
        });
        host.Game.Scenes.Load("s");
        host.Game.Input.MovePointer(new Vector2(10, 10));
        host.Step(3);
        return host;
    }

    [Fact]
    public void A_screen_where_nothing_changes_keeps_its_version()
    {
        var host = Start();
        var game = host.Game;
        long settled = game.PictureVersion;
        // Setting what is already there changes nothing on screen either.
        game.Find("Words")!.Get<Label>()!.Text = "hello";
        game.Find("Picture")!.Get<Image>()!.Color = game.Find("Picture")!.Get<Image>()!.Color;
        game.Find("Sprite")!.LocalPosition = game.Find("Sprite")!.LocalPosition;
        // Two seconds of frames show that passing time alone does not move it either.
        host.RunFor(2f);
        Assert.Equal(settled, game.PictureVersion);
    }

    /// <summary>
    /// Each text must match a case of the switch below exactly. One without a case would change
    /// nothing and fail the comparison.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "a label's text",
        "a label's size",
        "an image's colour",
        "an image's fill",
        "a group's alpha",
        "a sprite's colour",
        "a sprite is flipped",
        "a line's point",
        "a line's width",
        "the camera's background",
        "an object moves",
        "an object is hidden",
        "the pointer comes over a button",
        "a button is made not interactable",
        "a field takes the focus",
        "a fade runs",
    };

    [Theory, MemberData(nameof(Changes))]
    public void A_change_that_is_seen_moves_the_version(string change)
    {
        var host = Start();
        var game = host.Game;
        long settled = game.PictureVersion;
        switch (change)
        {
            case "a label's text": game.Find("Words")!.Get<Label>()!.Text = "bye"; break;
            case "a label's size": game.Find("Words")!.Get<Label>()!.FontSize = 40; break;
            case "an image's colour": game.Find("Picture")!.Get<Image>()!.Color = Color.Red; break;
            case "an image's fill": game.Find("Picture")!.Get<Image>()!.FillAmount = 0.5f; break;
            case "a group's alpha": game.Find("Canvas")!.Get<CanvasGroup>()!.Alpha = 0.5f; break;
            case "a sprite's colour": game.Find("Sprite")!.Get<SpriteRenderer>()!.Color = Color.Red; break;
            case "a sprite is flipped": game.Find("Sprite")!.Get<SpriteRenderer>()!.FlipX = true; break;
            case "a line's point": game.Find("Line")!.Get<LineRenderer>()!.SetPosition(1, Vector3.One); break;
            case "a line's width": game.Find("Line")!.Get<LineRenderer>()!.Width = 2; break;
            case "the camera's background": game.Find("Camera")!.Get<Camera>()!.BackgroundColor = Color.Red; break;
            case "an object moves": game.Find("Sprite")!.LocalPosition = Vector3.One; break;
            case "an object is hidden": game.Find("Words")!.SetActive(false); break;
            // The middle of the 1280 by 720 screen, where the button of 200 by 80 lies.
            case "the pointer comes over a button": game.Input.MovePointer(new Vector2(640, 360)); break;
            case "a button is made not interactable": game.Find("Press")!.Get<Button>()!.Interactable = false; break;
            case "a field takes the focus": game.Find("Field")!.Get<InputField>()!.Select(); break;
            // The fade lasts one second, so it is still under way at both of the steps that
            // follow.
            case "a fade runs": game.Find("Picture")!.Get<Image>()!.CrossFadeAlpha(0, 1); break;
        }
        host.Step();
        Assert.NotEqual(settled, game.PictureVersion);
        if (change != "a fade runs") return;
        // Each frame of the fade is a new picture, not only its first.
        long during = game.PictureVersion;
        host.Step();
        Assert.NotEqual(during, game.PictureVersion);
    }

    [Fact]
    public void A_focused_field_changes_the_picture_as_its_caret_blinks_and_only_then()
    {
        var host = Start();
        var game = host.Game;
        var field = game.Find("Field")!.Get<InputField>()!;
        field.Select();
        // Taking the focus changes the picture by itself; this step gets that over with before the
        // blinking is watched.
        host.Step();
        var blinks = new List<bool>();
        for (int frame = 0; frame < 120; frame++)
        {
            long before = game.PictureVersion;
            bool shown = field.CaretShown;
            host.Step();
            bool changed = game.PictureVersion != before;
            // An equality in both directions: a blink must move the version, and a frame without
            // one must not.
            Assert.Equal(shown != field.CaretShown, changed);
            if (changed) blinks.Add(field.CaretShown);
        }
        // Seeing the caret both appear and vanish proves that the 120 frames held real blinks,
        // without which the comparison above would pass on a caret that never changed.
        Assert.Contains(true, blinks);
        Assert.Contains(false, blinks);
    }
}
