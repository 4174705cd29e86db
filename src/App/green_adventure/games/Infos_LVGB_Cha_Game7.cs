using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One picture of Challenge 7: its board of six slots, its six pieces (piece k fits slot "Peca" k), and its word.</summary>
public sealed class Infos_LVGB_Cha_Game7
{
    public SceneObject? BoxRodada;
    public Texture[] ImagensRodada = [];
    public AudioClip? Audio;
}
