/*
 * Pins down how AnimationCurve turns a time into a value: between keys by their tangents, outside
 * them by holding the end values. Each test builds its own curve, through the factories or from
 * explicit keyframes, and compares samples with values worked out by hand. Exact equality is asked
 * for where a key's value must come back unchanged, and a small tolerance where interpolation
 * rounds.
 */
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(float.NaN, 2f)]
    [InlineData(4f, 6f)]
    [InlineData(100f, 6f)]
    public void Outside_the_keys_the_curve_holds_the_end_values(float time, float expected)
    {
        var curve = AnimationCurve.Linear(0f, 2f, 4f, 6f);
        Assert.Equal(expected, curve.Evaluate(time));
    }

    [Fact]
    public void Linear_tangents_give_a_straight_line()
    {
        var curve = AnimationCurve.Linear(0f, 2f, 4f, 6f);
        Assert.Equal(3f, curve.Evaluate(1f), 1e-5f);
        Assert.Equal(5.5f, curve.Evaluate(3.5f), 1e-5f);
    }

    [Fact]
    public void Flat_tangents_ease_in_and_out()
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        // With s = 0.25 this is 0.1875 - 0.03125.
        Assert.Equal(0.15625f, curve.Evaluate(0.25f), 1e-5f); // 3s² - 2s³
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 1e-5f);
        Assert.Equal(0.84375f, curve.Evaluate(0.75f), 1e-5f);
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted_and_a_key_at_the_same_time_replaces_the_old_one()
    {
        var curve = new AnimationCurve(new Keyframe(1f, 10f, 0, 0), new Keyframe(0f, 0f), new Keyframe(0.5f, 3f));
        curve.AddKey(0.5f, 5f);

        Assert.Equal(new[] { 0f, 0.5f, 1f }, curve.Keys.Select(k => k.Time));
        Assert.Equal(5f, curve.Evaluate(0.5f));
        // A NaN time has no place in the order, so the key is refused with -1 instead of an index.
        Assert.Equal(-1, curve.AddKey(float.NaN, 1f));
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        var curve = new AnimationCurve(
            new Keyframe(0f, 1f, 0f, float.PositiveInfinity),
            new Keyframe(1f, 3f));
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(3f, curve.Evaluate(1f));
    }

    [Fact]
    public void Normalized_progress_spans_the_keys_whatever_their_times()
    {
        // Progress 0.25 maps to time 2 + 0.25 * 2 = 2.5, where the line has reached 0.25.
        var curve = AnimationCurve.Linear(2f, 0f, 4f, 1f);
        Assert.Equal(0f, curve.EvaluateNormalized(0f));
        Assert.Equal(0.25f, curve.EvaluateNormalized(0.25f), 1e-5f);
        Assert.Equal(1f, curve.EvaluateNormalized(1f));
    }

    [Fact]
    public void A_curve_without_keys_gives_zero_and_one_key_gives_its_value()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        Assert.Equal(0f, new AnimationCurve().EvaluateNormalized(1f));
        // A single key spans no time, so normalizing must not divide by that zero length.
        Assert.Equal(7f, new AnimationCurve(new Keyframe(0.3f, 7f)).EvaluateNormalized(0.5f));
    }
}
