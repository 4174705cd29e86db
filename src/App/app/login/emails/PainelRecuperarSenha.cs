using Engine;
using Engine.UI;
using App.Common.Keyboard;

namespace App.Main.Login.Emails;

/// <summary>The password-recovery panel and its notice; Portuguese only, like the recovery's messages.</summary>
public static class PainelRecuperarSenha
{
    /// <summary>The panel goes into <paramref name="paineis"/>, the notice into <paramref name="janelas"/>.</summary>
    public static void Monta(SceneObject paineis, SceneObject janelas, AcoesMenu acoes, AnimacaoMenu animacao)
    {
        var painel = paineis.Group("PnlRecuperarSenha", active: false);
        var cartao = ArteConta.NovoCartao(painel, "CartaoRecuperarSenha", 800, 540);
        ArteConta.NovoTitulo(cartao, "TituloRecuperarSenha", "Recuperar senha", 210, 740);
        ArteConta.NovoTexto(cartao, "TextoRecuperarSenha",
            "Digite o e-mail cadastrado na sua escola. Vamos enviar para ele os seus dados de acesso.", 120, 700, 100);
        var email = cartao.InputField("inputEmailRecuperaSenha", "E-mail", contentType: InputContentType.EmailAddress, fontSize: 26);
        email.At(0, 20, 600, 60);
        var alerta = cartao.Image("AlertaRecuperaSenha", Sprite.Placeholder("AlertaRecuperaSenha", 640, 60, "", new Color(1f, 0.88f, 0.88f)));
        alerta.Owner.At(0, -65, 640, 60);
        var alertaTexto = alerta.Owner.Label("Text", "", 22, ArteConta.TextoAlerta);
        alertaTexto.Owner.Stretch(10, 2, 10, 2);
        alerta.Owner.SetActive(false);

        var voltar = ArteConta.NovoBotao(cartao, "AbrirOuFecharPnlRecuperarSenha_false", "Voltar", -150, -180, 240, 66, ArteConta.Voltar);
        voltar.OnClick.AddListener(acoes.AbrirOuFecharPnlRecuperarSenha, false, "AbrirOuFecharPnlRecuperarSenha(false)");
        voltar.Owner.Add<VoltarComEsc>();
        var enviar = ArteConta.NovoBotao(cartao, nameof(AcoesMenu.EnviarSenha), "Enviar", 150, -180, 240, 66);
        enviar.OnClick.AddListener(acoes.EnviarSenha, nameof(AcoesMenu.EnviarSenha));

        var aviso = janelas.Blocker("PnlAviso", 0.5f);
        var fundo = ArteConta.NovoCartao(aviso, "pnlAvisoFundo", 680, 340);
        ArteConta.NovoTitulo(fundo, "TituloAviso", "E-mail enviado!", 110, 600);
        ArteConta.NovoTexto(fundo, "TextoAviso", "Enviamos um e-mail com os seus dados de acesso. Confira a sua caixa de entrada.",
            15, 600, 110);
        var ok = ArteConta.NovoBotao(fundo, nameof(AcoesMenu.BtnEnviarSenhaOK), "OK", 0, -110, 200, 64);
        ok.OnClick.AddListener(acoes.BtnEnviarSenhaOK, nameof(AcoesMenu.BtnEnviarSenhaOK));
        aviso.SetActive(false);

        acoes.inputEmailRecuperaSenha = email;
        acoes.AlertaRecuperaSenha = alerta.Owner;
        animacao.PnlRecuperarSenha = painel;
        animacao.PnlAviso = aviso;
        animacao.pnlAvisoFundo = fundo;
    }
}
