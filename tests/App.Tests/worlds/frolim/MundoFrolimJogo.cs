using System.Numerics;
using App.Tests.Main.MainMenu;
using App.Worlds.Frolim;
using Engine;
using Engine.Characters;
using Engine.Storage;
using StandInService;

namespace App.Tests.Worlds.Frolim;

/// <summary>Ways into the Frolim stage world for the flow tests, and what a child does there.</summary>
internal static class MundoFrolimJogo
{
    /// <summary>The demo student's player suffix for a Frolim book.</summary>
    public static string L(int livro = 51) => DemoAccounts.Student.UserName + livro;

    /// <summary>
    /// Logs the demo student (who holds the four Frolim volumes) in, picks the book, chooses the adventure and waits for a stage to
    /// stand alone over the base. <paramref name="substitutos"/> puts stand-in games at the stations.
    /// </summary>
    public static TestGame NoMundo(int livro = 51, Action<IPreferenceStore>? prepara = null,
        IReadOnlyDictionary<string, string?>? settings = null, bool substitutos = true)
    {
        var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student, livro, prepara: (prefs, _) => prepara?.Invoke(prefs), settings: settings);
        if (substitutos) CenaJogoFrolimSubstituto.Registra(game.Game, livro);
        game.AbreAventura(livro);
        return game;
    }

    /// <summary>From the shelf: the book, its module menu's adventure, and the stage the sync opens.</summary>
    public static void AbreAventura(this TestGame game, int livro)
    {
        game.EsperaPainel();
        game.TocaLivro(livro);
        game.WaitUntil(() => game.Game.Scenes.IsLoaded("Modulos"), 6, "the module menu");
        game.Wait(0.1f);
        game.Tap("Escolhe_1");
        game.WaitUntil(() => game.Cenas().Length == 2 && game.Fase() != null, 8, "a stage alone over the base");
        game.Wait(0.2f);
    }

    public static string[] Cenas(this TestGame game) => game.Game.Scenes.Loaded.Select(s => s.Name).ToArray();

    /// <summary>The stage scene loaded, or null.</summary>
    public static string? Fase(this TestGame game) =>
        game.Game.Scenes.Loaded.Select(s => s.Name).FirstOrDefault(n => n.StartsWith(FasesFrolim.PrefixoCena, StringComparison.Ordinal));

    public static SceneObject Jogador(this TestGame game) => game.Game.Find(FaseFrolimScene.Personagem)!;

    public static principalAdventure Controle(this TestGame game) =>
        game.Game.Find(principalAdventure.ObjetoScripts)!.Get<principalAdventure>()!;

    public static float X(this TestGame game) => game.Jogador().Position.X;

    public static bool NoChao(this TestGame game) => game.Jogador().Get<PlatformerController2D>()!.Grounded;

    public static void Pula(this TestGame game) => game.Tap(principalAdventure.ObjetoBotaoPulo);

    /// <summary>
    /// Runs right with the on-screen arrow as a child would: on, and where a crate stops the
    /// character or the gap opens ahead, a jump and the arrow held on through the air, until the
    /// character stands at x.
    /// </summary>
    public static void CorreAte(this TestGame game, float x, float segundos = 30)
    {
        float fim = game.Time + segundos;
        var jogador = game.Jogador();
        float X() => jogador.Position.X;
        bool NoChao() => jogador.Get<PlatformerController2D>()!.Grounded;
        // A portal on the way ends the run: the stage and its character are gone.
        while (jogador.IsAlive && X() < x - 0.3f)
        {
            if (game.Time > fim) throw new Engine.Hosting.DriverException($"the character got stuck at x {X()} on the way to {x}");
            float antes = X();
            if (antes > FaseFrolimScene.BuracoDe - 1.6f && antes < FaseFrolimScene.BuracoDe)
            {
                game.Pula();
                game.Driver.Hold(FaseFrolimScene.SetaDireita, 0.9f);
            }
            else
            {
                game.Driver.Hold(FaseFrolimScene.SetaDireita, MathF.Min(0.2f, (x - antes) / 5f));
                if (jogador.IsAlive && X() - antes < 0.2f && NoChao())
                {
                    game.Pula();
                    game.Driver.Hold(FaseFrolimScene.SetaDireita, 0.5f);
                }
            }
            game.WaitUntil(() => !jogador.IsAlive || NoChao(), 3, "the character to land");
        }
    }

    /// <summary>Taps a world figure (the camera may have moved since the last look).</summary>
    public static void TocaFigura(this TestGame game, string nome)
    {
        var p = game.Game.Find(nome)!.Position;
        var tela = Camera.Main(game.Game)!.WorldToScreen(new Vector2(p.X, p.Y));
        game.Driver.TapAt(tela.X, tela.Y);
    }

    public static Sprite? SpriteDe(this TestGame game, string pedra) => game.Game.Find(pedra)!.Get<SpriteRenderer>()!.Sprite;
}
