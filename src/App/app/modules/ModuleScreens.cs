using Engine;

namespace App.Main.Modules;

/// <summary>The module menu and the completion sync that leads into a book's world.</summary>
public static class ModuleScreens
{
    public static void Register(Game game)
    {
        game.Scenes.Register(CenaModulos.Name, CenaModulos.Build);
        game.Scenes.Register(CenaSincronia.Name, CenaSincronia.Build);
    }
}
