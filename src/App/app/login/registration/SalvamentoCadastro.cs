/*
 * Runs the wizard's last step and the save behind it. Salvar starts the routine Salva, which sends
 * cadastra, login and cadastra_avatar in that order and waits for each answer before the next.
 * Every outcome goes through MostraMensagem, and the outcome kept in cadastroComSucesso tells
 * FechaMensagem where the user goes once the message is closed. Two remembered values let a
 * repeated save resume after the last request that succeeded, until EsqueceTentativa clears them.
 */
using System.Globalization;
using Engine;
using App.Main.Account;
using App.Main.Service;

namespace App.Main.Login.Registration;

/// <summary>
/// Step 4, sharing, level and save: the save creates the account, logs in with it and creates
/// its avatar, then shows the result message. A save tried again repeats only what is missing.
/// </summary>
internal sealed class SalvamentoCadastro(AcoesMenu cadastro)
{
    private const string FalhaNoCadastro = "FALHA NO CADASTRO";

    // What a save already did, so that trying again repeats only what is missing.
    private string _contaCriadaPara = "";
    /// <summary>
    /// Empty until the login of the new account has returned a record. Once it is set, a repeated
    /// save goes straight to the avatar.
    /// </summary>
    private string _idAlunoCriado = "";
    /// <summary>
    /// Kept so that Salvar can tell whether a save is still running.
    /// </summary>
    private Routine? _rotina;

    /// <summary>Step 3 to the last panel, or back.</summary>
    public void AbrirOuFechar(bool abrir)
    {
        // A save switches the button off, so entering or leaving the step switches it on again.
        cadastro.btSalvarCadastro.Interactable = true;
        cadastro.animacaoMenu.pnlCriarConta3?.SetActive(!abrir);
        cadastro.animacaoMenu.pnlCriarConta4?.SetActive(abrir);
    }

    public void Compartilhar(bool sim)
    {
        cadastro.Pintura.MarcaCompartilhar(sim);
        cadastro.podeCompartilhar = sim;
    }

    /// <summary>Chooses the level 0 to 3.</summary>
    public void EscolheNivel(int nivel)
    {
        // The valid range follows the number of level buttons. A value outside it is logged and
        // the earlier choice stays.
        if (nivel < 0 || nivel >= cadastro.botoesNivel.Length)
        {
            cadastro.Log.Info($"clickNivel: there is no level {nivel}");
            return;
        }
        cadastro.nivelSelecionado = nivel;
        cadastro.Pintura.PintaNiveis();
    }

    /// <summary>Saves the account: create it, log in with it, create its avatar.</summary>
    public void Salvar()
    {
        // A second tap during a save is ignored, as two running routines could create the account
        // twice.
        if (_rotina is { IsFinished: false }) return;
        _rotina = cadastro.StartRoutine(Salva());
    }

    /// <summary>
    /// Each yield return hands control back until the exchange is done. Each failure shows its
    /// message and leaves by yield break, which still passes through the finally block.
    /// </summary>
    private IEnumerator<Wait> Salva()
    {
        try
        {
            cadastro.Log.Info("FINALIZANDO CADASTRO");
            cadastro.btSalvarCadastro.Interactable = false;
            var prefs = cadastro.Game.Prefs;
            // Both choices are stored before the first request, because cadastra reads them back
            // from the preferences. Sharing goes out as "1" for yes and "2" for no.
            prefs.SetString(ChavesCadastro.podeCompartilhar, cadastro.podeCompartilhar ? "1" : "2");
            prefs.SetString(ChavesCadastro.nivel, cadastro.nivelSelecionado.ToString(CultureInfo.InvariantCulture));

            // Cleared first, so that an early exit leaves the value with which FechaMensagem
            // merely closes the message.
            cadastro.cadastroComSucesso = AcoesMenu.Nao;
            var usuario = prefs.GetString(ChavesCadastro.nomeCadastro);
            // The form still holds the password when an earlier try has already dropped the stored one.
            var senha = cadastro.Game.Protected.Get(ChavesCadastro.senhaCadastro) is { Length: > 0 } guardada
                ? guardada
                : cadastro.senhaCadastro.Text;

            // Decides where a repeated save resumes. If the avatar name was taken, the id is known
            // and only cadastra_avatar is sent; if only the login failed, the account is known and
            // the login comes next.
            if (_idAlunoCriado.Length == 0)
            {
                cadastro.idAluno = "";
                // The name is compared, not just a flag, so changing the user name after a failed
                // login creates an account for the new name.
                if (_contaCriadaPara != usuario)
                {
                    var cadastra = cadastro.Game.Service.Send("cadastra",
                        ("cpf", prefs.GetString(ChavesCadastro.dataAniCadastro)),
                        ("codigo", prefs.GetString(ChavesCadastro.codigoCadastro)),
                        ("usuario", usuario),
                        ("senha", senha),
                        ("email", prefs.GetString(ChavesCadastro.emailCadastro)),
                        ("compartilhar", prefs.GetString(ChavesCadastro.podeCompartilhar)),
                        ("nivel", prefs.GetString(ChavesCadastro.nivel)),
                        ("sexo", prefs.GetString(ChavesCadastro.generoAvatar)));
                    yield return Wait.For(cadastra);
                    if (cadastra.Failed)
                    {
                        FalhaDaTroca(cadastra);
                        yield break;
                    }
                    var resposta = cadastra.Answer;
                    if (resposta == "0")
                    {
                        MostraMensagem(FalhaNoCadastro, "Seu código já foi utilizado para o cadastro, tente recuperar a senha.");
                        yield break;
                    }
                    // Both "1" and "-1" continue to the login, whose verdict then decides. Any
                    // other text, an empty one included, ends like a lost connection and can be
                    // tried again.
                    if (resposta is not ("1" or "-1"))
                    {
                        cadastro.Log.Info("cadastra: answer without a verdict: " + LogMask.Answer(resposta));
                        SemConexao();
                        yield break;
                    }
                    // Set only after an accepted answer and before the login, so a login that
                    // fails does not send cadastra again with the same code.
                    _contaCriadaPara = usuario;
                }

                var login = cadastro.Game.Service.Send("login", ("usuario", usuario), ("senha", senha));
                yield return Wait.For(login);
                if (login.Failed)
                {
                    FalhaDaTroca(login);
                    yield break;
                }
                var entrada = LoginReply.Of(login);
                if (entrada.Verdict == LoginVerdict.Refused)
                {
                    MostraMensagem(FalhaNoCadastro, "Possivelmente seu código está incorreto, verifique na sua escola.");
                    yield break;
                }
                // An answer that is not a refusal but holds no record gives no id to attach an
                // avatar to, so the save stops here.
                if (entrada.Record is not { } registro)
                {
                    cadastro.Log.Info("login: the new account's answer is not a login record");
                    SemConexao();
                    yield break;
                }
                cadastro.idAluno = _idAlunoCriado = registro.Id;
            }
            else
            {
                cadastro.idAluno = _idAlunoCriado;
            }

            var avatar = cadastro.Game.Service.Send("cadastra_avatar",
                ("id_aluno", cadastro.idAluno),
                ("nome", prefs.GetString(ChavesCadastro.nomeAvatar)),
                ("classe", prefs.GetInt(ChavesCadastro.classeAvatar).ToString(CultureInfo.InvariantCulture)),
                ("evolucao", "0"));
            yield return Wait.For(avatar);
            if (avatar.Failed)
            {
                FalhaDaTroca(avatar);
                yield break;
            }
            // Only the first character counts here, unlike the exact comparison for cadastra. An
            // empty answer fails the test and is reported as a name already in use.
            if (!avatar.Answer.StartsWith('1'))
            {
                cadastro.cadastroComSucesso = AcoesMenu.AvatarJaExiste;
                MostraMensagem(FalhaNoCadastro, "Este nome de avatar já esta sendo usado.");
                yield break;
            }
            MostraMensagem("PARABÉNS!", "Dados gravados com sucesso.");
            cadastro.cadastroComSucesso = AcoesMenu.Sim;
            // With the account complete, the next save must begin with cadastra again.
            EsqueceTentativa();
        }
        finally
        {
            // Runs on success and on every early exit, so the stored password does not outlast one
            // save. That is why a repeated save falls back on the form's field.
            cadastro.Game.Protected.Delete(ChavesCadastro.senhaCadastro);
        }
    }

    /// <summary>A failed exchange of the save: logged as the login logs it, then the no-connection message.</summary>
    private void FalhaDaTroca(ServiceExchange troca)
    {
        cadastro.Log.Info(troca.ErrorForLog);
        cadastro.Log.Info(LoginTexts.ForFailure(troca).Portugues);
        SemConexao();
    }

    /// <summary>
    /// The one failure message that also enables the button at once, so the user can save again
    /// from this step.
    /// </summary>
    private void SemConexao()
    {
        MostraMensagem(FalhaNoCadastro, LoginTexts.NoConnection.Portugues);
        cadastro.btSalvarCadastro.Interactable = true;
    }

    /// <summary>
    /// The message and its two labels are filled only if they exist, so a missing one does not stop
    /// the save.
    /// </summary>
    private void MostraMensagem(string titulo, string texto)
    {
        cadastro.mensagemCadastro?.SetActive(true);
        if (cadastro.tituloMensCadastroTXT != null) cadastro.tituloMensCadastroTXT.Text = titulo;
        if (cadastro.mensagCadastroTXT != null) cadastro.mensagCadastroTXT.Text = texto;
    }

    /// <summary>Closes the result message: a saved account goes back to the login, a taken avatar name back to the avatar.</summary>
    public void FechaMensagem()
    {
        cadastro.mensagemCadastro?.SetActive(false);
        // With any other outcome neither branch runs, so the message closes and the fourth step
        // stays in view.
        if (cadastro.cadastroComSucesso == AcoesMenu.Sim)
        {
            cadastro.animacaoMenu.pnlCriarConta4?.SetActive(false);
            cadastro.Log.Info("Cadastro finalizado. Voltando para o Login");
            cadastro.animacaoMenu.ResetarTelaLogin();
            cadastro.animacaoMenu.TelaLogin();
        }
        else if (cadastro.cadastroComSucesso == AcoesMenu.AvatarJaExiste)
        {
            cadastro.animacaoMenu.pnlCriarConta3?.SetActive(true);
            cadastro.animacaoMenu.pnlCriarConta4?.SetActive(false);
            cadastro.Avatar.Reseta();
            // The avatar check leads straight back to the last panel, whose save must work again.
            cadastro.btSalvarCadastro.Interactable = true;
        }
    }

    /// <summary>A new wizard run starts its save from the first request.</summary>
    public void EsqueceTentativa()
    {
        _contaCriadaPara = "";
        _idAlunoCriado = "";
    }
}
