using App.Common;
using Engine;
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
        MostraAlerta(LoginTexts.Refused.Em(numIdioma));
    }

    /// <summary>The login routine: one exchange with the typed credentials, then the answer's checks.</summary>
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
                MostraAlerta(LoginTexts.ForError(login.Error).Em(numIdioma));
                yield break;
            }

            Log.Info("LOGOU");
            var answer = login.Answer;
            Log.Info(answer);
            Log.Info(ServiceClient.Mask(login.Page));
            numIdioma = Game.Prefs.GetInt(Idiomas.Chave);

            var record = LoginRecord.Parse(answer);
            if (record is null)
            {
                // "0", a short answer or one without the record's fields: nothing is stored.
                MostraAlerta(LoginTexts.Refused.Em(numIdioma));
                yield break;
            }
            Sessao.GravaRegistro(Game, record);

            if (record.Type == "N" && !seLivroCadastrado(answer))
            {
                MostraAlerta(LoginTexts.BookNotRegistered.Em(numIdioma));
                yield break;
            }

            Log.Info("SALVAR LOGIN");
            if (TextoDoAlerta() is { } alerta)
            {
                alerta.CrossFadeAlpha(0, 1);
                alerta.Text = "";
            }
            foreach (var field in new[] { txtLogUser, txtLogPassword })
                field.Owner.GetAllInChildren<Label>(includeInactive: true).Skip(1).FirstOrDefault()?.CrossFadeAlpha(0, 1);
            Sessao.SalvarLogin(Game, record, user, password);
            animacaoMenu.AnimacaoEntrar();
        }
        finally
        {
            if (TelaLoad is { IsAlive: true }) TelaLoad.SetActive(false);
        }
    }

    /// <summary>Writes the book lists of the answer and tells whether a student may enter with them.</summary>
    public bool seLivroCadastrado(string answer) => Sessao.seLivroCadastrado(Game, answer);

    public void SalvarLogin(string answer, string user, string password)
    {
        if (LoginRecord.Parse(answer) is { } record) Sessao.SalvarLogin(Game, record, user, password);
    }

    public bool SeForProfessor() => Sessao.SeForProfessor(Game);

    public void gravaTipoUsuario() => Sessao.gravaTipoUsuario(Game);

    /// <summary>Shows the alert with a message.</summary>
    public void MostraAlerta(string text)
    {
        if (Alerta is not { IsAlive: true }) return;
        Alerta.SetActive(true);
        if (TextoDoAlerta() is { } label)
        {
            label.Text = text;
            label.Alpha = 1;
        }
    }

    private Label? TextoDoAlerta() =>
        Alerta is { IsAlive: true } ? Alerta.Get<Label>() ?? Alerta.GetInChildren<Label>(includeInactive: true) : null;
}
