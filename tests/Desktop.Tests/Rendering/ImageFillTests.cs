using System.Numerics;
using Desktop.Rendering;
using Engine;
using Engine.UI;
using Xunit;

namespace Desktop.Tests.Rendering;

public class ImageFillTests
{
    private static readonly RectF Box = new(-50, -50, 100, 100);

    private static List<Vector2> Fill(FillMethod method, int origin, float amount, bool clockwise = true) =>
        ImageFill.Polygon(new Image { FillMethod = method, FillOrigin = origin, FillAmount = amount, FillClockwise = clockwise }, Box);

    [Theory]
    // Radial 360 from the bottom: a quarter clockwise covers the lower left, anticlockwise the lower right.
    [InlineData(FillMethod.Radial360, 0, true, -50, 0, -50, 0)]
    [InlineData(FillMethod.Radial360, 0, false, 0, 50, -50, 0)]
    // From the top, clockwise: the upper right.
    [InlineData(FillMethod.Radial360, 2, true, 0, 50, 0, 50)]
    // Horizontal from the left or the right, vertical from the bottom or the top.
    [InlineData(FillMethod.Horizontal, 0, true, -50, -25, -50, 50)]
    [InlineData(FillMethod.Horizontal, 1, true, 25, 50, -50, 50)]
    [InlineData(FillMethod.Vertical, 0, true, -50, 50, -50, -25)]
    [InlineData(FillMethod.Vertical, 1, true, -50, 50, 25, 50)]
    public void A_quarter_fill_lies_where_its_method_and_origin_put_it(FillMethod method, int origin, bool clockwise,
        float xMin, float xMax, float yMin, float yMax)
    {
        var pts = Fill(method, origin, 0.25f, clockwise);
        Assert.All(pts, p =>
        {
            Assert.InRange(p.X, xMin - 0.01f, xMax + 0.01f);
            Assert.InRange(p.Y, yMin - 0.01f, yMax + 0.01f);
        });
    }

    [Fact]
    public void A_radial_fill_reaches_the_edges_and_a_full_one_closes()
    {
        var full = Fill(FillMethod.Radial360, 0, 1f);
        Assert.Equal(Vector2.Zero, full[0]);
        Assert.Equal(full[1].X, full[^1].X, 3);
        Assert.Equal(full[1].Y, full[^1].Y, 3);
        Assert.All(full.Skip(1), p => Assert.True(Math.Abs(p.X) >= 49.99f || Math.Abs(p.Y) >= 49.99f));
    }
}
