using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Yellow;

/// <summary>
/// Dictation 6: three rounds in random order, each on its own screen; the child hears a question
/// and taps the answer, each answer button telling by its bound text whether it is right.
/// </summary>
public sealed class Game6DIC_Principal : Component
{
    public const string Certo = "acertou";
    public const string Errado = "errou";

    public GameInfo6Dic[] PreencheLista = [];
    public SceneObject? FundoEspera;
    public SceneObject? BtnRepete;
    public int Acertos;
    public int Erros;
    /// <summary>The place of the current round in <see cref="PreencheLista"/>.</summary>
    public int numRodada;
    public AudioClip? SomAcerto;
    public AudioClip? SomErro;
    public AudioSource? Tocador;

    /// <summary>The round being asked; none once all are won.</summary>
    public GameInfo6Dic? Atual => numRodada >= 0 && numRodada < PreencheLista.Length ? PreencheLista[numRodada] : null;

    protected override void OnStart()
    {
        Randomizar.randomizaQualquerArray(PreencheLista);
        ProximaRodada();
    }

    public void RepeteSom() => StartRoutine(SomPergunta());

    public void clicouBT(string acertouErrou)
    {
        switch (acertouErrou)
        {
            case Certo:
                Acertos++;
                StartRoutine(TocarSomAcerto());
                break;
            case Errado:
                Erros++;
                StartRoutine(TocarSomErro());
                break;
            default:
                Log.Info($"Game6DIC_Principal: an answer bound to \"{acertouErrou}\" is neither \"{Certo}\" nor \"{Errado}\"; ignored");
                break;
        }
    }

    public void FimJogo() => YellowGames.Conclui(this, "Acabou o Jogo");

    private void ProximaRodada()
    {
        if (Atual is not { } rodada)
        {
            FimJogo();
            return;
        }
        rodada.Exercicio?.SetActive(true);
        Randomizar.randomizaGO(rodada.Respostas);
        StartRoutine(SomPergunta());
    }

    private IEnumerator<Wait> SomPergunta()
    {
        Kit.Bloqueia(FundoEspera, true, BtnRepete);
        yield return Kit.TocaEEspera(Tocador, Atual?.AudioPergunta);
        Kit.Bloqueia(FundoEspera, false, BtnRepete);
    }

    private IEnumerator<Wait> TocarSomAcerto()
    {
        Kit.Bloqueia(FundoEspera, true);
        yield return Kit.TocaEEspera(Tocador, SomAcerto);
        Atual?.Exercicio?.SetActive(false);
        numRodada++;
        Kit.Bloqueia(FundoEspera, false);
        ProximaRodada();
    }

    private IEnumerator<Wait> TocarSomErro()
    {
        Kit.Bloqueia(FundoEspera, true);
        yield return Kit.TocaEEspera(Tocador, SomErro);
        Kit.Bloqueia(FundoEspera, false);
    }
}
