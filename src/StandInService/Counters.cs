using Microsoft.Data.Sqlite;

namespace StandInService;

/// <summary>
/// The avatar's points and experience: 64-bit counters from 0 that stop at their limit instead of
/// wrapping. SQLite keeps any value in any column, and a database written by an older stand-in may hold
/// a real where an addition overflowed or text where a hand edit put it; such a value is read the way
/// SQLite casts it to an integer (a real beyond the range as the limit, text that is no number as 0),
/// so the panel and the ranking answer whatever a row holds.
/// </summary>
internal static class Counters
{
    public static long Read(SqliteDataReader reader, int ordinal) => Math.Max(0, reader.GetInt64(ordinal));

    public static long Add(long counter, long points) => points > long.MaxValue - counter ? long.MaxValue : counter + points;
}
