using System.Numerics;
using App.Tests.Main.MainMenu;
using App.Tests.Worlds.Yellow;
using App.Worlds.Red;
using App.Worlds.Shared;
using App.Worlds.Yellow;
using Engine;
using Engine.Storage;
using StandInService;

namespace App.Tests.Worlds.Red;

/// <summary>Ways into the Red park for the flow tests, and what a child does there.</summary>
internal static class MundoVermelhoJogo
{
    /// <summary>The demo student's player suffix for the Red Book.</summary>
    public const string L = "aluno.demo74";
    public const string FilaCha = "741001CHALLENGE_Rel", FilaDic = "741001DICTATION_Rel";

    public static string Flags(int feitas) => string.Join("|", Enumerable.Range(1, 20).Select(i => i <= feitas ? "S" : "N"));

    /// <summary>
    /// Logs in, picks the Red Book, chooses the adventure and waits for the park to stand alone over
    /// the base; the opening video counts as seen unless <paramref name="viuAbertura"/> is false.
    /// The stand-in games sit at the stations, won or left with one tap, and the day's clock is <paramref name="relogio"/>.
    /// </summary>
    public static TestGame NoMundo(Action<IPreferenceStore>? prepara = null, bool viuAbertura = true, RelogioFixo? relogio = null,
        Action<TestGame>? antesDoMundo = null, bool substitutos = true)
    {
        var game = MenuLogadoJogo.EntraComo(DemoAccounts.Student, livro: 74, prepara: (prefs, _) =>
        {
            if (viuAbertura) prefs.SetString("JavioVideoAberturaRedBook" + L, "S");
            prepara?.Invoke(prefs);
        });
        for (int n = 1; substitutos && n <= 20; n++)
        {
            int estacao = n;
            game.Game.Scenes.Register(cliqueAtv.CenaDoJogo(n, adventureRedBook.Livro), s => CenaJogoSubstitutoRedBook.Build(s, estacao));
        }
        game.Game.Services.Set<TimeProvider>(relogio ?? new RelogioFixo());
        antesDoMundo?.Invoke(game);
        game.EsperaPainel();
        AbreOMundo(game, viuAbertura ? 8 : 20);
        return game;
    }

    /// <summary>From the shelf through the module menu into the park.</summary>
    public static void AbreOMundo(TestGame game, float segundos = 8)
    {
        game.TocaLivro(74);
        game.WaitUntil(() => game.Game.Scenes.IsLoaded("Modulos"), 6, "the module menu");
        game.Wait(0.1f);
        game.Tap("Escolhe_1");
        game.WaitUntil(() => game.Cenas().SequenceEqual(["menuLogado", RedWorldScene.Name]), segundos, "the Red park alone over the base");
        game.Wait(0.2f);
    }

    /// <summary>A station's tap, wherever the camera looks.</summary>
    public static void AbreEstacao(this TestGame game, int estacao)
    {
        game.Game.Find(RedWorldScene.PrefixoEstacao + estacao)!.Get<cliqueAtvRedBook>()!.Lanca();
        game.Wait(0.3f);
    }

    public static scriptPlayerRedBook Script(this TestGame game) => game.Jogador().Get<scriptPlayerRedBook>()!;

    public static cliqueAndar Andar(this TestGame game) => game.Game.FindIncludingInactive("AreaClick")!.Get<cliqueAndar>()!;

    /// <summary>Puts the character on a path at a point (as if it had walked there), the camera over it, and lets the park see it.</summary>
    public static void PoeEm(this TestGame game, string caminho, Vector2 onde)
    {
        game.Jogador().Position = new Vector3(onde, 0);
        game.OlhaPara(onde.X, onde.Y);
        game.Andar().pathName = caminho;
        game.Wait(0.6f);
    }

    /// <summary>Puts the camera over a point of the park.</summary>
    public static void OlhaPara(this TestGame game, float x, float y) =>
        game.Game.Find(adventureRedBook.ObjetoCamera)!.Position = new Vector3(x, y, -10);

    /// <summary>Taps the park at a world point and waits for the walk to end.</summary>
    public static void AndaAte(this TestGame game, float x, float y)
    {
        game.TocaMapa(x, y);
        game.WaitUntil(() => cliqueAndar.VejaSeParou(game.Jogador()), 8, $"the walk to ({x}, {y})");
        game.Wait(0.1f);
    }

    public static bool Travado(this TestGame game) => adventureRedBook.colliderCliqueOBJ!.Enabled && !game.IsActive("AreaClick");

    public static bool Livre(this TestGame game) => !adventureRedBook.colliderCliqueOBJ!.Enabled && game.IsActive("AreaClick")
        && adventureRedBook.areaCliqueOBJ!.Enabled && game.Andar().Enabled;

    public static bool Visivel(this TestGame game) => game.Jogador().Find(RedWorldScene.Corpo)!.Get<SpriteRenderer>()!.Enabled;

    public static string[] Envios(this TestGame game) => game.Requests
        .Where(r => r.Command is "gravaDados" or "trabalho_aluno").Select(r => r.RawQuery).ToArray();
}

/// <summary>The day's clock of a test: it shows what it is set to.</summary>
internal sealed class RelogioFixo : TimeProvider
{
    public DateTime Agora { get; set; } = new(2019, 11, 5, 10, 2, 11);

    public override DateTimeOffset GetUtcNow() => new(Agora, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
