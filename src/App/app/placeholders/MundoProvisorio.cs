using Engine;
using App.Main.MainMenu;

namespace App.Main.Placeholders;

/// <summary>The way back from a scene that stands in for one not built yet: the logged-in menu again, as the only scene.</summary>
public sealed class MundoProvisorio : Component
{
    public void Voltar() => Game.Scenes.Load(CenaMenuLogado.Name);
}
