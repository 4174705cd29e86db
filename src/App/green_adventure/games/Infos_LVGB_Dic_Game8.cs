using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One round of Dictation 8: the kinds the clip names with their numbers, and the question.</summary>
public sealed class Infos_LVGB_Dic_Game8
{
    public List<Infos_LVGB_Dic_Game8_ItensRodada> ListaRodada = [];
    public AudioClip? Audio;
}
