using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Animation;

/// <summary>Eases a property from a value (or the value it has when the step starts) to another.</summary>
internal sealed class TweenStep : AnimationStep
{
    public TweenStep(string path, AnimatedProperty property, Vector3? from, Vector3 to, bool relative, float start, float duration, Ease ease)
        : base(path, start, duration)
    {
        Property = property;
        From = from;
        To = to;
        Relative = relative;
        Ease = ease;
    }

    public AnimatedProperty Property { get; }
    public Vector3? From { get; }
    public Vector3 To { get; }
    public bool Relative { get; }
    public Ease Ease { get; }

    public override void Apply(SceneObject target, float t, StepRun run)
    {
        if (run.Done || t < Start) return;
        // The starting value is taken once per state visit, so a looping relative move swings back
        // and forth over the same stretch instead of wandering off.
        run.From ??= From ?? Read(target);
        var from = run.From.Value;
        var to = Relative ? from + To : To;
        float u = Duration <= 0 ? 1 : Math.Clamp((t - Start) / Duration, 0, 1);
        Write(target, Vector3.Lerp(from, to, Easing.Evaluate(Ease, u)));
        if (u >= 1) run.Done = true;
    }

    private Vector3 Read(SceneObject o) => Property switch
    {
        AnimatedProperty.LocalPosition => o.LocalPosition,
        AnimatedProperty.LocalScale => o.LocalScale,
        AnimatedProperty.Rotation => new Vector3(o.LocalEulerZ, 0, 0),
        _ => new Vector3(ReadAlpha(o), 0, 0),
    };

    private void Write(SceneObject o, Vector3 v)
    {
        switch (Property)
        {
            case AnimatedProperty.LocalPosition: o.LocalPosition = v; break;
            case AnimatedProperty.LocalScale: o.LocalScale = v; break;
            case AnimatedProperty.Rotation: o.LocalEulerZ = v.X; break;
            default: WriteAlpha(o, v.X); break;
        }
    }

    // Alpha of the object's sprite, else its interface graphic, else its canvas group.
    private static float ReadAlpha(SceneObject o)
    {
        if (o.Get<SpriteRenderer>() is { } sr) return sr.Color.A;
        if (o.Get<Graphic>() is { } g) return g.Alpha;
        if (o.Get<CanvasGroup>() is { } cg) return cg.Alpha;
        return 1;
    }

    private static void WriteAlpha(SceneObject o, float a)
    {
        if (o.Get<SpriteRenderer>() is { } sr) sr.Color = sr.Color.WithAlpha(a);
        else if (o.Get<Graphic>() is { } g) g.Alpha = a;
        else if (o.Get<CanvasGroup>() is { } cg) cg.Alpha = a;
    }
}
