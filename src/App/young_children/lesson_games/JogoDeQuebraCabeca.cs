using App.Common.Shuffles;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

/// <summary>
/// The family lessons' controller: a jigsaw of the family picture, then the family words, each
/// heard behind the lock and answered by tapping the member it named. The lessons differ in the
/// jigsaw's size, what the finished picture does, the words' clips and what follows the sixth word.
/// </summary>
public abstract class JogoDeQuebraCabeca : JogoDaLicao
{
    public const int PalavrasDaFamilia = 6;

    public int pecasEncaixadas;
    public SceneObject? btStart, btnStartfundo, quebraCabeca, imgCompleta, canvasQuebraCabeca, imgFamilia;
    public AudioClip? somPalavra, acerto, erro;
    public Button? btSom;
    public int atividade;
    public int[] rodadas = [1, 2, 3, 4, 5, 6];
    public bool podeClicar = true;
    public Recorder.gravaDidaticos? gravaDidaticos;

    /// <summary>The pieces whose placing finishes the jigsaw.</summary>
    public abstract int Pecas { get; }

    /// <summary>The resource path of family word <paramref name="numero"/>'s clip.</summary>
    protected abstract string ClipeDaFamilia(int numero);

    /// <summary>The lock and wait when the jigsaw is done, before the words begin.</summary>
    protected abstract IEnumerator<Wait> FimDoQuebraCabeca();

    /// <summary>Right after a right tap's feedback began: the lesson's next phase or its end.</summary>
    protected abstract void DepoisDoAcerto();

    /// <summary>The word the current round asks for, or none once the words are over.</summary>
    protected abstract (string Clipe, int Certo)? Pergunta();

    /// <summary>What the lesson shows before it asks a word.</summary>
    protected virtual void MostraPergunta() { }

    protected override void OnStart()
    {
        Randomizar.randomizaNumero(rodadas);
        btSom?.Owner.SetActive(false);
    }

    public void tiraBtStart()
    {
        if (Terminou) return;
        canvasQuebraCabeca?.SetActive(true);
        btStart?.SetActive(false);
        btnStartfundo?.SetActive(false);
    }

    /// <summary>A piece was placed in its slot.</summary>
    public void terminaQuebraCabeca()
    {
        pecasEncaixadas++;
        if (pecasEncaixadas != Pecas) return;
        imgCompleta?.SetActive(true);
        StartRoutine(tocaSom(somPalavra, 1));
    }

    public void chamaParte2()
    {
        imgFamilia?.SetActive(true);
        canvasQuebraCabeca?.SetActive(false);
        btSom?.Owner.SetActive(true);
        novaRodada();
    }

    /// <summary>Asks the current word (again, while it has not been found).</summary>
    public void novaRodada()
    {
        if (Pergunta() is not { } p) return;
        MostraPergunta();
        somPalavra = Game.Resources.LoadClip(p.Clipe);
        StartRoutine(tocaSom(somPalavra, 0));
    }

    /// <summary>The replay control: the current word again.</summary>
    public void tocarDeNovo()
    {
        if (!podeClicar || Terminou) return;
        StartRoutine(tocaSom(somPalavra, 0));
    }

    /// <summary>A tap on the picture of identity <paramref name="id"/>.</summary>
    public void testaAcerto(int id)
    {
        if (!podeClicar || Terminou || Pergunta() is not { } p) return;
        if (id == p.Certo)
        {
            atividade++;
            StartRoutine(tocaSom(acerto, 2));
            DepoisDoAcerto();
        }
        else StartRoutine(tocaSom(erro, 2));
    }

    public void bloqueiaBts()
    {
        podeClicar = false;
        if (btSom is not null) btSom.Interactable = false;
    }

    public void desbloqueiaBts()
    {
        podeClicar = true;
        if (btSom is not null) btSom.Interactable = true;
    }

    public void voltar() => Volta();

    /// <summary>0 a word, 1 the jigsaw done, 2 a feedback followed by the round's word.</summary>
    public IEnumerator<Wait> tocaSom(AudioClip? som, int parte)
    {
        Log.Info("tocou");
        switch (parte)
        {
            case 0:
                bloqueiaBts();
                yield return Wait.Seconds(0.5f);
                yield return Games.Shared.Kit.TocaEEspera(Fonte, som, 0.5f);
                desbloqueiaBts();
                break;
            case 1:
                yield return Wait.Run(FimDoQuebraCabeca());
                chamaParte2();
                break;
            default:
                bloqueiaBts();
                yield return Games.Shared.Kit.TocaEEspera(Fonte, som, 0.5f);
                novaRodada();
                break;
        }
    }

    /// <summary>The end of the last word: 2 s on, the album takes over.</summary>
    protected IEnumerator<Wait> Encerra(int figurinha)
    {
        yield return Wait.Seconds(2f);
        Entrega(figurinha);
    }

    protected AudioSource? Fonte => Owner.Get<AudioSource>();
}
