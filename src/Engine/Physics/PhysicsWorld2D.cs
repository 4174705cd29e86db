using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// The 2D physics of one game, on the Aether physics library. It is made the first time a collider
/// or body of the game is enabled, and runs at the end of every fixed step, after the components'
/// fixed updates:
/// 1. bodies and colliders are brought in line with the objects (a transform set by code is a teleport);
/// 2. the library simulates the step (gravity applied per body, scaled);
/// 3. simulated poses are written back to the objects;
/// 4. trigger overlaps are computed afresh from every enabled collider's current geometry, and
///    collisions are read from the library's touching contacts;
/// 5. exits, enters and stays are sent to the components of both objects.
/// Steps 1 to 3 are <see cref="PhysicsSync"/>'s, 4 and 5 <see cref="PhysicsContacts"/>'s; the
/// queries are <see cref="PhysicsQueries"/>'.
///
/// Why triggers are computed here and not by the library: the library reports sensor contacts only
/// when a dynamic body is involved and only from its own broad phase, which a teleport within a
/// frame or a collider switched off can skip. The games put trigger areas on plain interface pieces
/// without bodies, judge drops on the exit a piece makes when it jumps home, and judge leaving on a
/// piece switched off inside an area. Comparing the complete set of overlapping pairs with the set of
/// the step before gives exactly one enter and one exit per pair in all these cases.
///
/// World objects and interface objects are separate spaces that never touch. Interface units are
/// screen pixels; the library is fed pixels scaled by 0.01, because it caps the distance a body may
/// travel per step at 2 of its units and tunes its tolerances for shapes about a unit large.
/// </summary>
public sealed class PhysicsWorld2D
{
    private readonly PhysicsSpaceState _world = new(PhysicsSpace.World, 1f);
    private readonly PhysicsSpaceState _interface = new(PhysicsSpace.Interface, 0.01f);
    private readonly PhysicsSpaceState[] _spaces;
    private readonly PhysicsSync _sync;
    private readonly PhysicsContacts _contacts;
    private readonly PhysicsQueries _queries;
    private readonly MouseDispatcher _mouse;
    private int _enableSequence;

    private PhysicsWorld2D(Game game)
    {
        Game = game;
        _spaces = [_world, _interface];
        _sync = new PhysicsSync(this);
        _contacts = new PhysicsContacts(game);
        _queries = new PhysicsQueries(this);
        var raycaster = new ColliderRaycaster(this);
        _mouse = new MouseDispatcher(this, raycaster);
        game.FixedStepped += Step;
        game.PointerProcessed += _mouse.Process;
        game.Events.AddRaycaster(raycaster);
    }

    /// <summary>The physics of a game (made on first use).</summary>
    public static PhysicsWorld2D For(Game game) => game.Services.GetOrAdd(g => new PhysicsWorld2D(g));

    public Game Game { get; }

    /// <summary>Acceleration of gravity in each space's own units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>Whether point, circle and ray queries and pointer hits also find trigger colliders.</summary>
    public bool QueriesHitTriggers
    {
        get => _queriesHitTriggers;
        set { if (_queriesHitTriggers != value) { _queriesHitTriggers = value; Game.SceneChanged(); } }
    }
    private bool _queriesHitTriggers = true;

    /// <summary>Enabled colliders of a space, in the order they were enabled (for debug drawing).</summary>
    public IReadOnlyList<Collider2D> Colliders(PhysicsSpace space) => State(space).Colliders;

    internal float ScaleOf(PhysicsSpace space) => State(space).Scale;

    internal PhysicsSpaceState State(PhysicsSpace space) => space == PhysicsSpace.Interface ? _interface : _world;

    private PhysicsSpaceState StateOf(Component c) => c.Owner.IsInterface ? _interface : _world;

    // ---- Registration (from the components' enable and disable) ----

    private readonly Dictionary<Collider2D, int> _enabledAt = new();

    internal void Register(Collider2D c)
    {
        var s = StateOf(c);
        if (s.Enabled.Add(c)) s.Colliders.Add(c);
        _enabledAt[c] = ++_enableSequence;
    }

    internal void Unregister(Collider2D c)
    {
        var s = StateOf(c);
        if (s.Enabled.Remove(c)) s.Colliders.Remove(c);
        _enabledAt.Remove(c);
    }

    /// <summary>When a collider was last enabled, counted up across the world; 0 when it is not.</summary>
    internal int EnableOrder(Collider2D c) => _enabledAt.GetValueOrDefault(c);

    internal void Register(Rigidbody2D b)
    {
        var s = StateOf(b);
        if (!s.Bodies.Contains(b)) s.Bodies.Add(b);
    }

    internal void Unregister(Rigidbody2D b) => StateOf(b).Bodies.Remove(b);

    /// <summary>
    /// The enabled body on the collider's object or its nearest ancestor that has one, if it is in
    /// the same space; kept on the collider until the scene changes (see <see cref="Game.SceneVersion"/>).
    /// </summary>
    internal static Rigidbody2D? FindAttachedBody(Collider2D c)
    {
        long version = c.Owner.Game.SceneVersion;
        if (c.AttachedBodyAt == version) return c.AttachedBody;
        c.AttachedBody = SearchAttachedBody(c);
        c.AttachedBodyAt = version;
        return c.AttachedBody;
    }

    private static Rigidbody2D? SearchAttachedBody(Collider2D c)
    {
        for (var o = c.Owner; o != null; o = o.Parent)
            foreach (var comp in o.Components)
                if (comp is Rigidbody2D rb && rb.IsActiveAndEnabled)
                    return rb.Owner.IsInterface == c.Owner.IsInterface ? rb : null;
        return null;
    }

    /// <summary>Whether a collider takes part in this step: active, and its body (if any) simulated.</summary>
    internal static bool Participates(Collider2D c, out Rigidbody2D? body)
    {
        body = null;
        if (!c.IsActiveAndEnabled) return false;
        body = FindAttachedBody(c);
        return body is null || body.IsSimulated;
    }

    // ---- The fixed step ----

    private void Step()
    {
        float dt = Game.Clock.FixedDeltaTime;
        if (!(dt > 0)) return;
        foreach (var s in _spaces)
        {
            _sync.Reconcile(s);
            _sync.PushBodies(s, dt);
            s.World.Step(dt);
            _sync.PullBodies(s);
        }
        _contacts.Advance(_spaces);
    }

    internal bool IsTouching(Collider2D a, Collider2D b) =>
        a.Owner.IsInterface == b.Owner.IsInterface && PhysicsContacts.IsTouching(StateOf(a), a, b);

    // ---- Queries ----

    /// <inheritdoc cref="PhysicsQueries.OverlapPointAll"/>
    public IReadOnlyList<Collider2D> OverlapPointAll(Vector2 point, PhysicsSpace space = PhysicsSpace.World) => _queries.OverlapPointAll(point, space);

    public Collider2D? OverlapPoint(Vector2 point, PhysicsSpace space = PhysicsSpace.World) => _queries.OverlapPoint(point, space);

    /// <inheritdoc cref="PhysicsQueries.OverlapCircleAll"/>
    public IReadOnlyList<Collider2D> OverlapCircleAll(Vector2 centre, float radius, PhysicsSpace space = PhysicsSpace.World) =>
        _queries.OverlapCircleAll(centre, radius, space);

    public Collider2D? OverlapCircle(Vector2 centre, float radius, PhysicsSpace space = PhysicsSpace.World) => _queries.OverlapCircle(centre, radius, space);

    /// <inheritdoc cref="PhysicsQueries.Raycast"/>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance, PhysicsSpace space = PhysicsSpace.World, Func<Collider2D, bool>? filter = null) =>
        _queries.Raycast(origin, direction, distance, space, filter);

    /// <inheritdoc cref="PhysicsQueries.PointerHit"/>
    public Collider2D? PointerHit(Vector2 screenPoint) => _queries.PointerHit(screenPoint);
}
