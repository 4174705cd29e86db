namespace App.MessagesReports.Messages;

/// <summary>One student of a teacher's group: the recipient of a message to that student.</summary>
public sealed class Alunos_Professores
{
    public string id = "";
    public string nome = "";
    public string email = "";
    public string usuario = "";
    public string codigo = "";
    public string ativo = "";
    /// <summary>The name of the group it was fetched for.</summary>
    public string qualGrupo = "";
}
