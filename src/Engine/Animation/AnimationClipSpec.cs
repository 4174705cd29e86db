using System.Numerics;
using Engine.Tweening;

namespace Engine.Animation;

/// <summary>
/// A clip made of timed steps (tweens, sprite frames, show and hide) and events, built in code:
/// <code>
/// new AnimationClipSpec("abrir")
///     .Move("Tampa", new Vector3(0, 1, 0), start: 0, duration: 0.5f, relative: true)
///     .Show("Brilho", at: 0.4f)
///     .Event(0.25f, "TocarSom")
///     .OnEnd(() => done = true);
/// </code>
/// Paths name objects under the animator's object ("" is the object itself, "a/b" a grandchild).
/// Its length is the end of its last step or event unless set.
/// </summary>
public sealed class AnimationClipSpec
{
    private readonly List<AnimationStep> _steps = new();
    private readonly List<AnimationEventSpec> _events = new();
    private float? _length;

    public AnimationClipSpec(string name, float? length = null)
    {
        Name = name;
        if (length is { } l) WithLength(l);
    }

    public string Name { get; }

    /// <summary>Starts again from 0 after its end (events at the end fire at every round).</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds at speed 1.</summary>
    public float Length
    {
        get
        {
            if (_length is { } l) return l;
            float end = 0;
            foreach (var s in _steps) end = MathF.Max(end, s.End);
            foreach (var e in _events) if (!e.AtEnd) end = MathF.Max(end, e.Time);
            return end;
        }
    }

    internal IReadOnlyList<AnimationStep> Steps => _steps;
    internal IReadOnlyList<AnimationEventSpec> Events => _events;

    public AnimationClipSpec WithLength(float seconds)
    {
        _length = float.IsFinite(seconds) ? MathF.Max(0, seconds) : 0;
        return this;
    }

    public AnimationClipSpec Looping(bool loop = true)
    {
        Loop = loop;
        return this;
    }

    // ---- Steps ----

    /// <summary>Eases the local position to a point (or by an offset when relative). Without <paramref name="from"/> it starts where the object is.</summary>
    public AnimationClipSpec Move(string path, Vector3 to, float start, float duration, Vector3? from = null, bool relative = false, Ease ease = Ease.Linear) =>
        Add(new TweenStep(path, AnimatedProperty.LocalPosition, from, to, relative, start, duration, ease));

    public AnimationClipSpec Scale(string path, Vector3 to, float start, float duration, Vector3? from = null, bool relative = false, Ease ease = Ease.Linear) =>
        Add(new TweenStep(path, AnimatedProperty.LocalScale, from, to, relative, start, duration, ease));

    /// <summary>Eases the local rotation about z, in degrees.</summary>
    public AnimationClipSpec Rotate(string path, float toDegrees, float start, float duration, float? fromDegrees = null, bool relative = false, Ease ease = Ease.Linear) =>
        Add(new TweenStep(path, AnimatedProperty.Rotation, fromDegrees is { } f ? new Vector3(f, 0, 0) : null, new Vector3(toDegrees, 0, 0), relative, start, duration, ease));

    /// <summary>Eases the alpha of the target's sprite, interface graphic or canvas group.</summary>
    public AnimationClipSpec Fade(string path, float toAlpha, float start, float duration, float? fromAlpha = null, Ease ease = Ease.Linear) =>
        Add(new TweenStep(path, AnimatedProperty.Alpha, fromAlpha is { } f ? new Vector3(f, 0, 0) : null, new Vector3(toAlpha, 0, 0), false, start, duration, ease));

    /// <summary>Swaps the sprite of the target's sprite renderer or image, one frame every <paramref name="frameSeconds"/>.</summary>
    public AnimationClipSpec Frames(string path, IReadOnlyList<Sprite?> frames, float frameSeconds, float start = 0) =>
        Add(new SpriteFramesStep(path, frames ?? Array.Empty<Sprite?>(), start, frameSeconds));

    public AnimationClipSpec Show(string path, float at) => Add(new ActiveStep(path, true, at));

    public AnimationClipSpec Hide(string path, float at) => Add(new ActiveStep(path, false, at));

    private AnimationClipSpec Add(AnimationStep step)
    {
        _steps.Add(step);
        return this;
    }

    // ---- Events ----

    /// <summary>Calls a method by name on every component of the animator's object that has one.</summary>
    public AnimationClipSpec Event(float time, string methodName, object? argument = null)
    {
        _events.Add(new AnimationEventSpec(MathF.Max(0, time), methodName, argument, null, false));
        return this;
    }

    public AnimationClipSpec Event(float time, Action action)
    {
        _events.Add(new AnimationEventSpec(MathF.Max(0, time), null, null, action, false));
        return this;
    }

    /// <summary>At the clip's end, whatever its length becomes.</summary>
    public AnimationClipSpec OnEnd(string methodName, object? argument = null)
    {
        _events.Add(new AnimationEventSpec(0, methodName, argument, null, true));
        return this;
    }

    public AnimationClipSpec OnEnd(Action action)
    {
        _events.Add(new AnimationEventSpec(0, null, null, action, true));
        return this;
    }
}
