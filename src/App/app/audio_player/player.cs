using System.Globalization;
using App.Common;
using Engine;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.UI;
using App.Common.Language;
using App.Main.Service;
using App.Main.Modules;
using App.Main.MainMenu;
using App.Main.Account;
using App.Main.Books;

namespace App.Main.AudioPlayer;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>
/// The audio player of a book. On the first visit it downloads every track of the book into the
/// data folder and marks the book; from then on it plays the local files: folders, then a
/// folder's tracks, then one track with play/pause, previous/next, repeat and a seek slider.
/// </summary>
/// <remarks>
/// The book is marked as downloaded only once every listed track is on the device; otherwise the
/// tracks that came down can be played and the missing ones are fetched on the next visit.
/// </remarks>
public sealed class player : Component
#pragma warning restore CS8981
{
    public const string CenaPlayer = "player";
    public const string NomeControle = "ControlePlayer";
    public const string BotaoOk = "OK";
    public const string BotaoVoltar = "Voltar";
    /// <summary>Height each row adds to the list.</summary>
    public const float AlturaDaLinha = 160f;
    /// <summary>Where the platform keeps the tracks on its own disk; the folder listing names folders by it.</summary>
    public const string PastaDosSonsNoServidor = "D:/inetpub/wwwroot/nuvexzorlan/sounds";

    public static readonly Texto3 PrimeiraVez = new(
        "Para executar pela primeira vez é necessário que haja internet.",
        "An internet connection is needed the first time.",
        "Para ejecutar por primera vez es necesario tener internet.");
    public static readonly Texto3 FalhaAoBaixar = new(
        "Falha ao baixar conteúdo, verifique sua internet e tente novamente.",
        "The content could not be downloaded; check your internet connection and try again.",
        "No se pudo descargar el contenido; verifique su internet e inténtelo de nuevo.");
    public static readonly Texto3 SemEspaco = new(
        "Falha ao baixar conteúdo, verifique se seu dospositivo tem espaço disponível.",
        "The content could not be downloaded; check that your device has free space.",
        "No se pudo descargar el contenido; verifique que su dispositivo tenga espacio disponible.");

    /// <summary>The platform's web root on the configured service, without a trailing "/".</summary>
    public string urlServidor => Game.Service.ServiceBase + "/nuvexzorlannew";
    public Image? barra;
    public Button? Botao;
    public Label? TxtErro;
    /// <summary>Which track is coming down and how far it is.</summary>
    public Label? TxtProgresso;
    public SceneObject? PainelDow;
    public SceneObject? PainelPlayer;
    public SceneObject? PainelPastas;
    /// <summary>Template (resource path) of a list row.</summary>
    public string ItemListaPlayer = "";
    public SceneObject? PainelToca;
    public SceneObject? ListaScroll;
    public Slider? SliderTempo;
    /// <summary>0 folder list, 1 track list, 2 playback.</summary>
    public int onde;
    public string pastaAtualSo = "";
    public bool VaiRepetir;
    public SceneObject? Animador;
    /// <summary>[0] play symbol, [1] pause symbol.</summary>
    public Sprite?[] ImagensPlayEPause = new Sprite?[2];
    /// <summary>[0] repeat on, [1] repeat off.</summary>
    public Sprite?[] ImagensRepetir = new Sprite?[2];
    public Label? TextoLivro;
    public Label? TextoAudio;
    /// <summary>[0] elapsed time, [1] track length.</summary>
    public Label?[] textoTempo = new Label?[2];
    public List<string> ListaDeAudios = new();
    public string tocando = "";
    public string nomePasta = "";

    private AudioSource? _fonte;
    private Routine? _carga;
    /// <summary>The track was paused by the user (it resumes where it was).</summary>
    private bool _pausado;

    /// <summary>Full local path of the open folder.</summary>
    public string PastaAtual { get; set; } = "";

    private int Livro => Game.Prefs.GetInt(AccountKeys.livroEscolhido);

    public static string ChaveBaixado(int livro) => "baixado" + livro.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate() => _fonte = Owner.Get<AudioSource>() ?? Owner.Add<AudioSource>();

    protected override void OnStart()
    {
        if (barra != null) barra.FillAmount = 0;
        StartRoutine(Download());
    }

    // ---- Download ----

    /// <summary>The platform's own path of the book's folder, or of one of its folders.</summary>
    public static string PastaNoServidor(int livro, string? pasta = null) =>
        PastaDosSonsNoServidor + "/modulo" + livro.ToString(CultureInfo.InvariantCulture) + (pasta is null ? "" : "/" + pasta);

    /// <summary>The address of a track; the folder and file names travel as path segments.</summary>
    public string EnderecoDaFaixa(int livro, string pasta, string arquivo) =>
        urlServidor + "/sounds/modulo" + livro.ToString(CultureInfo.InvariantCulture) + "/" + Uri.EscapeDataString(pasta) + "/" + Uri.EscapeDataString(arquivo);

    /// <summary>
    /// The names of a listing answer ("*" between names; "0" lists nothing). A name that could
    /// leave the book's folder is logged and left out.
    /// </summary>
    public static List<string> Nomes(string resposta, Log? log)
    {
        var nomes = new List<string>();
        if (string.IsNullOrEmpty(resposta) || resposta == "0") return nomes;
        foreach (var nome in resposta.Split('*'))
        {
            if (ArquivosDoLivro.ProblemaDoNome(nome) is { } problema)
            {
                log?.Info($"pega_pasta: \"{nome}\" ignorado ({problema})");
                continue;
            }
            nomes.Add(nome);
        }
        return nomes;
    }

    public IEnumerator<Wait> Download()
    {
        yield return Wait.Seconds(0.1f);
        int livro = Livro;
        if (Game.Prefs.GetInt(ChaveBaixado(livro)) == 1)
        {
            Log.Info("Áudios do livro " + livro.ToString(CultureInfo.InvariantCulture) + " já estão no aparelho");
            PainelDow?.SetActive(false);
            PainelPlayer?.SetActive(true);
            carregaPastas();
            yield break;
        }

        Log.Info("Precisa baixar os áudios do livro " + livro.ToString(CultureInfo.InvariantCulture));
        PainelDow?.SetActive(true);
        PainelPlayer?.SetActive(false);
        var listaPastas = Game.Service.Send("pega_pasta", ("pasta", PastaNoServidor(livro)), ("dir", "S"));
        yield return Wait.For(listaPastas);
        if (listaPastas.Failed)
        {
            Log.Info(listaPastas.ErrorForLog);
            Erro(PrimeiraVez.Atual);
            yield break;
        }

        var pastas = Nomes(listaPastas.Answer, Log);
        var pastaDoLivro = ArquivosDoLivro.PastaDoLivro(livro);
        bool completo = true;
        for (int i = 0; i < pastas.Count; i++)
        {
            var pasta = pastas[i];
            var listaArquivos = Game.Service.Send("pega_pasta", ("pasta", PastaNoServidor(livro, pasta)), ("dir", "N"));
            yield return Wait.For(listaArquivos);
            if (listaArquivos.Failed)
            {
                Log.Info(listaArquivos.ErrorForLog);
                Erro(PrimeiraVez.Atual);
                Incompleto(livro);
                yield break;
            }

            var arquivos = Nomes(listaArquivos.Answer, Log);
            for (int j = 0; j < arquivos.Count; j++)
            {
                var arquivo = arquivos[j];
                var local = ArquivosDoLivro.Dentro(pastaDoLivro, pasta, arquivo);
                if (local is null)
                {
                    Log.Info($"pega_pasta: \"{pasta}/{arquivo}\" ficaria fora da pasta do livro; ignorado");
                    continue;
                }
                if (File.Exists(local)) continue;
                try
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(local)!);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Info($"{pasta}: {e.Message}");
                    Erro(SemEspaco.Atual);
                    completo = false;
                    break;
                }

                var baixa = new ServiceExchange(Game.Http.Download(EnderecoDaFaixa(livro, pasta, arquivo)), strict: true, expectsAnswer: false);
                while (!baixa.IsDone)
                {
                    MostraProgresso(pasta, arquivo, j, arquivos.Count, baixa.Web.Progress);
                    yield return Wait.Frame;
                }
                MostraProgresso(pasta, arquivo, j, arquivos.Count, 1f);
                if (baixa.Failed)
                {
                    Log.Info($"{arquivo}: {baixa.ErrorForLog}");
                    Erro(FalhaAoBaixar.Atual);
                    completo = false;
                    break;
                }
                try
                {
                    ArquivosDoLivro.GravaInteiro(local, baixa.Web.Bytes);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Info($"{arquivo}: {e.Message}");
                    Erro(SemEspaco.Atual);
                    completo = false;
                    break;
                }
            }

            yield return Wait.Seconds(0.1f);
            // One folder fills the bar at once; more share it between them.
            if (barra != null) barra.FillAmount = pastas.Count > 1 ? i / (float)(pastas.Count - 1) : 1f;
        }

        if (completo) Continua();
        else Incompleto(livro);
    }

    private void MostraProgresso(string pasta, string arquivo, int indice, int total, float parte)
    {
        if (TxtProgresso is null) return;
        TxtProgresso.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}  ({2}/{3})  {4:0}%",
            pasta, arquivo, indice + 1, total, Math.Clamp(parte, 0, 1) * 100);
    }

    public void Erro(string v)
    {
        Log.Info(v);
        if (TxtErro != null) TxtErro.Text = v;
        MostraBotao(BotaoVoltar);
    }

    public void Continua()
    {
        Game.Prefs.SetInt(ChaveBaixado(Livro), 1);
        Game.Prefs.Save();
        Log.Info("OK, baixou");
        if (barra != null) barra.FillAmount = 1;
        if (TxtProgresso != null) TxtProgresso.Text = "";
        MostraBotao(BotaoOk);
    }

    /// <summary>Some tracks are missing: those here can be played, and the next visit fetches the rest.</summary>
    private void Incompleto(int livro)
    {
        Log.Info("Faltam áudios do livro " + livro.ToString(CultureInfo.InvariantCulture) + "; serão baixados na próxima visita");
        MostraBotao(BotaoOk);
    }

    private void MostraBotao(string legenda)
    {
        if (Botao is null) return;
        var texto = Botao.Owner.GetInChildren<Label>(includeInactive: true);
        if (texto != null) texto.Text = legenda;
        Botao.Owner.SetActive(true);
    }

    public void clicouOK()
    {
        var legenda = Botao?.Owner.GetInChildren<Label>(includeInactive: true)?.Text;
        if (legenda == BotaoOk)
        {
            PainelDow?.SetActive(false);
            PainelPlayer?.SetActive(true);
            carregaPastas();
        }
        else
        {
            Game.Scenes.Load(CenaMenuLogado.Name);
        }
    }

    // ---- Lists ----

    public void carregaPastas()
    {
        onde = 0;
        PainelPastas?.SetActive(true);
        PainelToca?.SetActive(false);
        EsvaziaLista();
        var pastas = ArquivosDoLivro.Subpastas(ArquivosDoLivro.PastaDoLivro(Livro));
        foreach (var pasta in pastas)
        {
            CriaLinha(pasta);
            nomePasta = pasta;
        }
        AjustaLista(pastas.Count);
    }

    public void CarregaAudios(string pastaa)
    {
        if (onde == 1)
        {
            AbrePlayer(pastaa);
            return;
        }
        onde = 1;
        PainelPastas?.SetActive(true);
        PainelToca?.SetActive(false);
        PastaAtual = Path.Combine(ArquivosDoLivro.PastaDoLivro(Livro), pastaa);
        pastaAtualSo = pastaa;
        EsvaziaLista();
        ListaDeAudios.Clear();
        foreach (var arquivo in ArquivosDoLivro.Arquivos(PastaAtual))
        {
            CriaLinha(arquivo);
            ListaDeAudios.Add(arquivo);
        }
        AjustaLista(ListaDeAudios.Count);
    }

    private void EsvaziaLista()
    {
        if (ListaScroll is null) return;
        foreach (var linha in ListaScroll.Children.ToArray()) Destroy(linha);
        AjustaLista(0);
    }

    private void AjustaLista(int linhas)
    {
        if (ListaScroll is null) return;
        ListaScroll.SetSize(ListaScroll.Size.X, linhas * AlturaDaLinha);
    }

    private void CriaLinha(string legenda)
    {
        if (ListaScroll is null) return;
        var linha = Game.Resources.Instantiate(ItemListaPlayer, ListaScroll);
        linha.Name = "Item_" + legenda;
        var texto = linha.GetInChildren<Label>(includeInactive: true);
        if (texto != null) texto.Text = legenda;
        linha.LocalScale = System.Numerics.Vector3.One;
    }

    // ---- Playback ----

    public void AbrePlayer(string aud)
    {
        onde = 2;
        Log.Info("Chegou no player " + aud);
        PainelPastas?.SetActive(false);
        PainelToca?.SetActive(true);
        _fonte?.Stop();
        _pausado = false;
        IniciaToca(aud);
    }

    private void IniciaToca(string aud)
    {
        // Only the track asked for last may start, however long an earlier one takes to load.
        StopRoutine(_carga);
        _carga = StartRoutine(Toca(aud));
    }

    /// <summary>Loads the track from the open folder and plays it; a track that cannot be read is silently left.</summary>
    public IEnumerator<Wait> Toca(string aud)
    {
        tocando = aud;
        var caminho = Path.Combine(PastaAtual, aud);
        var legenda = Path.GetFileNameWithoutExtension(aud);
        // Decoding a whole track to learn its length takes a while; it runs off the main thread
        // and its log lines are written here afterwards.
        var registro = new Log { EchoToConsole = false };
        var carga = Game.RunInBackground(() => AudioFiles.LoadFile(caminho, legenda, log: registro));
        yield return Wait.For(carga);
        foreach (var linha in registro.Lines) Log.Info(linha);
        var clip = carga.Result;
        if (clip is null || _fonte is null) yield break;
        _fonte.Clip = clip;
        _fonte.Play();
        _pausado = false;
        MostraSimbolo(pausa: true);
        if (TextoAudio != null) TextoAudio.Text = tocando;
        if (TextoLivro != null) TextoLivro.Text = Game.Livros.De(Livro).TituloNoPlayer;
    }

    public void Pausa()
    {
        if (_fonte?.Clip is null) return;
        if (_fonte.IsPlaying)
        {
            _fonte.Pause();
            _pausado = true;
            MostraSimbolo(pausa: false);
            return;
        }
        if (_pausado) _fonte.UnPause();
        else _fonte.Play();
        _pausado = false;
        MostraSimbolo(pausa: true);
    }

    /// <summary>Plays the next track (true) or the previous one (false) of the open folder, wrapping round.</summary>
    public void Proxima(bool avanca)
    {
        int total = ListaDeAudios.Count;
        if (total == 0) return;
        int i = ListaDeAudios.IndexOf(tocando);
        int vizinha = avanca
            ? (i < 0 || i >= total - 1 ? 0 : i + 1)
            : (i <= 0 ? total - 1 : i - 1);
        _fonte?.Stop();
        _pausado = false;
        IniciaToca(ListaDeAudios[vizinha]);
    }

    public void Repete()
    {
        VaiRepetir = !VaiRepetir;
        if (BotaoDaCena("btRep")?.Get<Image>() is { } imagem) imagem.Sprite = ImagensRepetir[VaiRepetir ? 0 : 1];
    }

    /// <summary>The slider's handle: 1 pressed (pauses), 2 released (plays from the slider's place).</summary>
    public void mexeuBolinha(int qual)
    {
        if (_fonte?.Clip is null) return;
        if (qual == 1)
        {
            if (!_fonte.IsPlaying) return;
            _fonte.Pause();
            _pausado = true;
        }
        else if (qual == 2)
        {
            float alvo = SliderTempo?.Value ?? 0;
            if (_pausado)
            {
                _fonte.Time = alvo;
                _fonte.UnPause();
            }
            else
            {
                _fonte.Play();
                _fonte.Time = alvo;
            }
            _pausado = false;
            MostraSimbolo(pausa: true);
        }
    }

    public void Volta()
    {
        switch (onde)
        {
            case 2:
                StopRoutine(_carga);
                _fonte?.Stop();
                _pausado = false;
                CarregaAudios(pastaAtualSo);
                break;
            case 1:
                carregaPastas();
                break;
            default:
                if (Game.Scenes.IsLoaded(CenaPlayer)) Game.Scenes.Unload(CenaPlayer);
                Game.Scenes.Load(modulos.CenaModulos, LoadMode.Additive);
                break;
        }
    }

    public void AcabouDeTocar()
    {
        if (VaiRepetir && _fonte != null)
        {
            _fonte.Play();
            MostraSimbolo(pausa: true);
            return;
        }
        // Nothing sounds any more, so the button offers to play again.
        MostraSimbolo(pausa: false);
    }

    protected override void OnUpdate()
    {
        if (_fonte is null || !_fonte.IsPlaying || _fonte.Clip is null)
        {
            Animador?.SetActive(false);
            return;
        }
        float duracao = _fonte.Clip.Length;
        float posicao = _fonte.Time;
        if (SliderTempo != null)
        {
            SliderTempo.MaxValue = duracao;
            SliderTempo.SetValueWithoutNotify(posicao);
        }
        Animador?.SetActive(true);
        if (textoTempo.Length > 0 && textoTempo[0] != null) textoTempo[0]!.Text = Tempo(posicao);
        if (textoTempo.Length > 1 && textoTempo[1] != null) textoTempo[1]!.Text = Tempo(duracao);
        if (posicao >= duracao - 0.2f)
        {
            _fonte.Stop();
            AcabouDeTocar();
        }
    }

    /// <summary>A time in seconds as two-digit minutes and seconds ("02:05").</summary>
    public static string Tempo(float vl)
    {
        int segundos = (int)Math.Max(0, vl);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", segundos / 60, segundos % 60);
    }

    public static string duas_casas(int numero) =>
        numero < 10 ? "0" + numero.ToString(CultureInfo.InvariantCulture) : numero.ToString(CultureInfo.InvariantCulture);

    private void MostraSimbolo(bool pausa)
    {
        if (BotaoDaCena("btPlay")?.Get<Image>() is { } imagem) imagem.Sprite = ImagensPlayEPause[pausa ? 1 : 0];
    }

    private SceneObject? BotaoDaCena(string nome) =>
        Owner.Scene.AllObjects().FirstOrDefault(o => o.IsAlive && o.Name == nome);
}
