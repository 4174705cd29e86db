namespace App.Games.Red;

/// <summary>Dictation 8: eight words, each naming the piece to drag onto its slot.</summary>
public sealed class Game8DicRed : DitadoDeEncaixeVermelho
{
    public const int Rodadas = 8;

    public Game8DicRed() : base(Rodadas) { }
}
