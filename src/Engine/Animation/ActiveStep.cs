namespace Engine.Animation;

/// <summary>Shows or hides the target object at a moment of the clip.</summary>
internal sealed class ActiveStep : AnimationStep
{
    public ActiveStep(string path, bool active, float at) : base(path, at, 0) => Active = active;

    public bool Active { get; }

    public override void Apply(SceneObject target, float t, StepRun run)
    {
        if (run.Done || t < Start) return;
        run.Done = true;
        target.SetActive(Active);
    }
}
