/*
 * Drives the park's character between five stretches of path joined by the cart, the jump, the
 * rocket and the boat. Trigger areas set the "pode" flags and show a hand, cliqueTap checks the
 * flag and starts the ride, and the ride's end method puts the character on the exit marker and
 * names the next path. While a ride runs, its "esta" flag is true and taps are locked through
 * adventureRedBook. That flag also lets the end be reached twice, from the tween or animation and
 * from the safety wait in Guarda, and take effect once.
 */
using System.Numerics;
using App.Main.BookVideos;
using App.Worlds.Shared;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Tweening;
using Engine.UI;

namespace App.Worlds.Red;

/// <summary>
/// The Red park's character and its four rides: walking into a ride's area offers its tapping
/// hand, the hand starts the ride, and at its end the character stands at the ride's exit on the
/// path of that side. The cart, the jump, the rocket and the boat each also end after a safety
/// time, so a lost tween or animation event never leaves the world locked. The boat is offered
/// only once the padlock was opened; the park's end plays the final video.
/// </summary>
public sealed class scriptPlayerRedBook : Component
{
    /// <summary>
    /// These must match the tags on the trigger areas' owners, since both trigger methods choose by
    /// tag. An area with another tag is ignored.
    /// </summary>
    public const string TagCarrinho = "colisorTipo1LV";
    public const string TagVoltaCarrinho = "colisorTipo2LV";
    public const string TagPuloIda = "colisorTipo3LV";
    public const string TagPuloVolta = "colisorTipo4LV";
    public const string TagFogueteIda = "colisorTipo5LV";
    public const string TagFogueteVolta = "colisorTipo6LV";
    public const string TagBoteIda = "colisorTipo7LV";
    public const string TagBoteVolta = "colisorTipo8LV";
    public const string TagFim = "fim";

    /// <summary>
    /// The paths follow the park in order: 1 before the cart, 2 from the cart to the jump, 3 from
    /// the jump to the rocket, 4 from the rocket to the boat, 5 beyond the boat. A ride's end
    /// passes the path of the side it arrived on to FimPasseio.
    /// </summary>
    public const string Caminho1 = "PathRedBook1", Caminho2 = "PathRedBook2", Caminho3 = "PathRedBook3",
        Caminho4 = "PathRedBook4", Caminho5 = "PathRedBook5";

    /// <summary>Ride ids, the hands' indexes.</summary>
    public const int MaoCarrinho = 0, MaoPuloIda = 1, MaoPuloVolta = 2, MaoFogueteIda = 3, MaoFogueteVolta = 4, MaoBoteIda = 5, MaoBoteVolta = 6;

    /// <summary>Where the rides take their vehicles, in the park's units.</summary>
    public static readonly Vector3 CarrinhoEmCasa = new(4.24f, -1.925207f, 0);
    /// <summary>
    /// Both flights change column out of sight of the tween: going out, the rocket climbs to x
    /// 29.05, is set at x 12.5 at the same height 12, and comes down there to -10.8. Coming back,
    /// it climbs at x 12.5 and comes down at x 29.05 to 2.87.
    /// </summary>
    public static readonly Vector3 FogueteNoAltoIda = new(29.05f, 12, 0), FogueteNoAltoVolta = new(12.5f, 12, 0);
    public static readonly Vector3 FogueteEmBaixo = new(12.5f, -10.8f, 0), FogueteEmCima = new(29.05f, 2.87f, 0);
    public static readonly Vector3 CameraNaVoltaDoFoguete = new(1.5f, 11.3f, -9.846f);
    /// <summary>
    /// Local positions, used with TweenLocalPosition and LocalPosition. The cart's outward ride is
    /// the exception among the vehicles, as it aims at a marker's world position.
    /// </summary>
    public static readonly Vector3 BoteLa = new(43.47f, -10.93f, 0), BoteCa = new(35.72f, -10.9395f, 0);
    public static readonly Vector3 OffsetPuloIda = new(0.1f, 0.36f, 0), OffsetPuloVolta = new(0.1f, 0.16f, 0);

    /// <summary>Longest each ride may take before it is ended anyway: its tweens or its animation plus a margin.</summary>
    public const float TempoMaximoCarrinhoIda = 6f, TempoMaximoCarrinhoVolta = 9f, TempoMaximoPulo = 3f,
        TempoMaximoFoguete = 24f, TempoMaximoBote = 5f;

    /// <summary>
    /// "pode" flags hold while the character stands in a ride's area, "esta" flags while the ride
    /// runs. Rocket and boat have one "pode" flag for both directions, so the direction comes from
    /// the tapped hand's id.
    /// </summary>
    public bool estaNoCarrinho, podeAndarCarrinho, estaPulando, podePularD, podePularE,
        podeEntrarFoguete, estaNoFoguete, podeEntrarBote, estaNoBote;

    /// <summary>
    /// Order matters: the hand at index N belongs to the ride id N of the Mao constants. A short
    /// list only leaves the later hands unshown, because Mao checks the range.
    /// </summary>
    public List<SceneObject> maozinhasTap = new();
    public List<SceneObject> playerPosicoes = new();
    public SceneObject? Carrinho, CarrinhoFinalIda;
    public Sprite? carrinhoComPlayer, carrinhoSemPlayer;
    public SceneObject? PlayerInicioCarrinho, PlayerSaidaVulcao, PlayerPosiPuloIda, PlayerPosiPuloVolta,
        PlayerIdaFoguete, PlayerVoltaFoguete, PlayerIdaBote, PlayerVoltaBote;
    public SceneObject? PlayerPuloIda, PlayerPuloVolta;
    public SceneObject? Foguete, ChamaFoguete, Bote, PlayerNobote;
    public SceneObject? ContagemRegressiva, Relogio;
    public Image? numero;
    public List<Sprite> numeros = new();
    public SceneObject? camera;
    public FollowCamera? ScriptCamera;
    public Animator? ani;
    public AudioSource? audioSource;
    public cliqueAndar? andar;
    /// <summary>What draws the character; hidden while a ride carries it.</summary>
    public List<SpriteRenderer> figura = new();

    /// <summary>Counts the rides, so a ride's safety time never ends a later one.</summary>
    private int _viagem;

    protected override void OnStart()
    {
        // The markers only give positions, so their pictures are turned off and the objects stay
        // usable by Coloca.
        foreach (var marcador in playerPosicoes)
            if (marcador?.Get<SpriteRenderer>() is { } sprite) sprite.Enabled = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var prefs = Game.Prefs;
        var l = adventureRedBook.nomeJogador();
        switch (other.Owner.Tag)
        {
            case TagCarrinho: podeAndarCarrinho = true; Mostra(MaoCarrinho); break;
            case TagPuloIda: Oferece("PULAR IDA", MaoPuloIda); podePularD = true; break;
            case TagPuloVolta: Oferece("PULAR VOLTA", MaoPuloVolta); podePularE = true; break;
            case TagFogueteIda: Oferece("FOGUETE IDA", MaoFogueteIda); podeEntrarFoguete = true; break;
            case TagFogueteVolta: Oferece("FOGUETE VOLTA", MaoFogueteVolta); podeEntrarFoguete = true; break;
            // The outward boat needs both the count of done stations and the opened padlock's
            // mark. If either is missing, no other case has this tag, so neither the hand nor the
            // flag changes.
            case TagBoteIda when prefs.GetInt(adventureRedBook.totalatvCompletasLV_RedBook + l) == ChavesDosMundos.Estacoes
                                 && prefs.GetString(adventureRedBook.JaAbriuCadeado + l) == ChavesDosMundos.Feita:
                Oferece("BOTE IDA", MaoBoteIda); podeEntrarBote = true; break;
            case TagBoteVolta: Oferece("BOTE VOLTA", MaoBoteVolta); podeEntrarBote = true; break;
            // No hand and no tap here: entering this area starts the ride back at once.
            case TagVoltaCarrinho: VoltaCarrinho(); break;
            // Taps are locked before the scene loads, so no walk or station can start meanwhile.
            case TagFim:
                adventureRedBook.bloqueiaClique();
                Game.Scenes.Load(onCompleteVideo.CenaFinal);
                break;
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        switch (other.Owner.Tag)
        {
            // Leaving the home area also clears the running mark, unlike the other rides, whose
            // exits touch only the offer.
            case TagCarrinho: podeAndarCarrinho = false; estaNoCarrinho = false; Esconde(MaoCarrinho); break;
            case TagPuloIda: podePularD = false; Esconde(MaoPuloIda); break;
            case TagPuloVolta: podePularE = false; Esconde(MaoPuloVolta); break;
            case TagFogueteIda: podeEntrarFoguete = false; Esconde(MaoFogueteIda); break;
            case TagFogueteVolta: podeEntrarFoguete = false; Esconde(MaoFogueteVolta); break;
            case TagBoteIda: podeEntrarBote = false; Esconde(MaoBoteIda); break;
            case TagBoteVolta: podeEntrarBote = false; Esconde(MaoBoteVolta); break;
        }
    }

    /// <summary>A hand was tapped: its ride starts when it is offered and not running.</summary>
    public void cliqueTap(int id)
    {
        switch (id)
        {
            case MaoCarrinho when podeAndarCarrinho: IdaCarrinho(); break;
            case MaoPuloIda when podePularD && !estaPulando: Pula(ida: true); break;
            case MaoPuloVolta when podePularE && !estaPulando: Pula(ida: false); break;
            // The guard after "when" covers both ids of the "or" pattern. Voa checks for a flight
            // already running, so a second tap during one does nothing.
            case MaoFogueteIda or MaoFogueteVolta when podeEntrarFoguete: Voa(id == MaoFogueteIda); break;
            case MaoBoteIda or MaoBoteVolta when podeEntrarBote: Navega(id == MaoBoteIda); break;
        }
    }

    // ---- Cart ----

    private void IdaCarrinho()
    {
        Log.Info("IR COM O CARRINHO");
        if (estaNoCarrinho || Carrinho is null || CarrinhoFinalIda is null) return;
        Esconde(MaoCarrinho);
        estaNoCarrinho = true;
        InicioPasseio();
        Carro(carrinhoComPlayer, espelhado: false);
        Toca(RedWorld.SomCarrinho);
        // World position here, because the target is another object's Position; the way back uses
        // the cart's local position.
        Carrinho.TweenPosition(CarrinhoFinalIda.Position, 4f).OnComplete(fimIdaCarrinho);
        // The tween lasts 4 s and the wait 6 s, so the wait acts only if the tween's completion
        // was lost. It stops the tweens before placing the cart, otherwise a live tween could move
        // it again.
        Guarda(TempoMaximoCarrinhoIda, () => estaNoCarrinho, () =>
        {
            Carrinho.StopTweens();
            Carrinho.Position = CarrinhoFinalIda.Position;
            fimIdaCarrinho();
        });
    }

    public void fimIdaCarrinho()
    {
        // The second caller, tween or safety wait, finds the flag already cleared and leaves here,
        // so the character is not moved back after it has walked on.
        if (!estaNoCarrinho) return;
        Log.Info("fimIdaCarrinho");
        Coloca(PlayerSaidaVulcao);
        if (Carrinho?.Get<SpriteRenderer>() is { } sprite) sprite.FlipX = true;
        FimPasseio(Caminho2);
        estaNoCarrinho = false;
    }

    /// <summary>The cart takes the character back on its own, 2 s after it walks into the cart's area on the volcano side.</summary>
    private void VoltaCarrinho()
    {
        if (Carrinho is null) return;
        Log.Info("VOLTAR NO CARRINHO");
        estaNoCarrinho = true;
        InicioPasseio();
        // The hidden character is put at the home side before the cart leaves, which is why
        // fimVoltaCarrinho does not place it.
        Coloca(PlayerInicioCarrinho);
        Carro(carrinhoComPlayer, espelhado: true);
        Toca(RedWorld.SomCarrinhoVolta);
        // 2 s of delay and 5 s of travel make 7 s, inside the 9 s allowed by the safety wait.
        Carrinho.TweenLocalPosition(CarrinhoEmCasa, 5f).SetDelay(2f).OnComplete(fimVoltaCarrinho);
        Guarda(TempoMaximoCarrinhoVolta, () => estaNoCarrinho, () =>
        {
            Carrinho.StopTweens();
            Carrinho.LocalPosition = CarrinhoEmCasa;
            fimVoltaCarrinho();
        });
    }

    public void fimVoltaCarrinho()
    {
        if (!estaNoCarrinho) return;
        Log.Info("fimVoltaCarrinho");
        Carro(carrinhoSemPlayer, espelhado: false);
        FimPasseio(Caminho1);
        estaNoCarrinho = false;
    }

    private void Carro(Sprite? sprite, bool espelhado)
    {
        if (Carrinho?.Get<SpriteRenderer>() is not { } figuraCarro) return;
        // A missing picture keeps the present one; the mirroring is still applied.
        if (sprite != null) figuraCarro.Sprite = sprite;
        figuraCarro.FlipX = espelhado;
    }

    // ---- Jump ----

    private void Pula(bool ida)
    {
        var pulo = ida ? PlayerPuloIda : PlayerPuloVolta;
        if (pulo is null) return;
        if (ScriptCamera != null) ScriptCamera.offset = ida ? OffsetPuloIda : OffsetPuloVolta;
        Log.Info(ida ? "INICIA PULO IDA" : "INICIA PULO VOLTA");
        estaPulando = true;
        adventureRedBook.bloqueiaClique();
        cliqueAndar.StopFollowing(Owner);
        // Showing this figure hands control to its animation: the end calls
        // puloRedBook.acabouPulo, which calls fimPuloIda or fimPuloVolta here and then hides the
        // figure.
        pulo.SetActive(true);
        MostraFigura(false);
        Esconde(ida ? MaoPuloIda : MaoPuloVolta);
        Guarda(TempoMaximoPulo, () => estaPulando, () =>
        {
            Log.Info("The jump's animation did not end it; the character lands");
            // Ending through acabouPulo, not Aterrissa, also hides the jump's figure and picks the
            // landing from its own direcao.
            pulo.Get<puloRedBook>()?.acabouPulo();
        });
    }

    /// <summary>
    /// The forward jump lands on the marker of the backward jump, and the backward one on the
    /// marker of the forward jump.
    /// </summary>
    public void fimPuloIda() => Aterrissa("FIM PULO IDA", PlayerPosiPuloVolta, Caminho3);

    public void fimPuloVolta() => Aterrissa("FIM PULO VOLTA", PlayerPosiPuloIda, Caminho2);

    private void Aterrissa(string log, SceneObject? onde, string caminho)
    {
        if (!estaPulando) return;
        Log.Info(log);
        Coloca(onde);
        FimPasseio(caminho);
        estaPulando = false;
    }

    // ---- Rocket ----

    private void Voa(bool ida)
    {
        Log.Info(ida ? "VOAR COM O FOGUETE - IDA" : "VOAR COM O FOGUETE - VOLTA");
        if (estaNoFoguete || Foguete is null) return;
        // The countdown runs beside the flight and takes 3 s, the same as the climb's delay below.
        // Change the two together.
        StartRoutine(contagemRegressiva());
        ChamaFoguete?.SetActive(true);
        Esconde(ida ? MaoFogueteIda : MaoFogueteVolta);
        estaNoFoguete = true;
        InicioPasseio();
        Toca(RedWorld.SomFoguete);
        Foguete.TweenLocalPosition(ida ? FogueteNoAltoIda : FogueteNoAltoVolta, 8f).SetDelay(3f)
            .OnComplete(ida ? fimVooFogueteIdaSubida : fimVooFogueteVoltaSubida);
        // A whole flight takes 3 + 8 s up and 3 + 5 s down, 19 s in all, against a limit of 24 s.
        // One wait covers both halves.
        Guarda(TempoMaximoFoguete, () => estaNoFoguete, () =>
        {
            Log.Info("The flight took too long; the rocket lands");
            Foguete.StopTweens();
            // The limit may come before the climb's end has run, so the rocket goes straight to
            // the final landing place and the return's camera move is repeated here.
            Foguete.LocalPosition = ida ? FogueteEmBaixo : FogueteEmCima;
            if (!ida && camera != null) camera.LocalPosition = CameraNaVoltaDoFoguete;
            if (ida) fimVooFogueteIdaDescida();
            else fimVooFogueteVoltaDescida();
        });
    }

    public void fimVooFogueteIdaSubida()
    {
        if (!estaNoFoguete || Foguete is null) return;
        Log.Info("fimVooFogueteIdaSubida");
        Toca(RedWorld.SomFoguetePouso);
        // The character moves while still hidden; Pousa places it again, which also covers a
        // flight ended by the safety wait before this step.
        Coloca(PlayerVoltaFoguete);
        Foguete.LocalPosition = FogueteNoAltoVolta;
        Foguete.TweenLocalPosition(FogueteEmBaixo, 5f).SetDelay(3f).OnComplete(fimVooFogueteIdaDescida);
    }

    public void fimVooFogueteIdaDescida() => Pousa("fimVooFogueteIdaDescida", PlayerVoltaFoguete, Caminho4);

    public void fimVooFogueteVoltaSubida()
    {
        if (!estaNoFoguete || Foguete is null) return;
        Log.Info("fimVooFogueteVoltaSubida");
        Toca(RedWorld.SomFoguetePouso);
        Coloca(PlayerIdaFoguete);
        if (camera != null) camera.LocalPosition = CameraNaVoltaDoFoguete;
        Foguete.LocalPosition = FogueteNoAltoIda;
        Foguete.TweenLocalPosition(FogueteEmCima, 5f).SetDelay(3f).OnComplete(fimVooFogueteVoltaDescida);
    }

    public void fimVooFogueteVoltaDescida() => Pousa("fimVooFogueteVoltaDescida", PlayerIdaFoguete, Caminho3);

    private void Pousa(string log, SceneObject? onde, string caminho)
    {
        if (!estaNoFoguete) return;
        Log.Info(log);
        Coloca(onde);
        FimPasseio(caminho);
        // Cleared after the landing work, so from here a late tween end or safety wait is ignored
        // and a new flight can start.
        estaNoFoguete = false;
        ChamaFoguete?.SetActive(false);
    }

    /// <summary>Three, two, one before the lift-off, then the clock for the climb.</summary>
    public IEnumerator<Wait> contagemRegressiva()
    {
        ContagemRegressiva?.SetActive(true);
        var bip = Game.Resources.LoadClip(RedWorld.SomBip);
        for (int k = 0; k < 3; k++)
        {
            if (numero != null)
            {
                // With fewer than three pictures the last one shown stays, while the beep and the
                // one-second step go on.
                if (k < numeros.Count) numero.Sprite = numeros[k];
                // Back to zero each second, so every number grows in afresh.
                numero.Owner.LocalScale = Vector3.Zero;
                numero.Owner.TweenLocalScale(Vector3.One, 1f).SetEase(Ease.BounceOut);
            }
            audioSource?.PlayOneShot(bip);
            yield return Wait.Seconds(1);
        }
        ContagemRegressiva?.SetActive(false);
        StartRoutine(mostraRelogio());
    }

    public IEnumerator<Wait> mostraRelogio()
    {
        Relogio?.SetActive(true);
        Toca(RedWorld.SomTempo);
        // Equal to the climb's 8 s: the clock shows from second 3 to second 11 of the flight, then
        // goes as the rocket reaches the top.
        yield return Wait.Seconds(8);
        Relogio?.SetActive(false);
    }

    // ---- Boat ----

    private void Navega(bool ida)
    {
        Log.Info(ida ? "MOVER BOTE - IDA" : "MOVER BOTE - VOLTA");
        if (estaNoBote || Bote is null) return;
        if (ida)
        {
            var prefs = Game.Prefs;
            var l = adventureRedBook.nomeJogador();
            // Until the final video is marked as seen, tapping the outward hand opens the video
            // instead of sailing. Returning before estaNoBote is set leaves the boat free for a
            // later tap.
            if (prefs.GetString(onCompleteVideo.VideoFinalVisto + l) != onCompleteVideo.Visto)
            {
                Game.Scenes.Load(onCompleteVideo.CenaFinal);
                return;
            }
            if (prefs.GetString(adventureRedBook.JaAbriuCadeado + l) != ChavesDosMundos.Feita) return;
        }
        estaNoBote = true;
        Esconde(ida ? MaoBoteIda : MaoBoteVolta);
        InicioPasseio();
        if (PlayerNobote?.Get<SpriteRenderer>() is { } noBote) noBote.FlipX = !ida;
        PlayerNobote?.SetActive(true);
        var destino = ida ? BoteLa : BoteCa;
        // 1 s of delay and 2 s of travel, 3 s against the safety wait's 5 s.
        Bote.TweenLocalPosition(destino, 2f).SetDelay(1f).OnComplete(ida ? fimIdaBote : fimVoltaBote);
        Guarda(TempoMaximoBote, () => estaNoBote, () =>
        {
            Bote.StopTweens();
            Bote.LocalPosition = destino;
            if (ida) fimIdaBote();
            else fimVoltaBote();
        });
    }

    public void fimIdaBote() => Desembarca(PlayerVoltaBote, Caminho5);

    public void fimVoltaBote() => Desembarca(PlayerIdaBote, Caminho4);

    private void Desembarca(SceneObject? onde, string caminho)
    {
        if (!estaNoBote) return;
        PlayerNobote?.SetActive(false);
        Coloca(onde);
        FimPasseio(caminho);
        estaNoBote = false;
    }

    // ---- What the rides share ----

    /// <summary>A ride starts: taps locked, the walk over, the character hidden (the vehicle draws it).</summary>
    private void InicioPasseio()
    {
        adventureRedBook.bloqueiaClique();
        adventureRedBook.ani?.SetBool(cliqueAndar.PodeAndar, false);
        cliqueAndar.StopFollowing(Owner);
        MostraFigura(false);
    }

    /// <summary>A ride ends: the character shown, the tap-to-walk on this side's path, taps free.</summary>
    private void FimPasseio(string caminho)
    {
        MostraFigura(true);
        // Taps are freed only after the path is changed, so the first walk after a ride uses the
        // new side's path.
        if (andar != null) andar.pathName = caminho;
        adventureRedBook.desbloqueiaClique();
    }

    /// <summary>Ends the ride started now if it still runs after <paramref name="segundos"/>.</summary>
    private void Guarda(float segundos, Func<bool> aindaVai, Action termina)
    {
        // Each wait keeps its own number. If ride 1 ends early and ride 2 starts, _viagem is 2
        // when the first wait wakes with 1, and it does nothing even if the same kind of ride is
        // running.
        int viagem = ++_viagem;
        StartRoutine(Espera());

        IEnumerator<Wait> Espera()
        {
            yield return Wait.Seconds(segundos);
            if (viagem == _viagem && aindaVai()) termina();
        }
    }

    private void Oferece(string log, int mao)
    {
        Log.Info(log);
        Mostra(mao);
    }

    private void Mostra(int mao) => Mao(mao)?.SetActive(true);

    private void Esconde(int mao) => Mao(mao)?.SetActive(false);

    /// <summary>
    /// An id outside the list gives null, which Mostra and Esconde pass over.
    /// </summary>
    private SceneObject? Mao(int id) => id >= 0 && id < maozinhasTap.Count ? maozinhasTap[id] : null;

    private void MostraFigura(bool visivel)
    {
        foreach (var f in figura) f.Enabled = visivel;
    }

    private void Coloca(SceneObject? marcador)
    {
        // Only x and y come from the marker; the character keeps its own z and so its depth.
        // Without a marker it stays where it is.
        if (marcador != null) Owner.Position = marcador.Position with { Z = Owner.Position.Z };
    }

    private void Toca(string som) => audioSource?.PlayOneShot(Game.Resources.LoadClip(som));
}
