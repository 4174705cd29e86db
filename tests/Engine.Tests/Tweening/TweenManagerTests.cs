/*
 * Exercises TweenManager without a game: the tests start tweens on a plain Thing and advance time
 * by calling Tick themselves. To, Value and DelayedCall return or register work that moves in
 * Tick, where delay, easing, loops and callbacks take effect; Kill and StopAll act at once,
 * between ticks. Values reach the target through getter and setter delegates, and an optional
 * liveness check tells whether the target still exists. Problems are reported as text lines in
 * _log, so tests can tell a silent end from a reported one.
 */
using System.Numerics;
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public class TweenManagerTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Stands in for an animated object. Alive feeds the liveness check of ValueTween, and Sets
    /// counts its setter calls, so a write that leaves the value the same is still noticed.
    /// </summary>
    private sealed class Thing
    {
        public float Value;
        public Vector2 Point;
        public Vector3 Place;
        public Color Tint = Color.White;
        public bool Alive = true;
        public int Sets;
    }

    private readonly List<string> _log = new();
    private readonly TweenManager _tweens;

    public TweenManagerTests() => _tweens = new TweenManager { Log = _log.Add };

    /// <summary>
    /// Rounds the number of frames, because a float quotient just under 30 would lose a frame if it
    /// were cut off. Game time and unscaled time advance alike here.
    /// </summary>
    private void Run(float seconds, float frame = Frame)
    {
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++) _tweens.Tick(frame, frame);
    }

    private Tween ValueTween(Thing t, float to, float seconds, string property = "value") =>
        _tweens.To(t, property, () => t.Value, v => { t.Value = v; t.Sets++; }, to, seconds, () => t.Alive);

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void A_tween_lands_exactly_on_its_end_value_at_its_duration(Ease ease)
    {
        // Few of these decimals have an exact binary form, so start + (end - start) could miss the
        // end by a bit. The exact comparisons below demand the end value itself.
        var thing = new Thing { Value = 0.1f, Place = new Vector3(0.1f, 0.2f, 0.3f) };
        var end = new Vector3(0.7f, -0.9f, 1.3f);
        var tint = new Color(0.3f, 0.6f, 0.9f, 0.1f);
        var tweens = new[]
        {
            ValueTween(thing, 0.7f, 1f).SetEase(ease),
            _tweens.To(thing, "place", () => thing.Place, v => thing.Place = v, end, 1f).SetEase(ease),
            _tweens.To(thing, "tint", () => thing.Tint, v => thing.Tint = v, tint, 1f).SetEase(ease),
        };

        Run(1f - Frame);
        Assert.All(tweens, t => Assert.False(t.IsComplete));

        // Sixty float additions of 1/60 need not give exactly 1, yet the tween must complete on
        // this frame and not one later.
        Run(Frame);
        Assert.Equal(0.7f, thing.Value);
        Assert.Equal(end, thing.Place);
        Assert.Equal(tint, thing.Tint);
        Assert.All(tweens, t => Assert.True(t.IsComplete));
    }

    [Fact]
    public void Each_value_kind_interpolates_along_its_easing()
    {
        var thing = new Thing();
        // QuadIn gives 0.25 at half time, hence (1, -2). The tint has no easing set and moves
        // linearly to 0.5 in each channel.
        _tweens.To(thing, "point", () => thing.Point, v => thing.Point = v, new Vector2(4f, -8f), 1f).SetEase(Ease.QuadIn);
        _tweens.To(thing, "tint", () => thing.Tint, v => thing.Tint = v, Color.Black.WithAlpha(0f), 1f);
        _tweens.Tick(0.5f, 0.5f);

        Assert.Equal(new Vector2(1f, -2f), thing.Point);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), thing.Tint);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over()
    {
        var thing = new Thing { Value = 0f };
        var tween = ValueTween(thing, 10f, 1f).SetDelay(0.5f);

        Run(0.25f);
        thing.Value = 4f; // moved by someone else while the tween waits
        // The delay ends here and the start value is read as 4, so half of the remaining second
        // gives 4 + 6 * 0.5 = 7.
        Run(0.25f);
        Assert.Equal(4f, thing.Value);
        Assert.True(tween.IsPlaying);

        Run(0.5f);
        Assert.Equal(7f, thing.Value, 1e-4f);
        Run(0.5f);
        Assert.Equal(10f, thing.Value);
    }

    [Fact]
    public void A_given_start_value_replaces_the_current_one()
    {
        var thing = new Thing { Value = 3f };
        ValueTween(thing, 10f, 1f).SetFrom(6f).SetDelay(0.5f);
        Run(0.25f);
        Assert.Equal(3f, thing.Value); // untouched during the delay
        // One second has passed in all, half of it delay, so the value is 6 + 4 * 0.5 = 8.
        Run(0.75f);
        Assert.Equal(8f, thing.Value, 1e-4f);
    }

    [Fact]
    public void A_start_value_of_another_type_is_reported_and_ignored()
    {
        var thing = new Thing { Value = 0f };
        // The value is a float, so a Vector3 start cannot be used; the tween starts from the
        // current 0 and reaches 5 at half time.
        ValueTween(thing, 10f, 1f).SetFrom(new Vector3(1f));
        Run(0.5f);
        Assert.Equal(5f, thing.Value, 1e-4f);
        Assert.Contains(_log, l => l.Contains("Vector3"));
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 2, 0.5f, 5f)]
    [InlineData(LoopType.Yoyo, 2, 1.0f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2, 2.0f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 3.0f, 10f)]
    [InlineData(LoopType.Restart, 2, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 2, 2.0f, 10f)]
    [InlineData(LoopType.Restart, -1, 10.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, -1, 11.25f, 7.5f)]
    public void Loops_restart_or_go_back_and_forth(LoopType type, int loops, float after, float expected)
    {
        // In the 1.25 s cases a quarter of the second loop has run: Restart gives 2.5, while Yoyo
        // comes back from 10 to 7.5. An even count of Yoyo loops ends at the start value, an odd
        // one at the end value. A count of -1 does not end: at 11.25 s loop 11, counted from 0,
        // runs backwards.
        var thing = new Thing();
        var tween = ValueTween(thing, 10f, 1f).SetLoops(loops, type);
        Run(after);
        Assert.Equal(expected, thing.Value, 1e-3f);
        bool finite = loops > 0 && after >= loops;
        Assert.Equal(finite, tween.IsComplete);
    }

    [Fact]
    public void One_long_frame_finishes_a_looping_tween_on_its_final_value()
    {
        var thing = new Thing();
        int completed = 0;
        ValueTween(thing, 10f, 1f).SetLoops(4, LoopType.Yoyo).OnComplete(() => completed++);
        // One tick covers far more than the 4 seconds of all loops. The fourth Yoyo loop ends back
        // at 0, and completion is reported once and not once per loop.
        _tweens.Tick(60f, 60f);
        Assert.Equal(0f, thing.Value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Completion_runs_once_whether_the_tween_ends_or_is_completed_by_kill()
    {
        var thing = new Thing();
        int ended = 0, killed = 0;
        var a = ValueTween(thing, 10f, 0.5f).OnComplete(() => ended++);
        var other = new Thing();
        var b = ValueTween(other, 10f, 1f).OnComplete(() => killed++);

        Run(0.25f);
        // Sets the end value right away, without waiting for a tick.
        b.Kill(complete: true);
        Assert.Equal(10f, other.Value);
        Run(1f);
        // Both tweens are over by now, so killing them again must not repeat their callbacks.
        a.Kill(complete: true);
        b.Kill(complete: true);

        Assert.Equal(1, ended);
        Assert.Equal(1, killed);
    }

    [Fact]
    public void Kill_without_completion_leaves_the_value_and_skips_the_callback()
    {
        var thing = new Thing();
        bool completed = false;
        var tween = ValueTween(thing, 10f, 1f).OnComplete(() => completed = true);
        Run(0.5f);
        tween.Kill();
        Run(1f);
        Assert.Equal(5f, thing.Value, 1e-4f);
        Assert.False(completed);
        // A killed tween is neither playing nor complete, so code that waits for IsComplete alone
        // would wait forever.
        Assert.False(tween.IsPlaying);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void StopAll_stops_only_the_named_target_or_property()
    {
        var a = new Thing();
        var b = new Thing();
        ValueTween(a, 10f, 1f);
        _tweens.To(a, "place", () => a.Place, v => a.Place = v, new Vector3(10f), 1f);
        ValueTween(b, 10f, 1f);
        bool delayedCalled = false;
        // Tied to a as its target, so StopAll(a) cancels the call along with the tweens.
        _tweens.DelayedCall(1f, () => delayedCalled = true, a);
        Run(0.5f);

        _tweens.StopAll(a, "place");
        Assert.True(_tweens.IsTweening(a, "value"));
        Assert.False(_tweens.IsTweening(a, "place"));
        // The stopped place stays at 5, while value goes on to 7.5.
        Run(0.25f);
        Assert.Equal(5f, a.Place.X, 1e-4f);
        Assert.Equal(7.5f, a.Value, 1e-4f);

        _tweens.StopAll(a);
        // Goes past the 1 s mark, where the delayed call would have run and where b, which was not
        // stopped, reaches 10.
        Run(0.5f);
        Assert.False(_tweens.IsTweening(a));
        Assert.False(delayedCalled);
        Assert.Equal(7.5f, a.Value, 1e-4f);
        Assert.Equal(10f, b.Value);
    }

    [Fact]
    public void StopAll_with_completion_sets_end_values_even_of_tweens_still_waiting()
    {
        var thing = new Thing { Value = 1f };
        int completed = 0;
        ValueTween(thing, 10f, 1f).SetDelay(5f).OnComplete(() => completed++);
        Run(0.5f);
        // The tween is still in its delay and has not read a start value, yet it must jump to 10
        // and report completion.
        _tweens.StopAll(thing, complete: true);
        Assert.Equal(10f, thing.Value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Overlapping_tweens_of_one_property_apply_in_start_order()
    {
        var thing = new Thing();
        ValueTween(thing, 10f, 1f).SetFrom(0f);
        ValueTween(thing, -10f, 1f).SetFrom(0f);
        // Both tweens write in each tick; the second writes last, so its -5 stays and the 5 of the
        // first is overwritten.
        Run(0.5f);
        Assert.Equal(-5f, thing.Value, 1e-4f);

        // The one made first but delayed starts last, so from then on it wins.
        var other = new Thing();
        ValueTween(other, 100f, 1f).SetDelay(0.5f);
        ValueTween(other, -10f, 2f);
        // At 0.25 s the delayed tween has written nothing and the value is about -1.25. At 0.75 s
        // it is a quarter of its way to 100 and writes after the other.
        Run(0.25f);
        Assert.True(other.Value < 0f);
        Run(0.5f);
        Assert.True(other.Value > 0f);
    }

    [Fact]
    public void An_unscaled_tween_runs_while_game_time_stands_still()
    {
        var thing = new Thing();
        var scaled = new Thing();
        var tween = ValueTween(thing, 10f, 1f).SetUnscaled().SetDelay(0.5f);
        ValueTween(scaled, 10f, 1f);
        // The first argument is game time, the second unscaled time. Ninety frames are 1.5 s, just
        // the delay plus the duration.
        for (int i = 0; i < 90; i++) _tweens.Tick(0f, Frame);

        Assert.True(tween.IsComplete);
        Assert.Equal(10f, thing.Value);
        Assert.Equal(0f, scaled.Value);
    }

    [Fact]
    public void A_tween_whose_target_died_ends_silently()
    {
        var thing = new Thing();
        bool completed = false;
        var tween = ValueTween(thing, 10f, 1f).OnComplete(() => completed = true);
        Run(0.5f);
        // Remembered to show that the setter is not called again once the target is dead, not even
        // for a final value.
        int setsBefore = thing.Sets;
        thing.Alive = false;

        Run(1f);
        Assert.Equal(setsBefore, thing.Sets);
        Assert.False(completed);
        Assert.False(tween.IsPlaying);
        Assert.False(_tweens.IsTweening(thing));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_failing_setter_or_callback_is_reported_and_the_other_tweens_go_on()
    {
        var ok = new Thing();
        var broken = _tweens.To(ok, "broken", () => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f);
        var badCallback = ValueTween(new Thing(), 1f, 0.25f).OnComplete(() => throw new InvalidOperationException("oops"));
        var badLiveness = _tweens.To(ok, "alive", () => 0f, _ => { }, 1f, 1f, () => throw new InvalidOperationException("dead"));
        // Added last, so it is ticked after the three failing ones; an exception that escaped from
        // any of them would keep it from reaching 10.
        ValueTween(ok, 10f, 1f);

        Run(1f);

        Assert.Equal(10f, ok.Value);
        Assert.False(broken.IsPlaying);
        // The callback runs once the tween is done, so its failure does not undo completion,
        // whereas a failing setter or liveness check ends the tween.
        Assert.True(badCallback.IsComplete);
        Assert.False(badLiveness.IsPlaying);
        Assert.Contains(_log, l => l.Contains("gone") && l.Contains("broken"));
        Assert.Contains(_log, l => l.Contains("oops"));
        Assert.Contains(_log, l => l.Contains("dead"));
    }

    [Fact]
    public void A_tween_started_from_a_completion_callback_runs_from_the_next_frame()
    {
        var thing = new Thing();
        // The callback adds a tween while Tick is running. The new one must not move in that same
        // frame, or the value would already be below 10 at 0.5 s.
        ValueTween(thing, 10f, 0.5f).OnComplete(() => ValueTween(thing, 0f, 0.5f));
        Run(0.5f);
        Assert.Equal(10f, thing.Value);
        Run(0.25f);
        Assert.Equal(5f, thing.Value, 1e-3f);
        Run(0.25f);
        Assert.Equal(0f, thing.Value);
    }

    [Fact]
    public void Update_callbacks_see_each_new_value()
    {
        var thing = new Thing();
        var seen = new List<float>();
        ValueTween(thing, 1f, 0.5f).OnUpdate(() => seen.Add(thing.Value));
        // Four ticks run, but the tween lasts two, so there must be no update after the end.
        Run(1f, 0.25f);
        Assert.Equal(new[] { 0.5f, 1f }, seen);
    }

    [Fact]
    public void Plain_values_and_delayed_calls()
    {
        var values = new List<float>();
        int calls = 0;
        var value = _tweens.Value(2f, 4f, 1f, values.Add).SetEase(Ease.QuadIn);
        // Due on the third tick of 0.25 s; the ticks that follow show that it fires once.
        _tweens.DelayedCall(0.75f, () => calls++);

        Run(0.5f, 0.25f);
        Assert.Equal(0, calls);
        Run(1f, 0.25f);

        // Each value is 2 + 2t²: at t = 0.25 that is 2.125 and at 0.75 it is 3.125.
        Assert.Equal(new[] { 2.125f, 2.5f, 3.125f, 4f }, values);
        Assert.True(value.IsComplete);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_custom_curve_drives_the_progress()
    {
        var thing = new Thing();
        // Rises to 1 at half time and falls back to 0, so the tween ends on the start value: the
        // final value follows the curve and is not forced to 10.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(0.5f, 1f, 0f, 0f), new Keyframe(1f, 0f, -2f, -2f));
        ValueTween(thing, 10f, 1f).SetEase(curve);
        Run(0.5f);
        Assert.Equal(10f, thing.Value, 1e-4f);
        Run(0.5f);
        Assert.Equal(0f, thing.Value, 1e-4f);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(0f)]
    public void A_tween_without_a_valid_length_jumps_to_its_end_on_the_next_frame(float seconds)
    {
        var thing = new Thing();
        var tween = ValueTween(thing, 10f, seconds);
        _tweens.Tick(Frame, Frame);
        Assert.Equal(10f, thing.Value);
        Assert.True(tween.IsComplete);
        // Zero is an accepted length and stays silent; NaN and negative lengths also jump to the
        // end but are reported.
        Assert.Equal(float.IsNaN(seconds) || seconds < 0, _log.Count > 0);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.5f)]
    [InlineData(float.PositiveInfinity)]
    public void A_broken_frame_time_is_reported_and_moves_nothing(float delta)
    {
        var thing = new Thing();
        // Looping without end means that an infinite step has no final value to land on, so it
        // must be refused like NaN and negative steps.
        var tween = ValueTween(thing, 10f, 1f).SetLoops(-1);
        Run(0.25f);
        _tweens.Tick(delta, delta);
        Assert.Equal(2.5f, thing.Value, 1e-4f);
        Assert.True(tween.IsPlaying);
        Assert.NotEmpty(_log);
    }

    [Fact]
    public void A_tween_without_a_setter_is_reported_and_never_plays()
    {
        // The caller still gets a usable Tween back, so chained calls and IsPlaying work, and the
        // tick that follows must not fail on the missing setter.
        var tween = _tweens.To(new Thing(), "value", () => 0f, null!, 1f, 1f);
        Assert.False(tween.IsPlaying);
        _tweens.Tick(Frame, Frame);
        Assert.Contains(_log, l => l.Contains("setter"));
    }
}
