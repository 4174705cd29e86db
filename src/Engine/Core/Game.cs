using Engine.Audio;
using Engine.Hosting;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Net;
using Engine.Platform;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;

namespace Engine;

/// <summary>
/// One running game: its scenes, objects, components, routines, clock, input and services.
/// The host (window or headless) calls <see cref="Step"/> once a frame; everything the app does
/// happens inside that call, on the host's thread.
/// </summary>
public sealed class Game
{
    private readonly List<Component> _components = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<(SceneObject obj, float at)> _delayedDestroys = new();
    private float _fixedAccumulator;

    public Game(GameServices? services = null)
    {
        services ??= new GameServices();
        Log = services.Log ?? new Log();
        Prefs = services.Prefs ?? new MemoryPreferenceStore();
        Protected = services.Protected ?? new MemoryProtectedStore();
        Device = services.Device ?? new Device(Log);
        Http = new TrackedHttp(services.Http ?? new NullHttp(), this);
        Clock = new Clock();
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Input = new InputState();
        Events = new EventSystem(this);
        Resources = new Resources(this);
        Audio = new AudioSystem(this, services.AudioOutput);
        Tweens = new TweenManager { Log = Log.Info };
        Random = services.Seed is int seed ? new Rng(seed) : new Rng();
        Services = new ServiceRegistry(this);
        Cameras = new ComponentRoster<Camera>(this);
        Canvases = new ComponentRoster<Canvas>(this);
        SpriteRenderers = new ComponentRoster<SpriteRenderer>(this);
        MakeCurrent();
    }

    /// <summary>The game being stepped; for the app's static helpers that have no object at hand.</summary>
    /// <remarks>
    /// Kept per thread, so games stepped side by side on different threads (tests) never reach
    /// each other's services; a thread that made or stepped no game sees the last game made.
    /// </remarks>
    public static Game Current => _current ?? _last!;

    [ThreadStatic] private static Game? _current;
    private static volatile Game? _last;

    private void MakeCurrent()
    {
        _current = this;
        _last = this;
        Rng.Shared = Random;
    }

    public Log Log { get; }
    public IPreferenceStore Prefs { get; }
    public IProtectedStore Protected { get; }
    public Device Device { get; }
    public TrackedHttp Http { get; }
    public Clock Clock { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public InputState Input { get; }
    public EventSystem Events { get; }
    public Resources Resources { get; }
    public AudioSystem Audio { get; }
    public TweenManager Tweens { get; }
    public Rng Random { get; }
    /// <summary>The services this game's module and subsystems set up, found by type.</summary>
    public ServiceRegistry Services { get; }

    /// <summary>Enabled cameras, in scene order.</summary>
    internal ComponentRoster<Camera> Cameras { get; }
    /// <summary>Enabled canvases (nested ones too), in scene order.</summary>
    internal ComponentRoster<Canvas> Canvases { get; }
    /// <summary>Enabled sprite renderers, in scene order.</summary>
    internal ComponentRoster<SpriteRenderer> SpriteRenderers { get; }

    /// <summary>Bumped whenever an object changes parent or place among its siblings, or an object or component is destroyed.</summary>
    internal int HierarchyVersion { get; private set; }

    internal void HierarchyChanged()
    {
        HierarchyVersion++;
        SceneChanged();
    }

    /// <summary>
    /// Bumped by every change that can alter where an object is or what lies under a screen point:
    /// a transform or rectangle, the hierarchy, an object's or component's activity, a component
    /// added or gone, and the hit settings of graphics, groups, canvases, cameras, sprites and
    /// colliders. Objects keep their world matrix, size and activity worked out until it moves on.
    /// </summary>
    internal long SceneVersion { get; private set; }

    internal void SceneChanged()
    {
        SceneVersion++;
        PictureVersion++;
    }

    /// <summary>
    /// Bumped by every change to what a window shows of this game: each scene change (see
    /// <see cref="SceneVersion"/>), the looks of graphics, sprites, lines and cameras, a control's
    /// hover, press and focus, a field's caret, and each frame a tween runs. A window that drew at
    /// this version shows the same picture by showing its last frame again (textures, the caption
    /// and the window's size it watches itself).
    /// </summary>
    public long PictureVersion { get; private set; }

    internal void PictureChanged() => PictureVersion++;

    /// <summary>Components that judge taps on their graphic by their own rule, which the layer cannot watch.</summary>
    internal int RaycastFilters { get; private set; }

    /// <summary>Sorting layers of world sprites, back to front.</summary>
    public List<string> SortingLayers { get; } = new() { "Default" };

    /// <summary>Called at each fixed step after the components' fixed step (the physics world hooks in here).</summary>
    public event Action? FixedStepped;
    /// <summary>Called each frame right after the pointer events were dispatched (the physics world sends its mouse callbacks here).</summary>
    public event Action? PointerProcessed;

    // ---- Frame ----

    /// <summary>Runs one frame of the given length in unscaled seconds.</summary>
    public void Step(float deltaSeconds)
    {
        _current = this;
        Rng.Shared = Random;
        Clock.Advance(deltaSeconds);
        Input.BeginFrame();
        Events.Process();
        PointerProcessed?.Invoke();

        _fixedAccumulator += Clock.DeltaTime;
        int guard = 0;
        while (_fixedAccumulator >= Clock.FixedDeltaTime - 1e-6f && guard++ < 8)
        {
            _fixedAccumulator -= Clock.FixedDeltaTime;
            Clock.FixedTime += Clock.FixedDeltaTime;
            RunOnStarted(Callback.FixedUpdate, "fixed step");
            FixedStepped?.Invoke();
        }
        if (guard >= 8) _fixedAccumulator = 0;

        RunPendingStarts();
        RunOnStarted(Callback.Update, "update");
        Routines.Tick();
        Tweens.Tick(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        // A tween may write its value past any setter (a fade writes the colour itself).
        if (Tweens.Running) PictureChanged();
        Audio.Tick(Clock.UnscaledDeltaTime);
        RunOnStarted(Callback.LateUpdate, "late update");
        RunDelayedDestroys();
        LayoutSystem.For(this).Run();
        Input.EndFrame();
        _components.RemoveAll(c => c.Destroyed);
    }

    /// <summary>
    /// Runs one per-frame callback on every started, active and enabled component that has one of
    /// its own. Components added meanwhile wait for the next frame (the list only grows during a frame).
    /// </summary>
    private void RunOnStarted(Callback which, string what)
    {
        int count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.Overrides(which) && c.Started && c.IsActiveAndEnabled) Call(c, which, what);
        }
    }

    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        var list = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var c in list)
        {
            if (c.Started || c.Destroyed) continue;
            if (!c.IsActiveAndEnabled) continue; // starts when first enabled again
            c.Started = true;
            Call(c, Callback.Start, "start");
        }
    }

    internal void Call(Component c, Action callback, string what)
    {
        try { callback(); }
        catch (Exception e) { ReportFailure(c, what, e); }
    }

    private void Call(Component c, Callback which, string what)
    {
        try { c.RunCallback(which); }
        catch (Exception e) { ReportFailure(c, what, e); }
    }

    private void ReportFailure(Component c, string what, Exception e) =>
        Log.Info($"{c.GetType().Name} on {c.Owner?.Name}: {what} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    // ---- Objects ----

    /// <summary>
    /// Creates an object under a parent (or as a root of the active scene). It comes alive at once
    /// when its parent is alive; inside a scene's builder or a dormant tree it waits for the build to end.
    /// </summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null, bool isInterface = false, Scene? scene = null)
    {
        scene ??= parent?.Scene ?? Scenes.Active ?? throw new InvalidOperationException("No scene is loaded");
        var o = new SceneObject(this, scene, name, isInterface);
        if (parent != null) o.SetParent(parent, keepWorldPosition: false);
        else scene.RootList.Add(o);
        o.Live = parent?.Live ?? !_building.Contains(scene);
        return o;
    }

    private readonly HashSet<Scene> _building = new();
    internal void BeginBuild(Scene scene) => _building.Add(scene);
    internal void EndBuild(Scene scene) => _building.Remove(scene);

    /// <summary>Runs the creation and enable callbacks of freshly built objects, parents first.</summary>
    public void BringToLife(IReadOnlyList<SceneObject> objects)
    {
        foreach (var o in objects) o.Live = true;
        foreach (var o in objects)
        {
            if (!o.IsAlive || !o.ActiveInHierarchy) continue;
            foreach (var c in o.Components.ToArray()) Activate(c);
        }
    }

    /// <summary>Makes an object built by code come alive (with its descendants).</summary>
    public SceneObject Spawn(SceneObject root)
    {
        BringToLife(root.SelfAndDescendants().Where(o => !o.Live).ToList());
        return root;
    }

    internal void OnComponentAdded(Component c)
    {
        _components.Add(c);
        SceneChanged();
        if (c is IRaycastFilter) RaycastFilters++;
        LayoutSystem.For(this).Track(c);
        if (c.Owner.Live && c.Owner.ActiveInHierarchy) Activate(c);
    }

    private void Activate(Component c)
    {
        if (c.Destroyed) return;
        if (!c.Created)
        {
            c.Created = true;
            Call(c, Callback.Create, "create");
            if (!c.IsAlive || !c.Owner.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            SceneChanged();
            Call(c, Callback.Enable, "enable");
            if (!c.Started && !_pendingStart.Contains(c)) _pendingStart.Add(c);
        }
    }

    private void Deactivate(Component c)
    {
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            SceneChanged();
            Call(c, Callback.Disable, "disable");
        }
    }

    internal void OnActiveChanged(SceneObject root, bool nowActive)
    {
        var objects = root.SelfAndDescendants().ToList();
        if (nowActive)
        {
            foreach (var o in objects)
            {
                if (!o.Live || !o.ActiveInHierarchy) continue;
                foreach (var c in o.Components.ToArray()) Activate(c);
            }
        }
        else
        {
            foreach (var o in objects)
            {
                if (!o.Live) continue;
                Routines.StopAllOf(o);
                foreach (var c in o.Components.ToArray()) Deactivate(c);
            }
        }
        Events.OnObjectDeactivated(root, nowActive);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!c.Owner.Live || !c.Owner.ActiveInHierarchy) return;
        if (c.Enabled) Activate(c);
        else Deactivate(c);
    }

    /// <summary>Destroys an object and its children now, or after a delay of scaled seconds.</summary>
    public void Destroy(SceneObject? obj, float delaySeconds = 0)
    {
        if (obj is null || !obj.IsAlive) return;
        if (delaySeconds > 0) { _delayedDestroys.Add((obj, Clock.Time + delaySeconds)); return; }
        DestroyNow(obj);
    }

    public void Destroy(Component? component)
    {
        if (component is null || component.Destroyed) return;
        Deactivate(component);
        MarkGone(component);
        Routines.StopAll(component);
        if (component.Created) Call(component, Callback.Destroy, "destroy");
        component.Owner.RemoveComponent(component);
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (!obj.IsAlive) return;
        var all = obj.SelfAndDescendants().ToList();
        foreach (var o in all)
        {
            Routines.StopAllOf(o);
            if (o.Live && o.ActiveInHierarchy)
                foreach (var c in o.Components.ToArray()) Deactivate(c);
        }
        Events.OnObjectDestroyed(obj);
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var o = all[i];
            foreach (var c in o.Components.ToArray())
            {
                if (c.Destroyed) continue;
                MarkGone(c);
                if (c.Created) Call(c, Callback.Destroy, "destroy");
            }
        }
        foreach (var o in all) Tweens.StopAll(o);
        obj.MarkDestroyed();
        foreach (var o in all) if (o != obj) o.MarkDestroyedQuiet();
    }

    private void MarkGone(Component c)
    {
        c.Destroyed = true;
        SceneChanged();
        if (c is IRaycastFilter) RaycastFilters--;
    }

    private void RunDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0) return;
        var due = _delayedDestroys.Where(d => d.at <= Clock.Time + 1e-5f).ToList();
        _delayedDestroys.RemoveAll(d => d.at <= Clock.Time + 1e-5f);
        foreach (var (o, _) in due) DestroyNow(o);
    }

    // ---- Background work ----

    private int _backgroundJobs;

    /// <summary>Jobs started with <see cref="RunInBackground{T}"/> that have not finished.</summary>
    public int BackgroundJobs => Volatile.Read(ref _backgroundJobs);

    /// <summary>Runs work off the main thread; a routine waits for it with <c>Wait.For(job)</c>.</summary>
    public BackgroundJob<T> RunInBackground<T>(Func<T> work)
    {
        Interlocked.Increment(ref _backgroundJobs);
        var task = Task.Run(work);
        // Counted down only once the task reads as done, so a host never stops waiting too early.
        task.ContinueWith(_ => Interlocked.Decrement(ref _backgroundJobs), TaskContinuationOptions.ExecuteSynchronously);
        return new BackgroundJob<T>(task);
    }

    // ---- Finding ----

    public IEnumerable<SceneObject> AllObjects(bool includeInactive = false) =>
        Scenes.Loaded.ToArray().SelectMany(s => s.AllObjects()).Where(o => o.IsAlive && (includeInactive || o.ActiveInHierarchy));

    /// <summary>The first active object with this exact name in any loaded scene, or null.</summary>
    public SceneObject? Find(string name) => AllObjects().FirstOrDefault(o => o.Name == name);

    public SceneObject? FindIncludingInactive(string name) => AllObjects(true).FirstOrDefault(o => o.Name == name);

    public IEnumerable<SceneObject> FindByNamePart(string part, bool includeInactive = false) =>
        AllObjects(includeInactive).Where(o => o.Name.Contains(part, StringComparison.Ordinal));

    public SceneObject? FindWithTag(string tag) => AllObjects().FirstOrDefault(o => o.Tag == tag);
    public IEnumerable<SceneObject> FindAllWithTag(string tag) => AllObjects().Where(o => o.Tag == tag);

    public T? FindComponent<T>(bool includeInactive = false) where T : class => FindComponents<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> FindComponents<T>(bool includeInactive = false) where T : class =>
        AllObjects(includeInactive).SelectMany(o => o.GetAll<T>());

    // ---- Instantiation ----

    /// <summary>Builds a new object tree with a builder, under a parent (or as a root of the active scene).</summary>
    public SceneObject Instantiate(string name, Action<SceneObject> build, SceneObject? parent = null, bool isInterface = false)
    {
        var root = CreateObjectDormant(name, parent, isInterface);
        try { build(root); }
        catch (Exception e) { Log.Info($"Building '{name}' failed: {e}"); }
        return Spawn(root);
    }

    /// <summary>An object (and the children made under it) that stays without callbacks until <see cref="Spawn"/>.</summary>
    public SceneObject CreateObjectDormant(string name, SceneObject? parent = null, bool isInterface = false, Scene? scene = null)
    {
        var o = CreateObject(name, parent, isInterface, scene);
        o.Live = false;
        return o;
    }
}
