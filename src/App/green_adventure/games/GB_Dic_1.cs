using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Dictation 1: the child colours as many copies of a picture as the clip names; there is no wrong copy.</summary>
public sealed class GB_Dic_1 : GB_Ditado
{
    /// <summary>The names a copy carries before and after it is coloured.</summary>
    public const string Branco = "PB";
    public const string Colorido = "COLOR";

    public List<Infos_LVGB_Dic_Game1> Lista = [];
    public int contGO;

    protected override int Registros => Lista.Count;

    protected override void MontaRodada()
    {
        contGO = 0;
        var r = Lista[Registro];
        for (int i = 0; i < r.TotalObjts; i++)
        {
            var copia = Game.Resources.Instantiate(r.Objt, r.BoxRodada ?? Owner);
            copia.Name = Branco;
            copia.Get<Button>()?.OnClick.AddListener(() => testarAcerto(copia), nameof(testarAcerto));
        }
        r.BoxRodada?.SetActive(true);
        Pergunta(r.Audio!);
    }

    public void testarAcerto(SceneObject go)
    {
        var r = Lista[Registro];
        if (!LiberaExercicio || go.Name != Branco || contGO >= r.QntObjt) return;
        go.Name = Colorido;
        if (go.Get<Image>() is { } img) img.Sprite = r.ImgColorida;
        contGO++;
        if (contGO < r.QntObjt) return;
        LiberaExercicio = false;
        Julga(true);
    }

    protected override void AoGanharRodada() => Lista[Registro].BoxRodada?.SetActive(false);
}
