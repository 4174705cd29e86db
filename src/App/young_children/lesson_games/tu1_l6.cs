using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

#pragma warning disable CS8981 // the scene knows the controller by this name
/// <summary>
/// Volume 1, lesson 6: figures dragged into their boxes "caixa&lt;n&gt;". A figure in its own box
/// says its word, is praised, disappears and closes its box; <see cref="quantPerg"/> right drops
/// win, and 4 s after the last one the game hands sticker 6 to the album. Nothing dropped in
/// those 4 s counts any more.
/// </summary>
public sealed class tu1_l6 : JogoDaLicao
#pragma warning restore CS8981
{
    public const int Figurinha = 6;
    public const float EsperaFinal = 4f;
    public const string PrefixoDaCaixa = "caixa";

    public AudioClip? audioAcerto, audioErro;
    public List<AudioClip> Audios = new();
    public List<SceneObject> Figuras = new();
    public List<Texture> listaImgs = new();
    public SceneObject? pnlEspera;
    public AudioSource? audioSource;
    public int acerto;
    public int quantPerg;
    public List<int> listaEmbaralhada = new();
    public gravaDidaticos? GravaDidaticos;
    /// <summary>The deal of the pictures; a test seeds it.</summary>
    public Rng? Sorteio;

    private bool _ganhou;

    protected override void OnStart()
    {
        listaEmbaralhada = Uteis.RandomizaArrayInt(listaImgs.Count, Sorteio);
        audioSource ??= Owner.Get<AudioSource>();
        for (int k = 0; k < Figuras.Count && k < listaEmbaralhada.Count; k++)
        {
            var figura = Figuras[k];
            if (figura.Get<RawImage>() is { } img) img.Texture = listaImgs[listaEmbaralhada[k]];
            if (figura.Get<DragAndDrop_l6>() is { } arrasto) arrasto.posicaoAcerto = listaEmbaralhada[k] + 1;
        }
    }

    /// <summary>The start button: the given panel goes.</summary>
    public void BtnStart(SceneObject pnlOk)
    {
        if (Terminou) return;
        pnlOk.SetActive(false);
    }

    /// <summary>A scene button that plays its clip behind the waiting panel.</summary>
    public void BtnSom(AudioClip audio)
    {
        if (!AceitaResposta || _ganhou) return;
        StartRoutine(ComEspera(audio));
    }

    public void btnVoltar() => Volta();

    /// <summary>A figure was let go over a box.</summary>
    public void ConfereAcerto(int posicaoAcerto, SceneObject objFigura, SceneObject objCaixa)
    {
        if (!AceitaResposta || _ganhou) return;
        if (Kit.Numero(Game, objCaixa.Name, PrefixoDaCaixa) is not { } caixa) return;
        if (caixa != posicaoAcerto)
        {
            StartRoutine(ComEspera(audioErro));
            return;
        }
        if (objFigura.Get<DragAndDrop_l6>() is { } arrasto) arrasto.Enabled = false;
        if (objFigura.Get<RawImage>() is { } img) img.Color = new Color(0, 0, 0, 0);
        if (objCaixa.Get<Button>() is { } botao) botao.Enabled = false;
        acerto++;
        StartRoutine(Acerto(posicaoAcerto));
        if (acerto >= quantPerg)
        {
            _ganhou = true;
            StartRoutine(Fim());
        }
    }

    private IEnumerator<Wait> Acerto(int posicaoAcerto)
    {
        // The word sounds before the panel comes up; the hold keeps a second drop out meanwhile.
        using (Segura())
        {
            var palavra = posicaoAcerto - 1 < Audios.Count ? Audios[posicaoAcerto - 1] : null;
            yield return Kit.TocaEEspera(audioSource, palavra);
            yield return Wait.Run(ComEspera(audioAcerto));
        }
    }

    private IEnumerator<Wait> ComEspera(AudioClip? audio)
    {
        using (Segura())
        {
            Kit.Bloqueia(pnlEspera, true);
            yield return Kit.TocaEEspera(audioSource, audio);
            if (!_ganhou) Kit.Bloqueia(pnlEspera, false);
        }
    }

    // Counted from the last right drop, while its word and praise still sound.
    private IEnumerator<Wait> Fim()
    {
        yield return Wait.Seconds(EsperaFinal);
        Entrega(Figurinha);
    }
}
