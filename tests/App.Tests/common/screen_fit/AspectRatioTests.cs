/*
 * Checks that a screen size is divided down to its smallest whole-number ratio, through both the
 * integer and the vector overload, and that the debug option logs the result.
 */
using System.Numerics;
using App.Common;
using App.Common.ScreenFit;

namespace App.Tests.Common.ScreenFit;

public sealed class AspectRatioTests
{
    [Theory]
    [InlineData(1920, 1080, 16, 9)]
    [InlineData(1280, 800, 8, 5)]
    [InlineData(1024, 768, 4, 3)]
    [InlineData(2560, 1600, 8, 5)]
    [InlineData(2048, 1536, 4, 3)]
    [InlineData(1080, 1920, 9, 16)]
    [InlineData(2400, 1080, 20, 9)]
    [InlineData(0, 720, 0, 0)]
    [InlineData(1280, 0, 0, 0)]
    public void A_screen_size_reduces_to_small_whole_numbers_and_a_zero_side_to_nothing(int x, int y, float w, float h)
    {
        _ = new Playground();
        // 1920 and 1080 share 120, giving 16:9, and 1280x800 gives 8:5, not 16:10. A zero side is
        // a case of its own: plain reduction of 0x720 would give 0:1, but 0:0 is expected.
        Assert.Equal(new Vector2(w, h), AspectRatio.GetAspectRatio(x, y));
        Assert.Equal(new Vector2(w, h), AspectRatio.GetAspectRatio(new Vector2(x, y)));
    }

    [Fact]
    public void The_debug_line_names_the_ratio_and_the_resolution()
    {
        var p = new Playground();
        AspectRatio.GetAspectRatio(1920, 1080, debug: true);
        Assert.Contains("Aspect ratio is 16:9 (Resolution: 1920x1080)", p.Game.Log.Lines);
    }
}
