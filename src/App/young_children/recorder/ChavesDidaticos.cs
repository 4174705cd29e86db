using System.Globalization;
using Engine.Platform;
using Engine.Storage;

namespace App.YoungChildren.Recorder;

/// <summary>
/// The keys and the record a finished game leaves for the upload and the worlds, all prefixed with
/// the book id and the student code: the result queues "&lt;B&gt;&lt;C&gt;CHALLENGE_Rel" (and DICTATION),
/// the per-lesson completion scores "&lt;B&gt;&lt;C&gt;CHALLENGE_Comp&lt;n&gt;", and the queued record
/// "*&lt;book&gt;|&lt;game&gt;|&lt;points&gt;|&lt;dd/MM/yyyy&gt;|&lt;HH:mm:ss start&gt;|&lt;HH:mm:ss end&gt;".
/// </summary>
public static class ChavesDidaticos
{
    public const string SufixoFila = "_Rel";
    public const string SufixoConclusao = "_Comp";
    /// <summary>A lesson counts as done above this score.</summary>
    public const int FeitaAcimaDe = 6;

    public static string Nome(TipoGame tipo) => tipo == TipoGame.DICTATION ? "DICTATION" : "CHALLENGE";

    /// <summary>A Tollivo volume's code in its recorder's keys: "TU1" for book 47, "TU2", "TU3".</summary>
    public static string SiglaTollivo(int livro) => "TU" + (livro - 46).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The scene of a book's game: "CHALLENGE_47_5", "DICTATION_51_4".</summary>
    public static string Cena(TipoGame tipo, int livro, int n) =>
        Nome(tipo) + "_" + livro.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Prefixo(int livro, string codAluno) =>
        livro.ToString(CultureInfo.InvariantCulture) + (codAluno ?? "");

    /// <summary>"&lt;B&gt;&lt;C&gt;CHALLENGE_Rel" or "&lt;B&gt;&lt;C&gt;DICTATION_Rel": the queue of results still to upload.</summary>
    public static string Fila(int livro, string codAluno, TipoGame tipo) => Prefixo(livro, codAluno) + Nome(tipo) + SufixoFila;

    /// <summary>"&lt;B&gt;&lt;C&gt;CHALLENGE_Comp" without the lesson: the name the service keeps the whole list under.</summary>
    public static string ListaConclusao(int livro, string codAluno, TipoGame tipo) => Prefixo(livro, codAluno) + Nome(tipo) + SufixoConclusao;

    /// <summary>"&lt;B&gt;&lt;C&gt;CHALLENGE_Comp&lt;n&gt;": the best score of lesson n (int).</summary>
    public static string Conclusao(int livro, string codAluno, TipoGame tipo, int licao) =>
        ListaConclusao(livro, codAluno, tipo) + licao.ToString(CultureInfo.InvariantCulture);

    /// <summary>One queued record, from its leading "*".</summary>
    public static string Registro(int livro, int game, int pontos, DateTime fim, string horaIni) =>
        string.Create(CultureInfo.InvariantCulture,
            $"*{livro}|{game}|{pontos}|{InvariantFormat.Date(fim)}|{horaIni}|{InvariantFormat.Time(fim)}");

    /// <summary>Appends a record to a queue; earlier records are never rewritten.</summary>
    public static void Anexa(IPreferenceStore prefs, string fila, string registro) =>
        prefs.SetString(fila, prefs.GetString(fila) + registro);
}
