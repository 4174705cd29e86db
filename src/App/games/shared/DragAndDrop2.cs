using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.UI;

namespace App.Games.Shared;

/// <summary>
/// The drag piece of the Blue and Red games: it follows the finger, jumps back when released, and
/// reports a drop when that jump takes it out of an area tagged "Colisor": the way back is the drop.
/// It knows nothing of right or wrong. Only the exits of the first physics step after its own
/// release count, and of the areas left then only the one nearest the piece at the release, so a
/// piece released over two areas is judged once, and a game moving, hiding or switching off a
/// piece or an area never makes a drop.
/// </summary>
public sealed class DragAndDrop2 : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string TagDaArea = "Colisor";
    /// <summary>Scenes whose pieces are dragged over the whole canvas.</summary>
    public static readonly string[] CenasNoCanvas = ["CHALLENGE_71_5", "CHALLENGE_71_7", "ChaL3"];
    /// <summary>The scene whose pieces go back to their own spots "pt&lt;n&gt;" under "bts".</summary>
    public const string CenaDosPontos = "CHALLENGE_71_5";

    /// <summary>The horizontal step of a movement is <see cref="XFixo"/> instead of the finger's.</summary>
    public bool somenteY;
    public float XFixo;
    /// <summary>The release sends the piece back only while this is set (the piece itself, at creation).</summary>
    public SceneObject? Volta;
    public bool cronometro;
    /// <summary>Where the piece goes back to: where its drag began.</summary>
    public Vector3 posIni;
    /// <summary>True from the first movement of a drag until its release.</summary>
    public bool arrastando;
    /// <summary>The drop: raised with <see cref="colisor"/> set to the area the piece left.</summary>
    public UiEvent EventoSoltar = new();
    public UiEvent EventoTocarSom = new();
    public bool PodeArrastar;
    /// <summary>The piece sits under the finger instead of moving by the finger's steps.</summary>
    public bool SegueCursor;
    /// <summary>The area of the drop being reported.</summary>
    public SceneObject? colisor;
    /// <summary>The piece's parent at creation.</summary>
    public SceneObject? parent;

    private enum Soltura { Nenhuma, Armada, Julgando }

    private Soltura _soltura;
    private Vector2 _ondeSoltou;
    private readonly List<SceneObject> _deixadas = new();

    protected override void OnCreate()
    {
        Volta = Owner;
        parent = Owner.Parent;
    }

    public void TocarSom() => EventoTocarSom.Invoke(Log);

    public void OnBeginDrag(PointerEvent e)
    {
        // The scene the piece belongs to, not the active one: games are loaded over the base scene.
        if (CenasNoCanvas.Contains(Owner.Scene.Name) && NaCena("Canvas") is { } canvas) Owner.SetParent(canvas, keepWorldPosition: true);
        Owner.SetAsLastSibling();
        posIni = Owner.Position;
    }

    public void OnDrag(PointerEvent e)
    {
        arrastando = true;
        if (SegueCursor)
        {
            Owner.Position = new Vector3(e.Position, 0);
            return;
        }
        var passo = new Vector3(somenteY ? XFixo : e.Delta.X, e.Delta.Y, 0);
        Owner.Position += passo;
    }

    public void OnEndDrag(PointerEvent e)
    {
        arrastando = false;
        if (Volta is null) return;
        _ondeSoltou = Centro(Owner);
        if (Owner.Scene.Name == CenaDosPontos)
        {
            if (NaCena("bts") is { } bts) Owner.SetParent(bts, keepWorldPosition: true);
            var ponto = Owner.Name.Length > 0 ? NaCena("pt" + Owner.Name[^1]) : null;
            Owner.Position = ponto?.Position ?? posIni;
        }
        else
        {
            if (CenasNoCanvas.Contains(Owner.Scene.Name) && parent is { IsAlive: true }) Owner.SetParent(parent, keepWorldPosition: true);
            Owner.Position = posIni;
        }
        _deixadas.Clear();
        _soltura = Soltura.Armada;
    }

    protected override void OnFixedUpdate()
    {
        // Runs before the step's physics: the step after the release is the one whose exits count.
        if (_soltura == Soltura.Armada) _soltura = Soltura.Julgando;
        else if (_soltura == Soltura.Julgando) Julga();
    }

    protected override void OnUpdate()
    {
        if (_soltura == Soltura.Julgando) Julga();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (_soltura != Soltura.Julgando || arrastando || other.Owner.Tag != TagDaArea) return;
        if (!_deixadas.Contains(other.Owner)) _deixadas.Add(other.Owner);
    }

    private void Julga()
    {
        _soltura = Soltura.Nenhuma;
        if (_deixadas.Count == 0) return;
        colisor = _deixadas.MinBy(a => Vector2.Distance(Centro(a), _ondeSoltou));
        _deixadas.Clear();
        EventoSoltar.Invoke(Log);
    }

    protected override void OnDisable()
    {
        _soltura = Soltura.Nenhuma;
        _deixadas.Clear();
    }

    private static Vector2 Centro(SceneObject o) => o.Rect != null ? o.WorldRect.Center : new Vector2(o.Position.X, o.Position.Y);

    private SceneObject? NaCena(string nome) =>
        Owner.Scene.AllObjects().FirstOrDefault(o => o.IsAlive && o.ActiveInHierarchy && o.Name == nome);
}
