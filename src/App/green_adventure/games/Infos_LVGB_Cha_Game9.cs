using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One round of Challenge 9: the picture to sort, its word, and whether it is a vegetable (else a fruit).</summary>
public sealed class Infos_LVGB_Cha_Game9
{
    public Texture? ImgRodada;
    public AudioClip? Audio;
    public bool Verdura;
}
