using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// Pick a paint pot, tap the regions of a picture to paint them; the scene reports each move right
/// or wrong. Four right moves pass and three wrong ones fail, two seconds later the next part comes.
/// </summary>
public sealed class Game5_part7 : ParteDaCadeia
{
    /// <summary>The colour id that paints nothing.</summary>
    public const int SemTinta = 20;
    public const int AcertosParaPassar = 4, ErrosParaFalhar = 3;

    public SceneObject?[] latastintas = [];
    public Color[] coresTinta = [];
    public AudioClip? somAcerto, somErro;
    public AudioSource? tocaAudio;
    public SceneObject? fundoEspera;
    public SceneObject? bloqueiaClick;
    public SceneObject? proximoJogo;
    public bool ganhou;
    public int corTinta;
    public int acertos, erros;

    public override SceneObject? Proxima { get => proximoJogo; set => proximoJogo = value; }
    public override SceneObject? Espera { get => fundoEspera; set => fundoEspera = value; }

    public void setaCor(int id)
    {
        corTinta = id;
        SomEFigura.Liga(bloqueiaClick, false);
        Log.Info("COR EH" + id);
    }

    public void pintar(Image renderizador)
    {
        if (corTinta == SemTinta) return;
        if (corTinta >= 0 && corTinta < coresTinta.Length) renderizador.Color = coresTinta[corTinta];
        else Log.Info($"{nameof(Game5_part7)}: no paint of colour {corTinta}");
    }

    /// <summary>The scene's report of one move: 1 is right, anything else wrong.</summary>
    public void acertouErrou(int oque)
    {
        if (Concluida) return;
        bool certo = oque == 1;
        StartRoutine(SomEFigura.Confirma(fundoEspera, tocaAudio, certo ? somAcerto : somErro));
        if (certo ? ++acertos == AcertosParaPassar : ++erros == ErrosParaFalhar)
        {
            ganhou = certo;
            Conclui(certo, Wait.Seconds(2f));
        }
    }
}
