namespace StandInService;

/// <summary>
/// Experience needed to leave each level, kept in the settings table as PTS_EVOLUIR_BASE_&lt;level&gt;.
/// Experience is the sum of all ranking points; level 6 is the last.
/// </summary>
internal static class Levels
{
    public const string SettingPrefix = "PTS_EVOLUIR_BASE_";
    public const int Last = 6;

    public static IReadOnlyList<int> Thresholds { get; } = [100, 250, 500, 900, 1500];

    /// <summary>The evolution (level - 1) that an experience total reaches.</summary>
    public static int EvolutionFor(long experience) => Thresholds.Count(threshold => experience >= threshold);

    /// <summary>A stored evolution as one of the levels there are.</summary>
    public static int ReadEvolution(Microsoft.Data.Sqlite.SqliteDataReader reader, int ordinal) =>
        (int)Math.Min(Counters.Read(reader, ordinal), Last - 1);
}
