using App.Common.Shuffles;
using Engine;

namespace App.Games.Blue;

/// <summary>Challenge 9: a clip names a colour; its piece dropped on its shadow colours the shadow. Six rounds.</summary>
public sealed class Game9Cha : JogoDeSombra<Apoio9Cha>
{
    /// <summary>The colour pieces.</summary>
    public SceneObject[] Cores = [];
    /// <summary>Influence nothing.</summary>
    public SceneObject[] Imagens = [];

    protected override void AntesDaPrimeira() => Randomizar.randomizaGO(Cores);

    protected override void Acertou(Apoio9Cha btn, int numero)
    {
        btn.VoltaPos();
        btn.Colori();
        // The used colour stays where it started, faded, so the child sees it is done.
        if (btn.Owner.Get<Engine.UI.Graphic>() is { } g) g.Color = new Color(1, 1, 1, 0.45f);
    }
}
