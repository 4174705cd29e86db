using System.Globalization;
using Engine;
using Engine.Audio;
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
/// The scene binds to this component; the download (<see cref="DownloadDeFaixas"/>), the list
/// (<see cref="ListasDoPlayer"/>) and the playback (<see cref="Tocador"/>) each do their part on
/// its fields.
/// </summary>
/// <remarks>
/// The book is marked as downloaded only once every listed track is on the device; otherwise the
/// tracks that came down can be played and the missing ones are fetched on the next visit, and
/// while the service cannot list the book, the tracks already on the device are listed and played.
/// </remarks>
public sealed class player : Component
#pragma warning restore CS8981
{
    public const string CenaPlayer = "player";
    public const string NomeControle = "ControlePlayer";
    public const string BotaoOk = "OK";
    public const string BotaoVoltar = "Voltar";

    /// <summary>The download panel's title while the tracks come down, and once it has ended.</summary>
    public static readonly Texto3 Baixando = new("Baixando as músicas do livro...", "Downloading the book's songs...", "Descargando las canciones del libro...");
    public static readonly Texto3 Baixadas = new("Músicas baixadas!", "Songs downloaded!", "¡Canciones descargadas!");
    public static readonly Texto3 ParteBaixada = new("Parte das músicas foi baixada.", "Some of the songs were downloaded.", "Se descargó una parte de las canciones.");
    public static readonly Texto3 NaoBaixadas = new("Não foi possível baixar as músicas.", "The songs could not be downloaded.", "No se pudieron descargar las canciones.");

    /// <summary>The platform's web root on the configured service, without a trailing "/".</summary>
    public string urlServidor => Game.Service.ServiceBase + "/nuvexzorlannew";
    public Image? barra;
    public Button? Botao;
    public Label? TxtErro;
    /// <summary>The download panel's title.</summary>
    public Label? TxtBaixando;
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

    private readonly DownloadDeFaixas _download;
    private readonly ListasDoPlayer _listas;
    private readonly Tocador _tocador;

    public player()
    {
        _download = new DownloadDeFaixas(this);
        _listas = new ListasDoPlayer(this);
        _tocador = new Tocador(this);
    }

    /// <summary>Full local path of the open folder.</summary>
    public string PastaAtual { get; set; } = "";

    internal int Livro => Game.Prefs.GetInt(AccountKeys.livroEscolhido);

    public static string ChaveBaixado(int livro) => "baixado" + livro.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        if (!Owner.Has<AudioSource>()) Owner.Add<AudioSource>();
    }

    protected override void OnStart()
    {
        if (barra != null) barra.FillAmount = 0;
        StartRoutine(Download());
    }

    // ---- Download ----

    public IEnumerator<Wait> Download()
    {
        yield return Wait.Seconds(0.1f);
        int livro = Livro;
        ArquivosDoLivro.TrazDaPastaAntiga(livro, Log);
        if (Game.Prefs.GetInt(ChaveBaixado(livro)) == 1)
        {
            Log.Info("Áudios do livro " + livro.ToString(CultureInfo.InvariantCulture) + " já estão no aparelho");
            AbreLista();
            yield break;
        }

        Log.Info("Precisa baixar os áudios do livro " + livro.ToString(CultureInfo.InvariantCulture));
        PainelDow?.SetActive(true);
        PainelPlayer?.SetActive(false);
        yield return Wait.Run(_download.Baixa(livro));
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
        Termina(Baixadas);
        MostraBotao(BotaoOk);
    }

    /// <summary>Some tracks are missing: those here can be played, and the next visit fetches the rest.</summary>
    internal void Incompleto(int livro)
    {
        Log.Info("Faltam áudios do livro " + livro.ToString(CultureInfo.InvariantCulture) + "; serão baixados na próxima visita");
        Termina(ParteBaixada);
        MostraBotao(BotaoOk);
    }

    /// <summary>Nothing came down and nothing is here to play: the first visit needs the service.</summary>
    internal void NaoBaixou(string motivo)
    {
        Erro(motivo);
        Termina(NaoBaixadas);
    }

    /// <summary>The download has ended: the title says how, and the line of the track coming down goes.</summary>
    private void Termina(Texto3 titulo)
    {
        if (TxtProgresso != null) TxtProgresso.Text = "";
        if (TxtBaixando is null) return;
        TxtBaixando.Text = titulo.Atual;
        if (TxtBaixando.Owner.Get<Dialogo>() is { } traducao) traducao.Textos = titulo.ComoLista();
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
        if (legenda == BotaoOk) AbreLista();
        else Game.Scenes.Load(CenaMenuLogado.Name);
    }

    /// <summary>Leaves the download panel for the player and its list of the book's folders.</summary>
    internal void AbreLista()
    {
        PainelDow?.SetActive(false);
        PainelPlayer?.SetActive(true);
        carregaPastas();
    }

    // ---- Lists ----

    public void carregaPastas() => _listas.MostraPastas(Livro);

    /// <summary>A row was tapped: in the track list it is a track to play, otherwise a folder to open.</summary>
    public void CarregaAudios(string pastaa)
    {
        if (onde == 1) AbrePlayer(pastaa);
        else _listas.MostraFaixas(Livro, pastaa);
    }

    // ---- Playback ----

    public void AbrePlayer(string aud)
    {
        onde = 2;
        Log.Info("Chegou no player " + aud);
        PainelPastas?.SetActive(false);
        PainelToca?.SetActive(true);
        _tocador.Abre(aud);
    }

    public IEnumerator<Wait> Toca(string aud) => _tocador.Toca(aud);

    public void Pausa() => _tocador.Pausa();

    public void Proxima(bool avanca) => _tocador.Proxima(avanca);

    public void Repete() => _tocador.Repete();

    public void mexeuBolinha(int qual) => _tocador.mexeuBolinha(qual);

    public void AcabouDeTocar() => _tocador.AcabouDeTocar();

    public void Volta()
    {
        switch (onde)
        {
            case 2:
                _tocador.Para();
                CarregaAudios(pastaAtualSo);
                break;
            case 1:
                carregaPastas();
                break;
            default:
                modulos.VoltaAoModulo(Game, CenaPlayer);
                break;
        }
    }

    protected override void OnUpdate() => _tocador.Atualiza();

    /// <summary>A time in seconds as two-digit minutes and seconds ("02:05").</summary>
    public static string Tempo(float vl) => Tocador.Tempo(vl);

    public static string duas_casas(int numero) =>
        numero < 10 ? "0" + numero.ToString(CultureInfo.InvariantCulture) : numero.ToString(CultureInfo.InvariantCulture);
}
