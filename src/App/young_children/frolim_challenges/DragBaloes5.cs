using System.Globalization;
using System.Numerics;
using App.Games.Shared;
using Engine;
using Engine.Input;
using Engine.Physics;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// A picture of the truck game: it sits under the finger while dragged and is judged against the
/// truck it is let go on, the one it entered last of those it still lies on; let go on no truck it
/// flies back without a sound.
/// </summary>
public sealed class DragBaloes5 : ArrastoComSoltura
{
    public const string PrefixoDaTag = "tag";

    public Vector3 posicaoOriginal;
    public string colisor = "";
    public ValidaJogo5? ScriptValidaJogo5;
    public int caminhao = -1;

    private readonly List<SceneObject> _sobre = new();

    protected override void OnCreate() => SegueCursor = true;

    public void GetOriginal()
    {
        colisor = "";
        caminhao = -1;
        posicaoOriginal = Owner.Position;
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        base.OnBeginDrag(e);
        GetOriginal();
    }

    public void EnquantoDrag(PointerEvent e) => Move(e);

    public override void OnDrag(PointerEvent e)
    {
        arrastando = true;
        EnquantoDrag(e);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Indice(other.Owner) is null) return;
        _sobre.Remove(other.Owner);
        _sobre.Add(other.Owner);
        Aponta();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!_sobre.Remove(other.Owner)) return;
        Aponta();
    }

    private void Aponta()
    {
        var ultimo = _sobre.LastOrDefault(o => o.IsAlive);
        colisor = ultimo is null ? "" : ValidaJogo5.PalavraDe(ultimo);
        caminhao = ultimo is null ? -1 : Indice(ultimo) ?? -1;
    }

    /// <summary>A truck's index from its tag "tag&lt;i&gt;"; other areas are none of the game's.</summary>
    private static int? Indice(SceneObject o) =>
        o.Tag.StartsWith(PrefixoDaTag, StringComparison.Ordinal)
        && int.TryParse(o.Tag.AsSpan(PrefixoDaTag.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var i) ? i : null;

    public override void OnEndDrag(PointerEvent e)
    {
        arrastando = false;
        EndDrag();
    }

    public void EndDrag()
    {
        if (colisor.Length > 0 && Owner.Name == colisor)
        {
            ScriptValidaJogo5?.TocaSom(0);
            ScriptValidaJogo5?.Carrega(caminhao);
            Owner.SetActive(false);
            return;
        }
        Owner.Position = posicaoOriginal;
        if (colisor.Length > 0) ScriptValidaJogo5?.TocaSom(1);
    }

    protected override void Reporta(SceneObject casa) { }
}
