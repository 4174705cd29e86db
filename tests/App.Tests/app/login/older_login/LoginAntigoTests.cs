using App.Main;
using Engine.Hosting;
using Engine.Storage;
using StandInService;
using App.Main.Service;
using App.Main.Login.OlderLogin;
using App.Tests.Main.Service;
using App.Tests.Main.Login.Registration;

namespace App.Tests.Main.Login.OlderLogin;

public sealed class LoginAntigoTests
{
    /// <summary>
    /// The game starts on its usual first scene, so the older screen has to be loaded by name
    /// afterwards. prepara runs as part of the start, which means stored values are there before
    /// CenaLogin is built and can act on them.
    /// </summary>
    private static TestGame NaTelaAntiga(Action<IPreferenceStore, IProtectedStore>? prepara = null)
    {
        var game = TestGame.Start(prepara);
        game.Wait(0.1f);
        game.Game.Scenes.Load(CenaLogin.Name);
        game.Wait(0.1f);
        return game;
    }

    private static void Entra(TestGame game, string usuario, string senha)
    {
        game.Type("txtLogUser", usuario);
        game.Type("txtLogPassword", senha);
        game.Tap("btLogin");
        game.EsperaRede();
    }

    [Fact]
    public void A_login_saves_the_saved_login_keys_but_no_record_and_loads_principal()
    {
        var aluno = DemoAccounts.Student;
        using var game = NaTelaAntiga();
        Entra(game, aluno.UserName, aluno.Password);

        Assert.True(game.IsOnlyScene(CenaPrincipal.Name));
        Assert.Equal(aluno.UserName, game.Prefs.GetString("usuarioKids"));
        Assert.Equal(aluno.Password, game.Protected.Get("senhaKids"));
        Assert.Equal("sim", game.Prefs.GetString("loginSalvo"));
        Assert.Equal(aluno.Id, game.Prefs.GetInt("Cod_Nuvex"));
        Assert.Equal((aluno.DisplayName, aluno.Sex, aluno.Email), (game.Prefs.GetString("Nome"), game.Prefs.GetString("sexo"), game.Prefs.GetString("email")));
        Assert.Equal(1, game.Prefs.GetInt("logado"));
        // This login leaves AlunoLogado and IdLivrosCadastrados unset; only the separate keys
        // checked above are written.
        Assert.False(game.Prefs.HasKey("AlunoLogado"));
        Assert.False(game.Prefs.HasKey("IdLivrosCadastrados"));
        Assert.Equal(aluno.DisplayName, game.TextOf("TxtNome"));
        Assert.DoesNotContain(aluno.Password, game.AllLogText);
    }

    /// <summary>
    /// Each row ends with whether the alert object must be visible. For the account answered "0"
    /// the text is set but the alert stays inactive, so that row expects the same words as a wrong
    /// password with false at the end.
    /// </summary>
    public static TheoryData<string, Action<TestGame>, string, string, bool> Recusas => new()
    {
        { "wrong password, refused with 400", _ => { }, DemoAccounts.Student.UserName, "Senha ou usuário incorreto", true },
        { "dropped connection", g => g.Service.Faults.Set("login", Fault.Drop()), DemoAccounts.Student.UserName, "Sem conexão com a internet", true },
        { "account answered 0", _ => { }, ContaEncerrada, "Senha ou usuário incorreto", false },
    };

    /// <summary>An account the school closed: the service answers its login with "0".</summary>
    private const string ContaEncerrada = "aluno.encerrado";

    [Theory]
    [MemberData(nameof(Recusas))]
    public void A_refused_login_shows_its_text_and_stores_nothing(string caso, Action<TestGame> prepara, string usuario, string texto,
        bool alertaAparece)
    {
        using var game = NaTelaAntiga();
        // The preparation runs once the old screen is up and before the login is sent, so a login
        // fault hits the request that Entra makes.
        prepara(game);
        Entra(game, usuario, "senha-errada");

        Assert.True(game.IsOnlyScene(CenaLogin.Name), caso);
        Assert.Equal(alertaAparece, game.IsActive("Alerta"));
        // The alert may be inactive in the "0" case, so both the object and its label are looked
        // up with inactive ones included; a plain search is not enough there.
        Assert.Equal(texto, game.Game.FindIncludingInactive("Alerta")!.GetInChildren<Engine.UI.Label>(includeInactive: true)!.Text);
        Assert.False(game.Prefs.HasKey("loginSalvo"));
        Assert.False(game.Protected.Has("senhaKids"));
    }

    /// <summary>
    /// Only the flag is stored, with neither user name nor password, and principal still opens. The
    /// flag alone decides, and the zero login requests show that the service is not asked.
    /// </summary>
    [Fact]
    public void A_saved_login_goes_to_principal_at_once_without_a_request()
    {
        using var game = NaTelaAntiga((prefs, _) => prefs.SetString("loginSalvo", "sim"));

        Assert.True(game.IsOnlyScene(CenaPrincipal.Name));
        Assert.Equal(0, game.LoginRequests);
    }

    /// <summary>
    /// The two answers fail in different ways. The first starts with a number but has only three
    /// fields between the asterisks; the second has eleven fields but starts with "abcd" where a
    /// number is needed.
    /// </summary>
    [Theory]
    [InlineData("1234*N*Ana")]
    [InlineData("abcd*N*Ana*10*x*1*01/01/2015*2*x*x*ana@x.test")]
    public void An_answer_that_is_not_a_whole_login_record_saves_nothing(string resposta)
    {
        var http = new RespostaFixa($"<html><span id=\"Label1\">{resposta}</span></html>");
        // The host is put together by hand so that the fixed reply takes the place of the network.
        // ServiceClient must be set and both scenes registered before CenaLogin is loaded.
        var host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false }, Http = http });
        var game = host.Game;
        game.Services.Set(new ServiceClient(game, "http://127.0.0.1:9", ""));
        game.Scenes.Register(CenaLogin.Name, CenaLogin.Build);
        game.Scenes.Register(CenaPrincipal.Name, CenaPrincipal.Build);
        game.Scenes.Load(CenaLogin.Name);
        var driver = new GameDriver(host);
        driver.Type("txtLogUser", "ana");
        driver.Type("txtLogPassword", "x");
        driver.Tap("btLogin");
        driver.Wait(0.2f);

        // One request proves that the login was really sent and answered, so the empty stores
        // below come from the rejected answer and not from a tap that missed.
        Assert.Single(http.Enderecos);
        Assert.True(driver.IsOnlyScene(CenaLogin.Name));
        Assert.Equal("Senha ou usuário incorreto", game.FindIncludingInactive("Alerta")!.GetInChildren<Engine.UI.Label>(includeInactive: true)!.Text);
        Assert.Empty(game.Prefs.Keys);
        Assert.False(game.Protected.Has("senhaKids"));
    }

    [Fact]
    public void Leaving_principal_forgets_the_saved_login_and_shows_the_older_screen_again()
    {
        using var game = NaTelaAntiga();
        Entra(game, DemoAccounts.Student.UserName, DemoAccounts.Student.Password);
        game.Tap(nameof(PrincipalProvisorio.Sair));
        game.Wait(0.1f);

        Assert.True(game.IsOnlyScene(CenaLogin.Name));
        // The flag is overwritten with "nao" and not removed, while the password is deleted from
        // the protected store.
        Assert.Equal("nao", game.Prefs.GetString("loginSalvo"));
        Assert.False(game.Protected.Has("senhaKids"));
    }
}
