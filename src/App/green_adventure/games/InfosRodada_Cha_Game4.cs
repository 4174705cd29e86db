using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One asked item of Challenge 4: the name its item and its place both bear, and the word that asks for it.</summary>
public sealed class InfosRodada_Cha_Game4
{
    public string StrImg = "";
    public AudioClip? Audio;
}
