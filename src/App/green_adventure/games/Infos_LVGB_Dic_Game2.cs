using Engine;

namespace App.GreenAdventure.Games;

/// <summary>One round of Dictation 2: the picture, its colours (colour c paints part c), the parts, and the question.</summary>
public sealed class Infos_LVGB_Dic_Game2
{
    public SceneObject? BoxRodada;
    public List<Infos_LVGB_Dic_Game2_Cores> StrCores = [];
    public SceneObject[] PartesRodada = [];
    public Engine.Audio.AudioClip? Audio;
}
