/*
 * Checks how the command line is split into program options and settings, and when a window may be
 * opened. The option tests call LaunchOptions.Parse and read its result or its error text. The
 * display tests hand DisplayCheck.Run three delegates: one reads an environment variable, one
 * connects to a display, and one lets a moment pass. The nested XServer plays the display, and its
 * client count and reset flag show what the check holds on to.
 */
using Xunit;

namespace Desktop.Tests;

public class LaunchTests
{
    [Fact]
    public void The_program_options_are_taken_out_and_the_rest_are_settings()
    {
        // Both value forms are mixed on purpose: "--seed 7" takes the next argument,
        // "--scene=demo" carries its own. The bare "true" must stay behind --Display:FullScreen,
        // or that setting would lose its value.
        var o = LaunchOptions.Parse(["--headless", "--Service:ProductionBase=http://127.0.0.1:5000", "--script", "a b.txt",
            "--scene=demo", "--trace", "--seed", "7", "--Display:FullScreen", "true"], out var error)!;
        Assert.Null(error);
        Assert.Equal(7, o.Seed);
        Assert.True(o.Headless);
        Assert.True(o.Trace);
        Assert.Equal("a b.txt", o.ScriptPath);
        Assert.Equal("demo", o.Scene);
        Assert.Equal(new[] { "--Service:ProductionBase=http://127.0.0.1:5000", "--Display:FullScreen", "true" }, o.SettingsArgs);
    }

    /// <summary>
    /// A following option is not taken as a value, so "--scene --headless" fails. An empty value,
    /// "--script=", gets a different message from a missing one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--script" }, "--script needs a value")]
    [InlineData(new[] { "--scene", "--headless" }, "--scene needs a value")]
    [InlineData(new[] { "--script=" }, "--script needs a file name")]
    [InlineData(new[] { "--seed" }, "--seed needs a whole number")]
    [InlineData(new[] { "--seed", "seven" }, "--seed needs a whole number")]
    public void An_option_without_its_value_is_refused(string[] args, string error)
    {
        Assert.Null(LaunchOptions.Parse(args, out var e));
        Assert.Equal(error, e);
    }

    /// <summary>
    /// A null problem means a window may be tried. In the last row X refuses, yet WAYLAND_DISPLAY
    /// is set, so nothing is reported.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(":99", null, "no X server answers there", "The X display ':99' cannot be opened (no X server answers there)")]
    [InlineData(":99", null, null, null)]
    [InlineData(null, "wayland-0", null, null)]
    [InlineData(":0", "wayland-0", "refused", null)]
    public void A_window_is_only_tried_where_a_display_answers(string? display, string? wayland, string? xFailure, string? problem)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var server = new XServer();
        using var check = DisplayCheck.Run(k => env.GetValueOrDefault(k), d => xFailure is null ? server.Connect(d) : (null, xFailure), () => { });
        var found = check.Problem;
        if (problem is null) Assert.Null(found);
        else
        {
            Assert.Contains(problem, found);
            Assert.Contains("--headless", found);
            Assert.Contains("xvfb-run", found);
        }
    }

    [Fact]
    public void The_display_stays_up_for_the_window_while_the_check_holds_its_connection()
    {
        var server = new XServer();
        // The check's client keeps the count at 1, so the window's goes to 2 and back to 1. Had
        // the check let go first, the count would reach 0 and the reset would refuse the window.
        using (var check = DisplayCheck.Run(OnDisplay, server.Connect, server.Settle))
        {
            Assert.Null(check.Problem);
            // The window library's own connection, made after the check.
            var (window, failure) = server.Connect(":99");
            Assert.True(window != null, $"the window's connection was refused: {failure}");
            window.Dispose();
        }
        Assert.Equal(0, server.Clients);
    }

    [Fact]
    public void A_check_that_meets_the_display_resetting_after_the_last_program_left_tries_again()
    {
        var server = new XServer();
        // One client coming and going takes the count from 1 to 0, which starts the reset.
        server.Connect(":99").Connection!.Dispose();
        Assert.True(server.Resetting);

        using var check = DisplayCheck.Run(OnDisplay, server.Connect, server.Settle);
        Assert.Null(check.Problem);
        // The refused try was not counted, and the connection of the second is still held.
        Assert.Equal(1, server.Clients);
    }

    private static string? OnDisplay(string name) => name == "DISPLAY" ? ":99" : null;

    /// <summary>
    /// An X server as Xvfb runs by default: when its last client leaves it resets, and a
    /// connection that comes before a moment has passed is dropped.
    /// </summary>
    private sealed class XServer
    {
        public int Clients { get; private set; }
        public bool Resetting { get; private set; }

        public (IDisposable? Connection, string? Failure) Connect(string display)
        {
            if (Resetting) return (null, "no X server answers there");
            Clients++;
            return (new Client(this), null);
        }

        /// <summary>A moment passes: a reset under way is over.</summary>
        public void Settle() => Resetting = false;

        private sealed class Client(XServer server) : IDisposable
        {
            private bool _closed;

            public void Dispose()
            {
                // A second Dispose must not lower the count again.
                if (_closed) return;
                _closed = true;
                if (--server.Clients == 0) server.Resetting = true;
            }
        }
    }
}
