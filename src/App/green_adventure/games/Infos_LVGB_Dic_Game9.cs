using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One round of Dictation 9: the round's picture, its letter as the letter buttons pass it, and the question.</summary>
public sealed class Infos_LVGB_Dic_Game9
{
    public SceneObject? ObjetoResp;
    public string StrLetra = "";
    public AudioClip? Audio;
}
