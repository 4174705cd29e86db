namespace StandInService;

/// <summary>The request log, bounded so that a long session inside the app does not grow it for good.</summary>
internal sealed class RequestJournal
{
    private const int Capacity = 10_000;

    private readonly object _gate = new();
    private readonly Queue<LoggedRequest> _entries = new();

    public event Action<LoggedRequest>? Added;

    public void Add(LoggedRequest entry)
    {
        lock (_gate)
        {
            if (_entries.Count == Capacity)
            {
                _entries.Dequeue();
            }
            _entries.Enqueue(entry);
        }
        Added?.Invoke(entry);
    }

    public IReadOnlyList<LoggedRequest> Snapshot()
    {
        lock (_gate)
        {
            return _entries.ToArray();
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
        }
    }
}
