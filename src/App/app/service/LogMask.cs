using System.Text;
using System.Text.RegularExpressions;
using App.Main.Account;

namespace App.Main.Service;

/// <summary>
/// What of the service's traffic a log line may carry, in one place: no password, no e-mail
/// address, of a login record only its id, user type and book entries, of any other answer only
/// its numbers, dates and one-letter flags, and none of the parents' gate's digits. A masked
/// value reads "***" and a masked field of an answer "…", so every line keeps its shape and an
/// answer's separators stay readable. A reply is logged cut to <see cref="ReplyPrefix"/> characters,
/// masked before it is cut: a megabyte page must not add a megabyte to the log at every try.
/// </summary>
public static partial class LogMask
{
    public const string Masked = "***";
    public const string MaskedField = "…";

    /// <summary>How much of a reply or an answer a log line keeps: enough to tell what came back.</summary>
    public const int ReplyPrefix = 300;

    /// <summary>A free text (an address, an error text): passwords and e-mail addresses masked.</summary>
    public static string Text(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        return EmailAddress().Replace(PasswordValue().Replace(text, "$1" + Masked), Masked);
    }

    /// <summary>A reply page: its answer as <see cref="Answer"/> masks it, the rest as <see cref="Text"/>.</summary>
    public static string Page(string? page)
    {
        if (string.IsNullOrEmpty(page)) return "";
        if (ServiceReply.ExtractAnswer(page) is not { } answer) return Cut(Text(page));
        int start = page.IndexOf(ServiceReply.Marker, StringComparison.Ordinal) + ServiceReply.Marker.Length;
        return Cut(Text(page[..start]) + MaskAnswer(answer) + Text(page[(start + answer.Length)..]));
    }

    /// <summary>
    /// An answer text: a login record keeps its id, its user type and its book entries; any other
    /// answer keeps its numbers, dates and one-letter flags between its separators.
    /// </summary>
    public static string Answer(string? answer) => Cut(MaskAnswer(answer));

    /// <summary>A masked reply as a log line keeps it: its first <see cref="ReplyPrefix"/> characters and how many more there were.</summary>
    public static string Cut(string masked)
    {
        if (masked.Length <= ReplyPrefix) return masked;
        int keep = char.IsHighSurrogate(masked[ReplyPrefix - 1]) ? ReplyPrefix - 1 : ReplyPrefix;
        return masked[..keep] + $" [+{masked.Length - keep} characters]";
    }

    private static string MaskAnswer(string? answer)
    {
        if (string.IsNullOrEmpty(answer)) return "";
        if (LoginRecord.Parse(answer) is { } record) return Record(record);
        return AnswerField().Replace(answer, field => Keeps(field.Value) ? field.Value : MaskedField);
    }

    /// <summary>A value that is personal as a whole, such as a typed e-mail address.</summary>
    public static string Value(string? value) => string.IsNullOrEmpty(value) ? "" : Masked;

    /// <summary>Secret digits: one "*" each, so a line still tells how many were typed.</summary>
    public static string Digits(string? digits) => new('*', digits?.Length ?? 0);

    private static string Record(LoginRecord record)
    {
        var sb = new StringBuilder(record.Id).Append('*').Append(record.Type);
        for (int i = 2; i < record.Fields.Count; i++) sb.Append('*').Append(MaskedField);
        foreach (var book in record.Books) sb.Append('#').Append(book.Id).Append('|').Append(book.Name);
        return sb.ToString();
    }

    private static bool Keeps(string field) =>
        field.Length <= 1 || field.All(c => char.IsAsciiDigit(c) || c is '/' or ':' or '.' or '-' or ' ');

    [GeneratedRegex(@"(senha[^=&\s]*=)[^&\s]*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex PasswordValue();

    // "%40" is an "@" escaped inside an address.
    [GeneratedRegex(@"[\w.%+\-]+(?:@|%40)[\w\-]+(?:\.[\w\-]+)*", RegexOptions.CultureInvariant)]
    private static partial Regex EmailAddress();

    [GeneratedRegex(@"[^*|#,;\r\n]+", RegexOptions.CultureInvariant)]
    private static partial Regex AnswerField();
}
