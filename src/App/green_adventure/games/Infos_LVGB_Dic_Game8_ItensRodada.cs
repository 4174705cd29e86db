using Engine;

namespace App.GreenAdventure.Games;

/// <summary>One kind of Dictation 8's round: its name (the objects' name), how many to tap (or, while playing, taps so far), the counted look.</summary>
public sealed class Infos_LVGB_Dic_Game8_ItensRodada
{
    public string StrObjeto = "";
    public int Quantidade;
    public Sprite? ImgSelecionado;
    public bool Completou;
}
