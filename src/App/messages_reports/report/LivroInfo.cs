namespace App.MessagesReports.Report;

/// <summary>One book the account registered: its title and its id.</summary>
public sealed class LivroInfo
{
    public string Nome = "";
    public string Codigo = "";
}
