namespace Engine;

/// <summary>A running timed routine. It resumes at most once a frame.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> _stack = new();

    internal Routine(Component? owner, IEnumerator<Wait> steps, string name)
    {
        Owner = owner;
        Name = name;
        _stack.Push(steps);
    }

    public Component? Owner { get; }
    public string Name { get; }
    public bool IsFinished { get; private set; }
    internal Wait? Current { get; private set; }

    public void Stop()
    {
        if (IsFinished) return;
        IsFinished = true;
        while (_stack.Count > 0)
        {
            try { _stack.Pop().Dispose(); } catch { /* a routine's finally block must not stop the others */ }
        }
    }

    /// <summary>Runs steps until the routine yields a wait that is not yet over, or ends.</summary>
    internal void Step(Game game)
    {
        while (!IsFinished)
        {
            if (_stack.Count == 0) { IsFinished = true; return; }
            var top = _stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                game.Log.Info($"Routine {Name} on {Owner?.Owner?.Name} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                Stop();
                return;
            }
            if (IsFinished) return;
            if (!more)
            {
                _stack.Pop();
                if (_stack.Count == 0) { IsFinished = true; return; }
                continue; // the outer sequence goes on at once, as if the nested steps were inline
            }
            var wait = top.Current;
            if (wait is Wait.NestedWait nested)
            {
                _stack.Push(nested.Steps);
                continue;
            }
            Current = wait ?? Wait.Frame;
            if (Current is Wait.SecondsWait seconds) seconds.Begin(game);
            return;
        }
    }
}
