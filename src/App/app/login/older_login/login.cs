using Engine;
using Engine.UI;
using App.Main.Account;
using App.Main.Service;

namespace App.Main.Login.OlderLogin;

#pragma warning disable CS8981 // the screen's component keeps its established lower-case name
/// <summary>
/// The older, simpler login screen: the same login command and saved login, then the scene
/// "principal". It stores no login record, checks no books and shows Portuguese texts only.
/// </summary>
public sealed class login : Component
#pragma warning restore CS8981
{
    public const string Recusado = "Senha ou usuário incorreto";
    public const string SemConexao = "Sem conexão com a internet";

    public InputField txtLogUser = null!;
    public InputField txtLogPassword = null!;
    /// <summary>The login button; the scene binds it to <see cref="Login"/>.</summary>
    public Button btLogin = null!;
    /// <summary>The alert box; its text is the label inside it.</summary>
    public SceneObject Alerta = null!;
    /// <summary>Kept for the scenes; not used.</summary>
    public AcoesMenu? scriptAcoesMenu;

    private bool _entrando;

    protected override void OnCreate()
    {
        if (Sessao.TemLoginSalvo(Game)) Game.Scenes.Load(CenaPrincipal.Name);
    }

    public void entrar() => Login();

    public void Login()
    {
        if (_entrando) return;
        StartRoutine(Entra());
    }

    private IEnumerator<Wait> Entra()
    {
        _entrando = true;
        try
        {
            var usuario = txtLogUser.Text;
            var senha = txtLogPassword.Text;
            var troca = Game.Service.Send("login", ("usuario", usuario), ("senha", senha));
            yield return Wait.For(troca);
            if (troca.Failed) Log.Info(troca.ErrorForLog);
            var resposta = LoginReply.Of(troca);
            if (resposta.Record is { } registro)
            {
                Sessao.SalvarLogin(Game, registro, usuario, senha);
                Game.Scenes.Load(CenaPrincipal.Name);
                yield break;
            }
            // Nothing is saved from a refusal or an answer that is not a whole login record; the
            // alert comes up when the exchange failed, an answer only changes its text.
            MostraAlerta(resposta.Verdict == LoginVerdict.Unreachable ? SemConexao : Recusado, mostra: troca.Failed);
        }
        finally
        {
            _entrando = false;
        }
    }

    private void MostraAlerta(string texto, bool mostra)
    {
        if (Alerta is not { IsAlive: true }) return;
        if (mostra) Alerta.SetActive(true);
        var label = Alerta.Get<Label>() ?? Alerta.GetInChildren<Label>(includeInactive: true);
        if (label != null) label.Text = texto;
    }
}
