/*
 * Runs one question of a chain, in which ApareceCor reveals pictures by index and TestaAcerto
 * judges the tapped answer by its Tag. Either result goes through the inherited Conclui, which
 * tallies it at once and sets Concluida, so taps made during the hand-over wait change nothing.
 * The wait comes from Cronometrada: 2 seconds after a pass, half a second after a fail.
 */
using System.Globalization;
using App.Common.Shuffles;
using Engine;
using Engine.Audio;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// Tap numbered buttons to reveal coloured pictures, then tap the answer: the first right answer
/// passes, the third wrong one fails. Revealing does not count.
/// </summary>
public sealed class Game6_pt7 : ParteDaCadeia
{
    public const string Certo = "certo";
    public const int ErrosParaFalhar = 3, RevelacoesParaOTexto = 18;

    public AudioClip? somAcerto, somErro;
    public AudioSource? tocaAudio;
    public SceneObject? btStart;
    public SceneObject? fundoEspera;
    public SceneObject? guardaResp;
    public SceneObject? circulo;
    public SceneObject? proximoGame;
    public SceneObject?[] imgList = [];
    public SceneObject?[] listImgCor = [];
    public SceneObject? txtGuardado;
    public int acerto = 1;
    public int erro, guardaNum, clicado;

    public override SceneObject? Proxima { get => proximoGame; set => proximoGame = value; }
    public override SceneObject? Espera { get => fundoEspera; set => fundoEspera = value; }

    protected override void OnStart()
    {
        base.OnStart();
        // OfType drops the empty places and ToArray makes a new array, so imgList itself keeps its
        // order.
        Randomizar.randomizaGO(imgList.OfType<SceneObject>().ToArray());
    }

    /// <summary>A numbered button's tap: its name is the number of the picture it reveals.</summary>
    public void ApareceCor(SceneObject btn)
    {
        // NumberStyles.None accepts digits only, so n cannot be negative and just the upper bound
        // needs a check: with 18 pictures "17" reveals the last one and "18" is logged.
        if (!int.TryParse(btn.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n >= listImgCor.Length)
        {
            Log.Info($"{nameof(Game6_pt7)}: \"{btn.Name}\" names no picture to reveal");
            return;
        }
        SomEFigura.Liga(listImgCor[n], true);
        guardaNum = n;
        // Repeated taps on one button count too, and the equality holds on the eighteenth tap
        // alone.
        if (++clicado == RevelacoesParaOTexto) SomEFigura.Liga(txtGuardado, true);
    }

    public void TestaAcerto(SceneObject resposta)
    {
        if (Concluida) return;
        guardaResp = resposta;
        if (resposta.Tag == Certo)
        {
            if (circulo is { IsAlive: true })
            {
                circulo.SetActive(true);
                // Copying a local position puts the circle on the answer only when both have the
                // same parent.
                circulo.LocalPosition = resposta.LocalPosition;
            }
            StartRoutine(SomEFigura.Confirma(fundoEspera, tocaAudio, somAcerto));
            if (acerto == 1) Conclui(true, Cronometrada(true));
        }
        else
        {
            StartRoutine(SomEFigura.Confirma(fundoEspera, tocaAudio, somErro));
            if (++erro == ErrosParaFalhar) Conclui(false, Cronometrada(false));
        }
    }
}
