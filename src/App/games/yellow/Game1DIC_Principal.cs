using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.Tweening;

namespace App.Games.Yellow;

/// <summary>
/// Dictation 1: seven rounds in random order; the child hears a word and taps its button, and a
/// right tap flies that round's honeycomb cell into its empty place.
/// </summary>
public sealed class Game1DIC_Principal : Component
{
    public const float VooDaCelula = 1f;

    /// <summary>One round, set in the scene.</summary>
    [Serializable]
    public sealed class Rodadas_Game1Dic
    {
        public string Label = "";
        /// <summary>The word to find.</summary>
        public AudioClip? SomPergunta;
        /// <summary>The cell that flies when the round is won.</summary>
        public SceneObject? Colmeia1;
        /// <summary>The empty place it flies to.</summary>
        public SceneObject? ColmeiaVazia;
        /// <summary>The number of the right button.</summary>
        public int IDItem;
    }

    public Rodadas_Game1Dic[] PreencheLista = [];
    /// <summary>The cells that can fly.</summary>
    public List<SceneObject> Colmeia1 = new();
    /// <summary>The empty places.</summary>
    public List<SceneObject> ColmeiaVazia = new();
    public SceneObject? FundoEspera;
    public SceneObject? BtnRepete;
    public AudioSource? Tocador;
    public AudioClip? SomAcerto;
    public AudioClip? SomErro;
    /// <summary>The place of the current round in <see cref="PreencheLista"/>.</summary>
    public int numRodada;
    public int acerto;
    public int erro;
    public float velocidade = 0.8f;

    /// <summary>The round being asked; none once all are won.</summary>
    public Rodadas_Game1Dic? Atual => numRodada >= 0 && numRodada < PreencheLista.Length ? PreencheLista[numRodada] : null;

    protected override void OnStart()
    {
        Randomizar.randomizaQualquerArray(PreencheLista);
        Randomizar.randomizaList(Colmeia1);
        Randomizar.randomizaList(ColmeiaVazia);
        ProximaRodada();
    }

    public void RepeteSom() => StartRoutine(TocarPergunta());

    public void CliqueBtn(int NumBotao)
    {
        if (Atual is { } rodada && NumBotao == rodada.IDItem)
        {
            Log.Info("Acertou");
            if (rodada is { Colmeia1: { } celula, ColmeiaVazia: { } lugar })
            {
                // In front of the cells still waiting, so the child sees it fly the whole way.
                celula.SetAsLastSibling();
                celula.TweenPosition(lugar.Position, VooDaCelula);
            }
            StartRoutine(TocarSom(true));
        }
        else
        {
            Log.Info("Errou");
            StartRoutine(TocarSom(false));
        }
    }

    public void FimJogo() => YellowGames.Conclui(this, "Acaba Jogo");

    private void ProximaRodada()
    {
        if (numRodada > PreencheLista.Length - 1)
        {
            FimJogo();
            return;
        }
        StartRoutine(TocarPergunta());
    }

    private IEnumerator<Wait> TocarPergunta()
    {
        Kit.Bloqueia(FundoEspera, true, BtnRepete);
        yield return Kit.TocaEEspera(Tocador, Atual?.SomPergunta);
        Kit.Bloqueia(FundoEspera, false, BtnRepete);
    }

    private IEnumerator<Wait> TocarSom(bool acertou)
    {
        Kit.Bloqueia(FundoEspera, true);
        yield return Kit.TocaEEspera(Tocador, acertou ? SomAcerto : SomErro);
        if (acertou) numRodada++;
        Kit.Bloqueia(FundoEspera, false);
        if (acertou) ProximaRodada();
    }
}
