using Xunit;

namespace Desktop.Tests;

public class LaunchTests
{
    [Fact]
    public void The_program_options_are_taken_out_and_the_rest_are_settings()
    {
        var o = LaunchOptions.Parse(["--headless", "--Service:ProductionBase=http://127.0.0.1:5000", "--script", "a b.txt",
            "--scene=demo", "--trace", "--Display:FullScreen", "true"], out var error)!;
        Assert.Null(error);
        Assert.True(o.Headless);
        Assert.True(o.Trace);
        Assert.Equal("a b.txt", o.ScriptPath);
        Assert.Equal("demo", o.Scene);
        Assert.Equal(new[] { "--Service:ProductionBase=http://127.0.0.1:5000", "--Display:FullScreen", "true" }, o.SettingsArgs);
    }

    [Theory]
    [InlineData(new[] { "--script" }, "--script needs a value")]
    [InlineData(new[] { "--scene", "--headless" }, "--scene needs a value")]
    [InlineData(new[] { "--script=" }, "--script needs a file name")]
    public void An_option_without_its_value_is_refused(string[] args, string error)
    {
        Assert.Null(LaunchOptions.Parse(args, out var e));
        Assert.Equal(error, e);
    }

    [Theory]
    [InlineData(null, null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(":99", null, "no X server answers there", "The X display ':99' cannot be opened (no X server answers there)")]
    [InlineData(":99", null, null, null)]
    [InlineData(null, "wayland-0", null, null)]
    [InlineData(":0", "wayland-0", "refused", null)]
    public void A_window_is_only_tried_where_a_display_answers(string? display, string? wayland, string? xFailure, string? problem)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var found = DisplayCheck.Problem(k => env.GetValueOrDefault(k), _ => xFailure);
        if (problem is null) Assert.Null(found);
        else
        {
            Assert.Contains(problem, found);
            Assert.Contains("--headless", found);
            Assert.Contains("xvfb-run", found);
        }
    }
}
