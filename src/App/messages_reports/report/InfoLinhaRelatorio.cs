namespace App.MessagesReports.Report;

/// <summary>One work record of the report, as the service wrote it.</summary>
public sealed class InfoLinhaRelatorio
{
    public string Data = "";
    public string Hora = "";
    public string Livro = "";
    public string Modalidade = "";
    public string Licao = "";
    public string Acertos = "";
    public string Saida = "";

    /// <summary>The texts of a line's cells, left to right.</summary>
    public string[] Colunas => [Data, Hora, Livro, Modalidade, Licao, Acertos, Saida];
}
