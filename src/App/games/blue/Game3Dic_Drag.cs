using Engine;

namespace App.Games.Blue;

/// <summary>A picture of Dictation 3: on the frame of its own name it shows its two objects.</summary>
public sealed class Game3Dic_Drag : FiguraDeMoldura
{
    public Game3Dic scriptPrincipal = null!;
    /// <summary>Shown on a right drop (the picture in the frame).</summary>
    public SceneObject? ativaObj;
    /// <summary>Shown on a right drop (the round's star).</summary>
    public SceneObject? proxObj;

    protected override void Acertou(SceneObject moldura)
    {
        ativaObj?.SetActive(true);
        proxObj?.SetActive(true);
        scriptPrincipal.ChamaTocaSom("acerto");
    }

    protected override void Errou() => scriptPrincipal.ChamaTocaSom("erro");
}
