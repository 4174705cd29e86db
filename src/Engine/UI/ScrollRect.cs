/*
 * Scrolls by moving the content object under the view; no scroll position is stored, so the
 * normalized positions are worked out from the two rectangles whenever they are read. Drags, the
 * wheel, the scrollbars and code all end in MoveContent, which shifts the content, refreshes the
 * bars and raises OnValueChanged. Clamp then closes any gap at the edges, after input and again in
 * every late update. The scrollbars feed back through listeners that OnStart adds, so they must be
 * assigned before it runs.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A viewport onto a larger content object, scrolled by dragging, the wheel or its scrollbars.
/// The content is kept inside the viewport's range (no elastic overshoot).
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// True while SyncBars writes to the bars; the listeners from OnStart ignore values arriving
    /// meanwhile, so showing a position cannot scroll the content again.
    /// </summary>
    private bool _syncing;

    public SceneObject? Content { get; set; }
    public SceneObject? Viewport { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public float ScrollSensitivity { get; set; } = 30f;
    public Scrollbar? HorizontalScrollbar { get; set; }
    public Scrollbar? VerticalScrollbar { get; set; }
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    private SceneObject View => Viewport ?? Owner;

    /// <summary>Content bounds in the viewport's local space.</summary>
    private RectF ContentBounds()
    {
        if (Content is null) return default;
        var r = Content.LocalRect;
        var m = Content.WorldMatrix;
        // Content space goes to world and then into the view's space. Two opposite corners are
        // enough while the content is not rotated against the view; the Min and Max below put them
        // in order if a scale is negative.
        Matrix3x2.Invert(View.WorldMatrix, out var inv);
        var a = Vector2.Transform(Vector2.Transform(r.Min, m), inv);
        var b = Vector2.Transform(Vector2.Transform(r.Max, m), inv);
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>0 at the bottom, 1 at the top (as scroll views count it).</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var c = ContentBounds(); var v = View.LocalRect;
            float hidden = c.Height - v.Height;
            // Content that fits has no range to divide by, so the answer is one of the ends: 0
            // when its bottom sits above the view's, otherwise 1.
            if (hidden <= 0) return c.Y > v.Y ? 0 : 1;
            // With content 1000 high in a view of 400, 600 is hidden: a content bottom 600 below
            // the view's reads 1, a bottom level with it reads 0.
            return Math.Clamp((v.Y - c.Y) / hidden, 0, 1);
        }
        set => SetNormalized(1, value);
    }

    /// <summary>0 at the left, 1 at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            var c = ContentBounds(); var v = View.LocalRect;
            float hidden = c.Width - v.Width;
            if (hidden <= 0) return c.X > v.X ? 1 : 0;
            return Math.Clamp((v.X - c.X) / hidden, 0, 1);
        }
        set => SetNormalized(0, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        // Each axis moves separately, so when both change OnValueChanged is raised twice, the
        // first time with the old Y.
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    /// <summary>
    /// The inverse of the getters: finds where the content's lower edge on that axis must lie and
    /// moves it there. NaN counts as 0. The Horizontal and Vertical flags are not consulted, so
    /// code can scroll an axis that dragging cannot.
    /// </summary>
    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        value = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
        var c = ContentBounds(); var v = View.LocalRect;
        if (axis == 0)
        {
            float hidden = Math.Max(0, c.Width - v.Width);
            float targetMin = v.X - value * hidden;
            MoveContent(new Vector2(targetMin - c.X, 0));
        }
        else
        {
            float hidden = Math.Max(0, c.Height - v.Height);
            float targetMin = v.Y - value * hidden;
            MoveContent(new Vector2(0, targetMin - c.Y));
        }
    }

    private void MoveContent(Vector2 deltaInView)
    {
        if (Content is null || deltaInView == Vector2.Zero) return;
        // The view's units and the content's parent units differ only by scale in practice.
        var ws = View.LossyScale;
        var ps = Content.Parent?.LossyScale ?? Vector3.One;
        // Goes through world units: 10 units in a view of scale 2 become 20 under a parent of
        // scale 1.
        var d = new Vector2(deltaInView.X * ws.X / ps.X, deltaInView.Y * ws.Y / ps.Y);
        Content.AnchoredPosition += d;
        Changed();
    }

    /// <summary>Keeps the content inside the view's range.</summary>
    public void Clamp()
    {
        if (Content is null) return;
        var c = ContentBounds(); var v = View.LocalRect;
        var d = Vector2.Zero;
        // Content shorter than the view is pinned to its top; longer content is moved only when a
        // gap shows. With the view at 0..400 and the content at 50..1050, it moves down by 50.
        if (c.Height <= v.Height) d.Y = v.YMax - c.YMax;
        else if (c.Y > v.Y) d.Y = v.Y - c.Y;
        else if (c.YMax < v.YMax) d.Y = v.YMax - c.YMax;
        if (c.Width <= v.Width) d.X = v.X - c.X;
        else if (c.X > v.X) d.X = v.X - c.X;
        else if (c.XMax < v.XMax) d.X = v.XMax - c.XMax;
        if (!Horizontal) d.X = 0;
        if (!Vertical) d.Y = 0;
        // The tolerance keeps rounding errors from moving the content and raising OnValueChanged
        // every frame, since OnLateUpdate calls this.
        if (Math.Abs(d.X) > 0.01f || Math.Abs(d.Y) > 0.01f) MoveContent(d);
    }

    public void OnBeginDrag(PointerEvent e) { }

    public void OnDrag(PointerEvent e)
    {
        var inv = View.LossyScale;
        var d = new Vector2(Horizontal ? e.Delta.X / inv.X : 0, Vertical ? e.Delta.Y / inv.Y : 0);
        MoveContent(d);
        Clamp();
    }

    public void OnEndDrag(PointerEvent e) => Clamp();

    public void OnScroll(PointerEvent e, float delta)
    {
        // Vertical wins when both axes are on. A positive delta moves the content down, towards
        // its top: a delta of 1 moves it 30 units by default.
        if (Vertical) MoveContent(new Vector2(0, -delta * ScrollSensitivity));
        else if (Horizontal) MoveContent(new Vector2(delta * ScrollSensitivity, 0));
        Clamp();
    }

    protected override void OnStart()
    {
        HorizontalScrollbar?.OnValueChanged.AddListener(v => { if (!_syncing) HorizontalNormalizedPosition = v; });
        VerticalScrollbar?.OnValueChanged.AddListener(v => { if (!_syncing) VerticalNormalizedPosition = v; });
    }

    protected override void OnLateUpdate()
    {
        // Repeated every frame because the content or the view can change size without any
        // scrolling.
        Clamp();
        SyncBars();
    }

    private void Changed()
    {
        SyncBars();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private void SyncBars()
    {
        _syncing = true;
        var c = ContentBounds(); var v = View.LocalRect;
        if (VerticalScrollbar != null)
        {
            // The handle shows the visible share, 400 of 1000 giving 0.4, but at least 0.05 so
            // that it can still be grabbed.
            VerticalScrollbar.Size = c.Height <= 0 ? 1 : Math.Clamp(v.Height / c.Height, 0.05f, 1);
            VerticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
        if (HorizontalScrollbar != null)
        {
            HorizontalScrollbar.Size = c.Width <= 0 ? 1 : Math.Clamp(v.Width / c.Width, 0.05f, 1);
            HorizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        _syncing = false;
    }
}
