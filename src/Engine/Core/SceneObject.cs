/*
 * Keeps one node of a scene's tree and works out its active state, matrices and size from its own
 * values and its parent's. Derived values are cached with the Game.SceneVersion they were computed
 * at and computed again when the version differs. Setters therefore report each real change
 * through SceneChanged or HierarchyChanged, and a new field that feeds a cached value must do the
 * same. World values come from walking up the parents, while searches walk down through
 * SelfAndDescendants.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// An object of a scene: a name, a tag, an active flag, a place in a hierarchy, a transform and
/// components. Interface objects also carry a <see cref="RectTransform"/>.
/// World coordinates grow rightwards and upwards; an interface object's world position is in
/// screen pixels measured from the bottom-left corner.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    /// <summary>
    /// SetParent keeps this in step with the lists: under a parent the object sits in that parent's
    /// _children, and with null it sits in the scene's RootList.
    /// </summary>
    private SceneObject? _parent;
    /// <summary>
    /// For an interface object only Z is used from here; X and Y come from the anchored position.
    /// </summary>
    private Vector3 _localPosition;
    private bool _activeSelf = true;

    internal SceneObject(Game game, Scene scene, string name, bool isInterface)
    {
        Game = game;
        Scene = scene;
        Name = name;
        if (isInterface) Rect = new RectTransform(this);
    }

    public Game Game { get; }
    public Scene Scene { get; internal set; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }

    /// <summary>False once destroyed; every stale reference should check it.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Set once the object's builder has finished; callbacks run only on live objects.</summary>
    internal bool Live { get; set; }

    public RectTransform? Rect { get; }
    public bool IsInterface => Rect is not null;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (_activeAt == Game.SceneVersion) return _active;
            // One inactive or dead ancestor is enough to make the whole branch below it inactive,
            // because each parent answers for its own parents in turn.
            _active = IsAlive && _activeSelf && (_parent?.ActiveInHierarchy ?? true);
            _activeAt = Game.SceneVersion;
            return _active;
        }
    }

    // What was worked out at a scene version: it holds until the version moves on (see Game.SceneVersion).
    private bool _active;
    /// <summary>
    /// The -1 stamps mean that nothing has been worked out yet.
    /// </summary>
    private long _activeAt = -1;
    private Matrix3x2 _worldMatrix;
    private long _worldMatrixAt = -1;
    private Vector2 _size;
    private long _sizeAt = -1;
    private Matrix3x2 _inverseWorld;
    private bool _invertible;
    private long _inverseWorldAt = -1;

    public SceneObject? Parent => _parent;
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    public int SiblingIndex
    {
        get
        {
            var list = _parent?._children ?? Scene.RootList;
            return list.IndexOf(this);
        }
        set
        {
            var list = _parent?._children ?? Scene.RootList;
            // Removing first makes the index the final position: in A, B, C, setting A to 1 gives
            // B, A, C, and int.MaxValue is clamped to 2, the end.
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            Game.HierarchyChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetActive(bool active)
    {
        if (!IsAlive || _activeSelf == active) return;
        // The effective state is read before and after the flag changes, and the game is told only
        // if it flipped. Switching off a child of an inactive parent changes the flag but sends no
        // notice. SceneChanged has to come between the two reads, or the second could return the
        // cached answer.
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        Game.SceneChanged();
        bool now = ActiveInHierarchy;
        if (was != now) Game.OnActiveChanged(this, now);
    }

    // ---- Components ----

    public T Add<T>() where T : Component, new() => (T)Add(new T());

    public Component Add(Component component)
    {
        // The owner is set and the component listed before the game hears of it, so whatever runs
        // in response can already reach this object and find the component.
        component.Owner = this;
        _components.Add(component);
        Game.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        Game.HierarchyChanged();
    }

    /// <summary>
    /// T may be a base class or an interface. The first live match in the order of adding wins.
    /// </summary>
    public T? Get<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && c.IsAlive) return t;
        return null;
    }

    public bool Has<T>() where T : class => Get<T>() is not null;

    public IEnumerable<T> GetAll<T>() where T : class
    {
        // The list is copied when enumeration begins, so the caller may add or remove components
        // meanwhile. IsAlive is checked as each one is reached, which leaves out a component
        // destroyed during the loop.
        foreach (var c in _components.ToArray()) if (c is T t && c.IsAlive) yield return t;
    }

    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        GetAllInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in SelfAndDescendants())
        {
            // The test covers ancestors too, so everything under an inactive object is left out,
            // including children whose own flag is on.
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            foreach (var t in o.GetAll<T>()) yield return t;
        }
    }

    public T? GetInParent<T>() where T : class
    {
        // The search begins at this object, not at its parent, and does not skip inactive objects.
        for (var o = this; o != null; o = o._parent)
        {
            var t = o.Get<T>();
            if (t != null) return t;
        }
        return null;
    }

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        // Depth first, each parent before its children: a root with A (holding A1) and B gives
        // root, A, A1, B. Each child list is copied when it is reached, so callers may move or
        // destroy objects while they enumerate.
        foreach (var c in _children.ToArray())
            foreach (var d in c.SelfAndDescendants()) yield return d;
    }

    /// <summary>A direct child by name, or a path of names separated by "/".</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? cur = this;
        foreach (var part in path.Split('/'))
        {
            // Each name is looked up only among the direct children of the previous match, so
            // Panel/Title needs Title right under Panel. With equal names the first live child is
            // taken, and the search does not go back to try the next one.
            cur = cur?._children.FirstOrDefault(c => c.Name == part && c.IsAlive);
            if (cur is null) return null;
        }
        return cur;
    }

    /// <summary>The first descendant (any depth, active or not) with this name.</summary>
    public SceneObject? FindDeep(string name) =>
        SelfAndDescendants().Skip(1).FirstOrDefault(o => o.Name == name);

    public SceneObject? GetChild(int index) => index >= 0 && index < _children.Count ? _children[index] : null;
    public int ChildCount => _children.Count;

    // ---- Hierarchy ----

    /// <summary>Moves the object under a new parent (null: a root of its scene).</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        // Hanging an object under itself or its own descendant would make a loop, and the walks up
        // the parents would never end.
        if (parent == this || (parent != null && parent.IsDescendantOf(this))) return;
        // The world pose and active state must be read while the old parent is still linked, since
        // all three depend on it.
        var world = Position;
        var worldRot = EulerZ;
        bool wasActive = ActiveInHierarchy;
        (_parent?._children ?? Scene.RootList).Remove(this);
        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            if (parent.Scene != Scene) MoveToScene(parent.Scene);
        }
        else Scene.RootList.Add(this);
        // Comes after the relinking and before the pose is restored, because the setters below
        // need the new parent's matrix and not values cached under the old one.
        Game.HierarchyChanged();
        // Only position and z rotation are restored. LocalScale stays as it is, so the world scale
        // can change with the parent. Without this step the local values stay and the object
        // shifts with its new parent.
        if (keepWorldPosition)
        {
            Position = world;
            EulerZ = worldRot;
        }
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) Game.OnActiveChanged(this, nowActive);
    }

    private void MoveToScene(Scene scene)
    {
        // Each object stores its own scene, so the whole subtree has to be updated along with its
        // top.
        foreach (var o in SelfAndDescendants()) o.Scene = scene;
    }

    /// <summary>
    /// An object is not its own descendant, which is why SetParent tests for itself separately.
    /// </summary>
    public bool IsDescendantOf(SceneObject other)
    {
        for (var p = _parent; p != null; p = p._parent) if (p == other) return true;
        return false;
    }

    internal void MarkDestroyed()
    {
        // The object leaves its parent's or scene's list here, but its own children stay attached
        // to it.
        IsAlive = false;
        (_parent?._children ?? Scene.RootList).Remove(this);
        Game.HierarchyChanged();
    }

    /// <summary>Marks a descendant of a destroyed object gone; it leaves with its parent's tree.</summary>
    internal void MarkDestroyedQuiet()
    {
        IsAlive = false;
        Game.SceneChanged();
    }

    // ---- Transform ----

    private Vector3 _localEulerAngles;
    private Vector3 _localScale = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set
        {
            // Writing an equal value reports nothing, so cached matrices across the scene stay
            // usable.
            if (value != _localEulerAngles) Game.SceneChanged();
            _localEulerAngles = value;
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value != _localScale) Game.SceneChanged();
            _localScale = value;
        }
    }

    public float LocalEulerZ
    {
        get => LocalEulerAngles.Z;
        set => LocalEulerAngles = LocalEulerAngles with { Z = value };
    }

    public Vector3 LocalPosition
    {
        get
        {
            if (Rect is null) return _localPosition;
            // The anchored position is an offset from the anchor point, so that point is added
            // here and taken away again in the setter.
            var r = AnchorReference();
            return new Vector3(r.X + Rect.AnchoredPosition.X, r.Y + Rect.AnchoredPosition.Y, _localPosition.Z);
        }
        set
        {
            if (Rect is null) { SetLocalPosition(value); return; }
            var r = AnchorReference();
            Rect.AnchoredPosition = new Vector2(value.X - r.X, value.Y - r.Y);
            // X and Y are stored as zero because the anchored position already holds them.
            SetLocalPosition(new Vector3(0, 0, value.Z));
        }
    }

    public Vector2 AnchoredPosition
    {
        get => Rect?.AnchoredPosition ?? new Vector2(_localPosition.X, _localPosition.Y);
        set
        {
            if (Rect is null) SetLocalPosition(new Vector3(value, _localPosition.Z));
            else Rect.AnchoredPosition = value;
        }
    }

    private void SetLocalPosition(Vector3 value)
    {
        if (value != _localPosition) Game.SceneChanged();
        _localPosition = value;
    }

    /// <summary>Local 2D matrix: scale, then rotate about z, then translate.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var p = LocalPosition;
            // System.Numerics transforms row vectors, so the leftmost matrix acts first; another
            // order would let scale or rotation distort the translation. Angles are kept in
            // degrees and turned into radians here.
            return Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
                 * Matrix3x2.CreateRotation(LocalEulerAngles.Z * MathF.PI / 180f)
                 * Matrix3x2.CreateTranslation(p.X, p.Y);
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_worldMatrixAt == Game.SceneVersion) return _worldMatrix;
            // The local matrix goes on the left, so a point passes into the parent's space first
            // and then outwards to the root.
            _worldMatrix = _parent is null ? LocalMatrix : LocalMatrix * _parent.WorldMatrix;
            _worldMatrixAt = Game.SceneVersion;
            return _worldMatrix;
        }
    }

    public Vector3 Position
    {
        get
        {
            var lp = LocalPosition;
            if (_parent is null) return lp;
            // The local position is a point in the parent's space, so the parent's matrix is used
            // and not this object's own. Z is outside the 2D matrix and simply adds up along the
            // chain.
            var w = Vector2.Transform(new Vector2(lp.X, lp.Y), _parent.WorldMatrix);
            return new Vector3(w, lp.Z + _parent.Position.Z);
        }
        set
        {
            if (_parent is null) { LocalPosition = value; return; }
            // The reverse of the getter: the inverse of the parent's matrix takes the world point
            // into the parent's space, where LocalPosition is measured.
            Matrix3x2.Invert(_parent.WorldMatrix, out var inv);
            var l = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(l, value.Z - _parent.Position.Z);
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float EulerZ
    {
        // Angles add up along the parents without wrapping: 30 under a parent at 350 reads 380.
        get => LocalEulerAngles.Z + (_parent?.EulerZ ?? 0);
        set => LocalEulerZ = value - (_parent?.EulerZ ?? 0);
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = LocalScale;
            // Scales multiply axis by axis up the chain, with rotation left out: 1.5 under a
            // parent of 2 gives 3.
            return _parent is null ? s : s * _parent.LossyScale;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        InverseWorld(out var inv);
        return Vector2.Transform(world, inv);
    }

    /// <summary>The inverse of the world matrix (false, and what the inversion left, when it has none).</summary>
    private bool InverseWorld(out Matrix3x2 inverse)
    {
        // The result of a failed inversion is cached as well, so a matrix without an inverse is
        // tried once per scene version.
        if (_inverseWorldAt != Game.SceneVersion)
        {
            _invertible = Matrix3x2.Invert(WorldMatrix, out _inverseWorld);
            _inverseWorldAt = Game.SceneVersion;
        }
        inverse = _inverseWorld;
        return _invertible;
    }

    /// <summary>
    /// The delta is in world axes, whatever the rotation of the object or its parents.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;

    // ---- Interface rectangle ----

    /// <summary>The rectangle's size in its own units.</summary>
    public Vector2 Size
    {
        get
        {
            if (Rect is null) return Vector2.Zero;
            if (_sizeAt == Game.SceneVersion) return _size;
            var parentSize = _parent?.Rect != null ? _parent.Size : Vector2.Zero;
            // The anchors claim a share of the parent's size and the delta is added. Under a
            // parent 800 wide, anchors 0 and 1 with a delta of -20 give 780; equal anchors claim
            // nothing, so the size is the delta alone. A parent without a rectangle counts as zero
            // size.
            _size = parentSize * (Rect.AnchorMax - Rect.AnchorMin) + Rect.SizeDelta;
            _sizeAt = Game.SceneVersion;
            return _size;
        }
    }

    /// <summary>The rectangle in the object's local space (the pivot is the origin).</summary>
    public RectF LocalRect
    {
        get
        {
            var s = Size;
            var pivot = Rect?.Pivot ?? new Vector2(0.5f, 0.5f);
            // A 100 by 40 rectangle with a centred pivot starts at (-50, -20); with pivot (0, 0)
            // it starts at the origin.
            return new RectF(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Axis-aligned bounds of the rectangle in world (screen) space.</summary>
    public RectF WorldRect
    {
        get
        {
            var r = LocalRect;
            var m = WorldMatrix;
            // All four corners are needed once there is rotation: a square turned by 45 degrees
            // has two opposite corners straight above each other, and bounds made from those alone
            // would have no width.
            var a = Vector2.Transform(r.Min, m);
            var b = Vector2.Transform(r.Max, m);
            var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
            var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>True when a world (screen) point lies inside the rectangle, rotation and scale included.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        // Testing in local space keeps a rotated rectangle exact, where WorldRect would also take
        // in the empty corners around it. An object scaled to zero on an axis has no inverse and
        // contains no point.
        if (!InverseWorld(out var inv)) return false;
        return LocalRect.Contains(Vector2.Transform(world, inv));
    }

    private Vector2 AnchorReference()
    {
        if (Rect is null || _parent?.Rect is null) return Vector2.Zero;
        var pr = _parent.LocalRect;
        // The pivot picks a point between the two anchors, as a fraction of the parent's
        // rectangle. For a 200 by 100 parent with a centred pivot, both anchors at (1, 1) give
        // -100 + 200 = 100 and -50 + 100 = 50, its top right corner.
        var a = Rect.AnchorMin + (Rect.AnchorMax - Rect.AnchorMin) * Rect.Pivot;
        return new Vector2(pr.X + pr.Width * a.X, pr.Y + pr.Height * a.Y);
    }

    /// <summary>Sets the width and height that the anchors leave over (as the size delta).</summary>
    public void SetSize(float width, float height)
    {
        if (Rect is null) return;
        var parentSize = _parent?.Rect != null ? _parent.Size : Vector2.Zero;
        // Solves the formula in Size for the delta: a width of 780 under an 800 wide parent with
        // anchors 0 and 1 stores -20. What is kept is the delta, so a stretched object changes
        // size again when its parent does.
        Rect.SizeDelta = new Vector2(width, height) - parentSize * (Rect.AnchorMax - Rect.AnchorMin);
    }

    public override string ToString() => $"{Name} ({Scene?.Name})";
}
