namespace Engine;

/// <summary>A loaded scene: its root objects, in order.</summary>
public sealed class Scene
{
    internal Scene(Game game, string name, int handle)
    {
        Game = game;
        Name = name;
        Handle = handle;
    }

    public Game Game { get; }
    public string Name { get; }
    /// <summary>Unique per load, so two loads of one scene are told apart.</summary>
    public int Handle { get; }
    public bool IsLoaded { get; internal set; }
    internal List<SceneObject> RootList { get; } = new();
    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Position in the stack of loaded scenes, -1 once unloaded.</summary>
    public int Index => Game.Scenes.IndexOf(this);

    public IEnumerable<SceneObject> AllObjects() => RootList.ToArray().SelectMany(r => r.SelfAndDescendants());

    public override string ToString() => Name;
}
