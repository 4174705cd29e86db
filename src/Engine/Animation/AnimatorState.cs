namespace Engine.Animation;

/// <summary>A named state of an animator, playing one clip (or none) at its own speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClipSpec? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClipSpec? Clip { get; set; }

    /// <summary>Multiplies the animator's speed while in this state.</summary>
    public float Speed { get; set; } = 1f;
}
