/*
 * Runs the wizard's avatar step on state that lives in AcoesMenu: the chosen set, the chosen class
 * and the two verdicts. EscolheConjunto and EscolheClasse change the choice and repaint the
 * figures, while Reseta clears it. Confere starts Valida, which has the service check the name,
 * then checks and stores the choice, and swaps panel 3 for panel 4 only if both hold and the
 * exchange did not fail.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using App.Main.Service;

namespace App.Main.Login.Registration;

/// <summary>
/// Step 3, the avatar: a set (boy or girl), one of its four figures and a name the service does
/// not know yet; the choice starts afresh whenever the step is entered or left.
/// </summary>
internal sealed class AvatarCadastro(AcoesMenu cadastro)
{
    /// <summary>
    /// The last check started; Confere uses it to ignore taps while that check still waits for the
    /// service.
    /// </summary>
    private Routine? _rotina;

    private PinturaCadastro Pintura => cadastro.Pintura;

    /// <summary>Step 2 to the avatar, or back; the avatar choice starts afresh either way.</summary>
    public void AbrirOuFechar(bool abrir)
    {
        cadastro.btSalvarCadastro.Interactable = true;
        Reseta();
        cadastro.animacaoMenu.pnlCriarConta2?.SetActive(!abrir);
        cadastro.animacaoMenu.pnlCriarConta3?.SetActive(abrir);
    }

    /// <summary>No avatar chosen: no class, no set, no figure or name plate showing.</summary>
    public void Reseta()
    {
        // Clears the choice but leaves the name field and its verdict alone. AberturaCadastro also
        // calls this when it empties the form.
        cadastro.classeAvatarSelecionada = 0;
        cadastro.avatarValidado = false;
        cadastro.generoAvatar = "";
        foreach (var conjunto in new[] { cadastro.avataresM, cadastro.avataresF })
        {
            for (int i = 0; i < conjunto.Length; i++)
            {
                // Skips slots that are null or hold a destroyed object.
                if (conjunto[i] is not { IsAlive: true } o) continue;
                // A stale highlight would show a choice the wizard no longer holds, so the figures go too.
                o.SetActive(false);
                // Only entries from index 4 on are repainted here; the four figures get their
                // colours in EscolheConjunto.
                if (i >= 4) PinturaCadastro.Pinta(o, cadastro.corCadastroValido);
            }
        }
        Pintura.MarcaGenero("");
        Pintura.MarcaVaga();
    }

    /// <summary>Chooses the boy's ("1") or the girl's ("2") set; its first figure is taken.</summary>
    public void EscolheConjunto(string genero)
    {
        // A refused value leaves the current set and class as they were.
        if (genero is not ("1" or "2"))
        {
            cadastro.Log.Info($"clickMeninoOuMenina: '{genero}' is neither \"1\" nor \"2\"");
            return;
        }
        cadastro.generoAvatar = genero;
        var (escolhido, outro) = genero == "1" ? (cadastro.avataresM, cadastro.avataresF) : (cadastro.avataresF, cadastro.avataresM);
        for (int i = 0; i < escolhido.Length; i++)
        {
            if (escolhido[i] is { IsAlive: true } o)
            {
                o.SetActive(true);
                // Undoes the zero scale that the first entry gets below when its set is the one
                // hidden; without this it would come back invisible.
                o.LocalScale = Vector3.One;
                // Index 0 gets the chosen colour and 1 to 3 the dimmed one, which matches class 1
                // set after the loop.
                if (i < 4) PinturaCadastro.Pinta(o, i == 0 ? cadastro.corCadastroValido : cadastro.corAvatarDesativado);
            }
            // The loop runs over the chosen set's length, so the other set needs its own bounds
            // check.
            if (i < outro.Length && outro[i] is { IsAlive: true } x)
            {
                x.SetActive(false);
                if (i == 0) x.LocalScale = Vector3.Zero;
            }
        }
        cadastro.classeAvatarSelecionada = 1;
        Pintura.MarcaGenero(genero);
        Pintura.MarcaVaga();
    }

    /// <summary>Chooses avatar class 1 to 4 in the chosen set.</summary>
    public void EscolheClasse(int classe)
    {
        if (classe is < 1 or > 4)
        {
            cadastro.Log.Info($"defineAvatar: there is no avatar class {classe}");
            return;
        }
        var conjunto = cadastro.generoAvatar == "1" ? cadastro.avataresM : cadastro.avataresF;
        // Dims all four before lighting one, so the earlier choice need not be known. Class 3
        // lights index 2. Both lines check the length, as a set may hold fewer than four entries.
        for (int i = 0; i < Math.Min(4, conjunto.Length); i++) PinturaCadastro.Pinta(conjunto[i], cadastro.corAvatarDesativado);
        if (classe - 1 < conjunto.Length) PinturaCadastro.Pinta(conjunto[classe - 1], cadastro.corCadastroValido);
        cadastro.classeAvatarSelecionada = classe;
        Pintura.MarcaVaga();
    }

    /// <summary>Checks the avatar's name and choice and goes on to the last panel when both hold.</summary>
    public void Confere()
    {
        // A second start would send the name query again and could run the panel change twice.
        if (_rotina is { IsFinished: false }) return;
        _rotina = cadastro.StartRoutine(Valida());
    }

    private IEnumerator<Wait> Valida()
    {
        cadastro.Log.Info("Clicou em Cadastrar 2");
        // Iterators cannot have ref or out parameters, so the nested routine reports a failed
        // exchange through this box.
        var falhou = new StrongBox<bool>();
        yield return Wait.Run(ConfereNome(falhou));
        // Runs even when the name was refused, so both alerts can show after one tap.
        ConfereEscolha();
        // The failure flag is needed besides the verdicts: a failed exchange leaves
        // nomeAvatarValidado as an earlier check set it, which may be true.
        if (cadastro.avatarValidado && cadastro.nomeAvatarValidado && !falhou.Value)
        {
            cadastro.animacaoMenu.pnlCriarConta3?.SetActive(false);
            cadastro.animacaoMenu.pnlCriarConta4?.SetActive(true);
        }
    }

    private IEnumerator<Wait> ConfereNome(StrongBox<bool> falhou)
    {
        var campo = cadastro.nomeAvatarCadastro;
        var nome = campo.Text;
        // Empty and too short names are settled on the device, with no request sent.
        if (nome.Length < RegrasCadastro.TamanhoMinimo)
        {
            cadastro.nomeAvatarValidado = false;
            PinturaCadastro.Pinta(campo, cadastro.corCadastroInvalido);
            cadastro.alertaNomeAvatar.Text = nome.Length == 0 ? "Insira um nome para o avatar." : "O nome do avatar está muito curto";
            yield break;
        }
        var conta = cadastro.Game.Service.Send("select",
            ("select", RegrasCadastro.ConsultaNomeAvatar(nome)), ("campo", RegrasCadastro.CampoContagem));
        yield return Wait.For(conta);
        if (conta.Failed)
        {
            cadastro.Log.Info(conta.ErrorForLog);
            falhou.Value = true;
            yield break;
        }
        // An answer that StartsWithNo recognises means the name is free; any other answer counts
        // as taken.
        bool livre = ServiceReply.StartsWithNo(conta.Answer);
        cadastro.nomeAvatarValidado = livre;
        cadastro.alertaNomeAvatar.Text = livre ? "" : "Este nome de avatar já existe.";
        PinturaCadastro.Pinta(campo, livre ? cadastro.corCadastroValido : cadastro.corCadastroInvalido);
    }

    private void ConfereEscolha()
    {
        // Needs both a class and a set; a class picked while generoAvatar is empty does not pass.
        if (cadastro.classeAvatarSelecionada > 0 && cadastro.generoAvatar.Length > 0)
        {
            cadastro.avatarValidado = true;
            var prefs = cadastro.Game.Prefs;
            // Stored before Valida weighs the name's verdict, so these keys alone do not prove
            // that the step was passed; a later check overwrites them.
            prefs.SetString(ChavesCadastro.nomeAvatar, cadastro.nomeAvatarCadastro.Text);
            prefs.SetInt(ChavesCadastro.classeAvatar, cadastro.classeAvatarSelecionada);
            prefs.SetString(ChavesCadastro.generoAvatar, cadastro.generoAvatar);
            cadastro.alertaEscolhaAvatar.Text = "";
            // guardaSeProf comes from the second field of the registration code's answer. With "S"
            // sharing is switched off and its button and title are hidden. Otherwise they are
            // shown, and podeCompartilhar keeps its value.
            bool professor = cadastro.guardaSeProf == "S";
            if (professor) cadastro.podeCompartilhar = false;
            cadastro.btCompartilhar?.SetActive(!professor);
            cadastro.titulocompartilhar?.SetActive(!professor);
            return;
        }
        cadastro.avatarValidado = false;
        cadastro.alertaEscolhaAvatar.Text = "Escolha um avatar.";
    }
}
