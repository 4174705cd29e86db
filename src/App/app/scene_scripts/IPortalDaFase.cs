namespace App.Main.SceneScripts;

/// <summary>
/// What a Frolim stage's controller (on the stage's object "Scripts") offers the developer
/// shortcut: releasing the stage's portal, as finishing both of its games does.
/// </summary>
public interface IPortalDaFase
{
    void liberaPortal();
}
