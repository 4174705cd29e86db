namespace App.Main.Books;

/// <summary>The choices the module menu offers for a book (the way back is always there).</summary>
[Flags]
public enum EntradasDoModulo
{
    Nenhuma = 0,
    Aventura = 1,
    Musicas = 2,
    Videos = 4,
    /// <summary>The language lab's lessons, which the teenage books offer in place of an adventure.</summary>
    Lab = 8,
}
