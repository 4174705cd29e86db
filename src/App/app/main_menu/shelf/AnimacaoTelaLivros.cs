/*
 * Fills the shelf with cover buttons, runs its animations and carries a pick through to the
 * loading panel. OnStart starts two routines side by side, one for the opening animation and one
 * for the buttons, and each ends by raising a flag. OnUpdate polls those flags and turns them into
 * the ground loop and the wave of covers. A pick stores the book's id in the preferences, and
 * opening or closing the side menu reads that id back to decide which world's flags to set.
 */
using System.Globalization;
using System.Numerics;
using App.Common;
using Engine;
using Engine.Tweening;
using Engine.UI;
using App.Common.TweenHelper;
using App.Common.ClickBlocker;
using App.Main.Account;
using App.Main.Modules;
using App.GreenAdventure.World;
using App.Main.Service;

using App.Worlds.Adventure;
using App.Worlds.Yellow;
using App.Worlds.Red;

namespace App.Main.MainMenu.Shelf;

/// <summary>
/// The book shelf of the logged-in menu: the screen's opening animation, one cover button per book
/// the account may open, the pick that hands over to the loading panel, and the side menu that
/// can be opened over any world (it pauses the chosen book's world while it is open).
/// </summary>
public sealed class AnimacaoTelaLivros : Component
{
    public const string ObjetoLivros = "controleLivros";
    public const string Conteudo = "Content";
    public const string PainelAvatar = "pnlAvatar";
    public const string BotaoPlayer = "btnAudioPlayer";
    public const string ObjetoAdventure = "Adventure";
    /// <summary>
    /// The book's id is appended to this path, so book 71 takes its cover from "capa71".
    /// </summary>
    public const string CaminhoCapa = "Imagens/TelaLivros/livros/capa";
    public const string Capa = "capaLicao";

    // ---- Set by the scene ----

    public SceneObject? pnlCeu;
    public SceneObject? pnlChaoPrincipal;
    /// <summary>
    /// Order matters: Abertura slides elements 0, 1 and 3 sideways and fades in element 2.
    /// </summary>
    public List<SceneObject> ListaNuvens = new();
    public SceneObject? txtLivros;
    public SceneObject? BtnMenu;
    public SceneObject? baseHUD;
    public SceneObject? baseNome;
    public SceneObject? baseEXP;
    public SceneObject? chaoAzul;
    public SceneObject? chaoVerde;
    public SceneObject? scvLivros;
    /// <summary>Templates of the book buttons: element 0 for ids up to 68, element 1 from 69.</summary>
    public string[] btnLivrosRef = [];
    /// <summary>The books the shelf offers, in shelf order.</summary>
    public List<int> ListaIdLivros = new();
    public SceneObject? pnlHUD;
    public SceneObject? pnlAguarde;
    public SceneObject? PnlLoading;
    public SceneObject? PnlFundo;
    public SceneObject? PnlBaseMenu;
    public SceneObject? BtnFecharMenu;
    public SceneObject? BtnBanSom;
    public SceneObject? loadInternet;
    public SceneObject? TelaSemInternet;
    public Label? mensagemInternet;

    // ---- Set by code ----

    public IQormTween? IQormTween;
    public BloquearClick? bloquearClick;
    public List<SceneObject> ListaLivrosParaAnimar = new();
    /// <summary>
    /// Raised when Abertura ends; until then OnUpdate starts neither the ground loop nor the wave,
    /// even if their own flags are up.
    /// </summary>
    public bool iniciarAnimacao;
    public bool podeAnimarChao = true;
    public bool podeAnimarLivro;

    /// <summary>Set by the first pick: a second tap on the shelf must not load the module menu twice.</summary>
    private bool _escolheu;

    /// <summary>
    /// Without the base object both lookups stay null. The shelf then still fills and a pick still
    /// loads, only without the tweens and the click blocking.
    /// </summary>
    protected override void OnStart()
    {
        var controle = Find(ControleMenu.ObjetoBase);
        IQormTween = controle?.Get<IQormTween>();
        bloquearClick = controle?.Get<BloquearClick>();
        StartRoutine(Abertura());
        StartRoutine(PreencheEstante());
    }

    // ---- Opening animation ----

    private IEnumerator<Wait> Abertura()
    {
        var t = IQormTween;
        if (t != null)
        {
            t.IniciarTweenAlpha(pnlCeu, 1, 0, 1, false, 0, false, false);
            t.IniciarTweenPosition(pnlChaoPrincipal, 2, 0, Vector3.Zero, Ease.Linear);
            Nuvem(0, 472);
            Nuvem(1, -171);
            Nuvem(3, 306);
            t.IniciarTweenAlpha(txtLivros, 2, 0, 1, false, 0, false, false);
            if (ListaNuvens.Count > 2) t.IniciarTweenAlpha(ListaNuvens[2], 2, 0, 1, false, 0, false, false);
            t.IniciarTweenEscala(BtnMenu, 0.5f, 1.5f, Vector3.One, Ease.BackInOut);
            t.IniciarTweenEscala(baseHUD, 0.3f, 1.5f, Vector3.One, Ease.BackInOut);
            t.IniciarTweenEscala(baseNome, 0.5f, 1.8f, Vector3.One, Ease.Linear);
            t.IniciarTweenEscala(baseEXP, 0.5f, 1.8f, Vector3.One, Ease.Linear);
        }
        yield return Wait.Seconds(2);
        iniciarAnimacao = true;
    }

    /// <summary>
    /// Only x moves; the cloud keeps its own height. A missing or dead cloud is skipped. The tween
    /// helper may be dereferenced here because Abertura calls this only after its null check.
    /// </summary>
    private void Nuvem(int i, float x)
    {
        if (i >= ListaNuvens.Count || ListaNuvens[i] is not { IsAlive: true } nuvem) return;
        IQormTween!.IniciarTweenPosition(nuvem, 2, 0, new Vector3(x, nuvem.LocalPosition.Y, 0), Ease.Linear);
    }

    // ---- Shelf ----

    /// <summary>The account's registered books are shown; staff see every book of the shelf.</summary>
    public bool SeLivroCadastrado(int id)
    {
        // Whole entries are compared, not substrings, so id 7 is not found in "70|71".
        var cadastrados = Game.Prefs.GetString(AccountKeys.IdLivrosCadastrados).Split('|');
        return cadastrados.Contains(id.ToString(CultureInfo.InvariantCulture));
    }

    public bool SeForProfessor() => Sessao.SeForProfessor(Game);

    private IEnumerator<Wait> PreencheEstante()
    {
        // The shelf's own scroll view is searched first, and the search across the game, inactive
        // objects included, is only the fallback.
        var conteudo = scvLivros?.FindDeep(Conteudo) ?? Game.FindIncludingInactive(Conteudo);
        bool professor = SeForProfessor();
        foreach (var id in ListaIdLivros)
        {
            if (!professor && !SeLivroCadastrado(id)) continue;
            // Leaves only the loop: the wait and the flag below still follow, and the wave then
            // runs over an empty list.
            if (conteudo is null || btnLivrosRef.Length < 2) break;
            var botao = Game.Resources.Instantiate(btnLivrosRef[id <= 68 ? 0 : 1], conteudo);
            // SelecionouLivro finds the button again by this name, so both places must build it
            // alike.
            botao.Name = "Livro" + id.ToString(CultureInfo.InvariantCulture);
            if (scvLivros != null)
            {
                botao.Position = scvLivros.Position;
                botao.EulerZ = scvLivros.EulerZ;
            }
            if (botao.FindDeep(Capa)?.Get<Image>() is { } capa)
                capa.Sprite = Game.Resources.LoadSprite(CaminhoCapa + id.ToString(CultureInfo.InvariantCulture));
            if (botao.Get<Button>() is { } b)
            {
                int escolhido = id;
                b.OnClick.AddListener(SelecionouLivro, escolhido, $"SelecionouLivro({escolhido})");
                b.Interactable = true;
            }
            // The tilt from which OndaDeLivros later swings the cover to zero.
            botao.LocalEulerAngles = new Vector3(0, 0, 35);
            IQormTween?.IniciarTweenEscala(botao, 1, 1, Vector3.One, Ease.BackIn);
            ListaLivrosParaAnimar.Add(botao);
        }
        yield return Wait.Seconds(2);
        podeAnimarLivro = true;
    }

    protected override void OnUpdate()
    {
        if (!iniciarAnimacao) return;
        // Each flag is lowered before its routine starts, so one raise gives one run.
        // ChaoSobeDesce raises its flag again at its end and so repeats, while the wave's flag is
        // raised once, after the shelf is filled, and the wave plays once.
        if (podeAnimarChao)
        {
            podeAnimarChao = false;
            StartRoutine(ChaoSobeDesce());
        }
        if (podeAnimarLivro)
        {
            podeAnimarLivro = false;
            StartRoutine(OndaDeLivros());
        }
    }

    /// <summary>
    /// Each wait equals the length of the tweens before it, so the way down starts when the way up
    /// is over. The blue ground travels 60 units (-221.5 to -161.5) and the green one 55.5.
    /// </summary>
    private IEnumerator<Wait> ChaoSobeDesce()
    {
        chaoAzul?.TweenLocalPosition(new Vector3(-0.25f, -161.5f, 0), 1);
        chaoVerde?.TweenLocalPosition(new Vector3(-0.25f, -170.5f, 0), 1);
        yield return Wait.Seconds(1);
        chaoAzul?.TweenLocalPosition(new Vector3(-0.25f, -221.5f, 0), 1);
        chaoVerde?.TweenLocalPosition(new Vector3(-0.25f, -226f, 0), 1);
        yield return Wait.Seconds(1);
        podeAnimarChao = true;
    }

    /// <summary>Each cover in turn swings upright from its tilt, 0.3 s apart.</summary>
    private IEnumerator<Wait> OndaDeLivros()
    {
        // Runs over a copy because the routine is suspended between covers, and a change to the
        // list meanwhile would break the enumeration. With swings of 0.8 s started 0.3 s apart, up
        // to three covers move at once.
        foreach (var livro in ListaLivrosParaAnimar.ToArray())
        {
            if (livro.IsAlive) livro.TweenRotation(Vector3.Zero, 0.8f).SetEase(Ease.ElasticOut);
            yield return Wait.Seconds(0.3f);
        }
    }

    /// <summary>Stores the book, pulses its cover and hands over to the loading panel; only the first pick counts.</summary>
    public void SelecionouLivro(int id)
    {
        if (_escolheu) return;
        _escolheu = true;
        ESTATICO.pnlHUD = pnlHUD;
        pnlHUD?.SetActive(false);
        // Written before the loading starts, since PausaMundo and the result upload take the
        // current book from this key.
        Game.Prefs.SetInt(AccountKeys.livroEscolhido, id);
        pnlAguarde?.SetActive(true);
        var botao = Find("Livro" + id.ToString(CultureInfo.InvariantCulture));
        if (botao != null && IQormTween is { } t)
        {
            // Scale goes to 0.8 and back to 1, and opacity to 0.5 and back to 1, in steps of 0.2 s
            // that fit into the half second AbreLoading waits.
            t.IniciarTweenEscala(botao, 0.2f, 0, new Vector3(0.8f, 0.8f, 1), Ease.Linear);
            t.IniciarTweenEscala(botao, 0.2f, 0.2f, Vector3.One, Ease.Linear);
            foreach (var imagem in botao.GetAllInChildren<Image>())
            {
                t.IniciarTweenAlpha(imagem.Owner, 0.2f, 0, 0.5f, false, 1, false, false);
                t.IniciarTweenAlpha(imagem.Owner, 0.2f, 0.2f, 1, true, 0.5f, false, false);
            }
        }
        StartRoutine(AbreLoading());
    }

    private IEnumerator<Wait> AbreLoading()
    {
        yield return Wait.Seconds(0.5f);
        pnlAguarde?.SetActive(false);
        PnlLoading?.SetActive(true);
        PnlLoading?.Get<Loading>()?.IniciarLoading();
    }

    // ---- Side menu ----

    public void AbrirMenu()
    {
        ControleMenu.inMenu = true;
        PausaMundo(true);
        PnlFundo?.SetActive(true);
        if (IQormTween is { } t)
        {
            t.IniciarTweenEscala(BtnFecharMenu, 0.25f, 0, Vector3.One, Ease.BackInOut);
            t.IniciarTweenEscala(PnlBaseMenu, 0.5f, 0, Vector3.One, Ease.Linear);
        }
        // Clicks are blocked only where an Adventure object exists. The player button is enabled
        // after the blocking, so that it stays usable while the menu is open.
        if (Find(ObjetoAdventure) != null && bloquearClick != null)
        {
            bloquearClick.LoadLista();
            bloquearClick.BloquearClicks(Owner);
            if (Find(BotaoPlayer)?.Get<Button>() is { } player) player.Interactable = true;
        }
    }

    /// <summary>
    /// Unlike the opening, this lifts the click block without looking for the Adventure object. The
    /// world is freed at once, while the backdrop stays for another 0.4 s.
    /// </summary>
    public void FecharMenu()
    {
        if (bloquearClick != null)
        {
            bloquearClick.LoadLista();
            bloquearClick.DesbloquearClicks();
        }
        ControleMenu.inMenu = false;
        PausaMundo(false);
        if (IQormTween is { } t)
        {
            t.IniciarTweenEscala(BtnFecharMenu, 0.5f, 0.2f, Vector3.Zero, Ease.BounceOut);
            // Scaling x alone to zero folds the panel away sideways at full height.
            t.IniciarTweenEscala(PnlBaseMenu, 0.2f, 0, new Vector3(0, 1, 1), Ease.Linear);
        }
        StartRoutine(EscondeFundo());
    }

    private IEnumerator<Wait> EscondeFundo()
    {
        yield return Wait.Seconds(0.4f);
        PnlFundo?.SetActive(false);
    }

    /// <summary>
    /// Pauses or frees the world of the chosen book while the side menu is open: the series worlds
    /// (and the Red world its own flag too) and the walking world read their own flags, the Green Book its two switches.
    /// </summary>
    private void PausaMundo(bool aberto)
    {
        int livro = Game.Prefs.GetInt(AccountKeys.livroEscolhido);
        // The tests add up rather than exclude each other: book 71 sets the series flag and the
        // walking flag, book 74 the series flag and the Red one, and book 70 only the series flag.
        // Books up to 68 set none.
        if (livro > 68) principalAdventureLV.menuAberto = aberto;
        if (livro == 71) movimentacao.menuAberto = aberto;
        if (livro == 74) adventureRedBook.menuAberto = aberto;
        if (livro == 76) GB_ControlePrincipal.MenuLateral(Game, aberto);
    }

    // ---- Panels ----

    /// <summary>Only the avatar panel opens here, and only online.</summary>
    public void AbrirPainel(SceneObject? pnl)
    {
        if (pnl is null || pnl.Name != PainelAvatar) return;
        // The panel opens in the callback, after the connection check has answered, not when this
        // method returns.
        Game.Service.checkInternetConnection(this, online =>
        {
            if (!online)
            {
                ControleMenu.MostraSemInternet(TelaSemInternet, mensagemInternet);
                return;
            }
            pnlAguarde?.SetActive(true);
            pnl.SetActive(true);
        }, loadInternet);
    }

    /// <summary>
    /// Takes down the waiting overlay that AbrirPainel put up, even when no panel is given.
    /// </summary>
    public void FecharPainel(SceneObject? pnl)
    {
        pnlAguarde?.SetActive(false);
        pnl?.SetActive(false);
    }

    /// <summary>
    /// Only shows or hides the object; no sound is muted here.
    /// </summary>
    public void BloquearDesbloquearSom(bool ehParaBloquear) => BtnBanSom?.SetActive(ehParaBloquear);
}
