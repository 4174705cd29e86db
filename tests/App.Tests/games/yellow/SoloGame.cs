using App.Games.Yellow;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests.Games.Yellow;

/// <summary>
/// One Yellow game scene loaded alone in a headless game with a fixed seed, played through a
/// driver: taps on named objects, waits in game time, and what the child hears and sees.
/// </summary>
internal sealed class SoloGame
{
    public const string Hook = "completouAtvLV";

    public SoloGame(int estacao, string bloqueio, int seed = 7, bool comeca = true)
    {
        Host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false }, Seed = seed });
        YellowGames.Register(Game);
        Cena = YellowGames.Cena(estacao);
        Game.Scenes.Load(Cena);
        // The layer logs a failing builder and goes on; a scene with bad content fails its test here.
        if (Game.Log.Lines.FirstOrDefault(l => l.Contains("builder failed", StringComparison.Ordinal)) is { } falha)
            throw new InvalidOperationException(falha);
        Driver = new GameDriver(Host);
        Bloqueio = bloqueio;
        if (comeca) Comeca();
    }

    /// <summary>The frames in which the game's start runs (left to the test when it looks at the scene as built).</summary>
    public void Comeca() => Driver.Step(2);

    public HeadlessHost Host { get; }
    public Game Game => Host.Game;
    public GameDriver Driver { get; }
    public string Cena { get; }
    public string Bloqueio { get; }

    public T Jogo<T>() where T : Component => Game.FindComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in {Cena}");

    public int Jogadas => Game.Audio.PlayLog.Count;
    public string UltimaLegenda => Game.Audio.PlayLog.Count == 0 ? "" : Game.Audio.PlayLog[^1].Caption;
    public IEnumerable<string> LegendasDesde(int jogadas) => Game.Audio.PlayLog.Skip(jogadas).Select(p => p.Caption);
    public bool Bloqueado => Driver.IsActive(Bloqueio);
    /// <summary>How many times the world's completion hook ran.</summary>
    public int Conclusoes => Game.Log.Lines.Count(l => l == Hook);

    public void Toca(string nome) => Driver.Tap(nome);

    /// <summary>Waits until a clip has started since <paramref name="jogadas"/> and the blocker is down again.</summary>
    public void EsperaOuvir(int jogadas, float segundos = 10) =>
        Driver.WaitUntil(() => Jogadas > jogadas && !Bloqueado, segundos, $"a clip and then the blocker down ({Jogadas} clips, blocker {(Bloqueado ? "up" : "down")}, {Game.Scenes.Count} scenes {Game.Scenes.GetAt(0)?.Name})");

    public void EsperaLivre(float segundos = 10) => Driver.WaitUntil(() => !Bloqueado, segundos, "the blocker down");

    /// <summary>The active control of the game that shows <paramref name="palavra"/>, on its picture or its caption.</summary>
    public SceneObject ControleQueMostra(string palavra) =>
        Game.Scenes.GetByName(Cena)!.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.Has<Button>())
            .FirstOrDefault(o => o.Get<Image>()?.Sprite?.Label == palavra || o.GetInChildren<Label>()?.Text == palavra)
        ?? throw new DriverException($"no control shows \"{palavra}\"");

    /// <summary>Active objects of the game scene whose name starts with <paramref name="prefixo"/>.</summary>
    public IEnumerable<SceneObject> Ativos(string prefixo) =>
        Game.Scenes.GetByName(Cena)!.AllObjects().Where(o => o.ActiveInHierarchy && o.Name.StartsWith(prefixo, StringComparison.Ordinal));
}
