/*
 * Checks which button a tap lands on when two canvases overlap and one of them is then changed.
 * Start puts two 300 by 300 buttons on the same spot in two scenes, and the theory taps the screen
 * centre before and after one named change. The first tap makes the game choose a canvas once, so
 * a choice wrongly kept from before the change would show up as the wrong button.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

/// <summary>The game keeps its canvases at hand; taps must follow every way a canvas comes, goes or moves.</summary>
public class CanvasListTests
{
    /// <summary>
    /// Loads the second scene additively so that both canvases are alive together. Sort order 1
    /// puts BtnTop in front of BtnBase.
    /// </summary>
    private static (HeadlessHost host, GameDriver driver) Start()
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        host.Game.Scenes.Register("base", s => s.Canvas("CanvasBase").Button("BtnBase").At(0, 0, 300, 300));
        host.Game.Scenes.Register("top", s => s.Canvas("CanvasTop", sortOrder: 1).Button("BtnTop").At(0, 0, 300, 300));
        host.Game.Scenes.Load("base");
        host.Game.Scenes.Load("top", LoadMode.Additive);
        host.Step();
        return (host, new GameDriver(host));
    }

    /// <summary>
    /// The first text of each row is also a case label in the test's switch, so the two must be
    /// reworded together; a row without its case would change nothing.
    /// </summary>
    public static TheoryData<string, string> Changes => new()
    {
        { "the top canvas is switched off", "BtnBase" },
        { "its object is deactivated", "BtnBase" },
        { "it is destroyed", "BtnBase" },
        { "its scene is unloaded", "BtnBase" },
        { "it is switched off and on again", "BtnTop" },
        { "the lower canvas is sorted above it", "BtnBase" },
        { "a new canvas is made above both", "BtnNew" },
        { "it is nested in the lower canvas behind its button", "BtnBase" },
        { "it is nested in the lower canvas in front of its button", "BtnTop" },
    };

    [Theory, MemberData(nameof(Changes))]
    public void A_tap_reaches_the_canvas_in_front_after_canvases_come_go_and_move(string change, string expected)
    {
        var (host, driver) = Start();
        var game = host.Game;
        var top = game.Find("CanvasTop")!;
        var lower = game.Find("CanvasBase")!;
        var centre = (x: game.Device.ScreenWidth / 2f, y: game.Device.ScreenHeight / 2f);
        Assert.Equal("BtnTop", driver.TapAt(centre.x, centre.y)?.Name);

        switch (change)
        {
            case "the top canvas is switched off": top.Get<Canvas>()!.Enabled = false; break;
            case "its object is deactivated": top.SetActive(false); break;
            case "it is destroyed": game.Destroy(top); break;
            case "its scene is unloaded": game.Scenes.Unload("top"); break;
            case "it is switched off and on again":
                top.Get<Canvas>()!.Enabled = false;
                // Lets a frame run with the canvas off, so that switching it on is a change of its
                // own.
                host.Step();
                top.Get<Canvas>()!.Enabled = true;
                break;
            case "the lower canvas is sorted above it": lower.Get<Canvas>()!.SortOrder = 2; break;
            case "a new canvas is made above both":
                game.Instantiate("CanvasNew", o =>
                {
                    o.Add<Canvas>().SortOrder = 5;
                    o.Button("BtnNew").At(0, 0, 300, 300);
                }, isInterface: true);
                break;
            case "it is nested in the lower canvas behind its button":
                top.SetParent(lower, keepWorldPosition: false);
                // SetParent alone leaves the canvas in front of BtnBase, as the next case shows.
                // Its sort order is still 1, yet BtnBase is expected: once nested, the place among
                // siblings decides.
                top.SetAsFirstSibling();
                break;
            case "it is nested in the lower canvas in front of its button":
                top.SetParent(lower, keepWorldPosition: false);
                break;
        }

        Assert.Equal(expected, driver.TapAt(centre.x, centre.y)?.Name);
    }
}
