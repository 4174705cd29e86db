using App.GreenAdventure.Progress;
using Engine;
using Engine.Video;

namespace App.GreenAdventure.World;

/// <summary>
/// The Green Book's video: the opening one, or the final one after the adventure, then the
/// loading screen. The end is watched only once the player has started, so a slow start is not
/// taken for the end; a video that never starts, or fails, ends after <see cref="EsperaMaxima"/>.
/// </summary>
public sealed class GB_Video : Component
{
    public const string Hud = "pnlHUD";
    public const float EsperaMaxima = 10f;

    public SceneObject?[] Cameras = new SceneObject?[3];
    public SceneObject? CanvasLoading;
    public SceneObject? cameraAtiva;
    public bool tocandoVideo;
    public bool playVideo;
    public SceneObject? menu;

    private VideoPlayer? _player;
    private float _inicio;

    protected override void OnStart()
    {
        menu = Find(Hud);
        if (menu != null) menu.SetActive(false);
        else Log.Info("Nao tem objeto");
        cameraAtiva = GB_Infos.VideoFinal ? Cameras[2] : Cameras[1];
        cameraAtiva?.SetActive(true);
        _player = cameraAtiva?.Get<VideoPlayer>();
        if (_player != null)
        {
            _player.Prepared += _ => playVideo = true;
            _player.Error += (_, _) => SkipVideo();
            _player.Play();
        }
        _inicio = Clock.Time;
        tocandoVideo = true;
        Cameras[0]?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!tocandoVideo) return;
        if (playVideo && _player is { IsPlaying: false }) SkipVideo();
        else if (!playVideo && Clock.Time - _inicio >= EsperaMaxima)
        {
            Log.Info("GB_Video: the video did not start; the loading screen follows");
            SkipVideo();
        }
    }

    /// <summary>The skip control and the video's end: the loading screen starts. Once.</summary>
    public void SkipVideo()
    {
        if (!tocandoVideo) return;
        tocandoVideo = false;
        _player?.Stop();
        Cameras[0]?.SetActive(true);
        cameraAtiva?.SetActive(false);
        if (menu is { IsAlive: true }) menu.SetActive(true);
        CanvasLoading?.SetActive(true);
    }
}
