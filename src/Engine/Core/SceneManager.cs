namespace Engine;

/// <summary>
/// The registry of scene builders and the stack of loaded scenes. Loading runs the builder at
/// once: the new objects get their creation callback in the load call and their start on the next
/// frame. Unloading an unknown name or index is logged and ignored.
/// </summary>
public sealed class SceneManager
{
    private readonly Game _game;
    private readonly Dictionary<string, Action<SceneBuilder>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private int _nextHandle = 1;
    private Scene? _active;

    internal SceneManager(Game game) => _game = game;

    public event Action<Scene, LoadMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    public void Register(string name, Action<SceneBuilder> build) => _builders[name] = build;
    public bool IsRegistered(string name) => _builders.ContainsKey(name);
    public IReadOnlyCollection<string> RegisteredNames => _builders.Keys;

    public int Count => _loaded.Count;
    public IReadOnlyList<Scene> Loaded => _loaded;
    public Scene? GetAt(int index) => index >= 0 && index < _loaded.Count ? _loaded[index] : null;
    public Scene? GetByName(string name) => _loaded.LastOrDefault(s => s.Name == name);
    public bool IsLoaded(string name) => _loaded.Any(s => s.Name == name);
    public int IndexOf(Scene scene) => _loaded.IndexOf(scene);

    /// <summary>The scene new objects go to; the first scene loaded unless set otherwise.</summary>
    public Scene? Active
    {
        get => _active is { IsLoaded: true } ? _active : _loaded.FirstOrDefault();
        set { if (value is { IsLoaded: true }) _active = value; }
    }

    /// <summary>Loads a scene; null (and a log line) when no builder has that name.</summary>
    public Scene? Load(string name, LoadMode mode = LoadMode.Single)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            _game.Log.Info($"Scene '{name}' couldn't be loaded because it is not registered");
            return null;
        }
        if (mode == LoadMode.Single)
            foreach (var s in _loaded.ToArray()) UnloadScene(s);

        var scene = new Scene(_game, name, _nextHandle++) { IsLoaded = true };
        _loaded.Add(scene);
        if (mode == LoadMode.Single || _active is not { IsLoaded: true }) _active = scene;
        var builder = new SceneBuilder(_game, scene);
        _game.BeginBuild(scene);
        try
        {
            build(builder);
        }
        catch (Exception e)
        {
            _game.Log.Info($"Scene '{name}' builder failed: {e}");
        }
        finally
        {
            _game.EndBuild(scene);
        }
        _game.BringToLife(scene.AllObjects().ToList());
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    public bool Unload(string name)
    {
        var scene = GetByName(name);
        if (scene is null)
        {
            _game.Log.Info($"Scene to unload is invalid: '{name}' is not loaded");
            return false;
        }
        UnloadScene(scene);
        return true;
    }

    public bool Unload(int index)
    {
        var scene = GetAt(index);
        if (scene is null)
        {
            _game.Log.Info($"Scene to unload is invalid: index {index} (loaded: {_loaded.Count})");
            return false;
        }
        UnloadScene(scene);
        return true;
    }

    public bool Unload(Scene scene)
    {
        if (!_loaded.Contains(scene)) return false;
        UnloadScene(scene);
        return true;
    }

    private void UnloadScene(Scene scene)
    {
        _loaded.Remove(scene);
        foreach (var root in scene.RootList.ToArray()) _game.DestroyNow(root);
        scene.IsLoaded = false;
        if (_active == scene) _active = _loaded.FirstOrDefault();
        SceneUnloaded?.Invoke(scene);
    }
}
