/*
 * Checks a horizontal scroll view whose content is split into viewport-sized pages and which
 * glides to rest on one of them. The constructor builds four pages, attaches the snap component
 * and logs each page change in a list. Tests then swipe or call the page methods, run game time
 * for the glide, and compare the current page, the normalized scroll position and the logged
 * changes. With n pages the view can travel n - 1 widths, so page p of four rests at p / 3.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class ScrollSnapTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the host, the view and the
    /// change list start fresh each time.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly GameDriver _driver;
    private readonly List<int> _changes = new();
    private ScrollRect _view = null!;
    private ScrollSnap _snap = null!;

    public ScrollSnapTests()
    {
        _host.Game.Log.EchoToConsole = false;
        _host.Game.Scenes.Register("report", s =>
        {
            var canvas = s.Canvas("Canvas");
            _view = canvas.ScrollView("Pages", vertical: false, horizontal: true, withScrollbar: false);
            for (int i = 0; i < 4; i++) _view.Content!.Image($"Page{i + 1}", color: Color.FromName("p" + i));
            // Added after the pages exist. The listener comes before the first step, so a page
            // change reported during start-up would appear in the list and fail the comparisons.
            _snap = _view.Owner.Add<ScrollSnap>();
            _snap.OnPageChanged.AddListener(p => _changes.Add(p));
        });
        _host.Game.Scenes.Load("report");
        _host.Step();
        _driver = new GameDriver(_host);
    }

    /// <summary>Drags by a number of page widths (positive: to the left, towards later pages), starting inside the view.</summary>
    private void Swipe(float pages)
    {
        var r = _view.Owner.WorldRect;
        // Starts 5 pixels inside the edge the finger moves away from, so the press lands in the
        // view whichever way it goes.
        var from = new Vector2(pages > 0 ? r.XMax - 5 : r.X + 5, r.Center.Y);
        _driver.DragPoints(from, from - new Vector2(r.Width * pages, 0), steps: 20);
    }

    [Fact]
    public void Pages_are_laid_side_by_side_at_the_viewport_size()
    {
        Assert.Equal(4, _snap.PageCount);
        var view = _view.Viewport!.WorldRect;
        for (int i = 0; i < 4; i++)
        {
            var page = _host.Game.Find($"Page{i + 1}")!.WorldRect;
            Assert.Equal(view.Width, page.Width, 3);
            Assert.Equal(view.Height, page.Height, 3);
            Assert.Equal(view.X + i * view.Width, page.X, 3);
        }
    }

    /// <summary>
    /// 0.6 of a width rounds up to page 1 and 0.3 falls back to 0 with no event. A backward swipe
    /// on the first page stays there. 2.7 lands on page 3 and reports it once, without the pages
    /// passed on the way.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 1, new[] { 1 })]
    [InlineData(0.3f, 0, new int[0])]
    [InlineData(-0.6f, 0, new int[0])]
    [InlineData(1.4f, 1, new[] { 1 })]
    [InlineData(2.7f, 3, new[] { 3 })]
    public void A_drag_ends_in_a_glide_to_the_nearest_page(float pages, int page, int[] changes)
    {
        Swipe(pages);
        // The margin of 0.05 s past the glide's duration ensures that it has finished.
        _host.RunFor(_snap.SnapSeconds + 0.05f);

        Assert.Equal(page, _snap.CurrentPage);
        Assert.False(_snap.IsSnapping);
        Assert.Equal(page / 3f, _view.HorizontalNormalizedPosition, 3);
        Assert.Equal(changes, _changes);
    }

    [Fact]
    public void Going_to_a_page_is_clamped_and_next_and_previous_step_by_one()
    {
        _snap.GoToPage(9);
        // 9 is clamped to the last page, 3. The page changes at once, while the view is still on
        // its way, as the checks after three frames show.
        Assert.Equal(3, _snap.CurrentPage);
        _host.Step(3);
        Assert.True(_snap.IsSnapping);
        Assert.InRange(_view.HorizontalNormalizedPosition, 0.05f, 0.95f);
        _host.RunFor(0.3f);
        Assert.Equal(1f, _view.HorizontalNormalizedPosition, 3);

        // Two calls without a frame between them count from the target page rather than from where
        // the view is: 3, then 2, then 1.
        _snap.PreviousPage();
        _snap.PreviousPage();
        _host.RunFor(0.3f);
        Assert.Equal(1, _snap.CurrentPage);
        Assert.Equal(1 / 3f, _view.HorizontalNormalizedPosition, 3);

        // -2 is clamped to page 0. Of the four steps that follow, the last is already at page 3
        // and adds no event, so the full log ends 0, 1, 2, 3.
        _snap.GoToPage(-2, animate: false);
        _snap.NextPage();
        _snap.NextPage();
        _snap.NextPage();
        _snap.NextPage();
        _host.RunFor(0.3f);
        Assert.Equal(new[] { 3, 2, 1, 0, 1, 2, 3 }, _changes);
        Assert.Equal(1f, _view.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Pages_made_later_join_the_row_and_the_view_stays_on_its_page()
    {
        _snap.GoToPage(1, animate: false);
        _host.Step();

        // With six pages, page 1 rests at 1/5 of the range instead of 1/3, so the scroll position
        // has to be adjusted to keep the same page in view.
        for (int i = 4; i < 6; i++) _view.Content!.Image($"Page{i + 1}");
        _host.Step();

        Assert.Equal(6, _snap.PageCount);
        Assert.Equal(1, _snap.CurrentPage);
        var view = _view.Viewport!.WorldRect;
        Assert.Equal(view.X, _host.Game.Find("Page2")!.WorldRect.X, 3);
        // Page2, at index 1, sits at the viewport's left edge, so Page6, at index 5, lies four
        // widths to its right.
        Assert.Equal(view.X + 4 * view.Width, _host.Game.Find("Page6")!.WorldRect.X, 3);

        // Iterates over a copy, because destroying pages changes the child list.
        foreach (var p in _view.Content!.Children.ToArray()) _host.Game.Destroy(p);
        _host.Step();
        Assert.Equal(0, _snap.PageCount);
        Assert.Equal(0, _snap.CurrentPage);
        // On an empty row the call has nowhere to go and must simply not throw.
        _snap.NextPage();
    }
}
