using App.Common.Language;

namespace App.Main.MainMenu;

/// <summary>
/// The side screens "Rank", "Mensagens" and "Relatorio" that the head-up bar opens: their template
/// names and the titles the bar's buttons show.
/// </summary>
public static class TelasLaterais
{
    public const string Rank = "Rank";
    public const string Mensagens = "Mensagens";
    public const string Relatorio = "Relatorio";

    /// <summary>The screens' titles, which the head-up bar's buttons that open them show too.</summary>
    public static readonly Texto3 TituloRank = new("Ranking", "Rankings", "Ranking");
    public static readonly Texto3 TituloMensagens = new("Mensagens", "Messages", "Mensajes");
    public static readonly Texto3 TituloRelatorio = new("Relatório", "Report", "Informe");
}
