using Engine;
using Engine.Audio;

namespace App.Games.Yellow;

/// <summary>A body-part piece of Challenge 2: on its slot the part shows in full and its word sounds.</summary>
public sealed class Game2CHA_Drag : PecaDeEncaixe
{
    public AudioClip acCorpo = null!;
    public SceneObject objCerto = null!;
    public Game2CHA_Principal scriptPrincipal = null!;

    protected override DesafioDeEncaixe Principal => scriptPrincipal;

    protected override void Encaixou()
    {
        MostraInteira(objCerto);
        TocaPalavra(acCorpo);
    }
}
