using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Runs every tween of a game. The game loop calls <see cref="Tick"/> once a frame. Tweens apply in
/// the order they started, so of two tweens on one property the later started one wins the frame.
/// Nothing a tween does (a setter, a callback, a liveness check) throws into the caller of
/// <see cref="Tick"/>: failures are reported through <see cref="Log"/> and end that tween.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _waiting = new(); // creation order, delay not over yet
    private readonly List<Tween> _running = new(); // start order
    private int _nextId = 1;
    private bool _ticking;

    /// <summary>Where failures of tweens and bad arguments are reported.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>Tweens not yet finished or killed, waiting ones included.</summary>
    public int Count => _waiting.Count(t => t.IsPlaying) + _running.Count(t => t.IsPlaying);

    /// <summary>Whether a tween past its delay is still playing (one still waiting changes nothing yet).</summary>
    public bool Running => _running.Exists(t => t.IsPlaying);

    /// <summary>
    /// Advances every tween: scaled ones by <paramref name="deltaTime"/>, unscaled ones by
    /// <paramref name="unscaledDeltaTime"/>. Tweens made during the tick start with the next one.
    /// </summary>
    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (_ticking)
        {
            Report("TweenManager.Tick called from inside a tween callback; ignored");
            return;
        }
        deltaTime = CheckDelta(deltaTime, "delta time");
        unscaledDeltaTime = CheckDelta(unscaledDeltaTime, "unscaled delta time");
        _ticking = true;
        try
        {
            // Tweens made by callbacks during this tick are appended past these counts.
            int running = _running.Count;
            int waiting = _waiting.Count;
            for (int i = 0; i < running; i++) _running[i].Step(deltaTime, unscaledDeltaTime);
            for (int i = 0; i < waiting; i++)
            {
                var t = _waiting[i];
                t.Step(deltaTime, unscaledDeltaTime);
                if (t.HasStarted) _running.Add(t);
            }
        }
        finally
        {
            _ticking = false;
            _running.RemoveAll(t => !t.IsPlaying);
            _waiting.RemoveAll(t => t.HasStarted || !t.IsPlaying);
        }
    }

    // ---- Making tweens ----

    /// <summary>
    /// Animates a float property of <paramref name="target"/> to <paramref name="to"/>. The start value
    /// is read with <paramref name="get"/> when the tween starts, after its delay. With
    /// <paramref name="isAlive"/> the tween ends silently once it returns false.
    /// </summary>
    public Tween To(object? target, string property, Func<float> get, Action<float> set, float to, float seconds,
        Func<bool>? isAlive = null) =>
        Make(target, property, get, set, false, 0f, to, LerpFloat, seconds, isAlive);

    public Tween To(object? target, string property, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds,
        Func<bool>? isAlive = null) =>
        Make(target, property, get, set, false, default, to, Vector2.Lerp, seconds, isAlive);

    public Tween To(object? target, string property, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds,
        Func<bool>? isAlive = null) =>
        Make(target, property, get, set, false, default, to, Vector3.Lerp, seconds, isAlive);

    public Tween To(object? target, string property, Func<Color> get, Action<Color> set, Color to, float seconds,
        Func<bool>? isAlive = null) =>
        Make(target, property, get, set, false, default, to, Color.Lerp, seconds, isAlive);

    /// <summary>Runs a plain value from <paramref name="from"/> to <paramref name="to"/>, handing each frame's value over.</summary>
    public Tween Value(float from, float to, float seconds, Action<float> onUpdate) =>
        Make<float>(null, "", null, onUpdate, true, from, to, LerpFloat, seconds, null);

    /// <summary>
    /// Calls <paramref name="callback"/> once after <paramref name="seconds"/>. With a target,
    /// <see cref="StopAll(object?, bool)"/> of that target cancels it.
    /// </summary>
    public Tween DelayedCall(float seconds, Action callback, object? target = null)
    {
        if (callback is null)
        {
            Report("DelayedCall: no callback given; nothing to call");
            return Tween.CreateDead(this, _nextId++, target, "");
        }
        var t = Tween.CreateCall(this, _nextId++, target, CheckSeconds(seconds, "delay", null), callback);
        _waiting.Add(t);
        return t;
    }

    // ---- Stopping and asking ----

    /// <summary>
    /// Stops every tween of <paramref name="target"/> (compared by reference); with
    /// <paramref name="complete"/> each first jumps to its end and calls its completion callback.
    /// Returns how many were stopped.
    /// </summary>
    public int StopAll(object? target, bool complete = false) =>
        target is null ? 0 : Stop(t => ReferenceEquals(t.Target, target), complete);

    /// <summary>Stops the tweens of one property of <paramref name="target"/>.</summary>
    public int StopAll(object? target, string property, bool complete = false) =>
        target is null ? 0 : Stop(t => ReferenceEquals(t.Target, target) && t.Property == property, complete);

    /// <summary>Stops every tween, delayed calls included.</summary>
    public int KillAll(bool complete = false) => Stop(_ => true, complete);

    /// <summary>True while a tween of <paramref name="target"/> plays or waits out its delay.</summary>
    public bool IsTweening(object? target) =>
        target is not null && All().Any(t => t.IsPlaying && ReferenceEquals(t.Target, target));

    public bool IsTweening(object? target, string property) =>
        target is not null && All().Any(t => t.IsPlaying && ReferenceEquals(t.Target, target) && t.Property == property);

    // ---- Shared with Tween ----

    internal void Report(string line)
    {
        try
        {
            Log?.Invoke(line);
        }
        catch
        {
            // A broken log must not break the frame.
        }
    }

    internal float CheckSeconds(float seconds, string what, Tween? tween)
    {
        if (seconds >= 0f && float.IsFinite(seconds)) return seconds;
        Report($"{(tween is null ? "Tween" : tween.ToString())}: {what} of {seconds} s is not a length of time; 0 is used");
        return 0f;
    }

    // ---- Private ----

    private Tween Make<T>(object? target, string property, Func<T>? get, Action<T> set, bool hasFrom, T from, T to,
        Func<T, T, float, T> lerp, float seconds, Func<bool>? isAlive) where T : struct
    {
        property ??= "";
        if (set is null || (!hasFrom && get is null))
        {
            Report($"Tween of {target}.{property}: no {(set is null ? "setter" : "getter")} given; nothing is animated");
            return Tween.CreateDead(this, _nextId++, target, property);
        }
        seconds = CheckSeconds(seconds, $"duration of {target}.{property}", null);
        var t = Tween.Create(this, _nextId++, target, property, get, set, hasFrom, from, to, lerp, seconds, isAlive);
        _waiting.Add(t);
        return t;
    }

    private int Stop(Func<Tween, bool> match, bool complete)
    {
        int stopped = 0;
        // A completion callback may start new tweens; they are not part of this stop.
        foreach (var t in All().ToArray())
        {
            if (!t.IsPlaying || !match(t)) continue;
            t.Kill(complete);
            stopped++;
        }
        return stopped;
    }

    private IEnumerable<Tween> All() => _running.Concat(_waiting);

    private float CheckDelta(float dt, string what)
    {
        if (dt >= 0f && float.IsFinite(dt)) return dt;
        Report($"TweenManager.Tick: {what} of {dt} s is not a length of time; 0 is used");
        return 0f;
    }

    private static float LerpFloat(float a, float b, float t) => a + (b - a) * t;
}
