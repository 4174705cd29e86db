using System.Globalization;
using Engine;
using Engine.Audio;
using Engine.Video;
using App.Main.Modules;
using App.Main.Account;

namespace App.Main.BookVideos;

/// <summary>
/// Drives the Red Book's opening and final video scenes: after the video's length it opens the
/// next scene, notes for this player that the video was seen and removes its own scene. A final
/// video seen before starts 6 s in, its sound fading in.
/// </summary>
public sealed class onCompleteVideo : Component
{
    public const string CenaAbertura = "aberturaRedBook";
    public const string CenaFinal = "finalRedBook";
    public const string VideoFinalVisto = "JavioVideoFinalRedBook";
    public const string Visto = "S";
    /// <summary>Where a final video seen before starts.</summary>
    public const float InicioRevisto = 6f;

    /// <summary>True in the opening video scene, false in the final one.</summary>
    public bool videoAbertura;
    /// <summary>Seconds from the start to the hand-over (the video's length).</summary>
    public int tempo;
    /// <summary>The scene loaded additively at the hand-over.</summary>
    public string nomeCena = "";
    public VideoPlayer? videoplayer;
    public AudioSource? audiosource;

    private string Chave => (videoAbertura ? SincronizaBanco.VideoAberturaVisto : VideoFinalVisto) + NomeJogador;

    private string NomeJogador =>
        SincronizaBanco.NomeJogador(Game.Prefs, Game.Prefs.GetInt(AccountKeys.livroEscolhido));

    protected override void OnCreate()
    {
        if (videoAbertura) return;
        if (Game.Prefs.GetString(Chave) != Visto)
        {
            if (videoplayer != null) videoplayer.Time = 0;
            return;
        }
        if (videoplayer != null) videoplayer.Time = InicioRevisto;
        if (audiosource != null)
        {
            var fonte = audiosource;
            fonte.Volume = 0;
            Game.Tweens.To(fonte, "volume", () => fonte.Volume, v => fonte.Volume = v, 1f, 3f).SetDelay(1f);
        }
    }

    protected override void OnStart() => StartRoutine(Espera());

    private IEnumerator<Wait> Espera()
    {
        yield return Wait.Seconds(tempo);
        Log.Info("Fim do vídeo " + (videoAbertura ? CenaAbertura : CenaFinal) + " após " + tempo.ToString(CultureInfo.InvariantCulture) + " s");
        if (nomeCena.Length > 0) Game.Scenes.Load(nomeCena, LoadMode.Additive);
        if (videoplayer != null) videoplayer.Enabled = false;
        Game.Prefs.SetString(Chave, Visto);
        Game.Prefs.Save();
        var propria = videoAbertura ? CenaAbertura : CenaFinal;
        if (Game.Scenes.IsLoaded(propria)) Game.Scenes.Unload(propria);
    }
}
