using System.Numerics;
using App.Main.MainMenu;
using App.Tests.Main.MainMenu;
using App.Worlds.Adventure;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Storage;
using StandInService;

namespace App.Tests.Worlds.Adventure;

/// <summary>Ways into the Blue Book's walking world for the flow tests, and what a child does there.</summary>
internal static class MundoAzulJogo
{
    /// <summary>The demo student's prefix of the per-book keys.</summary>
    public const string B = "711001";

    /// <summary>
    /// Logs in, picks the Blue Book, chooses the adventure and waits for the world to stand alone over
    /// the base. The stand-in games are put at every lesson, so the world's rules are played on games
    /// that are won or left with one tap.
    /// </summary>
    public static TestGame NoMundo(Action<IPreferenceStore>? prepara = null, DemoAccount? conta = null,
        IReadOnlyDictionary<string, string?>? settings = null, bool substitutos = true)
    {
        // The walking world's flags outlive a run, as they do in the app; each test starts from a fresh app's values.
        movimentacao.liberaMovimento = true;
        movimentacao.menuAberto = false;
        movimentacao.ParaCaminhada = false;
        ControleMenu.EmDidatico = false;
        EstaticosKV.Tipo = "";
        EstaticosKV.LessonClicada = 0;
        var game = MenuLogadoJogo.EntraComo(conta ?? DemoAccounts.Student, livro: WalkingWorld.Livro,
            prepara: (prefs, _) => prepara?.Invoke(prefs), settings: settings);
        foreach (var tipo in new[] { TipoGame.CHALLENGE, TipoGame.DICTATION })
            for (int n = 1; substitutos && n <= 10; n++) WalkingWorld.RegistraSubstituto(game.Game, tipo, n);
        game.EsperaPainel();
        game.TocaLivro(WalkingWorld.Livro);
        game.WaitUntil(() => game.Game.Scenes.IsLoaded("Modulos"), 6, "the module menu");
        game.Wait(0.1f);
        game.Tap("Escolhe_1");
        game.WaitUntil(() => game.Cenas().SequenceEqual(["menuLogado", AdventureScene.Name]), 8, "the walking world alone over the base");
        game.Wait(1.1f);
        return game;
    }

    public static string[] Cenas(this TestGame game) => game.Game.Scenes.Loaded.Select(s => s.Name).ToArray();

    public static SceneObject Lumi(this TestGame game) => game.Game.Find(AdventureScene.Personagem)!;

    public static Vector2 Onde(this TestGame game, string nome = AdventureScene.Personagem)
    {
        var p = game.Game.FindIncludingInactive(nome)!.Position;
        return new Vector2(p.X, p.Y);
    }

    public static Vector2 Camera(this TestGame game)
    {
        var p = Engine.Camera.Main(game.Game)!.Owner.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Taps the map at a world point, where the camera now shows it.</summary>
    public static void TocaMapa(this TestGame game, float x, float y)
    {
        var tela = Engine.Camera.Main(game.Game)!.WorldToScreen(new Vector2(x, y));
        game.Driver.TapAt(tela.X, tela.Y);
    }

    public static bool Marcada(this TestGame game, Didatico.Tipo tipo, int licao) =>
        game.Game.FindIncludingInactive("Check" + Didatico.NomeDoObjeto(tipo, licao))!.ActiveSelf;

    public static Didatico Estacao(this TestGame game, Didatico.Tipo tipo, int licao) =>
        game.Game.FindIncludingInactive(Didatico.NomeDoObjeto(tipo, licao))!.Get<Didatico>()!;

    public static Controle Controle(this TestGame game) => game.Game.Find(App.Worlds.Adventure.Controle.Objeto)!.Get<Controle>()!;

    public static DetectaColisao Detecta(this TestGame game) => game.Lumi().Get<DetectaColisao>()!;
}
