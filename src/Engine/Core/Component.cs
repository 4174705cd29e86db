namespace Engine;

/// <summary>
/// Behaviour attached to a scene object. The layer calls the virtual callbacks: creation (once,
/// when the object is first active), enable and disable, start (once, on the frame after it was
/// enabled for the first time), update, late update, fixed step and destroy.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject Owner { get; internal set; } = null!;
    public Game Game => Owner.Game;
    public string Name => Owner.Name;
    public bool IsAlive => !Destroyed && Owner is { IsAlive: true };

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool Destroyed { get; set; }
    /// <summary>True between its enable and disable callbacks.</summary>
    internal bool EnabledCalled { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Owner?.Game.SceneChanged();
            Owner?.Game.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && IsAlive && Owner.ActiveInHierarchy;

    /// <summary>For settings that decide what a tap hits: the layer looks again at what lies under the pointer.</summary>
    private protected void HitSettingChanged() => Owner?.Game.SceneChanged();

    /// <summary>For settings that change only how a component looks: the window draws again.</summary>
    private protected void LooksChanged() => Owner?.Game.PictureChanged();

    /// <summary>Sets a setting that changes how a component looks; the window draws again only when it differs.</summary>
    private protected void SetLook<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value)) return;
        slot = value;
        LooksChanged();
    }

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnFixedUpdate() { }
    protected virtual void OnDestroy() { }

    // ---- 2D physics and pointer-over-collider callbacks ----
    // Trigger and collision callbacks also reach switched-off components (an object that freezes a
    // piece by switching its behaviour off still hears the piece leave an area); mouse callbacks
    // reach only enabled ones.

    protected virtual void OnTriggerEnter2D(Physics.Collider2D other) { }
    protected virtual void OnTriggerStay2D(Physics.Collider2D other) { }
    protected virtual void OnTriggerExit2D(Physics.Collider2D other) { }
    protected virtual void OnCollisionEnter2D(Physics.Collision2D collision) { }
    protected virtual void OnCollisionStay2D(Physics.Collision2D collision) { }
    protected virtual void OnCollisionExit2D(Physics.Collision2D collision) { }
    protected virtual void OnMouseDown() { }
    protected virtual void OnMouseDrag() { }
    protected virtual void OnMouseUp() { }
    protected virtual void OnMouseUpAsButton() { }
    protected virtual void OnMouseEnter() { }
    protected virtual void OnMouseOver() { }
    protected virtual void OnMouseExit() { }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Callback[]> Overridden = new();
    private static readonly Callback[] PerFrame = [Callback.Update, Callback.LateUpdate, Callback.FixedUpdate];

    private Callback[]? _ownPerFrame;

    /// <summary>Whether this kind of component has a per-frame callback of its own (the others do nothing).</summary>
    internal bool Overrides(Callback which) => Array.IndexOf(_ownPerFrame ??= Overridden.GetOrAdd(GetType(), OwnPerFrameCallbacks), which) >= 0;

    private static Callback[] OwnPerFrameCallbacks(Type type) => PerFrame.Where(which => Overrides(type, "On" + which)).ToArray();

    private static bool Overrides(Type type, string name)
    {
        const System.Reflection.BindingFlags declared = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            if (t.GetMethod(name, declared, Type.EmptyTypes) is { } m && m.GetBaseDefinition().DeclaringType == typeof(Component))
                return true;
        return false;
    }

    internal void RunCallback(Callback which)
    {
        switch (which)
        {
            case Callback.Create: OnCreate(); break;
            case Callback.Enable: OnEnable(); break;
            case Callback.Disable: OnDisable(); break;
            case Callback.Start: OnStart(); break;
            case Callback.Update: OnUpdate(); break;
            case Callback.LateUpdate: OnLateUpdate(); break;
            case Callback.FixedUpdate: OnFixedUpdate(); break;
            case Callback.Destroy: OnDestroy(); break;
            case Callback.MouseDown: OnMouseDown(); break;
            case Callback.MouseDrag: OnMouseDrag(); break;
            case Callback.MouseUp: OnMouseUp(); break;
            case Callback.MouseUpAsButton: OnMouseUpAsButton(); break;
            case Callback.MouseEnter: OnMouseEnter(); break;
            case Callback.MouseOver: OnMouseOver(); break;
            case Callback.MouseExit: OnMouseExit(); break;
        }
    }

    internal void RunTriggerCallback(Physics.ContactPhase phase, Physics.Collider2D other)
    {
        switch (phase)
        {
            case Physics.ContactPhase.Enter: OnTriggerEnter2D(other); break;
            case Physics.ContactPhase.Stay: OnTriggerStay2D(other); break;
            case Physics.ContactPhase.Exit: OnTriggerExit2D(other); break;
        }
    }

    internal void RunCollisionCallback(Physics.ContactPhase phase, Physics.Collision2D collision)
    {
        switch (phase)
        {
            case Physics.ContactPhase.Enter: OnCollisionEnter2D(collision); break;
            case Physics.ContactPhase.Stay: OnCollisionStay2D(collision); break;
            case Physics.ContactPhase.Exit: OnCollisionExit2D(collision); break;
        }
    }

    // ---- Routines ----

    /// <summary>
    /// Starts a timed routine owned by this component. Its first step runs inside this call; it
    /// stops when the component's object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Game.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Game.Routines.StopAll(this);

    // ---- Conveniences for the app's code ----

    public Clock Clock => Game.Clock;
    public Diagnostics.Log Log => Game.Log;

    /// <summary>The first active object with this exact name in any loaded scene.</summary>
    public SceneObject? Find(string name) => Game.Find(name);

    public void Destroy(SceneObject? obj, float delaySeconds = 0) => Game.Destroy(obj, delaySeconds);
}

internal enum Callback
{
    Create, Enable, Disable, Start, Update, LateUpdate, FixedUpdate, Destroy,
    MouseDown, MouseDrag, MouseUp, MouseUpAsButton, MouseEnter, MouseOver, MouseExit,
}
