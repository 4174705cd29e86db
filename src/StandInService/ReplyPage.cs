using System.Text;

namespace StandInService;

/// <summary>The pages the service answers with; the app reads the text after <c>"Label1"&gt;</c> up to the next "&lt;".</summary>
internal static class ReplyPage
{
    public const string ContentType = "text/html; charset=utf-8";

    private const string Head =
        "<!DOCTYPE html>\r\n<html xmlns=\"http://www.w3.org/1999/xhtml\">\r\n<head><title>executa</title></head>\r\n<body>\r\n" +
        "    <form method=\"post\" action=\"./executa.aspx\" id=\"form1\">\r\n        <div>\r\n";
    private const string Tail = "        </div>\r\n    </form>\r\n</body>\r\n</html>\r\n";

    /// <summary>
    /// The answer page. The text goes in as it stands, as the platform writes it; only "&lt;" is
    /// written as an entity, since the app would otherwise cut the answer there.
    /// </summary>
    public static string Answer(string text) =>
        Head + "            <span id=\"Label1\">" + text.Replace("<", "&lt;", StringComparison.Ordinal) + "</span>\r\n" + Tail;

    /// <summary>A page of the service that carries no answer element.</summary>
    public static string WithoutMarker() => Head + "            <span id=\"Label2\"></span>\r\n" + Tail;

    public static string Error(int statusCode, string reason) =>
        $"<!DOCTYPE html>\r\n<html>\r\n<head><title>{statusCode} {reason}</title></head>\r\n<body><h1>{statusCode} {reason}</h1></body>\r\n</html>\r\n";

    public static byte[] Bytes(string page) => Encoding.UTF8.GetBytes(page);
}
