namespace App.Main.Service;

/// <summary>Reading the service's reply pages.</summary>
public static class ServiceReply
{
    /// <summary>What precedes the answer in a reply page.</summary>
    public const string Marker = "\"Label1\">";

    /// <summary>
    /// The answer text: what follows the first marker, up to the next "&lt;" or the next marker;
    /// null when the page has no marker.
    /// </summary>
    public static string? ExtractAnswer(string? page)
    {
        if (string.IsNullOrEmpty(page)) return null;
        int start = page.IndexOf(Marker, StringComparison.Ordinal);
        if (start < 0) return null;
        start += Marker.Length;
        int end = page.Length;
        int tag = page.IndexOf('<', start);
        if (tag >= 0) end = tag;
        int again = page.IndexOf(Marker, start, StringComparison.Ordinal);
        if (again >= 0 && again < end) end = again;
        return page[start..end];
    }

    /// <summary>For commands judged by their first character: an answer that begins with "0" counts as "0".</summary>
    public static bool StartsWithNo(string? answer) => !string.IsNullOrEmpty(answer) && answer[0] == '0';
}
