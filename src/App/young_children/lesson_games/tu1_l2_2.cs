using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.YoungChildren.LessonGames;

#pragma warning disable CS8981 // the scene knows the controller by this name
/// <summary>
/// Volume 1, lesson 2: three pictures to drag onto their frames "BtnImg&lt;n&gt;". A picture let go
/// over its own frame stays there and counts; over another frame it goes home with the wrong
/// sound. The clip of the third right drop ends the game with sticker 2. The lesson has no way
/// back of its own.
/// </summary>
public sealed partial class tu1_l2_2 : JogoDaLicao
#pragma warning restore CS8981
{
    public const int Figurinha = 2, Quadros = 3;
    public const string PrefixoDoQuadro = "BtnImg";

    public AudioSource? audioSource;
    public AudioClip? audioAcerto, audioErro, audioSom;
    public SceneObject? pnlEspera;
    public int acerto;
    public Recorder.gravaDidaticos? gravaDidaticos;

    protected override void OnStart() =>
        Log.Info("CenaChamada" + Game.Prefs.GetString(Worlds.Shared.ChavesDosMundos.CenaChamada));

    /// <summary>The start panel's button: the panel goes and the instruction is heard.</summary>
    public void PnlOk(SceneObject pnlOk)
    {
        if (Terminou || !pnlOk.ActiveSelf) return;
        pnlOk.SetActive(false);
        StartRoutine(tocarSom(audioSom));
    }

    /// <summary>The replay control: the instruction again.</summary>
    public void BtnSom()
    {
        if (!AceitaResposta) return;
        StartRoutine(tocarSom(audioSom));
    }

    /// <summary>A picture was let go over a frame.</summary>
    public void ConfereAcerto(Figura imagem, SceneObject quadro)
    {
        if (!AceitaResposta) return;
        if (Kit.Numero(Game, quadro.Name, PrefixoDoQuadro) is not { } numero) return;
        if (numero != imagem.posicaoCerta)
        {
            StartRoutine(tocarSom(audioErro));
            return;
        }
        imagem.Owner.Position = quadro.Position;
        imagem.Enabled = false;
        imagem.acertou = true;
        acerto++;
        StartRoutine(tocarSom(audioAcerto));
    }

    /// <summary>Plays a clip behind the waiting panel; after the third right drop's clip the game is won.</summary>
    public IEnumerator<Wait> tocarSom(AudioClip? audio)
    {
        using (Segura())
        {
            Kit.Bloqueia(pnlEspera, true);
            yield return Kit.TocaEEspera(audioSource, audio);
            if (acerto >= Quadros)
            {
                Entrega(Figurinha);
                yield break;
            }
            Kit.Bloqueia(pnlEspera, false);
        }
    }
}
