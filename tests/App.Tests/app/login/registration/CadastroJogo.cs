using App.Main;
using Engine.Storage;
using Engine.UI;
using StandInService;
using App.Main.Login;
using App.Main.Login.ParentsGate;
using App.Main.Service;

namespace App.Tests.Main.Login.Registration;

/// <summary>Ways through the registration wizard for the flow tests, as a child helped by an adult would go.</summary>
internal static class CadastroJogo
{
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>Starts the app and opens the wizard's entry panel from the login panel.</summary>
    public static TestGame AbreCadastro(Action<IPreferenceStore, IProtectedStore>? prepara = null)
    {
        var game = TestGame.Start(prepara);
        game.WaitForLoginPanel();
        game.Tap("BtnCriarConta");
        game.Wait(0.7f);
        return game;
    }

    public static URLCodigo Portao(this TestGame game) => game.Game.FindComponent<URLCodigo>()!;

    public static AcoesMenu Acoes(this TestGame game) => game.Game.FindComponent<AcoesMenu>()!;

    /// <summary>Opens the gate with one of the entry panel's buttons and taps the digits it spells.</summary>
    public static void PassaPortao(this TestGame game, string botao = "abreTelaControlePais")
    {
        game.AbrePortao(botao);
        foreach (var d in game.Portao().numSorteados) game.Tap("clicaNumeros_" + d);
        game.Wait(0.8f);
    }

    public static void AbrePortao(this TestGame game, string botao = "abreTelaControlePais")
    {
        game.Tap(botao);
        game.Wait(0.95f);
    }

    /// <summary>Replaces a field's text by typing, as after selecting what it held.</summary>
    public static void Escreve(this TestGame game, string campo, string texto)
    {
        game.Game.Find(campo)!.Get<InputField>()!.Text = "";
        if (texto.Length > 0) game.Type(campo, texto);
    }

    /// <summary>Fills the account form; the e-mail is left to the code check unless one is given.</summary>
    public static void PreencheFormulario(this TestGame game, string codigo, string usuario, string senha, string? confirma = null,
        string? email = null)
    {
        game.Escreve("codigoCadastro", codigo);
        game.Escreve("nomeCadastro", usuario);
        game.Escreve("senhaCadastro", senha);
        game.Escreve("senhaConfirmCadastro", confirma ?? senha);
        if (email != null) game.Escreve("eMailCadastro", email);
        game.EsperaRede();
    }

    /// <summary>Waits until every exchange sent so far has come back, and a few frames more for its routine.</summary>
    public static void EsperaRede(this TestGame game)
    {
        for (int vez = 0; vez < 20; vez++)
        {
            game.WaitUntil(() => game.Game.Http.Sent.All(x => x.IsDone), 10, "the exchanges to come back");
            int enviados = game.Game.Http.Sent.Count;
            game.Wait(0.1f);
            if (game.Game.Http.Sent.Count == enviados && game.Game.Http.Sent.All(x => x.IsDone)) return;
        }
    }

    /// <summary>Taps a step's button and waits for its checks to end.</summary>
    public static void Confere(this TestGame game, string botao)
    {
        game.Tap(botao);
        game.EsperaRede();
    }

    /// <summary>The gate, the form with a free student code, and the avatar, up to the last panel.</summary>
    public static TestGame AteOPasso4(string usuario = "lucas.silva", string senha = "segredo1", string avatar = "Foguete",
        string codigo = DemoAccounts.FreeStudentCode)
    {
        var game = AbreCadastro();
        game.PassaPortao();
        game.PreencheFormulario(codigo, usuario, senha);
        game.Confere("cadastrar");
        Assert.True(game.IsActive("pnlCriarConta3"), "the avatar panel");
        game.EscolheAvatar(avatar, "1", 3);
        game.Confere("cadastrar2");
        Assert.True(game.IsActive("pnlCriarConta4"), "the last panel");
        return game;
    }

    public static void EscolheAvatar(this TestGame game, string nome, string genero, int classe)
    {
        game.Escreve("nomeAvatarCadastro", nome);
        game.Tap("clickMeninoOuMenina_" + genero);
        game.Tap("defineAvatar_" + classe);
    }

    /// <summary>Taps the save and waits for the result message.</summary>
    public static void Salva(this TestGame game)
    {
        game.Tap("btSalvarCadastro");
        game.WaitUntil(() => game.IsActive("mensagemCadastro"), 10, "the result message");
    }

    public static (string Titulo, string Texto) Mensagem(this TestGame game) =>
        (game.TextOf("tituloMensCadastroTXT"), game.TextOf("mensagCadastroTXT"));

    /// <summary>The requests the app sent for a command, oldest first.</summary>
    public static IReadOnlyList<LoggedRequest> Pedidos(this TestGame game, string comando) =>
        game.Requests.Where(r => r.Command == comando).ToList();

    /// <summary>Sends a command straight to the stand-in, as another device would; returns the answer text.</summary>
    public static string Comando(this TestGame game, string comando, params (string Key, string Value)[] valores)
    {
        var endereco = game.Service.ServiceBase + StandInServer.CommandPath + "?comando=" + Uri.EscapeDataString(comando)
            + string.Concat(valores.Select(v => "&" + v.Key + "=" + Uri.EscapeDataString(v.Value)));
        var pagina = Http.GetStringAsync(endereco).GetAwaiter().GetResult();
        return ServiceReply.ExtractAnswer(pagina) ?? "";
    }

    /// <summary>A sibling registers on another device with the family's second code, taking a user name and an avatar name.</summary>
    public static void IrmaoSeCadastra(this TestGame game, string usuario, string? avatar = null)
    {
        Assert.Equal("1", game.Comando("cadastra", ("cpf", "01/01/2001"), ("codigo", DemoAccounts.FreeStudentCode2),
            ("usuario", usuario), ("senha", "irmao123"), ("email", DemoAccounts.FamilyEmail), ("compartilhar", "1"),
            ("nivel", "0"), ("sexo", "2")));
        if (avatar is null) return;
        var id = game.Service.Data.FindUserId(usuario)!.Value;
        Assert.Equal("1", game.Comando("cadastra_avatar", ("id_aluno", id.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("nome", avatar), ("classe", "1"), ("evolucao", "0")));
    }
}
