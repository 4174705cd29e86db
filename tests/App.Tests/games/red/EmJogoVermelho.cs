using App.Games.Red;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.Hosting;

namespace App.Tests.Games.Red;

/// <summary>
/// A Red game being played from its station of the park: what the child hears is what the game's
/// own source plays (by caption), what the child taps is found on the screen, and what the park
/// did with the win is read from its keys and the records it sent.
/// </summary>
internal sealed class EmJogoVermelho : IDisposable
{
    private readonly string _controle;

    public EmJogoVermelho(int estacao, string controle, string bloqueio)
    {
        Estacao = estacao;
        _controle = controle;
        Bloqueio = bloqueio;
        Teste = JogoVermelho.NaEstacao(estacao);
    }

    public TestGame Teste { get; }
    public Game Game => Teste.Game;
    public GameDriver Driver => Teste.Driver;
    public int Estacao { get; }
    public string Bloqueio { get; }
    public string Cena => RedGames.Cena(Estacao);

    public T Jogo<T>() where T : Component => Game.FindComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in {Cena}");

    public IEnumerable<ClipPlay> Ouvidos => Game.Audio.PlayLog.Where(p => p.Source == _controle);
    public IEnumerable<string> Legendas => Ouvidos.Select(p => p.Caption);
    public int Jogadas => Ouvidos.Count();
    public IEnumerable<string> LegendasDesde(int jogadas) => Legendas.Skip(jogadas);
    public string UltimaLegenda => Legendas.LastOrDefault() ?? "";

    public bool Bloqueado => Driver.IsActive(Bloqueio);

    /// <summary>How many times the park's completion hook ran.</summary>
    public int Conclusoes => Game.Log.Lines.Count(l => l.StartsWith("atvCompletasLV_RedBook: ", StringComparison.Ordinal));

    /// <summary>The game has gone, the park stands alone again and the station reads done.</summary>
    public bool Ganhou => Teste.EstacaoFeita(Estacao) && Teste.DeVoltaAoParque();

    public void Toca(string nome) => Driver.Tap(nome);

    /// <summary>Until the blocker is down and the child may tap.</summary>
    public void EsperaLivre(float segundos = 15) => Driver.WaitUntil(() => !Bloqueado, segundos, Bloqueio + " to drop");

    /// <summary>Until a clip with these words has been heard since <paramref name="jogadas"/>.</summary>
    public void EsperaOuvir(int jogadas, string legenda, float segundos = 10) =>
        Driver.WaitUntil(() => LegendasDesde(jogadas).Contains(legenda), segundos, $"\"{legenda}\"");

    public const string Acerto = "Very good!", Erro = "Oops! Try again.";

    /// <summary>
    /// After a win: the hook ran once, the park keeps the win (the station's mark, the lesson's 100,
    /// the game's score) and the one record of the game went to the service once.
    /// </summary>
    public void ConfereVitoria(string tipo, int licao)
    {
        Driver.WaitUntil(() => Ganhou, 5, "the park with the station done");
        Driver.Wait(3);
        Assert.Equal(1, Conclusoes);
        Assert.Equal(100, Teste.Prefs.GetInt("totalJogo"));
        Assert.Equal(100, Teste.Prefs.GetInt($"741001{tipo}_Comp{licao}"));
        var envio = Assert.Single(Teste.Requests, r => r.Command == "trabalho_aluno");
        Assert.Contains($"nivel=Lesson%20{licao}", envio.RawQuery, StringComparison.Ordinal);
        Assert.Contains(tipo == "CHALLENGE" ? "trabalho=Nuvex%20Challenge" : "trabalho=Nuvex%20Dictation", envio.RawQuery, StringComparison.Ordinal);
        Assert.Single(Teste.Requests, r => r.Command == "gravaDados");
        Assert.Equal("", Teste.Filas());
    }

    /// <summary>Closes the game with the park's close control: no mark, no hook, no record.</summary>
    public void FechaSemNada()
    {
        Driver.Tap(RedGames.Jogos.NomeDoFechar);
        Driver.WaitUntil(Teste.DeVoltaAoParque, 3, "the park");
        Driver.Wait(3);
        Assert.False(Teste.EstacaoFeita(Estacao));
        Assert.Equal(0, Conclusoes);
        Assert.Equal("", Teste.Filas());
        Assert.DoesNotContain(Teste.Requests, r => r.Command == "trabalho_aluno");
    }

    public void Dispose() => Teste.Dispose();
}
