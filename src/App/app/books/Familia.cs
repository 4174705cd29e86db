namespace App.Main.Books;

/// <summary>The book families; each but <see cref="Nenhuma"/> has a settings list of its book ids.</summary>
public enum Familia
{
    /// <summary>A book no list names: it is on no shelf and offers nothing.</summary>
    Nenhuma,
    /// <summary>The colour course books (Yellow, Blue, Red, Green).</summary>
    Lumivale,
    /// <summary>The youngest children's title.</summary>
    Tollivo,
    /// <summary>The stage-world title.</summary>
    Frolim,
    /// <summary>The teenage books with lab lessons.</summary>
    Lab,
}
