using Engine;
using Engine.UI;

namespace App.Main;

/// <summary>The logged-in base scene, for now a plain placeholder: its name, the user's name and a logout button.</summary>
public static class MenuLogadoScene
{
    public const string Name = "menuLogado";

    public static void Build(SceneBuilder scene)
    {
        var controle = scene.Object("controleBase").Add<MenuLogadoProvisorio>();

        var canvas = scene.Canvas("Canvas");
        var fundo = canvas.Panel("Fundo", new Color(0.55f, 0.80f, 0.96f));
        fundo.Label("TxtCena", Name, 56).At(0, 120, 900, 90);
        var nome = scene.Game.Prefs.GetString(AccountKeys.Nome);
        fundo.Label("TxtNome", nome, 34).At(0, 30, 900, 60);
        var sair = fundo.Button("Logout", "Sair");
        sair.At(0, -110, 240, 70);
        sair.OnClick.AddListener(controle.Logout, nameof(MenuLogadoProvisorio.Logout));
    }
}
