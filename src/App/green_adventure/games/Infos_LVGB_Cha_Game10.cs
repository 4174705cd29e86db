using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Games;

/// <summary>One round of Challenge 10: the right button's id, the round's group and answer mark, the buttons' look, the word, the background's folder.</summary>
public sealed class Infos_LVGB_Cha_Game10
{
    public int NumResp;
    public SceneObject? BoxRodada;
    public Sprite? ImgBotao;
    public SceneObject? Resposta;
    public AudioClip? Audio;
    public string StrPasta = "";
}
