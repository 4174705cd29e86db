using App.Common.Language;

namespace App.Worlds.Adventure;

/// <summary>
/// The launcher's title tables: rows 0 to 2 for the youngest children's volumes (twelve lessons,
/// the map's own titles), rows 3 to 6 for the Frolim rows, row 7 for the Blue Book, each with the
/// lessons' titles of both kinds in the three languages.
/// </summary>
public static class TitulosDasLicoes
{
    public const int LinhaAzul = 7;
    public const int Licoes = 10;

    /// <summary>The Blue Book's ten lesson topics.</summary>
    public static readonly Texto3[] Temas =
    [
        new("Cores", "Colours", "Colores"),
        new("Números", "Numbers", "Números"),
        new("Animais", "Animals", "Animales"),
        new("Família", "Family", "Familia"),
        new("Comida", "Food", "Comida"),
        new("Brinquedos", "Toys", "Juguetes"),
        new("Roupas", "Clothes", "Ropa"),
        new("O corpo", "The body", "El cuerpo"),
        new("A casa", "The house", "La casa"),
        new("O tempo", "The weather", "El tiempo"),
    ];

    public static readonly Texto3 Challenge = new("Desafio", "Challenge", "Desafío");
    public static readonly Texto3 Dictation = new("Ditado", "Dictation", "Dictado");

    /// <summary>"Challenge 3 · Animals" in one language (0, 1, 2).</summary>
    public static string Titulo(Didatico.Tipo tipo, int licao, int idioma) =>
        (tipo == Didatico.Tipo.DICTATION ? Dictation : Challenge).Em(idioma) + " " + licao + " · " + Temas[(licao - 1) % Temas.Length].Em(idioma);

    public static ChamaDidaticos.titulosChaDic[] Tabela()
    {
        var tollivo = MapaTollivo.Volumes.Select(v => Linha(v.Nome, (tipo, n, idioma) => MapaTollivo.Titulo(v, n, idioma), MapaTollivo.Licoes));
        string[] outros = ["Frolim 1", "Frolim 2", "Frolim 4", "Livro 6", "Lumivale Blue Book"];
        return [.. tollivo, .. outros.Select(nome => Linha(nome, Titulo, Licoes))];
    }

    private static ChamaDidaticos.titulosChaDic Linha(string nome, Func<Didatico.Tipo, int, int, string> titulo, int licoes)
    {
        string[] Lista(Didatico.Tipo tipo, int idioma) => Enumerable.Range(1, licoes).Select(n => titulo(tipo, n, idioma)).ToArray();
        return new()
        {
            nomeLivro = nome,
            CHA_Titulos_pt = Lista(Didatico.Tipo.CHALLENGE, 0),
            DIC_Titulos_pt = Lista(Didatico.Tipo.DICTATION, 0),
            CHA_Titulos_en = Lista(Didatico.Tipo.CHALLENGE, 1),
            DIC_Titulos_en = Lista(Didatico.Tipo.DICTATION, 1),
            CHA_Titulos_es = Lista(Didatico.Tipo.CHALLENGE, 2),
            DIC_Titulos_es = Lista(Didatico.Tipo.DICTATION, 2),
        };
    }
}
