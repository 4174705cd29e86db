using Engine;

namespace App.GreenAdventure.World;

/// <summary>A waypoint path: the children of its object in their order, listed once when the scene is built.</summary>
public sealed class EditorPoints : Component
{
    public Color rayColor = Color.White;
    public List<SceneObject> Objetos = new();
    public SceneObject[] theArray = [];

    /// <summary>Lists the object's children as its waypoints.</summary>
    public void Lista()
    {
        Objetos = Owner.Children.ToList();
        theArray = Objetos.ToArray();
    }
}
