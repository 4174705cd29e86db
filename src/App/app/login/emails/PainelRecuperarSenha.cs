/*
 * Builds the password-recovery panel and the notice about the sent e-mail, and connects both to
 * the login scene's shared AcoesMenu and AnimacaoMenu. It adds no component of its own: the
 * buttons call AcoesMenu, and the last lines store the controls in the fields of the two
 * components. Both must therefore exist before Monta runs, and those fields stay unset until it
 * ends.
 */
using Engine;
using Engine.UI;
using App.Common.SceneKit;

namespace App.Main.Login.Emails;

/// <summary>The password-recovery panel and its notice; Portuguese only, like the recovery's messages.</summary>
public static class PainelRecuperarSenha
{
    /// <summary>The panel goes into <paramref name="paineis"/>, the notice into <paramref name="janelas"/>.</summary>
    public static void Monta(SceneObject paineis, SceneObject janelas, AcoesMenu acoes, AnimacaoMenu animacao)
    {
        // Starts hidden; the login panel's forgotten-password button asks for it through
        // AbrirOuFecharPnlRecuperarSenha(true), and the back button below passes false.
        var painel = paineis.Group("PnlRecuperarSenha", active: false);
        var cartao = painel.Cartao("CartaoRecuperarSenha", 800, 540, Color.White);
        ArteConta.NovoTitulo(cartao, "TituloRecuperarSenha", "Recuperar senha", 210, 740);
        ArteConta.NovoTexto(cartao, "TextoRecuperarSenha",
            "Digite o e-mail cadastrado na sua escola. Vamos enviar para ele os seus dados de acesso.", 120, 700, 100);
        var email = cartao.InputField("inputEmailRecuperaSenha", "E-mail", contentType: InputContentType.EmailAddress, fontSize: 26);
        email.At(0, 20, 600, 60);
        // This is the strip object, not its label: it starts inactive and its message belongs in
        // the child named "Text".
        var alerta = ArteConta.NovaFaixaDeAlerta(cartao, "AlertaRecuperaSenha", -65, 640, 60, Paleta.FundoAlertaClaro, Paleta.TextoAlerta, 22);

        var voltar = ArteConta.NovoBotao(cartao, "AbrirOuFecharPnlRecuperarSenha_false", "Voltar", -150, -180, 240, 66, Paleta.CinzaConta).ComEsc();
        voltar.OnClick.AddListener(acoes.AbrirOuFecharPnlRecuperarSenha, false, "AbrirOuFecharPnlRecuperarSenha(false)");
        // The object takes its name from the method, so renaming EnviarSenha also renames the
        // button in the scene.
        var enviar = ArteConta.NovoBotao(cartao, nameof(AcoesMenu.EnviarSenha), "Enviar", 150, -180, 240, 66);
        enviar.OnClick.AddListener(acoes.EnviarSenha, nameof(AcoesMenu.EnviarSenha));

        // Goes into the windows group, which the login scene creates after the language flags so
        // that it covers them, unlike the panel above.
        var aviso = Aviso.Monta(janelas, "PnlAviso", 0.5f, "pnlAvisoFundo", 680, 340, Color.White);
        var fundo = aviso.Cartao;
        ArteConta.NovoTitulo(fundo, "TituloAviso", "E-mail enviado!", 110, 600);
        ArteConta.NovoTexto(fundo, "TextoAviso", "Enviamos um e-mail com os seus dados de acesso. Confira a sua caixa de entrada.",
            15, 600, 110);
        var ok = ArteConta.NovoBotao(fundo, nameof(AcoesMenu.BtnEnviarSenhaOK), "OK", 0, -110, 200, 64);
        ok.OnClick.AddListener(acoes.BtnEnviarSenhaOK, nameof(AcoesMenu.BtnEnviarSenhaOK));

        acoes.inputEmailRecuperaSenha = email;
        acoes.AlertaRecuperaSenha = alerta;
        animacao.PnlRecuperarSenha = painel;
        animacao.PnlAviso = aviso.Tela;
        animacao.pnlAvisoFundo = fundo;
    }
}
