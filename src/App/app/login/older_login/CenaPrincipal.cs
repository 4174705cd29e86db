using Engine;
using Engine.UI;
using App.Common.SceneKit;
using App.Main.Account;

namespace App.Main.Login.OlderLogin;

/// <summary>The scene the older login screen enters, a plain placeholder: its name, the user's name and a way out.</summary>
public static class CenaPrincipal
{
    public const string Name = "principal";

    public static void Build(SceneBuilder scene)
    {
        var controle = scene.Object("controle").Add<PrincipalProvisorio>();
        var canvas = scene.Canvas("Canvas");
        var fundo = canvas.Panel("Fundo", Paleta.VerdeClaro);
        var titulo = fundo.Label("TxtCena", Name, 56);
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(0, 120, 900, 90);
        fundo.Label("TxtNome", scene.Game.Prefs.GetString(AccountKeys.Nome), 34).Owner.At(0, 30, 900, 60);
        var sair = ArteConta.NovoBotao(fundo, nameof(PrincipalProvisorio.Sair), "Sair", 0, -110, 240, 70);
        sair.OnClick.AddListener(controle.Sair, nameof(PrincipalProvisorio.Sair));
    }
}
