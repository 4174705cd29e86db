namespace App.MessagesReports.Report;

/// <summary>How many Dictation, Challenge and Lab lessons a colour book has: what its completion is measured against.</summary>
public sealed class NumeroLicoesLivro(string nomeLivro, int numDictation, int numChallenge, int numLab)
{
    public string NomeLivro = nomeLivro;
    public int NumDictation = numDictation;
    public int NumChallenge = numChallenge;
    public int NumLab = numLab;
}
