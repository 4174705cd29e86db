using App.Main.MainMenu;
using Engine;

namespace App.YoungChildren.Albums;

/// <summary>A bonus scene's home control: the logged-in main menu as the only scene.</summary>
public sealed class VoltarBonus : Component
{
    public void voltarBonus() => Game.Scenes.Load(CenaMenuLogado.Name);
}
