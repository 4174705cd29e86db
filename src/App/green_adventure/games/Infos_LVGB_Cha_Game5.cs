using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One round of Challenge 5: the main picture, the six choices (the first the right one), the question.</summary>
public sealed class Infos_LVGB_Cha_Game5
{
    public Texture? ImgPrincipal;
    public Sprite[] ImagensRodada = [];
    public AudioClip? Audio;
}
