namespace App.YoungChildren.FrolimChallenges;

/// <summary>One round of a letter Dictation: three words.</summary>
public sealed class PalavrasDictation
{
    public string Rodada = "";
    public List<FraseDictation> Palavra = [];
}
