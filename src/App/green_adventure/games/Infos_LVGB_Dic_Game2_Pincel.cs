using Engine;

namespace App.GreenAdventure.Games;

/// <summary>The brush tip in one colour.</summary>
public sealed class Infos_LVGB_Dic_Game2_Pincel
{
    public string StrCor = "";
    public SceneObject? PincelColor;
}
