/*
 * Checks that a column layout with a fitted height ends up right after each kind of change to its
 * children, its settings or the frame around it. Start lays out three panels and lets them settle;
 * the theory then makes one change, steps, and compares a one-line description of the list with
 * the expected text. Describe writes that line, so its format and the rows of Changes must be kept
 * in step. The last test covers a child that is moved again in every frame.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

/// <summary>
/// Layouts run again only when something they read changed; each way a child or the group can
/// change must reach the next frame's layout.
/// </summary>
public class LayoutChangeTests
{
    private static (HeadlessHost host, SceneObject frame, SceneObject list) Start()
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        host.Game.Scenes.Register("s", s =>
        {
            var canvas = s.Canvas("Canvas");
            var frame = canvas.Group("Frame").At(0, 0, 300, 400);
            var list = frame.Group("List");
            // With fitHeight the list takes the height of its content: three children of 50 and
            // two gaps of 10 make 170.
            list.Column(spacing: 10, fitHeight: true);
            list.Panel("A").At(0, 0, 300, 50);
            // This LayoutElement has no values set and leaves B at its own height of 50; two of
            // the rows change it later.
            list.Panel("B").At(0, 0, 300, 50).Add<LayoutElement>();
            list.Panel("C").At(0, 0, 300, 50);
            canvas.Group("Elsewhere");
        });
        host.Game.Scenes.Load("s");
        host.Step(3);
        var game = host.Game;
        return (host, game.Find("Frame")!, game.Find("List")!);
    }

    // Expected: each laid-out child's top-to-bottom centre (anchored y) and width, then the fitted list's height.
    public static TheoryData<string, string> Changes => new()
    {
        { "nothing", "A -25 300, B -85 300, C -145 300; list 170" },
        { "a child is added", "A -25 300, B -85 300, C -145 300, D -205 300; list 230" },
        { "a child is destroyed", "A -25 300, C -85 300; list 110" },
        { "a child is deactivated", "A -25 300, C -85 300; list 110" },
        { "a child is deactivated and shown again", "A -25 300, B -85 300, C -145 300; list 170" },
        { "a child moves to another parent", "A -25 300, C -85 300; list 110" },
        { "a child comes from another parent", "A -25 300, B -85 300, C -145 300, E -205 300; list 230" },
        { "a child is resized", "A -25 300, B -110 300, C -195 300; list 220" },
        { "a child asks for another height", "A -25 300, B -100 300, C -175 300; list 200" },
        { "a child asks to be left out", "A -25 300, C -85 300; list 110" },
        { "the last child is put first", "C -25 300, A -85 300, B -145 300; list 170" },
        { "a child is moved by code", "A -25 300, B -85 300, C -145 300; list 170" },
        { "the spacing changes", "A -25 300, B -95 300, C -165 300; list 190" },
        { "the group is switched off and a child resized", "A -25 300, B -85 300, C -145 300; list 170" },
        { "the frame around the list widens", "A -25 500, B -85 500, C -145 500; list 170" },
    };

    [Theory, MemberData(nameof(Changes))]
    public void A_change_to_a_laid_out_child_or_its_group_is_laid_out_at_the_end_of_the_frame(string change, string expected)
    {
        var (host, frame, list) = Start();
        var game = host.Game;
        var b = game.Find("B")!;
        switch (change)
        {
            case "nothing": break;
            case "a child is added": list.Panel("D").At(0, 0, 300, 50); break;
            case "a child is destroyed": game.Destroy(b); break;
            case "a child is deactivated": b.SetActive(false); break;
            case "a child is deactivated and shown again":
                b.SetActive(false);
                host.Step();
                b.SetActive(true);
                break;
            case "a child moves to another parent": b.SetParent(game.Find("Elsewhere")); break;
            case "a child comes from another parent":
                var e = game.Find("Elsewhere")!.Panel("E").At(0, 0, 300, 50);
                // Lets E live a frame under its first parent, so that the move is the only change
                // the list can notice.
                host.Step();
                e.SetParent(list);
                break;
            case "a child is resized": b.SetSize(300, 100); break;
            // The asked height wins over the size of 50: B is centred at -(60 + 40) = -100 and C
            // at -(60 + 80 + 10 + 25) = -175.
            case "a child asks for another height": b.Get<LayoutElement>()!.PreferredHeight = 80; break;
            case "a child asks to be left out": b.Get<LayoutElement>()!.IgnoreLayout = true; break;
            case "the last child is put first": game.Find("C")!.SetAsFirstSibling(); break;
            case "a child is moved by code": b.Rect!.AnchoredPosition = new System.Numerics.Vector2(40, 40); break;
            case "the spacing changes": list.Get<VerticalLayoutGroup>()!.Spacing = 20; break;
            case "the group is switched off and a child resized":
                list.Get<VerticalLayoutGroup>()!.Enabled = false;
                b.SetSize(300, 100);
                // Runs a frame with the group off and B at 100. Switching the group on again and
                // restoring 50 has to give the starting layout, with nothing left over from that
                // frame.
                host.Step();
                list.Get<VerticalLayoutGroup>()!.Enabled = true;
                b.SetSize(300, 50);
                break;
            // The children were made 300 wide, so a width of 500 shows both that the list follows
            // its frame and that the column stretches its children.
            case "the frame around the list widens": frame.SetSize(500, 400); break;
        }
        host.Step(2);

        Assert.Equal(expected, Describe(list));
    }

    /// <summary>
    /// Leaves out the children that the layout skips; a child without a LayoutElement passes the
    /// test, as null does not match the pattern. The invariant culture keeps the decimal point the
    /// same on each machine, and rounding to one decimal hides small float errors.
    /// </summary>
    private static string Describe(SceneObject list)
    {
        var kids = list.Children.Where(c => c.ActiveSelf && c.Get<LayoutElement>() is not { IgnoreLayout: true })
            .Select(c => FormattableString.Invariant($"{c.Name} {c.Rect!.AnchoredPosition.Y:0.#} {c.Size.X:0.#}"));
        return string.Join(", ", kids) + FormattableString.Invariant($"; list {list.Size.Y:0.#}");
    }

    [Fact]
    public void A_child_moved_by_code_every_frame_is_put_back_every_frame()
    {
        var (host, _, _) = Start();
        var b = host.Game.Find("B")!;
        for (int i = 0; i < 3; i++)
        {
            // The position differs in each round, so every frame has a fresh change to undo. The
            // layout restores x to 150, half the width of 300, and y to -85.
            b.Rect!.AnchoredPosition = new System.Numerics.Vector2(40, 40 + i);
            host.Step();
            Assert.Equal(new System.Numerics.Vector2(150, -85), b.Rect.AnchoredPosition);
        }
    }
}
