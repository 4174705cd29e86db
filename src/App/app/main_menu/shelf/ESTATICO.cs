using Engine;

namespace App.Main.MainMenu.Shelf;

/// <summary>Hands the shelf's head-up panel to the module menu, which shows or hides it.</summary>
public static class ESTATICO
{
    public static SceneObject? pnlHUD { get; set; }
}
