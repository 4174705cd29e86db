using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// Tap a sound button and a picture, in either order: a right pair shows the line between them.
/// Three right pairs pass once the last confirmation has sounded; the third wrong pair fails at once.
/// Ids count from 1: the line of id n is the n-th.
/// </summary>
public sealed class Cha5_part9 : ParteDaCadeia
{
    public const int AcertosParaPassar = 3;
    /// <summary>The selection marks of a picture and of a sound button, followed by the id they mark.</summary>
    public const string Circulo = "circ", Contorno = "cont";

    public SceneObject?[] imgResposta = [];
    public SceneObject? objetosJogo;
    public SceneObject? fundoEspera;
    public SceneObject? btStart;
    public AudioSource? tocaAudio;
    public AudioClip? somAcerto, somErro;
    public SceneObject? bloqueiaCima, bloqueiaBaixo;
    public int contaAcertos, contaErros;
    public bool jaAcabou;
    public int rodadaAtual, valordaRodada;
    public SceneObject? p1, p2;
    public SceneObject? gameAtual;
    public SceneObject? proximoGame;
    public string perguntaOuResposta = "";
    public SceneObject?[] linhas = [];
    public int idDoSom, idImg, idPraDesabilitar;
    /// <summary>The frame's close control, the way back.</summary>
    public Button? fechar;

    public override SceneObject? Proxima { get => proximoGame; set => proximoGame = value; }
    public override SceneObject? Espera { get => fundoEspera; set => fundoEspera = value; }
    public override SceneObject Raiz => gameAtual ?? Owner;

    public void comeca() => SomEFigura.Comeca(btStart, fundoEspera, objetosJogo);

    public void clickBtsSom(int id)
    {
        idDoSom = id;
        Log.Info("ID NO SOM: " + id);
    }

    public void clickBt(int id)
    {
        idImg = id;
        Log.Info("ID IMG EH: " + id);
    }

    /// <summary>Pairs two taps of different kinds (a name without its last character) and tests the pair.</summary>
    public void responder(SceneObject clicado)
    {
        var tipo = clicado.Name.Length > 0 ? clicado.Name[..^1] : "";
        if (perguntaOuResposta.Length > 0 && tipo != perguntaOuResposta)
        {
            p2 = clicado;
            Testa();
        }
        else
        {
            perguntaOuResposta = tipo;
            p1 = clicado;
        }
    }

    public void esperaTocar() => StartRoutine(SomEFigura.EsperaTocar(fundoEspera, 2f));

    public void BtnVoltar() => SomEFigura.Volta(this, fechar);

    private void Testa()
    {
        Log.Info("ID É: " + idDoSom);
        perguntaOuResposta = "";
        if (Concluida) return;
        if (idDoSom == idImg)
        {
            if (idDoSom >= 1 && idDoSom <= linhas.Length && linhas[idDoSom - 1] is { IsAlive: true } linha) linha.SetActive(true);
            else Log.Info($"{nameof(Cha5_part9)}: no line for id {idDoSom}");
            rodadaAtual = ++contaAcertos;
            SomEFigura.Liga(bloqueiaBaixo, false);
            SomEFigura.Liga(bloqueiaCima, false);
            StartRoutine(SomEFigura.Confirma(fundoEspera, tocaAudio, somAcerto, () =>
            {
                if (contaAcertos == AcertosParaPassar) Conclui(true);
            }));
        }
        else
        {
            StartRoutine(SomEFigura.Confirma(fundoEspera, tocaAudio, somErro));
            contaErros++;
            SomEFigura.Liga(bloqueiaBaixo, false);
            SomEFigura.Liga(bloqueiaCima, false);
            if (contaErros == SomEFigura.ErrosParaFalhar) Conclui(false);
            SomEFigura.Liga(Raiz.FindDeep(Circulo + idImg), false);
            SomEFigura.Liga(Raiz.FindDeep(Contorno + idDoSom), false);
        }
    }
}
