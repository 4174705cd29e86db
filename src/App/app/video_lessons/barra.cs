using Engine;
using Engine.UI;
using Engine.Video;

namespace App.Main.VideoLessons;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>
/// The progress and scrub bar of a video lesson: it fills with the elapsed time, moves the video
/// while it is touched, and carries the play/pause and 5-second jump buttons' operations.
/// </summary>
public sealed class barra : Component
#pragma warning restore CS8981
{
    public const float Salto = 5f;

    public VideoPlayer? videoPlayer;
    public Image? PlayPausaImg;
    public Sprite? spritePlay;
    public Sprite? spritePause;
    /// <summary>Frames stepped each frame while paused (0: a paused video stands still).</summary>
    public int Quanto;
    /// <summary>The bar is being touched.</summary>
    public bool barrando;
    public Image? barraImg;

    /// <summary>A video that opens plays at once, so the button offers the pause again.</summary>
    protected override void OnEnable() => MostraBotao(tocando: true);

    protected override void OnStart()
    {
        if (videoPlayer != null) videoPlayer.LoopPointReached += Acabou;
    }

    protected override void OnDestroy()
    {
        if (videoPlayer != null) videoPlayer.LoopPointReached -= Acabou;
    }

    private void Acabou(VideoPlayer v)
    {
        if (!v.Looping) Estaticos.DeveriaEstarTocando = false;
    }

    protected override void OnUpdate()
    {
        var v = videoPlayer;
        if (v is null) return;
        if (barrando)
        {
            long quadro = QuadroNoToque(Game.Input.PointerPosition.X);
            if (quadro >= 0 && quadro != v.Frame) v.Frame = quadro;
        }
        else if (v.IsPaused && Quanto != 0)
        {
            v.Frame += Quanto;
        }
        MostraEstado(v);
    }

    /// <summary>
    /// The bar and the button follow the video, also while it stands: a jump moves a paused video,
    /// and a video at its end stands at its last frame with nothing playing.
    /// </summary>
    private void MostraEstado(VideoPlayer v)
    {
        if (!v.IsPrepared) return;
        if (barraImg != null && v.Length > 0) barraImg.FillAmount = (float)(v.Time / v.Length);
        MostraBotao(v.IsPlaying);
    }

    /// <summary>A playing video's button offers the pause; a standing one's offers to play.</summary>
    private void MostraBotao(bool tocando)
    {
        var sprite = tocando ? spritePause : spritePlay;
        if (PlayPausaImg != null && sprite != null) PlayPausaImg.Sprite = sprite;
    }

    /// <summary>
    /// The frame under a touch at screen X: the frame count times the touch's share of the bar's
    /// width from its left end, to the nearest frame and kept within the video's frames; -1 before
    /// the video knows its frames.
    /// </summary>
    public long QuadroNoToque(float toqueX)
    {
        var v = videoPlayer;
        if (v is null || v.FrameCount <= 0) return -1;
        var faixa = Owner.WorldRect;
        if (faixa.Width <= 0) return 0;
        double fracao = (toqueX - faixa.X) / faixa.Width;
        long quadro = (long)Math.Round(v.FrameCount * fracao, MidpointRounding.AwayFromZero);
        return Math.Clamp(quadro, 0, v.FrameCount - 1);
    }

    /// <summary>Non-zero: 5 s back; zero: 5 s forward.</summary>
    public void Avanca(int quanto)
    {
        var v = videoPlayer;
        if (v is null) return;
        if (quanto != 0)
        {
            Estaticos.DeveriaEstarTocando = false;
            Log.Info("VOLTA");
            v.Time = Math.Max(0, v.Time - Salto);
        }
        else
        {
            Estaticos.DeveriaEstarTocando = true;
            Log.Info("AVANÇA");
            double alvo = v.Time + Salto;
            v.Time = v.Length > 0 ? Math.Min(alvo, v.Length) : alvo;
        }
    }

    public void PausaPlay()
    {
        var v = videoPlayer;
        if (v is null) return;
        bool tocar = !v.IsPlaying;
        if (tocar) v.Play();
        else v.Pause();
        Estaticos.DeveriaEstarTocando = tocar;
        MostraBotao(tocar);
    }

    public void InicioToqueBarra() => barrando = true;

    public void FimToqueBarra() => barrando = false;
}
