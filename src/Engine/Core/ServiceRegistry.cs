namespace Engine;

/// <summary>
/// The services one game owns beyond the built-in ones: the app's service client, the physics
/// world, the video backend... Each is found by its type, so a component reaches the one of its
/// own game and two games side by side (tests) never share one.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Game _game;
    private readonly Dictionary<Type, object> _services = new();

    internal ServiceRegistry(Game game) => _game = game;

    /// <summary>Puts a service in place, replacing one of the same type.</summary>
    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    public bool Has<T>() where T : class => _services.ContainsKey(typeof(T));

    public T? Find<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service of this type; a missing one is a wiring fault of the host, told by its type.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"This game has no {typeof(T).Name}: its module must set one up");

    /// <summary>The service of this type, made on first use.</summary>
    public T GetOrAdd<T>(Func<Game, T> make) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = make(_game);
        _services[typeof(T)] = made;
        return made;
    }
}
