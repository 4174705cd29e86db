/*
 * Checks the animator's states, clips, transitions and events by stepping a headless game through
 * simulated time. Start builds a scene with one actor and a child, lets the test add its
 * components while the scene loads, and runs the first frame before handing over. The tests then
 * run for a chosen time and look at the state, the object's properties, the events heard or the
 * log. Since time moves in whole frames, moments are checked as ranges or placed well away from a
 * boundary.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>A receiver of animation events called by name.</summary>
    private sealed class Receiver : Component
    {
        /// <summary>
        /// Stamped with the game clock, so that these entries can be merged by time with those of
        /// callbacks.
        /// </summary>
        public readonly List<(string what, float at)> Heard = new();
        public void Piscar(string which) => Heard.Add(("piscar " + which, Game.Clock.Time));
        /// <summary>
        /// Private on purpose for the test: an event named in a clip has to reach a method that is
        /// not public.
        /// </summary>
        private void FimAnimacao() => Heard.Add(("fim", Game.Clock.Time));
    }

    /// <summary>
    /// The build action runs during the scene load, so what it sets up is already there in the
    /// first frame. That frame has passed when this returns: default states are entered and
    /// conditions set in the build have been tested once.
    /// </summary>
    private static (HeadlessHost host, SceneObject o) Start(Action<SceneObject> build)
    {
        var host = new HeadlessHost();
        host.Game.Log.EchoToConsole = false;
        SceneObject o = null!;
        host.Game.Scenes.Register("s", s =>
        {
            o = s.Object("Actor");
            s.Game.CreateObject("Child", o);
            build(o);
        });
        host.Game.Scenes.Load("s");
        host.Step();
        return (host, o);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void A_clip_fires_its_events_at_their_times_divided_by_the_speed(float speed)
    {
        var heard = new List<(string what, float at)>();
        Receiver receiver = null!;
        Animator animator = null!;
        var (host, o) = Start(o =>
        {
            receiver = o.Add<Receiver>();
            animator = o.Add<Animator>();
            animator.AddState("Idle");
            animator.AddState("Open", new AnimationClipSpec("open", length: 1f)
                .Event(0.25f, "Piscar", "olho")
                .Event(0.5f, () => heard.Add(("half", o.Game.Clock.Time)))
                .OnEnd("FimAnimacao"));
            animator.Speed = speed;
        });
        // An event can fire no earlier than its time and is noticed at the next frame, so it may
        // be late by up to one frame. At speed 2 the event at 0.25 is due 0.125 seconds after
        // Play.
        float dt = host.FrameSeconds;
        float started = host.Game.Clock.Time;
        animator.Play("Open");
        Assert.True(animator.IsInState("Open"));
        Assert.Equal(1f, animator.CurrentClipLength);
        // The clip takes 1 / speed seconds; the extra fifth leaves room for the end event.
        host.RunFor(1.2f / speed);

        // The two lists are filled separately, by name lookup and by callback, and only their
        // clock times give the common order.
        var all = receiver.Heard.Concat(heard).OrderBy(h => h.at).ToList();
        Assert.Equal(new[] { "piscar olho", "half", "fim" }, all.Select(h => h.what));
        float[] times = { 0.25f, 0.5f, 1f };
        for (int i = 0; i < 3; i++)
            Assert.InRange(all[i].at - started, times[i] / speed - 1e-4f, times[i] / speed + dt + 1e-4f);
    }

    [Fact]
    public void Steps_move_swap_and_hide_while_they_run_and_leave_the_object_alone_after()
    {
        var frames = new[] { Sprite.Placeholder("f0"), Sprite.Placeholder("f1"), Sprite.Placeholder("f2") };
        Animator animator = null!;
        SpriteRenderer sr = null!;
        var (host, o) = Start(o =>
        {
            sr = o.Add<SpriteRenderer>();
            animator = o.Add<Animator>();
            animator.AddState("Go", new AnimationClipSpec("go")
                .Move("", new Vector3(2, 0, 0), start: 0, duration: 1)
                .Frames("", frames, frameSeconds: 0.25f)
                .Hide("Child", at: 0.5f)
                .Fade("", 0f, start: 0.5f, duration: 0.5f));
        });
        var child = o.Find("Child")!;
        // At 0.4 of the 1 second move the X is about 2 * 0.4 = 0.8, and 0.4 / 0.25 = 1.6 puts the
        // sprite on frame 1. The child's hiding at 0.5 is still to come.
        host.RunFor(0.4f);
        Assert.InRange(o.LocalPosition.X, 0.7f, 0.9f);
        Assert.Equal("f1", sr.Sprite!.Name);
        Assert.True(child.ActiveSelf);

        // About 1.1 seconds in, each step has run out, so the end values must be met exactly and
        // not merely approached.
        host.RunFor(0.7f);
        Assert.Equal(new Vector3(2, 0, 0), o.LocalPosition);
        Assert.Equal("f2", sr.Sprite!.Name);
        Assert.False(child.ActiveSelf);
        Assert.Equal(0f, sr.Color.A);

        // A finished step that went on writing would pull the object back to X 2 within these five
        // frames.
        o.LocalPosition = new Vector3(-5, 0, 0);
        host.Step(5);
        Assert.Equal(new Vector3(-5, 0, 0), o.LocalPosition);
        Assert.True(animator.CurrentStateNormalizedTime > 1);
    }

    [Fact]
    public void Transitions_follow_bools_triggers_and_exit_times_and_a_trigger_is_used_once()
    {
        Animator a = null!;
        var (host, _) = Start(o =>
        {
            a = o.Add<Animator>();
            a.AddState("Idle");
            a.AddState("Walk", new AnimationClipSpec("walk", 0.5f).Looping());
            a.AddState("Hit", new AnimationClipSpec("hit", 0.3f));
            a.AddTransition("Idle", "Walk").WhenBool("podeAndar", true);
            a.AddTransition("Walk", "Idle").WhenBool("podeAndar", false);
            a.AddTransition(Animator.AnyState, "Hit").WhenTrigger("hit");
            // The exit time counts in clip lengths, not seconds: 1 means after the whole 0.3
            // second clip. That is why the state still holds after 0.2 seconds and is gone after
            // 0.35.
            a.AddTransition("Hit", "Idle").AfterExitTime(1f);
        });
        Assert.True(a.IsInState("Idle"));

        a.SetBool("podeAndar", true);
        host.Step();
        Assert.True(a.IsInState("Walk"));
        // More than two rounds of the 0.5 second clip.
        host.RunFor(1.2f);
        Assert.True(a.IsInState("Walk")); // a looping clip never reaches an exit of its own

        a.SetTrigger("hit");
        host.Step();
        Assert.True(a.IsInState("Hit"));
        // Taking the transition uses the trigger up; left set, it would send the animator from any
        // state into Hit again.
        Assert.False(a.IsTriggerSet("hit"));
        host.RunFor(0.2f);
        Assert.True(a.IsInState("Hit"));
        host.RunFor(0.15f);
        // The next state is not named, because podeAndar is still true and Idle may already have
        // passed on to Walk.
        Assert.False(a.IsInState("Hit"));
    }

    [Theory]
    [InlineData(false, AnimatorComparison.Greater, 3f, 4f, true)]
    [InlineData(false, AnimatorComparison.Greater, 3f, 3f, false)]
    [InlineData(false, AnimatorComparison.NotEqual, 2f, 2f, false)]
    [InlineData(true, AnimatorComparison.Less, 0.1f, 0f, true)]
    [InlineData(true, AnimatorComparison.Less, 0.1f, 0.1f, false)]
    [InlineData(true, AnimatorComparison.Equals, 2.5f, 2.5f, true)]
    public void Int_and_float_conditions_compare_as_told(bool useFloat, AnimatorComparison cmp, float threshold, float value, bool moves)
    {
        // The rows with equal value and threshold pin down the strict comparisons. In the NotEqual
        // row the default 0 would differ from 2 and move the animator, which is why the value is
        // set during the build.
        Animator a = null!;
        var (host, _) = Start(o =>
        {
            a = o.Add<Animator>();
            a.AddState("A");
            a.AddState("B");
            var t = a.AddTransition("A", "B");
            if (useFloat) t.WhenFloat("p", cmp, threshold);
            else t.WhenInt("p", cmp, (int)threshold);
            // Set before the first frame, so the default 0 is never tested.
            if (useFloat) a.SetFloat("p", value);
            else a.SetInteger("p", (int)value);
        });
        host.Step();
        Assert.Equal(moves, a.IsInState("B"));
    }

    [Fact]
    public void A_looping_clip_ends_every_round_and_enabling_again_starts_over_in_the_default_state()
    {
        int ends = 0;
        Animator a = null!;
        var (host, o) = Start(o =>
        {
            a = o.Add<Animator>();
            a.AddState("Spin", new AnimationClipSpec("spin", 0.5f).Looping().OnEnd(() => ends++));
            a.AddState("Other");
        });
        // 1.6 / 0.5 = 3.2 rounds, so three ends have passed and the fourth is well away.
        host.RunFor(1.6f);
        Assert.Equal(3, ends);

        a.Play("Other");
        a.Enabled = false;
        // No frame runs between this and the checks: enabling itself has to put the animator back
        // into its first added state at time 0.
        a.Enabled = true;
        Assert.True(a.IsInState("Spin"));
        Assert.Equal(0f, a.CurrentStateTime);
    }

    [Fact]
    public void Unknown_states_targets_and_receivers_are_logged_once_and_nothing_breaks()
    {
        Animator a = null!;
        var (host, _) = Start(o =>
        {
            a = o.Add<Animator>();
            a.AddState("S", new AnimationClipSpec("s", 0.2f).Event(0.1f, "Nobody").Show("Missing", 0.05f).Looping());
        });
        a.Play("Nowhere");
        // The 0.2 second clip goes round several times, so both misses recur, yet each may be
        // logged just once.
        host.RunFor(1f);

        var log = host.Game.Log;
        Assert.True(log.Contains("Animator on 'Actor': no state 'Nowhere' to play"));
        Assert.Single(log.Lines, l => l.Contains("animation event 'Nobody' has no receiver"));
        Assert.Single(log.Lines, l => l.Contains("'Missing', which is not under it"));
        Assert.True(a.IsInState("S"));
    }
}
