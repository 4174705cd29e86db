using Engine.Audio;

namespace App.Games.Yellow;

/// <summary>A party piece of Challenge 9: on its slot its word sounds; the slot has no picture to show.</summary>
public sealed class Game9CHA_Drag : PecaDeEncaixe
{
    public AudioClip acFesta = null!;
    public Game9CHA_Principal scriptPrincipal = null!;

    protected override DesafioDeEncaixe Principal => scriptPrincipal;

    protected override void Encaixou() => TocaPalavra(acFesta);
}
