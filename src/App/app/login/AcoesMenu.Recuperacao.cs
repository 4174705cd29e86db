using System.Numerics;
using App.Common;
using Engine;
using Engine.Tweening;
using Engine.UI;
using App.Main.Service;

namespace App.Main.Login;

/// <summary>The password-recovery panel: one e-mail request and its outcome; its texts are Portuguese only.</summary>
public sealed partial class AcoesMenu
{
    public const string EmailNaoCadastrado = "E-mail não cadastrado.";

    public InputField inputEmailRecuperaSenha = null!;
    /// <summary>The recovery alert; its text is the label inside it.</summary>
    public SceneObject AlertaRecuperaSenha = null!;

    private bool _enviandoSenha;

    /// <summary>Slides the recovery panel in over the login panel, or out again.</summary>
    public void AbrirOuFecharPnlRecuperarSenha(bool abrir) =>
        StartRoutine(abrir ? AbrirPnlRecuperarSenha() : FecharPnlRecuperarSenha());

    private IEnumerator<Wait> AbrirPnlRecuperarSenha()
    {
        inputEmailRecuperaSenha.Text = "";
        AlertaRecuperaSenhaTexto("");
        AlertaRecuperaSenha.SetActive(false);
        return EntraPainel(animacaoMenu.PnlRecuperarSenha!);
    }

    private IEnumerator<Wait> FecharPnlRecuperarSenha() => SaiPainel(animacaoMenu.PnlRecuperarSenha!, loginAntes: false);

    /// <summary>Asks the service for the recovery e-mail of the student account under the typed address.</summary>
    public void EnviarSenha()
    {
        if (_enviandoSenha) return;
        TelaLoad.SetActive(true);
        StartRoutine(EnviaEmailDeSenha());
    }

    private IEnumerator<Wait> EnviaEmailDeSenha()
    {
        _enviandoSenha = true;
        try
        {
            var endereco = inputEmailRecuperaSenha.Text;
            Log.Info("Enviar E-mail para " + LogMask.Value(endereco));
            var envio = Game.Service.Send("envia_email", ("eAluno", "S"), ("email", endereco));
            yield return Wait.For(envio);

            if (envio.Failed)
            {
                Log.Info(envio.ErrorForLog);
                // The service refuses an unknown address with 400; a page without an answer says no more than that.
                bool naoCadastrado = envio.Error == ServiceExchange.NoAnswerError || envio.IsBadRequest;
                AlertaRecuperaSenhaTexto(naoCadastrado ? EmailNaoCadastrado : LoginTexts.NoConnection.Portugues);
                yield break;
            }

            var resposta = envio.Answer;
            if (resposta.StartsWith('1'))
            {
                var tween = Tween;
                var fundo = animacaoMenu.pnlAvisoFundo;
                var painel = animacaoMenu.PnlRecuperarSenha!;
                tween?.IniciarTweenEscala(fundo, 0.5f, 0, Vector3.Zero, Ease.BackInOut);
                tween?.IniciarTweenEscala(painel, 0.5f, 0, Vector3.Zero, Ease.BackInOut);
                yield return Wait.Seconds(0.5f);
                painel.SetActive(false);
                animacaoMenu.PnlAviso?.SetActive(false);
                animacaoMenu.PnlAviso?.SetActive(true);
                tween?.IniciarTweenEscala(fundo, 0.3f, 0, Vector3.One, Ease.BackInOut);
                yield break;
            }

            AlertaRecuperaSenhaTexto(resposta == "-1"
                ? "Solicite na secretaria da sua escola a atualização do seu e-mail."
                : EmailNaoCadastrado);
            Log.Info("erro ao enviar e-mail para: " + LogMask.Value(endereco));
        }
        finally
        {
            _enviandoSenha = false;
            if (TelaLoad is { IsAlive: true }) TelaLoad.SetActive(false);
        }
    }

    /// <summary>OK of the notice: back to the login panel.</summary>
    public void BtnEnviarSenhaOK()
    {
        animacaoMenu.PnlAviso?.SetActive(false);
        animacaoMenu.ResetarTelaLogin();
        animacaoMenu.TelaLogin();
    }

    private void AlertaRecuperaSenhaTexto(string texto)
    {
        if (AlertaRecuperaSenha is not { IsAlive: true }) return;
        AlertaRecuperaSenha.SetActive(true);
        var label = AlertaRecuperaSenha.Get<Label>() ?? AlertaRecuperaSenha.GetInChildren<Label>(includeInactive: true);
        if (label != null) label.Text = texto;
    }
}
