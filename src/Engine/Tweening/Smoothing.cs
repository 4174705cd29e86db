using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Critically damped following of a moving goal (a camera chasing a character): the value eases
/// towards the target without overshooting it, keeping its velocity between frames.
/// </summary>
public static class Smoothing
{
    private const float MinSmoothTime = 0.0001f;

    /// <summary>
    /// One frame of following. <paramref name="smoothTime"/> is roughly the time to reach the target;
    /// <paramref name="maxSpeed"/> caps the speed. A frame of no time changes nothing.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        if (!(deltaTime > 0f)) return current;
        var (omega, decay) = Spring(smoothTime, deltaTime);
        float maxChange = MaxChange(maxSpeed, smoothTime);

        float change = Math.Clamp(current - target, -maxChange, maxChange);
        float goal = current - change;
        float pull = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * pull) * decay;
        float result = goal + (change + pull) * decay;

        // Passed the target along the way it was approached from: stop there.
        if ((target - current) * (result - target) > 0f)
        {
            velocity = 0f;
            return target;
        }
        return result;
    }

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime,
        float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        var v = new Vector3(velocity, 0f);
        var r = SmoothDamp(new Vector3(current, 0f), new Vector3(target, 0f), ref v, smoothTime, deltaTime, maxSpeed);
        velocity = new Vector2(v.X, v.Y);
        return new Vector2(r.X, r.Y);
    }

    /// <summary>As the scalar form; <paramref name="maxSpeed"/> caps the length of the velocity.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
        float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (!(deltaTime > 0f)) return current;
        var (omega, decay) = Spring(smoothTime, deltaTime);
        float maxChange = MaxChange(maxSpeed, smoothTime);

        var change = current - target;
        float length = change.Length();
        if (length > maxChange) change *= maxChange / length;
        var goal = current - change;
        var pull = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * pull) * decay;
        var result = goal + (change + pull) * decay;

        // Passed the target along the way it was approached from: stop there.
        if (Vector3.Dot(target - current, result - target) > 0f)
        {
            velocity = Vector3.Zero;
            return target;
        }
        return result;
    }

    private static (float omega, float decay) Spring(float smoothTime, float deltaTime)
    {
        if (!(smoothTime > MinSmoothTime)) smoothTime = MinSmoothTime;
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Close approximation of e^-x that stays stable for large steps.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        return (omega, decay);
    }

    private static float MaxChange(float maxSpeed, float smoothTime)
    {
        if (float.IsNaN(maxSpeed)) return float.PositiveInfinity;
        if (!(smoothTime > MinSmoothTime)) smoothTime = MinSmoothTime;
        return MathF.Max(0f, maxSpeed) * smoothTime;
    }
}
