using Engine;
using Engine.Audio;

namespace App.Games.Yellow;

/// <summary>A toy of Challenge 10: in its cupboard its word sounds and the cupboard's door opens.</summary>
public sealed class Game10CHA_Drag : PecaDeEncaixe
{
    public AudioClip acBrinquedo = null!;
    public SceneObject desativaPorta = null!;
    public Game10CHA_Principal scriptPrincipal = null!;

    protected override DesafioDeEncaixe Principal => scriptPrincipal;

    protected override void Encaixou()
    {
        TocaPalavra(acBrinquedo);
        desativaPorta.SetActive(false);
    }
}
