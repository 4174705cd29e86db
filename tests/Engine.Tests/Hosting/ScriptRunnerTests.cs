/*
 * Plays whole scripts against a small scene and checks the result, the preferences, the log and
 * the messages of failed steps. Run sets up a fresh headless host, registers the scene "s" and
 * joins a ScriptRunner to the host through a GameDriver. Its Play method hands the runner a
 * callback that loads the scene, which the runner calls after the preference writes at the top of
 * the script and before the first other step. The scene's objects are placed so that each kind of
 * success or failure has something to act on.
 */
using Engine.Hosting;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Hosting;

public class ScriptRunnerTests
{
    /// <summary>Shows "ready" on its label one second after it starts.</summary>
    private sealed class ReadyLater : Component
    {
        protected override void OnStart() => StartRoutine(Steps());

        private IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(1);
            Owner.Get<Label>()!.Text = "ready";
        }
    }

    /// <summary>Shows its target one second after it starts.</summary>
    private sealed class ShowLater : Component
    {
        public SceneObject? Target { get; set; }

        protected override void OnStart() => StartRoutine(Steps());

        private IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(1);
            // Without a target nothing is shown and the routine simply ends.
            Target?.SetActive(true);
        }
    }

    /// <summary>Moves its object to the right, 100 pixels a second.</summary>
    private sealed class Drift : Component
    {
        /// <summary>
        /// Scaled by the frame's time, so the distance depends on game time and not on the number
        /// of frames.
        /// </summary>
        protected override void OnUpdate() => Owner.LocalPosition += new System.Numerics.Vector3(100 * Clock.DeltaTime, 0, 0);
    }

    private sealed class Run
    {
        public Run()
        {
            Host = new HeadlessHost();
            Host.Game.Log.EchoToConsole = false;
            Host.Game.Scenes.Register("s", s =>
            {
                var game = s.Game;
                var c = s.Canvas("Canvas");
                // The preference is read once, while the scene is built. A greeting written after
                // the load would not reach this label.
                var result = c.Label("Result", game.Prefs.GetString("greeting", "none")).At(0, 250, 400, 40);
                c.Button("Btn", "Go").At(0, 0, 200, 80).OnClick.AddListener(() =>
                {
                    result.Text = "Done";
                    game.Prefs.SetInt("taps", game.Prefs.GetInt("taps") + 1);
                    game.Log.Info("pressed Btn");
                });
                c.InputField("Field").At(0, -150, 300, 60);
                c.Label("Later", "waiting").At(0, 150, 400, 40).Owner.Add<ReadyLater>();
                var late = c.Button("LateBtn", "Late").At(400, 0, 150, 60);
                late.OnClick.AddListener(() => game.Prefs.SetInt("late", 1));
                // Hidden from the outset, so a tap on it fails until ShowLater shows it after one
                // second.
                late.Owner.SetActive(false);
                // The component sits on the canvas and not on the button, since a component on a
                // hidden object would not start. Setting Target after Add is early enough, because
                // the start comes with the next frame.
                c.Add<ShowLater>().Target = late.Owner;
                // Past the window's right edge, and scrolled below a list's viewport.
                c.Button("FarBtn", "Far").At(900, 0, 150, 60).OnClick.AddListener(() => game.Prefs.SetInt("far", 1));
                var list = c.ScrollView("List").At(-450, 0, 200, 200);
                list.Content!.Button("Below", "Below").At(0, -100, 100, 40);
                // A coin that drifts wholly onto a chest's collider in about two and a half seconds.
                c.Group("Chest").At(300, -250, 150, 100).Add<Engine.Physics.BoxCollider2D>().FitToRect();
                c.Label("Coin", "o").At(0, -250, 40, 40).Owner.Add<Drift>();
            });
            Runner = new ScriptRunner(new GameDriver(Host));
        }

        public HeadlessHost Host { get; }
        public ScriptRunner Runner { get; }
        public Game Game => Host.Game;

        public ScriptResult Play(string script) => Runner.Run(script, () =>
        {
            Game.Scenes.Load("s");
            // One frame lets the components start before the first step plays, and it already
            // moves the coin a little.
            Host.Step();
        });
    }

    [Fact]
    public void Every_kind_of_step_plays_through_the_driver_and_the_preference_writes_on_top_come_before_the_scene()
    {
        var run = new Run();
        var started = new List<int>();
        // Notes the line of each step as it begins, so that the order can be compared and not only
        // the count.
        run.Runner.StepStarting = s => started.Add(s.Line);

        var result = run.Play("""
            set-pref greeting hello   # read by the scene's builder
            set-pref-int taps 0
            expect-text Result hello
            expect-scene s
            expect-active Btn
            tap Btn
            expect-text Result Done
            expect-pref taps 1
            expect-log pressed Btn
            type Field abc
            expect-text Field abc
            key Enter
            tap-at 640 360
            expect-pref taps 2
            set-pref-float volume 0.25
            expect-pref volume 0.25
            until 2 expect-text Later ready
            wait 0.25
            """);

        Assert.True(result.Passed, result.Describe());
        // The "until" line counts as one step, however often it tries the step inside it.
        Assert.Equal(18, result.StepsRun);
        Assert.Equal(Enumerable.Range(1, 18), started);
        Assert.False(run.Game.Find("Field")!.Get<InputField>()!.IsFocused);
    }

    [Fact]
    public void A_failing_step_stops_the_run_and_says_its_line_and_what_was_found()
    {
        var run = new Run();

        var result = run.Play("tap Btn\nexpect-text Result Nope\ntap Btn\n");

        Assert.False(result.Passed);
        // Only steps that passed are counted, so the failing second one is left out.
        Assert.Equal(1, result.StepsRun);
        Assert.Equal(2, result.FailedStep!.Line);
        Assert.Equal("t.txt:2: expect-text Result Nope: 'Result' shows \"Done\", not \"Nope\"", result.Describe("t.txt"));
        // The third line would have tapped again, so a count of 1 shows that the run stopped at
        // the failure.
        Assert.Equal(1, run.Game.Prefs.GetInt("taps"));
    }

    /// <summary>
    /// The numbers follow from the scene: FarBtn is 900 right of the middle, 640 + 900 = 1540. The
    /// coin is 40 wide and starts at 620 to 660, and one frame at 100 pixels a second has moved it
    /// 1.7. Its y is 360 - 250 = 110, give or take 20.
    /// </summary>
    [Theory]
    [InlineData("tap Nowhere", "no active object named 'Nowhere' (loaded scenes: s)")]
    [InlineData("tap FarBtn", "'FarBtn' lies outside the window: its centre is at (1540, 360) and the window is 1280 x 720")]
    [InlineData("drag Btn Below", "'Below' lies outside what 'Viewport' shows: its centre is at (178, 160) and 'Viewport' shows x 90 to 266, y 260 to 460")]
    [InlineData("expect-scene menu", "scene 'menu' is not loaded (loaded: s)")]
    [InlineData("expect-pref missing 1", "preference 'missing' is \"<unset>\", not \"1\"")]
    [InlineData("expect-log never said", "no log line holds \"never said\"")]
    [InlineData("until 0.5 expect-text Later ready", "did not hold within 0.5 s: 'Later' shows \"waiting\", not \"ready\"")]
    [InlineData("expect-over Coin Chest", "'Coin' is not wholly over 'Chest': it spans x 621.7 to 661.7, y 90 to 130")]
    [InlineData("expect-over Coin Result", "'Result' has no collider to be over")]
    public void A_failed_expectation_reports_what_is_there_instead(string step, string failure)
    {
        var result = new Run().Play(step);

        Assert.False(result.Passed);
        Assert.Equal(failure, result.Failure);
    }

    [Fact]
    public void Until_repeats_a_tap_until_its_object_appears()
    {
        var run = new Run();

        var result = run.Play("until 3 tap LateBtn\nexpect-pref late 1");

        Assert.True(result.Passed, result.Describe());
        // The button appears after one second and the first tap that succeeds ends the repeating,
        // so the rest of the 3 seconds is not waited out.
        Assert.InRange(run.Game.Clock.UnscaledTime, 1f, 1.5f);
    }

    [Fact]
    public void Until_waits_for_a_drifting_object_to_come_over_its_target()
    {
        var run = new Run();

        // The chest's left edge is at 640 + 300 - 75 = 865 and the coin's starts at 620, so the
        // coin lies wholly inside after 245 pixels, or 2.45 seconds.
        var result = run.Play("until 4 expect-over Coin Chest");

        Assert.True(result.Passed, result.Describe());
        // The coin's left edge meets the chest's, 225 pixels along: its centre has come 245.
        Assert.InRange(run.Game.Clock.UnscaledTime, 2.4f, 2.55f);
    }

    [Fact]
    public void A_shot_goes_to_the_window_hook_with_a_full_path_and_is_only_logged_without_one()
    {
        var run = new Run();
        // Without a window the step still passes and only leaves a log line, so a script with
        // shots can also run headless.
        Assert.True(run.Play("shot out/headless.png").Passed);
        Assert.True(run.Game.Log.Contains("a headless run has no window"));

        var written = new List<string>();
        run.Runner.Driver.Screenshot = written.Add;
        // A new name for each run, so the folder cannot exist yet and finding it later shows that
        // the step created it.
        var dir = Path.Combine(Path.GetTempPath(), "nuvex-shot-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The path holds a blank and needs no quotes, being the last argument. No callback is
            // passed, so no scene is loaded anew.
            Assert.True(run.Runner.Run($"shot {dir}/a b.png").Passed);
            Assert.Equal(new[] { Path.GetFullPath(Path.Combine(dir, "a b.png")) }, written);
            Assert.True(Directory.Exists(dir));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_script_with_a_bad_line_fails_before_any_step_runs()
    {
        var run = new Run();
        bool started = false;

        var result = run.Runner.Run("tap Btn\nwait later\n", () => started = true);

        Assert.False(result.Passed);
        // No step was reached, so there is none to name. The line number stands in the failure
        // text instead.
        Assert.Null(result.FailedStep);
        // The whole script is parsed before the callback is called, so the good first line does
        // not get the scene loaded either.
        Assert.False(started);
        Assert.Equal("line 2: 'wait': 'later' is not a number", result.Failure);
    }
}
