/*
 * Turns the triggers the character enters into scripted moves, chosen by the tag of the object
 * met. The rides share a pattern: stop the path walk, lock taps through principalAdventureLV, move
 * by tween, then release the lock at the end. A timed routine beside each ride ends it if its flag
 * is still set when the time is up. The bubble has a pause in the middle: arriving only parks the
 * character, and clickPlantaBolha calls sobeBolha to start the rise.
 */
using System.Numerics;
using App.Worlds.Shared;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Tweening;

namespace App.Worlds.Yellow;

/// <summary>
/// The Yellow world's character and what its trigger area meets on the way: the anchors that
/// ferry it across the channel and back, the bubble plant that lifts it to the reef, the ledge it
/// jumps down from and the bomb it stops at. Every ride also ends after a safety time, so a lost
/// event never leaves the world locked.
/// </summary>
public sealed class scriptPlayer : Component
{
    public const string PodePular = "podePular";
    public const string PodeMoverD = "podeMoverD";
    public const string PodeMoverE = "podeMoverE";

    public const string TagAncoraIda = "colisorTipo1LV";
    public const string TagAncoraVolta = "colisorTipo2LV";
    public const string TagBolha = "colisorTipo5LV";
    public const string TagPulo = "colisorTipo6LV";
    public const string TagBombaVirado = "colisorTipo7LV";
    public const string TagBomba = "colisorBomba";

    /// <summary>Longest a crossing, the bubble's rise or the jump may take before it is ended anyway.</summary>
    public const float TempoMaximoTravessia = 8f, TempoMaximoBolha = 8f, TempoMaximoPulo = 3f;

    /// <summary>The character rides an anchor; taps do not walk.</summary>
    public static bool estaNaAncora;
    /// <summary>A pup is being dragged; taps do not walk.</summary>
    public static bool movendoFilhotes;

    public bool estaPulando;
    /// <summary>
    /// Set on arrival at the plant and held until the rise ends; clickPlantaBolha ignores taps
    /// while it is false.
    /// </summary>
    public bool estaNaBolha;

    public Animator? ani;
    public Animator? aniAncoraD, aniAncoraE;
    public SceneObject? AncoraD, AncoraE;
    public SceneObject? PlayerAncoraIda, PlayerAncoraVolta;
    public SceneObject? Bolha, PosiPlayerBolha, PosiBolhaFinal, PosiBolhaInicio, PosiFinalPuloVolta, paradoBomba;
    public SpriteRenderer? tapBolha;
    public AudioClip? somPulo, somBolha;
    public AudioSource? audioSource;
    /// <summary>The tap-to-walk component, whose path the bubble and the jump change.</summary>
    public cliqueAndar? andar;
    /// <summary>What shows which way the character faces.</summary>
    public SceneObject? rosto;

    /// <summary>
    /// Local Euler angles in degrees; EstaVirado recognises the half turn with a tolerance of one
    /// degree.
    /// </summary>
    private static readonly Vector3 Frente = Vector3.Zero, Virado = new(0, 180, 0);

    protected override void OnCreate()
    {
        // Statics keep their value when a scene closes, so a ride cut short would leave this true
        // and no anchor could be boarded in the next visit.
        estaNaAncora = false;
        movendoFilhotes = false;
        if (ani != null) ani.Speed = 0.8f;
    }

    protected override void OnLateUpdate()
    {
        // Taking the absolute value first makes this repeatable every frame: an X of 0.3 or -0.3
        // gives -0.3 while turned and 0.3 otherwise.
        if (rosto != null) rosto.LocalPosition = rosto.LocalPosition with { X = MathF.Abs(rosto.LocalPosition.X) * (EstaVirado ? -1 : 1) };
    }

    /// <summary>Turned half a turn about the vertical axis: facing back along the path.</summary>
    public bool EstaVirado => MathF.Abs(Owner.LocalEulerAngles.Y - 180) < 1;

    protected override void OnTriggerEnter2D(Engine.Physics.Collider2D other)
    {
        // The guards drop triggers met in the middle of a ride: an anchor is not boarded from
        // another, and a ledge touched while the bubble rises starts no jump. The bomb cases have
        // no guard.
        switch (other.Owner.Tag)
        {
            case TagAncoraIda when !estaNaAncora:
                Embarca(AncoraD, AncoraE, PlayerAncoraIda, virado: false, ida: true);
                break;
            case TagAncoraVolta when !estaNaAncora:
                Embarca(AncoraE, AncoraD, PlayerAncoraVolta, virado: true, ida: false);
                break;
            case TagBolha when !estaPulando:
                ChegaNaBolha();
                break;
            case TagPulo when !estaPulando && !estaNaBolha:
                Pula();
                break;
            case TagBombaVirado:
                ParaNaBomba(virado: true);
                break;
            case TagBomba:
                ParaNaBomba(virado: false);
                break;
        }
    }

    // ---- Anchors ----

    private void Embarca(SceneObject? ancora, SceneObject? outra, SceneObject? lugar, bool virado, bool ida)
    {
        // Checked before anything is locked or moved, so a missing object leaves the world as it
        // was.
        if (ancora is null || lugar is null) return;
        principalAdventureLV.bloqueiaClique();
        cliqueAndar.StopFollowing(Owner);
        ancora.SetActive(true);
        outra?.SetActive(false);
        // As a child of the anchor the character moves with it, and GuardaTravessia reads this
        // parent to know who is aboard.
        Owner.SetParent(ancora, keepWorldPosition: true);
        estaNaAncora = true;
        ani?.SetBool(cliqueAndar.PodeAndar, false);
        ani?.SetBool(PodePular, true);
        Toca(somPulo, 0.7f);
        Owner.LocalEulerAngles = virado ? Virado : Frente;
        // The crossing starts only when this one-second hop completes, so the anchor does not
        // leave before its rider has arrived.
        Owner.TweenPosition(lugar.Position with { Z = 0 }, 1f).OnComplete(ida ? fimPuloAncoraD : fimPuloAncoraE);
    }

    public void fimPuloAncoraD() => Atravessa(aniAncoraD, PodeMoverD, PlayerAncoraIda, AncoraD, ida: true);

    public void fimPuloAncoraE() => Atravessa(aniAncoraE, PodeMoverE, PlayerAncoraVolta, AncoraE, ida: false);

    private void Atravessa(Animator? ancora, string parametro, SceneObject? lugar, SceneObject? objetoAncora, bool ida)
    {
        Log.Info((ida ? "fimPuloAncoraD" : "fimPuloAncoraE") + ": crossing");
        ancora?.SetBool(parametro, true);
        ani?.SetBool(PodePular, false);
        Toca(somPulo, 0.7f);
        if (lugar != null) Owner.Position = new Vector3(lugar.Position.X, lugar.Position.Y, 0);
        // The eight seconds count from the start of the crossing, not from the hop.
        StartRoutine(GuardaTravessia(objetoAncora, ida));
    }

    /// <summary>An anchor whose area never meets the far shore lands its rider anyway.</summary>
    private IEnumerator<Wait> GuardaTravessia(SceneObject? ancora, bool ida)
    {
        yield return Wait.Seconds(TempoMaximoTravessia);
        // Lands the rider only if it is still on this very anchor; after a normal landing, or once
        // aboard the other one, the late timer does nothing.
        if (estaNaAncora && ancora is { IsAlive: true } && Owner.Parent == ancora && ancora.Get<Ancora>() is { } a)
        {
            Log.Info("The crossing took too long; the anchor lands its rider");
            a.Desembarca(ida);
        }
    }

    // ---- Bubble ----

    private void ChegaNaBolha()
    {
        if (tapBolha != null) tapBolha.Enabled = true;
        estaNaBolha = true;
        principalAdventureLV.ani?.SetBool(cliqueAndar.PodeAndar, false);
        if (PosiPlayerBolha != null) Owner.Position = new Vector3(PosiPlayerBolha.Position.X, PosiPlayerBolha.Position.Y, 0);
        cliqueAndar.StopFollowing(Owner);
        principalAdventureLV.bloqueiaClique();
    }

    /// <summary>The plant was tapped: the bubble carries the character up to the reef.</summary>
    public void sobeBolha()
    {
        if (Bolha is null || PosiBolhaFinal is null) return;
        Toca(somBolha, 0.7f);
        Bolha.SetActive(true);
        Owner.SetParent(Bolha, keepWorldPosition: true);
        // The rise takes 5 seconds against the guard's 8, so normally the guard wakes 3 seconds
        // after the ride has ended and finds the flag cleared.
        Bolha.TweenPosition(PosiBolhaFinal.Position, 5f).OnComplete(terminaSobeBolha);
        ani?.SetBool(cliqueAndar.PodeAndar, false);
        if (tapBolha != null) tapBolha.Enabled = false;
        StartRoutine(GuardaBolha());
    }

    public void terminaSobeBolha()
    {
        // Reached from both the tween and GuardaBolha; whichever comes first clears the flag and
        // the other stops here.
        if (!estaNaBolha) return;
        // The character must leave the bubble before it is hidden and sent back to its start, or
        // it would vanish and travel with it.
        Owner.SetParent(null, keepWorldPosition: true);
        if (Bolha != null)
        {
            // When the guard ends the ride the rise may still be running, and would pull the
            // bubble away from the start position set below.
            Bolha.StopTweens();
            Bolha.SetActive(false);
            if (PosiBolhaInicio != null) Bolha.Position = PosiBolhaInicio.Position;
        }
        principalAdventureLV.desbloqueiaClique();
        estaNaBolha = false;
        Toca(somBolha, 1f);
    }

    private IEnumerator<Wait> GuardaBolha()
    {
        yield return Wait.Seconds(TempoMaximoBolha);
        if (!estaNaBolha || Owner.Parent != Bolha) yield break;
        Log.Info("The bubble took too long; it sets its rider down at the top");
        // Set before terminaSobeBolha, which detaches the character keeping its world position.
        if (PosiBolhaFinal != null) Owner.Position = PosiBolhaFinal.Position;
        terminaSobeBolha();
    }

    // ---- Jump back down ----

    private void Pula()
    {
        estaPulando = true;
        if (ani != null) ani.Speed = 0.5f;
        principalAdventureLV.bloqueiaClique();
        Toca(somPulo, 0.7f);
        cliqueAndar.StopFollowing(Owner);
        principalAdventureLV.ani?.SetBool(cliqueAndar.PodeAndar, false);
        ani?.SetBool(PodePular, true);
        StartRoutine(puloVolta());
    }

    public IEnumerator<Wait> puloVolta()
    {
        yield return Wait.Seconds(0.6f);
        if (PosiFinalPuloVolta != null) Owner.TweenPosition(PosiFinalPuloVolta.Position with { Z = 0 }, 1f).OnComplete(terminaPuloBolha);
        // Undoes the switch to the upper path made by clickPlantaBolha, so walking after the
        // landing follows the lower one.
        if (andar != null) andar.pathName = YellowWorldScene.CaminhoBaixo;
        // Counted from the start of the one-second tween, which leaves it 2 seconds of margin.
        yield return Wait.Seconds(TempoMaximoPulo);
        if (!estaPulando) yield break;
        Log.Info("The jump took too long; the character lands");
        if (PosiFinalPuloVolta != null) Owner.Position = PosiFinalPuloVolta.Position with { Z = 0 };
        terminaPuloBolha();
    }

    public void terminaPuloBolha()
    {
        // Lets the tween's completion and the timeout in puloVolta both call this, with only the
        // first taking effect.
        if (!estaPulando) return;
        if (ani != null) ani.Speed = 1f;
        principalAdventureLV.desbloqueiaClique();
        principalAdventureLV.ani?.SetBool(PodePular, false);
        estaPulando = false;
    }

    // ---- Bomb ----

    private void ParaNaBomba(bool virado)
    {
        // Unlike the rides, this stop takes no lock and sets no flag, so it needs no matching end.
        cliqueAndar.StopFollowing(Owner);
        principalAdventureLV.ani?.SetBool(cliqueAndar.PodeAndar, false);
        if (virado) Owner.LocalEulerAngles = Virado;
        if (paradoBomba != null) Owner.Position = paradoBomba.Position;
    }

    private void Toca(AudioClip? clip, float volume) => audioSource?.PlayOneShot(clip, volume);
}
