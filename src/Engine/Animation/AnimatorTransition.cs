namespace Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another, taken when all its conditions hold and,
/// with an exit time, once the state's normalized time has reached it. A transition without
/// conditions waits for the clip's end. Triggers it tests are used up when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<Condition> _conditions = new();

    internal AnimatorTransition(string from, string to)
    {
        From = from;
        To = to;
    }

    public string From { get; }
    public string To { get; }
    public bool HasExitTime { get; private set; }

    /// <summary>Normalized time (1 = one play of the clip) the state must reach first.</summary>
    public float ExitTime { get; private set; } = 1f;

    public AnimatorTransition WhenBool(string parameter, bool value)
    {
        _conditions.Add(new Condition(parameter, Kind.Bool, AnimatorComparison.Equals, value ? 1 : 0));
        return this;
    }

    public AnimatorTransition WhenTrigger(string parameter)
    {
        _conditions.Add(new Condition(parameter, Kind.Trigger, AnimatorComparison.Equals, 1));
        return this;
    }

    public AnimatorTransition WhenInt(string parameter, AnimatorComparison comparison, int value)
    {
        _conditions.Add(new Condition(parameter, Kind.Int, comparison, value));
        return this;
    }

    public AnimatorTransition WhenFloat(string parameter, AnimatorComparison comparison, float value)
    {
        _conditions.Add(new Condition(parameter, Kind.Float, comparison, value));
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = float.IsFinite(normalizedTime) ? MathF.Max(0, normalizedTime) : 1f;
        return this;
    }

    internal bool CanTake(Animator a, float normalizedTime)
    {
        bool needsExit = HasExitTime || _conditions.Count == 0;
        if (needsExit && normalizedTime < (HasExitTime ? ExitTime : 1f)) return false;
        foreach (var c in _conditions)
        {
            bool ok = c.Kind switch
            {
                Kind.Bool => a.GetBool(c.Parameter) == (c.Value != 0),
                Kind.Trigger => a.IsTriggerSet(c.Parameter),
                Kind.Int => Compare(a.GetInteger(c.Parameter), c.Comparison, c.Value),
                _ => Compare(a.GetFloat(c.Parameter), c.Comparison, c.Value),
            };
            if (!ok) return false;
        }
        return true;
    }

    internal void ConsumeTriggers(Animator a)
    {
        foreach (var c in _conditions)
            if (c.Kind == Kind.Trigger) a.ResetTrigger(c.Parameter);
    }

    private static bool Compare(float v, AnimatorComparison cmp, float target) => cmp switch
    {
        AnimatorComparison.Equals => v == target,
        AnimatorComparison.NotEqual => v != target,
        AnimatorComparison.Greater => v > target,
        _ => v < target,
    };

    private enum Kind { Bool, Trigger, Int, Float }

    private sealed record Condition(string Parameter, Kind Kind, AnimatorComparison Comparison, float Value);
}
