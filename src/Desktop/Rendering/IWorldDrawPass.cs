using Engine;

namespace Desktop.Rendering;

/// <summary>
/// An extra kind of world drawing (line components, meshes) plugged into the renderer. Each frame
/// and camera it hands over its items; they are drawn among the sprites in sorting order, before
/// the interface canvases.
/// </summary>
public interface IWorldDrawPass
{
    IEnumerable<WorldDrawItem> Collect(Game game, Camera camera);
}
