using System.Globalization;
using System.Text;

namespace StandInService;

/// <summary>
/// What goes into the stand-in's logs, as text that cannot break out of its line: request values are
/// whatever a client sent, and a raw line break would forge a log line and an escape would reach the
/// terminal. Control characters and the Unicode line separators are written as escapes, the backslash
/// doubled so that a value written with a literal "\n" stays told apart from a line break.
/// </summary>
internal static class LogText
{
    public static string Escape(string text)
    {
        if (!text.Any(NeedsEscape))
        {
            return text;
        }
        var escaped = new StringBuilder(text.Length + 16);
        foreach (var c in text)
        {
            _ = c switch
            {
                '\\' => escaped.Append(@"\\"),
                '\n' => escaped.Append(@"\n"),
                '\r' => escaped.Append(@"\r"),
                '\t' => escaped.Append(@"\t"),
                _ when NeedsEscape(c) => escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}"),
                _ => escaped.Append(c),
            };
        }
        return escaped.ToString();
    }

    /// <summary>A sink that receives every line escaped, whoever wrote it.</summary>
    public static Action<string> Escaping(Action<string> sink) => line => sink(Escape(line));

    private static bool NeedsEscape(char c) => c == '\\' || char.IsControl(c) || c is '\u2028' or '\u2029';
}
