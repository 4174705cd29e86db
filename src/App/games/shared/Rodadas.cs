using App.Common.Shuffles;

namespace App.Games.Shared;

/// <summary>
/// The round loop the games share: an order of round numbers, shuffled once at the start, and the
/// place of the round being asked. A wrong answer keeps the place; a right one moves it on.
/// </summary>
public sealed class Rodadas
{
    /// <summary>Rounds <paramref name="primeiro"/> to <paramref name="primeiro"/> + <paramref name="quantas"/> − 1, in order until shuffled.</summary>
    public Rodadas(int quantas, int primeiro = 0)
    {
        if (quantas <= 0) throw new ArgumentOutOfRangeException(nameof(quantas), "um jogo tem ao menos uma rodada");
        Ordem = Enumerable.Range(primeiro, quantas).ToList();
    }

    /// <summary>The order the rounds are asked in; the games show it under their own field names.</summary>
    public List<int> Ordem { get; }

    /// <summary>The place of the round being asked in <see cref="Ordem"/>; the count of rounds won.</summary>
    public int Indice { get; private set; }

    public int Quantas => Ordem.Count;

    public bool Acabou => Indice >= Ordem.Count;

    /// <summary>The round being asked; -1 once all are won, which no answer matches.</summary>
    public int Atual => Acabou ? -1 : Ordem[Indice];

    /// <summary>The forward shuffle the games use at their start.</summary>
    public void Embaralha() => Randomizar.randomizaNumeroList(Ordem);

    public bool Certo(int id) => !Acabou && id == Atual;

    /// <summary>The next round; false when that was the last.</summary>
    public bool Avanca()
    {
        if (!Acabou) Indice++;
        return !Acabou;
    }
}
