using System.Globalization;
using System.Numerics;
using App.Common.Language;
using App.Main.Account;
using App.Main.SceneScripts;
using App.Worlds.Shared;
using App.Worlds.Yellow;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Characters;
using Engine.Tweening;
using Engine.UI;

namespace App.Worlds.Frolim;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>
/// The controller of one Frolim stage (on the stage's object "Scripts"): at start it places the
/// player (at the start, at the portal when coming back from a later stage, or in front of the
/// stations after a game), shows the stations' done stones, releases the portal when both are
/// done, fades in from black and labels the stage. Its two launch operations open the stations'
/// games while the player stands in the activity area; its static hook marks a passed game.
/// </summary>
public sealed class principalAdventure : Component, IPortalDaFase
#pragma warning restore CS8981
{
    public const string ObjetoScripts = "Scripts";
    public const string ObjetoPortalLiberado = "posiPortalLiberado";
    public const string ObjetoBotaoPulo = "BT_Pulo";
    public const string ObjetoLevel = "Leveltxt";
    public const string ObjetoHud = App.Main.MainMenu.CenaMenuLogado.CanvasHud;
    public const string SpritePulo = "btPuloAdvFrol";
    public const float SegundosLancamento = 6f;
    public const float EsperaPortal = 2f, SubidaPortal = 1f, Escurecer = 2f;

    /// <summary>The gate of the two launch operations: open while the player stands in front of the stations.</summary>
    public static bool liberaAtv;

    public int faseAtual;
    public SceneObject? portal, posiPortalLiberado, Player, camera, posiInicio, posiPortal, posiaAtividades;
    public Canvas? CanvasMenuLogado;
    /// <summary>A launch is under way; cleared some seconds after each launch.</summary>
    public bool chamou;
    /// <summary>The black full-screen fade.</summary>
    public Image? preto;
    public Label? levelTxt;
    /// <summary>Set by a checkpoint the player passed: a fall puts the player back there.</summary>
    public bool checkpoint;
    public SceneObject? checkPointOBJ;
    public Sprite? spriteA, spriteB, spriteEfeitoA, spriteEfeitoB;
    public SpriteRenderer? RendererA, RendererB;
    /// <summary>The hint shown when a stone is tapped from too far away.</summary>
    public SceneObject? dicaArea;

    /// <summary>The portal has slid into its place; its trigger leads on from then.</summary>
    public bool portalAberto { get; private set; }

    /// <summary>The player suffix of the stage keys: the saved login name and the chosen book.</summary>
    public static string nomeJogador() => ChavesDosMundos.Jogador(Game.Current.Prefs);

    public static int numeroLivro() => Game.Current.Prefs.GetInt(AccountKeys.livroEscolhido);

    /// <summary>The stage entered last.</summary>
    public static int GetNumFaseAtual() => Game.Current.Prefs.GetInt(FasesFrolim.faseAtual + nomeJogador());

    protected override void OnCreate()
    {
        var prefs = Game.Prefs;
        var l = nomeJogador();
        MundoFrolim.Do(Game).Chegou(Owner.Scene.Name);
        posiPortalLiberado = Game.FindIncludingInactive(ObjetoPortalLiberado);
        liberaAtv = false;
        portalAberto = false;

        var retornou = ChavesDosMundos.retornouDoDidatico + l;
        if (!prefs.HasKey(retornou)) prefs.SetString(retornou, ChavesDosMundos.NaoFeita);

        if (Game.FindIncludingInactive(ObjetoBotaoPulo)?.Get<Image>() is { } pulo)
            pulo.Sprite = Game.Resources.LoadSprite(SpritePulo + prefs.GetInt(Idiomas.Chave).ToString(CultureInfo.InvariantCulture));

        int guardada = prefs.GetInt(FasesFrolim.faseAtual + l);
        if (prefs.GetString(retornou) == ChavesDosMundos.NaoFeita)
        {
            if (faseAtual < guardada)
            {
                Log.Info("Voltando de outra fase e a ultima fase jogada é maior que a atual");
                Coloca(posiPortal, posiPortal);
            }
            else
            {
                Log.Info("Voltando de outra fase e a ultima fase jogada é menor ou igual a atual");
                Coloca(posiInicio, posiInicio);
            }
        }
        else
        {
            Log.Info("Voltando do jogo didatico");
            Coloca(posiaAtividades, posiPortal);
            // The return is used up once the player stands in front of the stations: the next
            // arrival from another stage is an arrival again, not a return from a game.
            prefs.SetString(retornou, ChavesDosMundos.NaoFeita);
        }

        MostraEstacoes(prefs, l);

        Log.Info("Fase: " + faseAtual.ToString(CultureInfo.InvariantCulture) + " guardada: " + guardada.ToString(CultureInfo.InvariantCulture));
        prefs.SetInt(FasesFrolim.faseAtual + l, faseAtual);
        prefs.Save();

        Escurece();
        levelTxt = Game.FindIncludingInactive(ObjetoLevel)?.Get<Label>() ?? levelTxt;
        if (levelTxt != null) levelTxt.Text = "STAGE: " + faseAtual.ToString(CultureInfo.InvariantCulture);
        ativavaHUDMenu();
        controleGeralAdvFrolim.pararSomAdvFrolim();
    }

    // Nothing of the stage moves the character while one of its games covers it.
    protected override void OnUpdate()
    {
        if (Player?.Get<PlatformerController2D>() is { } controle) controle.InputEnabled = !JogoDoMundo.Do(Game).Aberto;
    }

    /// <summary>The player at one point; the camera over it along x and over another point's height.</summary>
    private void Coloca(SceneObject? ondeJogador, SceneObject? alturaCamera)
    {
        if (Player != null && ondeJogador != null) Player.Position = ondeJogador.Position;
        if (camera != null && ondeJogador != null)
            camera.Position = new Vector3(ondeJogador.Position.X, (alturaCamera ?? ondeJogador).Position.Y, -10);
    }

    private void MostraEstacoes(Engine.Storage.IPreferenceStore prefs, string l)
    {
        var dics = FasesFrolim.Flags(prefs, FasesFrolim.dicsCompletos + l, Log);
        var chas = FasesFrolim.Flags(prefs, FasesFrolim.chasCompletos + l, Log);
        var (a, b) = FasesFrolim.Estacoes(faseAtual);
        bool feitaA = FasesFrolim.Feita(a.Tipo == TipoGame.DICTATION ? dics : chas, a.Numero);
        bool feitaB = FasesFrolim.Feita(b.Tipo == TipoGame.DICTATION ? dics : chas, b.Numero);
        if (feitaA && RendererA != null) RendererA.Sprite = spriteEfeitoA;
        if (feitaB && RendererB != null) RendererB.Sprite = spriteEfeitoB;
        if (feitaA && feitaB) liberaPortal();
    }

    /// <summary>The black cover over the whole screen, fading out.</summary>
    private void Escurece()
    {
        if (preto == null) return;
        preto.Owner.SetActive(true);
        preto.Owner.Stretch();
        preto.Alpha = 1;
        preto.CrossFadeAlpha(0, Escurecer);
    }

    public void chamaGameDic(int numAtv) => Chama(TipoGame.DICTATION, numAtv);

    public void chamaGameCha(int numAtv) => Chama(TipoGame.CHALLENGE, numAtv);

    private void Chama(TipoGame tipo, int numAtv)
    {
        if (chamou) return;
        if (!liberaAtv)
        {
            Log.Info("Personagem fora da área para chamar a atividade");
            if (dicaArea != null) StartRoutine(MostraDica(dicaArea));
            return;
        }
        chamou = true;
        var prefs = Game.Prefs;
        prefs.SetInt(FasesFrolim.atvJogadaFrol + nomeJogador(), numAtv);
        prefs.Save();
        var cena = new EstacaoDaFase(tipo, numAtv).Cena(prefs.GetInt(AccountKeys.livroEscolhido));
        if (JogoDoMundo.Do(Game).Lanca(cena)) controleGeralAdvLV.DesligaFundo(Game);
        else Log.Info($"{cena}: the game could not be opened; the stage stays as it was");
        StartRoutine(LiberaChamada());
    }

    private IEnumerator<Wait> LiberaChamada()
    {
        yield return Wait.Seconds(SegundosLancamento);
        chamou = false;
    }

    private static IEnumerator<Wait> MostraDica(SceneObject dica)
    {
        dica.SetActive(true);
        yield return Wait.Seconds(2);
        if (dica.IsAlive) dica.SetActive(false);
    }

    /// <summary>The portal shows and slides into its place after a pause.</summary>
    public void liberaPortal()
    {
        if (portal == null || posiPortalLiberado == null) return;
        portal.SetActive(true);
        portal.StopTweens();
        portal.TweenPosition(posiPortalLiberado.Position, SubidaPortal).SetDelay(EsperaPortal).OnComplete(fimAniPortal);
    }

    public void fimAniPortal()
    {
        portalAberto = true;
        Log.Info("terminou ani portal");
    }

    /// <summary>Back to the start, or to the portal when a later stage was entered, under the black fade.</summary>
    public void reiniciaposicao()
    {
        Escurece();
        int guardada = GetNumFaseAtual();
        var alvo = faseAtual < guardada ? posiPortal : posiInicio;
        if (Player != null && alvo != null) Player.Position = alvo.Position;
        if (guardada != FasesFrolim.Fases + 1 && camera != null && alvo != null) camera.Position = new Vector3(alvo.Position.X, alvo.Position.Y, -10);
    }

    /// <summary>After a fall: back to the checkpoint passed last, or to the start.</summary>
    public void perdeu()
    {
        var alvo = checkpoint && checkPointOBJ != null ? checkPointOBJ : posiInicio;
        if (Player != null && alvo != null)
        {
            Player.Position = alvo.Position;
            if (Player.Get<Engine.Physics.Rigidbody2D>() is { } corpo) corpo.Velocity = Vector2.Zero;
        }
        if (GetNumFaseAtual() != FasesFrolim.Fases + 1 && camera != null && alvo != null)
            camera.Position = new Vector3(alvo.Position.X, alvo.Position.Y, -10);
    }

    /// <summary>The main menu's head-up canvas, when there is one.</summary>
    public void ativavaHUDMenu()
    {
        CanvasMenuLogado = App.Main.MainMenu.CenaMenuLogado.LigaHud(Game);
    }

    public static void atvAtivada() => liberaAtv = true;

    public static void atvDesativada() => liberaAtv = false;

    /// <summary>
    /// The end hook of the Frolim games: "D" marks the Dictation, anything else the Challenge whose
    /// station launched the game. A station number outside 1 to 18 marks nothing; an absent or
    /// short flag text starts again as eighteen not done; the game stays loaded.
    /// </summary>
    public static void completouAtv(string tipo)
    {
        var game = Game.Current;
        var prefs = game.Prefs;
        var l = nomeJogador();
        prefs.SetString(ChavesDosMundos.retornouDoDidatico + l, ChavesDosMundos.Feita);
        int n = prefs.GetInt(FasesFrolim.atvJogadaFrol + l);
        var chave = (tipo == "D" ? FasesFrolim.dicsCompletos : FasesFrolim.chasCompletos) + l;
        var outra = (tipo == "D" ? FasesFrolim.chasCompletos : FasesFrolim.dicsCompletos) + l;
        FasesFrolim.Flags(prefs, outra, game.Log);
        var flags = FasesFrolim.Flags(prefs, chave, game.Log);
        if (n >= 1 && n <= FasesFrolim.Entradas) flags[n - 1] = ChavesDosMundos.Feita;
        else game.Log.Info($"{FasesFrolim.atvJogadaFrol}: {n.ToString(CultureInfo.InvariantCulture)} names no station; the flags stay as they are");
        var texto = string.Join("|", flags);
        prefs.SetString(chave, texto);
        prefs.Save();
        game.Log.Info(chave + ": " + texto);
    }
}
