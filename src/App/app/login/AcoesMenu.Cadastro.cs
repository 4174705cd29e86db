using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using App.Common;
using Engine;
using Engine.Tweening;
using Engine.UI;
using App.Common.TweenHelper;
using App.Main.Login.ParentsGate;
using App.Main.Account;
using App.Main.Service;
using App.Main.Login.Registration;

namespace App.Main.Login;

/// <summary>
/// The registration wizard: the entry panel, the account form, the avatar choice and the last
/// panel with the sharing choice, the level and the save. The save creates the account, logs in
/// with it and creates the avatar; its texts are Portuguese only.
/// </summary>
public sealed partial class AcoesMenu
{
    public const string Sim = "sim";
    public const string Nao = "nao";
    public const string AvatarJaExiste = "avatarJaExiste";
    public const float TempoPainel = 0.2f;
    public const float DuracaoPainel = 0.6f;
    public static readonly Vector3 ForaDireita = new(1500, 0, 0);
    public static readonly Vector3 ForaEsquerda = new(-1500, 0, 0);

    private const string FalhaNoCadastro = "FALHA NO CADASTRO";

    // ---- Verdict indexes of step 2 ----
    public const int VereditoUsuario = 0;
    public const int VereditoData = 1;
    public const int VereditoSenha = 2;
    public const int VereditoEmail = 3;
    public const int VereditoCodigo = 4;

    /// <summary>The parents' gate between the entry panel and the form.</summary>
    public URLCodigo? scriptTelaPais;

    // Result message
    public SceneObject? mensagemCadastro;
    public Label? tituloMensCadastroTXT;
    public Label? mensagCadastroTXT;

    // Step 2
    public InputField codigoCadastro = null!;
    public InputField nomeCadastro = null!;
    public InputField dataNasciCadastro = null!;
    public InputField senhaCadastro = null!;
    public InputField senhaConfirmCadastro = null!;
    public InputField eMailCadastro = null!;
    /// <summary>0 user name, 1 birth date, 2 password, 3 e-mail, 4 registration code.</summary>
    public bool[] cadastrarCamposOK = new bool[5];
    public Label[] alertasCadastro = [];

    public Color corCadastroValido = new(0.84f, 0.96f, 0.82f);
    public Color corCadastroInvalido = new(1f, 0.78f, 0.78f);
    public Color corAvatarDesativado = new(0.52f, 0.53f, 0.58f);

    // Step 3
    /// <summary>Entries 0 to 3: the figures of the avatar classes 1 to 4; 4 to 7: their name plates.</summary>
    public SceneObject[] avataresM = [];
    public SceneObject[] avataresF = [];
    public string generoAvatar = "";
    public int classeAvatarSelecionada;
    public bool avatarValidado;
    public bool nomeAvatarValidado;
    public InputField nomeAvatarCadastro = null!;
    public Label alertaNomeAvatar = null!;
    public Label alertaEscolhaAvatar = null!;
    /// <summary>"S" when the registration code belongs to a teacher.</summary>
    public string guardaSeProf = "";
    /// <summary>The boy's and the girl's buttons, marked like the chosen figure.</summary>
    public Button? btMenino, btMenina;
    /// <summary>The frames of the four figures; the chosen one's stands out.</summary>
    public Image[] vagasAvatar = [];
    public Color corVagaEscolhida = new(0.30f, 0.68f, 0.36f);
    public Color corVaga = new(0.88f, 0.91f, 0.98f);

    // Step 4
    public bool podeCompartilhar = true;
    public SceneObject? btCompartilhar;
    public SceneObject? titulocompartilhar;
    public SceneObject? BtnSimOn;
    public SceneObject? BtnNaoOn;
    public int nivelSelecionado;
    public Button[] botoesNivel = [];
    public Button btSalvarCadastro = null!;

    // Save
    public string cadastroComSucesso = Nao;
    public string idAluno = "";

    // What a save already did, so that trying again repeats only what is missing.
    private string _contaCriadaPara = "";
    private string _idAlunoCriado = "";
    private bool _validandoPasso2, _validandoPasso3, _salvando;

    private IQormTween? Tween => IQormTween is { IsAlive: true } ? IQormTween : Find("controle")?.Get<IQormTween>();

    // ---- Opening and closing ----

    /// <summary>Opens the wizard at its entry panel, or closes it back to the login panel.</summary>
    public void AbrirOuFecharPnlCriarConta(bool abrir) => StartRoutine(abrir ? AbrirPnlCriarConta() : FecharPnlCriarConta());

    private IEnumerator<Wait> AbrirPnlCriarConta()
    {
        podeCompartilhar = true;
        MarcaCompartilhar(true);
        nivelSelecionado = 0;
        PintaNiveis();
        EsqueceTentativa();
        var login = animacaoMenu.PnlLogin;
        var passo1 = animacaoMenu.pnlCriarConta1!;
        login.SetActive(false);
        Tween?.IniciarTweenPosition(login, TempoPainel, 0, ForaEsquerda, Ease.Linear);
        passo1.SetActive(true);
        passo1.LocalScale = Vector3.One;
        passo1.LocalPosition = ForaDireita;
        Tween?.IniciarTweenPosition(passo1, TempoPainel, 0.05f, Vector3.Zero, Ease.Linear);
        yield return Wait.Seconds(DuracaoPainel);
    }

    private IEnumerator<Wait> FecharPnlCriarConta()
    {
        var login = animacaoMenu.PnlLogin;
        var passo1 = animacaoMenu.pnlCriarConta1!;
        login.SetActive(true);
        Tween?.IniciarTweenPosition(passo1, TempoPainel, 0, ForaDireita, Ease.Linear);
        Tween?.IniciarTweenPosition(login, TempoPainel, 0.05f, Vector3.Zero, Ease.Linear);
        yield return Wait.Seconds(DuracaoPainel);
        passo1.SetActive(false);
    }

    /// <summary>Step 1 to the form (through the gate), or back; an open gate is closed and step 1 comes back.</summary>
    public void AbrirOuFecharPnlCriarConta2(bool abrir)
    {
        if (scriptTelaPais is { taAberta: true } portao)
        {
            portao.finaliza();
            portao.podeFechar = true;
            StartRoutine(VoltaAoPasso1());
            return;
        }
        if (abrir)
        {
            MostraFormularioCadastro();
            return;
        }
        animacaoMenu.pnlCriarConta1?.SetActive(true);
        animacaoMenu.pnlCriarConta2?.SetActive(false);
    }

    private IEnumerator<Wait> VoltaAoPasso1()
    {
        yield return Wait.Seconds(URLCodigo.TempoAnimacao);
        animacaoMenu.pnlCriarConta1?.SetActive(true);
        animacaoMenu.pnlCriarConta2?.SetActive(false);
    }

    /// <summary>The account form, emptied, in place of the entry panel; the gate opens it once passed.</summary>
    public void MostraFormularioCadastro()
    {
        animacaoMenu.pnlCriarConta1?.SetActive(false);
        animacaoMenu.pnlCriarConta2?.SetActive(true);
        foreach (var campo in CamposDoFormulario)
        {
            campo.Text = "";
            Pinta(campo, corCadastroValido);
        }
        foreach (var alerta in alertasCadastro) alerta.Text = "";
        nomeAvatarCadastro.Text = "";
        ResetaAvatar();
        btSalvarCadastro.Interactable = true;
        EsqueceTentativa();
    }

    private InputField[] CamposDoFormulario =>
        [codigoCadastro, nomeCadastro, dataNasciCadastro, senhaCadastro, senhaConfirmCadastro, eMailCadastro];

    // ---- Step 2: the account form ----

    /// <summary>Checks the form and goes on to the avatar when the user name, date, password and e-mail hold.</summary>
    public void cadastrar()
    {
        if (_validandoPasso2) return;
        StartRoutine(ValidaPasso2());
    }

    private IEnumerator<Wait> ValidaPasso2()
    {
        _validandoPasso2 = true;
        try
        {
            cadastrarCamposOK = new bool[5];
            var falhou = new StrongBox<bool>();
            ConfereSenha();
            ConfereEmail();
            dataNasciCadastro.Text = RegrasCadastro.DataPadrao;
            Valido(dataNasciCadastro, VereditoData);
            yield return Wait.Run(ConfereNomeDeUsuario(falhou));
            yield return Wait.Run(ConfereCodigo(falhou));

            bool ok = cadastrarCamposOK[VereditoUsuario] && cadastrarCamposOK[VereditoData]
                && cadastrarCamposOK[VereditoSenha] && cadastrarCamposOK[VereditoEmail];
            if (!ok || falhou.Value)
            {
                Log.Info("ALGUNS CAMPOS NÃO ESTÃO CORRETOS");
                yield break;
            }
            var prefs = Game.Prefs;
            prefs.SetString(ChavesCadastro.codigoCadastro, codigoCadastro.Text);
            prefs.SetString(ChavesCadastro.nomeCadastro, nomeCadastro.Text);
            prefs.SetString(ChavesCadastro.dataAniCadastro, dataNasciCadastro.Text);
            Game.Protected.Set(ChavesCadastro.senhaCadastro, senhaCadastro.Text);
            prefs.SetString(ChavesCadastro.emailCadastro, eMailCadastro.Text);
            animacaoMenu.pnlCriarConta2?.SetActive(false);
            animacaoMenu.pnlCriarConta3?.SetActive(true);
        }
        finally
        {
            _validandoPasso2 = false;
        }
    }

    private void ConfereSenha()
    {
        var senha = senhaCadastro.Text;
        var repetida = senhaConfirmCadastro.Text;
        if (senha.Length == 0 && repetida.Length == 0)
        {
            Pinta(senhaCadastro, corCadastroInvalido);
            Pinta(senhaConfirmCadastro, corCadastroInvalido);
            AlertaDoCampo(VereditoSenha, "Preencha os dois campos com sua senha.");
        }
        else if (senha.Length == 0)
        {
            Pinta(senhaCadastro, corCadastroInvalido);
            AlertaDoCampo(VereditoSenha, "Insira uma senha.");
        }
        else if (repetida.Length == 0)
        {
            Pinta(senhaConfirmCadastro, corCadastroInvalido);
            AlertaDoCampo(VereditoSenha, "Reescreva sua senha.");
        }
        else if (senha != repetida)
        {
            cadastrarCamposOK[VereditoSenha] = false;
            Pinta(senhaConfirmCadastro, corCadastroInvalido);
            AlertaDoCampo(VereditoSenha, "O campo Confirmar Senha está diferente do campo Senha");
        }
        else
        {
            cadastrarCamposOK[VereditoSenha] = true;
            AlertaDoCampo(VereditoSenha, "");
            Pinta(senhaCadastro, corCadastroValido);
            Pinta(senhaConfirmCadastro, corCadastroValido);
        }
    }

    private void ConfereEmail()
    {
        var texto = eMailCadastro.Text;
        if (texto.Length == 0)
        {
            Invalido(eMailCadastro, VereditoEmail, "Insira seu E-mail.");
            return;
        }
        if (RegrasCadastro.EmailValido(texto)) Valido(eMailCadastro, VereditoEmail);
        else Invalido(eMailCadastro, VereditoEmail, "Insira um E-mail válido.");
    }

    private IEnumerator<Wait> ConfereNomeDeUsuario(StrongBox<bool> falhou)
    {
        var nome = nomeCadastro.Text;
        if (nome.Length == 0)
        {
            Invalido(nomeCadastro, VereditoUsuario, "Insira um nome de usuário.");
            yield break;
        }
        if (nome.Length < RegrasCadastro.TamanhoMinimo)
        {
            Invalido(nomeCadastro, VereditoUsuario, "Nome muito curto.");
            yield break;
        }
        var existe = Game.Service.Send("existe", ("usuario", nome));
        yield return Wait.For(existe);
        if (existe.Failed)
        {
            Log.Info(existe.ErrorForLog);
            falhou.Value = true;
            yield break;
        }
        if (ServiceReply.StartsWithNo(existe.Answer)) Valido(nomeCadastro, VereditoUsuario);
        else Invalido(nomeCadastro, VereditoUsuario, "Este nome de usuário já existe.");
    }

    /// <summary>The code field lost the focus: the code is checked on its own.</summary>
    public void saiuInpuCodigo() => StartRoutine(ConfereCodigo(new StrongBox<bool>()));

    /// <summary>
    /// A code is taken only from an answer whose field 0 is an address, not "0"; the school's
    /// address goes into the e-mail field. A failed exchange changes nothing.
    /// </summary>
    private IEnumerator<Wait> ConfereCodigo(StrongBox<bool> falhou)
    {
        var codigo = codigoCadastro.Text;
        if (codigo.Length == 0)
        {
            Invalido(codigoCadastro, VereditoCodigo, "Insira o código.");
            yield break;
        }
        var veja = Game.Service.Send("veja_codigo", ("codigo", codigo));
        yield return Wait.For(veja);
        if (veja.Failed)
        {
            Log.Info(veja.ErrorForLog);
            falhou.Value = true;
            yield break;
        }
        var campos = veja.Answer.Split('*');
        if (campos[0].Length > 0 && campos[0] != "0")
        {
            Valido(codigoCadastro, VereditoCodigo);
            eMailCadastro.Text = campos[0];
            guardaSeProf = campos.Length > 1 ? campos[1] : "";
            yield break;
        }
        if (campos[0] == "0" && campos.Length > 1)
        {
            Invalido(codigoCadastro, VereditoCodigo, "Código já usado.");
        }
        else
        {
            cadastrarCamposOK[VereditoCodigo] = false;
            AlertaDoCampo(VereditoCodigo, "Código não encontrado.");
        }
        eMailCadastro.Text = "";
    }

    // ---- Step 3: the avatar ----

    /// <summary>Step 2 to the avatar, or back; the avatar choice starts afresh either way.</summary>
    public void AbrirOuFecharPnlCriarConta3(bool abrir)
    {
        btSalvarCadastro.Interactable = true;
        ResetaAvatar();
        animacaoMenu.pnlCriarConta2?.SetActive(!abrir);
        animacaoMenu.pnlCriarConta3?.SetActive(abrir);
    }

    /// <summary>No avatar chosen: no class, no set, no figure or name plate showing.</summary>
    private void ResetaAvatar()
    {
        classeAvatarSelecionada = 0;
        avatarValidado = false;
        generoAvatar = "";
        foreach (var conjunto in new[] { avataresM, avataresF })
        {
            for (int i = 0; i < conjunto.Length; i++)
            {
                if (conjunto[i] is not { IsAlive: true } o) continue;
                // A stale highlight would show a choice the wizard no longer holds, so the figures go too.
                o.SetActive(false);
                if (i >= 4) Pinta(o, corCadastroValido);
            }
        }
        MarcaGenero("");
        MarcaVaga();
    }

    /// <summary>Chooses the boy's ("1") or the girl's ("2") set; its first figure is taken.</summary>
    public void clickMeninoOuMenina(string genero)
    {
        if (genero is not ("1" or "2"))
        {
            Log.Info($"clickMeninoOuMenina: '{genero}' is neither \"1\" nor \"2\"");
            return;
        }
        generoAvatar = genero;
        var (escolhido, outro) = genero == "1" ? (avataresM, avataresF) : (avataresF, avataresM);
        for (int i = 0; i < escolhido.Length; i++)
        {
            if (escolhido[i] is { IsAlive: true } o)
            {
                o.SetActive(true);
                o.LocalScale = Vector3.One;
                if (i < 4) Pinta(o, i == 0 ? corCadastroValido : corAvatarDesativado);
            }
            if (i < outro.Length && outro[i] is { IsAlive: true } x)
            {
                x.SetActive(false);
                if (i == 0) x.LocalScale = Vector3.Zero;
            }
        }
        classeAvatarSelecionada = 1;
        MarcaGenero(genero);
        MarcaVaga();
    }

    /// <summary>Chooses avatar class 1 to 4 in the chosen set.</summary>
    public void defineAvatar(int classe)
    {
        if (classe is < 1 or > 4)
        {
            Log.Info($"defineAvatar: there is no avatar class {classe}");
            return;
        }
        var conjunto = generoAvatar == "1" ? avataresM : avataresF;
        for (int i = 0; i < Math.Min(4, conjunto.Length); i++) Pinta(conjunto[i], corAvatarDesativado);
        if (classe - 1 < conjunto.Length) Pinta(conjunto[classe - 1], corCadastroValido);
        classeAvatarSelecionada = classe;
        MarcaVaga();
    }

    /// <summary>Checks the avatar's name and choice and goes on to the last panel when both hold.</summary>
    public void cadastrar2()
    {
        if (_validandoPasso3) return;
        StartRoutine(ValidaPasso3());
    }

    private IEnumerator<Wait> ValidaPasso3()
    {
        _validandoPasso3 = true;
        try
        {
            Log.Info("Clicou em Cadastrar 2");
            var falhou = new StrongBox<bool>();
            yield return Wait.Run(ConfereNomeDoAvatar(falhou));
            ConfereAvatar();
            if (avatarValidado && nomeAvatarValidado && !falhou.Value)
            {
                animacaoMenu.pnlCriarConta3?.SetActive(false);
                animacaoMenu.pnlCriarConta4?.SetActive(true);
            }
        }
        finally
        {
            _validandoPasso3 = false;
        }
    }

    private IEnumerator<Wait> ConfereNomeDoAvatar(StrongBox<bool> falhou)
    {
        var nome = nomeAvatarCadastro.Text;
        if (nome.Length < RegrasCadastro.TamanhoMinimo)
        {
            nomeAvatarValidado = false;
            Pinta(nomeAvatarCadastro, corCadastroInvalido);
            alertaNomeAvatar.Text = nome.Length == 0 ? "Insira um nome para o avatar." : "O nome do avatar está muito curto";
            yield break;
        }
        var conta = Game.Service.Send("select",
            ("select", RegrasCadastro.ConsultaNomeAvatar(nome)), ("campo", RegrasCadastro.CampoContagem));
        yield return Wait.For(conta);
        if (conta.Failed)
        {
            Log.Info(conta.ErrorForLog);
            falhou.Value = true;
            yield break;
        }
        if (ServiceReply.StartsWithNo(conta.Answer))
        {
            nomeAvatarValidado = true;
            alertaNomeAvatar.Text = "";
            Pinta(nomeAvatarCadastro, corCadastroValido);
        }
        else
        {
            Pinta(nomeAvatarCadastro, corCadastroInvalido);
            nomeAvatarValidado = false;
            alertaNomeAvatar.Text = "Este nome de avatar já existe.";
        }
    }

    private void ConfereAvatar()
    {
        if (classeAvatarSelecionada > 0 && generoAvatar.Length > 0)
        {
            avatarValidado = true;
            Game.Prefs.SetString(ChavesCadastro.nomeAvatar, nomeAvatarCadastro.Text);
            Game.Prefs.SetInt(ChavesCadastro.classeAvatar, classeAvatarSelecionada);
            Game.Prefs.SetString(ChavesCadastro.generoAvatar, generoAvatar);
            alertaEscolhaAvatar.Text = "";
            bool professor = guardaSeProf == "S";
            if (professor) podeCompartilhar = false;
            btCompartilhar?.SetActive(!professor);
            titulocompartilhar?.SetActive(!professor);
            return;
        }
        avatarValidado = false;
        alertaEscolhaAvatar.Text = "Escolha um avatar.";
    }

    // ---- Step 4: sharing, level and save ----

    /// <summary>Step 3 to the last panel, or back.</summary>
    public void AbrirOuFecharPnlCriarConta4(bool abrir)
    {
        btSalvarCadastro.Interactable = true;
        animacaoMenu.pnlCriarConta3?.SetActive(!abrir);
        animacaoMenu.pnlCriarConta4?.SetActive(abrir);
    }

    public void clickCompartilhar(bool sim)
    {
        MarcaCompartilhar(sim);
        podeCompartilhar = sim;
    }

    /// <summary>Chooses the level 0 to 3.</summary>
    public void clickNivel(int nivel)
    {
        if (nivel < 0 || nivel >= botoesNivel.Length)
        {
            Log.Info($"clickNivel: there is no level {nivel}");
            return;
        }
        nivelSelecionado = nivel;
        PintaNiveis();
    }

    /// <summary>Saves the account: create it, log in with it, create its avatar.</summary>
    public void finalizaCadastro()
    {
        if (_salvando) return;
        StartRoutine(Salva());
    }

    private IEnumerator<Wait> Salva()
    {
        _salvando = true;
        try
        {
            Log.Info("FINALIZANDO CADASTRO");
            btSalvarCadastro.Interactable = false;
            var prefs = Game.Prefs;
            prefs.SetString(ChavesCadastro.podeCompartilhar, podeCompartilhar ? "1" : "2");
            prefs.SetString(ChavesCadastro.nivel, nivelSelecionado.ToString(CultureInfo.InvariantCulture));

            cadastroComSucesso = Nao;
            var usuario = prefs.GetString(ChavesCadastro.nomeCadastro);
            // The form still holds the password when an earlier try has already dropped the stored one.
            var senha = Game.Protected.Get(ChavesCadastro.senhaCadastro) is { Length: > 0 } guardada ? guardada : senhaCadastro.Text;

            if (_idAlunoCriado.Length == 0)
            {
                idAluno = "";
                if (_contaCriadaPara != usuario)
                {
                    var cadastra = Game.Service.Send("cadastra",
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
                    if (resposta is not ("1" or "-1"))
                    {
                        Log.Info("cadastra: answer without a verdict: " + resposta);
                        SemConexao();
                        yield break;
                    }
                    _contaCriadaPara = usuario;
                }

                var login = Game.Service.Send("login", ("usuario", usuario), ("senha", senha));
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
                if (entrada.Record is not { } registro)
                {
                    Log.Info("login: the new account's answer is not a login record");
                    SemConexao();
                    yield break;
                }
                idAluno = _idAlunoCriado = registro.Id;
            }
            else
            {
                idAluno = _idAlunoCriado;
            }

            var avatar = Game.Service.Send("cadastra_avatar",
                ("id_aluno", idAluno),
                ("nome", prefs.GetString(ChavesCadastro.nomeAvatar)),
                ("classe", prefs.GetInt(ChavesCadastro.classeAvatar).ToString(CultureInfo.InvariantCulture)),
                ("evolucao", "0"));
            yield return Wait.For(avatar);
            if (avatar.Failed)
            {
                FalhaDaTroca(avatar);
                yield break;
            }
            if (!avatar.Answer.StartsWith('1'))
            {
                cadastroComSucesso = AvatarJaExiste;
                MostraMensagem(FalhaNoCadastro, "Este nome de avatar já esta sendo usado.");
                yield break;
            }
            MostraMensagem("PARABÉNS!", "Dados gravados com sucesso.");
            cadastroComSucesso = Sim;
            EsqueceTentativa();
        }
        finally
        {
            Game.Protected.Delete(ChavesCadastro.senhaCadastro);
            _salvando = false;
        }
    }

    /// <summary>A failed exchange of the save: logged as the login logs it, then the no-connection message.</summary>
    private void FalhaDaTroca(ServiceExchange troca)
    {
        Log.Info(troca.ErrorForLog);
        Log.Info(LoginTexts.ForFailure(troca).Portugues);
        SemConexao();
    }

    private void SemConexao()
    {
        MostraMensagem(FalhaNoCadastro, LoginTexts.NoConnection.Portugues);
        btSalvarCadastro.Interactable = true;
    }

    private void MostraMensagem(string titulo, string texto)
    {
        mensagemCadastro?.SetActive(true);
        if (tituloMensCadastroTXT != null) tituloMensCadastroTXT.Text = titulo;
        if (mensagCadastroTXT != null) mensagCadastroTXT.Text = texto;
    }

    /// <summary>Closes the result message: a saved account goes back to the login, a taken avatar name back to the avatar.</summary>
    public void fechaMensagemCadastro()
    {
        mensagemCadastro?.SetActive(false);
        if (cadastroComSucesso == Sim)
        {
            animacaoMenu.pnlCriarConta4?.SetActive(false);
            Log.Info("Cadastro finalizado. Voltando para o Login");
            animacaoMenu.ResetarTelaLogin();
            animacaoMenu.TelaLogin();
        }
        else if (cadastroComSucesso == AvatarJaExiste)
        {
            animacaoMenu.pnlCriarConta3?.SetActive(true);
            animacaoMenu.pnlCriarConta4?.SetActive(false);
            ResetaAvatar();
            // The avatar check leads straight back to the last panel, whose save must work again.
            btSalvarCadastro.Interactable = true;
        }
    }

    // ---- Painting ----

    private void EsqueceTentativa()
    {
        _contaCriadaPara = "";
        _idAlunoCriado = "";
    }

    private void Valido(InputField campo, int veredito)
    {
        cadastrarCamposOK[veredito] = true;
        AlertaDoCampo(veredito, "");
        Pinta(campo, corCadastroValido);
    }

    private void Invalido(InputField campo, int veredito, string texto)
    {
        cadastrarCamposOK[veredito] = false;
        AlertaDoCampo(veredito, texto);
        Pinta(campo, corCadastroInvalido);
    }

    private void AlertaDoCampo(int veredito, string texto)
    {
        if (veredito < alertasCadastro.Length && alertasCadastro[veredito] is { IsAlive: true } alerta) alerta.Text = texto;
    }

    private static void Pinta(InputField campo, Color cor)
    {
        if (campo is { IsAlive: true } && campo.TargetGraphic is { } fundo) fundo.Color = cor;
    }

    private static void Pinta(SceneObject? objeto, Color cor)
    {
        if (objeto is { IsAlive: true } && objeto.Get<Image>() is { } imagem) imagem.Color = cor;
    }

    private void PintaNiveis()
    {
        for (int i = 0; i < botoesNivel.Length; i++)
            if (botoesNivel[i] is { IsAlive: true } b) Pinta(b.Owner, i == nivelSelecionado ? corCadastroValido : corAvatarDesativado);
    }

    private void MarcaCompartilhar(bool sim)
    {
        BtnSimOn?.SetActive(sim);
        BtnNaoOn?.SetActive(!sim);
    }

    private void MarcaVaga()
    {
        for (int i = 0; i < vagasAvatar.Length; i++)
            if (vagasAvatar[i] is { IsAlive: true } vaga)
                vaga.Color = generoAvatar.Length > 0 && i == classeAvatarSelecionada - 1 ? corVagaEscolhida : corVaga;
    }

    private void MarcaGenero(string genero)
    {
        if (btMenino is { IsAlive: true }) Pinta(btMenino.Owner, genero == "1" ? corCadastroValido : Color.White);
        if (btMenina is { IsAlive: true }) Pinta(btMenina.Owner, genero == "2" ? corCadastroValido : Color.White);
    }
}
