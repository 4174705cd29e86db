using System.Globalization;
using Engine;

namespace App.Main.Books;

/// <summary>One book as every screen sees it; made by the catalogue <see cref="Livros"/>.</summary>
public sealed class Livro
{
    public required int Id { get; init; }
    /// <summary>The title as the screens show it ("Lumivale Yellow Book").</summary>
    public required string Titulo { get; init; }
    /// <summary>False for an id the catalogue has no title for (its title is a stand-in).</summary>
    public required bool Conhecido { get; init; }
    public required Familia Familia { get; init; }
    public required Color Cor { get; init; }
    public required EntradasDoModulo Entradas { get; init; }
    /// <summary>The scene the adventure opens; null when the book has no adventure.</summary>
    public string? CenaMundo { get; init; }
    /// <summary>A video scene the adventure opens instead of the world until the player has seen it once.</summary>
    public string? CenaAbertura { get; init; }
    /// <summary>
    /// True when the main menu's upload pass files this book's work reports under its title; the
    /// Red and Green worlds and the lab send their own with their own titles.
    /// </summary>
    public required bool ResultadosPeloMenu { get; init; }

    /// <summary>A teenage book's index in the lab's tables (0 to 11); null for the other books.</summary>
    public int? IndiceDoLab { get; init; }
    /// <summary>A teenage book's code ("QB1"), which names its lesson pages; "" for the other books.</summary>
    public string SiglaDoLab { get; init; } = "";
    /// <summary>Books 41 and 43 count their lab lessons as units.</summary>
    public bool LicoesSaoUnidades => Id is 41 or 43;

    public string IdTexto => Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The title as uploads carry it, blanks written "%20"; empty for a book without a known title.</summary>
    public string TituloEnvio => Conhecido ? Titulo.Replace(" ", "%20", StringComparison.Ordinal) : "";

    /// <summary>The title in the main menu's work reports, blanks written "%20"; empty for a book that sends its own.</summary>
    public string TituloNosRelatoriosDoMenu => ResultadosPeloMenu ? TituloEnvio : "";

    /// <summary>The title on the audio player's playback panel: only the Tollivo volumes show theirs.</summary>
    public string TituloNoPlayer => Familia == Familia.Tollivo ? Titulo : "";

    public bool Tem(EntradasDoModulo entrada) => (Entradas & entrada) == entrada;

    /// <summary>Every scene the adventure of this book may open first.</summary>
    public IEnumerable<string> CenasDaAventura()
    {
        if (CenaAbertura != null) yield return CenaAbertura;
        if (CenaMundo != null) yield return CenaMundo;
    }

    public override string ToString() => $"{IdTexto} {Titulo} ({Familia})";
}
