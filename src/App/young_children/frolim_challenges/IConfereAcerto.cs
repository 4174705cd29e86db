namespace App.YoungChildren.FrolimChallenges;

/// <summary>A part that is told each placement of its pieces, right or wrong.</summary>
public interface IConfereAcerto
{
    void ConfereAcerto(bool acertou);
}
