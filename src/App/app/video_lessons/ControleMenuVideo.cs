using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Engine.Video;
using App.Main.Account;
using App.Main.Service;
using App.Main.Modules;

namespace App.Main.VideoLessons;

/// <summary>
/// The video lessons screen: downloads the book's lesson list, shows one row per lesson, opens the
/// thumbnails of the tapped lesson right under its row and streams the chosen video.
/// </summary>
public sealed class ControleMenuVideo : Component
{
    public const string CenaVideo = "VideoPlayer";
    public const string NomeConteudo = "Conteudo";
    public const string NomePainel = "GOP";
    /// <summary>Rows beyond this many are listed but open no thumbnails.</summary>
    public const int MaximoDeLicoes = 36;

    /// <summary>Index of the lesson whose thumbnails are open; -1 when none is.</summary>
    public int QualAberto = -1;
    public SceneObject? L0;
    /// <summary>Templates (resource paths) of a lesson row, a thumbnail and the thumbnail panel.</summary>
    public string GOLesson = "";
    public string GOThumbs = "";
    public string GOPainel = "";
    public VideoPlayer? VideoP;
    /// <summary>Loading overlay.</summary>
    public SceneObject? Load;
    public SceneObject? TelaErro;
    public List<SceneObject> Licoes = new();
    /// <summary>The lesson list; a sample until the download replaces it.</summary>
    public string listaLesson = "1;Lesson 1 - Lição 1;{v1,v2,v3|2;Lesson 2 - Lição 2;{v4,v5|3;Lesson 3 - Lição 3;{v,v7,v8|1;Lesson 4 - Lição 4;{v9";
    /// <summary>Seconds counted by the start watchdog; 100 once the player reported an error.</summary>
    public int cc;
    public Label? Titulo;

    private static readonly Dictionary<int, string> Titulos = new()
    {
        [69] = "Lumivale Yellow Book",
        [71] = "Lumivale Blue Book",
        [74] = "Lumivale Red Book",
        [76] = "Lumivale Green Book",
    };

    private int Livro => Game.Prefs.GetInt(AccountKeys.livroEscolhido);

    protected override void OnStart()
    {
        if (VideoP != null)
        {
            VideoP.Owner.SetActive(false);
            VideoP.Error += VideoP_errorReceived;
            VideoP.Prepared += TocaAgora;
        }
        StartRoutine(PegaLista());
        if (Titulo != null && Titulos.TryGetValue(Livro, out var titulo)) Titulo.Text = titulo;
    }

    protected override void OnDestroy()
    {
        if (VideoP is null) return;
        VideoP.Error -= VideoP_errorReceived;
        VideoP.Prepared -= TocaAgora;
    }

    /// <summary>The address of the book's lesson list.</summary>
    public static string EnderecoDaLista(int livro) =>
        Estaticos.url + "/modulo" + livro.ToString(CultureInfo.InvariantCulture) + "/lista.txt";

    /// <summary>The address of a video of the book; the name travels as one path segment.</summary>
    public static string EnderecoDoVideo(int livro, string video) =>
        Estaticos.url + "/modulo" + livro.ToString(CultureInfo.InvariantCulture) + "/" + Uri.EscapeDataString(video ?? "") + ".mp4";

    public IEnumerator<Wait> PegaLista()
    {
        // The list is small, but on a slow line the screen would sit empty without a word.
        Load?.SetActive(true);
        var lista = Game.Service.Fetch(EnderecoDaLista(Livro));
        yield return Wait.For(lista);
        Load?.SetActive(false);
        if (lista.Failed)
        {
            Log.Info(lista.ErrorForLog);
            TelaErro?.SetActive(true);
            Log.Info("Erro. internet");
            yield break;
        }
        listaLesson = lista.Page;
        Coloca();
        CarregaLicoes();
    }

    public void Continua()
    {
        Coloca();
        CarregaLicoes();
    }

    /// <summary>
    /// The lessons of a list: records separated by "|", fields by ";": a number, the row's caption,
    /// and "{" followed by the video names separated by ",". A record without three fields or
    /// without "{" in its third is logged and left out.
    /// </summary>
    public static List<(string Titulo, string[] Videos)> Registros(string? lista, Log? log = null)
    {
        var licoes = new List<(string, string[])>();
        foreach (var registro in (lista ?? "").Split('|'))
        {
            var campos = registro.Split(';');
            if (campos.Length < 3 || !campos[2].Contains('{'))
            {
                log?.Info($"lista.txt: registro sem legenda ou sem vídeos ignorado: \"{registro}\"");
                continue;
            }
            licoes.Add((campos[1], campos[2].Split('{')[1].Split(',')));
        }
        return licoes;
    }

    public void Coloca()
    {
        var conteudo = Conteudo();
        if (conteudo is null)
        {
            Log.Info($"{NomeConteudo} não encontrado");
            return;
        }
        var licoes = Registros(listaLesson, Log);
        for (int i = 0; i < licoes.Count; i++)
        {
            var linha = Game.Resources.Instantiate(GOLesson, conteudo);
            linha.LocalPosition = Vector3.Zero;
            linha.Name = "Lesson" + (i + 1).ToString(CultureInfo.InvariantCulture);
            var texto = linha.GetInChildren<Label>(includeInactive: true);
            if (texto != null) texto.Text = licoes[i].Titulo;
            if (linha.Get<item>() is { } it)
            {
                it.id = i;
                it.videos = licoes[i].Videos;
                it.thumbs = GOThumbs;
            }
            linha.LocalScale = Vector3.One;
        }
    }

    public void CarregaLicoes()
    {
        for (int n = 1; n <= MaximoDeLicoes; n++)
        {
            var linha = Find("Lesson" + n.ToString(CultureInfo.InvariantCulture));
            if (linha != null) Licoes.Add(linha);
        }
        Atualiza(null, 0);
    }

    /// <summary>Replaces the thumbnail panel: one panel at most, at child position <paramref name="index"/> of the list.</summary>
    public void Atualiza(string[]? videos, int index)
    {
        var conteudo = Conteudo();
        var velho = conteudo?.Find(NomePainel);
        if (conteudo != null && videos is { Length: > 0 } && QualAberto >= 0 && QualAberto < Licoes.Count)
        {
            var painel = Game.Resources.Instantiate(GOPainel, conteudo);
            painel.Name = NomePainel;
            // The position counts the old panel, which goes only once the new one is in place,
            // so the new panel lands right under the tapped row wherever the old one was.
            painel.SiblingIndex = index;
            painel.LocalScale = Vector3.One;
            foreach (var nome in videos)
            {
                var miniatura = Game.Resources.Instantiate(GOThumbs, painel);
                if (miniatura.Get<item>() is { } it) it.NomeVideo = nome;
                miniatura.LocalScale = Vector3.One;
            }
            Destroy(velho);
            Log.Info("GOP na posição " + painel.SiblingIndex.ToString(CultureInfo.InvariantCulture));
            return;
        }
        Destroy(velho);
    }

    /// <summary>A row was tapped: its lesson's panel opens right below it, or closes when it was open.</summary>
    public void Clicou(int qual, string[] videos, int index)
    {
        Log.Info("Clicou na lição " + qual.ToString(CultureInfo.InvariantCulture) + " (aberta: " + QualAberto.ToString(CultureInfo.InvariantCulture) + ")");
        if (qual == QualAberto)
        {
            QualAberto = -1;
            Atualiza(null, qual);
            return;
        }
        QualAberto = qual;
        Log.Info("Abrindo " + (videos?.Length ?? 0).ToString(CultureInfo.InvariantCulture) + " vídeos abaixo da posição " + index.ToString(CultureInfo.InvariantCulture));
        Atualiza(videos, index + 1);
    }

    public void Toca()
    {
        Load?.SetActive(true);
        if (VideoP is null) return;
        VideoP.Owner.SetActive(true);
        VideoP.Url = EnderecoDoVideo(Livro, Estaticos.video);
        VideoP.Prepare();
    }

    public void TocaAgora(VideoPlayer source)
    {
        Load?.SetActive(true);
        source.Play();
        Estaticos.DeveriaEstarTocando = true;
        StartRoutine(VejaTocando());
    }

    /// <summary>The start watchdog: a prepared video that has not started within 20 s is closed.</summary>
    public IEnumerator<Wait> VejaTocando()
    {
        TelaErro?.SetActive(false);
        yield return Wait.Seconds(0.1f);
        cc = 0;
        while (!(VideoP?.IsPlaying ?? false) && cc < 20)
        {
            yield return Wait.Seconds(1);
            cc++;
        }
        Load?.SetActive(false);
        if (cc >= 20 && cc < 50)
        {
            FechaVideo();
            TelaErro?.SetActive(true);
        }
    }

    public void VideoP_errorReceived(VideoPlayer source, string message)
    {
        cc = 100;
        FechaVideo();
        // Left up, the overlay would sit under the error screen and swallow the taps once it is closed.
        Load?.SetActive(false);
        TelaErro?.SetActive(true);
    }

    public void FechaVideo()
    {
        Estaticos.DeveriaEstarTocando = false;
        VideoP?.Owner.SetActive(false);
    }

    public void Volta()
    {
        Estaticos.DeveriaEstarTocando = false;
        modulos.VoltaAoModulo(Game, CenaVideo);
    }

    public void reposicionaGOPNoCanvas(SceneObject GOP_transform)
    {
    }

    private SceneObject? Conteudo() =>
        Owner.Scene.AllObjects().FirstOrDefault(o => o.IsAlive && o.Name == NomeConteudo);
}
