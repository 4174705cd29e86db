using Engine;

namespace App.Main;

/// <summary>Stands for the logged-in main menu until it is built: shows who is in and offers the logout.</summary>
public sealed class MenuLogadoProvisorio : Component
{
    public void Logout()
    {
        Sessao.Logout(Game);
        Game.Scenes.Load(MenuScene.Name);
    }
}
