using System.Globalization;
using App.GreenAdventure.Progress;
using App.GreenAdventure.World;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.GreenAdventure.Host;

/// <summary>
/// The host of the Green Book's games, scene "DidaticosGreenBook": builds the chosen game from its
/// template, replays the round's question, and at a win shows the end screen, ticks the station,
/// saves the record and hands the uploads to the world, which outlives this scene.
/// </summary>
public sealed class GB_InfosDidaticos : Component
{
    public const string Cena = "DidaticosGreenBook";
    public const string CanvasDidatico = "CanvasDidatico";
    public const string BackgroundGame = "BackgroundGame";

    public static SceneObject?[] ColisorAndObjeto = new SceneObject?[2];
    public static string TipoGame = "";
    public static int NumJogo;
    public static AudioClip? Audio;
    public static SceneObject? BotaoClicado;
    public static string HorasInicio = "";
    public static string HorasFinal = "";

    /// <summary>Invoked 1.5 s after <see cref="TempoVerificaAcerto"/> starts (the memory game's pair check).</summary>
    public UiEvent Evento { get; } = new();
    public SceneObject?[] ObjCard = new SceneObject?[2];
    public bool PodeClicarCard = true;
    public SceneObject? EvntSystem;
    public SceneObject? BtnAudio;
    public SceneObject? CanvasFimJogo;
    public Label? CampoMsg;
    public SceneObject? BtnFinalDidatico;

    private bool _venceu, _fechando;

    /// <summary>"Didaticos_LVGB/Challenge/Lesson3/Prefabs/Challenge_Game3".</summary>
    public static string Modelo(string tipo, int n)
    {
        var t = n.ToString(CultureInfo.InvariantCulture);
        return "Didaticos_LVGB/" + tipo + "/Lesson" + t + "/Prefabs/" + tipo + "_Game" + t;
    }

    public static string Fundo(string tipo, int n) =>
        "Didaticos_LVGB/" + tipo + "/Lesson" + n.ToString(CultureInfo.InvariantCulture) + "/Imagens/Background";

    protected override void OnStart() => instanciaGame();

    private void instanciaGame()
    {
        GB_Variaveis.LiberaExercicio = false;
        Audio = null;
        horasInicio(true);
        GB_Variaveis.Rodada = 0;
        var modelo = Modelo(TipoGame, NumJogo);
        if (!Game.Resources.HasTemplate(modelo))
        {
            Log.Info($"DidaticosGreenBook: no game template at {modelo}; the game closes");
            FecharDidatico();
            return;
        }
        Game.Resources.Instantiate(modelo, Find(CanvasDidatico) ?? Owner);
        if (CampoMsg != null) CampoMsg.Text = GB_Infos.MensagemFimGame;
        ColocaBackground();
    }

    /// <summary>The lesson's background on "BackgroundGame"; none when the lesson has no picture.</summary>
    public void ColocaBackground()
    {
        var tela = Game.FindIncludingInactive(BackgroundGame)?.Get<RawImage>();
        if (tela is null) return;
        var caminho = Fundo(TipoGame, NumJogo);
        tela.Texture = Game.Resources.Has(caminho) ? Game.Resources.LoadTexture(caminho) : null;
    }

    public void horasInicio(bool inicio)
    {
        if (inicio) HorasInicio = GB_Infos.Agora();
        else HorasFinal = GB_Infos.Agora();
    }

    /// <summary>The replay control: the round's question again, only while the round takes answers.</summary>
    public void ChamaTocarSom()
    {
        if (!GB_Variaveis.LiberaExercicio || Audio is null) return;
        StartRoutine(TocaPergunta(Audio));
    }

    private IEnumerator<Wait> TocaPergunta(AudioClip clip)
    {
        GB_Variaveis.LiberaExercicio = false;
        (Owner.Get<AudioSource>() ?? Owner.Add<AudioSource>()).PlayOneShot(clip);
        yield return Wait.Seconds(clip.Length);
        GB_Variaveis.LiberaExercicio = true;
    }

    public void TempoVerificaAcerto() => StartRoutine(VerificaAcerto());

    private IEnumerator<Wait> VerificaAcerto()
    {
        PodeClicarCard = false;
        yield return Wait.Seconds(1.5f);
        Evento.Invoke(Log);
    }

    public void DesativaBotaoAudio() => BtnAudio?.SetActive(false);

    public static void Colidiu(SceneObject? Colisor, SceneObject? Objeto) => ColisorAndObjeto = [Colisor, Objeto];

    /// <summary>The game's last round was won: end screen, station mark, record, and the win's uploads. Once per game.</summary>
    public void FimJogo()
    {
        if (_venceu || _fechando) return;
        _venceu = true;
        CanvasFimJogo?.SetActive(true);
        GB_ChamaAtividade.Marca(BotaoClicado);
        GravarCheck();
    }

    private void GravarCheck()
    {
        horasInicio(false);
        var tipo = TipoGame == GB_Infos.Dictation ? GB_Infos.Dictation : GB_Infos.Challenge;
        GB_Infos.NewData(Game, tipo, NumJogo - 1, HorasInicio, HorasFinal);
        // Queued before any request: a win is never lost, whatever becomes of this scene or the network.
        var registro = GB_Envios.Registro(tipo, NumJogo, HorasInicio, HorasFinal);
        GB_Envios.Enfileira(Game, registro);
        if (Game.FindComponent<GB_Envios>() is not { } envios)
        {
            Log.Info("DidaticosGreenBook: no world to send the win from; it waits in its queue");
            MostraFinal();
            return;
        }
        // The probe too runs on the world, so closing this scene at once drops nothing.
        GB_Infos.VerificaInternet(envios, online =>
        {
            if (!online)
            {
                MostraFinal();
                return;
            }
            envios.Envia(registro, etapa =>
            {
                if (etapa == GB_Envios.Etapa.Fim || tipo == GB_Infos.Challenge) MostraFinal();
            });
            envios.EnviaListas();
        });
    }

    private void MostraFinal()
    {
        if (IsAlive) BtnFinalDidatico?.SetActive(true);
    }

    /// <summary>The close and finish controls: the world walks again and the game scene goes. Once.</summary>
    public void FecharDidatico()
    {
        if (_fechando) return;
        _fechando = true;
        if (GB_ControlePrincipal.Instancia(Game) is { } mundo)
        {
            mundo.LiberaPlayer();
            mundo.ControlaSom(false);
        }
        if (Game.Scenes.IsLoaded(Cena)) Game.Scenes.Unload(Cena);
    }
}
