using System.Numerics;
using Engine.Input;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// Pages for a horizontal scroll view: every active child of the view's content is one page, as
/// wide as the viewport. When a drag ends, the view glides to the nearest page; buttons can go to
/// a page or step by one. Pages may come and go at any time (a report adds them as it fills).
/// Sits on the scroll view's own object, beside its <see cref="ScrollRect"/>.
/// </summary>
public sealed class ScrollSnap : Component, IBeginDragHandler, IEndDragHandler
{
    private const string TweenProperty = "page";
    private int _current;
    private bool _dragging;

    /// <summary>Seconds of the glide to a page.</summary>
    public float SnapSeconds { get; set; } = 0.25f;

    /// <summary>Sizes and places the pages side by side (off: the scene's layout does that).</summary>
    public bool LayoutPages { get; set; } = true;

    /// <summary>Called with the new page's index (from 0) when the current page changes.</summary>
    public UiEvent<int> OnPageChanged { get; } = new();

    public ScrollRect? ScrollRect => Owner.Get<ScrollRect>();

    private SceneObject? Content => ScrollRect?.Content;

    private IEnumerable<SceneObject> Pages() =>
        Content?.Children.Where(c => c.IsAlive && c.ActiveSelf) ?? Enumerable.Empty<SceneObject>();

    public int PageCount => Pages().Count();

    /// <summary>The page shown, or the one the view is gliding to.</summary>
    public int CurrentPage => Math.Clamp(_current, 0, Math.Max(0, PageCount - 1));

    public bool IsSnapping => Game.Tweens.IsTweening(this);

    /// <summary>Goes to a page (clamped to the pages there are), gliding unless told not to.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        var sr = ScrollRect;
        int count = PageCount;
        if (sr is null || count == 0) return;
        page = Math.Clamp(page, 0, count - 1);
        Arrange();
        Game.Tweens.StopAll(this, TweenProperty);
        float target = PositionOf(page, count);
        if (animate && SnapSeconds > 0)
            Game.Tweens.To(this, TweenProperty, () => sr.HorizontalNormalizedPosition, v => sr.HorizontalNormalizedPosition = v,
                target, SnapSeconds, () => IsAlive).SetEase(Ease.CubicOut).SetUnscaled();
        else
            sr.HorizontalNormalizedPosition = target;
        SetCurrent(page);
    }

    public void NextPage() => GoToPage(CurrentPage + 1);
    public void PreviousPage() => GoToPage(CurrentPage - 1);

    /// <summary>The page nearest to where the view is now.</summary>
    public int NearestPage()
    {
        var sr = ScrollRect;
        int count = PageCount;
        if (sr is null || count <= 1) return 0;
        return Math.Clamp((int)MathF.Round(sr.HorizontalNormalizedPosition * (count - 1)), 0, count - 1);
    }

    private static float PositionOf(int page, int count) => count <= 1 ? 0 : page / (float)(count - 1);

    private void SetCurrent(int page)
    {
        if (page == _current) return;
        _current = page;
        OnPageChanged.Invoke(page);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        _dragging = true;
        Game.Tweens.StopAll(this, TweenProperty);
    }

    public void OnEndDrag(PointerEvent e)
    {
        _dragging = false;
        GoToPage(NearestPage());
    }

    protected override void OnEnable()
    {
        Arrange();
        _current = NearestPage();
    }

    protected override void OnDisable()
    {
        _dragging = false;
        Game.Tweens.StopAll(this, TweenProperty);
    }

    protected override void OnLateUpdate()
    {
        Arrange();
        if (!_dragging && !IsSnapping && PageCount > 0)
        {
            // Pages added or removed under a settled view: stay on a page.
            var sr = ScrollRect!;
            int page = CurrentPage;
            float want = PositionOf(page, PageCount);
            if (MathF.Abs(sr.HorizontalNormalizedPosition - want) > 1e-4f) sr.HorizontalNormalizedPosition = want;
            SetCurrent(page);
        }
    }

    /// <summary>Lays the pages out side by side, each the viewport's size, the content as wide as all of them.</summary>
    private void Arrange()
    {
        var sr = ScrollRect;
        var content = Content;
        if (!LayoutPages || sr is null || content?.Rect is null) return;
        var view = (sr.Viewport ?? Owner).LocalRect;
        var pages = Pages().ToList();
        float w = view.Width, h = view.Height;
        float left = content.LocalRect.X;
        var x = content.LocalPosition.X;
        content.Rect.AnchorMin = content.Rect.AnchorMax = new Vector2(0, 0.5f);
        content.Rect.Pivot = new Vector2(0, 0.5f);
        content.Rect.SizeDelta = new Vector2(w * Math.Max(1, pages.Count), h);
        // Keep the content's left edge where it was, so arranging never scrolls.
        var around = content.Parent?.LocalRect ?? view;
        content.LocalPosition = new Vector3(x + left, around.Y + around.Height / 2, content.LocalPosition.Z);
        for (int i = 0; i < pages.Count; i++)
        {
            var r = pages[i].Rect;
            if (r is null) continue;
            r.AnchorMin = r.AnchorMax = new Vector2(0, 0.5f);
            r.Pivot = new Vector2(0, 0.5f);
            r.SizeDelta = new Vector2(w, h);
            r.AnchoredPosition = new Vector2(i * w, 0);
        }
    }
}
