namespace Engine;

/// <summary>
/// Game time. The host advances it once a frame; nothing reads the wall clock, so a test with a
/// fixed step sees exactly the same times on every run.
/// </summary>
public sealed class Clock
{
    public const float DefaultFixedStep = 1f / 60f;

    /// <summary>Scaled seconds since start.</summary>
    public float Time { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = DefaultFixedStep;
    /// <summary>Scaled time at the current fixed step while fixed steps run.</summary>
    public float FixedTime { get; internal set; }
    public long FrameCount { get; private set; }

    internal void Advance(float unscaledDelta)
    {
        if (unscaledDelta < 0) unscaledDelta = 0;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        DeltaTime = unscaledDelta * MathF.Max(0, TimeScale);
        Time += DeltaTime;
        FrameCount++;
    }
}
