using System.Globalization;

namespace StandInService;

/// <summary>A work record's score as its leading whole number ("80 %", "80%", "100"), anything else 0, at most 100.</summary>
internal static class WorkScores
{
    public static int Read(string? score)
    {
        var text = (score ?? "").TrimStart();
        var digits = 0;
        while (digits < text.Length && digits < 9 && char.IsAsciiDigit(text[digits]))
        {
            digits++;
        }
        return digits == 0 ? 0 : Math.Min(100, int.Parse(text.AsSpan(0, digits), NumberStyles.None, CultureInfo.InvariantCulture));
    }
}
