using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One round of Challenge 6: the main picture, its four candidates (the first the one that goes with it), the question.</summary>
public sealed class Infos_LVGB_Cha_Game6
{
    public Texture? ImgPrincipal;
    public Texture[] ImagensRodada = [];
    public AudioClip? Audio;
}
