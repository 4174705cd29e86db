using Engine;
using App.Main.Account;

namespace App.Main.Login.OlderLogin;

/// <summary>The placeholder "principal" scene's one action: forget the saved login and go back to the older login screen.</summary>
public sealed class PrincipalProvisorio : Component
{
    public void Sair()
    {
        Sessao.EsqueceLogin(Game);
        Game.Scenes.Load(CenaLogin.Name);
    }
}
