using Engine;
using Engine.Audio;

namespace App.Games.Yellow;

/// <summary>An animal piece of Challenge 6: on its slot the animal's picture shows in full and its word sounds.</summary>
public sealed class Game6CHA_Drag : PecaDeEncaixe
{
    public AudioClip acAnimal = null!;
    public SceneObject objCerto = null!;
    public Game6CHA_Principal scriptPrincipal = null!;

    protected override DesafioDeEncaixe Principal => scriptPrincipal;

    protected override void Encaixou()
    {
        MostraInteira(objCerto);
        TocaPalavra(acAnimal);
    }
}
