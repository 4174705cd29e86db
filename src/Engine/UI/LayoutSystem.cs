namespace Engine.UI;

/// <summary>
/// The layout pass of one game: its fitters and layout groups of all loaded scenes, deepest
/// objects first. The game runs it at the end of every frame, after late updates, whichever host
/// steps it; a component that needs the sizes at once may run it itself.
/// A layout whose last run changed nothing, and whose inputs (its rectangle, its settings, its
/// children's rectangles, states and layout elements) have stayed as they were, is not run again:
/// that run would find the same and change nothing again.
/// </summary>
public sealed class LayoutSystem
{
    private readonly Game _game;
    private readonly ComponentRoster<Component> _layouts;
    private readonly Dictionary<Component, Record> _records = new();
    private Component[] _deepestFirst = [];
    private int _orderedAtRoster = -1, _orderedAtHierarchy = -1;

    private LayoutSystem(Game game)
    {
        _game = game;
        _layouts = new ComponentRoster<Component>(game);
    }

    /// <summary>The layout pass of a game (made on first use).</summary>
    public static LayoutSystem For(Game game) => game.Services.GetOrAdd(g => new LayoutSystem(g));

    /// <summary>Takes in a layout group or fitter the moment it is added to an object, whatever its state.</summary>
    internal void Track(Component c)
    {
        if (c is LayoutGroup or ContentSizeFitter) _layouts.Add(c);
    }

    public void Run()
    {
        foreach (var c in DeepestFirst())
        {
            if (c.Destroyed || !c.Enabled || !c.Owner.ActiveInHierarchy) continue;
            var record = _records.TryGetValue(c, out var r) ? r : _records[c] = new Record();
            Note(c, record.Scratch);
            if (record.Settled && record.Scratch.SameAs(record.Before)) continue;
            (record.Before, record.Scratch) = (record.Scratch, record.Before);
            record.Settled = false;
            try
            {
                if (c is ContentSizeFitter f) f.Fit();
                else if (c is LayoutGroup g) g.Arrange();
            }
            catch (Exception e)
            {
                _game.Log.Info($"Layout of {c.Owner.Name} failed: {e.Message}");
                continue;
            }
            Note(c, record.Scratch);
            // Settled only on a run that left all it reads as it found it.
            record.Settled = record.Scratch.SameAs(record.Before);
        }
    }

    private static void Note(Component c, LayoutInputs into)
    {
        into.Clear();
        if (c is ContentSizeFitter f) f.NoteInputs(into);
        else if (c is LayoutGroup g) g.NoteInputs(into);
    }

    // Deepest first; at one depth, in the order a walk of the scenes meets them.
    private Component[] DeepestFirst()
    {
        var inOrder = _layouts.InSceneOrder();
        if (_orderedAtRoster != _layouts.Version || _orderedAtHierarchy != _game.HierarchyVersion)
        {
            _deepestFirst = inOrder.Select((c, i) => (c, i, depth: Depth(c.Owner)))
                .OrderByDescending(x => x.depth).ThenBy(x => x.i).Select(x => x.c).ToArray();
            foreach (var gone in _records.Keys.Where(c => c.Destroyed).ToList()) _records.Remove(gone);
            _orderedAtRoster = _layouts.Version;
            _orderedAtHierarchy = _game.HierarchyVersion;
        }
        return _deepestFirst;
    }

    private static int Depth(SceneObject o)
    {
        int d = 0;
        for (var p = o.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    private sealed class Record
    {
        public LayoutInputs Before = new(), Scratch = new();
        public bool Settled;
    }
}
