using System.Numerics;
using App.GreenAdventure.Host;
using App.GreenAdventure.Progress;
using App.GreenAdventure.World;
using App.Main.MainMenu;
using App.Tests.Main.MainMenu;
using Engine;
using Engine.Storage;
using StandInService;

namespace App.Tests.GreenAdventure;

/// <summary>Ways into the Green Book's adventure for the flow tests, and what a child does there.</summary>
internal static class MundoVerdeJogo
{
    public const int Livro = 76;
    public const string Save = "1001_Save";
    public const string Fila = "761001GB_Envios";

    /// <summary>
    /// Logs in as the demo student, picks the Green Book and chooses the adventure; returns once
    /// the menu's module screen has opened the sync. The world's one reload is taken as done unless
    /// <paramref name="recarrega"/>.
    /// </summary>
    public static TestGame AteAAventura(Action<IPreferenceStore>? prepara = null, bool recarrega = false,
        IReadOnlyDictionary<string, string?>? settings = null, DemoAccount? conta = null, Action<TestGame>? antes = null)
    {
        // The world's switches outlive a run, as in the app; each test starts from a fresh app's values.
        GB_ControlePrincipal.LiberarLesson = true;
        GB_ControlePrincipal.BloquearPlayer = false;
        GB_ControlePrincipal.AcaoLiberada = false;
        GB_Infos.VideoFinal = false;
        GB_Infos.StrSave = new GB_Infos.Save();
        GB_Variaveis.Rodada = 0;
        GB_Variaveis.LiberaExercicio = false;
        GB_GameGenius.PodeClicar = false;
        GB_InfosDidaticos.TipoGame = "";
        GB_InfosDidaticos.NumJogo = 0;
        ControleMenu.EmDidatico = false;
        var game = MenuLogadoJogo.EntraComo(conta ?? DemoAccounts.Student, livro: Livro, prepara: (prefs, _) =>
        {
            if (!recarrega) prefs.SetString(GB_Infos.RessetarCena, GB_Infos.Passou);
            prepara?.Invoke(prefs);
        }, antesDoLogin: antes, settings: settings);
        game.EsperaPainel();
        game.TocaLivro(Livro);
        game.WaitUntil(() => game.Game.Scenes.IsLoaded("Modulos"), 6, "the module menu");
        game.Wait(0.1f);
        game.Tap("Escolhe_1");
        return game;
    }

    /// <summary>Into the world, past the opening video and the loading screen, until the world stands alone over the base.</summary>
    public static TestGame NoMundo(Action<IPreferenceStore>? prepara = null, bool recarrega = false,
        IReadOnlyDictionary<string, string?>? settings = null)
    {
        var game = AteAAventura(prepara, recarrega, settings);
        game.WaitUntil(() => game.Cenas().SequenceEqual(["menuLogado", GB_ControlePrincipal.Cena]), 20, "the Green world alone over the base");
        game.Wait(0.5f);
        return game;
    }

    public static string[] Cenas(this TestGame game) => game.Game.Scenes.Loaded.Select(s => s.Name).ToArray();

    public static GB_ControlePrincipal Controle(this TestGame game) => GB_ControlePrincipal.Instancia(game.Game)!;

    public static SceneObject Lumi(this TestGame game) => game.Game.FindIncludingInactive(CenaAdventureGreenBook.Personagem)!;

    public static Vector2 Onde(this TestGame game, string nome = CenaAdventureGreenBook.Personagem)
    {
        var p = game.Game.FindIncludingInactive(nome)!.Position;
        return new Vector2(p.X, p.Y);
    }

    public static Vector2 Camera(this TestGame game)
    {
        var p = game.Game.FindIncludingInactive(CenaAdventureGreenBook.CameraMundo)!.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Taps the map at a world point, where the camera now shows it.</summary>
    public static void TocaMapa(this TestGame game, float x, float y)
    {
        var tela = Engine.Camera.Main(game.Game)!.WorldToScreen(new Vector2(x, y));
        game.Driver.TapAt(tela.X, tela.Y);
    }

    /// <summary>Walks to a world point along the path in force and waits until the walk has ended.</summary>
    public static void AndaAte(this TestGame game, float x, float y, float segundos = 15)
    {
        game.TocaMapa(x, y);
        game.WaitUntil(() => game.Lumi().Get<Engine.Paths.PathFollower>() is not { IsWalking: true }, segundos, $"the walk to {x}");
        game.Wait(0.1f);
    }

    public static bool Marcada(this TestGame game, string tipo, int n) =>
        game.Game.FindIncludingInactive("Check" + tipo + n)!.ActiveSelf;

    public static string Estacao(string tipo, int n) => GB_ChamaAtividade.Nome(tipo, n);

    /// <summary>The flags of a kind as the record holds them.</summary>
    public static string Flags(string tipo) => GB_Infos.StrSave.Flags(tipo);

    /// <summary>A stored record with the given games done (kind and number), with their times.</summary>
    public static string RecordComFeitos(params (string Tipo, int N)[] feitos)
    {
        string Lista(string tipo) => string.Join(",", Enumerable.Range(1, 10).Select(n => feitos.Contains((tipo, n))
            ? "{\"StrCompletou\":\"S\",\"HoraInicial\":\"10:00:0" + (n % 10) + "\",\"HoraFinal\":\"10:05:00\"}"
            : "{\"StrCompletou\":\"N\",\"HoraInicial\":\"\",\"HoraFinal\":\"\"}"));
        return "{\"Usuario\":\"1001\",\"IDLivro\":\"76\",\"NomeLivro\":\"Lumivale%20Green%20Book\",\"ListaChallenge\":[" + Lista("Challenge")
            + "],\"ListaDictation\":[" + Lista("Dictation") + "]}";
    }

    /// <summary>Every game done except the ones named.</summary>
    public static string RecordTodosMenos(params (string Tipo, int N)[] faltam) =>
        RecordComFeitos(new[] { "Challenge", "Dictation" }.SelectMany(t => Enumerable.Range(1, 10).Select(n => (t, n))).Where(g => !faltam.Contains(g)).ToArray());

    /// <summary>The requests of one command the stand-in received, in order.</summary>
    public static LoggedRequest[] Pedidos(this TestGame game, string comando) => game.Requests.Where(r => r.Command == comando).ToArray();

    /// <summary>
    /// Opens a mini-game by its station's own tap, wherever the station stands (the walk there is
    /// the world's business, shown by the world's tests), and waits for the host scene.
    /// </summary>
    public static void AbreJogo(this TestGame game, string tipo, int n)
    {
        game.Game.FindIncludingInactive(Estacao(tipo, n))!.Get<GB_ChamaAtividade>()!.Toca();
        game.WaitUntil(() => game.Game.Scenes.IsLoaded(GB_InfosDidaticos.Cena), 3, "the game host");
    }

    /// <summary>The game takes an answer: its gate is open and the scene's input is on.</summary>
    public static bool Aberto(this TestGame game) => GB_Variaveis.LiberaExercicio && game.IsActive("EventSystem");

    /// <summary>How often the wrong-answer clip has sounded.</summary>
    public static int Erros(this TestGame game) => game.Game.Audio.PlayLog.Count(p => p.Clip == "SomErro");

    /// <summary>
    /// What every won game shows after its last round: the end screen, the station's mark and flag,
    /// the queued uploads sent once, and the finish control back to the world.
    /// </summary>
    public static void VenceuEVolta(this TestGame game, string tipo, int n, int rodadas)
    {
        game.WaitUntil(() => game.IsActive(CenaDidaticos.FimJogo), 8, "the end screen");
        Xunit.Assert.Equal(rodadas, GB_Variaveis.Rodada);
        Xunit.Assert.True(game.Marcada(tipo, n));
        Xunit.Assert.Equal(string.Join("|", Enumerable.Range(1, 10).Select(i => i == n ? "S" : "N")), Flags(tipo));
        game.WaitUntil(() => game.IsActive(CenaDidaticos.BotaoFinal), 5, "the finish control");
        game.WaitUntil(() => game.Prefs.GetString(Fila).Length == 0 && game.Pedidos("grava_atividades").Length == 2, 5, "the uploads");
        Xunit.Assert.Equal("Lesson " + n, Xunit.Assert.Single(game.Pedidos("trabalho_aluno")).Value("nivel"));
        game.Tap(CenaDidaticos.BotaoFinal);
        Xunit.Assert.Equal(["menuLogado", GB_ControlePrincipal.Cena], game.Cenas());
        game.Wait(2);
        Xunit.Assert.Single(game.Pedidos("trabalho_aluno"));
    }
}
