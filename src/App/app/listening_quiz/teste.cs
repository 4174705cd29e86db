using App.Common;
using Engine;
using Engine.Audio;
using Engine.UI;
using App.Common.Shuffles;

namespace App.Main.ListeningQuiz;

#pragma warning disable CS8981 // the quiz keeps its established lower-case name
/// <summary>
/// The prototype listening quiz: each round shows a picture, plays a spoken question and offers
/// three answers; eight rounds in random order, three wrong answers end it early, and the score
/// from 0 to 10 is logged. It keeps nothing and leads nowhere.
/// </summary>
public sealed class teste : Component
#pragma warning restore CS8981
{
    public const int Rodadas = 8;
    public const int ErrosMaximos = 3;
    public const float EsperaSaida = 0.3f;

    /// <summary>The answer buttons, each with its caption in a child label.</summary>
    public SceneObject[] GuardaBotao = new SceneObject[3];
    public RawImage? ImagemResp;
    public AudioClip? SomAcerto;
    public AudioClip? SomErro;
    public SceneObject? BtnRepete;
    /// <summary>The rounds; at least eight.</summary>
    public List<GameInfo3_1> PreencheLista = new();

    public int VezesRepete;
    /// <summary>Rounds answered, 0 to 8.</summary>
    public int rodada;
    public int[] SorteiaRodada = [0, 1, 2, 3, 4, 5, 6, 7];
    public int acerto;
    public int erro;
    public int pontos;

    /// <summary>The round on screen.</summary>
    public GameInfo3_1? RodadaAtual => rodada < SorteiaRodada.Length && SorteiaRodada[rodada] < PreencheLista.Count
        ? PreencheLista[SorteiaRodada[rodada]] : null;

    /// <summary>True once the quiz has ended.</summary>
    public bool Acabou { get; private set; }

    protected override void OnStart()
    {
        if (PreencheLista.Count < Rodadas)
        {
            Log.Info($"teste: {PreencheLista.Count} rounds, {Rodadas} are needed");
            return;
        }
        Randomizar.randomizaNumero(SorteiaRodada);
        ProximaRodada();
        SomeBotao(true);
    }

    public void ProximaRodada()
    {
        var r = RodadaAtual;
        if (r is null) return;
        VezesRepete = 0;
        int[] ordem = [0, 1, 2];
        Randomizar.randomizaNumero(ordem);
        for (int i = 0; i < GuardaBotao.Length; i++)
            if (Legenda(i) is { } legenda) legenda.Text = ordem[i] < r.Resposta.Length ? r.Resposta[ordem[i]] : "";
        if (ImagemResp is { IsAlive: true })
        {
            ImagemResp.Texture = r.Imagem;
            if (r.Imagem is { } t) ImagemResp.Owner.SetSize(t.Width, t.Height);
        }
        SomeBotao(true);
        StartRoutine(TocarSom(r.AudioPergunta, VerificaAcerto: false));
    }

    /// <summary>Answer button <paramref name="id"/> (0 to 2) was tapped.</summary>
    public void VerificaAcerto(int id)
    {
        var r = RodadaAtual;
        if (r is null || Acabou || id < 0 || id >= GuardaBotao.Length) return;
        if (Legenda(id)?.Text == r.RespCorreta)
        {
            acerto++;
            StartRoutine(TocarSom(SomAcerto, VerificaAcerto: true));
        }
        else
        {
            erro++;
            StartRoutine(TocarSom(SomErro, VerificaAcerto: true));
        }
    }

    /// <summary>The repeat button: the question once more.</summary>
    public void RepeteSom()
    {
        if (RodadaAtual is not { } r || Acabou) return;
        VezesRepete++;
        StartRoutine(TocarSom(r.AudioPergunta, VerificaAcerto: false));
    }

    /// <summary>Switches the answer buttons off or on; the repeat button comes back only for the first two repeats.</summary>
    public void BloqueiaBotao(bool bloqueia)
    {
        foreach (var b in GuardaBotao)
            if (b?.Get<Button>() is { } botao) botao.Interactable = !bloqueia;
        if (BtnRepete?.Get<Button>() is { } repete) repete.Interactable = !bloqueia && VezesRepete <= 1;
    }

    public void SomeBotao(bool ApareceBtn)
    {
        foreach (var b in GuardaBotao) b?.SetActive(ApareceBtn);
    }

    public void AcabaJogo() => pontos = acerto * 10 / Rodadas;

    private IEnumerator<Wait> TocarSom(AudioClip? audio, bool VerificaAcerto)
    {
        BloqueiaBotao(true);
        var fonte = Owner.Get<AudioSource>();
        if (fonte != null && audio != null)
        {
            fonte.Clip = audio;
            fonte.Loop = false;
            fonte.Play();
        }
        yield return Wait.Seconds(audio?.Length ?? 0);
        if (!VerificaAcerto)
        {
            BloqueiaBotao(false);
            yield break;
        }
        rodada++;
        if (rodada > Rodadas - 1 || erro >= ErrosMaximos)
        {
            Acabou = true;
            AcabaJogo();
            Log.Info($"teste: {acerto} certas, {erro} erradas, pontos {pontos}");
            yield break;
        }
        yield return Wait.Run(animacao(true));
    }

    /// <summary>The buttons leave one by one, then the next round comes.</summary>
    private IEnumerator<Wait> animacao(bool ativa)
    {
        if (ativa)
        {
            foreach (var b in GuardaBotao)
            {
                yield return Wait.Seconds(EsperaSaida);
                b?.SetActive(false);
            }
        }
        ProximaRodada();
    }

    private Label? Legenda(int i) =>
        i < GuardaBotao.Length && GuardaBotao[i] is { IsAlive: true } b ? b.GetInChildren<Label>(includeInactive: true) : null;
}
