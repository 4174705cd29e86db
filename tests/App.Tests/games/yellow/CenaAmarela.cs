using App.Games.Yellow;
using Engine;
using Engine.Hosting;

namespace App.Tests.Games.Yellow;

/// <summary>
/// A Yellow game opened from its station of the sea world, played through a driver: what a child
/// taps and hears, and what the game's own objects and the world's flags show meanwhile.
/// </summary>
public sealed class CenaAmarela : IDisposable
{
    private readonly TestGame _game;

    public CenaAmarela(int estacao)
    {
        Estacao = estacao;
        Nome = YellowGames.Cena(estacao);
        _game = JogoAmarelo.NaEstacao(estacao);
    }

    public int Estacao { get; }
    public string Nome { get; }
    public Game Game => _game.Game;
    public GameDriver Driver => _game.Driver;
    public float Tempo => Game.Clock.Time;

    private Scene Cena => Game.Scenes.GetByName(Nome) ?? throw new InvalidOperationException(Nome + " is not loaded");

    public T Jogo<T>() where T : Component =>
        Cena.AllObjects().Select(o => o.Get<T>()).FirstOrDefault(c => c != null) ?? throw new InvalidOperationException($"{Nome} holds no {typeof(T).Name}");

    /// <summary>An object of the game's scene by name, shown or hidden.</summary>
    public SceneObject Objeto(string nome) =>
        Cena.AllObjects().FirstOrDefault(o => o.Name == nome) ?? throw new InvalidOperationException($"{Nome} holds no '{nome}'");

    public void Toca(string nome) => Driver.Tap(nome);

    public bool Ativo(string nome) => Objeto(nome).ActiveInHierarchy;

    /// <summary>Waits until the blocker is down, as a child waits for the clip to end.</summary>
    public void EsperaLiberar(string bloqueio, float segundos = 15) =>
        Driver.WaitUntil(() => !Ativo(bloqueio), segundos, $"'{bloqueio}' to go down");

    /// <summary>Waits until the game has called the world's completion hook.</summary>
    public void EsperaOFim(float segundos = 15) => Driver.WaitUntil(() => Conclusoes > 0, segundos, "the station's mark");

    /// <summary>How often the world's completion hook has run.</summary>
    public int Conclusoes => Game.Log.Lines.Count(l => l.Contains("atvCompletasLV: ", StringComparison.Ordinal));

    /// <summary>The game is gone, the world stands alone over the base and the station reads done.</summary>
    public bool VoltouComMarca => _game.DeVoltaAoMundo() && _game.EstacaoFeita(Estacao);

    public bool EstacaoFeita => _game.EstacaoFeita(Estacao);

    /// <summary>The clips heard so far, by name, in order (the world's own sounds left out).</summary>
    public IEnumerable<string> Ouvidos => Game.Audio.PlayLog.Select(p => p.Clip).Where(DoJogo);

    public IEnumerable<Engine.Audio.ClipPlay> OuvidosComHora => Game.Audio.PlayLog.Where(p => DoJogo(p.Clip));

    public int VezesOuvido(string clip) => Ouvidos.Count(c => c == clip);

    private static bool DoJogo(string clip) => clip.StartsWith("jogos/", StringComparison.Ordinal) || clip.StartsWith("desafio", StringComparison.Ordinal);

    public void Dispose() => _game.Dispose();
}
