using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;
using Engine.Video;
using App.Main.VideoLessons;
using App.Common.SceneKit;

namespace App.Main.BookVideos;

/// <summary>
/// What the Red Book's opening and final video scenes share: a full-screen video streamed from the
/// service's video folder, its sound, and the script that hands over when the video is over.
/// Until the first picture arrives the book's title stands on the black screen.
/// </summary>
public static class CenaVideoRedBook
{
    /// <summary>The service folder the Red Book's videos lie in, below the video root.</summary>
    public const string PastaDosVideos = "modulo74";

    /// <summary>The address of one of the Red Book's own videos ("aberturaRedBook", "finalRedBook").</summary>
    public static string Endereco(string video) => Estaticos.url + "/" + PastaDosVideos + "/" + Uri.EscapeDataString(video) + ".mp4";

    public static onCompleteVideo Monta(SceneBuilder scene, string nomeDaCena, bool abertura, int tempo, string proximaCena)
    {
        var script = scene.Object("ControleVideo").Add<onCompleteVideo>();
        script.videoAbertura = abertura;
        script.tempo = tempo;
        script.nomeCena = proximaCena;

        var canvas = scene.Canvas("Canvas" + nomeDaCena, sortOrder: 40);
        var fundo = canvas.Panel("FundoVideo", Paleta.FundoVideoLivro);
        var titulo = fundo.Label("TituloVideo", "Lumivale Red Book", 56, Paleta.TituloVideoLivro);
        titulo.Style = FontStyle.Bold;
        titulo.Owner.At(0, 0, 900, 90);

        var tela = fundo.RawImage("TelaVideo");
        tela.At(0, 0, 1280, 720);
        tela.RaycastTarget = false;
        tela.Owner.SetActive(false);

        var som = fundo.Add<AudioSource>();
        var video = fundo.Add<VideoPlayer>();
        video.Url = Endereco(nomeDaCena);
        video.AudioSource = som;
        video.TargetImage = tela;
        video.PlayOnAwake = true;
        video.Prepared += _ => { if (tela.IsAlive) tela.Owner.SetActive(true); };
        var enquadra = fundo.Add<EnquadraVideo>();
        enquadra.Imagem = tela;
        enquadra.Caixa = new Vector2(1280, 720);

        script.videoplayer = video;
        script.audiosource = som;
        return script;
    }
}
