using App.Common.Shuffles;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// Challenge 6's last part: after its question the child drags four pictures onto the slots of their
/// names; the fourth right or the third wrong placement counts the part and tallies the chain, and
/// nothing more is taken after that.
/// </summary>
public sealed class Game6_pt10 : UltimaParte, IConfereAcerto
{
    public const int AcertosParaPassar = 4;
    public const int ErrosParaFalhar = 3;
    public const string Pergunta = "Sons/CHALLEMGE_FROL1/FROL1-F6-A10-1";

    public AudioClip? somAcerto;
    public AudioClip? somErro;
    public AudioSource? tocaAudio;
    public AudioClip? perguntaAudio;
    public SceneObject? btStart;
    public string guardaResp = "";
    public SceneObject[] listImg = [];
    public SceneObject? fundoEspera;
    public SceneObject? btnAudio;
    public bool audioTocando;
    public int acerto;
    public int erro;

    public override SceneObject? Espera { get => fundoEspera; set => fundoEspera = value; }
    protected override bool SaiDepoisDoPlacar => false;

    protected override void OnStart()
    {
        base.OnStart();
        Randomizar.randomizaGO(listImg);
        ClickAudio();
    }

    public void ClickAudio()
    {
        if (audioTocando || Concluida) return;
        StartRoutine(DizPergunta());
    }

    private IEnumerator<Wait> DizPergunta()
    {
        var botao = btnAudio?.Get<Button>();
        if (botao != null) botao.Interactable = false;
        fundoEspera?.SetActive(true);
        audioTocando = true;
        perguntaAudio = Game.Resources.LoadClip(Pergunta);
        tocaAudio?.PlayOneShot(perguntaAudio);
        yield return Wait.Seconds(perguntaAudio.Length);
        if (botao != null) botao.Interactable = true;
        fundoEspera?.SetActive(false);
        audioTocando = false;
    }

    public void ConfereAcerto(bool acertou)
    {
        if (audioTocando || Concluida) return;
        StartRoutine(Confirmacao.Toca(fundoEspera, tocaAudio, acertou ? somAcerto : somErro));
        if (acertou ? ++acerto == AcertosParaPassar : ++erro == ErrosParaFalhar) Termina(acertou);
    }
}
