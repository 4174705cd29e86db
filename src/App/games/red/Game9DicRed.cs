using Engine;

namespace App.Games.Red;

/// <summary>Dictation 9: five words, each naming the piece to drag onto its slot; a placed piece shows its picture.</summary>
public sealed class Game9DicRed : DitadoDeEncaixeVermelho
{
    public const int Rodadas = 5;

    /// <summary>Hidden pictures, one shown per right drop: the piece's digit chooses it.</summary>
    public List<SceneObject> imagens = new();

    public Game9DicRed() : base(Rodadas) { }

    protected override void Mostra(int d)
    {
        if (d >= 0 && d < imagens.Count) imagens[d].SetActive(true);
    }
}
