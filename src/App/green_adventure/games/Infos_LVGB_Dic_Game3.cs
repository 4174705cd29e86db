using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One round of Dictation 3: the look of the found object, the object the clip names, the question.</summary>
public sealed class Infos_LVGB_Dic_Game3
{
    public Sprite? ImgRodada;
    public SceneObject? ObjCerto;
    public AudioClip? Audio;
}
