/*
 * Checks Easing.Evaluate for the whole Ease enum: exact end points, clamped input, known sample
 * values and the symmetry between the in, out and in-out forms. Tests fed by AllEases pick up a
 * new enum member by themselves, while the formula and mirror tables list their cases by hand. The
 * mirror test computes with enum numbers, and the last test fixes several of those numbers.
 */
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Custom is in the list as well, so evaluating it without a curve must still give 0 at the
    /// start and 1 at the end.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_easing_starts_at_exactly_0_and_ends_at_exactly_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Time_outside_0_to_1_is_clamped(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        // NaN counts as the start, so a bad time cannot spread into the animated value.
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.QuadIn, 0.5f, 0.25f)]
    [InlineData(Ease.QuadOut, 0.5f, 0.75f)]
    [InlineData(Ease.CubicOut, 0.5f, 0.875f)]
    [InlineData(Ease.QuartInOut, 0.25f, 0.03125f)]
    [InlineData(Ease.QuintIn, 0.5f, 0.03125f)]
    [InlineData(Ease.StrongIn, 0.5f, 0.03125f)]
    [InlineData(Ease.StrongOut, 0.5f, 0.96875f)]
    [InlineData(Ease.SineIn, 0.5f, 0.29289322f)]
    [InlineData(Ease.SineInOut, 0.5f, 0.5f)]
    [InlineData(Ease.SineInOut, 0.25f, 0.14644661f)]
    [InlineData(Ease.ExpoIn, 0.5f, 0.03125f)]
    [InlineData(Ease.ExpoOut, 0.1f, 0.5f)]
    [InlineData(Ease.CircOut, 0.5f, 0.8660254f)]
    [InlineData(Ease.ElasticOut, 0.5f, 1.015625f)]
    [InlineData(Ease.BackIn, 0.2f, -0.04645056f)]
    [InlineData(Ease.BackOut, 0.8f, 1.04645056f)]
    [InlineData(Ease.BounceOut, 0.5f, 0.765625f)]
    [InlineData(Ease.BounceOut, 0.2f, 0.3025f)]
    [InlineData(Ease.BounceIn, 0.5f, 0.234375f)]
    public void Midpoints_follow_the_standard_formulas(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);

    // Elastic and Back in-out use their own period and overshoot, so only their mirror is checked.
    [Theory]
    [InlineData(Ease.SineIn, Ease.SineOut, true)]
    [InlineData(Ease.QuadIn, Ease.QuadOut, true)]
    [InlineData(Ease.CubicIn, Ease.CubicOut, true)]
    [InlineData(Ease.QuartIn, Ease.QuartOut, true)]
    [InlineData(Ease.QuintIn, Ease.QuintOut, true)]
    [InlineData(Ease.StrongIn, Ease.StrongOut, true)]
    [InlineData(Ease.ExpoIn, Ease.ExpoOut, true)]
    [InlineData(Ease.CircIn, Ease.CircOut, true)]
    [InlineData(Ease.ElasticIn, Ease.ElasticOut, false)]
    [InlineData(Ease.BackIn, Ease.BackOut, false)]
    [InlineData(Ease.BounceIn, Ease.BounceOut, true)]
    public void Out_mirrors_in_and_in_out_joins_both_halves(Ease @in, Ease @out, bool inOutJoinsHalves)
    {
        // Relies on each family being numbered in, out, in-out: SineIn is 1, so its in-out form is
        // 3. Reordering the enum would make this pick a wrong easing.
        var inOut = @in + 2;
        foreach (var t in new[] { 0.1f, 0.3f, 0.45f, 0.7f, 0.9f })
        {
            // Out is in turned by half a turn: for Quad at t = 0.3, 1 - 0.7² = 0.51.
            Assert.Equal(1 - Easing.Evaluate(@in, 1 - t), Easing.Evaluate(@out, t), 1e-5f);
            if (!inOutJoinsHalves) continue;
            // Each half runs at double speed and half height. For Quad, t = 0.3 gives 0.6² / 2 =
            // 0.18, and t = 0.7 gives 0.5 + 0.64 / 2 = 0.82.
            float joined = t < 0.5f ? Easing.Evaluate(@in, 2 * t) / 2 : 0.5f + Easing.Evaluate(@out, 2 * t - 1) / 2;
            Assert.Equal(joined, Easing.Evaluate(inOut, t), 1e-5f);
        }
        // These two checks also run for Elastic and Back, whose joined halves were skipped above.
        Assert.Equal(0.5f, Easing.Evaluate(inOut, 0.5f), 1e-5f);
        Assert.Equal(1 - Easing.Evaluate(inOut, 0.2f), Easing.Evaluate(inOut, 0.8f), 1e-5f);
    }

    [Fact]
    public void Back_and_elastic_overshoot_while_others_stay_within_0_and_1()
    {
        Assert.True(Easing.Evaluate(Ease.BackIn, 0.3f) < 0f);
        Assert.True(Easing.Evaluate(Ease.BackOut, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.ElasticIn, 0.9f) < 0f);
        // The float steps add up rounding errors, so t may miss 1 itself; the end points have
        // their own test.
        foreach (var ease in new[] { Ease.SineInOut, Ease.QuintOut, Ease.ExpoInOut, Ease.CircIn, Ease.BounceInOut })
            for (float t = 0f; t <= 1f; t += 0.01f)
                Assert.InRange(Easing.Evaluate(ease, t), 0f, 1f);
    }

    [Fact]
    public void Stored_easing_numbers_keep_their_meaning()
    {
        // A number saved earlier is cast back to Ease, so inserting or moving a member would
        // silently change its easing. The samples include Custom at 31 and the Strong family that
        // ends behind it.
        Assert.Equal(Ease.SineIn, (Ease)1);
        Assert.Equal(Ease.ExpoInOut, (Ease)18);
        Assert.Equal(Ease.BounceInOut, (Ease)30);
        Assert.Equal(Ease.Custom, (Ease)31);
        Assert.Equal(Ease.StrongInOut, (Ease)34);
    }
}
