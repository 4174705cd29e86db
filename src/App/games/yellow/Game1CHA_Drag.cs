using Engine;

namespace App.Games.Yellow;

/// <summary>A bike part of Challenge 1: on its slot the part shows in full; the part has no word clip of its own.</summary>
public sealed class Game1CHA_Drag : PecaDeEncaixe
{
    public SceneObject objCerto = null!;
    public Game1CHA_Principal scriptPrincipal = null!;

    protected override DesafioDeEncaixe Principal => scriptPrincipal;

    protected override void Encaixou() => MostraInteira(objCerto);
}
