using System.Numerics;
using App.Games.Blue;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests.Games.Blue;

/// <summary>
/// One Blue game opened from its station by the demo student, and a child's ears and fingers in it:
/// the words the game says (the captions of its word clips), the pictures that show a word, taps.
/// </summary>
internal sealed class PartidaDeToque : IDisposable
{
    public const string Certo = "Very good!", Errado = "Oops! Try again.";

    /// <param name="pasta">The folder of the game's word clips ("ditado8").</param>
    public PartidaDeToque(TipoGame tipo, int licao, string bloqueio, string pasta)
    {
        Tipo = tipo;
        Licao = licao;
        Bloqueio = bloqueio;
        _pasta = "jogos/azul/" + pasta + "/";
        Teste = JogoAzul.NaLicao(tipo, licao);
        Cena = BlueGames.Cena(tipo, licao);
    }

    private readonly string _pasta;

    public TipoGame Tipo { get; }
    public int Licao { get; }
    public string Bloqueio { get; }
    public string Cena { get; }
    public TestGame Teste { get; }
    public Game Game => Teste.Game;
    public GameDriver Driver => Teste.Driver;

    public T Jogo<T>() where T : Component => Game.FindComponent<T>() ?? throw new InvalidOperationException(Cena + " has no " + typeof(T).Name);

    /// <summary>Every clip heard so far, in order.</summary>
    public IReadOnlyList<ClipPlay> Ouvidos => Game.Audio.PlayLog;

    /// <summary>The game's words heard so far, in order.</summary>
    public IEnumerable<string> Palavras => Ouvidos.Where(c => c.Clip.StartsWith(_pasta, StringComparison.Ordinal)).Select(c => c.Caption);

    /// <summary>The word heard last.</summary>
    public string Ouviu => Palavras.Last();

    /// <summary>The captions heard since a point of the play (a count of <see cref="Ouvidos"/>).</summary>
    public IEnumerable<string> Desde(int ouvidos) => Ouvidos.Skip(ouvidos).Select(c => c.Caption).Where(c => c != Clique);

    /// <summary>The base scene's click, heard on every tap; no answer of the game.</summary>
    public const string Clique = "(clique)";

    public bool Bloqueado => Teste.IsActive(Bloqueio);

    /// <summary>Waits until the game has said its word and the blocker is down, as a child waits to answer.</summary>
    public void EsperaPergunta(float segundos = 15)
    {
        Driver.WaitUntil(() => !Bloqueado && !Soando && Palavras.Any(), segundos, "the question to be said and the blocker to drop");
    }

    /// <summary>Whether a clip of the game still sounds (the world's looping music aside).</summary>
    public bool Soando => Game.Audio.Voices.Any(v => !v.Finished && !v.Loop);

    /// <summary>The word an object shows: a label under it, or the word drawn in its own placeholder picture.</summary>
    public static string? PalavraDe(SceneObject o)
    {
        if (o.GetAllInChildren<Label>().FirstOrDefault(l => l.IsActiveAndEnabled && l.Text.Length > 0) is { } texto) return texto.Text;
        return o.Get<Image>() is { IsActiveAndEnabled: true, Sprite: { IsPlaceholder: true } s } ? s.Label : null;
    }

    /// <summary>The game's controls a child can tap now that show this word.</summary>
    public IEnumerable<SceneObject> Mostrando(string palavra) =>
        Game.AllObjects().Where(o => o.Scene.Name == Cena && o.Get<Button>() is { } b && b.IsActiveAndEnabled && b.IsInteractable()
            && b.TargetGraphic is { IsActiveAndEnabled: true } && PalavraDe(o) == palavra);

    /// <summary>A control that shows the word, as the child picks it.</summary>
    public SceneObject UmQueMostra(string palavra) =>
        Mostrando(palavra).FirstOrDefault() ?? throw new InvalidOperationException($"nothing in {Cena} shows \"{palavra}\"");

    /// <summary>A control a child can tap that shows none of these words.</summary>
    public SceneObject OutroQue(params string[] palavras) =>
        Game.AllObjects().FirstOrDefault(o => o.Scene.Name == Cena && o.Get<Button>() is { } b && b.IsActiveAndEnabled && b.IsInteractable()
            && b.TargetGraphic is { IsActiveAndEnabled: true } && PalavraDe(o) is { } p && !palavras.Contains(p) && o.Name != BlueGames.Jogos.NomeDoFechar
            && !o.Name.StartsWith("Repete", StringComparison.Ordinal))
        ?? throw new InvalidOperationException("no other answer to tap");

    /// <summary>Taps an object where a finger would, at its middle.</summary>
    public SceneObject? Toca(SceneObject o)
    {
        var p = Driver.TapPointOf(o);
        return Driver.TapAt(p.X, p.Y);
    }

    public void TocaEm(Vector2 ponto) => Driver.TapAt(ponto.X, ponto.Y);

    /// <summary>Waits until the answer's clip has been heard and has ended.</summary>
    public string EsperaResposta(int desde, float segundos = 10)
    {
        Driver.WaitUntil(() => Desde(desde).Any(c => c is Certo or Errado), segundos, "the right or wrong clip");
        return Desde(desde).First(c => c is Certo or Errado);
    }

    public int Conclusao => Teste.Conclusao(Tipo, Licao);
    public string Fila => Teste.Fila(Tipo);

    /// <summary>The game has gone, the world is back, the lesson is done and one result is queued.</summary>
    public void EsperaVitoria(float segundos = 20)
    {
        Driver.WaitUntil(Teste.DeVoltaAoMundo, segundos, "the world back after the win");
        Assert.Equal(100, Conclusao);
        var registros = Fila.Split('*', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(registros);
        Assert.StartsWith($"{BlueGames.Livro}|{Licao}|100|", registros[0]);
    }

    /// <summary>Nothing is won yet: no completion, no record, the game still there.</summary>
    public void AssertNadaGanho()
    {
        Assert.Equal(0, Conclusao);
        Assert.Equal("", Fila);
        Assert.True(Game.Scenes.IsLoaded(Cena));
    }

    public void Dispose() => Teste.Dispose();
}
