/*
 * Builds the window where a user asks for the registration codes by e-mail, and wires it to the
 * component that sends the request. Monta puts that component on the window's outer object, fills
 * the card, and stores the controls in the component's fields last. The listeners are bound before
 * those fields are set, so no click may reach the component until Monta returns. The login scene
 * passes the returned component on to the registration wizard's builder.
 */
using Engine;
using Engine.UI;
using App.Common.Language;
using App.Common.SceneKit;

namespace App.Main.Login.Emails;

/// <summary>The registration-code panel "TelaEnviarCodigo" of the login scene, in the three languages.</summary>
public static class PainelEnviarCodigo
{
    public static EnviaCodigoNuvexEmail Monta(SceneObject janelas, SceneObject telaLoad)
    {
        var aviso = Aviso.Monta(janelas, "TelaEnviarCodigo", 0.5f, "CartaoEnviarCodigo", 800, 520, Color.White);
        var tela = aviso.Tela;
        // Added to the outer object rather than the card because the component opens and closes
        // its own Owner, which must be the whole window.
        var envio = tela.Add<EnviaCodigoNuvexEmail>();
        var cartao = aviso.Cartao;

        Dialogo.Traduz(ArteConta.NovoTitulo(cartao, "TituloEnviarCodigo", "", 200, 740),
            "Receber o código de cadastro", "Get the registration code", "Recibir el código de registro");
        Dialogo.Traduz(ArteConta.NovoTexto(cartao, "TextoEnviarCodigo", "", 105, 700, 100),
            "Digite o e-mail que a sua escola cadastrou. Vamos enviar o código para ele.",
            "Type the email your school registered. We will send the code to it.",
            "Escribe el correo electrónico que registró tu escuela. Te enviaremos el código.");
        var email = cartao.InputField("emailInput", "", contentType: InputContentType.EmailAddress, fontSize: 26);
        email.At(0, 10, 600, 60);
        Dialogo.Traduz((Label)email.Placeholder!, "E-mail", "Email", "Correo electrónico");
        // Shows errors and the success message alike, so both appear in the alert colour.
        var alerta = cartao.Label("AlertaEnviaCodigo", "", 22, Paleta.TextoAlerta);
        alerta.Owner.At(0, -75, 720, 76);

        var enviar = ArteConta.NovoBotao(cartao, "btnEnviar", new Texto3("Enviar", "Send", "Enviar"), 150, -185, 240, 66);
        enviar.OnClick.AddListener(envio.clickEnviaCodigo, nameof(EnviaCodigoNuvexEmail.clickEnviaCodigo));
        var fechar = ArteConta.NovoBotao(cartao, "AbrirOuFecharTelaEnviarCodigo_false", Rotulos.Voltar, -150, -185, 240, 66, Paleta.CinzaConta)
            .ComEsc();
        fechar.OnClick.AddListener(envio.AbrirOuFecharTelaEnviarCodigo, false, "AbrirOuFecharTelaEnviarCodigo(false)");

        envio.emailInput = email;
        // The component reads the address from this label, and uses emailInput only to clear the
        // field each time the window is enabled.
        envio.inputEmail = email.TextComponent!;
        envio.AlertaEnviaCodigo = alerta;
        envio.TelaLoad = telaLoad;
        envio.btnEnviar = enviar;
        return envio;
    }
}
