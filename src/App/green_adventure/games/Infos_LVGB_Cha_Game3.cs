using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One round of Challenge 3: the three pieces (the first the right one), the picture with its gap, the question.</summary>
public sealed class Infos_LVGB_Cha_Game3
{
    public Sprite[] Img = [];
    public Texture? ImgBackground;
    public AudioClip? Audio;
}
