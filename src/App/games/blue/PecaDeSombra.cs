using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;

namespace App.Games.Blue;

/// <summary>
/// A piece of the Blue shadow-drop games: it follows the finger and, on release over a shadow
/// (an area tagged "Sombra"), asks its game to judge it. A piece that was locked when its drag began
/// is never judged, so a placed piece never counts twice. Over two shadows at once it is judged
/// once, by the shadow nearest its centre.
/// </summary>
public abstract class PecaDeSombra : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string TagDaSombra = "Sombra";

    /// <summary>The shadow the piece overlaps now (the one nearest its centre), or none.</summary>
    public SceneObject? colisao;
    /// <summary>
    /// Where the current drag began, in the piece's parent's space: the canvas is refitted whenever
    /// the window changes size, and a point kept in screen pixels would send it somewhere else.
    /// </summary>
    public Vector3 posInicial;
    public bool podArrastar = true;
    /// <summary>The piece's identity, matched against its shadow's name.</summary>
    public string id = "";

    private readonly List<SceneObject> _sombras = new();
    private bool _arrastavelNoInicio;

    public void OnBeginDrag(PointerEvent e)
    {
        posInicial = Owner.LocalPosition;
        _arrastavelNoInicio = podArrastar;
        if (!podArrastar) return;
        Owner.SetAsLastSibling();
        Segue(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (podArrastar) Segue(e);
    }

    private void Segue(PointerEvent e) => Owner.Position = new Vector3(e.Position, Owner.Position.Z);

    public void OnEndDrag(PointerEvent e)
    {
        // A right drop may have taken the piece away in this very frame.
        if (!IsAlive) return;
        var sombra = Sombra();
        if (_arrastavelNoInicio && podArrastar && sombra != null)
        {
            podArrastar = false;
            Solta(sombra);
        }
        else VoltaPos();
    }

    /// <summary>Hands the piece released on a shadow to its game, and says where it goes then.</summary>
    protected abstract void Solta(SceneObject sombra);

    /// <summary>The game's controller: the one the scene set, else the one in the piece's own scene.</summary>
    protected T? Controlador<T>(T? posto) where T : Component =>
        posto ?? Owner.Scene.AllObjects().Select(o => o.Get<T>()).FirstOrDefault(c => c != null);

    public void VoltaPos() => Owner.LocalPosition = posInicial;

    protected override void OnTriggerEnter2D(Collider2D other) => Toca(other.Owner);

    protected override void OnTriggerStay2D(Collider2D other) => Toca(other.Owner);

    protected override void OnTriggerExit2D(Collider2D other)
    {
        _sombras.Remove(other.Owner);
        colisao = Sombra();
    }

    protected override void OnDisable() => _sombras.Clear();

    private void Toca(SceneObject outro)
    {
        if (outro.Tag != TagDaSombra || _sombras.Contains(outro)) return;
        _sombras.Add(outro);
        colisao = Sombra();
    }

    /// <summary>The shadow under the piece now: of those it overlaps, the one nearest its centre.</summary>
    private SceneObject? Sombra()
    {
        _sombras.RemoveAll(s => s is not { IsAlive: true, ActiveInHierarchy: true });
        var centro = Owner.WorldRect.Center;
        return _sombras.OrderBy(s => Vector2.DistanceSquared(s.WorldRect.Center, centro)).FirstOrDefault();
    }
}
