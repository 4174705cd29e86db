/*
 * Derives the frame from clip time alone, so a long advance skips frames, and keeps the last shown
 * index in the caller's StepRun.
 */
using Engine.UI;

namespace Engine.Animation;

/// <summary>Shows sprites one after another on the target's sprite renderer or image, each for the same time.</summary>
internal sealed class SpriteFramesStep : AnimationStep
{
    public SpriteFramesStep(string path, IReadOnlyList<Sprite?> frames, float start, float frameSeconds)
        : base(path, start, frames.Count * MathF.Max(0, frameSeconds))
    {
        Frames = frames;
        FrameSeconds = MathF.Max(0, frameSeconds);
    }

    public IReadOnlyList<Sprite?> Frames { get; }
    public float FrameSeconds { get; }

    public override void Apply(SceneObject target, float t, StepRun run)
    {
        if (run.Done || t < Start || Frames.Count == 0) return;
        // Four frames of 0.1 s starting at 1 s: time 1.25 gives index 2, and the end is capped at
        // 3. Zero frame time jumps to the last frame.
        int index = FrameSeconds <= 0 ? Frames.Count - 1 : Math.Min(Frames.Count - 1, (int)((t - Start) / FrameSeconds));
        if (index != run.LastFrame)
        {
            run.LastFrame = index;
            var sprite = Frames[index];
            if (target.Get<SpriteRenderer>() is { } sr) sr.Sprite = sprite;
            else if (target.Get<Image>() is { } img) img.Sprite = sprite;
        }
        // Set after the write, so the last frame is shown before the step stops.
        if (t >= End) run.Done = true;
    }
}
