using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>
/// One word of Dictation 4: its key (no "_", which joins it to a piece's index in the names), the
/// three pieces of its picture, its frame of three places, the pieces already in, and the word.
/// </summary>
public sealed class Infos_LVGB_Dic_Game4
{
    public string StrImg = "";
    public Texture[] Pecas = [];
    public SceneObject? BoxResposta;
    public int QuantidadeEncaixada;
    public AudioClip? Audio;
}
