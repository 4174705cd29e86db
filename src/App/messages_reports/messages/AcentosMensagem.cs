using System.Text;

namespace App.MessagesReports.Messages;

/// <summary>
/// The reversible accent escape that every message text goes through in both directions: a lower-case
/// character is written "-&lt;n&gt;-", its upper-case partner "-&lt;n&gt;_-". The escape is the protocol's
/// own and is ambiguous: a typed "-11-" (as in "10-11-2020") comes back as "é".
/// </summary>
public static class AcentosMensagem
{
    private const int Passadas = 100;

    /// <summary>Characters by code number: lower case, then upper case (none where the code has no partner).</summary>
    private static readonly (int N, string Minuscula, string? Maiuscula)[] Tabela =
    [
        (1, "ç", null), (2, "Ç", null),
        (3, "á", "Á"), (4, "à", "À"), (5, "â", "Â"), (6, "ã", "Ã"), (7, "ó", "Ó"), (8, "ò", "Ò"), (9, "ô", "Ô"), (10, "õ", "Õ"),
        (11, "é", "É"), (12, "è", "È"), (13, "ê", "Ê"), (14, "í", "Í"), (15, "ì", "Ì"), (16, "î", "Î"), (17, "ú", "Ú"),
        (18, "ù", "Ù"), (19, "û", "Û"), (20, "ñ", "Ñ"), (21, "ä", "Ä"), (22, "ë", "Ë"), (23, "ï", "Ï"), (24, "ö", "Ö"),
        (25, "ü", "Ü"), (26, "¿", null), (27, "¡", null), (28, "ý", "Ý"), (29, "ÿ", "Ÿ"), (30, "'", null),
    ];

    private static readonly (string De, string Para)[] Codificacao = Tabela
        .SelectMany(t => t.Maiuscula is null
            ? new[] { (t.Minuscula, Codigo(t.N, false)) }
            : new[] { (t.Minuscula, Codigo(t.N, false)), (t.Maiuscula, Codigo(t.N, true)) })
        .ToArray();

    // Back in reverse: 30, then 29 down to 3 (lower-case code first), then 1 and last 2.
    private static readonly (string De, string Para)[] Decodificacao = Tabela
        .Where(t => t.N >= 3).OrderByDescending(t => t.N)
        .SelectMany(t => t.Maiuscula is null
            ? new[] { (Codigo(t.N, false), t.Minuscula) }
            : new[] { (Codigo(t.N, false), t.Minuscula), (Codigo(t.N, true), t.Maiuscula) })
        .Concat([(Codigo(1, false), "ç"), (Codigo(2, false), "Ç")])
        .ToArray();

    private static string Codigo(int n, bool maiuscula) => "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + (maiuscula ? "_-" : "-");

    /// <summary>true encodes (before sending), false decodes (after receiving).</summary>
    public static string AjustaCaracteres(string? txt, bool vai) => Aplica(txt ?? "", vai ? Codificacao : Decodificacao);

    /// <summary>
    /// The chain is run a hundred times over; a run that changes nothing leaves every later run
    /// nothing to change, so the loop stops there with the same result.
    /// </summary>
    private static string Aplica(string texto, (string De, string Para)[] cadeia)
    {
        for (int i = 0; i < Passadas; i++)
        {
            var sb = new StringBuilder(texto);
            foreach (var (de, para) in cadeia) sb.Replace(de, para);
            var novo = sb.ToString();
            if (novo == texto) break;
            texto = novo;
        }
        return texto;
    }
}
