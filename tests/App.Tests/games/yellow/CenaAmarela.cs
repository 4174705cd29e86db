using App.Games.Yellow;
using Engine;
using Engine.Hosting;

namespace App.Tests.Games.Yellow;

/// <summary>
/// One Yellow game scene loaded alone in a headless game with a fixed seed, played through a driver:
/// for what a game does inside its own scene (turns, flights, counts and the one finish).
/// </summary>
public sealed class CenaAmarela
{
    public CenaAmarela(int estacao)
    {
        Host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false }, Seed = 7 });
        Driver = new GameDriver(Host);
        YellowGames.Register(Game);
        Nome = YellowGames.Cena(estacao);
        Game.Scenes.Load(Nome);
        Driver.Step();
    }

    public HeadlessHost Host { get; }
    public GameDriver Driver { get; }
    public Game Game => Host.Game;
    public string Nome { get; }
    public float Tempo => Game.Clock.Time;

    public T Jogo<T>() where T : class => Game.FindComponent<T>() ?? throw new InvalidOperationException($"{Nome} holds no {typeof(T).Name}");

    public SceneObject Objeto(string nome) => Game.FindIncludingInactive(nome) ?? throw new InvalidOperationException($"{Nome} holds no '{nome}'");

    public void Toca(string nome) => Driver.Tap(nome);

    /// <summary>Waits until the blocker is down, as a child waits for the clip to end.</summary>
    public void EsperaLiberar(string bloqueio, float segundos = 15) =>
        Driver.WaitUntil(() => !Driver.IsActive(bloqueio), segundos, $"'{bloqueio}' to go down");

    /// <summary>How often the world's completion hook has been called.</summary>
    public int Conclusoes => Game.Log.Lines.Count(l => l.Contains("completouAtvLV", StringComparison.Ordinal));

    /// <summary>The clips heard so far, by name, in order.</summary>
    public IEnumerable<string> Ouvidos => Game.Audio.PlayLog.Select(p => p.Clip);

    public int VezesOuvido(string clip) => Ouvidos.Count(c => c == clip);
}
