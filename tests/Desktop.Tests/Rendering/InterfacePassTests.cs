using Desktop.Rendering;
using Engine;
using Xunit;

namespace Desktop.Tests.Rendering;

public class InterfacePassTests
{
    private static readonly RectF Area = new(0, 0, 100, 80);

    public static TheoryData<RectF, RectF[]> Holes => new()
    {
        // A hole in the middle leaves a band below, one above, and the two sides between them.
        { new RectF(20, 30, 40, 20), [new(0, 0, 100, 30), new(0, 50, 100, 30), new(0, 30, 20, 20), new(60, 30, 40, 20)] },
        // A hole over the left edge leaves no left side.
        { new RectF(-10, 30, 40, 20), [new(0, 0, 100, 30), new(0, 50, 100, 30), new(30, 30, 70, 20)] },
        // A hole over all of it leaves nothing; one beside it leaves all of it.
        { new RectF(-5, -5, 110, 90), [] },
        { new RectF(200, 10, 20, 20), [new(0, 0, 100, 10), new(0, 30, 100, 50), new(0, 10, 100, 20)] },
    };

    [Theory, MemberData(nameof(Holes))]
    public void Outside_a_mask_lies_what_of_the_area_the_mask_does_not_cover(RectF hole, RectF[] bands)
    {
        Assert.Equal(bands, InterfacePass.Outside(Area, hole));
    }
}
