namespace App.MessagesReports.Messages;

/// <summary>One class group of a teacher; its name is the key its students are fetched by.</summary>
public sealed class GruposProfs
{
    public string id = "";
    public string nome = "";
    public string nomeProf = "";
    public string idProf = "";
    /// <summary>The user's own school unit, not in the reply.</summary>
    public string idUnidade = "";
}
