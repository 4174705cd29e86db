namespace Engine.Animation;

/// <summary>
/// One timed part of a clip, acting on the object at <see cref="Path"/> under the animator's object
/// ("" is the animator's own object). Steps write only while they run and once when they end, so
/// code may move an object again after its clip is over.
/// </summary>
internal abstract class AnimationStep
{
    protected AnimationStep(string path, float start, float duration)
    {
        Path = path ?? "";
        Start = MathF.Max(0, start);
        Duration = MathF.Max(0, duration);
    }

    public string Path { get; }
    public float Start { get; }
    public float Duration { get; }
    public float End => Start + Duration;

    /// <summary>Brings the target to the clip time t. <paramref name="run"/> holds this step's state for the current pass through the clip.</summary>
    public abstract void Apply(SceneObject target, float t, StepRun run);
}

/// <summary>What one step remembers during one state visit or loop cycle.</summary>
internal sealed class StepRun
{
    public bool Done;
    public int LastFrame = -1;
    public System.Numerics.Vector3? From;
}
