using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One card of Challenge 2: its pair's id (both cards of a pair carry it; "2" is the example pair), face and word.</summary>
public sealed class Infos_LVGB_Cha_Game2
{
    public string StrID = "";
    public Sprite? Img;
    public AudioClip? Audio;
}
