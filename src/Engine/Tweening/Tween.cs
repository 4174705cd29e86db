namespace Engine.Tweening;

/// <summary>
/// Handle of one running animation, made by a <see cref="TweenManager"/>. Settings are fluent; the
/// delay and the start value count only until the tween starts, easing, loops and time source at
/// any moment. Unless set, a tween is linear, plays once and runs on scaled time.
/// </summary>
public sealed class Tween
{
    // Rounding of summed frame times must not leave a tween one frame short of its end.
    private const double TimeEpsilon = 1e-5;

    private readonly TweenManager _manager;
    private readonly Driver? _driver;
    private readonly Func<bool>? _isAlive;
    private Ease _ease = Ease.Linear;
    private AnimationCurve? _curve;
    private int _loops = 1;
    private LoopType _loopType = LoopType.Restart;
    private Action? _onComplete;
    private Action? _onUpdate;
    private double _delayElapsed;
    private double _position;
    private bool _started;
    private State _state = State.Waiting;

    private enum State { Waiting, Running, Completed, Killed }

    private Tween(TweenManager manager, int id, object? target, string property, Driver? driver,
        float seconds, Func<bool>? isAlive)
    {
        _manager = manager;
        Id = id;
        Target = target;
        Property = property;
        _driver = driver;
        Duration = seconds;
        _isAlive = isAlive;
    }

    /// <summary>Number given by the manager, unique among its tweens.</summary>
    public int Id { get; }

    /// <summary>The animated object (null for plain values and delayed calls).</summary>
    public object? Target { get; }

    /// <summary>Name of the animated property ("" for plain values and delayed calls).</summary>
    public string Property { get; }

    /// <summary>Length of one run in seconds.</summary>
    public float Duration { get; }

    /// <summary>Seconds waited before the start value is read and the first run begins.</summary>
    public float Delay { get; private set; }

    /// <summary>The easing in use (<see cref="Ease.Custom"/> while a curve is set).</summary>
    public Ease Ease => _curve is null ? _ease : Ease.Custom;

    public bool UsesUnscaledTime { get; private set; }

    /// <summary>True from creation, delay included, until the tween completes or is killed.</summary>
    public bool IsPlaying => _state is State.Waiting or State.Running;

    /// <summary>True once the delay is over and the start value has been read.</summary>
    public bool HasStarted => _started;

    /// <summary>True when the tween ran to its end (or was killed with completion).</summary>
    public bool IsComplete => _state == State.Completed;

    private bool Ended => _state is State.Completed or State.Killed;

    public Tween SetDelay(float seconds)
    {
        if (_state != State.Waiting) return this;
        Delay = _manager.CheckSeconds(seconds, "delay", this);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        _curve = null;
        return this;
    }

    /// <summary>Eases along a keyframed curve; its keys should run from value 0 to value 1.</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        if (curve is null)
        {
            _manager.Report($"{Describe()}: no easing curve given; the easing is unchanged");
            return this;
        }
        _curve = curve;
        return this;
    }

    /// <summary>
    /// Total number of runs (1 plays once, 2 plays twice or there and back); any negative count loops
    /// until the tween is killed.
    /// </summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        _loops = count == 0 ? 1 : count;
        _loopType = type;
        return this;
    }

    /// <summary>Runs on unscaled time, so a paused or slowed game does not hold it.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        UsesUnscaledTime = unscaled;
        return this;
    }

    /// <summary>
    /// Starts from this value instead of the property's value at the start; the property jumps to it
    /// when the tween starts. The value must be of the animated type.
    /// </summary>
    public Tween SetFrom(float value) => SetFromValue(value);
    public Tween SetFrom(System.Numerics.Vector2 value) => SetFromValue(value);
    public Tween SetFrom(System.Numerics.Vector3 value) => SetFromValue(value);
    public Tween SetFrom(Color value) => SetFromValue(value);

    /// <summary>Called once when the tween reaches its end (not when it is killed without completion).</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Called after each frame's new value has been applied.</summary>
    public Tween OnUpdate(Action callback)
    {
        _onUpdate = callback;
        return this;
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> the property is first set to its final value
    /// and the completion callback runs (unless the target is gone).
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Ended) return;
        if (!complete || !TargetAlive())
        {
            _state = State.Killed;
            return;
        }
        if (!_started && !Begin()) return;
        Finish();
    }

    public override string ToString() => Describe();

    // ---- Stepping (driven by the manager) ----

    internal static Tween Create<T>(TweenManager manager, int id, object? target, string property,
        Func<T>? get, Action<T> set, bool hasFrom, T from, T to, Func<T, T, float, T> lerp,
        float seconds, Func<bool>? isAlive) where T : struct =>
        new(manager, id, target, property, new Driver<T>(get, set, hasFrom, from, to, lerp), seconds, isAlive);

    internal static Tween CreateCall(TweenManager manager, int id, object? target, float delay, Action callback) =>
        new Tween(manager, id, target, "", null, 0f, null) { Delay = delay, _onComplete = callback };

    internal static Tween CreateDead(TweenManager manager, int id, object? target, string property) =>
        new(manager, id, target, property, null, 0f, null) { _state = State.Killed };

    internal void Step(float scaledDelta, float unscaledDelta)
    {
        if (Ended) return;
        if (!TargetAlive())
        {
            _state = State.Killed;
            return;
        }
        double dt = UsesUnscaledTime ? unscaledDelta : scaledDelta;
        if (!_started)
        {
            _delayElapsed += dt;
            if (_delayElapsed + TimeEpsilon < Delay) return;
            dt = Math.Max(0, _delayElapsed - Delay);
            if (!Begin()) return;
        }
        _position += dt;
        Advance();
    }

    private bool Begin()
    {
        try
        {
            _driver?.Begin();
        }
        catch (Exception e)
        {
            Fail("reading the start value", e);
            return false;
        }
        _started = true;
        _state = State.Running;
        return true;
    }

    private void Advance()
    {
        bool forever = _loops < 0;
        if (Duration <= 0f)
        {
            if (!forever) Finish();
            else if (Apply(1f)) Notify();
            return;
        }

        double runs = Math.Floor((_position + TimeEpsilon) / Duration);
        if (!forever && runs >= _loops)
        {
            Finish();
            return;
        }
        if (forever && runs >= 2)
        {
            // Keep the clock small (and the run's parity) so precision holds over a long session.
            double whole = 2 * Math.Floor(runs / 2);
            _position -= whole * Duration;
            runs -= whole;
        }
        double t = Math.Clamp((_position - runs * Duration) / Duration, 0, 1);
        bool backwards = _loopType == LoopType.Yoyo && runs % 2 == 1;
        if (Apply((float)(backwards ? 1 - t : t))) Notify();
    }

    private void Finish()
    {
        bool endsAtStart = _loopType == LoopType.Yoyo && _loops > 0 && _loops % 2 == 0;
        if (!Apply(endsAtStart ? 0f : 1f)) return;
        // Completed before the callbacks run, so a Kill from inside them is a no-op.
        _state = State.Completed;
        if (!Notify() || _onComplete is null) return;
        try
        {
            _onComplete();
        }
        catch (Exception e)
        {
            _manager.Report($"{Describe()}: completion callback failed: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Sets the property for a progress 0..1 along the run; false when the tween failed.</summary>
    private bool Apply(float progress)
    {
        if (_driver is null) return true;
        float eased = _curve is not null ? _curve.EvaluateNormalized(progress) : Easing.Evaluate(_ease, progress);
        try
        {
            _driver.Apply(eased);
            return true;
        }
        catch (Exception e)
        {
            Fail("setting the value", e);
            return false;
        }
    }

    private bool Notify()
    {
        if (_onUpdate is null) return true;
        try
        {
            _onUpdate();
            return true;
        }
        catch (Exception e)
        {
            Fail("in the update callback", e);
            return false;
        }
    }

    // A failing tween would fail again every frame; it is reported once and ends.
    private void Fail(string during, Exception e)
    {
        _state = State.Killed;
        _manager.Report($"{Describe()}: stopped after an error {during}: {e.GetType().Name}: {e.Message}");
    }

    private bool TargetAlive()
    {
        if (_isAlive is null) return true;
        try
        {
            return _isAlive();
        }
        catch (Exception e)
        {
            _manager.Report($"{Describe()}: the liveness check failed ({e.GetType().Name}: {e.Message}); tween stopped");
            return false;
        }
    }

    private Tween SetFromValue<T>(T value) where T : struct
    {
        if (Ended) return this;
        if (_started)
            _manager.Report($"{Describe()}: start value given after the start; ignored");
        else if (_driver is null || !_driver.TrySetFrom(value))
            _manager.Report($"{Describe()}: a start value of type {typeof(T).Name} does not fit this tween; ignored");
        return this;
    }

    private string Describe()
    {
        string target;
        try
        {
            target = Target?.ToString() ?? "";
        }
        catch
        {
            target = Target!.GetType().Name;
        }
        return Target is null && Property.Length == 0
            ? $"Tween #{Id}"
            : $"Tween #{Id} ({target}.{Property})";
    }

    private abstract class Driver
    {
        public abstract void Begin();
        public abstract void Apply(float eased);
        public abstract bool TrySetFrom<TValue>(TValue value);
    }

    private sealed class Driver<T>(Func<T>? get, Action<T> set, bool hasFrom, T from, T to,
        Func<T, T, float, T> lerp) : Driver where T : struct
    {
        private T _from = from;
        private bool _hasFrom = hasFrom;

        public override void Begin()
        {
            if (!_hasFrom && get is not null) _from = get();
        }

        // The ends are set as given: interpolating at 0 or 1 may miss them by a rounding step.
        public override void Apply(float eased) =>
            set(eased == 1f ? to : eased == 0f ? _from : lerp(_from, to, eased));

        public override bool TrySetFrom<TValue>(TValue value)
        {
            if (value is not T v) return false;
            _from = v;
            _hasFrom = true;
            return true;
        }
    }
}
