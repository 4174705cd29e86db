using System.Numerics;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.Input;
using Engine.Physics;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// A picture piece of the Yellow drag-to-slot Challenges. It follows the pointer while dragged; on
/// release it is judged by the slot its trigger area touched last: its own slot keeps it (it goes
/// away and the game's own effect shows), another slot or a slot name without its number sends it
/// home as a wrong answer, and no slot at all sends it home with nothing judged.
/// Each Challenge's piece adds only its own right effect and fields.
/// </summary>
public abstract class PecaDeEncaixe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The tag every slot carries; the pieces carry none.</summary>
    public const string TagDaCasa = "peca";
    /// <summary>A slot is named this followed by its number: "colisor4".</summary>
    public const string PrefixoDaCasa = "colisor";

    public int itemID;
    /// <summary>
    /// Home, in the piece's parent's space: the canvas is refitted whenever the window changes
    /// size, and a home kept in screen pixels would then send the piece somewhere else.
    /// </summary>
    public Vector3 startPosition;
    public bool podeArrastar;
    public SceneObject colididoOBJ = null!;
    public AudioSource toca = null!;
    public Button botaoComponent = null!;

    // The slots being touched, the one touched last at the end: a piece released over two slots
    // goes to the last one it reached, whatever order the physics reports the stays in.
    private readonly List<SceneObject> _tocando = new();

    /// <summary>The game's controller, as each Challenge's piece types it.</summary>
    protected abstract DesafioDeEncaixe Principal { get; }

    /// <summary>What this Challenge shows and plays when the piece lands on its own slot.</summary>
    protected abstract void Encaixou();

    protected override void OnCreate()
    {
        NotaCasa();
        botaoComponent = Owner.Get<Button>()!;
        colididoOBJ = Owner;
    }

    /// <summary>Where the piece goes back to: where it stands now.</summary>
    public void NotaCasa() => startPosition = Owner.LocalPosition;

    public void VoltaParaCasa() => Owner.LocalPosition = startPosition;

    public void OnBeginDrag(PointerEvent e)
    {
        Owner.SetAsLastSibling();
        Segue(e);
    }

    public void OnDrag(PointerEvent e) => Segue(e);

    private void Segue(PointerEvent e)
    {
        if (podeArrastar) Owner.Position = new Vector3(e.Position, Owner.Position.Z);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Toca(other.Owner);

    protected override void OnTriggerStay2D(Collider2D other) => Toca(other.Owner);

    protected override void OnTriggerExit2D(Collider2D other)
    {
        _tocando.Remove(other.Owner);
        colididoOBJ = _tocando.Count > 0 ? _tocando[^1] : Owner;
    }

    private void Toca(SceneObject outro)
    {
        if (outro.Tag != TagDaCasa) return;
        if (!_tocando.Contains(outro)) _tocando.Add(outro);
        colididoOBJ = _tocando[^1];
    }

    protected override void OnDisable()
    {
        _tocando.Clear();
        colididoOBJ = Owner;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!podeArrastar) return;
        var casa = colididoOBJ;
        if (casa is not { IsAlive: true, ActiveInHierarchy: true } || casa.Tag != TagDaCasa)
        {
            VoltaParaCasa();
            return;
        }
        Game.Log.Info("Colidiu");
        podeArrastar = false;
        if (Kit.Numero(Game, casa.Name, PrefixoDaCasa) == itemID)
        {
            Principal.testarAcerto("acertou");
            Encaixou();
            Owner.SetActive(false);
        }
        else
        {
            Principal.testarAcerto("errou");
            VoltaParaCasa();
            podeArrastar = true;
        }
    }

    /// <summary>The slot's picture in full: opaque white lets its own colours show.</summary>
    protected static void MostraInteira(SceneObject? figura)
    {
        if (figura?.Get<Graphic>() is { } g) g.Color = Color.White;
    }

    protected void TocaPalavra(AudioClip? clip) => Kit.Toca(toca, clip, 1f);
}
