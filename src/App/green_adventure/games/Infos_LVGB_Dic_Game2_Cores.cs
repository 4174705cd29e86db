namespace App.GreenAdventure.Games;

/// <summary>A colour of Dictation 2's round, as the pots name it, and whether its part is painted.</summary>
public sealed class Infos_LVGB_Dic_Game2_Cores
{
    public string StrCor = "";
    public bool AcertouCor;
}
