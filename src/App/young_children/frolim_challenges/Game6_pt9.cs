/*
 * Takes the verdict on each dropped word through ConfereAcerto, sounds it, and keeps separate
 * counts of right and wrong until one of them ends the part. Conclui tallies the result at that
 * moment and closes the part to further verdicts; only the hand-over waits, for Aplaude after a
 * pass and for half a second after a fail.
 */
using App.Common.Shuffles;
using Engine;
using Engine.Audio;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>Challenge 6's word part: fourteen words dragged onto the slots of their names pass it, three misplaced ones fail it.</summary>
public sealed class Game6_pt9 : ParteDaCadeia, IConfereAcerto
{
    public const int AcertosParaPassar = 14;
    public const int ErrosParaFalhar = 3;
    public const string Aplausos = "Sons/CHALLEMGE_FROL1/aplausos";

    public AudioClip? somAcerto;
    public AudioClip? somErro;
    public AudioSource? tocaAudio;
    public AudioClip? somFinal;
    public SceneObject? btStart;
    public string guardaResp = "";
    public List<SceneObject> listImg = [];
    public SceneObject[] listObjs = [];
    public SceneObject? proximoGame;
    public SceneObject? fundoEspera;
    public bool audioTocando;
    public int acerto;
    public int erro;

    public override SceneObject? Proxima { get => proximoGame; set => proximoGame = value; }
    public override SceneObject? Espera { get => fundoEspera; set => fundoEspera = value; }

    protected override void OnStart()
    {
        base.OnStart();
        Randomizar.randomizaGO(listObjs);
    }

    public void ConfereAcerto(bool acertou)
    {
        if (audioTocando || Concluida) return;
        StartRoutine(Confirmacao.Toca(fundoEspera, tocaAudio, acertou ? somAcerto : somErro));
        if (acertou)
        {
            // The whole applause routine serves as the wait before the hand-over, so this part
            // stays on until Aplaude has ended.
            if (++acerto == AcertosParaPassar) Conclui(true, Wait.Run(Aplaude()));
        }
        else if (++erro == ErrosParaFalhar) Conclui(false, Cronometrada(false));
    }

    private IEnumerator<Wait> Aplaude()
    {
        somFinal = Game.Resources.LoadClip(Aplausos);
        tocaAudio?.PlayOneShot(somFinal);
        yield return Wait.Seconds(somFinal.Length);
        // Cronometrada adds its 2 seconds to the clip's length: a clip of 3 seconds delays the
        // hand-over by 5.
        yield return Cronometrada(true);
    }
}
