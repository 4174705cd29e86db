using System.Globalization;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Challenge 3: the child picks, of three pieces, the one that completes the picture.</summary>
public sealed class GB_Cha_3 : GB_Desafio
{
    public List<Infos_LVGB_Cha_Game3> Lista = [];
    public List<SceneObject> Botoes = [];
    public SceneObject? Background;

    protected override int Registros => Lista.Count;

    protected override void MontaRodada()
    {
        RandomizarSortNum(3);
        var r = Lista[Registro];
        if (r.ImgBackground != null) Mostra(Background, r.ImgBackground);
        for (int i = 0; i < Botoes.Count && i < SortNum.Length; i++)
        {
            var img = Botoes[i].Get<Image>();
            if (img != null)
            {
                img.Sprite = r.Img[SortNum[i]];
                img.SetNativeSize();
            }
            // The name is how an answer is known: "0" shows the right piece.
            Botoes[i].Name = SortNum[i].ToString(CultureInfo.InvariantCulture);
        }
        Pergunta(r.Audio!);
    }

    public void TestarAcerto(SceneObject obj)
    {
        if (!Toma(obj.Name)) return;
        Julga(int.TryParse(obj.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n == 0);
    }
}
