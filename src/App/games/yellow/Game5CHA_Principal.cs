using App.Games.Shared;

namespace App.Games.Yellow;

/// <summary>
/// Challenge 5, memory: eight cards in four pairs are shown face up for nine seconds, then turned;
/// the child turns two at a time, a pair stays up and says its word, a mismatch turns back.
/// </summary>
public sealed class Game5CHA_Principal : JogoDaMemoria
{
    public const int TotalDeCartas = 8;
    public const int TotalDePares = TotalDeCartas / 2;

    public Game5CHA_Principal() : base(TotalDeCartas, segundos: 9) { }

    public override void FimJogo() => YellowGames.Conclui(this, "Acaba Jogo, falow");
}
