namespace Engine.UI;

/// <summary>
/// Handlers bound to a control, called in the order they were bound. A handler that throws is
/// logged and the others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<(string Name, Action Call)> _handlers = new();

    public int Count => _handlers.Count;
    /// <summary>Names of the bound operations, for tests and scripted runs.</summary>
    public IEnumerable<string> BoundNames => _handlers.Select(h => h.Name);

    public void AddListener(Action handler, string? name = null) =>
        _handlers.Add((name ?? handler.Method.Name, handler));

    /// <summary>Binds an operation with a value, as a scene binds a control to Operation(value).</summary>
    public void AddListener<T>(Action<T> handler, T value, string? name = null) =>
        _handlers.Add((name ?? $"{handler.Method.Name}({value})", () => handler(value)));

    public void RemoveAllListeners() => _handlers.Clear();

    public void Invoke(Diagnostics.Log? log = null)
    {
        foreach (var (name, call) in _handlers.ToArray())
        {
            try { call(); }
            catch (Exception e) { (log ?? Game.Current?.Log)?.Info($"Handler {name} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
    }
}

/// <summary>Handlers that receive a value (a text, a number, a flag).</summary>
public sealed class UiEvent<T>
{
    private readonly List<(string Name, Action<T> Call)> _handlers = new();

    public int Count => _handlers.Count;
    public void AddListener(Action<T> handler, string? name = null) => _handlers.Add((name ?? handler.Method.Name, handler));
    public void RemoveAllListeners() => _handlers.Clear();

    public void Invoke(T value)
    {
        foreach (var (name, call) in _handlers.ToArray())
        {
            try { call(value); }
            catch (Exception e) { Game.Current?.Log.Info($"Handler {name} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
    }
}
