using App.GreenAdventure.Host;
using App.GreenAdventure.Progress;
using App.Main.MainMenu;
using Engine;
using Engine.Audio;

namespace App.GreenAdventure.World;

/// <summary>
/// The Green-Book world's controller on the object "Controle": the world's objects, the three
/// switches every world component reads, the nine interaction points and their rides, the path
/// in force, the final padlock, the music and the loading overlays.
/// </summary>
/// <remarks>
/// The side menu pauses the world through <see cref="MenuLateral"/>; a ride or an open game keeps
/// the world paused however the menu opens and closes, and frees it itself when it ends.
/// </remarks>
public sealed partial class GB_ControlePrincipal : Component
{
    public const string Cena = "AdventureGreenBook";
    public const string Objeto = "Controle";
    public const string ClickPainel = "Didaticos_LVGB/Audios/GB_ClickPainel";
    public const string Pulo = "Didaticos_LVGB/Audios/GB_Pulo";
    public const string Plataforma = "Didaticos_LVGB/Audios/GB_Plataforma";
    public const string Plataforma2 = "Didaticos_LVGB/Audios/GB_Plataforma2";
    public const string AudioNave3 = "Didaticos_LVGB/Audios/GB_AudioNave3";

    /// <summary>Stations take a tap only while true.</summary>
    public static bool LiberarLesson = true;
    /// <summary>Interaction buttons take a tap only while true.</summary>
    public static bool AcaoLiberada;
    /// <summary>Taps on the ground walk nobody while true.</summary>
    public static bool BloquearPlayer;

    public SceneObject? Player;
    public List<SceneObject> PosicoesPlayer = new();
    public SceneObject? Camera;
    public SceneObject? PlayerPulo;
    public EditorPoints?[] CaminhoPulo = new EditorPoints?[2];
    public SceneObject? AreaClique;
    public SceneObject? CanvasMensagem;
    public SceneObject? CampoMensagem;
    public SceneObject? CanvasLoad;
    public SceneObject? CanvasLoading;
    public SceneObject? CadeadoFinal;
    public List<SceneObject> ListaAnimFoguete = new();
    public List<SceneObject> ListaAnimFogueteAmarelo = new();
    public List<SceneObject> ListaGameGenius = new();
    public List<SceneObject> ListaPlataformaFinal = new();
    public List<string> Caminhos = new();
    public List<GB_InfosInteracoes> Lista = new();
    public bool puloVoltar;
    public SceneObject? bloqueio;
    public AudioSource? Musica;

    private CargaDeCena? _carga;
    private bool _musicaComecou;

    /// <summary>True from a ride's start to its last step (the colour panel until it is solved, the final ride for good).</summary>
    public bool EmPasseio { get; private set; }

    /// <summary>A game may open: none is open or on its way, and no ride runs.</summary>
    public bool PodeAbrirDidatico => !EmPasseio && _carga is not { Feita: false } && !Game.Scenes.IsLoaded(GB_InfosDidaticos.Cena);

    public static GB_ControlePrincipal? Instancia(Game game) =>
        game.Find(Objeto)?.Get<GB_ControlePrincipal>() is { IsAlive: true } c ? c : null;

    public GB_Envios? Envios => Owner.Get<GB_Envios>();

    protected override void OnStart()
    {
        GB_Infos.LoadSave(Game);
        LiberarLesson = true;
        AcaoLiberada = false;
        GB_Infos.VerificaInternet(this, online =>
        {
            if (!online) return;
            StartRoutine(GB_Infos.CarregaCheckAtividades(this, Atualiza));
            if (Envios is { } envios && Game.Prefs.GetString(GB_Envios.Fila(Game.Prefs)).Length > 0)
            {
                envios.Envia();
                envios.EnviaListas();
            }
            if (Game.Prefs.GetString(GB_Infos.RessetarCena) != GB_Infos.Passou) StartRoutine(resetarValores());
        });
        Area?.PathName = Caminhos.ElementAtOrDefault(0) ?? "";
        if (verificaJogos()) CadeadoFinal?.SetActive(false);
        BloquearPlayer = false;
        ControlaSom(false);
    }

    private GB_AreaClick? Area => AreaClique?.Get<GB_AreaClick>();

    public bool verificaJogos() => GB_Infos.StrSave.TodosFeitos();

    /// <summary>After a pull marked games: the stations' marks and the padlock follow the record.</summary>
    public void Atualiza()
    {
        foreach (var estacao in Game.FindComponents<GB_ChamaAtividade>(includeInactive: true)) estacao.MostraCheck();
        if (verificaJogos()) CadeadoFinal?.SetActive(false);
    }

    /// <summary>
    /// The one reload of the world after its first online start, behind the loading overlay; it
    /// waits until no game is open, no ride runs and no upload is under way, so none is cut short.
    /// </summary>
    private IEnumerator<Wait> resetarValores()
    {
        yield return Wait.Until(() => PodeAbrirDidatico && Envios is not { EmCurso: true });
        CanvasLoading?.SetActive(true);
        Game.Prefs.SetString(GB_Infos.RessetarCena, GB_Infos.Passou);
        Game.Prefs.Save();
        yield return Wait.Seconds(3);
        yield return Wait.Until(() => PodeAbrirDidatico && Envios is not { EmCurso: true });
        CanvasLoading?.SetActive(false);
        Game.Scenes.Unload(Cena);
        Game.Scenes.Load(Cena, LoadMode.Additive);
    }

    /// <summary>The walker reached an interaction point: its button, then its hint or at once its ride.</summary>
    public void VerificaAjudaInteracao(string strAcao)
    {
        AreaClique?.SetActive(false);
        bool achou = false;
        foreach (var r in Lista.Where(r => r.StrInteracao == strAcao).ToList())
        {
            achou = true;
            r.Botao?.SetActive(true);
            if (r.SemAjuda) LiberarAcao(r.StrInteracao);
            else r.ObjAjuda?.SetActive(true);
        }
        if (!achou)
        {
            Log.Info($"Interaction {strAcao} is none of this world's; walking goes on");
            VoltaAAndar();
        }
    }

    private void VoltaAAndar()
    {
        AcaoLiberada = false;
        AreaClique?.SetActive(true);
        BloquearPlayer = false;
    }

    /// <summary>Shows or hides the rocket buttons together, while the walker stands in a rocket zone.</summary>
    public void LiberarNave(bool liberar)
    {
        foreach (var o in new[] { R(7).Botao, R(7).ObjAjuda, R(3).Botao, R(8).Botao, R(8).ObjAjuda }) o?.SetActive(liberar);
    }

    private GB_InfosInteracoes R(int i) => Lista.ElementAtOrDefault(i) ?? new GB_InfosInteracoes();

    /// <summary>A station's tap: the game scene opens over the world.</summary>
    public static void LessonDidatico(Game game)
    {
        BloquearPlayer = true;
        if (Instancia(game) is { } mundo) mundo.ChamaCarregaCena();
        else game.Log.Info("LessonDidatico: no Green-Book world is open");
    }

    public void ChamaCarregaCena()
    {
        if (_carga is { Feita: false } || Game.Scenes.IsLoaded(GB_InfosDidaticos.Cena)) return;
        ControlaSom(true);
        _carga = new CargaDeCena(GB_InfosDidaticos.Cena);
        StartRoutine(Carrega(_carga, 1f));
    }

    /// <summary>Shows the loading overlay for a while, then loads the scene, the overlay going at 0.9 of the load.</summary>
    private IEnumerator<Wait> Carrega(CargaDeCena carga, float espera)
    {
        CanvasLoad?.SetActive(true);
        yield return Wait.Seconds(espera);
        var carregando = StartRoutine(carga.Carrega(Game));
        while (!carregando.IsFinished)
        {
            if (carga.Progresso >= 0.9f) CanvasLoad?.SetActive(false);
            yield return Wait.Frame;
        }
        CanvasLoad?.SetActive(false);
    }

    /// <summary>A game closed: the padlock goes when all twenty are done, and a second later walking and stations are free.</summary>
    public void LiberaPlayer()
    {
        if (verificaJogos()) CadeadoFinal?.SetActive(false);
        StartRoutine(Libera());
    }

    private IEnumerator<Wait> Libera()
    {
        yield return Wait.Seconds(1);
        BloquearPlayer = false;
        LiberarLesson = true;
    }

    /// <summary>Pauses the music, or plays it again when the sound is on.</summary>
    public void ControlaSom(bool pause)
    {
        if (Musica is null) return;
        if (pause || Game.Prefs.GetString(ControleMenu.PararSom) == "0")
        {
            Musica.Pause();
            return;
        }
        if (_musicaComecou) Musica.UnPause();
        else Musica.Play();
        _musicaComecou = true;
    }

    private void Toca(string clip) => Musica?.PlayOneShot(Game.Resources.LoadClip(clip));

    public void FecharMensagem()
    {
        CanvasMensagem?.SetActive(false);
        BloquearPlayer = false;
        AreaClique?.SetActive(true);
        StartRoutine(ReArma(2));
    }

    private IEnumerator<Wait> ReArma(float segundos)
    {
        var o = bloqueio;
        yield return Wait.Seconds(segundos);
        o?.SetActive(true);
    }

    public void DestivarLoad() => CanvasLoad?.SetActive(false);

    /// <summary>
    /// The side menu over book 76: opening it pauses the stations and walking, closing frees them,
    /// but while a ride runs or a game is open (or on its way) the menu changes nothing: the ride or
    /// the game frees them when it ends.
    /// </summary>
    public static void MenuLateral(Game game, bool aberto)
    {
        if (Instancia(game) is { PodeAbrirDidatico: false }) return;
        LiberarLesson = !aberto;
        BloquearPlayer = aberto;
    }
}
