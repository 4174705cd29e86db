/*
 * Checks Smoothing.SmoothDamp as a frame-by-frame follower for floats and vectors. The caller owns
 * the velocity: it is passed by reference, and each loop hands the same variable back along with
 * the last value, since that pair carries the motion from step to step. The tests look at the
 * whole path, not just the end: no overshoot, a speed cap, little dependence on the frame rate and
 * no change in a frame of zero length.
 */
using System.Numerics;
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public class SmoothingTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(10f, -4f)]
    public void Approaches_the_target_steadily_without_overshooting(float start, float target)
    {
        float value = start, velocity = 0f;
        float previousGap = MathF.Abs(target - start);
        for (int i = 0; i < 120; i++)
        {
            value = Smoothing.SmoothDamp(value, target, ref velocity, 0.3f, Frame);
            float gap = MathF.Abs(target - value);
            Assert.True(gap <= previousGap, $"moved away from the target at frame {i}");
            // The sign makes one check serve both directions: going from 10 to -4, a value of -5
            // gives -1 * (-4 + 5) = -1 and fails.
            Assert.True(MathF.Sign(target - start) * (target - value) >= 0f, $"overshot at frame {i}");
            previousGap = gap;
        }
        Assert.Equal(target, value, 0.05f);
    }

    [Fact]
    public void Follows_a_fixed_smooth_time_whatever_the_frame_rate()
    {
        float at60 = 0f, v60 = 0f, at20 = 0f, v20 = 0f;
        // Both loops cover half a second, as 30 steps of 1/60 and 10 steps of 1/20.
        for (int i = 0; i < 30; i++) at60 = Smoothing.SmoothDamp(at60, 10f, ref v60, 0.5f, 1f / 60f);
        for (int i = 0; i < 10; i++) at20 = Smoothing.SmoothDamp(at20, 10f, ref v20, 0.5f, 1f / 20f);
        Assert.Equal(at60, at20, 0.1f);
        // Shows that the two agree in mid-motion, and not because both stand still or have
        // arrived.
        Assert.InRange(at60, 2f, 8f);
    }

    [Fact]
    public void The_maximum_speed_caps_each_step()
    {
        float value = 0f, velocity = 0f;
        for (int i = 0; i < 60; i++)
        {
            float before = value;
            value = Smoothing.SmoothDamp(value, 100f, ref velocity, 0.2f, Frame, maxSpeed: 5f);
            Assert.True(value - before <= 5f * Frame + 1e-4f, $"step {i} moved {value - before}");
        }
        // One second at 5 units a second allows at most 5; the lower bound shows that the cap does
        // not stall the motion.
        Assert.InRange(value, 3f, 5f);
    }

    [Fact]
    public void A_frame_of_no_time_changes_nothing()
    {
        float velocity = 3f;
        // Dividing by the frame time would give NaN or infinity here, so value and velocity must
        // both come back untouched.
        Assert.Equal(1f, Smoothing.SmoothDamp(1f, 5f, ref velocity, 0.3f, 0f));
        Assert.Equal(3f, velocity);
        var v = new Vector2(1f, 1f);
        Assert.Equal(Vector2.One, Smoothing.SmoothDamp(Vector2.One, Vector2.Zero, ref v, 0.3f, 0f));
    }

    [Fact]
    public void Vectors_move_straight_towards_the_target_and_arrive()
    {
        var pos = Vector3.Zero;
        var vel = Vector3.Zero;
        var target = new Vector3(3f, -4f, 0f);
        for (int i = 0; i < 180; i++)
        {
            pos = Smoothing.SmoothDamp(pos, target, ref vel, 0.25f, Frame);
            // On the line from the start to the target, never past it.
            Assert.Equal(0f, pos.X * target.Y - pos.Y * target.X, 1e-3f);
            // The product starts at 25, shrinks to 0 at the target and would turn negative beyond
            // it.
            Assert.True(Vector3.Dot(target - pos, target) >= -1e-4f);
        }
        Assert.Equal(0f, Vector3.Distance(pos, target), 0.01f);

        var p2 = Vector2.Zero;
        var v2 = Vector2.Zero;
        // The target is 5 units away and 180 frames last 3 seconds, so the cap must leave the
        // point short of it.
        for (int i = 0; i < 180; i++) p2 = Smoothing.SmoothDamp(p2, new Vector2(3f, -4f), ref v2, 0.25f, Frame, maxSpeed: 1f);
        Assert.InRange(p2.Length(), 2.5f, 3.01f); // at most 1 unit a second
    }
}
