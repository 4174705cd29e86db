using Engine;

namespace App.GreenAdventure.Games;

/// <summary>One scene of Challenge 4: its two asked items, and the group that shows it while it is played.</summary>
public sealed class Infos_LVGB_Cha_Game4
{
    public List<InfosRodada_Cha_Game4> ListaRodada = [];
    public SceneObject? BoxRodada;
}
