/*
 * Checks the account form and stores its values for the later save. Confere starts Valida, which
 * clears the verdicts, checks password and e-mail on the device, then asks the service about the
 * user name and the code, one after the other. Each check writes its verdict, alert and colours
 * through AcoesMenu and PinturaCadastro, and a shared box carries a failed exchange back. Only
 * then are the values stored and the avatar panel shown. The code is also checked alone when its
 * field loses the focus.
 */
using System.Runtime.CompilerServices;
using Engine;
using Engine.UI;
using App.Main.Service;

namespace App.Main.Login.Registration;

/// <summary>
/// Step 2, the account form: the password, e-mail and birth-date checks on the device, the user
/// name and the registration code also by the service, and the way on to the avatar once the
/// user name, date, password and e-mail hold.
/// </summary>
internal sealed class FormularioCadastro(AcoesMenu cadastro)
{
    /// <summary>
    /// Holds the running form check, so that Confere can ignore further taps until it ends.
    /// </summary>
    private Routine? _rotina;

    private PinturaCadastro Pintura => cadastro.Pintura;

    /// <summary>
    /// Builds a new array at each read. AberturaCadastro goes through it to empty and repaint the
    /// form, so a field left out here would keep its old text.
    /// </summary>
    public InputField[] Campos =>
    [
        cadastro.codigoCadastro, cadastro.nomeCadastro, cadastro.dataNasciCadastro,
        cadastro.senhaCadastro, cadastro.senhaConfirmCadastro, cadastro.eMailCadastro,
    ];

    /// <summary>Checks the form and goes on to the avatar when the user name, date, password and e-mail hold.</summary>
    public void Confere()
    {
        if (_rotina is { IsFinished: false }) return;
        _rotina = cadastro.StartRoutine(Valida());
    }

    private IEnumerator<Wait> Valida()
    {
        // A fresh array sets each verdict to false. ConfereSenha relies on this, as its branches
        // for empty fields write no verdict.
        cadastro.cadastrarCamposOK = new bool[5];
        var falhou = new StrongBox<bool>();
        ConfereSenha();
        ConfereEmail();
        // The birth date is not examined: whatever the field holds is replaced by DataPadrao and
        // marked valid, so this verdict holds on each run.
        cadastro.dataNasciCadastro.Text = RegrasCadastro.DataPadrao;
        Pintura.Valido(cadastro.dataNasciCadastro, AcoesMenu.VereditoData);
        // Both service checks run even if an earlier one refused its field, so one tap can bring
        // up the alerts of several fields.
        yield return Wait.Run(ConfereNomeDeUsuario(falhou));
        yield return Wait.Run(ConfereCodigo(falhou));

        var ok = cadastro.cadastrarCamposOK;
        // The code's verdict is left out on purpose of the test: with an empty code and the other
        // four verdicts true, the form still goes on. A failed exchange stops it in either service
        // check.
        if (!(ok[AcoesMenu.VereditoUsuario] && ok[AcoesMenu.VereditoData] && ok[AcoesMenu.VereditoSenha] && ok[AcoesMenu.VereditoEmail])
            || falhou.Value)
        {
            cadastro.Log.Info("ALGUNS CAMPOS NÃO ESTÃO CORRETOS");
            yield break;
        }
        var prefs = cadastro.Game.Prefs;
        // The code is stored as typed, whether or not the service accepted it.
        prefs.SetString(ChavesCadastro.codigoCadastro, cadastro.codigoCadastro.Text);
        prefs.SetString(ChavesCadastro.nomeCadastro, cadastro.nomeCadastro.Text);
        prefs.SetString(ChavesCadastro.dataAniCadastro, cadastro.dataNasciCadastro.Text);
        // The password goes to the protected store, unlike the other values, which go to the plain
        // preferences.
        cadastro.Game.Protected.Set(ChavesCadastro.senhaCadastro, cadastro.senhaCadastro.Text);
        prefs.SetString(ChavesCadastro.emailCadastro, cadastro.eMailCadastro.Text);
        cadastro.animacaoMenu.pnlCriarConta2?.SetActive(false);
        cadastro.animacaoMenu.pnlCriarConta3?.SetActive(true);
    }

    private void ConfereSenha()
    {
        var senha = cadastro.senhaCadastro;
        var repetida = cadastro.senhaConfirmCadastro;
        // The order of the branches matters: both empty, then one empty, then different. Tested
        // first, the comparison would report an empty field as a mismatch.
        if (senha.Text.Length == 0 && repetida.Text.Length == 0)
        {
            PinturaCadastro.Pinta(senha, cadastro.corCadastroInvalido);
            PinturaCadastro.Pinta(repetida, cadastro.corCadastroInvalido);
            Pintura.AlertaDoCampo(AcoesMenu.VereditoSenha, "Preencha os dois campos com sua senha.");
        }
        else if (senha.Text.Length == 0)
        {
            // Only the empty field is painted; the other keeps the colour it had.
            PinturaCadastro.Pinta(senha, cadastro.corCadastroInvalido);
            Pintura.AlertaDoCampo(AcoesMenu.VereditoSenha, "Insira uma senha.");
        }
        else if (repetida.Text.Length == 0)
        {
            PinturaCadastro.Pinta(repetida, cadastro.corCadastroInvalido);
            Pintura.AlertaDoCampo(AcoesMenu.VereditoSenha, "Reescreva sua senha.");
        }
        else if (senha.Text != repetida.Text)
        {
            // The comparison is exact, so "abc" and "Abc" end here. The repeated field is the one
            // marked.
            cadastro.cadastrarCamposOK[AcoesMenu.VereditoSenha] = false;
            PinturaCadastro.Pinta(repetida, cadastro.corCadastroInvalido);
            Pintura.AlertaDoCampo(AcoesMenu.VereditoSenha, "O campo Confirmar Senha está diferente do campo Senha");
        }
        else
        {
            // The one branch that lets the password pass; it also clears the alert and colours an
            // earlier run may have left.
            cadastro.cadastrarCamposOK[AcoesMenu.VereditoSenha] = true;
            Pintura.AlertaDoCampo(AcoesMenu.VereditoSenha, "");
            PinturaCadastro.Pinta(senha, cadastro.corCadastroValido);
            PinturaCadastro.Pinta(repetida, cadastro.corCadastroValido);
        }
    }

    private void ConfereEmail()
    {
        var campo = cadastro.eMailCadastro;
        // Emptiness is tested first only to give its own message; EmailValido decides about any
        // other text.
        if (campo.Text.Length == 0)
        {
            Pintura.Invalido(campo, AcoesMenu.VereditoEmail, "Insira seu E-mail.");
            return;
        }
        if (RegrasCadastro.EmailValido(campo.Text)) Pintura.Valido(campo, AcoesMenu.VereditoEmail);
        else Pintura.Invalido(campo, AcoesMenu.VereditoEmail, "Insira um E-mail válido.");
    }

    private IEnumerator<Wait> ConfereNomeDeUsuario(StrongBox<bool> falhou)
    {
        var campo = cadastro.nomeCadastro;
        var nome = campo.Text;
        // Empty and short names are refused here without a request.
        if (nome.Length == 0)
        {
            Pintura.Invalido(campo, AcoesMenu.VereditoUsuario, "Insira um nome de usuário.");
            yield break;
        }
        if (nome.Length < RegrasCadastro.TamanhoMinimo)
        {
            Pintura.Invalido(campo, AcoesMenu.VereditoUsuario, "Nome muito curto.");
            yield break;
        }
        var existe = cadastro.Game.Service.Send("existe", ("usuario", nome));
        yield return Wait.For(existe);
        if (existe.Failed)
        {
            cadastro.Log.Info(existe.ErrorForLog);
            // The verdict stays false from the reset in Valida, and the field keeps its colour and
            // alert, since nothing was learnt about the name.
            falhou.Value = true;
            yield break;
        }
        // The question is whether the user name exists, so a "no" is the good answer and anything
        // else refuses the name.
        if (ServiceReply.StartsWithNo(existe.Answer)) Pintura.Valido(campo, AcoesMenu.VereditoUsuario);
        else Pintura.Invalido(campo, AcoesMenu.VereditoUsuario, "Este nome de usuário já existe.");
    }

    /// <summary>The code field lost the focus: the code is checked on its own.</summary>
    public void CodigoDeixado() => cadastro.StartRoutine(ConfereCodigo(new StrongBox<bool>()));

    /// <summary>
    /// A code is taken only from an answer whose field 0 is an address, not "0"; the school's
    /// address goes into the e-mail field. A failed exchange changes nothing.
    /// </summary>
    private IEnumerator<Wait> ConfereCodigo(StrongBox<bool> falhou)
    {
        var campo = cadastro.codigoCadastro;
        var codigo = campo.Text;
        // An empty code ends here with the e-mail field untouched, unlike a code the service
        // refuses.
        if (codigo.Length == 0)
        {
            Pintura.Invalido(campo, AcoesMenu.VereditoCodigo, "Insira o código.");
            yield break;
        }
        var veja = cadastro.Game.Service.Send("veja_codigo", ("codigo", codigo));
        yield return Wait.For(veja);
        if (veja.Failed)
        {
            cadastro.Log.Info(veja.ErrorForLog);
            // Valida does not look at the code's verdict, so this flag is what stops the form
            // after a failed lookup. CodigoDeixado passes a box that nobody reads.
            falhou.Value = true;
            yield break;
        }
        // Split returns at least one element, even for an empty answer, so field 0 can be read
        // without a length check.
        var campos = veja.Answer.Split('*');
        if (campos[0].Length > 0 && campos[0] != "0")
        {
            Pintura.Valido(campo, AcoesMenu.VereditoCodigo);
            // Replaces whatever was typed as e-mail. An answer of an address, "*" and "S" puts the
            // address here and "S" in guardaSeProf, which AvatarCadastro later reads to switch
            // sharing off.
            cadastro.eMailCadastro.Text = campos[0];
            cadastro.guardaSeProf = campos.Length > 1 ? campos[1] : "";
            yield break;
        }
        // "0" followed by "*" means a used code; "0" alone or an empty answer falls to the other
        // branch, not found.
        if (campos[0] == "0" && campos.Length > 1)
        {
            Pintura.Invalido(campo, AcoesMenu.VereditoCodigo, "Código já usado.");
        }
        else
        {
            // Sets verdict and alert directly, with no call to Pinta here.
            cadastro.cadastrarCamposOK[AcoesMenu.VereditoCodigo] = false;
            Pintura.AlertaDoCampo(AcoesMenu.VereditoCodigo, "Código não encontrado.");
        }
        // Reached by both refusals, so an address filled in by an earlier code does not stay
        // beside a code that was refused.
        cadastro.eMailCadastro.Text = "";
    }
}
