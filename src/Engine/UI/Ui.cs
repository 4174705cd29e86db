/*
 * Creates interface objects under a parent, adds and wires their components, and returns the
 * object or its main component so that calls can be chained. The larger widgets are put together
 * from the smaller builders and handed their parts, such as a label, fill or handle, through
 * properties. The placement helpers at the end write the anchors, pivot, size and offset of the
 * object's Rect, so a later call overrides what a builder set. Order matters in places: controls
 * get their parts and limits before their value.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Builders for interface objects, so a scene's builder reads like the scene's outline:
/// a canvas, its panels, their children and the given names. Positions are offsets from the
/// parent's centre in canvas units (y up); sizes are in canvas units.
/// </summary>
public static class Ui
{
    public static readonly Color PanelColor = new(0.96f, 0.96f, 0.93f, 1f);
    public static readonly Color ButtonColor = new(0.22f, 0.52f, 0.86f, 1f);
    public static readonly Color FieldColor = Color.White;
    public static readonly Color TextColor = new(0.12f, 0.12f, 0.16f);

    // ---- Roots ----

    public static SceneObject Canvas(this SceneBuilder scene, string name, int sortOrder = 0, float matchWidthOrHeight = 0.5f)
    {
        var o = scene.Game.CreateObject(name, null, isInterface: true, scene: scene.Scene);
        var c = o.Add<Canvas>();
        c.SortOrder = sortOrder;
        c.MatchWidthOrHeight = matchWidthOrHeight;
        // Refresh comes last so that it runs with the sort order and match already set.
        c.Refresh();
        return o;
    }

    /// <summary>An interface object under a parent, stretched over it, with no graphic.</summary>
    public static SceneObject Group(this SceneObject parent, string name, bool active = true)
    {
        var o = parent.Game.CreateObject(name, parent, isInterface: true);
        o.Stretch();
        if (!active) o.SetActive(false);
        return o;
    }

    /// <summary>A full-size panel with a flat background colour.</summary>
    public static SceneObject Panel(this SceneObject parent, string name, Color? color = null, bool active = true)
    {
        // The active flag is not passed on to Group: the object stays active while its image is
        // added and is switched off only at the end.
        var o = parent.Group(name);
        var img = o.Add<Image>();
        img.Color = color ?? PanelColor;
        if (!active) o.SetActive(false);
        return o;
    }

    /// <summary>A full-screen object that swallows every tap while active.</summary>
    public static SceneObject Blocker(this SceneObject parent, string name, float alpha = 0.35f, bool active = false)
    {
        // Starts inactive unless told otherwise, unlike Panel, so the caller has to activate it
        // when taps are to be held back.
        var o = parent.Panel(name, new Color(0, 0, 0, alpha), active);
        return o;
    }

    // ---- Widgets ----

    public static Image Image(this SceneObject parent, string name, Sprite? sprite = null, Color? color = null)
    {
        var o = parent.Game.CreateObject(name, parent, isInterface: true);
        var img = o.Add<Image>();
        img.Sprite = sprite;
        img.Color = color ?? Color.White;
        // A sprite gives the object its region's size; without one the caller has to size it.
        if (sprite != null) o.SetSize(sprite.Region.Width, sprite.Region.Height);
        return img;
    }

    /// <summary>
    /// The texture's size is not applied to the object, so the caller places and sizes it.
    /// </summary>
    public static RawImage RawImage(this SceneObject parent, string name, Texture? texture = null)
    {
        var o = parent.Game.CreateObject(name, parent, isInterface: true);
        var img = o.Add<RawImage>();
        img.Texture = texture;
        return img;
    }

    public static Label Label(this SceneObject parent, string name, string text, int size = 24, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var o = parent.Game.CreateObject(name, parent, isInterface: true);
        // The line's height follows the font: size 24 gives 38.4. The width is a fixed 400
        // whatever the text's length.
        o.SetSize(400, size * 1.6f);
        var l = o.Add<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Color = color ?? TextColor;
        l.Alignment = align;
        return l;
    }

    public static Button Button(this SceneObject parent, string name, string? label = null, Sprite? sprite = null, Color? color = null, int fontSize = 26)
    {
        var o = parent.Game.CreateObject(name, parent, isInterface: true);
        o.SetSize(220, 64);
        var img = o.Add<Image>();
        img.Sprite = sprite;
        // Without a sprite the button is a flat ButtonColor with a white label; with one the image
        // is white and the label dark. A colour that is passed in replaces only the image's.
        img.Color = color ?? (sprite is null ? ButtonColor : Color.White);
        var b = o.Add<Button>();
        b.TargetGraphic = img;
        // Null adds no label object, while an empty string adds one whose text can be set later.
        if (label != null)
        {
            var text = o.Label("Text", label, fontSize, sprite is null ? Color.White : TextColor);
            text.Owner.Stretch(6, 4, 6, 4);
        }
        return b;
    }

    public static InputField InputField(this SceneObject parent, string name, string placeholder = "", bool masked = false,
        InputContentType? contentType = null, int fontSize = 24)
    {
        var o = parent.Game.CreateObject(name, parent, isInterface: true);
        o.SetSize(420, 60);
        var bg = o.Add<Image>();
        bg.Color = FieldColor;
        var f = o.Add<InputField>();
        f.TargetGraphic = bg;
        var ph = o.Label("Placeholder", placeholder, fontSize, new Color(0.45f, 0.45f, 0.5f), TextAnchor.MiddleLeft);
        ph.Style = FontStyle.Italic;
        // The same margins as the typed text below, so the hint and the text start at the same
        // place. They leave 392 of the field's 420 units.
        ph.Owner.Stretch(14, 6, 14, 6);
        var text = o.Label("Text", "", fontSize, TextColor, TextAnchor.MiddleLeft);
        text.Owner.Stretch(14, 6, 14, 6);
        f.TextComponent = text;
        f.Placeholder = ph;
        // An explicit content type wins; masked counts only when none is given.
        f.ContentType = contentType ?? (masked ? InputContentType.Password : InputContentType.Standard);
        return f;
    }

    public static Toggle Toggle(this SceneObject parent, string name, string label = "", ToggleGroup? group = null, bool isOn = false)
    {
        var o = parent.Game.CreateObject(name, parent, isInterface: true);
        o.SetSize(260, 48);
        var hit = o.Add<Image>();
        // The clear image covers the whole 260 by 48 row, label included, not just the box.
        hit.Color = Color.Clear;
        var t = o.Add<Toggle>();
        var box = o.Image("Background", null, Color.White);
        // The anchor is set before At, which keeps it because both corners are the same point; the
        // 24 is therefore counted from the row's left edge.
        box.Owner.Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f)).At(24, 0, 36, 36);
        var check = box.Owner.Image("Checkmark", Sprite.Placeholder("✓", 28, 28, "✓", new Color(0.2f, 0.6f, 0.3f)));
        check.Owner.At(0, 0, 28, 28);
        t.Graphic = check;
        t.TargetGraphic = box;
        if (label.Length > 0)
        {
            var l = o.Label("Label", label, 22, TextColor, TextAnchor.MiddleLeft);
            l.Owner.Stretch(50, 0, 0, 0);
        }
        // Even when isOn is false this call matters, since it refreshes the check mark and hides
        // it. The state is set before the group is joined, so the Group setter sees a toggle that
        // is on and switches the others in the group off.
        t.SetIsOnWithoutNotify(isOn);
        t.Group = group;
        return t;
    }

    public static Slider Slider(this SceneObject parent, string name, float min = 0, float max = 1, float value = 0)
    {
        var o = parent.Game.CreateObject(name, parent, isInterface: true);
        o.SetSize(400, 30);
        var bg = o.Add<Image>();
        bg.Color = new Color(0.8f, 0.8f, 0.84f);
        var s = o.Add<Slider>();
        var fillArea = o.Group("Fill Area");
        var fill = fillArea.Image("Fill", null, ButtonColor);
        var handleArea = o.Group("Handle Slide Area");
        var handle = handleArea.Image("Handle", Sprite.Placeholder("Handle", 30, 30, "", Color.White, PlaceholderShape.Circle));
        // Only the width counts: the slider anchors the handle from 0 to 1 across the bar, so a
        // height of 0 adds nothing to the bar's own.
        handle.Owner.SetSize(30, 0);
        s.FillRect = fill.Owner;
        s.HandleRect = handle.Owner;
        s.TargetGraphic = handle;
        s.MinValue = min;
        s.MaxValue = max;
        // Must follow the limits and the parts. Before them, a value of 5 for a range of 0 to 10
        // would be clamped to the default maximum of 1, and the fill and handle would not be
        // placed.
        s.SetValueWithoutNotify(value);
        return s;
    }

    /// <summary>
    /// Sets no size on the bar, so the caller places it. Assigning the handle does not lay it out
    /// either; that happens at the next write to Value or Size, which ScrollRect does when it syncs
    /// its bars.
    /// </summary>
    public static Scrollbar Scrollbar(this SceneObject parent, string name, bool vertical = true)
    {
        var o = parent.Game.CreateObject(name, parent, isInterface: true);
        var bg = o.Add<Image>();
        bg.Color = new Color(0.85f, 0.85f, 0.88f);
        var sb = o.Add<Scrollbar>();
        // Bottom to top makes 1 the top, which matches ScrollRect's vertical position.
        sb.Direction = vertical ? SliderDirection.BottomToTop : SliderDirection.LeftToRight;
        var area = o.Group("Sliding Area");
        var handle = area.Image("Handle", null, new Color(0.55f, 0.55f, 0.62f));
        sb.HandleRect = handle.Owner;
        sb.TargetGraphic = handle;
        return sb;
    }

    /// <summary>A scroll view: a framed viewport that clips a "Content" object laid out top-down.</summary>
    public static ScrollRect ScrollView(this SceneObject parent, string name, bool vertical = true, bool horizontal = false, bool withScrollbar = true)
    {
        var o = parent.Game.CreateObject(name, parent, isInterface: true);
        o.SetSize(500, 400);
        var bg = o.Add<Image>();
        bg.Color = new Color(1, 1, 1, 0.6f);
        var sr = o.Add<ScrollRect>();
        sr.Vertical = vertical;
        sr.Horizontal = horizontal;
        var viewport = o.Group("Viewport");
        viewport.Add<Mask>();
        var vimg = viewport.Add<Image>();
        vimg.Color = new Color(1, 1, 1, 0.01f);
        var content = viewport.Group("Content");
        // Anchored along the viewport's top edge with the pivot at its own top, the content keeps
        // its top in place and grows downwards when its height changes. Its width follows the
        // viewport, as the zero in SizeDelta adds nothing to it; 400 is only the starting height.
        content.Anchor(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        content.Rect!.SizeDelta = new Vector2(0, 400);
        content.Rect.AnchoredPosition = Vector2.Zero;
        sr.Viewport = viewport;
        sr.Content = content;
        if (withScrollbar && vertical)
        {
            // The right margin of 24 holds the bar, 20 wide, and a gap of 4. Only a vertical bar
            // is built here; a view that scrolls sideways gets none.
            viewport.Stretch(0, 0, 24, 0);
            var bar = o.Scrollbar("Scrollbar Vertical", vertical: true);
            bar.Owner.Anchor(new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f));
            bar.Owner.Rect!.SizeDelta = new Vector2(20, 0);
            bar.Owner.Rect.AnchoredPosition = Vector2.Zero;
            // ScrollRect subscribes to its bars in OnStart, so the bar has to be assigned by then
            // for dragging it to scroll.
            sr.VerticalScrollbar = bar;
        }
        return sr;
    }

    public static Dropdown Dropdown(this SceneObject parent, string name, params string[] options)
    {
        var o = parent.Game.CreateObject(name, parent, isInterface: true);
        o.SetSize(360, 56);
        var bg = o.Add<Image>();
        bg.Color = FieldColor;
        var d = o.Add<Dropdown>();
        d.TargetGraphic = bg;
        var caption = o.Label("Label", "", 22, TextColor, TextAnchor.MiddleLeft);
        // The right margin of 44 keeps the caption clear of the arrow, which takes 40 at that
        // edge.
        caption.Owner.Stretch(14, 4, 44, 4);
        var arrow = o.Label("Arrow", "▼", 20, TextColor);
        arrow.Owner.Anchor(new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f));
        arrow.Owner.Rect!.SizeDelta = new Vector2(40, 0);
        arrow.Owner.Rect.AnchoredPosition = Vector2.Zero;
        // Assigned before the options are added, so the caption label is already in place when
        // they arrive.
        d.CaptionText = caption;
        d.AddOptions(options);
        return d;
    }

    // ---- Placement ----

    /// <summary>Anchors at the parent's centre and sets the offset and size.</summary>
    public static SceneObject At(this SceneObject o, float x, float y, float width, float height)
    {
        // Without a Rect only the position is applied; width and height are ignored.
        if (o.Rect is null) { o.LocalPosition = new Vector3(x, y, o.LocalPosition.Z); return o; }
        // Only stretched anchors are reset to the centre. An object anchored to a single point
        // keeps it, and x and y count from there. With both anchors at one point, SizeDelta is the
        // size itself.
        if (o.Rect.AnchorMin != o.Rect.AnchorMax) o.Rect.AnchorMin = o.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        o.Rect.SizeDelta = new Vector2(width, height);
        o.Rect.AnchoredPosition = new Vector2(x, y);
        return o;
    }

    public static T At<T>(this T c, float x, float y, float width, float height) where T : Component
    {
        c.Owner.At(x, y, width, height);
        return c;
    }

    /// <summary>Moves without resizing.</summary>
    public static SceneObject Move(this SceneObject o, float x, float y)
    {
        // The offset counts from whatever anchors the object has, which stay as they are.
        o.AnchoredPosition = new Vector2(x, y);
        return o;
    }

    /// <summary>Stretches over the parent, keeping margins (left, bottom, right, top).</summary>
    public static SceneObject Stretch(this SceneObject o, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        if (o.Rect is null) return o;
        o.Rect.AnchorMin = Vector2.Zero;
        o.Rect.AnchorMax = Vector2.One;
        o.Rect.Pivot = new Vector2(0.5f, 0.5f);
        // SizeDelta is added to the parent's size, so margins go in as negatives, and the offset
        // is half their difference because the pivot is centred. A left margin of 50 in a parent
        // 260 wide gives a width of 210 moved right by 25, which leaves the right edges level.
        o.Rect.SizeDelta = new Vector2(-(left + right), -(bottom + top));
        o.Rect.AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return o;
    }

    /// <summary>
    /// Places the component's object but returns the component, so a builder's result can be
    /// stretched in the same expression.
    /// </summary>
    public static T Stretch<T>(this T c, float left = 0, float bottom = 0, float right = 0, float top = 0) where T : Component
    {
        c.Owner.Stretch(left, bottom, right, top);
        return c;
    }

    /// <summary>
    /// Leaves the size and offset untouched, and the pivot too when none is given. Their meaning
    /// changes with the anchors, so callers set them afterwards.
    /// </summary>
    public static SceneObject Anchor(this SceneObject o, Vector2 min, Vector2 max, Vector2? pivot = null)
    {
        if (o.Rect is null) return o;
        o.Rect.AnchorMin = min;
        o.Rect.AnchorMax = max;
        if (pivot is { } p) o.Rect.Pivot = p;
        return o;
    }

    /// <summary>A vertical layout on an object (a list, a column of buttons).</summary>
    public static VerticalLayoutGroup Column(this SceneObject o, float spacing = 8, Padding? padding = null, bool fitHeight = false)
    {
        var g = o.Add<VerticalLayoutGroup>();
        g.Spacing = spacing;
        g.Padding = padding ?? default;
        g.ChildControlWidth = true;
        // With the fitter the object's height follows its preferred size; without it the height
        // stays as set, such as the 400 a ScrollView's content starts with.
        if (fitHeight) o.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return g;
    }

    /// <summary>
    /// Unlike Column, this does not turn on control of the children's width, and it centres them.
    /// </summary>
    public static HorizontalLayoutGroup Row(this SceneObject o, float spacing = 8, Padding? padding = null)
    {
        var g = o.Add<HorizontalLayoutGroup>();
        g.Spacing = spacing;
        g.Padding = padding ?? default;
        g.ChildAlignment = TextAnchor.MiddleCenter;
        return g;
    }
}
