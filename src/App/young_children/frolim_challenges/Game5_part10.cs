/*
 * Judges a tap by comparing two stored ids: clickBtsSom sets idDoSom, and clickBt sets idImg and
 * runs Testa at once. setaContorno has to run before clickBt for the same picture, because Testa
 * disables and outlines by contornonum, not by idImg. Both outcomes sound through
 * SomEFigura.Confirma and end through Termina.
 */
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// Tap a sound button, then the picture it names: a right picture gets its outline and takes no more
/// taps. Six right pictures end the chain once the last confirmation has sounded; the third wrong
/// picture ends it at once. Either way the tally follows.
/// </summary>
public sealed class Game5_part10 : UltimaParte
{
    public const int AcertosParaPassar = 6;

    public SceneObject?[] imgResposta = [];
    public AudioClip?[] audioResps = [];
    public SceneObject?[] contornos = [];
    public SceneObject? objetosJogo;
    public SceneObject? fundoEspera;
    public SceneObject? btStart;
    public AudioSource? tocaAudio;
    public AudioClip? somAcerto, somErro;
    public SceneObject? bloqueiaBaixo;
    public int contaAcertos, contaErros;
    public bool jaAcabou;
    public int rodadaAtual, valordaRodada;
    public SceneObject? p1, p2;
    public SceneObject? gameAtual;
    public string perguntaOuResposta = "";
    public int idDoSom, contornonum, idImg, idPraDesabilitar;
    /// <summary>The frame's close control, the way back.</summary>
    public Button? fechar;

    public override SceneObject? Espera { get => fundoEspera; set => fundoEspera = value; }
    /// <summary>
    /// Without a gameAtual, the component's own object is the root.
    /// </summary>
    public override SceneObject Raiz => gameAtual ?? Owner;

    public void comeca() => SomEFigura.Comeca(btStart, fundoEspera, objetosJogo);

    public void clickBtsSom(int id)
    {
        idDoSom = id;
        Log.Info("ID NO SOM: " + id);
    }

    public void setaContorno(int id)
    {
        contornonum = id;
        Log.Info("NUMERO A SER CONTORNADO: " + id);
    }

    public void clickBt(int id)
    {
        idImg = id;
        Log.Info("ID IMG EH: " + id);
        Testa();
        Log.Info($"ID DO SOM: {idDoSom}, ID IMG: {idImg}");
    }

    public void esperaTocar() => StartRoutine(SomEFigura.EsperaTocar(fundoEspera, 1f));

    public void toca() => esperaTocar();

    public void BtnVoltar() => SomEFigura.Volta(this, fechar);

    private void Testa()
    {
        // Taps after the part has ended no longer count or sound.
        if (Concluida) return;
        if (idDoSom == idImg)
        {
            if (Item(imgResposta)?.Get<Button>() is { } b) b.Interactable = false;
            SomEFigura.Liga(Item(contornos), true);
            rodadaAtual = ++contaAcertos;
            perguntaOuResposta = "";
            // Ending from the callback lets the sixth confirmation finish first; ending right
            // after the count would not wait for it.
            StartRoutine(SomEFigura.Confirma(fundoEspera, tocaAudio, somAcerto, () =>
            {
                if (contaAcertos == AcertosParaPassar) Termina(true);
            }));
        }
        else
        {
            StartRoutine(SomEFigura.Confirma(fundoEspera, tocaAudio, somErro));
            // The count rises before the comparison, so the wrong tap that reaches the limit ends
            // the part itself, without waiting for its sound.
            if (++contaErros == SomEFigura.ErrosParaFalhar) Termina(false);
        }
    }

    private SceneObject? Item(SceneObject?[] lista)
    {
        // The index is checked against the list passed in, as imgResposta and contornos may differ
        // in length. With six outlines, contornonum 6 gives null: the right answer still counts,
        // only without its outline.
        if (contornonum >= 0 && contornonum < lista.Length) return lista[contornonum];
        Log.Info($"{nameof(Game5_part10)}: no picture {contornonum} to outline");
        return null;
    }
}
