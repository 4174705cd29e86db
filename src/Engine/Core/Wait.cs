using Engine.Net;

namespace Engine;

/// <summary>What a routine waits for before its next step.</summary>
public abstract class Wait
{
    /// <summary>Called once a frame after the routine yielded this wait; true resumes the routine.</summary>
    internal abstract bool IsOver(Game game);

    /// <summary>Seconds of scaled time; 0 resumes on the next frame.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, false);

    /// <summary>Seconds of unscaled time.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, true);

    /// <summary>The next frame.</summary>
    public static Wait Frame => new SecondsWait(0, false);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);
    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());
    public static Wait For(WebExchange exchange) => new UntilWait(() => exchange.IsDone);
    public static Wait For(Routine routine) => new UntilWait(() => routine.IsFinished);
    public static Wait For(IWaitable operation) => new UntilWait(() => operation.IsDone);

    /// <summary>Runs another sequence of steps inside this routine and resumes after it.</summary>
    public static Wait Run(IEnumerator<Wait> steps) => new NestedWait(steps);

    internal sealed class SecondsWait(float seconds, bool unscaled) : Wait
    {
        private float? _until;
        private long _frame = -1;

        internal override bool IsOver(Game game)
        {
            var now = unscaled ? game.Clock.UnscaledTime : game.Clock.Time;
            if (_until is null)
            {
                _until = now + seconds;
                _frame = game.Clock.FrameCount;
            }
            // Never resumes in the frame that yielded it, so 0 means "next frame".
            return game.Clock.FrameCount > _frame && now >= _until.Value - 1e-5f;
        }

        internal void Begin(Game game)
        {
            _until = (unscaled ? game.Clock.UnscaledTime : game.Clock.Time) + seconds;
            _frame = game.Clock.FrameCount;
        }
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override bool IsOver(Game game) => condition();
    }

    internal sealed class NestedWait(IEnumerator<Wait> steps) : Wait
    {
        internal IEnumerator<Wait> Steps { get; } = steps;
        internal override bool IsOver(Game game) => true;
    }
}

/// <summary>Something a routine can wait on.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
