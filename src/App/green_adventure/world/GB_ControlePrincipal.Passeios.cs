/*
 * Turns an action name into a timed ride. LiberarAcao locks walking and actions, then starts the
 * routine that fits; a typical one hides the walker, points the camera at the vehicle, plays
 * animation and sound against fixed waits, and sets the walker down with a new path in force.
 * EmPasseio holds off games and the side menu meanwhile, so each way out of a routine must clear
 * it and BloquearPlayer, or leave that to another: the colour panel to TerminouGameGenius, the
 * final ride to the video. Records, landing spots and paths are list indexes, so list order
 * matters.
 */
using System.Numerics;
using App.GreenAdventure.Host;
using App.GreenAdventure.Progress;
using Engine;
using Engine.Animation;

namespace App.GreenAdventure.World;

// The nine rides, each one timed routine from the tap to the step that puts the walker down again.
public sealed partial class GB_ControlePrincipal
{
    /// <summary>
    /// Each value must equal its button object's name, which GB_BotaoInteracao passes to
    /// LiberarAcao, and the StrInteracao of its record, which VerificaAjudaInteracao passes.
    /// </summary>
    public const string Escada = "BtnEscada", Plataforma1 = "BtnPlataforma1", BtnPulo = "BtnPulo", NaveAmarela = "BtnNaveAmarela",
        GameGenius = "BtnGameGenius", PlataformaFinal = "BtnPlataformaFinal", PuloVolta = "BtnPuloVolta", NaveVermelha = "BtnNaveVermelha",
        NaveAmarelaVoltar = "BtnNaveAmarelaVoltar";
    /// <summary>
    /// Names of animator bools, and also the direction argument of FogueteAmarelo.
    /// </summary>
    public const string Vai = "Vai", Voltar = "Voltar";
    public const string CenaVideo = "GB_CenaVideo";

    /// <summary>Starts the ride of an action; an unknown action gives walking back.</summary>
    public void LiberarAcao(string strAcao)
    {
        // Closed first, so a second tap on the button during the ride is refused in
        // GB_BotaoInteracao.Toca.
        AcaoLiberada = false;
        BloquearPlayer = true;
        // Calling an iterator method runs none of its body; the ride begins at StartRoutine.
        // FogueteAmarelo takes record, direction, landing spot and path: 3, Vai, 3, 3 out and 8,
        // Voltar, 6, 2 back.
        IEnumerator<Wait>? passeio = strAcao switch
        {
            Escada => PasseioEscada(),
            Plataforma1 => FogueteVermelhoIda(),
            BtnPulo or PuloVolta => PasseioPulo(strAcao == BtnPulo ? 2 : 6),
            NaveAmarela => FogueteAmarelo(3, Vai, 3, 3),
            NaveAmarelaVoltar => FogueteAmarelo(8, Voltar, 6, 2),
            NaveVermelha => FogueteVermelhoVolta(),
            GameGenius => AbrePainel(),
            PlataformaFinal => PasseioFinal(),
            _ => null,
        };
        if (passeio is null)
        {
            Log.Info($"LiberarAcao: {strAcao} is none of this world's actions; walking goes on");
            VoltaAAndar();
            return;
        }
        // Set before the start: AbrePainel can end without a single wait and clear the flag
        // itself, and setting it afterwards could leave it true.
        EmPasseio = true;
        StartRoutine(passeio);
    }

    /// <summary>
    /// Swaps the target, not the position: GB_CameraPlayer eases over frame by frame, and a null
    /// target leaves the camera where it is.
    /// </summary>
    private void Segue(SceneObject? alvo)
    {
        if (Camera?.Get<GB_CameraPlayer>() is { } c) c.Target = alvo;
    }

    private void Mostra(SceneObject? o, bool ativo) => o?.SetActive(ativo);

    private static Animator? Ani(SceneObject? o) => o?.Get<Animator>();

    private SceneObject? Lugar(int i) => PosicoesPlayer.ElementAtOrDefault(i);

    /// <summary>
    /// Copies a local position, so spots and walker must share a parent frame to coincide. An index
    /// without a spot leaves the walker in place.
    /// </summary>
    private void PoeEm(int lugar)
    {
        if (Player != null && Lugar(lugar) is { } l) Player.LocalPosition = l.LocalPosition;
    }

    /// <summary>The closing step of a ride: the walker at a landing spot, followed, shown, with a new path, walking again.</summary>
    private void PoeNoChao(int lugar, int caminho)
    {
        PoeEm(lugar);
        Segue(Player);
        Mostra(Player, true);
        Mostra(AreaClique, true);
        CaminhoEmVigor(caminho);
        BloquearPlayer = false;
        EmPasseio = false;
    }

    /// <summary>
    /// An index past the list keeps the path in force: with three paths, k = 3 finds null and
    /// PathName stays.
    /// </summary>
    private void CaminhoEmVigor(int k)
    {
        if (Area is { } area) area.PathName = Caminhos.ElementAtOrDefault(k) ?? area.PathName;
    }

    /// <summary>
    /// Record 0 moves nobody: the walker keeps its place and its path, and only the object's
    /// animator is switched on.
    /// </summary>
    private IEnumerator<Wait> PasseioEscada()
    {
        var r = R(0);
        Mostra(r.Colisor, false);
        Mostra(r.Botao, false);
        Mostra(r.ObjAjuda, false);
        if (Ani(r.Objeto) is { } escada) escada.Enabled = true;
        Toca(ClickPainel);
        yield return Wait.Seconds(2);
        // VerificaAjudaInteracao hid the tap area on arrival; without this step no tap would reach
        // the ground.
        Mostra(AreaClique, true);
        BloquearPlayer = false;
        EmPasseio = false;
    }

    /// <summary>
    /// One routine for both directions. The record only says what to hide; puloVoltar decides the
    /// rest: false lands at spot 2 with path 2, true at spot 4 with path 1.
    /// </summary>
    private IEnumerator<Wait> PasseioPulo(int registro)
    {
        var r = R(registro);
        Mostra(r.Colisor, false);
        Mostra(r.Botao, false);
        Mostra(r.ObjAjuda, false);
        var mover = PlayerPulo?.Get<MoverObjeto>();
        Segue(PlayerPulo);
        Mostra(Player, false);
        if (mover != null)
        {
            mover.Parar = false;
            mover.Enabled = true;
        }
        Mostra(PlayerPulo, true);
        Toca(Pulo);
        // Not tied to the mover's progress: a longer jump path would be cut off here, as the
        // figure is hidden right after.
        yield return Wait.Seconds(1.8f);
        bool volta = puloVoltar;
        PoeEm(volta ? 4 : 2);
        // Readies the figure for the opposite jump: after the way out it is mirrored and takes
        // CaminhoPulo[1], after the way back it is unmirrored and takes CaminhoPulo[0].
        if (PlayerPulo != null) PlayerPulo.LocalScale = volta ? Vector3.One : new Vector3(-1, 1, 1);
        if (mover != null) mover.scriptPoints = CaminhoPulo[volta ? 0 : 1];
        CaminhoEmVigor(volta ? 1 : 2);
        Segue(Player);
        Mostra(PlayerPulo, false);
        if (mover != null)
        {
            mover.Enabled = false;
            mover.CurrentWayPointID = 0;
        }
        Mostra(Player, true);
        Mostra(AreaClique, true);
        BloquearPlayer = false;
        EmPasseio = false;
        yield return Wait.Seconds(2);
        // Walking has been free for two seconds when the opposite jump is armed: record 6 after
        // the way out, record 2 after the way back.
        var outro = R(volta ? 2 : 6);
        puloVoltar = !volta;
        Mostra(outro.Colisor, true);
        Mostra(outro.Botao, true);
        Mostra(outro.ObjAjuda, false);
        if (!volta) AcaoLiberada = false;
    }

    /// <summary>
    /// Walking returns after 9.4 seconds of waits (0.2 + 2 + 2.2 + 3 + 2).
    /// </summary>
    private IEnumerator<Wait> FogueteVermelhoIda()
    {
        var r = R(1);
        var foguete = ListaAnimFoguete.ElementAtOrDefault(0);
        var efeito = ListaAnimFoguete.ElementAtOrDefault(1);
        Segue(foguete);
        Toca(ClickPainel);
        LiberarNave(false);
        yield return Wait.Seconds(0.2f);
        Toca(Plataforma);
        Mostra(Player, false);
        Mostra(r.Colisor, false);
        Mostra(r.Botao, false);
        Mostra(r.ObjAjuda, false);
        if (Ani(r.Objeto) is { } base1)
        {
            // Set before the animator is enabled, so its first update already sees the bool.
            base1.SetBool(Vai, true);
            base1.Enabled = true;
        }
        EscalaDosFilhos(r.Objeto, Vector3.One);
        yield return Wait.Seconds(2);
        Toca(AudioNave3);
        Mostra(efeito, true);
        Ani(foguete)?.SetBool(Vai, true);
        yield return Wait.Seconds(2.2f);
        if (Ani(foguete) is { } a) a.Enabled = true;
        yield return Wait.Seconds(3);
        // Moved while still hidden, so the walker is not seen leaping across the map; the camera
        // has two seconds to ease over before it is shown.
        PoeEm(1);
        Segue(Player);
        Mostra(efeito, false);
        yield return Wait.Seconds(2);
        Ani(foguete)?.SetBool(Vai, false);
        Ani(r.Objeto)?.SetBool(Vai, false);
        Mostra(Player, true);
        Mostra(AreaClique, true);
        CaminhoEmVigor(1);
        BloquearPlayer = false;
        EmPasseio = false;
        yield return Wait.Seconds(1);
        // Mirrors the rocket for the way back; FogueteVermelhoVolta sets it to one again at its
        // end.
        if (foguete != null) foguete.LocalScale = new Vector3(-1, 1, 1);
    }

    /// <summary>
    /// Works on record 1 like the way out, because the object to animate and the collider to
    /// restore are the ones used there.
    /// </summary>
    private IEnumerator<Wait> FogueteVermelhoVolta()
    {
        var r = R(1);
        var foguete = ListaAnimFoguete.ElementAtOrDefault(0);
        var efeito = ListaAnimFoguete.ElementAtOrDefault(1);
        Segue(foguete);
        LiberarNave(false);
        Mostra(Player, false);
        yield return Wait.Seconds(0.2f);
        Toca(AudioNave3);
        Mostra(efeito, true);
        Ani(foguete)?.SetBool(Voltar, true);
        PoeEm(5);
        yield return Wait.Seconds(2.2f);
        if (Ani(foguete) is { } a) a.Enabled = true;
        yield return Wait.Seconds(3);
        Segue(Player);
        Mostra(efeito, false);
        EscalaDosFilhos(r.Objeto, new Vector3(-1, 1, 1));
        yield return Wait.Seconds(0.2f);
        Ani(r.Objeto)?.SetBool(Voltar, true);
        yield return Wait.Seconds(2);
        Ani(foguete)?.SetBool(Voltar, false);
        Ani(r.Objeto)?.SetBool(Voltar, false);
        Mostra(Player, true);
        Mostra(AreaClique, true);
        CaminhoEmVigor(0);
        BloquearPlayer = false;
        EmPasseio = false;
        yield return Wait.Seconds(1);
        if (foguete != null) foguete.LocalScale = Vector3.One;
        yield return Wait.Seconds(2);
        // Undoes the hiding done on the way out, three seconds after walking is free, so that ride
        // can be reached again.
        Mostra(r.Colisor, true);
    }

    /// <summary>
    /// Overwrites the scale of the direct children and leaves the object's own alone; a second call
    /// with -1 does not flip them back.
    /// </summary>
    private static void EscalaDosFilhos(SceneObject? o, Vector3 escala)
    {
        if (o is null) return;
        foreach (var f in o.Children) f.LocalScale = escala;
    }

    /// <summary>The yellow rocket out (record 3, "Vai") or back (record 8, "Voltar"); its animator, once on, stays on.</summary>
    private IEnumerator<Wait> FogueteAmarelo(int registro, string sentido, int lugar, int caminho)
    {
        var r = R(registro);
        var foguete = ListaAnimFogueteAmarelo.ElementAtOrDefault(0);
        var efeito = ListaAnimFogueteAmarelo.ElementAtOrDefault(1);
        Mostra(r.ObjAjuda, false);
        Mostra(Player, false);
        Segue(foguete);
        LiberarNave(false);
        Mostra(efeito, true);
        Toca(AudioNave3);
        yield return Wait.Seconds(1);
        Ani(foguete)?.SetBool(sentido, true);
        // Only the way out enables the animator; the way back counts on it being on already.
        if (sentido == Vai && Ani(foguete) is { } a) a.Enabled = true;
        yield return Wait.Seconds(4);
        // The way back clears its bool after 5 seconds, the way out after 6.
        if (sentido == Voltar) Ani(foguete)?.SetBool(Voltar, false);
        Mostra(efeito, false);
        yield return Wait.Seconds(1);
        if (sentido == Vai) Ani(foguete)?.SetBool(Vai, false);
        PoeNoChao(lugar, caminho);
    }

    /// <summary>
    /// Runs without a wait. When the game starts, EmPasseio stays true until TerminouGameGenius
    /// clears it.
    /// </summary>
    private IEnumerator<Wait> AbrePainel()
    {
        var r = R(4);
        Mostra(ListaGameGenius.ElementAtOrDefault(0), true);
        Mostra(Camera, false);
        Mostra(AreaClique, false);
        Mostra(r.Botao, false);
        Mostra(r.ObjAjuda, false);
        // Static, so it must be reset before the first round is counted.
        GB_Variaveis.Rodada = 0;
        var jogo = ListaGameGenius.ElementAtOrDefault(1)?.Get<GB_GameGenius>();
        if (jogo is not { IsAlive: true })
        {
            // Only the game can close the panel; without it the world would wait under it for good.
            Log.Info("The colour panel has no game; it closes and walking goes on");
            Mostra(ListaGameGenius.ElementAtOrDefault(0), false);
            Mostra(Camera, true);
            Mostra(r.Botao, true);
            EmPasseio = false;
            VoltaAAndar();
            yield break;
        }
        jogo.Enabled = true;
        jogo.ColocaRodada();
        BloquearPlayer = true;
        LiberarLesson = false;
        ControlaSom(true);
        yield break;
    }

    /// <summary>The colour panel was solved: the world again, the panel closed for good, the way on opening.</summary>
    public void TerminouGameGenius()
    {
        Mostra(Camera, true);
        Mostra(ListaGameGenius.ElementAtOrDefault(0), false);
        if (ListaGameGenius.ElementAtOrDefault(1)?.Get<GB_GameGenius>() is { } jogo) jogo.Enabled = false;
        // The button is hidden since AbrePainel; with the collider gone too, the panel is not
        // offered again.
        Mostra(R(4).Colisor, false);
        if (Ani(ListaGameGenius.ElementAtOrDefault(2)) is { } porta) porta.Enabled = true;
        BloquearPlayer = false;
        ControlaSom(false);
        Mostra(AreaClique, true);
        LiberarLesson = true;
        EmPasseio = false;
    }

    private IEnumerator<Wait> PasseioFinal()
    {
        var r = R(5);
        if (!verificaJogos())
        {
            // ReArma copies this field when it starts and shows that collider two seconds later,
            // so it must be set before StartRoutine.
            bloqueio = r.Colisor;
            Mostra(r.ObjAjuda, false);
            Mostra(r.Botao, false);
            BloquearPlayer = false;
            LiberarLesson = true;
            Mostra(AreaClique, true);
            EmPasseio = false;
            StartRoutine(ReArma(2));
            yield break;
        }
        Mostra(CadeadoFinal, false);
        Mostra(r.ObjAjuda, false);
        Mostra(r.Botao, false);
        Toca(ClickPainel);
        var figura = ListaPlataformaFinal.ElementAtOrDefault(0);
        Segue(figura);
        yield return Wait.Seconds(0.5f);
        Toca(Plataforma2);
        if (ListaPlataformaFinal.ElementAtOrDefault(1)?.Get<MoverObjeto>() is { } mover) mover.Enabled = true;
        Mostra(Player, false);
        Mostra(figura, true);
        yield return Wait.Seconds(3);
        ControlaSom(true);
        GB_Infos.VideoFinal = true;
        var carga = new CargaDeCena(CenaVideo);
        yield return Wait.Run(Carrega(carga, 1f));
        yield return Wait.Frame;
        // With the video alive, EmPasseio and BloquearPlayer stay true: the world beneath opens no
        // game, and MenuLateral returns early.
        if (Game.FindComponent<GB_Video>() is { IsAlive: true }) yield break;
        // Only the video leads out of the world; when it does not come the child gets the world back.
        Log.Info("The final video did not open; the world goes on");
        // The scene may have loaded without a living GB_Video; left in place it would stay open
        // over the world.
        if (Game.Scenes.IsLoaded(CenaVideo)) Game.Scenes.Unload(CenaVideo);
        GB_Infos.VideoFinal = false;
        Mostra(figura, false);
        Segue(Player);
        Mostra(Player, true);
        Mostra(AreaClique, true);
        BloquearPlayer = false;
        LiberarLesson = true;
        ControlaSom(false);
        EmPasseio = false;
    }
}
