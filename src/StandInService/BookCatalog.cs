/*
 * Maps book ids to their names in one read-only table, built when the class is initialised.
 */
namespace StandInService;

/// <summary>The course books the service knows, with their names as the service spells them.</summary>
internal static class BookCatalog
{
    public static IReadOnlyDictionary<int, string> Names { get; } = BuildNames();

    private static Dictionary<int, string> BuildNames()
    {
        var names = new Dictionary<int, string>
        {
            [4] = "Frolim 3",
            [5] = "Frolim 4",
            [47] = "Tollivo 1",
            [48] = "Tollivo 2",
            [49] = "Tollivo 3",
            [51] = "Frolim 1",
            [52] = "Frolim 2",
            [69] = "Lumivale Yellow Book",
            [71] = "Lumivale Blue Book",
            [74] = "Lumivale Red Book",
            [76] = "Lumivale Green Book",
        };
        // Volumes 1 to 4 take ids 10 to 13.
        for (var volume = 1; volume <= 4; volume++)
        {
            names[9 + volume] = $"Yuvento {volume}";
        }
        // The position gives the level, not the id: 14 is "Juvra 1" and 41, the fifth entry, is
        // "Juvra 5". Reordering the list would rename books, and an id already in the table would
        // be overwritten silently.
        int[] juvraLevels = [14, 15, 38, 39, 41, 43, 44, 46];
        for (var level = 0; level < juvraLevels.Length; level++)
        {
            names[juvraLevels[level]] = $"Juvra {level + 1}";
        }
        return names;
    }
}
