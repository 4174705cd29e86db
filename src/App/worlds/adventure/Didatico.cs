using App.Main.Account;
using App.Main.MainMenu;
using App.YoungChildren.Recorder;
using Engine;

namespace App.Worlds.Adventure;

/// <summary>
/// A station of the walking world: its picture and the check mark of its lesson, kept up to date
/// every second, and the tap that hands its kind and lesson to the launcher.
/// </summary>
public sealed class Didatico : Component
{
    public const float Intervalo = 1f;

    /// <summary>The kind of a station; its name is the kind's text in keys and scene names.</summary>
    public enum Tipo
    {
        CHALLENGE = 0,
        DICTATION = 1,
    }

    /// <summary>The lesson number of the station, 1 and up (the scenes' name for it; the engine's game is the owner's).</summary>
    public new int Game = 1;
    public Tipo tipo;
    public Sprite[] ImagensCha = [];
    public Sprite[] ImagensDic = [];
    public SpriteRenderer? Imagem;
    public SceneObject? Check;
    public ChamaDidaticos? chamaDidaticos;

    public bool Completo { get; private set; }

    public TipoGame TipoDoJogo => tipo == Tipo.DICTATION ? TipoGame.DICTATION : TipoGame.CHALLENGE;

    /// <summary>"Didatico_CHALLENGE_3": what the scene calls a station, so a scripted run reaches it.</summary>
    public static string NomeDoObjeto(Tipo tipo, int licao) => $"{nameof(Didatico)}_{tipo}_{licao}";

    protected override void OnStart()
    {
        Atualiza();
        if (Completo)
        {
            var prefs = Owner.Game.Prefs;
            prefs.SetString(ChavesKV.DoAluno(prefs, ChavesKV.recompensa) + Game, Game.ToString(System.Globalization.CultureInfo.InvariantCulture));
            prefs.Save();
        }
        StartRoutine(Refresca());
    }

    private IEnumerator<Wait> Refresca()
    {
        while (true)
        {
            yield return Wait.Seconds(Intervalo);
            Atualiza();
        }
    }

    /// <summary>The lesson is done above 6; the picture of its kind outside the Blue Book; the mark exactly when done.</summary>
    private void Atualiza()
    {
        var prefs = Owner.Game.Prefs;
        int livro = prefs.GetInt(AccountKeys.livroEscolhido);
        var chave = ChavesDidaticos.Conclusao(livro, prefs.GetString(AccountKeys.CodAluno), TipoDoJogo, Game);
        Completo = prefs.GetInt(chave) > ChavesDidaticos.FeitaAcimaDe;
        if (livro != WalkingWorld.Livro && Imagem != null)
        {
            var imagens = tipo == Tipo.DICTATION ? ImagensDic : ImagensCha;
            if (Game >= 1 && Game <= imagens.Length) Imagem.Sprite = imagens[Game - 1];
        }
        Check?.SetActive(Completo);
    }

    protected override void OnMouseUpAsButton() => Toca();

    /// <summary>The tap: the kind and lesson for the launcher, then the launch, unless a game is already on its way.</summary>
    public void Toca()
    {
        if (chamaDidaticos is not { IsAlive: true } chama) return;
        if (!chama.PodeLancar)
        {
            Log.Info($"Didatico {tipo} {Game}: a game is already running or on its way; this tap loads nothing");
            return;
        }
        movimentacao.ParaCaminhada = true;
        var prefs = Owner.Game.Prefs;
        prefs.SetString(ChavesKV.gameTipo, tipo.ToString());
        prefs.SetInt(ChavesKV.gameAtual, Game);
        prefs.Save();
        ControleMenu.inMenu = true;
        chama.Chama();
    }
}
