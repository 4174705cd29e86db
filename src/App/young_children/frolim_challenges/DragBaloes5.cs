using System.Globalization;
using System.Numerics;
using App.Games.Shared;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// A picture of the truck game: it sits under the finger while dragged and is judged against the
/// truck it is let go on, not one it only brushed on its way: the trucks keep driving under a
/// dragged picture. Over two trucks at once the drop is the one nearest its centre; let go on no
/// truck it flies back without a sound.
/// </summary>
public sealed class DragBaloes5 : ArrastoComSoltura
{
    public const string PrefixoDaTag = "tag";

    public Vector3 posicaoOriginal;
    public string colisor = "";
    public ValidaJogo5? ScriptValidaJogo5;
    public int caminhao = -1;

    private readonly AreasSobAPeca _sobre = new();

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
        _sobre.Entra(other.Owner);
        Aponta(_sobre.Ultima);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (_sobre.Sai(other.Owner)) Aponta(_sobre.Ultima);
    }

    // The truck the picture lies on now: the last one entered while dragging, the nearest at the drop.
    private void Aponta(SceneObject? alvo)
    {
        colisor = alvo is null ? "" : ValidaJogo5.PalavraDe(alvo);
        caminhao = alvo is null ? -1 : Indice(alvo) ?? -1;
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
        Aponta(_sobre.MaisPerto(Centro(Owner)));
        if (colisor.Length > 0 && Owner.Name == colisor)
        {
            ScriptValidaJogo5?.TocaSom(0);
            if (ScriptValidaJogo5?.Cargas.ElementAtOrDefault(caminhao)?.Get<Image>() is { } carga) carga.Enabled = true;
            Owner.SetActive(false);
            return;
        }
        Owner.Position = posicaoOriginal;
        if (colisor.Length > 0) ScriptValidaJogo5?.TocaSom(1);
    }

    protected override void Reporta(SceneObject casa) { }
}
