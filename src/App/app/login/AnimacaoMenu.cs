using System.Numerics;
using App.Common;
using Engine;
using Engine.Tweening;
using Engine.UI;
using App.Common.TweenHelper;
using App.Main.Account;
using App.Main.MainMenu;
using App.Main.Service;
using App.Main.Startup;

namespace App.Main.Login;

/// <summary>
/// The login scene's flow: the 5 s intro, the background animation, the choice between the saved
/// login and the login panel, the silent re-login, the enter transition and the logout.
/// </summary>
public sealed class AnimacaoMenu : Component
{
    public const float DuracaoAbertura = 5f;

    // Panels
    public SceneObject PnlAbertura = null!;
    public SceneObject PnlLogin = null!;
    public SceneObject? PnlRecuperarSenha;
    public SceneObject? PnlAviso;
    public SceneObject? pnlAvisoFundo;
    public SceneObject? pnlCriarConta1, pnlCriarConta2, pnlCriarConta3, pnlCriarConta4;
    public SceneObject mensagemLivroNaoCadastrado = null!;
    public SceneObject TelaLoad = null!;

    // Login elements
    public InputField TxtEmail = null!;
    public InputField TxtSenha = null!;
    public Button BtnEsqueceuSenha = null!;
    public Button BtnEntrar = null!;
    public Button BtnCriarConta = null!;
    public SceneObject txtTituloLogin = null!;

    // Intro
    public SceneObject? fundoNuvem;
    public SceneObject? PnlBalao, PnlBalao2, PnlBalao3, PnlBalaoPrincipal;
    public SceneObject? TxtZorlan, TxtKids;
    public SceneObject? LoadBorda, LoadBarra;
    public List<SceneObject> NuvensDireita = new();
    public List<SceneObject> NuvensEsquerda = new();
    public List<SceneObject> NuvensAnimadas = new();

    // Background
    public SceneObject? chao1, chao2;
    public bool IniciarAnimacao;
    public bool podeAnimarChao = true;

    public IQormTween? IQormTween;
    public AcoesMenu scriptAcoesMenu = null!;

    private static Game? _telaCheiaAplicada;
    private bool _entrando;

    protected override void OnCreate()
    {
        // Full screen follows the settings once per run, so a later logout keeps the user's own choice.
        if (_telaCheiaAplicada != Game)
        {
            _telaCheiaAplicada = Game;
            Game.Device.FullScreen = AppModule.Settings?.FullScreen ?? false;
        }
        NuvensAnimadas = Game.FindByNamePart("nuvem").ToList();
        IQormTween = Find("controle")?.Get<IQormTween>() ?? IQormTween;
        StartRoutine(Abertura());
        if (!Game.Device.NetworkReachable) Log.Info("INTERNET");
    }

    // ---- Intro ----

    private IEnumerator<Wait> Abertura()
    {
        var t = IQormTween;
        if (t != null)
        {
            t.IniciarTweenPosition(fundoNuvem, 2.1f, 0, new Vector3(-0.25f, -250, 1), Ease.Linear);
            foreach (var n in NuvensDireita)
                t.IniciarTweenPosition(n, 2, 0, new Vector3(0.5f * n.LocalPosition.X, 1.2f * n.LocalPosition.Y, 1), Ease.Linear);
            foreach (var n in NuvensEsquerda)
                t.IniciarTweenPosition(n, 2, 0, new Vector3(-0.08f * n.LocalPosition.X, 1.2f * n.LocalPosition.Y, 1), Ease.Linear);
            t.IniciarTweenEscala(PnlBalao, 0.7f, 0.2f, Vector3.One, Ease.Linear);
            t.IniciarTweenEscala(PnlBalao2, 0.2f, 0.7f, Vector3.One, Ease.BackIn);
            t.IniciarTweenEscala(PnlBalao3, 0.2f, 0.85f, Vector3.One, Ease.BackIn);
            t.IniciarTweenAlpha(TxtZorlan, 0.2f, 1, 1, doEstadoAtual: false, valorInicio: 0, ocultarObj: false, ehRawImage: false);
            t.IniciarTweenEscala(TxtKids, 2, 1, Vector3.One, Ease.ElasticOut);
            t.IniciarTweenEscala(PnlBalaoPrincipal, 0.5f, 1.5f, Vector3.One, Ease.Linear);
            t.IniciarTweenPosition(PnlBalaoPrincipal, 0.5f, 1.5f, Vector3.Zero, Ease.Linear);
            t.IniciarTweenAlpha(LoadBorda, 0.15f, 2.1f, 1, doEstadoAtual: false, valorInicio: 0, ocultarObj: false, ehRawImage: false);
            t.IniciarTweenEscala(LoadBarra, 2, 2.1f, Vector3.One, Ease.Linear);
            t.IniciarTweenAlpha(LoadBorda, 0.2f, 4.1f, 0, doEstadoAtual: true, valorInicio: 0, ocultarObj: true, ehRawImage: false);
            t.IniciarTweenPosition(fundoNuvem, 0.5f, 4.1f, new Vector3(-0.25f, 580, 1), Ease.Linear);
            foreach (var n in NuvensDireita.Concat(NuvensEsquerda))
                t.IniciarTweenPosition(n, 0.2f, 4.1f, new Vector3(100 * n.LocalPosition.X, 100 * n.LocalPosition.Y, 1), Ease.Linear);
            t.IniciarTweenEscala(PnlBalaoPrincipal, 0.5f, 4.3f, Vector3.Zero, Ease.BackInOut);
        }
        yield return Wait.Seconds(DuracaoAbertura);
        IniciarAnimacao = true;
        PnlAbertura.SetActive(false);
        TelaLogin();
    }

    // ---- Background, at the fixed step so the drift is the same at any frame rate ----

    protected override void OnFixedUpdate()
    {
        if (!IniciarAnimacao) return;
        MoveNuvens(NuvensAnimadas);
        if (podeAnimarChao) StartRoutine(CicloChao());
    }

    /// <summary>Clouds drift 2 units left a step; one past -900 comes back in at 1000.</summary>
    public static void MoveNuvens(IEnumerable<SceneObject> nuvens)
    {
        foreach (var n in nuvens)
        {
            if (!n.IsAlive) continue;
            var p = n.LocalPosition;
            if (p.X < -900) p = p with { X = 1000 };
            n.LocalPosition = p with { X = p.X - 2 };
        }
    }

    private IEnumerator<Wait> CicloChao()
    {
        podeAnimarChao = false;
        IQormTween?.IniciarTweenPosition(chao2, 1, 0, new Vector3(-0.25f, -951.5f, 0), Ease.Linear);
        IQormTween?.IniciarTweenPosition(chao1, 1, 0, new Vector3(-0.25f, -940.5f, 0), Ease.Linear);
        yield return Wait.Seconds(1);
        IQormTween?.IniciarTweenPosition(chao2, 1, 0, new Vector3(-0.25f, -891.5f, 0), Ease.Linear);
        IQormTween?.IniciarTweenPosition(chao1, 1, 0, new Vector3(-0.25f, -956f, 0), Ease.Linear);
        yield return Wait.Seconds(1);
        podeAnimarChao = true;
    }

    // ---- Login decision ----

    /// <summary>Restores a saved login (staff directly, students through the service) or shows the login panel.</summary>
    public void TelaLogin()
    {
        if (Sessao.TemLoginSalvo(Game))
        {
            var tipo = Sessao.TipoGuardado(Game);
            if (LoginRecord.IsStaffType(tipo))
            {
                Log.Info("PROFESSOR");
                AnimacaoEntrar(tipo);
            }
            else
            {
                Log.Info("ALUNO");
                StartRoutine(Logar(tipo));
            }
            return;
        }
        MostraPainelLogin();
    }

    private void MostraPainelLogin()
    {
        PnlLogin.SetActive(true);
        var t = IQormTween;
        if (t is null) return;
        t.IniciarTweenEscala(TxtEmail.Owner, 0.3f, 0, Vector3.One, Ease.BackInOut);
        t.IniciarTweenEscala(TxtSenha.Owner, 0.3f, 0.2f, Vector3.One, Ease.BackInOut);
        t.IniciarTweenEscala(BtnEsqueceuSenha.Owner, 0.3f, 0.3f, Vector3.One, Ease.BackInOut);
        t.IniciarTweenEscala(BtnEntrar.Owner, 0.3f, 0.4f, Vector3.One, Ease.BackInOut);
        t.IniciarTweenEscala(BtnCriarConta.Owner, 0.3f, 0.5f, Vector3.One, Ease.BackInOut);
    }

    /// <summary>
    /// Shrinks the login elements so that <see cref="TelaLogin"/> can grow them again. The panel
    /// itself comes back to the middle: the wizard and the recovery panel slid it off the screen.
    /// </summary>
    public void ResetarTelaLogin()
    {
        PnlLogin.LocalPosition = Vector3.Zero;
        foreach (var o in new[] { TxtEmail.Owner, TxtSenha.Owner, BtnEsqueceuSenha.Owner, BtnEntrar.Owner, BtnCriarConta.Owner })
            o.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// The silent re-login of a saved student login, who enters as <paramref name="tipo"/> of the
    /// stored record. Without a word from the service the app enters with the record stored at the
    /// last login; a refusal brings the login panel back.
    /// </summary>
    public IEnumerator<Wait> Logar(string tipo)
    {
        try
        {
            TelaLoad.SetActive(true);
            Log.Info("LOGAR");
            var login = Game.Service.Send("login", ("usuario", Sessao.UsuarioSalvo(Game)), ("senha", Sessao.SenhaSalva(Game)));
            yield return Wait.For(login);
            if (login.Failed) Log.Info(login.ErrorForLog);

            var reply = LoginReply.Of(login);
            switch (reply.Verdict)
            {
                case LoginVerdict.Refused:
                    Recusado();
                    break;
                case LoginVerdict.Accepted when !Sessao.GravaListasDeLivros(Game, reply.Record!):
                    mensagemLivroNaoCadastrado.SetActive(true);
                    break;
                default:
                    // An accepted record rewrites only the book lists; an answer that is no record
                    // counts as no word from the service.
                    AnimacaoEntrar(tipo);
                    break;
            }
        }
        finally
        {
            if (TelaLoad is { IsAlive: true }) TelaLoad.SetActive(false);
        }
    }

    private void Recusado()
    {
        Sessao.EsqueceLogin(Game);
        TelaLoad.SetActive(false);
        MostraPainelLogin();
        scriptAcoesMenu.MostraAlerta(LoginTexts.Refused);
    }

    // ---- Enter and leave ----

    /// <summary>The enter transition with the stored record's user type.</summary>
    public void AnimacaoEntrar() => AnimacaoEntrar(Sessao.TipoGuardado(Game));

    /// <summary>
    /// The enter transition: the login fades out and "menuLogado" follows 1 s later. Whoever
    /// enters has a saved login already: the login saved it, or a restore started from it.
    /// </summary>
    public void AnimacaoEntrar(string tipoUsuario)
    {
        if (_entrando) return;
        _entrando = true;
        StartRoutine(Entrar(tipoUsuario));
    }

    private IEnumerator<Wait> Entrar(string tipoUsuario)
    {
        TelaLoad.SetActive(false);
        foreach (Selectable s in new Selectable[] { BtnEntrar, BtnCriarConta, BtnEsqueceuSenha, TxtEmail, TxtSenha })
            s.Interactable = false;
        foreach (var o in new[] { TxtEmail.Owner, TxtSenha.Owner, BtnCriarConta.Owner, txtTituloLogin, BtnEsqueceuSenha.Owner, BtnEntrar.Owner })
            o.Get<Image>()?.CrossFadeAlpha(0, 1);
        Sessao.GravaTipoUsuario(Game, tipoUsuario);
        yield return Wait.Seconds(1);
        Game.Scenes.Load(CenaMenuLogado.Name);
    }

    /// <summary>Logs out and shows the login scene again (the button of the no-book notice).</summary>
    public void voltarMenu()
    {
        Sessao.Logout(Game);
        Game.Scenes.Load(MenuScene.Name);
    }
}
