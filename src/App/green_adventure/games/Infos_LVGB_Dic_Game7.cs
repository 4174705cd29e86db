using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One screen of Dictation 7: its group of objects and places, the three objects, and the clip that names each.</summary>
public sealed class Infos_LVGB_Dic_Game7
{
    public SceneObject? BoxRodada;
    public SceneObject[] Objetos = [];
    public AudioClip[] Audio = [];
}
