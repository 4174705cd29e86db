/*
 * Starts routines, resumes them from Tick when their wait is over, and stops those whose owner is
 * dead or inactive. Start runs the first step inside the call, so Tick only deals with later ones.
 * Stopped routines stay listed as finished until the end of the next Tick.
 */
namespace Engine;

/// <summary>Keeps every routine of a game and resumes each once a frame after the updates.</summary>
public sealed class RoutineRunner
{
    private readonly Game _game;
    private readonly List<Routine> _routines = new();

    internal RoutineRunner(Game game) => _game = game;

    public int Count => _routines.Count(r => !r.IsFinished);

    internal Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        // An iterator type named like <Blink>d__5 is logged as Blink.
        var name = steps.GetType().Name;
        int lt = name.IndexOf('<'), gt = name.IndexOf('>');
        if (lt >= 0 && gt > lt) name = name.Substring(lt + 1, gt - lt - 1);
        var routine = new Routine(owner, steps, name);
        if (!(owner.IsAlive && owner.Owner.ActiveInHierarchy))
        {
            _game.Log.Info($"Routine {name} not started: {owner.Owner?.Name} is inactive");
            routine.Stop();
            return routine;
        }
        // Listed before its first step, so a StopAll made from inside that step finds it.
        _routines.Add(routine);
        routine.Step(_game);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines.ToArray()) if (r.Owner == owner) r.Stop();
    }

    internal void StopAllOf(SceneObject obj)
    {
        foreach (var r in _routines.ToArray())
            if (r.Owner?.Owner == obj) r.Stop();
    }

    internal void Tick()
    {
        // The copy lets routines start others while the loop runs; those wait for the next Tick.
        foreach (var r in _routines.ToArray())
        {
            if (r.IsFinished) continue;
            // An inactive owner ends the routine for good; it does not pause.
            if (r.Owner is { } o && !(o.IsAlive && o.Owner.ActiveInHierarchy)) { r.Stop(); continue; }
            bool over;
            try { over = r.Current?.IsOver(_game) ?? true; }
            catch (Exception e)
            {
                _game.Log.Info($"Routine {r.Name} wait failed: {e.Message}");
                r.Stop();
                continue;
            }
            if (over) r.Step(_game);
        }
        _routines.RemoveAll(r => r.IsFinished);
    }
}
