namespace App.Lab.Core;

/// <summary>The preferences the lab reads and writes.</summary>
public static class LabKeys
{
    public const string siglaLivro = "siglaLivro";
    public const string NumLessonSelLab = "NumLessonSelLab";
    public const string HoraEntradaLab = "HoraEntradaLab";
    /// <summary>The book's index in the lab's tables (0 to 11); <see cref="idLivroJuvra"/> holds the same.</summary>
    public const string posOrdemLivro = "posOrdemLivro";
    public const string idLivroJuvra = "idLivroJuvra";
    /// <summary>The book id (10 to 46); <c>livroEscolhido</c> holds the same.</summary>
    public const string numLivroEscolhidoMenu = "numLivroEscolhidoMenu";
}
