namespace Engine;

/// <summary>
/// What a scene's builder gets: the scene being made, and ways to create its root objects.
/// Callbacks of the new objects run only after the builder returns, so fields wired by the builder
/// are all set when a component's creation callback runs.
/// </summary>
public sealed class SceneBuilder
{
    internal SceneBuilder(Game game, Scene scene)
    {
        Game = game;
        Scene = scene;
    }

    public Game Game { get; }
    public Scene Scene { get; }

    /// <summary>A root object of the scene (a world object, no screen rectangle).</summary>
    public SceneObject Object(string name, bool active = true)
    {
        var o = Game.CreateObject(name, null, isInterface: false, scene: Scene);
        if (!active) o.SetActive(false);
        return o;
    }
}
