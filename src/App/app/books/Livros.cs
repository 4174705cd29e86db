using System.Globalization;
using App.Main.BookVideos;
using Engine;
using Engine.Config;
using Engine.Diagnostics;

namespace App.Main.Books;

/// <summary>
/// The book catalogue of one game: per book its title, family, colour, world scene and module-menu
/// entries. Titles, colours and worlds are known by id; which family a book belongs to, and so
/// whether it is on the shelf and what its module menu offers, comes from the book lists of the
/// settings.
/// </summary>
public sealed class Livros
{
    public const string ChaveLumivale = "Books:Lumivale";
    public const string ChaveTollivo = "Books:Tollivo";
    public const string ChaveFrolim = "Books:Frolim";
    public const string ChaveLab = "Books:Lab";

    public const string MundoAmarelo = "adventure_Lumivale";
    public const string MundoAzul = "Adventure";
    public const string MundoVermelho = "adventure_Lumivale_RedBook";
    public const string MundoVerde = "GB_CenaVideo";
    /// <summary>The Frolim volumes share one stage world; the completion sync enters it at the stage entered last, this one at first.</summary>
    public const string PrimeiraFaseFrolim = "advFrolFase1";

    private static readonly Color CorTollivo = new(0.62f, 0.40f, 0.85f);
    private static readonly Color CorFrolim = new(0.98f, 0.55f, 0.20f);
    private static readonly Color CorLab = new(0.20f, 0.60f, 0.65f);

    /// <summary>The lists in the order that settles a book listed twice: the first family keeps it.</summary>
    private static readonly (Familia Familia, string Chave, int[] Padrao)[] Listas =
    [
        (Familia.Lumivale, ChaveLumivale, [69, 71, 74, 76]),
        (Familia.Tollivo, ChaveTollivo, [47, 48, 49]),
        (Familia.Frolim, ChaveFrolim, [51, 52, 4, 5]),
        (Familia.Lab, ChaveLab, [10, 11, 12, 13, 14, 15, 38, 39, 41, 43, 44, 46]),
    ];

    private static readonly Conhecido[] Tabela =
    [
        new(69, "Lumivale Yellow Book", new Color(0.98f, 0.80f, 0.20f), MundoAmarelo, DeCurso: true),
        new(71, "Lumivale Blue Book", new Color(0.25f, 0.52f, 0.92f), MundoAzul, DeCurso: true),
        new(74, "Lumivale Red Book", new Color(0.90f, 0.28f, 0.25f), MundoVermelho, onCompleteVideo.CenaAbertura, EnviaSozinho: true, DeCurso: true),
        new(76, "Lumivale Green Book", new Color(0.30f, 0.70f, 0.35f), MundoVerde, EnviaSozinho: true),
        new(47, "Tollivo 1", Mundo: MundoAzul),
        new(48, "Tollivo 2", Mundo: MundoAzul),
        new(49, "Tollivo 3", Mundo: MundoAzul),
        new(51, "Frolim 1"),
        new(52, "Frolim 2"),
        new(4, "Frolim 3"),
        new(5, "Frolim 4"),
        new(10, "Yuvento 1", EnviaSozinho: true, Lab: 0, Sigla: "QB1"),
        new(11, "Yuvento 2", EnviaSozinho: true, Lab: 1, Sigla: "QB2"),
        new(12, "Yuvento 3", EnviaSozinho: true, Lab: 2, Sigla: "QB3"),
        new(13, "Yuvento 4", EnviaSozinho: true, Lab: 3, Sigla: "QB4"),
        new(14, "Juvra Pre-Intermediate", EnviaSozinho: true, Lab: 4, Sigla: "JPI"),
        new(15, "Juvra Intermediate", EnviaSozinho: true, Lab: 5, Sigla: "JI"),
        new(38, "Juvra Upper-Intermediate", EnviaSozinho: true, Lab: 6, Sigla: "JUI"),
        new(39, "Juvra Advanced", EnviaSozinho: true, Lab: 7, Sigla: "JAD"),
        new(41, "Juvra Higher 1", EnviaSozinho: true, Lab: 8, Sigla: "JH1"),
        new(43, "Juvra Higher 2", EnviaSozinho: true, Lab: 9, Sigla: "JH2"),
        new(44, "Juvra Elementary 1", EnviaSozinho: true, Lab: 10, Sigla: "JE1"),
        new(46, "Juvra Elementary 2", EnviaSozinho: true, Lab: 11, Sigla: "JE2"),
    ];

    /// <summary>The course books a student must hold one of to log in (Blue, Yellow, Red); fixed, not a setting.</summary>
    public static IReadOnlyList<string> DeCurso { get; } =
        Tabela.Where(c => c.DeCurso).Select(c => c.Id.ToString(CultureInfo.InvariantCulture)).ToArray();

    private readonly Dictionary<int, Livro> _livros = new();
    private readonly Dictionary<Familia, List<Livro>> _familias = new();

    public Livros(AppSettings settings, Log? log = null)
    {
        foreach (var (familia, chave, padrao) in Listas)
        {
            var membros = new List<Livro>();
            foreach (var id in settings.GetInts(chave, padrao))
            {
                if (_livros.TryGetValue(id, out var outro))
                {
                    log?.Error($"Books: {id.ToString(CultureInfo.InvariantCulture)} in {chave} is already a {outro.Familia} book; it stays one and {chave} goes without it.");
                    continue;
                }
                var livro = Monta(id, familia);
                _livros[id] = livro;
                membros.Add(livro);
            }
            _familias[familia] = membros;
        }
        foreach (var c in Tabela)
            if (!_livros.ContainsKey(c.Id)) _livros[c.Id] = Monta(c.Id, Familia.Nenhuma);

        Estante = [.. DaFamilia(Familia.Lumivale), .. DaFamilia(Familia.Tollivo), .. DaFamilia(Familia.Frolim), .. DaFamilia(Familia.Lab)];
        TitulosDoLab = Tabela.Where(c => c.Lab is not null).OrderBy(c => c.Lab).Select(c => c.Titulo).ToArray();
        Todos = [.. Listas.SelectMany(l => DaFamilia(l.Familia)), .. Tabela.Select(c => _livros[c.Id]).Where(l => l.Familia == Familia.Nenhuma)];
    }

    /// <summary>The books the shelf offers, in shelf order: the Lumivale, Tollivo, Frolim and lab lists one after another.</summary>
    public IReadOnlyList<Livro> Estante { get; }

    /// <summary>The titles of the teenage books by their index in the lab's tables (0 to 11).</summary>
    public IReadOnlyList<string> TitulosDoLab { get; }

    /// <summary>The book of an index of the lab's tables, or null outside them.</summary>
    public Livro? DoIndiceDoLab(int indice) =>
        Array.Find(Tabela, c => c.Lab == indice) is { } c ? De(c.Id) : null;

    /// <summary>Every book of a list and every book known by title.</summary>
    public IReadOnlyList<Livro> Todos { get; }

    public IReadOnlyList<Livro> DaFamilia(Familia familia) =>
        _familias.TryGetValue(familia, out var membros) ? membros : [];

    /// <summary>The book of an id; an id no list names and no title is known for is a book of no family that offers nothing.</summary>
    public Livro De(int id) => _livros.TryGetValue(id, out var livro) ? livro : Monta(id, Familia.Nenhuma);

    /// <summary>The book whose adventure opens a scene: the chosen book when the scene is its own, otherwise the first book it belongs to.</summary>
    public Livro? DoMundo(string cena, int escolhido)
    {
        if (De(escolhido).CenasDaAventura().Contains(cena)) return De(escolhido);
        return Todos.FirstOrDefault(l => l.CenasDaAventura().Contains(cena));
    }

    public static bool EhDeCurso(string id) => DeCurso.Contains(id);

    private static Livro Monta(int id, Familia familia)
    {
        var c = Array.Find(Tabela, t => t.Id == id);
        var entradas = familia switch
        {
            Familia.Lumivale => EntradasDoModulo.Aventura | EntradasDoModulo.Musicas | EntradasDoModulo.Videos,
            Familia.Tollivo or Familia.Frolim => EntradasDoModulo.Aventura | EntradasDoModulo.Musicas,
            Familia.Lab when c?.Lab is not null => EntradasDoModulo.Lab,
            _ => EntradasDoModulo.Nenhuma,
        };
        bool aventura = (entradas & EntradasDoModulo.Aventura) != 0;
        var idTexto = id.ToString(CultureInfo.InvariantCulture);
        return new Livro
        {
            Id = id,
            Titulo = c?.Titulo ?? "Livro " + idTexto,
            Conhecido = c != null,
            Familia = familia,
            Cor = c?.Cor ?? familia switch
            {
                Familia.Tollivo => CorTollivo,
                Familia.Frolim => CorFrolim,
                Familia.Lab => CorLab,
                _ => Color.FromName("capa" + idTexto),
            },
            Entradas = entradas,
            // Until a world is built its scene is a placeholder named after the book's id; the Tollivo volumes have their lesson map in "Adventure".
            CenaMundo = !aventura ? null : c?.Mundo ?? (familia == Familia.Frolim ? PrimeiraFaseFrolim : idTexto),
            CenaAbertura = aventura ? c?.Abertura : null,
            ResultadosPeloMenu = c is { EnviaSozinho: false },
            IndiceDoLab = c?.Lab,
            SiglaDoLab = c?.Sigla ?? "",
        };
    }

    /// <summary>
    /// What is known of a book by its id. <c>EnviaSozinho</c>: its world (Red, Green) or the lab sends its work reports itself.
    /// <c>Lab</c> and <c>Sigla</c>: a teenage book's index in the lab's tables and its code, which names its lesson pages.
    /// </summary>
    private sealed record Conhecido(int Id, string Titulo, Color? Cor = null, string? Mundo = null, string? Abertura = null,
        bool EnviaSozinho = false, bool DeCurso = false, int? Lab = null, string? Sigla = null);
}
