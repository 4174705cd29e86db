namespace App.Lab.Lessons;

/// <summary>
/// The lesson titles of the lab by book title, in lesson order. Only the first two Yuvento volumes
/// have titles; a book without an entry has no lessons.
/// </summary>
public static class DataLab
{
    private static readonly string[] Yuvento1 =
    [
        "LESSON 1 - SCHOOL SUPPLIES & PEOPLE AT SCHOOL",
        "LESSON 2 - HEALTHY FOOD X JUNK FOOD",
        "LESSON 3 - PLACES AT SCHOOL",
        "LESSON 4 - BIRTHDAYS, HOLIDAYS & CELEBRATIONS",
        "LESSON 5 - ROUTINE ACTIONS",
        "LESSON 6 - THINGS WE FIND IN A BEDROOM",
        "LESSON 7 - PARTS OF THE HOUSE & FAST FOOD",
        "LESSON 8 - COUNTRIES, NATIONALITIES & TIME",
        "LESSON 9 - THE SEASONS, THE WEATHER & THE TEMPERATURE",
        "LESSON 10 - CAMP ACTIVIES & FARM ANIMALS",
        "LESSON 11 - PARTS OF THE BODY & FEELINGS",
        "LESSON 12 - WORLD CONTINENTS & ENDANGERED SPECIES",
    ];

    public static IReadOnlyDictionary<string, IReadOnlyList<string>> TituloLessonLab { get; } = new Dictionary<string, IReadOnlyList<string>>
    {
        ["Yuvento 1"] = Yuvento1,
        ["Yuvento 2"] = Enumerable.Repeat(Yuvento1[0], 12).ToArray(),
    };

    /// <summary>The lesson titles of a book title; empty for a book without them.</summary>
    public static IReadOnlyList<string> TitulosDe(string livro) =>
        TituloLessonLab.TryGetValue(livro ?? "", out var titulos) ? titulos : [];
}
