using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Animation;

/// <summary>
/// A small state machine of clips with bool, int, float and trigger parameters. It advances after
/// every component's update of the frame, by the frame's scaled time times <see cref="Speed"/> and
/// the state's speed: it moves the clip's steps, fires the events whose times were passed (and the
/// end events when the clip ends), then takes at most one transition. <see cref="Play"/> switches at
/// once (<see cref="IsInState"/> and the length read true right away); the new clip's first moment
/// is played at the next advance. Enabling the animator (or activating its object) starts again in
/// the default state unless <see cref="KeepStateOnDisable"/>.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>The <c>from</c> of transitions that may be taken from every state.</summary>
    public const string AnyState = "*";

    private const int MaxLoopsPerFrame = 100;

    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _stateOrder = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly Dictionary<string, bool> _bools = new();
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly HashSet<string> _triggers = new();
    private readonly HashSet<string> _reported = new();
    // Shared by all games; test runs step several games on parallel threads.
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> MethodCache = new();

    private AnimatorState? _current;
    private float _time;
    private bool _entered;
    private StepRun[] _runs = Array.Empty<StepRun>();

    public float Speed { get; set; } = 1f;

    /// <summary>The state entered on enable; the first state added when not set.</summary>
    public string? DefaultState { get; set; }

    public bool KeepStateOnDisable { get; set; }

    /// <summary>Raised when a state is entered (its name).</summary>
    public event Action<string>? StateEntered;

    /// <summary>Raised each time the current state's clip reaches its end (the state's name).</summary>
    public event Action<string>? ClipEnded;

    // ---- Building ----

    public AnimatorState AddState(string name, AnimationClipSpec? clip = null)
    {
        if (_states.TryGetValue(name, out var existing))
        {
            existing.Clip = clip;
            return existing;
        }
        var s = new AnimatorState(name, clip);
        _states[name] = s;
        _stateOrder.Add(s);
        return s;
    }

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    public AnimatorTransition AddTransition(string from, string to)
    {
        var t = new AnimatorTransition(from, to);
        _transitions.Add(t);
        return t;
    }

    // ---- Playing ----

    public string? CurrentStateName => _current?.Name;

    public bool IsInState(string name) => _current?.Name == name;

    /// <summary>Seconds of clip time since the state was entered (at speed 1 equal to real seconds).</summary>
    public float CurrentStateTime => _time;

    public float CurrentClipLength => _current?.Clip?.Length ?? 0;

    /// <summary>Clip time over clip length; past 1 once a non-looping clip has ended; a state without clip length counts as ended.</summary>
    public float CurrentStateNormalizedTime => CurrentClipLength > 0 ? _time / CurrentClipLength : 1f;

    /// <summary>Switches to a state now, at a point of its clip (0 its start, 1 its end).</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (!_states.TryGetValue(state, out var s))
        {
            Game.Log.Info($"Animator on '{Owner.Name}': no state '{state}' to play");
            return;
        }
        Switch(s, float.IsFinite(normalizedTime) ? MathF.Max(0, normalizedTime) : 0);
    }

    // ---- Parameters ----

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);
    public void SetInteger(string name, int value) => _ints[name] = value;
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    // ---- Lifecycle ----

    protected override void OnEnable()
    {
        if (_current != null && KeepStateOnDisable) return;
        var start = DefaultState != null ? GetState(DefaultState) : _stateOrder.FirstOrDefault();
        if (DefaultState != null && start is null) Report($"default state '{DefaultState}' does not exist");
        if (start != null) Switch(start, 0);
    }

    protected override void OnLateUpdate() => Advance(Game.Clock.DeltaTime * Speed * (_current?.Speed ?? 1f));

    private void Switch(AnimatorState s, float normalizedTime)
    {
        _current = s;
        _time = normalizedTime * (s.Clip?.Length ?? 0);
        _entered = false;
        ResetRuns();
        StateEntered?.Invoke(s.Name);
    }

    private void ResetRuns()
    {
        int n = _current?.Clip?.Steps.Count ?? 0;
        _runs = new StepRun[n];
        for (int i = 0; i < n; i++) _runs[i] = new StepRun();
    }

    /// <summary>Moves the current state on by clip seconds; the frame's advance calls it.</summary>
    internal void Advance(float dt)
    {
        if (_current is null) return;
        if (!(dt > 0) || !float.IsFinite(dt)) dt = 0;
        var state = _current;
        var clip = state.Clip;
        if (!_entered)
        {
            _entered = true;
            if (clip != null) PlaySpan(clip, _time, _time, includeStart: true);
        }
        if (clip != null && dt > 0) Run(clip, dt);
        else _time += dt;
        if (_current == state) TakeTransition();
    }

    private void Run(AnimationClipSpec clip, float dt)
    {
        float length = clip.Length;
        float from = _time;
        float to = _time + dt;
        var state = _current;
        if (length <= 0)
        {
            _time = to;
            return;
        }
        if (!clip.Loop)
        {
            if (from < length)
            {
                PlaySpan(clip, from, MathF.Min(to, length), includeStart: false);
                if (to >= length && _current == state) EndReached(clip);
            }
            _time = to;
            return;
        }
        // Looping: play to the end, start the next round, and so on; the normalized time keeps counting rounds.
        float cycleStart = MathF.Floor(from / length) * length;
        float local = from - cycleStart;
        float remaining = dt;
        int loops = 0;
        while (_current == state && remaining > 0 && loops++ < MaxLoopsPerFrame)
        {
            float room = length - local;
            if (remaining < room)
            {
                PlaySpan(clip, local, local + remaining, includeStart: false);
                break;
            }
            PlaySpan(clip, local, length, includeStart: false);
            if (_current != state) return;
            EndReached(clip);
            if (_current != state) return;
            remaining -= room;
            ResetRunsForLoop();
            local = 0;
            PlaySpan(clip, 0, 0, includeStart: true);
        }
        if (_current == state) _time = to;
    }

    private void ResetRunsForLoop()
    {
        // A new round replays every step but keeps the starting values taken at the state's entry.
        foreach (var r in _runs)
        {
            r.Done = false;
            r.LastFrame = -1;
        }
    }

    // Steps brought to time `to`; events with a time in (from, to], or [from, to] at a start.
    private void PlaySpan(AnimationClipSpec clip, float from, float to, bool includeStart)
    {
        var state = _current;
        var steps = clip.Steps;
        for (int i = 0; i < steps.Count && i < _runs.Length; i++)
        {
            var target = Target(steps[i].Path, clip);
            if (target != null) steps[i].Apply(target, to, _runs[i]);
        }
        foreach (var e in clip.Events)
        {
            if (e.AtEnd) continue;
            bool hit = includeStart ? e.Time >= from && e.Time <= to : e.Time > from && e.Time <= to;
            if (hit) Fire(e);
            if (_current != state) return;
        }
    }

    private void EndReached(AnimationClipSpec clip)
    {
        var state = _current!;
        foreach (var e in clip.Events)
        {
            if (!e.AtEnd) continue;
            Fire(e);
            if (_current != state) return;
        }
        ClipEnded?.Invoke(state.Name);
    }

    private void TakeTransition()
    {
        var state = _current!;
        float nt = CurrentStateNormalizedTime;
        // Transitions from any state are looked at first.
        foreach (var pass in new[] { true, false })
            foreach (var t in _transitions)
            {
                bool fromAny = t.From == AnyState;
                if (fromAny != pass) continue;
                if (!fromAny && t.From != state.Name) continue;
                if (fromAny && t.To == state.Name) continue;
                if (!t.CanTake(this, nt)) continue;
                if (!_states.TryGetValue(t.To, out var next))
                {
                    Report($"transition to missing state '{t.To}'");
                    continue;
                }
                t.ConsumeTriggers(this);
                Switch(next, 0);
                return;
            }
    }

    private SceneObject? Target(string path, AnimationClipSpec clip)
    {
        if (path.Length == 0) return Owner;
        var o = Owner.Find(path);
        if (o is null) Report($"clip '{clip.Name}' animates '{path}', which is not under it");
        return o;
    }

    private void Fire(AnimationEventSpec e)
    {
        if (e.Action != null)
        {
            Game.Call(this, e.Action, $"animation event of '{_current?.Name}'");
            return;
        }
        if (e.MethodName is not { } name) return;
        bool found = false;
        foreach (var c in Owner.Components.ToArray())
        {
            if (!c.IsAlive) continue;
            var m = FindMethod(c.GetType(), name, e.Argument?.GetType());
            if (m is null) continue;
            found = true;
            object?[] args = m.GetParameters().Length == 0 ? Array.Empty<object?>() : new[] { e.Argument };
            Game.Call(c, () => m.Invoke(c, args), $"animation event '{name}'");
        }
        if (!found) Report($"animation event '{name}' has no receiver");
    }

    // A method of that name taking the event's argument, else one taking nothing.
    private static MethodInfo? FindMethod(Type type, string name, Type? argType)
    {
        var key = (type, name, argType);
        if (MethodCache.TryGetValue(key, out var cached)) return cached;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? found = null;
        for (var t = type; t != null && found is null; t = t.BaseType)
        {
            var candidates = t.GetMethods(flags | BindingFlags.DeclaredOnly).Where(m => m.Name == name && !m.IsGenericMethodDefinition).ToList();
            found = candidates.FirstOrDefault(m => m.GetParameters() is { Length: 1 } p && argType != null && p[0].ParameterType.IsAssignableFrom(argType))
                 ?? candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
        }
        MethodCache[key] = found;
        return found;
    }

    private void Report(string problem)
    {
        if (_reported.Add(problem)) Game.Log.Info($"Animator on '{Owner.Name}': {problem}");
    }
}
