using System.Text.RegularExpressions;

namespace StandInService;

/// <summary>Keys whose values never reach the request log: passwords ("senha...") and PINs.</summary>
internal static partial class SecretKeys
{
    public static bool IsSecret(string key) => SecretPattern().IsMatch(key);

    public static IReadOnlyList<KeyValuePair<string, string>> Mask(IEnumerable<KeyValuePair<string, string>> pairs) =>
        pairs.Select(pair => IsSecret(pair.Key) ? new KeyValuePair<string, string>(pair.Key, LoggedRequest.Masked) : pair)
             .ToArray();

    /// <summary>A raw query with the value of every secret key masked; everything else stays as it arrived.</summary>
    public static string MaskRaw(string? rawQuery)
    {
        if (string.IsNullOrEmpty(rawQuery))
        {
            return "";
        }
        var query = rawQuery[0] == '?' ? rawQuery[1..] : rawQuery;
        return string.Join('&', query.Split('&').Select(part =>
        {
            var equals = part.IndexOf('=');
            var key = equals < 0 ? part : part[..equals];
            return equals >= 0 && IsSecret(System.Net.WebUtility.UrlDecode(key)) ? key + "=" + LoggedRequest.Masked : part;
        }));
    }

    // "senha", "senhaKids", "pin", "PIN", "codPin", "pin_pais", "pin2", but not "pintura".
    [GeneratedRegex(@"(?i:senha|password)|(?:^|[^A-Za-z])[Pp][Ii][Nn](?:[^a-z]|$)|[a-z]P[Ii][Nn](?:[^a-z]|$)|PIN", RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 100)]
    private static partial Regex SecretPattern();
}
