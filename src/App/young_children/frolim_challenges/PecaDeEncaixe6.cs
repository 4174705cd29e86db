using App.Games.Shared;
using Engine;
using Engine.Input;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// What the word and picture pieces of Challenge 6 share: a piece goes back at its release and the
/// slot tagged "colisor" it leaves on the way is its placement, judged once even when it leaves two;
/// a piece on the slot of its own name is placed for good: the slot takes another name and goes, and
/// the piece is gone.
/// </summary>
public abstract class PecaDeEncaixe6 : ArrastoComSoltura
{
    public const string TagDaCasa = "colisor";
    public bool cronometro;
    /// <summary>The piece returns where its drag began at the release.</summary>
    public bool VoltaInicio = true;

    protected override string TagDasCasas => TagDaCasa;

    /// <summary>The object the piece's part sits on.</summary>
    protected abstract string NomeDoControle { get; }

    protected override void OnStart() => Volta = Owner;

    public override void OnDrag(PointerEvent e)
    {
        base.OnDrag(e);
        if (VoltaInicio) Owner.SetAsLastSibling();
    }

    public override void OnEndDrag(PointerEvent e)
    {
        AoSoltar();
        if (VoltaInicio) base.OnEndDrag(e);
        else arrastando = false;
    }

    protected virtual void AoSoltar() { }

    /// <summary>What shows in the slot once this piece is placed.</summary>
    protected abstract void AoEncaixar(SceneObject casa);

    protected override void Reporta(SceneObject casa)
    {
        var controle = Owner.Scene?.AllObjects().FirstOrDefault(o => o.Name == NomeDoControle)?
            .Components.OfType<IConfereAcerto>().FirstOrDefault();
        if (casa.Name != Owner.Name)
        {
            controle?.ConfereAcerto(false);
            VoltaInicio = true;
            return;
        }
        controle?.ConfereAcerto(true);
        casa.Name += "Colisor";
        AoEncaixar(casa);
        VoltaInicio = false;
        Game.Destroy(Owner);
        casa.SetActive(false);
    }
}
