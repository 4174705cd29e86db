using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One clip and picture of Dictation 5: what shows when the picture is matched, the word, and the picture's button.</summary>
public sealed class Infos_LVGB_Dic_Game5
{
    public SceneObject? ImgResp;
    public AudioClip? Audio;
    public SceneObject? BotaoResp;
}
