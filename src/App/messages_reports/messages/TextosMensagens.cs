/*
 * Holds the message screen's fixed wording as shared read-only values. Each constructor call lists
 * Portuguese, English and Spanish in that order, and since all three are strings, swapped
 * arguments would still compile and show the wrong language. No language is picked here:
 * ProtocoloMensagens.Cabecalho shows the pattern, passing a Texto3 and a language number to
 * TextosLaterais.Escolhe.
 */
using App.Common.Language;

namespace App.MessagesReports.Messages;

/// <summary>The message screen's texts in Portuguese, English and Spanish.</summary>
public static class TextosMensagens
{
    public static readonly Texto3 Titulo = new("MENSAGENS", "MESSAGES", "MENSAJES");
    public static readonly Texto3 Entrada = new("Entrada", "Inbox", "Entradas");
    /// <summary>
    /// Portuguese and Spanish share this word, as they do in Enviar and Cancelar, so the shown text
    /// alone cannot tell which language is active.
    /// </summary>
    public static readonly Texto3 Enviados = new("Enviados", "Sent", "Enviados");
    public static readonly Texto3 Escrever = new("Escrever", "Write", "Escribir");
    public static readonly Texto3 Enviar = new("Enviar", "Send", "Enviar");
    public static readonly Texto3 Cancelar = new("Cancelar", "Cancel", "Cancelar");
    public static readonly Texto3 CaixaVazia = new("Não há novas mensagens na sua caixa de correio.", "There are no new messages in your mailbox.",
        "No hay mensajes nuevos en su buzón.");
    public static readonly Texto3 NadaEnviado = new("Nenhuma mensagem foi enviada.", "No messages were sent.", "No se enviaron mensajes.");
    public static readonly Texto3 SemGrupos = new("Nenhum grupo.", "No groups.", "No grupos.");
    public static readonly Texto3 SemAlunos = new("Nenhum aluno.", "No students.", "No estudiantes.");
    public static readonly Texto3 FalhaEnvio = new("Não foi possivel enviar está mensagem.", "This message could not be sent.",
        "Este mensaje no pudo ser enviado.");
    /// <summary>
    /// Ends in a blank after the colon, like EscolhaProfessor; EscolhaAluno has none.
    /// </summary>
    public static readonly Texto3 EscolhaGrupo = new("Escolha um grupo: ", "Choose a group: ", "Elige un grupo: ");
    public static readonly Texto3 EscolhaProfessor = new("Escolha um professor: ", "Choose a teacher: ", "Elige un maestro: ");
    public static readonly Texto3 TodosProfessores = new("Todos os professores", "All teachers", "Todos los maestros");
    public static readonly Texto3 EscolhaAluno = new("Escolha um aluno:", "Choose a student:", "Elige un alumno:");
    /// <summary>The read toggle's caption.</summary>
    public static readonly Texto3 Lidas = new("Mostrar lidas", "Show read", "Mostrar leídos");
}
