using Engine;
using Engine.Audio;

namespace App.Games.Yellow;

/// <summary>A weather piece of Challenge 8: on its slot the slot's picture appears and the word sounds.</summary>
public sealed class Game8CHA_Drag : PecaDeEncaixe
{
    public AudioClip acClima = null!;
    public SceneObject objCerto = null!;
    public Game8CHA_Principal scriptPrincipal = null!;

    protected override DesafioDeEncaixe Principal => scriptPrincipal;

    protected override void Encaixou()
    {
        objCerto.SetActive(true);
        TocaPalavra(acClima);
    }
}
