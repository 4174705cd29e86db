using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One round of Dictation 6: the named picture first, the other one second, and the question.</summary>
public sealed class Infos_LVGB_Dic_Game6
{
    public Sprite[] ImgResp = [];
    public AudioClip? Audio;
}
