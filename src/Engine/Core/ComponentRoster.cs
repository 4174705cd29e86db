namespace Engine;

/// <summary>
/// Components of one kind that a game keeps at hand, so a frame never walks every object to find
/// its few cameras, canvases or layouts. Members are read in the order a walk of the loaded scenes
/// meets them (scene by scene, parents before children, siblings in order, then the order on the
/// object); that order is worked out again only after a member came or went or the hierarchy was
/// rearranged. Destroyed members drop out then (a destruction counts as a rearrangement).
/// </summary>
internal sealed class ComponentRoster<T> where T : Component
{
    private readonly Game _game;
    private readonly List<T> _members = new();
    private T[] _ordered = [];
    private bool _membersChanged;
    private int _orderedAtHierarchy = -1;

    public ComponentRoster(Game game) => _game = game;

    /// <summary>Bumped whenever <see cref="InSceneOrder"/> may give another list.</summary>
    public int Version { get; private set; }

    public void Add(T c)
    {
        if (_members.Contains(c)) return;
        _members.Add(c);
        _membersChanged = true;
    }

    public void Remove(T c)
    {
        if (_members.Remove(c)) _membersChanged = true;
    }

    /// <summary>The members in the order a walk of the loaded scenes meets them.</summary>
    public IReadOnlyList<T> InSceneOrder()
    {
        if (_membersChanged || _orderedAtHierarchy != _game.HierarchyVersion)
        {
            _members.RemoveAll(c => c.Destroyed);
            var keys = _members.ToDictionary(c => c, WalkPosition);
            var ordered = _members.ToArray();
            Array.Sort(ordered, (a, b) => Compare(keys[a], keys[b]));
            _membersChanged = false;
            _orderedAtHierarchy = _game.HierarchyVersion;
            if (!ordered.SequenceEqual(_ordered)) Version++;
            _ordered = ordered;
        }
        return _ordered;
    }

    // The scene's index and the sibling index at each level from the root down; then the place on the object.
    private (List<int> path, int onObject) WalkPosition(T c)
    {
        var path = new List<int>();
        for (var o = c.Owner; o != null; o = o.Parent) path.Add(o.SiblingIndex);
        path.Add(_game.Scenes.IndexOf(c.Owner.Scene));
        path.Reverse();
        int onObject = 0;
        while (onObject < c.Owner.Components.Count && !ReferenceEquals(c.Owner.Components[onObject], c)) onObject++;
        return (path, onObject);
    }

    // A parent's path is the start of its children's: it comes first, as a walk meets it first.
    private static int Compare((List<int> path, int onObject) a, (List<int> path, int onObject) b)
    {
        for (int i = 0; i < Math.Min(a.path.Count, b.path.Count); i++)
            if (a.path[i] != b.path[i]) return a.path[i].CompareTo(b.path[i]);
        if (a.path.Count != b.path.Count) return a.path.Count.CompareTo(b.path.Count);
        return a.onObject.CompareTo(b.onObject);
    }
}
