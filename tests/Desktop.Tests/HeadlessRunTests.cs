/*
 * Runs the program in-process without a window on the demo scene and checks what scripts can do
 * and how failures are reported. Run writes the script to a file, calls Program.Run and returns
 * the exit code with both outputs. The exit codes separate three results: passed, a step that did
 * not hold, and a script or scene that could not be used.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Xunit;

namespace Desktop.Tests;

[Collection(SteppedGames.Name)]
public class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each test gets its own folder, and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    private (int Code, string Out, string Err) Run(string script, params string[] extra)
    {
        // The file name matters: the expected error messages quote it with the line number.
        var file = _dir.File("flow.txt");
        File.WriteAllText(file, script);
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // The extra arguments come last, so a second --scene replaces the demo scene chosen here.
        string[] args = ["--headless", "--scene", "demo", "--script", file, $"--Data:Folder={_dir.File("data")}", .. extra];
        int code = Program.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void A_script_taps_the_demo_button_and_checks_the_result_without_a_window()
    {
        var (code, output, errors) = Run("""
            set-pref-int livroEscolhido 69
            expect-scene demo
            expect-text Result Not tapped yet
            tap BtnTap
            expect-text Result Tapped 1 time
            type NameField Ana
            expect-text Greeting Olá, Ana!
            key Escape   # leaves the field
            expect-text Result Tapped 1 time
            key Escape   # the back key
            expect-text Result Back key pressed
            tap Language
            tap Item 2: Español
            expect-text Chosen Idioma: Español
            tap BtnSound
            expect-log Demo: button tapped (1)
            shot not-written.png
            """);

        Assert.True(code == Program.Passed, errors);
        // All 17 script lines count as steps, the screenshot among them: without a window it
        // passes but writes no picture.
        Assert.Contains("passed (17 steps)", output);
        Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, "not-written.png")));
        // The run kept its preferences in the data folder's store.
        using var prefs = new SqlitePreferenceStore(Path.Combine(_dir.File("data"), "preferences.db"), new Log { EchoToConsole = false });
        Assert.Equal(69, prefs.GetInt("livroEscolhido"));
    }

    [Fact]
    public void The_demo_box_falls_onto_the_ground_and_a_tap_drops_it_again()
    {
        // A plain expect checks at once, while until waits up to three seconds. Seeing the falling
        // text right after the tap proves that the box was dropped again.
        var (code, output, errors) = Run("""
            expect-text FallStatus Falling…
            until 3 expect-text FallStatus Landed · tap the box
            tap Crate
            expect-text FallStatus Falling…
            until 3 expect-text FallStatus Landed · tap the box
            """);

        Assert.True(code == Program.Passed, errors + output);
    }

    [Fact]
    public void A_failing_expectation_exits_1_naming_the_step_its_line_and_what_was_found()
    {
        var (code, _, errors) = Run("tap BtnTap\n\nexpect-text Result Tapped 2 times\ntap BtnTap\n");

        Assert.Equal(Program.Failed, code);
        Assert.Contains("flow.txt:3: expect-text Result Tapped 2 times: 'Result' shows \"Tapped 1 time\", not \"Tapped 2 times\"", errors);
    }

    /// <summary>
    /// Exit 2 means that the run could not be carried out as asked: an unknown step or an unknown
    /// scene. A step that ran and did not hold gives exit 1.
    /// </summary>
    [Theory]
    [InlineData("tap BtnTap\nfrobnicate\n", new string[0], "flow.txt:2: unknown step 'frobnicate'")]
    [InlineData("tap BtnTap\n", new[] { "--scene", "nowhere" }, "Unknown scene 'nowhere' (scenes: ")]
    public void An_unusable_script_or_scene_exits_2_with_a_message(string script, string[] extra, string message)
    {
        var (code, _, errors) = Run(script, extra);

        Assert.Equal(Program.Unusable, code);
        Assert.Contains(message, errors);
    }

    [Fact]
    public void A_missing_script_file_exits_2()
    {
        var stderr = new StringWriter();
        // Calls the program directly, because the Run helper would create the script file that has
        // to be missing here.
        int code = Program.Run(["--headless", "--script", _dir.File("none.txt")], new StringWriter(), stderr);

        Assert.Equal(Program.Unusable, code);
        Assert.Contains("cannot be read", stderr.ToString());
    }
}
