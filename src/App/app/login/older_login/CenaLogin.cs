/*
 * Builds a separate login scene with its own controller. The controller is created before the
 * controls so that each listener can be bound where its control is made, and its fields are filled
 * at the end. Submitting either field or clicking the button leads to the same Login method, so a
 * change there affects all three ways in.
 */
using Engine;
using Engine.UI;
using App.Common.SceneKit;

namespace App.Main.Login.OlderLogin;

/// <summary>The scene of the older login screen: two fields, a button and an alert over a plain sky.</summary>
public static class CenaLogin
{
    public const string Name = "login";

    public static void Build(SceneBuilder scene)
    {
        var canvas = scene.Canvas("Canvas");
        var tela = scene.Object("controle").Add<login>();
        var fundo = canvas.Panel("Fundo", Paleta.Ceu);
        var cartao = fundo.Cartao("CartaoLogin", 600, 480, Color.White);
        ArteConta.NovoTitulo(cartao, "TituloLogin", "Entrar", 180, 520);

        var usuario = cartao.InputField("txtLogUser", "Usuário", fontSize: 26);
        usuario.At(0, 85, 460, 64);
        usuario.OnSubmit.AddListener(tela.Login, nameof(login.Login));
        var senha = cartao.InputField("txtLogPassword", "Senha", masked: true, fontSize: 26);
        senha.At(0, 5, 460, 64);
        senha.OnSubmit.AddListener(tela.Login, nameof(login.Login));
        var entrar = ArteConta.NovoBotao(cartao, "btLogin", "Entrar", 0, -85, 280, 70);
        entrar.OnClick.AddListener(tela.Login, nameof(login.Login));

        // Created inactive with an empty text, so the card shows no alert until the strip is
        // activated.
        var alerta = ArteConta.NovaFaixaDeAlerta(cartao, "Alerta", -175, 520, 56, Paleta.FundoAlerta, Paleta.TextoAlerta, 24);

        tela.txtLogUser = usuario;
        tela.txtLogPassword = senha;
        tela.btLogin = entrar;
        tela.Alerta = alerta;
    }
}
