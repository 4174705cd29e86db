using Engine;

namespace App.Main.SceneScripts;

/// <summary>On a camera of a scene that may open over another: when more than one scene is loaded, the camera goes.</summary>
public sealed class RemoveCameraSeNecessario : Component
{
    protected override void OnCreate()
    {
        if (Game.Scenes.Count > 1) Destroy(Owner);
    }
}
