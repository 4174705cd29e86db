using System.Text.RegularExpressions;

namespace StandInService;

/// <summary>
/// The two query texts the app sends with <c>select</c>, recognised by their shape. Nothing of the
/// text is ever run: the typed value is taken out of it and bound as a parameter of a fixed statement.
/// </summary>
internal static partial class SelectQueries
{
    /// <summary>"select count(*) as &lt;campo&gt; from &lt;avatar table&gt; where &lt;name column&gt; = '&lt;name&gt;'"; returns the name.</summary>
    public static string? AvatarNameOf(string query, string? campo)
    {
        var match = AvatarCount().Match(query);
        if (!match.Success)
        {
            return null;
        }
        var column = match.Groups["column"].Value;
        var alias = match.Groups["alias"].Value;
        if (!column.Contains("nome", StringComparison.OrdinalIgnoreCase) && !column.Contains("name", StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }
        if (!string.IsNullOrEmpty(campo) && !string.Equals(alias, campo, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }
        // The query arrives decoded once, as the platform decodes every value; inside it only the
        // doubled quotes of the quoted text stand for something else.
        return match.Groups["value"].Value.Replace("''", "'", StringComparison.Ordinal);
    }

    /// <summary>"select * from configuracoes" (or the column named by campo) with campo = PTS_EVOLUIR_BASE_&lt;level&gt;.</summary>
    public static bool IsLevelThreshold(string query, string? campo)
    {
        if (campo is null || !ThresholdSetting().IsMatch(campo))
        {
            return false;
        }
        var match = SettingsRow().Match(query);
        return match.Success
            && (!match.Groups["column"].Success || string.Equals(match.Groups["column"].Value, campo, StringComparison.OrdinalIgnoreCase));
    }

    [GeneratedRegex(
        @"^\s*select\s+count\s*\(\s*(?:\*|1|\[?\w+\]?)\s*\)\s+(?:as\s+)?\[?(?<alias>\w+)\]?\s+from\s+(?:\[?dbo\]?\.)?\[?\w*avatar\w*\]?\s+where\s+\[?(?<column>\w+)\]?\s*=\s*N?'(?<value>(?:[^']|'')*)'\s*;?\s*$",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 200)]
    private static partial Regex AvatarCount();

    [GeneratedRegex(
        @"^\s*select\s+(?:top\s*\(?\s*1\s*\)?\s+)?(?:\*|\[?(?<column>\w+)\]?)\s+from\s+(?:\[?dbo\]?\.)?\[?configuracoes\]?\s*;?\s*$",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 200)]
    private static partial Regex SettingsRow();

    [GeneratedRegex(@"^PTS_EVOLUIR_BASE_\d{1,2}$", RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 100)]
    private static partial Regex ThresholdSetting();
}
