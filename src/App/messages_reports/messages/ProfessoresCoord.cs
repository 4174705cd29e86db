namespace App.MessagesReports.Messages;

/// <summary>One teacher of the school, a recipient of the staff who write to teachers.</summary>
public sealed class ProfessoresCoord
{
    public string idProfessor = "";
    public string nomeProf = "";
    public string email = "";
    public string usuario = "";
    public string codProfNuvex = "";
    public string ativo = "";
}
