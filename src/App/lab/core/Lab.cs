using System.Globalization;
using App.Common.Language;
using App.Lab.Lessons;
using App.Lab.Wav;
using App.Main.Account;
using App.Main.Books;
using App.Main.Service;
using Engine;
using Engine.Audio;
using Engine.Config;
using Engine.UI;

namespace App.Lab.Core;

#pragma warning disable CA2211 // the lab's widgets reach these shared fields without a reference
/// <summary>
/// The lab panel's core, on an object inside the panel: the service roots and book tables, the
/// lab's audio source, the lock of the audio buttons, the progress bar and its timer, model audio,
/// pictures, Stop and Pause, the recordings with their upload and fetch, the play-all and
/// record-all sequences, and the close that sends the visit's work record. The widgets of a page
/// call its static members; its routines run on <see cref="instance"/>.
/// </summary>
public sealed partial class Lab : Component
{
    public const string TagBotoesAudio = "botoesAudio";
    public const string TweenBarra = "moverBarra";
    public const int Frequencia = 44100;
    /// <summary>The capture buffer: whatever the item's recording time, a take holds at most this much.</summary>
    public const int SegundosDeCaptura = 5;
    public const string PrefixoWav = "data:audio/wav;base64,";

    public static bool estaGravando;
    public static bool tocandoAudioEmSequencia;
    public static bool micConnected;
    public static int minFreq, maxFreq;
    public static AudioSource? audioSource;
    public static AudioClip? audioClip;
    public static AudioClip? bipGravarAudio;
    public static string idAluno = "";
    public static string Sigla = "";
    public static Lab? instance;
    public static string URL_LAB = "";
    public static string URL_Executa = "";
    public static string nomeAudioAlunoGravado = "";
    public static Image? barraAudioTempo;
    public static SceneObject? BarrasAudio, btStop, btPause;
    public static float tempoMaxGrava;
    public static List<string> listaNomeLivros = new();
    public static int numMaxLesson;
    public static int numLessonSelecionada;
    public static SceneObject? LAB;
    public static SceneObject? atualAtividadeCarregada;

    /// <summary>The most recently started bar timer; Stop and close halt it, so it never ends a later play or recording.</summary>
    private static Routine? _timer;
    /// <summary>Unlocks waiting to happen; a new lock cancels them, so a recording is never unlocked by a clip played before it.</summary>
    private static readonly List<Routine> _desbloqueios = new();
    private static Routine? _aviso;

    public Label? nomeLivroTxt, nomeLessonTxt, avisoTxt;
    public SceneObject? telaLoading;
    private bool _primeiraVez = true;
    private bool _fechando;

    protected override void OnCreate()
    {
        instance = this;
        estaGravando = false;
        tocandoAudioEmSequencia = false;
        micConnected = false;
        minFreq = maxFreq = 0;
        audioSource = null;
        audioClip = null;
        nomeAudioAlunoGravado = "";
        tempoMaxGrava = 0;
        _timer = null;
        _desbloqueios.Clear();
        _aviso = null;
        var service = Game.Service;
        URL_LAB = service.WebRoot;
        URL_Executa = URL_LAB + "ws/executa.aspx?";
        listaNomeLivros = Game.Livros.TitulosDoLab.ToList();
    }

    protected override void OnEnable()
    {
        if (_primeiraVez) PrimeiraVez();
        _fechando = false;
        Game.Prefs.SetString(LabKeys.HoraEntradaLab, Agora());
        nomeLessonTxt = Game.FindIncludingInactive("nomeLicao_text")?.Get<Label>() ?? nomeLessonTxt;
        nomeLivroTxt = Game.FindIncludingInactive("nomeLivro_text")?.Get<Label>() ?? nomeLivroTxt;
        var titulo = Item(listaNomeLivros, Game.Prefs.GetInt(LabKeys.idLivroJuvra));
        if (nomeLivroTxt != null) nomeLivroTxt.Text = titulo;
        if (nomeLessonTxt != null) nomeLessonTxt.Text = Item(DataLab.TitulosDe(titulo), numLessonSelecionada);
    }

    protected override void OnDisable()
    {
        if (atualAtividadeCarregada is { IsAlive: true } pagina) Game.Destroy(pagina);
        atualAtividadeCarregada = null;
    }

    private void PrimeiraVez()
    {
        _primeiraVez = false;
        idAluno = Game.Prefs.GetString(AccountKeys.CodAluno);
        barraAudioTempo = Game.FindIncludingInactive("barraAudioTempo")?.Get<Image>();
        BarrasAudio = Game.FindIncludingInactive("BarrasAudio");
        btStop = Game.FindIncludingInactive("Stop_btn");
        btPause = Game.FindIncludingInactive("Pause_btn");
        BarrasAudio?.SetActive(false);
        audioSource = Owner.Add<AudioSource>();
        btStop?.Get<Button>()?.OnClick.AddListener(PararAudio, nameof(PararAudio));
        if (btPause?.Get<Button>() is { } pause)
        {
            pause.OnClick.AddListener(PausarAudio, nameof(PausarAudio));
            pause.Interactable = false;
        }
        Sigla = Game.Prefs.GetString(LabKeys.siglaLivro);
        bipGravarAudio = Game.Resources.LoadClip(LabScreens.Bip);
        LAB = Owner.Parent;
    }

    /// <summary>Entry <paramref name="i"/> of a list, or "" when there is none.</summary>
    public static string Item(IReadOnlyList<string>? lista, int i) => lista != null && i >= 0 && i < lista.Count ? lista[i] : "";

    public static string Agora() => DateTime.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture);

    private static Game? JogoAtivo => instance is { IsAlive: true } l ? l.Game : null;

    private static string PastaDeDados => PastaDeDadosDe(JogoAtivo);

    /// <summary>Where the lab keeps its files: the app's data folder (the system's temporary folder when none is set).</summary>
    public static string PastaDeDadosDe(Game? game) =>
        game?.Services.Find<AppSettings>()?.DataFolder is { Length: > 0 } pasta ? pasta : Path.GetTempPath();

    /// <summary>The local file of a recording: "&lt;data folder&gt;/&lt;name&gt;.wav".</summary>
    public static string ArquivoLocal(string gravacao) => GravaWav.ResolvePath(Path.Combine(PastaDeDados, gravacao), PastaDeDados);

    /// <summary>The name of the recording in use: "&lt;item name&gt;_&lt;user id&gt;".</summary>
    public static string NomeDaGravacao => nomeAudioAlunoGravado + idAluno;

    // ---- Audio-button lock ----

    public static void desativaBotoesDeAudio()
    {
        foreach (var r in _desbloqueios) r.Stop();
        _desbloqueios.Clear();
        if (JogoAtivo is not { } game) return;
        foreach (var o in game.FindAllWithTag(TagBotoesAudio).ToArray())
            if (o.Get<Button>() is { } b) b.Interactable = false;
        foreach (var s in game.FindComponents<Scrollbar>().ToArray()) s.Interactable = false;
    }

    /// <summary>Unlocks the audio buttons after <paramref name="tempo"/> seconds, on the lab component.</summary>
    public static void Desbloqueia(float tempo)
    {
        if (instance is not { IsAlive: true } lab) return;
        _desbloqueios.RemoveAll(r => r.IsFinished);
        _desbloqueios.Add(lab.StartRoutine(ativaBotoesDeAudio(tempo)));
    }

    public static IEnumerator<Wait> ativaBotoesDeAudio(float tempo)
    {
        yield return Wait.Seconds(tempo);
        if (JogoAtivo is not { } game) yield break;
        if (btPause?.Get<Button>() is { } pause) pause.Interactable = false;
        foreach (var o in game.FindAllWithTag(TagBotoesAudio).ToArray())
            if (o.Get<Button>() is { } b) b.Interactable = true;
        foreach (var s in game.FindComponents<Scrollbar>().ToArray()) s.Interactable = true;
    }

    /// <summary>True while the audio buttons are locked (no audio button can be pressed).</summary>
    public static bool Bloqueado(Game game) =>
        game.FindAllWithTag(TagBotoesAudio).Any(o => o.Get<Button>() is { Interactable: false });

    // ---- Progress bar ----

    private static void IniciaBarra()
    {
        if (instance is not { IsAlive: true } lab) return;
        _timer?.Stop();
        _timer = lab.StartRoutine(contaTempoAudio());
    }

    private static void ParaBarra()
    {
        _timer?.Stop();
        _timer = null;
    }

    public static IEnumerator<Wait> contaTempoAudio()
    {
        var game = JogoAtivo;
        float duracao = tempoMaxGrava;
        if (barraAudioTempo is { } barra && game != null)
        {
            barra.FillAmount = 0;
            game.Tweens.To(barra, TweenBarra, () => barra.FillAmount, v => barra.FillAmount = v, 1f, duracao);
        }
        yield return Wait.Seconds(duracao);
        _timer = null;
        PararAudioGravado();
        MataTweens();
    }

    private static void MataTweens()
    {
        if (barraAudioTempo is { } barra) JogoAtivo?.Tweens.StopAll(barra, TweenBarra);
    }

    private static void ZeraBarra()
    {
        MataTweens();
        if (barraAudioTempo != null) barraAudioTempo.FillAmount = 0;
        BarrasAudio?.SetActive(false);
        ParaBarra();
    }

    // ---- Model audio ----

    /// <summary>Fetches and plays one model clip; ends once the clip has started (or the fetch failed).</summary>
    public static IEnumerator<Wait> TocarSom(string nomeSom, string? legenda = null)
    {
        desativaBotoesDeAudio();
        if (JogoAtivo is not { } game) yield break;
        var download = game.Service.Fetch(EnderecosDoLab.ModelClip(nomeSom));
        yield return Wait.For(download);
        if (!IsLabAlive) yield break;
        var clip = download.Failed ? null : AudioFiles.Load(download.Web.Bytes, nomeSom, legenda ?? nomeSom, log: game.Log);
        if (clip is null)
        {
            game.Log.Info(download.Failed ? download.ErrorForLog : $"{nomeSom}.mp3: not a playable sound");
            audioClip = null;
            Desbloqueia(0.1f);
            yield break;
        }
        audioSource!.Stop();
        audioSource.Clip = null;
        audioClip = clip;
        Desbloqueia(clip.Length);
        audioSource.Clip = clip;
        audioSource.Play();
        if (btPause?.Get<Button>() is { } pause) pause.Interactable = true;
        BarrasAudio?.SetActive(true);
        tempoMaxGrava = clip.Length;
        IniciaBarra();
    }

    /// <summary>Plays once a clip of the app's own sounds ("chave", "transicao_lab").</summary>
    public static void TocaSomGenerico(string nomeSom)
    {
        if (JogoAtivo is not { } game || audioSource is null) return;
        var clip = game.Resources.LoadClip(nomeSom);
        clip.Caption = LabScreens.Legenda(nomeSom);
        audioSource.PlayOneShot(clip);
    }

    /// <summary>Fetches a picture into the raw image of <paramref name="imagem"/>; a failure leaves it as it was.</summary>
    public static IEnumerator<Wait> loadImagemLab(string url, SceneObject imagem)
    {
        if (JogoAtivo is not { } game) yield break;
        var download = game.Service.Fetch(url);
        yield return Wait.For(download);
        if (download.Failed)
        {
            game.Log.Info(download.ErrorForLog);
            yield break;
        }
        var texture = Texture.Decode(download.Web.Bytes, url);
        if (texture is null)
        {
            game.Log.Info($"{ServiceClient.LastSegment(url)}: not a picture");
            yield break;
        }
        if (imagem is { IsAlive: true } && imagem.Get<RawImage>() is { } raw) raw.Texture = texture;
    }

    // ---- Stop, Pause, close ----

    public static void PararAudio()
    {
        if (estaGravando)
        {
            PararAudioGravado();
            ParaBarra();
            return;
        }
        audioSource?.Stop();
        ZeraBarra();
        desativaBotoesDeAudio(); // cancels a clip's pending unlock before unlocking now
        Desbloqueia(0);
    }

    public static void PausarAudio() => audioSource?.Pause();

    /// <summary>The panel's close: drops a recording under way, sends the work record once, hides the panel.</summary>
    public void ClickFecharLesson()
    {
        if (_fechando) return;
        _fechando = true;
        telaLoading?.SetActive(true);
        estaGravando = false;
        foreach (var s in Game.FindComponents<AudioSource>().ToArray()) s.Stop();
        MataTweens();
        audioClip = null;
        if (barraAudioTempo != null) barraAudioTempo.FillAmount = 0;
        if (audioSource != null) audioSource.Clip = null;
        BarrasAudio?.SetActive(false);
        ParaBarra();
        Microphones.For(Game).End(null);
        StartRoutine(Fecha());
    }

    private IEnumerator<Wait> Fecha()
    {
        yield return Wait.Run(GravaRelatorio());
        PararAudioGravado();
        yield return Wait.Seconds(0.2f);
        telaLoading?.SetActive(false);
        LAB?.SetActive(false);
    }

    /// <summary>The visit's work record, with "Lessons"/"Units" and the lesson number.</summary>
    public IEnumerator<Wait> GravaRelatorio()
    {
        int livro = Game.Prefs.GetInt(LabKeys.numLivroEscolhidoMenu);
        int licao = Game.Prefs.GetInt(LabKeys.NumLessonSelLab);
        var titulo = nomeLessonTxt?.Text ?? "";
        bool unidades = Game.Livros.De(livro).LicoesSaoUnidades;
        var palavra = titulo.Contains('-')
            ? (unidades ? "Units" : "Lessons")
            : (unidades ? "Unit" : "Lesson");
        var endereco = URL_Executa + "comando=trabalho_aluno&id_aluno=" + EnderecosDoLab.Esc(Game.Prefs.GetString(AccountKeys.CodAluno))
            + "&trabalho=Nuvex%20Lab&livro=" + CodParaLivro(livro) + "&score=-&hini=" + EnderecosDoLab.Esc(Game.Prefs.GetString(LabKeys.HoraEntradaLab))
            + "&hfim=" + EnderecosDoLab.Esc(Agora()) + "&nivel=" + palavra + "%20" + licao.ToString(CultureInfo.InvariantCulture);
        var envio = Game.Service.SendAddress(endereco, strict: false);
        yield return Wait.For(envio);
        if (envio.Failed) Log.Info($"{envio.LastSegment}: Error: {envio.ErrorForLog}");
        else Log.Info($"{envio.LastSegment}:\nReceived: {envio.Page}\n{envio.Answer}");
    }

    /// <summary>The upload title of a teenage book ("Yuvento%201"); "" for any other id.</summary>
    public static string CodParaLivro(int livro) =>
        JogoAtivo?.Livros.De(livro) is { IndiceDoLab: not null } l ? l.TituloEnvio : "";

    // ---- Notices ----

    /// <summary>A short notice over the panel for the child (no microphone, a take not kept...).</summary>
    public static void MostraAviso(Texto3 texto)
    {
        if (instance is not { IsAlive: true } lab || lab.avisoTxt is not { } aviso) return;
        lab.Log.Info("Lab: " + texto.Ingles);
        aviso.Text = texto.Atual;
        aviso.Owner.Parent?.SetActive(true);
        _aviso?.Stop();
        _aviso = lab.StartRoutine(EscondeAviso(aviso));
    }

    private static IEnumerator<Wait> EscondeAviso(Label aviso)
    {
        yield return Wait.Seconds(3);
        if (aviso.IsAlive) aviso.Owner.Parent?.SetActive(false);
    }

    private static bool IsLabAlive => instance is { IsAlive: true } && audioSource is { IsAlive: true };
}
#pragma warning restore CA2211
