using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One round of Dictation 1: how many copies to colour, their container, how many show, the copy's template path, its coloured look, the question.</summary>
public sealed class Infos_LVGB_Dic_Game1
{
    public int QntObjt;
    public SceneObject? BoxRodada;
    public int TotalObjts;
    public string Objt = "";
    public Sprite? ImgColorida;
    public AudioClip? Audio;
}
