using System.Numerics;
using App.Tests.Main.MainMenu;
using App.Worlds.Yellow;
using Engine;
using Engine.Storage;
using StandInService;

namespace App.Tests.Worlds.Yellow;

/// <summary>Ways into the Yellow sea world for the flow tests, and what a child does there.</summary>
internal static class MundoAmareloJogo
{
    /// <summary>The demo student's player suffix for the Yellow Book.</summary>
    public const string L = "aluno.demo69";

    /// <summary>Logs in, picks the Yellow Book, chooses the adventure and waits for the world to stand alone over the base.</summary>
    /// <paramref name="substitutos"/> puts the stand-in games at the stations, won or left with one tap.
    public static TestGame NoMundo(Action<IPreferenceStore>? prepara = null, IReadOnlyDictionary<string, string?>? settings = null, bool substitutos = true)
    {
        var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student, livro: 69, prepara: (prefs, _) => prepara?.Invoke(prefs), settings: settings);
        // The world's own rules are played on stand-in games that are won or left with one tap.
        for (int n = 1; substitutos && n <= 20; n++)
        {
            int estacao = n;
            game.Game.Scenes.Register(cliqueAtv.CenaDoJogo(n, YellowWorld.Livro), s => CenaJogoSubstituto.Build(s, estacao));
        }
        game.EsperaPainel();
        game.TocaLivro(69);
        game.WaitUntil(() => game.Game.Scenes.IsLoaded("Modulos"), 6, "the module menu");
        game.Wait(0.1f);
        game.Tap("Escolhe_1");
        game.WaitUntil(() => game.Game.Scenes.Loaded.Select(s => s.Name).SequenceEqual(["menuLogado", YellowWorldScene.Name]), 8, "the Yellow world alone over the base");
        game.Wait(0.2f);
        return game;
    }

    public static string[] Cenas(this TestGame game) => game.Game.Scenes.Loaded.Select(s => s.Name).ToArray();

    public static SceneObject Jogador(this TestGame game) => game.Game.Find(YellowWorldScene.Personagem)!;

    public static Vector2 Posicao(this TestGame game, string nome)
    {
        var p = game.Game.FindIncludingInactive(nome)!.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Taps the sea map at a world point (the camera may have moved since the last look).</summary>
    public static void TocaMapa(this TestGame game, float x, float y)
    {
        var tela = Camera.Main(game.Game)!.WorldToScreen(new Vector2(x, y));
        var janela = new RectF(0, 0, game.Game.Device.ScreenWidth, game.Game.Device.ScreenHeight);
        if (!janela.Contains(tela)) throw new Engine.Hosting.DriverException($"({x}, {y}) of the map lies outside the window, at {tela}");
        game.Driver.TapAt(tela.X, tela.Y);
    }

    public static bool MarcaVisivel(this TestGame game, int estacao) =>
        game.Game.FindIncludingInactive("atvCompleta" + estacao)!.Get<SpriteRenderer>()!.Enabled;
}
