using System.Globalization;
using System.Numerics;
using App.Common.ScreenFit;
using App.Main.Account;
using App.Main.BookVideos;
using App.Main.MainMenu;
using App.Worlds.Shared;
using App.Worlds.Yellow;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Platform;
using Engine.UI;

namespace App.Worlds.Red;

/// <summary>
/// The Red park world's controller: at start it shows the stations' check marks from the player's
/// flags, the padlock's glow once all twenty are done and the HUD; its statics are the click lock,
/// the completion hook the twenty Red games call, and the result record each completion queues
/// and sends at once through the one upload the main menu uses. Statics outlive their scene, so
/// each reads as absent once its object is gone.
/// </summary>
public sealed class adventureRedBook : Component
{
    public const int Livro = 74;
    public const string Titulo = "Lumivale Red Book";
    public const string ObjetoCamera = "CameraAdventureRedBook";
    public const string ObjetoCadeado = "Cadeado";
    /// <summary>The camera's size on a 4:3 screen, which shows less across.</summary>
    public const float TamanhoQuatroPorTres = 6f;

    public const string atvCompletasLV_RedBook = "atvCompletasLV_RedBook";
    public const string totalatvCompletasLV_RedBook = "totalatvCompletasLV_RedBook";
    public const string JaAbriuCadeado = "JaAbriuCadeado";
    public const string caminhoLiberadoLVRedBook = "caminhoLiberadoLVRedBook";
    /// <summary>The start time "HH:mm:ss" every Red game writes when it becomes active.</summary>
    public const string HoraInicioAtv = "HoraInicioAtv";
    /// <summary>After "&lt;B&gt;&lt;C&gt;": the station number of the last completed game.</summary>
    public const string LVRB_jogoSelecionado = "LVRB_jogoSelecionado";

    /// <summary>How the Red results go up: the code as stored, this book in the ranking key, its title, "%" after the points.</summary>
    public static readonly FormaDoEnvio FormaDoEnvio = new()
    {
        CodigoComoGuardado = true,
        LivroEscolhidoNoRanking = true,
        Titulo = Titulo,
        PorcentoJunto = true,
    };

    /// <summary>The shelf's side menu is open over this world.</summary>
    public static bool menuAberto;

    private static adventureRedBook? _instance;
    private static Camera? _cameraAdventureRedBook;
    private static Animator? _ani;
    private static BoxCollider2D? _colliderCliqueOBJ;
    private static BoxCollider2D? _areaCliqueOBJ;
    private static SceneObject? _brilhoCadeado;
    private static SceneObject? _Cadeado;

    /// <summary>The running controller; the uploads run on it.</summary>
    public static adventureRedBook? instance { get => Vivo(_instance); set => _instance = value; }
    public static Camera? cameraAdventureRedBook { get => Vivo(_cameraAdventureRedBook); set => _cameraAdventureRedBook = value; }
    /// <summary>The character's animator ("podeAndar").</summary>
    public static Animator? ani { get => Vivo(_ani); set => _ani = value; }
    /// <summary>The collider of "WaypointManager", in front of the world, that swallows taps while the world is locked.</summary>
    public static BoxCollider2D? colliderCliqueOBJ { get => Vivo(_colliderCliqueOBJ); set => _colliderCliqueOBJ = value; }
    /// <summary>The collider of "AreaClick", the tap-to-walk area.</summary>
    public static BoxCollider2D? areaCliqueOBJ { get => Vivo(_areaCliqueOBJ); set => _areaCliqueOBJ = value; }
    /// <summary>The padlock's glow.</summary>
    public static SceneObject? brilhoCadeado { get => Vivo(_brilhoCadeado); set => _brilhoCadeado = value; }
    /// <summary>The padlock "Cadeado".</summary>
    public static SceneObject? Cadeado { get => Vivo(_Cadeado); set => _Cadeado = value; }
    /// <summary>The main menu's HUD, looked up at each change.</summary>
    public static Canvas? CanvasMenuLogado => Game.Current.FindIncludingInactive(principalAdventureLV.ObjetoHud)?.Get<Canvas>();

    public SceneObject? player;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        principalAdventureLV.menuAberto = false;
        cameraAdventureRedBook = Game.FindIncludingInactive(ObjetoCamera)?.Get<Camera>();
        var forma = AspectRatio.GetAspectRatio(Game.Device.ScreenWidth, Game.Device.ScreenHeight);
        if (forma == new Vector2(4, 3) && cameraAdventureRedBook is { } camera)
        {
            Log.Info("MUDAR CAMERA");
            camera.OrthographicSize = TamanhoQuatroPorTres;
        }
        brilhoCadeado = Game.FindIncludingInactive(principalAdventureLV.ObjetoBrilho);
        Cadeado = Game.FindIncludingInactive(ObjetoCadeado);
        menuAberto = false;
        controleGeralAdvLV.pararSomAdvLV();

        colliderCliqueOBJ = Game.FindIncludingInactive(principalAdventureLV.ObjetoBloqueio)?.Get<BoxCollider2D>();
        areaCliqueOBJ = Game.FindIncludingInactive(principalAdventureLV.ObjetoAreaClique)?.Get<BoxCollider2D>();
        ani = player?.Get<Animator>();

        var prefs = Game.Prefs;
        var l = nomeJogador();
        // Flags kept without the padlock's mark (an older store, a mark lost) would keep the padlock shut for good.
        if (!prefs.HasKey(JaAbriuCadeado + l)) prefs.SetString(JaAbriuCadeado + l, ChavesDosMundos.NaoFeita);
        if (prefs.HasKey(atvCompletasLV_RedBook + l)) verificaAtvCompletadas();
        else
        {
            prefs.SetString(atvCompletasLV_RedBook + l, ChavesDosMundos.FlagsIniciais);
            prefs.Save();
        }
        ativavaHUDMenuRedBook();
        desbloqueiaClique();
    }

    protected override void OnDestroy()
    {
        principalAdventureLV.menuAberto = false;
        if (_instance == this) _instance = null;
    }

    /// <summary>The player suffix of the world keys, the same as the Yellow world's.</summary>
    public static string nomeJogador() => principalAdventureLV.nomeJogador();

    /// <summary>Check marks, the done count, the glow and an opened padlock's removal, from the stored flags.</summary>
    public static void verificaAtvCompletadas()
    {
        var game = Game.Current;
        var prefs = game.Prefs;
        var l = nomeJogador();
        int feitas = principalAdventureLV.MostraMarcas(game, prefs.GetString(atvCompletasLV_RedBook + l));
        prefs.SetInt(totalatvCompletasLV_RedBook + l, feitas);
        prefs.Save();
        if (feitas == ChavesDosMundos.Estacoes)
        {
            if (brilhoCadeado?.Get<SpriteRenderer>() is { } brilho) brilho.Enabled = true;
            // An opened padlock does not come back.
            if (prefs.GetString(JaAbriuCadeado + l) == ChavesDosMundos.Feita) game.Destroy(Cadeado);
        }
        controleGeralAdvLV.LigaFundo(game);
    }

    public static void ativavaHUDMenuRedBook()
    {
        if (CanvasMenuLogado is { } hud) hud.Enabled = true;
    }

    public static void desativaHUDMenuRedBook()
    {
        if (CanvasMenuLogado is { } hud) hud.Enabled = false;
    }

    /// <summary>Taps neither walk nor reach the stations: the tap area goes and the blocker in front takes them.</summary>
    public static void bloqueiaClique()
    {
        if (colliderCliqueOBJ is { } bloqueio) bloqueio.Enabled = true;
        if (areaCliqueOBJ is not { } area) return;
        if (area.Owner.Get<cliqueAndar>() is { } andar) andar.Enabled = false;
        area.Owner.SetActive(false);
        area.Enabled = false;
    }

    public static void desbloqueiaClique()
    {
        if (colliderCliqueOBJ is { } bloqueio) bloqueio.Enabled = false;
        if (areaCliqueOBJ is not { } area) return;
        area.Owner.SetActive(true);
        if (area.Owner.Get<cliqueAndar>() is { } andar) andar.Enabled = true;
        area.Enabled = true;
    }

    /// <summary>
    /// The completion hook of the Red games: marks the station being played, removes the game,
    /// gives the world back its camera, taps, music and HUD, then records the result and sends it.
    /// </summary>
    public static void completouAtvLVRedBook()
    {
        var game = Game.Current;
        if (cameraAdventureRedBook is { } camera) camera.Enabled = true;
        var prefs = game.Prefs;
        var l = nomeJogador();
        var chave = atvCompletasLV_RedBook + l;
        var flags = prefs.GetString(chave, ChavesDosMundos.FlagsIniciais);
        prefs.SetString(ChavesDosMundos.retornouDoDidatico + l, ChavesDosMundos.Feita);
        int idJogo = prefs.GetInt(ChavesDosMundos.atvJogadaLV + l);
        prefs.SetInt(ChavesDosMundos.totalJogo, 100);
        flags = ChavesDosMundos.Marca(flags, idJogo);
        prefs.SetString(chave, flags);
        prefs.Save();
        game.Log.Info(atvCompletasLV_RedBook + ": " + flags);
        verificaAtvCompletadas();
        controleGeralAdvLV.finalizaDidaticoLV();
        areaCliqueOBJ?.Owner.SetActive(true);
        desbloqueiaClique();
        controleGeralAdvLV.LigaFundo(game);
        ativavaHUDMenuRedBook();
        gravaDadosRelLocal(idJogo);
    }

    /// <summary>What station <paramref name="estacao"/> holds; null outside the twenty.</summary>
    public static (TipoGame Tipo, int Jogo)? JogoDaEstacao(int estacao) =>
        estacao is >= 1 and <= ChavesDosMundos.Estacoes ? cliqueAtv.JogoDaEstacao(estacao) : null;

    /// <summary>
    /// Records one won game: its lesson done with 100, a result record queued, and the upload
    /// started. A number that is no station records nothing, so no record with game 0 is ever sent.
    /// </summary>
    public static void gravaDadosRelLocal(int idJogo)
    {
        var game = Game.Current;
        if (JogoDaEstacao(idJogo) is not { } jogo)
        {
            game.Log.Info($"gravaDadosRelLocal: {idJogo.ToString(CultureInfo.InvariantCulture)} is no station of the Red world; nothing is recorded");
            return;
        }
        var (tipo, g) = jogo;
        var prefs = game.Prefs;
        int livro = prefs.GetInt(AccountKeys.livroEscolhido);
        var cod = prefs.GetString(AccountKeys.CodAluno);
        int pontos = prefs.GetInt(ChavesDosMundos.totalJogo);
        var inicio = prefs.GetString(HoraInicioAtv);
        var prefixo = livro.ToString(CultureInfo.InvariantCulture) + cod;
        prefs.SetInt(prefixo + LVRB_jogoSelecionado, idJogo);
        prefs.SetInt(ChavesDidaticos.Conclusao(livro, cod, tipo, g), 100);
        var fila = ChavesDidaticos.Fila(livro, cod, tipo);
        ChavesDidaticos.Anexa(prefs, fila, ChavesDidaticos.Registro(livro, g, pontos, Agora(game), inicio));
        prefs.Save();
        game.Log.Info(fila + ": " + prefs.GetString(fila));
        if (instance is { } mundo) mundo.StartRoutine(mundo.GravaRelatorio());
        else game.Log.Info("gravaDadosRelLocal: the Red world has gone; the menu's next pass sends the record");
    }

    /// <summary>One upload pass of the chosen book's queues, through the upload the main menu uses.</summary>
    public IEnumerator<Wait> GravaRelatorio() => EnvioDeResultados.Passada(this);

    /// <summary>Nothing in the world calls it; kept for the scenes that may.</summary>
    public static void gravaCaminhoLiberado()
    {
        var prefs = Game.Current.Prefs;
        prefs.SetString(caminhoLiberadoLVRedBook + nomeJogador(), ChavesDosMundos.Feita);
        prefs.Save();
    }

    /// <summary>The local date and time, from the game's clock of the day when one is set (tests fix it).</summary>
    public static DateTime Agora(Game game) => (game.Services.Find<TimeProvider>() ?? TimeProvider.System).GetLocalNow().DateTime;

    /// <summary>"HH:mm:ss" now.</summary>
    public static string HoraAgora(Game game) => InvariantFormat.Time(Agora(game));

    private static T? Vivo<T>(T? c) where T : Component => c is { IsAlive: true } ? c : null;

    private static SceneObject? Vivo(SceneObject? o) => o is { IsAlive: true } ? o : null;
}
