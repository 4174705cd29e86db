using App.Games.Yellow;
using App.Tests.Worlds.Yellow;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests.Games.Yellow;

/// <summary>
/// A Yellow dictation being played: opened from its station of the world, or loaded alone with a
/// fixed seed where a rule is checked over several shuffles. What the child hears is what the
/// game's own source plays; what the child taps is found by the word it shows.
/// </summary>
internal sealed class Partida : IDisposable
{
    private Partida(Game game, GameDriver driver, string cena, string controle, string bloqueio, TestGame? mundo)
    {
        Game = game;
        Driver = driver;
        Cena = cena;
        Controle = controle;
        Bloqueio = bloqueio;
        Mundo = mundo;
    }

    /// <summary>The game opened from its station by the demo student.</summary>
    public static Partida NoMundo(int estacao, string controle, string bloqueio)
    {
        var mundo = JogoAmarelo.NaEstacao(estacao);
        return new Partida(mundo.Game, mundo.Driver, YellowGames.Cena(estacao), controle, bloqueio, mundo);
    }

    /// <summary>
    /// The game scene alone; with <paramref name="comeca"/> false its start has not run yet, so the
    /// scene can be looked at as built.
    /// </summary>
    public static Partida Sozinha(int estacao, string controle, string bloqueio, int seed = 7, bool comeca = true)
    {
        var host = new HeadlessHost(new GameServices { Log = new Engine.Diagnostics.Log { EchoToConsole = false }, Seed = seed });
        YellowGames.Register(host.Game);
        var cena = YellowGames.Cena(estacao);
        host.Game.Scenes.Load(cena);
        // The layer logs a failing builder and goes on; a scene with bad content fails its test here.
        if (host.Game.Log.Lines.FirstOrDefault(l => l.Contains("builder failed", StringComparison.Ordinal)) is { } falha)
            throw new InvalidOperationException(falha);
        var p = new Partida(host.Game, new GameDriver(host), cena, controle, bloqueio, null);
        if (comeca) p.Comeca();
        return p;
    }

    public Game Game { get; }
    public GameDriver Driver { get; }
    public string Cena { get; }
    public string Controle { get; }
    public string Bloqueio { get; }
    /// <summary>The app with its world, when the game was opened from a station.</summary>
    public TestGame? Mundo { get; }

    /// <summary>The frames in which the game's start runs.</summary>
    public void Comeca() => Driver.Step(2);

    public T Jogo<T>() where T : Component => Game.FindComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in {Cena}");

    private IEnumerable<string> Ouvidas => Game.Audio.PlayLog.Where(p => p.Source == Controle).Select(p => p.Caption);
    public int Jogadas => Ouvidas.Count();
    public string UltimaLegenda => Ouvidas.LastOrDefault() ?? "";
    public IEnumerable<string> LegendasDesde(int jogadas) => Ouvidas.Skip(jogadas);
    public bool Bloqueado => Driver.IsActive(Bloqueio);
    /// <summary>How many times the game logged its end line.</summary>
    public int Fins(string registro) => Game.Log.Lines.Count(l => l == registro);

    public void Toca(string nome) => Driver.Tap(nome);

    /// <summary>Waits until a clip has started since <paramref name="jogadas"/> and the blocker is down again.</summary>
    public void EsperaOuvir(int jogadas, float segundos = 10) =>
        Driver.WaitUntil(() => Jogadas > jogadas && !Bloqueado, segundos, "a clip and then the blocker down");

    public void EsperaLivre(float segundos = 10) => Driver.WaitUntil(() => !Bloqueado, segundos, "the blocker down");

    /// <summary>The active control of the game that shows <paramref name="palavra"/>, on its picture or its caption.</summary>
    public SceneObject ControleQueMostra(string palavra) =>
        Ativos("").Where(o => o.Has<Button>())
            .FirstOrDefault(o => o.Get<Image>()?.Sprite?.Label == palavra || o.GetInChildren<Label>()?.Text == palavra)
        ?? throw new DriverException($"no control shows \"{palavra}\"");

    /// <summary>Active objects of the game scene whose name starts with <paramref name="prefixo"/>.</summary>
    public IEnumerable<SceneObject> Ativos(string prefixo) =>
        (Game.Scenes.GetByName(Cena)?.AllObjects() ?? []).Where(o => o.ActiveInHierarchy && o.Name.StartsWith(prefixo, StringComparison.Ordinal));

    /// <summary>The game has gone, the world stands alone again and the station carries its mark.</summary>
    public void EsperaAMarca(int estacao)
    {
        var mundo = Mundo ?? throw new InvalidOperationException("a game loaded alone has no station");
        mundo.WaitUntil(mundo.DeVoltaAoMundo, 5, "the world after the game");
        Assert.True(mundo.EstacaoFeita(estacao), $"station {estacao} is done in the world's flags");
        mundo.WaitUntil(() => mundo.MarcaVisivel(estacao), 3, $"station {estacao}'s mark to show");
    }

    public void Dispose() => Mundo?.Dispose();
}
