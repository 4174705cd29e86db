using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.UI;

namespace App.Games.Shared;

/// <summary>
/// The drag piece of the Blue and Red Book games. It follows the finger, goes back when the finger
/// lifts, and reports the drop as the returning piece leaves the area of a slot tagged "Colisor":
/// the snap-back is the drop. The games listen to <see cref="EventoSoltar"/>, read <see cref="colisor"/>
/// and <see cref="arrastando"/>, and switch the behaviour off to freeze a placed piece. It knows
/// nothing of right or wrong.
/// </summary>
public sealed class DragAndDrop2 : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The tag of every area a piece can be dropped on.</summary>
    public const string TagDoColisor = "Colisor";
    /// <summary>The scene whose pieces go back to their own spot under "bts" rather than where the drag began.</summary>
    public const string CenaDosPontos = "CHALLENGE_71_5";
    public const string Pontos = "bts";
    public const string PrefixoDoPonto = "pt";
    public const string Canvas = "Canvas";
    private static readonly string[] CenasDoCanvas = [CenaDosPontos, "CHALLENGE_71_7", "ChaL3"];
    private static readonly string[] CenasQueVoltamAoPai = ["CHALLENGE_71_7", "ChaL3"];

    public bool somenteY;
    public float XFixo;
    /// <summary>The piece goes back at the release only while this is set (to the piece itself, at creation).</summary>
    public SceneObject? Volta;
    public bool cronometro;
    public Vector3 posIni;
    public bool arrastando;
    public UiEvent EventoSoltar = new();
    public UiEvent EventoTocarSom = new();
    public bool PodeArrastar;
    public bool SegueCursor;
    public SceneObject? colisor;
    public SceneObject? parent;

    // The release latch. Only the areas left in the first fixed step after this piece's own release
    // count, and of those only the one nearest the piece's centre where it was let go: a game that
    // moves, hides or switches off a piece or a slot later makes exits too, and a piece let go over
    // two slots is still one answer.
    private float _passoDaSoltura = float.NaN;
    private Vector2 _ondeSoltou;
    private readonly List<SceneObject> _deixadas = new();
    private Routine? _julgamento;

    protected override void OnCreate()
    {
        Volta = Owner;
        parent = Owner.Parent;
    }

    public void TocarSom() => EventoTocarSom.Invoke(Log);

    public void OnBeginDrag(PointerEvent e)
    {
        if (CenasDoCanvas.Contains(NomeDaCena) && CanvasDaCena() is { } canvas) Owner.SetParent(canvas);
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
        Solta();
        VaiParaCasa();
    }

    // A piece switched off in the middle of a drag hears no release: it goes home as if let go
    // away from every slot, so it never stays stuck under the finger's last place or on top of the canvas.
    protected override void OnDisable()
    {
        if (!arrastando) return;
        arrastando = false;
        if (Volta is not null) VaiParaCasa();
    }

    private void VaiParaCasa()
    {
        if (NomeDaCena == CenaDosPontos)
        {
            if (AchaNaCena(Pontos) is { } bts) Owner.SetParent(bts);
            var ponto = PrefixoDoPonto + (Owner.Name.Length > 0 ? Owner.Name[^1].ToString() : "");
            if (AchaNaCena(ponto) is { } spot) Owner.Position = spot.Position;
            else
            {
                Log.Info($"DragAndDrop2: \"{Owner.Name}\" has no spot \"{ponto}\"; it goes back where its drag began");
                Owner.Position = posIni;
            }
            return;
        }
        if (CenasQueVoltamAoPai.Contains(NomeDaCena) && parent is { IsAlive: true }) Owner.SetParent(parent);
        Owner.Position = posIni;
    }

    private void Solta()
    {
        StopRoutine(_julgamento);
        _deixadas.Clear();
        _ondeSoltou = Centro(Owner);
        // The game adds the fixed step the same way, so the first step after this one is this very value.
        _passoDaSoltura = Clock.FixedTime + Clock.FixedDeltaTime;
        _julgamento = StartRoutine(Julga(_passoDaSoltura));
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (arrastando || other.Owner.Tag != TagDoColisor) return;
        if (Clock.FixedTime != _passoDaSoltura) return;
        if (!_deixadas.Contains(other.Owner)) _deixadas.Add(other.Owner);
    }

    // Routines run after the frame's fixed steps, so once the step after the release has come, every
    // area it saw the piece leave has been heard.
    private IEnumerator<Wait> Julga(float passo)
    {
        yield return Wait.Until(() => Clock.FixedTime >= passo);
        _passoDaSoltura = float.NaN;
        var casa = _deixadas.Where(c => c.IsAlive).OrderBy(c => Vector2.Distance(Centro(c), _ondeSoltou)).FirstOrDefault();
        _deixadas.Clear();
        _julgamento = null;
        if (casa is null) yield break;
        colisor = casa;
        EventoSoltar.Invoke(Log);
    }

    private string NomeDaCena => Owner.Scene?.Name ?? "";

    private SceneObject? CanvasDaCena()
    {
        if (AchaNaCena(Canvas) is { } c) return c;
        // Scenes built on the game kit name their canvas after the scene; the piece's own root is that canvas.
        var raiz = Owner;
        while (raiz.Parent is { } p) raiz = p;
        return raiz == Owner ? null : raiz;
    }

    private SceneObject? AchaNaCena(string nome) =>
        Owner.Scene?.AllObjects().FirstOrDefault(o => o.Name == nome && o.ActiveInHierarchy);

    private static Vector2 Centro(SceneObject o) =>
        o.Rect != null ? o.WorldRect.Center : new Vector2(o.Position.X, o.Position.Y);
}
