namespace StandInService;

/// <summary>
/// One request as the stand-in saw it. <see cref="Values"/> holds the query keys in the order
/// they were sent (without "comando"), decoded, with passwords and PINs masked.
/// </summary>
public sealed record LoggedRequest(
    DateTimeOffset Time,
    string Method,
    string Path,
    string? Command,
    IReadOnlyList<KeyValuePair<string, string>> Values,
    int StatusCode)
{
    /// <summary>
    /// The query as it arrived, still escaped (without the leading "?"), with the values of
    /// passwords and PINs masked; what a test compares with the exact address the app sent.
    /// </summary>
    public string RawQuery { get; init; } = "";

    /// <summary>What stands in place of a masked value.</summary>
    public const string Masked = "***";

    /// <summary>The first value sent under <paramref name="key"/> (keys compare ignoring case), or null.</summary>
    public string? Value(string key)
    {
        foreach (var pair in Values)
        {
            if (string.Equals(pair.Key, key, StringComparison.OrdinalIgnoreCase))
            {
                return pair.Value;
            }
        }
        return null;
    }

    /// <summary>The keys in the order they were sent.</summary>
    public IEnumerable<string> Keys => Values.Select(pair => pair.Key);

    /// <summary>The request as one line of the console log: time, status, method, command (or path) and values.</summary>
    public string ToLogLine() => LogText.Escape(
        $"{Time.ToString("HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture)} {StatusCode} {Method} {Command ?? Path} "
        + string.Join('&', Values.Select(pair => $"{pair.Key}={pair.Value}")));
}
