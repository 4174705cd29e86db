using System.Globalization;

namespace StandInService;

/// <summary>A command with its decoded values in the order sent. Keys compare ignoring case, as on the platform.</summary>
internal sealed class CommandRequest
{
    public CommandRequest(string command, IReadOnlyList<KeyValuePair<string, string>> values)
    {
        Command = command;
        Values = values;
    }

    public string Command { get; }

    public IReadOnlyList<KeyValuePair<string, string>> Values { get; }

    /// <summary>The first value sent under the key, or null.</summary>
    public string? this[string key]
    {
        get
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
    }

    public string Text(string key) => this[key] ?? "";

    public int? Int(string key) =>
        int.TryParse(this[key]?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;
}
