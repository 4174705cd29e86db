using App.Games.Shared;

namespace App.Games.Red;

/// <summary>
/// Challenge 6, memory: twelve cards in six pairs are shown face up for ten seconds, then turned;
/// the child turns two at a time, a pair stays up and says its word, a mismatch turns back. The
/// sixth pair wins.
/// </summary>
public sealed class Game6ChaRed : JogoDaMemoria
{
    public const int TotalDeCartas = 12;
    public const int SegundosDeOlhar = 10;

    public Game6ChaRed() : base(TotalDeCartas, SegundosDeOlhar) { }

    public override void FimJogo() => RedGames.Conclui(this, "Game6ChaRed: fim");
}
