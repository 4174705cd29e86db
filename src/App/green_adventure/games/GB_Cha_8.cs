using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>
/// Challenge 8: the child drags an object along a path of numbered segments to its end; the
/// segments light one after the other in path order, and the word sounds when the whole path is lit.
/// </summary>
public sealed class GB_Cha_8 : GB_Desafio
{
    public const string ColisorFinal = "ColisorFinal";
    public static readonly Color Aceso = Color.White;
    public static readonly Color Apagado = new(1, 1, 1, 1 / 255f);

    public List<Infos_LVGB_Cha_Game8> Lista = [];
    public int guardaNum;

    protected override int Registros => Lista.Count;

    protected override bool SemRepeticao => true;

    protected override void MontaRodada()
    {
        guardaNum = 0;
        Lista[Registro].BoxRodada?.SetActive(true);
        LiberaExercicio = true;
        Entrada(true);
    }

    /// <summary>A segment or the end left by the dragged object, named by the drop report's target.</summary>
    public void VerificaColisao()
    {
        if (!LiberaExercicio || GB_InfosDidaticos.ColisorAndObjeto[0] is not { } alvo) return;
        var r = Lista[Registro];
        if (alvo.Name == ColisorFinal)
        {
            LiberaExercicio = false;
            if (r.Colisores.All(EstaAceso))
            {
                guardaNum = 0;
                StartRoutine(Vence(r));
            }
            else Apaga(r);
            return;
        }
        if (!r.Colisores.Any(c => c.Name == alvo.Name)) return;
        var partes = alvo.Name.Split('_');
        if (partes.Length < 2 || !int.TryParse(partes[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n)) return;
        if (n != guardaNum + 1) return;
        Pinta(alvo, Aceso);
        guardaNum = n;
    }

    /// <summary>Unlights an unfinished path so the child can start again.</summary>
    public void ZerarCaminho()
    {
        if (!LiberaExercicio || Registros == 0) return;
        var r = Lista[Registro];
        if (r.Colisores.All(EstaAceso)) return;
        Apaga(r);
    }

    private void Apaga(Infos_LVGB_Cha_Game8 r)
    {
        foreach (var c in r.Colisores) Pinta(c, Apagado);
        guardaNum = 0;
        LiberaExercicio = true;
    }

    private IEnumerator<Wait> Vence(Infos_LVGB_Cha_Game8 r)
    {
        Entrada(false);
        if (r.Audio != null) yield return Toca(r.Audio);
        Julga(true);
    }

    protected override void AoGanharRodada() => Lista[Registro].BoxRodada?.SetActive(false);

    private static bool EstaAceso(SceneObject c) => c.Get<RawImage>()?.Color == Aceso;

    private static void Pinta(SceneObject c, Color cor)
    {
        if (c.Get<RawImage>() is { } tela) tela.Color = cor;
    }
}
