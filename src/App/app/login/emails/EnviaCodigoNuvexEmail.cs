using App.Common;
using Engine;
using Engine.UI;
using App.Common.Language;
using App.Main.Service;

namespace App.Main.Login.Emails;

/// <summary>
/// The registration-code panel: asks the service to send the registration codes issued to the
/// typed address, which must be the one the school registered. Texts in the three languages.
/// </summary>
public sealed class EnviaCodigoNuvexEmail : Component
{
    public static readonly Texto3 DigiteEmail = new(
        "Digite o seu e-mail cadastrado.", "Enter your registered email.", "Ingrese su correo electrónico registrado.");

    public static readonly Texto3 NaoFoiPossivel = new(
        "Não foi possível enviar o e-mail. Entre em contato com sua escola",
        "It was not possible to send the email. Contact your school.",
        "No fue posible enviar el correo electrónico. Contacta a tu escuela.");

    public static readonly Texto3 VerifiqueEmail = new(
        "Não foi possível enviar o e-mail. Verifique se o e-mail está correto ou entre em contato com sua escola.",
        "It was not possible to send the email. Check that the email is correct or contact your school.",
        "No fue posible enviar el correo electrónico. Verifique que el correo electrónico sea correcto o comuníquese con su escuela.");

    public static readonly Texto3 Enviado = new("E-mail enviado com sucesso!", "Email successfully sent!", "¡Email enviado con éxito!");

    public InputField emailInput = null!;
    /// <summary>The text the input field shows; the address is read from it.</summary>
    public Label inputEmail = null!;
    public Label AlertaEnviaCodigo = null!;
    public SceneObject TelaLoad = null!;
    public Button btnEnviar = null!;

    private bool _enviando;

    protected override void OnEnable()
    {
        if (AlertaEnviaCodigo is { IsAlive: true }) AlertaEnviaCodigo.Text = "";
        if (emailInput is { IsAlive: true }) emailInput.Text = "";
    }

    /// <summary>Shows or hides the panel.</summary>
    public void AbrirOuFecharTelaEnviarCodigo(bool abrir) => Owner.SetActive(abrir);

    public void clickEnviaCodigo()
    {
        if (_enviando) return;
        int n = Game.Prefs.GetInt(Idiomas.Chave);
        var endereco = inputEmail.Text;
        if (endereco.Length == 0)
        {
            AlertaEnviaCodigo.Text = DigiteEmail.Em(n);
            return;
        }
        StartRoutine(Envia(endereco, n));
    }

    private IEnumerator<Wait> Envia(string endereco, int n)
    {
        _enviando = true;
        try
        {
            TelaLoad.SetActive(true);
            var envio = Game.Service.SendLenient("cadastro_validaEmail", ("email", endereco));
            yield return Wait.For(envio);
            envio.LogReply(Log);
            // A page without the answer is no proof the e-mail went out.
            if (envio.Failed)
            {
                AlertaEnviaCodigo.Text = NaoFoiPossivel.Em(n);
                yield break;
            }
            var resposta = envio.Answer;
            Log.Info("Resposta: " + LogMask.Answer(resposta));
            AlertaEnviaCodigo.Text = (resposta == "0" ? VerifiqueEmail : Enviado).Em(n);
        }
        finally
        {
            _enviando = false;
            if (TelaLoad is { IsAlive: true }) TelaLoad.SetActive(false);
        }
    }
}
