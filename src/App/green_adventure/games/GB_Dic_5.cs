using System.Globalization;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>
/// Dictation 5: the child plays one of three clips and taps its picture. A matched picture is
/// switched off, so the game is won only by matching all three.
/// </summary>
public sealed class GB_Dic_5 : GB_Ditado
{
    /// <summary>No clip counts: none was played since the last right answer.</summary>
    public const int Nenhum = 99;

    public SceneObject?[] BotoesAudio = new SceneObject?[3];
    public List<Infos_LVGB_Dic_Game5> Lista = [];
    public int guardaID = Nenhum;

    protected override int Registros => Lista.Count;

    protected override bool SemRepeticao => true;

    protected override void Comeca()
    {
        for (int i = 0; i < BotoesAudio.Length; i++)
        {
            int id = i;
            BotoesAudio[i]?.Get<Button>()?.OnClick.AddListener(() => cliqueTocarSom(id), nameof(cliqueTocarSom));
        }
        LiberaExercicio = true;
    }

    /// <summary>After a right answer a clip has to be played again before a picture counts.</summary>
    protected override void MontaRodada()
    {
        guardaID = Nenhum;
        LiberaExercicio = true;
    }

    public void cliqueTocarSom(int id)
    {
        if (!LiberaExercicio || id < 0 || id >= Lista.Count || Lista[id].Audio is not { } clip) return;
        LiberaExercicio = false;
        guardaID = id;
        StartRoutine(TocaClipe(id, clip));
    }

    private IEnumerator<Wait> TocaClipe(int id, Engine.Audio.AudioClip clip)
    {
        yield return Toca(clip);
        LiberaExercicio = true;
        guardaID = id;
    }

    public void Clique(int id)
    {
        if (guardaID == Nenhum || id < 0 || id >= Lista.Count || Achada(id)) return;
        if (!Toma(id.ToString(CultureInfo.InvariantCulture))) return;
        bool certo = id == guardaID;
        if (certo)
        {
            Lista[id].ImgResp?.SetActive(true);
            if (Lista[id].BotaoResp?.Get<Button>() is { } botao) botao.Interactable = false;
        }
        Julga(certo);
    }

    /// <summary>A matched picture takes no more taps: repeating one clip and its picture cannot win.</summary>
    private bool Achada(int id) => Lista[id].BotaoResp?.Get<Button>() is { Interactable: false };
}
