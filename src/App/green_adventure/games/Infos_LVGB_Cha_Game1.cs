using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One pair of Challenge 1: the letter, its card, the picture that goes on it and the word said at the match.</summary>
public sealed class Infos_LVGB_Cha_Game1
{
    public string Letra = "";
    public Texture? ImgLetra;
    public Texture? Img;
    public AudioClip? Audio;
}
