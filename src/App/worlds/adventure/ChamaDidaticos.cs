using System.Globalization;
using System.Numerics;
using App.Common.Language;
using App.Common.TweenHelper;
using App.Main.Account;
using App.Main.MainMenu;
using App.Worlds.Shared;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;

namespace App.Worlds.Adventure;

/// <summary>
/// The walking world's game launcher: the station's title panel and the loading overlay, the
/// character's position saved, the game loaded over the world and, once it has loaded, the world
/// removed 1.5 s later. One launch at a time; a game that cannot be loaded leaves the world as it was.
/// </summary>
public sealed class ChamaDidaticos : Component
{
    public const float EsperaSaida = 1.5f;
    public const int SemLinha = 9999;

    public SceneObject? Adventure;
    public QormTween? animaSai;
    public SceneObject? objAnima;
    public Label? Titulo;
    public int idiomaSelecionado;
    public AudioSource? AudioParar;
    public int numLivroKids = SemLinha;
    public titulosChaDic[] tituloLicoes = [];
    public BoxCollider2D? ColisorPersona;
    public SceneObject? PLoading;

    /// <summary>One row of the title tables; element n - 1 of an array is the title of lesson n.</summary>
    public sealed class titulosChaDic
    {
        public string nomeLivro = "";
        public string[] CHA_Titulos_pt = [];
        public string[] DIC_Titulos_pt = [];
        public string[] CHA_Titulos_en = [];
        public string[] DIC_Titulos_en = [];
        public string[] CHA_Titulos_es = [];
        public string[] DIC_Titulos_es = [];
    }

    /// <summary>No game is running and no launch is on its way.</summary>
    public bool PodeLancar => !ControleMenu.EmDidatico && !LancamentoKV.Do(Game).Ativo;

    protected override void OnEnable()
    {
        idiomaSelecionado = Game.Prefs.GetInt(Idiomas.Chave);
        if (Game.Find(ControleMenu.ObjetoBase)?.Get<ControleMenu>() is { } menu) menu.ColisorPersonagem = ColisorPersona;
        Log.Info("CHAMOU " + idiomaSelecionado.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnUpdate()
    {
        if (LinhaDoLivro(Game.Prefs.GetInt(AccountKeys.livroEscolhido)) is int linha and <= 2) numLivroKids = linha;
    }

    /// <summary>The title-table row of a book; null for a book whose row the scene configures (71 included).</summary>
    public static int? LinhaDoLivro(int livro) => livro switch
    {
        47 => 0,
        48 => 1,
        49 => 2,
        51 => 3,
        52 => 4,
        5 => 5,
        6 => 6,
        _ => null,
    };

    /// <summary>Launches the game the last station tap named.</summary>
    public void Chama()
    {
        if (!PodeLancar)
        {
            Log.Info("ChamaDidaticos: a game is already running or on its way; nothing launched");
            return;
        }
        var prefs = Game.Prefs;
        var tipo = prefs.GetString(ChavesKV.gameTipo);
        int licao = prefs.GetInt(ChavesKV.gameAtual);
        var cena = tipo + "_" + prefs.GetInt(AccountKeys.livroEscolhido).ToString(CultureInfo.InvariantCulture) + "_" + licao.ToString(CultureInfo.InvariantCulture);
        LancamentoKV.Do(Game).Comeca(cena);

        PLoading?.SetActive(true);
        if (ColisorPersona is { IsAlive: true } c) c.Enabled = false;
        AudioParar?.Stop();
        movimentacao.ParaCaminhada = true;
        ControleMenu.inMenu = true;
        objAnima?.SetActive(true);
        ReplayPainel();
        StartRoutine(devChama(cena, tipo, licao));
    }

    private IEnumerator<Wait> devChama(string cena, string tipo, int licao)
    {
        if (ColisorPersona is { IsAlive: true } c) c.Enabled = false;
        ControleMenu.EmDidatico = true;
        movimentacao.ParaCaminhada = true;
        EstaticosKV.LessonClicada = licao;
        EstaticosKV.Tipo = tipo.Contains("DIC", StringComparison.Ordinal) ? "D" : "C";
        if (ColisorPersona is { IsAlive: true } personagem) EstaticosKV.SalvaPosPErsonagem(personagem.Owner);
        var prefs = Game.Prefs;
        prefs.SetString(ChavesDosMundos.CenaChamada, cena);
        prefs.Save();
        if (Game.Scenes.Load(cena, LoadMode.Additive) is null)
        {
            Falhou(cena);
            yield break;
        }
        yield return Wait.Seconds(EsperaSaida);
        // The game may have ended already; then a fresh world has replaced this one.
        if (LancamentoKV.Do(Game).Cena != cena) yield break;
        movimentacao.ParaCaminhada = true;
        FechaPainel();
        EstaticosKV.Adv = Adventure;
        Adventure?.SetActive(false);
        if (Game.Scenes.IsLoaded(EstaticosKV.Cena)) Game.Scenes.Unload(EstaticosKV.Cena);
    }

    /// <summary>Nothing to play: the world stays, free again, and says why in the log.</summary>
    private void Falhou(string cena)
    {
        Log.Info($"ChamaDidaticos: the game '{cena}' could not be loaded; the world stays");
        LancamentoKV.Do(Game).Termina();
        ControleMenu.EmDidatico = false;
        ControleMenu.inMenu = false;
        PLoading?.SetActive(false);
        if (ColisorPersona is { IsAlive: true } c) c.Enabled = true;
        AudioParar?.Play();
        FechaPainel();
    }

    /// <summary>Closes the title panel without playing.</summary>
    public void Volta()
    {
        if (ColisorPersona is { IsAlive: true } c) c.Enabled = true;
        ReplayPainel();
        StartRoutine(desab());
    }

    private IEnumerator<Wait> desab()
    {
        movimentacao.ParaCaminhada = true;
        ControleMenu.inMenu = false;
        yield return Wait.Seconds(EsperaSaida);
        movimentacao.ParaCaminhada = true;
        FechaPainel();
    }

    private void ReplayPainel()
    {
        if (animaSai is null) return;
        animaSai.Enabled = false;
        animaSai.Enabled = true;
    }

    private void FechaPainel()
    {
        if (objAnima is { IsAlive: true } painel) painel.LocalScale = Vector3.One;
        if (animaSai is { IsAlive: true }) animaSai.Enabled = false;
        objAnima?.SetActive(false);
    }

    /// <summary>The panel's title for the chosen book, language, kind and lesson; an unknown language keeps the title.</summary>
    public void AtualizaTitulos()
    {
        var prefs = Game.Prefs;
        if (LinhaDoLivro(prefs.GetInt(AccountKeys.livroEscolhido)) is int linha) numLivroKids = linha;
        int licao = prefs.GetInt(ChavesKV.gameAtual);
        if (licao < 1) return;
        if (numLivroKids < 0 || numLivroKids >= tituloLicoes.Length) return;
        var row = tituloLicoes[numLivroKids];
        bool cha = prefs.GetString(ChavesKV.gameTipo) == nameof(Didatico.Tipo.CHALLENGE);
        string[] titulos;
        string? log;
        switch (idiomaSelecionado)
        {
            case 0: (titulos, log) = cha ? (row.CHA_Titulos_pt, null) : (row.DIC_Titulos_pt, "INGLES DIC"); break;
            case 1: (titulos, log) = cha ? (row.CHA_Titulos_en, "PT CHA") : (row.DIC_Titulos_en, "PT DIC"); break;
            case 2: (titulos, log) = cha ? (row.CHA_Titulos_es, "ES CHA") : (row.DIC_Titulos_es, "ES DIC"); break;
            default: return;
        }
        if (licao > titulos.Length)
        {
            Log.Info($"ChamaDidaticos: no title for lesson {licao.ToString(CultureInfo.InvariantCulture)} in row {numLivroKids.ToString(CultureInfo.InvariantCulture)}");
            return;
        }
        if (Titulo != null) Titulo.Text = titulos[licao - 1];
        if (log != null) Log.Info(log + " " + (licao - 1).ToString(CultureInfo.InvariantCulture));
    }
}
