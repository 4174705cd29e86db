/*
 * Runs the program in a window with a written script, then judges the screenshots the script saved
 * by counting pixels. Both tests get the program from DesktopProcess.ForWindowTest, let Play write
 * its pictures into a temporary folder and load them afterwards. Places on the screen are worked
 * out from the demo module's own constants, so moving a demo item moves the area checked. Colours
 * are matched with wide margins rather than exactly.
 */
using Desktop.Rendering;
using Engine;
using Xunit;

namespace Desktop.Tests;

public class WindowRunTests
{
    [SkippableFact]
    public void A_scripted_run_in_the_window_draws_the_demo_and_captions_the_clip_that_plays()
    {
        var program = DesktopProcess.ForWindowTest();

        using var dir = new TempFolder();
        // The three shots come from one run, so their order matters: before.png precedes the tap
        // that starts the sound, and playing.png has to fall while the clip still sounds.
        program.Play(dir, $"""
            expect-scene demo
            shot {dir.File("before.png")}
            tap BtnTap
            expect-text Result Tapped 1 time
            tap BtnSound
            wait 0.3
            shot {dir.File("playing.png")}
            wait 2
            shot {dir.File("video.png")}
            """, "--scene", "demo");

        var before = Screenshots.Load(dir.File("before.png"));
        var playing = Screenshots.Load(dir.File("playing.png"));
        Assert.Equal((WindowHost.DefaultWidth, WindowHost.DefaultHeight), (playing.Width, playing.Height));
        Assert.True(Screenshots.DistinctColours(playing) >= 10, "the window looks blank");

        // The shot from before the tap is the control: without it, a scene that is dark at the
        // bottom anyway would pass for a caption strip.
        var (darkBefore, _) = CaptionArea(before);
        var (dark, bright) = CaptionArea(playing);
        Assert.True(darkBefore < 0.3, $"a caption strip shows before any clip plays ({darkBefore:P0} dark)");
        Assert.True(dark > 0.6, $"no caption strip while the clip plays ({dark:P0} dark)");
        Assert.True(bright > 300, $"the caption strip shows no text ({bright} light pixels)");

        // The demo video's colour bars reach the window (a stand-in player paints one flat colour).
        var (red, cyan) = VideoBars(Screenshots.Load(dir.File("video.png")));
        Assert.True(red && cyan, $"the video's colour bars are not on the screen (red {red}, cyan {cyan})");
    }

    [SkippableFact]
    public void The_demo_pictures_halo_under_an_inverted_mask_is_drawn_round_the_picture_and_not_over_it()
    {
        var program = DesktopProcess.ForWindowTest();
        using var dir = new TempFolder();
        program.Play(dir, $"""
            expect-active Halo
            shot {dir.File("halo.png")}
            """, "--scene", "demo");

        var shot = Screenshots.Load(dir.File("halo.png"));
        // The picture's place in the window, from its top-left corner.
        var at = Desktop.Demo.DemoModule.PictureAt;
        var size = Desktop.Demo.DemoModule.PictureSize;
        // Scene positions count from the window's centre with Y upward, pixels from the top-left
        // corner with Y downward, hence the minus before at.Y. In a window 720 high, a picture 200
        // high at Y 100 has its top at 360 - 100 - 100 = 160.
        int left = (int)(shot.Width / 2f + at.X - size.X / 2), top = (int)(shot.Height / 2f - at.Y - size.Y / 2);
        int right = left + (int)size.X, bottom = top + (int)size.Y, w = (int)Desktop.Demo.DemoModule.HaloWidth;
        var halo = Desktop.Demo.DemoModule.HaloColor;
        bool IsHalo(int r, int g, int b) =>
            Math.Abs(r - halo.R * 255) < 24 && Math.Abs(g - halo.G * 255) < 24 && Math.Abs(b - halo.B * 255) < 24;

        int inside = Screenshots.Count(shot, left, right, top, bottom, IsHalo);
        (int x0, int x1, int y0, int y1)[] ring =
        [
            (left - w, left, top, bottom), (right, right + w, top, bottom),
            (left, right, top - w, top), (left, right, bottom, bottom + w),
        ];
        // The side's border pixels are left out, and the divisor shrinks to match: a side of 10 by
        // 200 is judged on 8 * 198 = 1584 pixels. HaloWidth must be over 2, or there is nothing
        // left to count.
        var shown = ring.Select(b => Screenshots.Count(shot, b.x0 + 1, b.x1 - 1, b.y0 + 1, b.y1 - 1, IsHalo) / (double)((b.x1 - b.x0 - 2) * (b.y1 - b.y0 - 2))).ToList();

        Assert.Equal(0, inside);
        Assert.All(shown, share => Assert.True(share > 0.95, $"the halo covers {share:P0} of a side round the picture"));
    }

    /// <summary>Whether the lower half of the video's place holds the red and the cyan of its colour bars.</summary>
    private static (bool Red, bool Cyan) VideoBars(Texture t)
    {
        var at = Desktop.Demo.DemoModule.VideoAt;
        var size = Desktop.Demo.DemoModule.VideoSize;
        // No half height is taken off here, so top is the middle row of the video and the scan
        // below covers its lower half, less the last 4 rows.
        int left = (int)(t.Width / 2f + at.X - size.X / 2), top = (int)(t.Height / 2f - at.Y);
        bool red = false, cyan = false;
        for (int y = top; y < top + (int)(size.Y / 2) - 4; y++)
            for (int x = left; x < left + (int)size.X; x++)
            {
                int i = (y * t.Width + x) * 4;
                int r = t.Pixels[i], g = t.Pixels[i + 1], b = t.Pixels[i + 2];
                red |= r > 190 && g < 70 && b < 70;
                cyan |= r < 70 && g > 190 && b > 190;
            }
        return (red, cyan);
    }

    /// <summary>The share of dark pixels in the caption strip's place, and how many light (text) pixels it holds.</summary>
    private static (double Dark, int Light) CaptionArea(Texture t)
    {
        int strip = (int)CaptionPass.Height(t.Height);
        int dark = 0, light = 0, all = 0;
        for (int y = t.Height - strip + 4; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                int i = (y * t.Width + x) * 4;
                int r = t.Pixels[i], g = t.Pixels[i + 1], b = t.Pixels[i + 2];
                all++;
                // Dark means the strongest channel is below 80, light that the weakest is above
                // 200; pixels between the two count in the total alone.
                if (Math.Max(r, Math.Max(g, b)) < 80) dark++;
                if (Math.Min(r, Math.Min(g, b)) > 200) light++;
            }
        return (dark / (double)all, light);
    }
}
