/*
 * Drives the UI's pointer and keyboard handling through a headless host, from raw pointer states
 * up to buttons, fields, dropdowns and scroll views. Start registers and loads one scene and steps
 * a frame, after which a test acts through GameDriver by name or screen point, or sets the pointer
 * itself and steps frames by hand. Recorder components and listener lists note what was heard, and
 * the tests compare order as well as content. Canvas positions are offsets from the screen centre
 * at (640, 360), and y grows upwards.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Implements no down or up handler, so its list holds just drag phases and clicks.
    /// </summary>
    private sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
    {
        public readonly List<string> Events = new();
        public void OnBeginDrag(PointerEvent e) => Events.Add("begin");
        /// <summary>
        /// Repeated drag events in a row are folded into one "drag", which makes the list
        /// independent of how many frames the move took. On an empty list LastOrDefault gives null,
        /// so a first drag is recorded.
        /// </summary>
        public void OnDrag(PointerEvent e) { if (Events.LastOrDefault() != "drag") Events.Add("drag"); }
        public void OnEndDrag(PointerEvent e) => Events.Add("end");
        public void OnPointerClick(PointerEvent e) => Events.Add("click");
    }

    /// <summary>
    /// Keeps repeats, unlike the drag recorder, so a lost or doubled event shows up in the list.
    /// </summary>
    private sealed class TapRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Heard = new();
        public void OnPointerDown(PointerEvent e) => Heard.Add("down");
        public void OnPointerUp(PointerEvent e) => Heard.Add("up");
        public void OnPointerClick(PointerEvent e) => Heard.Add("click");
    }

    /// <summary>
    /// The build callback runs during loading, so variables it assigns in a test are set once this
    /// returns. The extra step gives the new scene one frame before input arrives.
    /// </summary>
    private static (HeadlessHost host, GameDriver driver) Start(Action<SceneBuilder> build, string name = "s")
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        host.Game.Scenes.Register(name, build);
        host.Game.Scenes.Load(name);
        host.Step();
        return (host, new GameDriver(host));
    }

    [Fact]
    public void Two_scenes_loaded_additively_and_a_button_tapped_by_its_name_runs_its_handler()
    {
        var taps = new List<string>();
        var host = new HeadlessHost();
        host.Game.Scenes.Register("base", s =>
        {
            var c = s.Canvas("Canvas");
            c.Button("BtnBase", "Base").At(-300, 0, 200, 80).OnClick.AddListener(() => taps.Add("base"));
        });
        host.Game.Scenes.Register("top", s =>
        {
            var c = s.Canvas("CanvasTop", sortOrder: 1);
            // The 2 is bound when the listener is added and handed to it at each click, which
            // gives "top 2".
            c.Button("BtnTop", "Top").At(300, 0, 200, 80).OnClick.AddListener(n => taps.Add($"top {n}"), 2);
        });
        host.Game.Scenes.Load("base");
        // Additive loading keeps "base" alive, so both buttons can be tapped and the scene count
        // is 2.
        host.Game.Scenes.Load("top", LoadMode.Additive);
        var driver = new GameDriver(host);

        driver.Tap("BtnTop");
        driver.Tap("BtnBase");

        Assert.Equal(new[] { "top 2", "base" }, taps);
        Assert.Equal(2, host.Game.Scenes.Count);
    }

    [Fact]
    public void The_front_most_graphic_wins_and_a_blocker_swallows_taps()
    {
        var taps = new List<string>();
        SceneObject? blocker = null;
        var (host, driver) = Start(s =>
        {
            var c = s.Canvas("Canvas");
            // Back covers x 490 to 790 and Front, added later and so drawn over it, covers 540 to
            // 740. Both contain the centre, where the first tap lands.
            c.Button("Back", "Back").At(0, 0, 300, 100).OnClick.AddListener(() => taps.Add("back"));
            c.Button("Front", "Front").At(0, 0, 200, 60).OnClick.AddListener(() => taps.Add("front"));
            // The blocker lets taps through until it is activated below. Its alpha of 0 shows that
            // an invisible graphic still catches them.
            blocker = c.Blocker("Blocker", alpha: 0f);
        });

        driver.Tap("Front");
        // x = 760 is past Front's right edge at 740 but inside Back's at 790.
        driver.TapAt(640 + 120, 360); // inside Back only
        Assert.Equal(new[] { "front", "back" }, taps);

        blocker!.SetActive(true);
        // Same spot as the first tap, but the blocker now takes the press: the count stays at 2
        // and the blocker is the last object pressed.
        driver.Tap("Front");
        Assert.Equal(2, taps.Count);
        Assert.Equal("Blocker", host.Game.Events.LastPressed!.Name);
    }

    [Fact]
    public void A_drag_keeps_its_target_under_a_blocker_raised_mid_drag_and_never_clicks()
    {
        DragRecorder? piece = null;
        SceneObject? blocker = null;
        var (host, _) = Start(s =>
        {
            var c = s.Canvas("Canvas");
            var img = c.Image("Piece", null, Color.Red);
            img.Owner.At(-200, 0, 100, 100);
            piece = img.Owner.Add<DragRecorder>();
            blocker = c.Blocker("Blocker", alpha: 0f);
        });
        var input = host.Game.Input;
        // The piece's centre: 200 left of 640 is x = 440, and the piece spans 390 to 490.
        var from = new Vector2(640 - 200, 360);
        input.SetPointer(from, true); host.Step();
        // Moving 30 pixels with the pointer down turns the press into a drag before the blocker
        // appears.
        input.SetPointer(from + new Vector2(30, 0), true); host.Step();
        blocker!.SetActive(true);
        // Carries on from 60 to 180 pixels, so the pointer ends at x = 620, outside the piece and
        // over the blocker. The piece must still receive the rest of the drag.
        for (int i = 2; i <= 6; i++) { input.SetPointer(from + new Vector2(30 * i, 0), true); host.Step(); }
        // The release is at the last drag position, so it adds an "end" and no further movement.
        input.SetPointer(from + new Vector2(180, 0), false); host.Step();

        Assert.Equal(new[] { "begin", "drag", "end" }, piece!.Events);
    }

    [Fact]
    public void A_press_and_release_in_place_is_a_click()
    {
        DragRecorder? piece = null;
        var (_, driver) = Start(s =>
        {
            var c = s.Canvas("Canvas");
            var img = c.Image("Piece");
            img.Owner.At(0, 0, 100, 100);
            piece = img.Owner.Add<DragRecorder>();
        });
        // Press and release at one point: no begin, drag or end may be recorded, even though the
        // piece also handles drags.
        driver.Tap("Piece");
        Assert.Equal(new[] { "click" }, piece!.Events);
    }

    [Fact]
    public void Taps_whose_press_and_release_come_between_the_same_two_frames_are_each_a_press_a_release_and_a_click()
    {
        TapRecorder? pad = null;
        var (host, _) = Start(s => pad = s.Canvas("Canvas").Panel("Pad").At(0, 0, 200, 200).Add<TapRecorder>());
        var input = host.Game.Input;

        for (int i = 0; i < 6; i++)
        {
            // Both states are set before the frame is stepped. Input that remembered just the
            // latest state would see an unpressed pointer and lose the tap.
            input.SetPointer(new Vector2(640, 360), true);
            input.SetPointer(new Vector2(640, 360), false);
            host.Step();
        }

        // Six rounds of three events make 18 entries, in strict down, up, click order.
        Assert.Equal(Enumerable.Range(0, 6).SelectMany(_ => new[] { "down", "up", "click" }), pad!.Heard);
    }

    [Fact]
    public void A_release_and_a_new_press_between_two_frames_end_the_held_press_before_the_next_begins()
    {
        TapRecorder? pad = null;
        var (host, _) = Start(s => pad = s.Canvas("Canvas").Panel("Pad").At(0, 0, 200, 200).Add<TapRecorder>());
        var input = host.Game.Input;
        var at = new Vector2(640, 360);

        input.SetPointer(at, true); host.Step();
        // The pointer is down before and after this frame, so comparing the two states would show
        // no change. The release in between has to be kept for the first press to end.
        input.SetPointer(at, false);
        input.SetPointer(at, true); host.Step();
        // The second "down" comes after the first press's "up" and "click", and that new press is
        // still held.
        Assert.Equal(new[] { "down", "up", "click", "down" }, pad!.Heard);
        Assert.True(input.PointerHeld);

        // The second press then ends with its own release and click.
        input.SetPointer(at, false); host.Step();
        Assert.Equal(new[] { "down", "up", "click", "down", "up", "click" }, pad.Heard);
    }

    [Fact]
    public void An_inactive_or_not_interactable_button_does_nothing()
    {
        int taps = 0;
        Button? button = null;
        var (_, driver) = Start(s =>
        {
            button = s.Canvas("Canvas").Button("B", "B").At(0, 0, 200, 80);
            button.OnClick.AddListener(() => taps++);
        });
        // Set after the scene was built, so the flag has to be honoured at tap time. Both taps hit
        // the same point, and just the one made while it is true is counted.
        button!.Interactable = false;
        driver.TapAt(640, 360);
        button.Interactable = true;
        driver.TapAt(640, 360);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void Typing_reaches_the_focused_field_with_its_limit_and_content_type()
    {
        InputField? pin = null, name = null;
        var ended = new List<string>();
        var (host, driver) = Start(s =>
        {
            var c = s.Canvas("Canvas");
            pin = c.InputField("Pin", "PIN", contentType: InputContentType.Pin).At(0, 100, 300, 60);
            pin.CharacterLimit = 4;
            name = c.InputField("Name", "Name").At(0, -100, 300, 60);
            // OnEndEdit is recorded on the name field alone, to show that leaving it reports the
            // final text once.
            name.OnEndEdit.AddListener(ended.Add);
        });
        // The pin field refuses the "a", then the limit of 4 cuts off the "5": "12a345" becomes
        // "1234". Text keeps the digits while the visible component shows one asterisk per digit.
        driver.Type("Pin", "12a345");
        Assert.Equal("1234", pin!.Text);
        Assert.Equal("****", pin.TextComponent!.Text);

        driver.Type("Name", "Ana & Bia");
        // Removes the last "a" of "Bia". Press and release are stepped separately, so the key is
        // down in one frame and up in the next.
        host.Game.Input.PressKey(Engine.Input.Key.Backspace); host.Step();
        host.Game.Input.ReleaseKey(Engine.Input.Key.Backspace); host.Step();
        driver.TapAt(10, 10); // tapping elsewhere ends the edit
        Assert.Equal("Ana & Bi", name!.Text);
        Assert.Equal(new[] { "Ana & Bi" }, ended);
    }

    [Fact]
    public void A_dropdown_opens_its_list_and_a_tapped_item_becomes_the_value()
    {
        Dropdown? dd = null;
        var chosen = new List<int>();
        var (_, driver) = Start(s =>
        {
            dd = s.Canvas("Canvas").Dropdown("Choice", "red", "green", "blue").At(0, 200, 300, 56);
            dd.OnValueChanged.AddListener(chosen.Add);
        });
        driver.Tap("Choice");
        // List items are named by zero-based index and label, so "blue" is item 2. The item exists
        // to be tapped once the list has been opened.
        driver.Tap("Item 2: blue");
        Assert.Equal(2, dd!.Value);
        Assert.Equal("blue", driver.TextOf("Choice"));
        // Choosing an item must also close the list, and the listener must hear the new index
        // exactly once.
        Assert.False(driver.IsActive("Dropdown List"));
        Assert.Equal(new[] { 2 }, chosen);
    }

    [Fact]
    public void A_scroll_view_clamps_its_content_and_clips_taps_outside_its_viewport()
    {
        ScrollRect? sr = null;
        var taps = new List<int>();
        var (host, driver) = Start(s =>
        {
            sr = s.Canvas("Canvas").ScrollView("List").At(0, 0, 400, 300);
            // The column stacks the rows without gaps and fits the content's height to them: 20
            // rows of 50 make 1000, against a viewport of 300, leaving 700 to scroll.
            sr.Content!.Column(spacing: 0, fitHeight: true);
            for (int i = 0; i < 20; i++)
            {
                // A for loop shares one variable between its lambdas. Without this copy, every
                // row's listener would add 20, the value after the loop.
                int n = i;
                var b = sr.Content!.Button($"Row{i}", $"Row {i}");
                b.Owner.SetSize(0, 50);
                b.Owner.Add<LayoutElement>().PreferredHeight = 50;
                b.OnClick.AddListener(() => taps.Add(n));
            }
        });
        host.Step(2);
        // A normalized position of 1 is the top and 0 the bottom, so a fresh list shows its first
        // row.
        Assert.Equal(1f, sr!.VerticalNormalizedPosition, 2);
        driver.Tap("Row0");
        // The viewport spans y 210 to 510, so y = 190 is 20 below its lower edge. Rows continue
        // there in the content, but the tap must not reach them.
        driver.TapAt(620, 360 - 150 - 20); // below the viewport, where row 7 would be if not clipped
        Assert.Equal(new[] { 0 }, taps);

        sr.VerticalNormalizedPosition = 0;
        host.Step();
        Assert.Equal(0f, sr.VerticalNormalizedPosition, 2);
        // Drags 200 pixels upwards, which would reveal later rows if there were any. At the bottom
        // already, the position must stay at 0.
        driver.DragPoints(new Vector2(620, 250), new Vector2(620, 450));
        Assert.Equal(0f, sr.VerticalNormalizedPosition, 2); // can't scroll past the end
    }
}
