using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// The listen-and-tap design that opens a chain: the sound button asks for picture q, q counting
/// from 0 in picture order; a right tap shows the picture found and covers the pictures until the
/// next question; the part passes at its count of right answers and fails at the third wrong one.
/// Once it has its result, further taps change nothing.
/// </summary>
public abstract class ParteDeOuvirETocar : ParteDaCadeia
{
    public const string BtnSom = "BtnSom";
    public const int ErrosParaFalhar = 3;

    public AudioClip? somAcerto, somErro;
    public AudioSource? tocaAudio;
    public AudioClip? perguntaAudio;
    public SceneObject? btStart;
    public SceneObject? guardaResp;
    public SceneObject?[] imgResp = [];
    public SceneObject? proximoGame;
    public SceneObject? blockTela;
    public SceneObject? fundoEspera;
    public bool refazer;
    public int guardaId;
    public bool audioTocando;
    public int acerto, erro, rodadaAtual, guardaIdSom, guardaIdImg;
    public float velocidade;

    public override SceneObject? Proxima { get => proximoGame; set => proximoGame = value; }
    public override SceneObject? Espera { get => fundoEspera; set => fundoEspera = value; }
    protected override bool Primeira => true;

    /// <summary>Right answers that pass the part.</summary>
    public abstract int AcertosParaPassar { get; }

    /// <summary>The resource path of question q.</summary>
    public abstract string CaminhoDaPergunta(int q);

    /// <summary>How the found picture shows it was found.</summary>
    protected abstract IEnumerator<Wait> MostraEncontrada(int k);

    public void ClickAudio()
    {
        if (audioTocando || Concluida) return;
        StartRoutine(Pergunta());
    }

    private IEnumerator<Wait> Pergunta()
    {
        Liga(blockTela, true);
        audioTocando = true;
        Liga(fundoEspera, true);
        perguntaAudio = Game.Resources.LoadClip(CaminhoDaPergunta(guardaIdSom));
        Kit.Toca(tocaAudio, perguntaAudio);
        var som = Raiz.FindDeep(BtnSom)?.Get<Button>();
        if (som != null) som.Interactable = false;
        yield return Kit.Espera(perguntaAudio);
        if (som != null) som.Interactable = true;
        Liga(fundoEspera, false);
        audioTocando = false;
        Liga(blockTela, false);
    }

    public void guardaIDImg(int id) => guardaIdImg = id;

    public void TestaAcerto(int id)
    {
        if (Concluida)
        {
            // The part has its result: a wrong tap still sounds, nothing else moves on.
            if (guardaIdSom != guardaIdImg) Kit.Toca(tocaAudio, somErro);
            return;
        }
        if (guardaIdSom == guardaIdImg)
        {
            StartRoutine(MostraEncontrada(id));
            StartRoutine(Confirma(true));
            Liga(blockTela, true);
            rodadaAtual = ++acerto;
            if (acerto == AcertosParaPassar)
            {
                Liga(blockTela, true);
                Conclui(true, Cronometrada(true));
            }
        }
        else
        {
            guardaIdImg = id;
            StartRoutine(Confirma(false));
            if (++erro == ErrosParaFalhar) Conclui(false, Cronometrada(false), () => Kit.Toca(tocaAudio, somErro));
        }
    }

    public void BtnVoltar() { }

    private IEnumerator<Wait> Confirma(bool certo)
    {
        Liga(fundoEspera, true);
        if (certo)
        {
            guardaIdSom++;
            guardaIdImg++;
        }
        yield return Wait.Seconds(0.9f);
        yield return Kit.TocaEEspera(tocaAudio, certo ? somAcerto : somErro);
        Liga(fundoEspera, false);
    }

    /// <summary>The k-th element of a scene array, or none (logged) when the scene holds fewer.</summary>
    protected SceneObject? Item(SceneObject?[] lista, int k, string campo)
    {
        if (k >= 0 && k < lista.Length && lista[k] is { IsAlive: true } o) return o;
        Log.Info($"{GetType().Name}: no {campo}[{k}] in the scene");
        return null;
    }

    protected static void Liga(SceneObject? o, bool ligado)
    {
        if (o is { IsAlive: true }) o.SetActive(ligado);
    }
}
