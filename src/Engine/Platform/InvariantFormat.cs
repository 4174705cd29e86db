using System.Globalization;

namespace Engine.Platform;

/// <summary>
/// Dates, times and numbers as the game writes them into records, keys and requests: always in
/// the invariant culture, whatever the machine's language, so "3.5" and "05/03/2024" read back
/// the same on a Portuguese or an English desktop. The parsers never throw.
/// </summary>
public static class InvariantFormat
{
    public const string DatePattern = "dd/MM/yyyy";
    /// <summary>Month-first date used by the message-send parameter.</summary>
    public const string MonthFirstDatePattern = "MM/dd/yyyy";
    public const string TimePattern = "HH:mm:ss";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string Date(DateTime value) => value.ToString(DatePattern, Invariant);
    public static string MonthFirstDate(DateTime value) => value.ToString(MonthFirstDatePattern, Invariant);
    public static string Time(DateTime value) => value.ToString(TimePattern, Invariant);

    public static string Number(int value) => value.ToString(Invariant);
    /// <summary>Shortest text that reads back as the same float.</summary>
    public static string Number(float value) => value.ToString("R", Invariant);
    public static string Number(double value) => value.ToString("R", Invariant);

    public static bool TryParseDate(string? text, out DateTime value) =>
        DateTime.TryParseExact(text?.Trim(), DatePattern, Invariant, DateTimeStyles.None, out value);

    public static bool TryParseMonthFirstDate(string? text, out DateTime value) =>
        DateTime.TryParseExact(text?.Trim(), MonthFirstDatePattern, Invariant, DateTimeStyles.None, out value);

    /// <summary>"HH:mm:ss" as a time of day.</summary>
    public static bool TryParseTime(string? text, out TimeSpan value)
    {
        if (DateTime.TryParseExact(text?.Trim(), TimePattern, Invariant, DateTimeStyles.NoCurrentDateDefault, out var parsed))
        {
            value = parsed.TimeOfDay;
            return true;
        }
        value = TimeSpan.Zero;
        return false;
    }

    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, Invariant, out value);

    /// <summary>A point is the decimal mark; a comma is refused, never taken for thousands.</summary>
    public static bool TryParseFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Invariant, out value);

    public static int ParseIntOr(string? text, int fallback) => TryParseInt(text, out var v) ? v : fallback;
    public static float ParseFloatOr(string? text, float fallback) => TryParseFloat(text, out var v) ? v : fallback;
}
