using System.Numerics;
using App.Games.Blue;
using App.Tests.Games.Yellow;
using App.YoungChildren.Recorder;
using Engine;

namespace App.Tests.Games.Blue;

/// <summary>
/// A Blue game opened from its station, played through the driver: the game's own objects by name,
/// drags as a finger makes them, and what the child has heard.
/// </summary>
internal sealed class PartidaAzul : IDisposable
{
    public PartidaAzul(TipoGame tipo, int licao)
    {
        Tipo = tipo;
        Licao = licao;
        Nome = BlueGames.Cena(tipo, licao);
        Jogo = JogoAzul.NaLicao(tipo, licao);
    }

    public TipoGame Tipo { get; }
    public int Licao { get; }
    public string Nome { get; }
    public TestGame Jogo { get; }
    public Game Game => Jogo.Game;

    private Scene Cena => Game.Scenes.GetByName(Nome) ?? throw new InvalidOperationException(Nome + " is not loaded");

    public T Controle<T>() where T : Component =>
        Cena.AllObjects().Select(o => o.Get<T>()).FirstOrDefault(c => c != null) ?? throw new InvalidOperationException($"{Nome} holds no {typeof(T).Name}");

    public IEnumerable<T> Todos<T>() where T : Component => Cena.AllObjects().Select(o => o.Get<T>()).OfType<T>();

    /// <summary>The game's shown object of this name (pictures and frames may share one; <paramref name="com"/> tells them apart).</summary>
    public SceneObject Objeto(string nome, Func<SceneObject, bool>? com = null) =>
        Cena.AllObjects().FirstOrDefault(o => o.Name == nome && o.ActiveInHierarchy && (com?.Invoke(o) ?? true))
        ?? throw new InvalidOperationException($"{Nome} shows no '{nome}'");

    public Vector2 Ponto(SceneObject o) => Jogo.Driver.TapPointOf(o);

    /// <summary>A finger from the middle of one object to the middle of another.</summary>
    public void Arrasta(SceneObject peca, SceneObject alvo) => Jogo.Driver.DragPoints(Ponto(peca), Ponto(alvo));

    public void Arrasta(SceneObject peca, Vector2 ate) => Jogo.Driver.DragPoints(Ponto(peca), ate);

    /// <summary>A finger that goes down on the object and passes through the points before it lifts at the last.</summary>
    public void ArrastaPor(SceneObject peca, params Vector2[] pontos)
    {
        var input = Game.Input;
        var de = Ponto(peca);
        input.SetPointer(de, false);
        Jogo.Driver.Step();
        input.SetPointer(de, true);
        Jogo.Driver.Step();
        foreach (var ate in pontos)
        {
            for (int i = 1; i <= 12; i++)
            {
                input.SetPointer(Vector2.Lerp(de, ate, i / 12f), true);
                Jogo.Driver.Step();
            }
            de = ate;
        }
        input.SetPointer(de, false);
        Jogo.Driver.Step();
    }

    public void EsperaLiberar(string bloqueio, float segundos = 15) => Jogo.EsperaLiberar(bloqueio, segundos);

    public int Ouvidos => Jogo.Ouvidos();

    public bool Ouviu(int desde, string legenda) => Jogo.Ouviu(desde, legenda);

    /// <summary>The last clip heard whose resource name starts so, or null.</summary>
    public string? UltimoOuvido(string prefixo) =>
        Game.Audio.PlayLog.LastOrDefault(p => p.Clip.StartsWith(prefixo, StringComparison.Ordinal))?.Clip;

    public void Wait(float segundos) => Jogo.Wait(segundos);

    public void EsperaAVolta() => Jogo.WaitUntil(Jogo.DeVoltaAoMundo, 12, "the walking world");

    /// <summary>Won, and as a child sees it afterwards: back in the world, the lesson marked, one record queued.</summary>
    public void ConfereVitoria()
    {
        EsperaAVolta();
        Assert.Equal(100, Jogo.Conclusao(Tipo, Licao));
        // The menu uploads the queue as soon as the game has gone, so the record is queued or sent by now.
        int registros = Jogo.Fila(Tipo).Count(ch => ch == '*') + Jogo.Requests.Count(r => r.Command == "trabalho_aluno");
        Assert.Equal(1, registros);
        Assert.Equal(100, Jogo.Prefs.GetInt("totalJogo"));
    }

    public void Dispose() => Jogo.Dispose();
}
