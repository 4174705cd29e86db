namespace App.Main.MainMenu;

/// <summary>
/// How the upload addresses the records of one book. The menu's own form names the student by
/// the login record's number, the book in the ranking key by the record's book, the report's
/// title from the catalogue and a Challenge's score with a blank before its "%". A world that
/// files its results in a form of its own hands it to the upload for its book, and every pass of
/// that book uses it, whoever started the pass.
/// </summary>
public sealed record FormaDoEnvio
{
    /// <summary>The student as the code "CodAluno" is stored, not as the login record's number.</summary>
    public bool CodigoComoGuardado { get; init; }

    /// <summary>The chosen book in the ranking key, not the record's own book field.</summary>
    public bool LivroEscolhidoNoRanking { get; init; }

    /// <summary>One title for every report of the book; null takes the record's book title from the catalogue.</summary>
    public string? Titulo { get; init; }

    /// <summary>"%" right after the points for both kinds.</summary>
    public bool PorcentoJunto { get; init; }

    /// <summary>The form of the books whose results only the menu sends.</summary>
    public static FormaDoEnvio DoMenu { get; } = new();
}
