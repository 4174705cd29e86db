namespace Engine.Physics;

/// <summary>
/// The pairs touching at the last fixed step, and the difference to the step before: what began,
/// what went on and what ended. Pairs keep the order they were found in, so callbacks run in a
/// stable order from run to run.
/// </summary>
internal sealed class TouchBook
{
    private List<TouchPair> _current = new();
    private Dictionary<long, TouchPair> _currentByKey = new();

    public IReadOnlyList<TouchPair> Current => _current;

    public bool Contains(long key) => _currentByKey.ContainsKey(key);

    /// <summary>Replaces the book with a new step's pairs and tells what changed.</summary>
    public (List<TouchPair> ended, List<TouchPair> began, List<TouchPair> stayed) Advance(List<TouchPair> now)
    {
        var byKey = new Dictionary<long, TouchPair>(now.Count);
        var unique = new List<TouchPair>(now.Count);
        foreach (var p in now)
            if (byKey.TryAdd(p.Key, p)) unique.Add(p);

        var ended = new List<TouchPair>();
        foreach (var p in _current)
            if (!byKey.ContainsKey(p.Key)) ended.Add(p);
        var began = new List<TouchPair>();
        var stayed = new List<TouchPair>();
        foreach (var p in unique)
            (_currentByKey.ContainsKey(p.Key) ? stayed : began).Add(p);

        _current = unique;
        _currentByKey = byKey;
        return (ended, began, stayed);
    }
}
