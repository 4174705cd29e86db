using Engine;
using Engine.UI;

namespace App.Main.Login.OlderLogin;

/// <summary>The scene of the older login screen: two fields, a button and an alert over a plain sky.</summary>
public static class CenaLogin
{
    public const string Name = "login";

    public static void Build(SceneBuilder scene)
    {
        var canvas = scene.Canvas("Canvas");
        var tela = scene.Object("controle").Add<login>();
        var fundo = canvas.Panel("Fundo", new Color(0.55f, 0.80f, 0.96f));
        var cartao = ArteConta.NovoCartao(fundo, "CartaoLogin", 600, 480);
        ArteConta.NovoTitulo(cartao, "TituloLogin", "Entrar", 180, 520);

        var usuario = cartao.InputField("txtLogUser", "Usuário", fontSize: 26);
        usuario.At(0, 85, 460, 64);
        var senha = cartao.InputField("txtLogPassword", "Senha", masked: true, fontSize: 26);
        senha.At(0, 5, 460, 64);
        var entrar = ArteConta.NovoBotao(cartao, "btLogin", "Entrar", 0, -85, 280, 70);
        entrar.OnClick.AddListener(tela.Login, nameof(login.Login));

        var alerta = cartao.Image("Alerta", Sprite.Placeholder("Alerta", 520, 56, "", new Color(1f, 0.86f, 0.86f)));
        alerta.Owner.At(0, -175, 520, 56);
        alerta.Owner.Label("Text", "", 24, ArteConta.TextoAlerta).Owner.Stretch(10, 2, 10, 2);
        alerta.Owner.SetActive(false);

        tela.txtLogUser = usuario;
        tela.txtLogPassword = senha;
        usuario.OnSubmit.AddListener(tela.Login, nameof(login.Login));
        senha.OnSubmit.AddListener(tela.Login, nameof(login.Login));
        tela.btLogin = entrar;
        tela.Alerta = alerta.Owner;
    }
}
