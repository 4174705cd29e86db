using App.Main.MainMenu;
using Engine;
using Engine.Audio;
using Engine.Video;

namespace App.Worlds.Yellow;

/// <summary>The Yellow ending: its end button shows 20 s after the scene starts, whatever the video's length, and leads to a fresh main menu.</summary>
public sealed class congratulationsLV : Component
{
    public const float EsperaBotao = 20f;

    public SceneObject? BotaoFim;

    protected override void OnCreate() => StartRoutine(MostraBotao());

    private IEnumerator<Wait> MostraBotao()
    {
        yield return Wait.Seconds(EsperaBotao);
        BotaoFim?.SetActive(true);
    }

    /// <summary>For the video's events: the picture stops and the ending's sound plays.</summary>
    public void ParaAni()
    {
        Log.Info("congratulationsLV: ParaAni");
        Owner.Get<VideoPlayer>()?.Pause();
        Owner.Get<AudioSource>()?.Play();
    }

    public void ClicouFim() => Game.Scenes.Load(CenaMenuLogado.Name);
}
