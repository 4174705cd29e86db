using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One match of Dictation 10: the letter (no "_"), its picture, the entry's picture and its word clip.</summary>
public sealed class Infos_LVGB_Dic_Game10
{
    public string StrLetra = "";
    public Texture? ImgLetra;
    public Texture? ImgResp;
    public AudioClip? Audio;
}
