using System.Net;

namespace StandInService;

/// <summary>
/// Splits a raw query into its pairs in the order sent. Values are decoded the way the platform
/// decodes them ("+" and "%20" give a blank); a "%" that starts no escape stays as it is, so an
/// unescaped "80 %" and an escaped "80%20%25" arrive alike.
/// </summary>
internal static class QueryParser
{
    public static IReadOnlyList<KeyValuePair<string, string>> Parse(string? rawQuery)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        if (string.IsNullOrEmpty(rawQuery))
        {
            return pairs;
        }
        var query = rawQuery[0] == '?' ? rawQuery[1..] : rawQuery;
        foreach (var part in query.Split('&'))
        {
            if (part.Length == 0)
            {
                continue;
            }
            var equals = part.IndexOf('=');
            var key = equals < 0 ? part : part[..equals];
            var value = equals < 0 ? "" : part[(equals + 1)..];
            pairs.Add(new(WebUtility.UrlDecode(key), WebUtility.UrlDecode(value)));
        }
        return pairs;
    }
}
