using App.GreenAdventure.World;
using Engine;
using Engine.Animation;

namespace App.GreenAdventure.Games;

/// <summary>
/// Dictation 2: the child taps the brush, then dips it in each colour the clip names, and each right
/// colour paints its part of the picture. A colour is taken only while nothing else is being judged
/// or painted.
/// </summary>
public sealed class GB_Dic_2 : GB_Ditado
{
    /// <summary>From the brush setting off to the part showing its colour.</summary>
    public const float TempoPintura = 2f;

    public SceneObject? Pincel;
    public List<Infos_LVGB_Dic_Game2> Lista = [];
    public List<Infos_LVGB_Dic_Game2_Pincel> ListaPincel = [];
    public List<SceneObject> ListaCores = [];
    public bool clicouPincel;
    public int contAcerto;

    protected override int Registros => Lista.Count;

    protected override void MontaRodada()
    {
        clicouPincel = false;
        contAcerto = 0;
        MostraPonta(null);
        LiberaExercicio = false;
        var r = Lista[Registro];
        r.BoxRodada?.SetActive(true);
        Pergunta(r.Audio!);
    }

    protected override void AoOuvirPergunta() => Anima(Pincel, true);

    public void CliquePincel()
    {
        if (clicouPincel || !LiberaExercicio) return;
        clicouPincel = true;
        Anima(Pincel, false);
        AnimaPotes(true);
    }

    public void SelecionaCor(string strCor)
    {
        if (!clicouPincel || !Toma(strCor)) return;
        AnimaPotes(false);
        MostraPonta(null);
        var cores = Lista[Registro].StrCores;
        int c = -1;
        for (int i = 0; i < cores.Count; i++)
            if (cores[i].StrCor == strCor && !cores[i].AcertouCor)
            {
                cores[i].AcertouCor = true;
                c = i;
                MostraPonta(strCor);
            }
        if (c < 0)
        {
            Julga(false);
            return;
        }
        contAcerto++;
        StartRoutine(Pinta(c));
    }

    private IEnumerator<Wait> Pinta(int c)
    {
        if (Pincel?.Get<MoverObjeto>() is { } mover) mover.Parar = false;
        yield return Wait.Seconds(TempoPintura);
        var partes = Lista[Registro].PartesRodada;
        partes[c].SetActive(true);
        if (contAcerto == partes.Length)
        {
            Julga(true);
            yield break;
        }
        AnimaPotes(true);
        LiberaExercicio = true;
    }

    protected override void AoGanharRodada() => Lista[Registro].BoxRodada?.SetActive(false);

    /// <summary>Shows the brush tips of one colour, or none.</summary>
    private void MostraPonta(string? cor)
    {
        foreach (var p in ListaPincel) p.PincelColor?.SetActive(p.StrCor == cor);
    }

    private void AnimaPotes(bool ligado)
    {
        foreach (var pote in ListaCores) Anima(pote, ligado);
    }

    private static void Anima(SceneObject? o, bool ligado)
    {
        if (o?.Get<Animator>() is { } a) a.Enabled = ligado;
    }
}
