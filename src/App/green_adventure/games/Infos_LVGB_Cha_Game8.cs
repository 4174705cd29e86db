using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One path of Challenge 8: its scene, the object dragged along it, its numbered segments in path order, and its word.</summary>
public sealed class Infos_LVGB_Cha_Game8
{
    public SceneObject? BoxRodada;
    public SceneObject? ImgArrastar;
    public SceneObject[] Colisores = [];
    public AudioClip? Audio;
}
