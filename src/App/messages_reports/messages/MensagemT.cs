namespace App.MessagesReports.Messages;

/// <summary>One message of the inbox or the sent box, as its reply record gave it.</summary>
public sealed class MensagemT
{
    public string idMensagem = "";
    /// <summary>The sending date as the service wrote it, up to its first blank.</summary>
    public string dataEnvio = "";
    public string idQuemMandou = "";
    public string nomeQuemMandou = "";
    /// <summary>The recipient's name: from a sent-box record, or the user's own for a received one.</summary>
    public string nomeParaQuem = "";
    public string idParaQuem = "";
    /// <summary>The thread's segments, oldest first.</summary>
    public List<string> mensagemEnviada = new();
    /// <summary>"S" read, "N" unread.</summary>
    public string foiLida = "";
}
