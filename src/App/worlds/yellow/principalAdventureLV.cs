using App.Worlds.Shared;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;

namespace App.Worlds.Yellow;

/// <summary>
/// The Yellow sea world's controller: at start it shows the stations' check marks from the
/// player's flags, restores the opened crab path and the HUD; its statics are the click lock, the
/// completion hook the twenty Yellow games call and the world objects the other components share.
/// Statics outlive their scene, so each reads as absent once its object is gone.
/// </summary>
public sealed class principalAdventureLV : Component
{
    public const string ObjetoBrilho = "brilho";
    public const string ObjetoDicaCaranguejo = "TapCaranguejo";
    public const string ObjetoBloqueio = "WaypointManager";
    public const string ObjetoAreaClique = "AreaClick";
    public const string ObjetoHud = App.Main.MainMenu.CenaMenuLogado.CanvasHud;
    public const string PrefixoMarca = "atvCompleta";
    public const string PrefixoFilhote = "filhote";
    public const string ObjetoBomba = "bomba";
    /// <summary>From this many stations done the opened crab path is restored at start.</summary>
    public const int EstacoesParaCaminho = 16;

    /// <summary>The shelf's side menu is open over the world.</summary>
    public static bool menuAberto;

    private static Animator? _ani;
    private static BoxCollider2D? _colliderCliqueOBJ;
    private static BoxCollider2D? _areaCliqueOBJ;
    private static SceneObject? _brilhoCadeado;
    private static SceneObject? _tapCaraguejo;

    /// <summary>The character's animator ("podeAndar", "podePular").</summary>
    public static Animator? ani { get => Vivo(_ani); set => _ani = value; }
    /// <summary>The collider of "WaypointManager", in front of the world, that swallows taps while the world is locked.</summary>
    public static BoxCollider2D? colliderCliqueOBJ { get => Vivo(_colliderCliqueOBJ); set => _colliderCliqueOBJ = value; }
    /// <summary>The collider of "AreaClick", the tap-to-walk area.</summary>
    public static BoxCollider2D? areaCliqueOBJ { get => Vivo(_areaCliqueOBJ); set => _areaCliqueOBJ = value; }
    /// <summary>The padlock's glow.</summary>
    public static SceneObject? brilhoCadeado { get => Vivo(_brilhoCadeado); set => _brilhoCadeado = value; }
    /// <summary>The hint at the crab puzzle.</summary>
    public static SceneObject? tapCaraguejo { get => Vivo(_tapCaraguejo); set => _tapCaraguejo = value; }

    public SceneObject? player;
    /// <summary>The pups shown at the crab once delivered.</summary>
    public List<SceneObject> filhotesArrastados = new();
    public Canvas? CanvasMenuLogado;

    protected override void OnCreate()
    {
        brilhoCadeado = Game.FindIncludingInactive(ObjetoBrilho);
        tapCaraguejo = Game.FindIncludingInactive(ObjetoDicaCaranguejo);
        menuAberto = false;
        controleGeralAdvLV.pararSomAdvLV();

        colliderCliqueOBJ = Game.FindIncludingInactive(ObjetoBloqueio)?.Get<BoxCollider2D>();
        areaCliqueOBJ = Game.FindIncludingInactive(ObjetoAreaClique)?.Get<BoxCollider2D>();
        ani = player?.Get<Animator>();

        var prefs = Game.Prefs;
        var chave = ChavesDosMundos.atvCompletasLV + nomeJogador();
        if (prefs.HasKey(chave))
        {
            verificaAtvCompletadas();
            verificaCaminhoLiberado();
        }
        else
        {
            prefs.SetString(chave, ChavesDosMundos.FlagsIniciais);
            prefs.Save();
        }
        ativavaHUDMenu();
    }

    /// <summary>The player suffix of the world keys: the saved login name and the chosen book.</summary>
    public static string nomeJogador() => ChavesDosMundos.Jogador(Game.Current.Prefs);

    /// <summary>Check marks, the done count and the padlock's glow from the stored flags.</summary>
    public static void verificaAtvCompletadas()
    {
        var game = Game.Current;
        var prefs = game.Prefs;
        var l = nomeJogador();
        int feitas = MostraMarcas(game, prefs.GetString(ChavesDosMundos.atvCompletasLV + l));
        prefs.SetInt(ChavesDosMundos.totalAtvCompletasLV + l, feitas);
        prefs.Save();
        if (feitas == ChavesDosMundos.Estacoes)
        {
            if (brilhoCadeado?.Get<SpriteRenderer>() is { } brilho) brilho.Enabled = true;
            game.Destroy(tapCaraguejo);
        }
        controleGeralAdvLV.LigaFundo(game);
    }

    /// <summary>Shows the check mark of every station done in <paramref name="flags"/> and hides the others; the count done.</summary>
    public static int MostraMarcas(Game game, string flags)
    {
        var entradas = flags.Split('|');
        int feitas = 0;
        for (int i = 0; i < entradas.Length; i++)
        {
            bool feita = ChavesDosMundos.EstaFeita(entradas[i]);
            if (feita) feitas++;
            var marca = game.FindIncludingInactive(PrefixoMarca + (i + 1));
            if (marca?.Get<SpriteRenderer>() is { } sprite) sprite.Enabled = feita;
        }
        return feitas;
    }

    /// <summary>With sixteen stations done and the crab path opened before, the pups and the bomb are gone again.</summary>
    public void verificaCaminhoLiberado()
    {
        var prefs = Game.Prefs;
        var l = nomeJogador();
        if (prefs.GetInt(ChavesDosMundos.totalAtvCompletasLV + l) < EstacoesParaCaminho) return;
        if (prefs.GetString(ChavesDosMundos.caminhoLiberadoLV + l) != ChavesDosMundos.Feita) return;
        for (int k = 1; k <= 3; k++)
        {
            Destroy(Game.FindIncludingInactive(PrefixoFilhote + k));
            Destroy(Game.FindIncludingInactive(ObjetoBomba));
            if (k - 1 < filhotesArrastados.Count) filhotesArrastados[k - 1]?.SetActive(true);
        }
    }

    /// <summary>The main menu's HUD canvas, when there is one.</summary>
    public void ativavaHUDMenu()
    {
        CanvasMenuLogado = App.Main.MainMenu.CenaMenuLogado.LigaHud(Game);
    }

    /// <summary>Taps neither walk nor reach the stations: the blocker in front takes them.</summary>
    public static void bloqueiaClique()
    {
        if (colliderCliqueOBJ is { } bloqueio) bloqueio.Enabled = true;
        if (areaCliqueOBJ is { } area) area.Enabled = false;
    }

    public static void desbloqueiaClique()
    {
        if (colliderCliqueOBJ is { } bloqueio) bloqueio.Enabled = false;
        if (areaCliqueOBJ is { } area) area.Enabled = true;
    }

    /// <summary>
    /// The completion hook of the Yellow games: marks the station being played, removes the game
    /// and gives the world back its taps and music. A bad station number marks nothing; the rest runs.
    /// </summary>
    public static void completouAtvLV()
    {
        var game = Game.Current;
        var prefs = game.Prefs;
        var l = nomeJogador();
        var chave = ChavesDosMundos.atvCompletasLV + l;
        var flags = prefs.GetString(chave, ChavesDosMundos.FlagsIniciais);
        prefs.SetString(ChavesDosMundos.retornouDoDidatico + l, ChavesDosMundos.Feita);
        int estacao = prefs.GetInt(ChavesDosMundos.atvJogadaLV + l);
        prefs.SetInt(ChavesDosMundos.totalJogo, 100);
        flags = ChavesDosMundos.Marca(flags, estacao);
        prefs.SetString(chave, flags);
        prefs.Save();
        game.Log.Info("atvCompletasLV: " + flags);
        verificaAtvCompletadas();
        controleGeralAdvLV.finalizaDidaticoLV();
        areaCliqueOBJ?.Owner.SetActive(true);
        desbloqueiaClique();
        controleGeralAdvLV.LigaFundo(game);
    }

    /// <summary>The crab puzzle opened the path.</summary>
    public static void gravaCaminhoLiberado()
    {
        var prefs = Game.Current.Prefs;
        prefs.SetString(ChavesDosMundos.caminhoLiberadoLV + nomeJogador(), ChavesDosMundos.Feita);
        prefs.Save();
    }

    private static T? Vivo<T>(T? c) where T : Component => c is { IsAlive: true } ? c : null;

    private static SceneObject? Vivo(SceneObject? o) => o is { IsAlive: true } ? o : null;
}
