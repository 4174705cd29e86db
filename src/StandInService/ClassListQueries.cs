using System.Globalization;
using System.Text.RegularExpressions;

namespace StandInService;

/// <summary>
/// The class-list query texts the rankings screen sends with <c>select_lista</c>, recognised by their
/// fixed shape: the distinct (GRUPO, ID_PROF) pairs of the students-per-group table for one student id
/// or one teacher id. Nothing of the text is run: the id is taken out and bound to a fixed statement.
/// </summary>
internal static partial class ClassListQueries
{
    public enum Key
    {
        Student,
        Teacher,
    }

    /// <summary>Which id the query selects on, and the id; null for any other text.</summary>
    public static (Key By, long Id)? Recognise(string query)
    {
        var match = ClassList().Match(query ?? "");
        if (!match.Success || !long.TryParse(match.Groups["id"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
        {
            return null;
        }
        var by = string.Equals(match.Groups["column"].Value, "ID_ALUNO", StringComparison.OrdinalIgnoreCase) ? Key.Student : Key.Teacher;
        return (by, id);
    }

    [GeneratedRegex(
        @"^\s*select\s+(?:distinct\s+)?\[?GRUPO\]?\s*,\s*\[?ID_PROF\]?\s+from\s+(?:\[?dbo\]?\.)?\[?alunos_modulo_grupo\]?\s+where\s+\[?(?<column>ID_ALUNO|ID_PROF)\]?\s*=\s*'?(?<id>\d{1,18})'?\s+group\s+by\s+\[?GRUPO\]?\s*,\s*\[?ID_PROF\]?\s*;?\s*$",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 200)]
    private static partial Regex ClassList();
}
