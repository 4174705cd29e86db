using System.Globalization;
using Engine;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.UI;
using App.Main.Books;

namespace App.Main.AudioPlayer;

/// <summary>
/// The player's playback: one track of the open folder at a time on the player's audio source,
/// with play/pause, previous/next, repeat, the seek slider and, each frame, the time display.
/// </summary>
public sealed class Tocador(player tela)
{
    /// <summary>How close to its end a track counts as over.</summary>
    public const float FolgaDoFim = 0.2f;

    private Routine? _carga;
    /// <summary>The track was paused by the user (it resumes where it was).</summary>
    private bool _pausado;

    private AudioSource? Fonte => tela.Owner.Get<AudioSource>();

    /// <summary>Stops what sounds and loads the track; only the track asked for last may start.</summary>
    public void Abre(string aud)
    {
        Fonte?.Stop();
        _pausado = false;
        tela.StopRoutine(_carga);
        _carga = tela.StartRoutine(Toca(aud));
    }

    /// <summary>Loads the track from the open folder and plays it; a track that cannot be read is silently left.</summary>
    public IEnumerator<Wait> Toca(string aud)
    {
        tela.tocando = aud;
        var caminho = Path.Combine(tela.PastaAtual, aud);
        var legenda = Path.GetFileNameWithoutExtension(aud);
        // Decoding a whole track to learn its length takes a while; it runs off the main thread
        // and its log lines are written here afterwards.
        var registro = new Log { EchoToConsole = false };
        var carga = tela.Game.RunInBackground(() => AudioFiles.LoadFile(caminho, legenda, log: registro));
        yield return Wait.For(carga);
        foreach (var linha in registro.Lines) tela.Log.Info(linha);
        var clip = carga.Result;
        var fonte = Fonte;
        if (clip is null || fonte is null) yield break;
        fonte.Clip = clip;
        fonte.Play();
        _pausado = false;
        MostraSimbolo(pausa: true);
        if (tela.TextoAudio != null) tela.TextoAudio.Text = tela.tocando;
        if (tela.TextoLivro != null) tela.TextoLivro.Text = tela.Game.Livros.De(tela.Livro).TituloNoPlayer;
    }

    /// <summary>Stops the track and any track still loading.</summary>
    public void Para()
    {
        tela.StopRoutine(_carga);
        Fonte?.Stop();
        _pausado = false;
    }

    public void Pausa()
    {
        var fonte = Fonte;
        if (fonte?.Clip is null) return;
        if (fonte.IsPlaying)
        {
            fonte.Pause();
            _pausado = true;
            MostraSimbolo(pausa: false);
            return;
        }
        if (_pausado) fonte.UnPause();
        else fonte.Play();
        _pausado = false;
        MostraSimbolo(pausa: true);
    }

    /// <summary>Plays the next track (true) or the previous one (false) of the open folder, wrapping round.</summary>
    public void Proxima(bool avanca)
    {
        var faixas = tela.ListaDeAudios;
        int total = faixas.Count;
        if (total == 0) return;
        int i = faixas.IndexOf(tela.tocando);
        int vizinha = avanca
            ? (i < 0 || i >= total - 1 ? 0 : i + 1)
            : (i <= 0 ? total - 1 : i - 1);
        Abre(faixas[vizinha]);
    }

    public void Repete()
    {
        tela.VaiRepetir = !tela.VaiRepetir;
        if (BotaoDaCena("btRep")?.Get<Image>() is { } imagem) imagem.Sprite = tela.ImagensRepetir[tela.VaiRepetir ? 0 : 1];
    }

    /// <summary>The slider's handle: 1 pressed (pauses), 2 released (plays from the slider's place).</summary>
    public void mexeuBolinha(int qual)
    {
        var fonte = Fonte;
        if (fonte?.Clip is null) return;
        if (qual == 1)
        {
            if (!fonte.IsPlaying) return;
            fonte.Pause();
            _pausado = true;
        }
        else if (qual == 2)
        {
            float alvo = tela.SliderTempo?.Value ?? 0;
            if (_pausado)
            {
                fonte.Time = alvo;
                fonte.UnPause();
            }
            else
            {
                fonte.Play();
                fonte.Time = alvo;
            }
            _pausado = false;
            MostraSimbolo(pausa: true);
        }
    }

    public void AcabouDeTocar()
    {
        var fonte = Fonte;
        if (tela.VaiRepetir && fonte != null)
        {
            fonte.Play();
            MostraSimbolo(pausa: true);
            return;
        }
        // Nothing sounds any more, so the button offers to play again.
        MostraSimbolo(pausa: false);
    }

    /// <summary>Each frame: the slider, the times and the animation follow the sounding track, which ends just short of its length.</summary>
    public void Atualiza()
    {
        var fonte = Fonte;
        if (fonte is null || !fonte.IsPlaying || fonte.Clip is null)
        {
            tela.Animador?.SetActive(false);
            return;
        }
        float duracao = fonte.Clip.Length;
        float posicao = fonte.Time;
        tela.Animador?.SetActive(true);
        if (posicao >= duracao - FolgaDoFim)
        {
            // Over a little before its last sound, the track shows as played to its end.
            MostraPosicao(duracao, duracao);
            fonte.Stop();
            AcabouDeTocar();
            return;
        }
        MostraPosicao(posicao, duracao);
    }

    private void MostraPosicao(float posicao, float duracao)
    {
        if (tela.SliderTempo != null)
        {
            tela.SliderTempo.MaxValue = duracao;
            tela.SliderTempo.SetValueWithoutNotify(posicao);
        }
        var textos = tela.textoTempo;
        if (textos.Length > 0 && textos[0] != null) textos[0]!.Text = Tempo(posicao);
        if (textos.Length > 1 && textos[1] != null) textos[1]!.Text = Tempo(duracao);
    }

    /// <summary>A time in seconds as two-digit minutes and seconds ("02:05").</summary>
    public static string Tempo(float vl)
    {
        int segundos = (int)Math.Max(0, vl);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", segundos / 60, segundos % 60);
    }

    private void MostraSimbolo(bool pausa)
    {
        if (BotaoDaCena("btPlay")?.Get<Image>() is { } imagem) imagem.Sprite = tela.ImagensPlayEPause[pausa ? 1 : 0];
    }

    private SceneObject? BotaoDaCena(string nome) =>
        tela.Owner.Scene.AllObjects().FirstOrDefault(o => o.IsAlive && o.Name == nome);
}
