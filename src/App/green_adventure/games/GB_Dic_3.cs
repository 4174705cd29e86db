using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Dictation 3: the child taps the named object of a scene; a found object keeps its found look.</summary>
public sealed class GB_Dic_3 : GB_Ditado
{
    public List<Infos_LVGB_Dic_Game3> Lista = [];

    protected override int Registros => Lista.Count;

    protected override void MontaRodada() => Pergunta(Lista[Registro].Audio!);

    public void TestarAcerto(SceneObject btn)
    {
        if (!Toma(btn.Name)) return;
        var r = Lista[Registro];
        // The very object, not one of the same name.
        bool certo = ReferenceEquals(btn, r.ObjCerto);
        if (certo && btn.Get<Image>() is { } img) img.Sprite = r.ImgRodada;
        Julga(certo);
    }
}
