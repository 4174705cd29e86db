using System.Numerics;
using Engine;
using Engine.Physics;

namespace App.Games.Blue;

/// <summary>
/// A picture of the Blue frame-drop Dictations, dragged through the pointer events the scene binds
/// to <see cref="InicioDrag"/>, <see cref="arrastando"/> and <see cref="FimDrag"/>. The release
/// sends it back to where the drag began, and leaving a frame (an area tagged "colidido") on that
/// way back is the drop. Only the exits of the first fixed step after its own release count: the
/// game hiding a screen, or moving a picture or a frame, makes exits too, and those are no drops.
/// Released over two frames, it is judged once, by the frame nearest its centre at the release.
/// </summary>
public abstract class FiguraDeMoldura : Component
{
    public const string TagDaMoldura = "colidido";

    /// <summary>Where the drag began, in the picture's parent's space (the canvas is refitted with the window).</summary>
    public Vector3 PosicaoInicial;
    /// <summary>A drag is under way.</summary>
    public bool arrasta;

    private enum Soltura { Nenhuma, Soltou, Contando }

    private Soltura _soltura;
    private Vector2 _ondeSoltou;
    private readonly List<SceneObject> _deixadas = new();

    /// <summary>A picture judged right; it never counts again.</summary>
    protected bool Feita { get; set; }

    public void InicioDrag()
    {
        Owner.SetAsLastSibling();
        // Its screen too, so a frame brought forward by an earlier right drop never covers it.
        Owner.Parent?.SetAsLastSibling();
        PosicaoInicial = Owner.LocalPosition;
    }

    public void arrastando()
    {
        Owner.Position = new Vector3(Game.Input.PointerPosition, Owner.Position.Z);
        arrasta = true;
    }

    public void FimDrag()
    {
        arrasta = false;
        _ondeSoltou = Owner.WorldRect.Center;
        VoltaAoInicio();
        _deixadas.Clear();
        _soltura = Soltura.Soltou;
    }

    public void VoltaAoInicio() => Owner.LocalPosition = PosicaoInicial;

    protected override void OnFixedUpdate()
    {
        // The physics of a fixed step runs after the components' own step: the step that finds the
        // latch set is the one whose exits are the release's, and the next one judges them.
        if (_soltura == Soltura.Contando) Julga();
        else if (_soltura == Soltura.Soltou) _soltura = Soltura.Contando;
    }

    protected override void OnUpdate()
    {
        if (_soltura == Soltura.Contando) Julga();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (_soltura == Soltura.Contando && !arrasta && other.Owner.Tag == TagDaMoldura && !_deixadas.Contains(other.Owner))
            _deixadas.Add(other.Owner);
    }

    protected override void OnDisable()
    {
        _soltura = Soltura.Nenhuma;
        _deixadas.Clear();
    }

    private void Julga()
    {
        _soltura = Soltura.Nenhuma;
        var moldura = _deixadas.Where(m => m.IsAlive)
            .OrderBy(m => Vector2.DistanceSquared(m.WorldRect.Center, _ondeSoltou)).FirstOrDefault();
        _deixadas.Clear();
        if (moldura == null || Feita) return;
        if (moldura.Name == Owner.Name)
        {
            Log.Info("acerto");
            Feita = true;
            Acertou(moldura);
        }
        else
        {
            Log.Info("detecta erro");
            VoltaAoInicio();
            Errou();
        }
    }

    /// <summary>The picture was released on the frame of its own name.</summary>
    protected abstract void Acertou(SceneObject moldura);

    /// <summary>The picture was released on a frame of another name.</summary>
    protected abstract void Errou();
}
