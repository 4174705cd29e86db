using System.Numerics;
using App.Common;
using Engine;
using Engine.Tweening;
using Engine.UI;
using App.Common.TweenHelper;
using App.Common.Language;
using App.Main.Account;
using App.Main.Service;

namespace App.Main.Login;

/// <summary>The login panel's actions: the login button and the login exchange (the wizard and the e-mails live beside it).</summary>
public sealed partial class AcoesMenu : Component
{
    public InputField txtLogUser = null!;
    public InputField txtLogPassword = null!;
    /// <summary>The alert box; its text is the label inside it.</summary>
    public SceneObject Alerta = null!;
    public SceneObject TelaLoad = null!;
    /// <summary>The language read when a login starts.</summary>
    public int numIdioma;
    public AnimacaoMenu animacaoMenu = null!;
    public IQormTween? IQormTween;

    // The wizard's and the recovery's panels slide in over the login panel and out again.
    public const float TempoPainel = 0.2f;
    public const float DuracaoPainel = 0.6f;
    public static readonly Vector3 ForaDireita = new(1500, 0, 0);
    public static readonly Vector3 ForaEsquerda = new(-1500, 0, 0);

    // The alert's message and the language it is shown in, so that a flag switch shows it anew.
    private Texto3? _mensagemDoAlerta;
    private int _idiomaDoAlerta;

    /// <summary>The login button.</summary>
    public void clickBotaoEntrar()
    {
        numIdioma = Game.Prefs.GetInt(Idiomas.Chave);
        if (txtLogUser.Text.Length > 0 && txtLogPassword.Text.Length > 0)
        {
            StartRoutine(Logar());
            return;
        }
        Log.Info("PREENCHA TODOS OS CAMPOS");
        MostraAlerta(LoginTexts.Refused, numIdioma);
    }

    /// <summary>The login routine: one exchange with the typed credentials, then the record's checks.</summary>
    public IEnumerator<Wait> Logar()
    {
        var user = txtLogUser.Text;
        var password = txtLogPassword.Text;
        try
        {
            Log.Info("LOGAR");
            TelaLoad.SetActive(true);
            var login = Game.Service.Send("login", ("usuario", user), ("senha", password));
            yield return Wait.For(login);

            if (login.Failed)
            {
                Log.Info(login.ErrorForLog);
            }
            else
            {
                Log.Info("LOGOU");
                Log.Info(LogMask.Answer(login.Answer));
                Log.Info(LogMask.Page(login.Page));
                numIdioma = Game.Prefs.GetInt(Idiomas.Chave);
            }

            var reply = LoginReply.Of(login);
            if (reply.Record is not { } record)
            {
                // A refusal, an answer that is no record or no word from the service: nothing is stored.
                MostraAlerta(reply.Verdict == LoginVerdict.Unreachable ? LoginTexts.NoConnection : LoginTexts.Refused, numIdioma);
                yield break;
            }
            Sessao.GravaRegistro(Game, record);

            if (record.Type == "N" && !seLivroCadastrado(record))
            {
                MostraAlerta(LoginTexts.BookNotRegistered, numIdioma);
                yield break;
            }

            Log.Info("SALVAR LOGIN");
            if (TextoDoAlerta() is { } alerta)
            {
                alerta.CrossFadeAlpha(0, 1);
                alerta.Text = "";
            }
            _mensagemDoAlerta = null;
            foreach (var field in new[] { txtLogUser, txtLogPassword })
                field.Owner.GetAllInChildren<Label>(includeInactive: true).Skip(1).FirstOrDefault()?.CrossFadeAlpha(0, 1);
            SalvarLogin(record, user, password);
            animacaoMenu.AnimacaoEntrar(record.Type);
        }
        finally
        {
            if (TelaLoad is { IsAlive: true }) TelaLoad.SetActive(false);
        }
    }

    /// <summary>Writes the record's book lists and tells whether a student may enter with them.</summary>
    public bool seLivroCadastrado(LoginRecord record) => Sessao.seLivroCadastrado(Game, record);

    public void SalvarLogin(LoginRecord record, string user, string password) => Sessao.SalvarLogin(Game, record, user, password);

    public bool SeForProfessor() => Sessao.SeForProfessor(Game);

    public void gravaTipoUsuario() => Sessao.GravaTipoUsuario(Game, Sessao.TipoGuardado(Game));

    /// <summary>Shows the alert with a message in the stored language.</summary>
    public void MostraAlerta(Texto3 mensagem) => MostraAlerta(mensagem, Game.Prefs.GetInt(Idiomas.Chave));

    /// <summary>Shows the alert with a message in the language <paramref name="idioma"/>; it follows the flags from then on.</summary>
    public void MostraAlerta(Texto3 mensagem, int idioma)
    {
        if (Alerta is not { IsAlive: true }) return;
        Alerta.SetActive(true);
        _mensagemDoAlerta = mensagem;
        _idiomaDoAlerta = idioma;
        if (TextoDoAlerta() is { } label)
        {
            label.Text = mensagem.Em(idioma);
            label.Alpha = 1;
        }
    }

    protected override void OnUpdate()
    {
        // The flags are the only writers of the language; the alert follows what they last chose.
        if (_mensagemDoAlerta is null || Bandeiras is not { } bandeiras || bandeiras.idioma == _idiomaDoAlerta) return;
        _idiomaDoAlerta = bandeiras.idioma;
        if (TextoDoAlerta() is { } label) label.Text = _mensagemDoAlerta.Em(_idiomaDoAlerta);
    }

    private loginMudaIdioma? Bandeiras => _bandeiras ??= Owner.Get<loginMudaIdioma>();
    private loginMudaIdioma? _bandeiras;

    private IQormTween? Tween => IQormTween is { IsAlive: true } ? IQormTween : Find("controle")?.Get<IQormTween>();

    /// <summary>A panel takes the login panel's place: the login slides off to the left, the panel in from the right.</summary>
    internal IEnumerator<Wait> EntraPainel(SceneObject painel)
    {
        var login = animacaoMenu.PnlLogin;
        login.SetActive(false);
        painel.SetActive(true);
        painel.LocalScale = Vector3.One;
        painel.LocalPosition = ForaDireita;
        Tween?.IniciarTweenPosition(login, TempoPainel, 0, ForaEsquerda, Ease.Linear);
        Tween?.IniciarTweenPosition(painel, TempoPainel, 0.05f, Vector3.Zero, Ease.Linear);
        yield return Wait.Seconds(DuracaoPainel);
    }

    /// <summary>The panel slides out to the right and the login panel back in; <paramref name="loginAntes"/> shows it as it starts.</summary>
    internal IEnumerator<Wait> SaiPainel(SceneObject painel, bool loginAntes)
    {
        var login = animacaoMenu.PnlLogin;
        if (loginAntes) login.SetActive(true);
        Tween?.IniciarTweenPosition(painel, TempoPainel, 0, ForaDireita, Ease.Linear);
        Tween?.IniciarTweenPosition(login, TempoPainel, 0.05f, Vector3.Zero, Ease.Linear);
        yield return Wait.Seconds(DuracaoPainel);
        login.SetActive(true);
        painel.SetActive(false);
    }

    private Label? TextoDoAlerta() =>
        Alerta is { IsAlive: true } ? Alerta.Get<Label>() ?? Alerta.GetInChildren<Label>(includeInactive: true) : null;
}
