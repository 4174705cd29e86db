/*
 * Checks that the column layout is run by the game's own step and does not depend on the headless
 * host. Make hides the difference behind a step action, and the same test runs against both kinds
 * of host.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class LayoutTests
{
    public static TheoryData<string> Hosts => new() { "headless", "none" };

    /// <summary>A game as the named host runs it; "none" steps the bare game, as a window does.</summary>
    private static (Game game, Action step) Make(string host)
    {
        if (host == "headless")
        {
            var h = new HeadlessHost();
            return (h.Game, () => h.Step());
        }
        var g = new Game();
        return (g, () => g.Step(1f / 60f));
    }

    [Theory, MemberData(nameof(Hosts))]
    public void A_column_lines_up_its_children_at_the_end_of_the_frame_whichever_host_steps_the_game(string host)
    {
        var (game, step) = Make(host);
        game.Log.EchoToConsole = false;
        // Assigned while the scene is built, so they are usable only after the load.
        SceneObject first = null!, second = null!;
        game.Scenes.Register("s", s =>
        {
            var list = s.Canvas("Canvas").Panel("List").At(0, 0, 300, 400);
            list.Column(spacing: 10);
            first = list.Panel("First").At(0, 0, 300, 50);
            second = list.Panel("Second").At(0, 0, 300, 50);
        });
        game.Scenes.Load("s");

        // A single step has to be enough, as the layout belongs to the end of that same frame.
        step();

        Assert.Equal(-25, first.Rect!.AnchoredPosition.Y, 3);
        // The first child's 50, the gap of 10 and half of the second child's 50 make 85, counted
        // down from the top.
        Assert.Equal(-85, second.Rect!.AnchoredPosition.Y, 3);
    }
}
