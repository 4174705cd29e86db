using System.Net;
using App.Common.Language;

namespace App.MessagesReports.Messages;

/// <summary>
/// What travels for the messages: the reply records read into their lists, the thread text with its
/// header lines and dash separators, and the text of a message as each sender type sends it.
/// Records split on "*" and "|"; a record with too few fields is skipped, never read half.
/// </summary>
public static class ProtocoloMensagens
{
    public const string Traco = "--------------------------------------------------";
    /// <summary>Between two contributions of a thread.</summary>
    public const string Separador = "\n" + Traco + "\n";

    public const string Recebidas = "pega_mensagens_recebidas";
    public const string Enviadas = "pega_mensagens_enviadas";
    public const string Lida = "mensagem_lida";
    public const string GruposDoProfessor = "pegagrupos_prof";
    public const string AlunosDoGrupo = "alunos_grupo";
    public const string Professores = "pegaalunos";
    public const string Grava = "grava_mensagem";

    private static readonly Texto3 Escreveu = new(" escreveu: ", " wrote: ", " escribió: ");

    // ---- Lists ----

    /// <summary>
    /// A box's messages. The reply is decoded as a whole, then cut into records, the piece after the
    /// last "*" dropped. The text field may hold "|": the fields before it are counted from the front
    /// and the flag (and, in the sent box, the recipient's name) from the back.
    /// </summary>
    public static List<MensagemT> LeMensagens(string? resposta, bool enviadas, string nomeProprio)
    {
        var lista = new List<MensagemT>();
        if (string.IsNullOrEmpty(resposta) || resposta == "0") return lista;
        var registros = AcentosMensagem.AjustaCaracteres(resposta, false).Split('*');
        int doFim = enviadas ? 2 : 1;
        foreach (var bruto in registros.Take(registros.Length - 1))
        {
            var campos = bruto.Replace("%20", " ", StringComparison.Ordinal).Replace("%0A", "", StringComparison.Ordinal).Split('|');
            if (campos.Length < 6 + doFim) continue;
            var m = new MensagemT
            {
                idMensagem = campos[0].Trim(),
                dataEnvio = campos[1].Trim().Split(' ')[0],
                idQuemMandou = campos[2].Trim(),
                nomeQuemMandou = campos[3].Trim(),
                idParaQuem = campos[4].Trim(),
                foiLida = campos[campos.Length - doFim].Trim(),
                nomeParaQuem = enviadas ? campos[^1].Trim() : nomeProprio,
            };
            m.mensagemEnviada = Trechos(string.Join('|', campos[5..(campos.Length - doFim)]));
            lista.Add(m);
        }
        return lista;
    }

    /// <summary>A thread text cut at every dash line, each contribution trimmed, empty ones dropped.</summary>
    public static List<string> Trechos(string texto) =>
        texto.Split(Traco).Select(t => t.Trim()).Where(t => t.Length > 0).ToList();

    /// <summary>A teacher's groups: records joined by "*", none dropped.</summary>
    public static List<GruposProfs> LeGrupos(string? resposta, string idUnidade) =>
        Registros(resposta, primeiro: false, ultimo: false, 4)
            .Select(c => new GruposProfs { id = c[0], nome = c[1], nomeProf = c[2], idProf = c[3], idUnidade = idUnidade })
            .ToList();

    /// <summary>A group's students: each record begins with "*", so the piece before the first is dropped.</summary>
    public static List<Alunos_Professores> LeAlunos(string? resposta, string grupo) =>
        Registros(resposta, primeiro: true, ultimo: false, 7)
            .Select(c => new Alunos_Professores { id = c[0], nome = c[1], email = c[2], usuario = c[3], codigo = c[4], ativo = c[6], qualGrupo = grupo })
            .ToList();

    /// <summary>The school's teachers: each record ends with "*", so the piece after the last is dropped.</summary>
    public static List<ProfessoresCoord> LeProfessores(string? resposta) =>
        Registros(resposta, primeiro: false, ultimo: true, 6)
            .Select(c => new ProfessoresCoord { idProfessor = c[0], nomeProf = c[1], email = c[2], usuario = c[3], codProfNuvex = c[4], ativo = c[5] })
            .ToList();

    private static IEnumerable<string[]> Registros(string? resposta, bool primeiro, bool ultimo, int campos)
    {
        if (string.IsNullOrEmpty(resposta) || resposta == "0") yield break;
        var pedacos = resposta.Split('*');
        int de = primeiro ? 1 : 0, ate = ultimo ? pedacos.Length - 1 : pedacos.Length;
        for (int i = de; i < ate; i++)
        {
            if (pedacos[i].Trim().Length == 0) continue;
            var c = pedacos[i].Split('|').Select(x => x.Trim()).ToArray();
            if (c.Length >= campos) yield return c;
        }
    }

    // ---- Threads ----

    /// <summary>
    /// A contribution cut at its first ":" into header and body, each without leading blanks; one
    /// without any ":" is all body.
    /// </summary>
    public static (string Cabecalho, string Corpo) Corta(string trecho)
    {
        int dois = trecho.IndexOf(':');
        return dois < 0 ? ("", trecho.TrimStart()) : (trecho[..dois].TrimStart(), trecho[(dois + 1)..].TrimStart());
    }

    /// <summary>A contribution as its bubble shows it: header + ":\n" + body + "\n" (the body alone when it has no header).</summary>
    public static string Mostra(string trecho)
    {
        var (cabecalho, corpo) = Corta(trecho);
        return cabecalho.Length == 0 && !trecho.Contains(':') ? corpo + "\n" : cabecalho + ":\n" + corpo + "\n";
    }

    /// <summary>The thread a reply carries: every contribution of the opened message, each followed by the dash line.</summary>
    public static string Conversa(MensagemT mensagem) =>
        string.Concat(mensagem.mensagemEnviada.Select(t => Mostra(t) + Traco + "\n"));

    /// <summary>"&lt;dd/MM/yyyy&gt; - &lt;name&gt; escreveu: " in the language; empty for a language outside 0 to 2.</summary>
    public static string Cabecalho(string data, string nome, int idioma) =>
        TextosLaterais.Escolhe(idioma, Escreveu) is { } palavra ? data + " - " + nome + palavra : "";

    /// <summary>A new message: the header line, a line break and the text as typed.</summary>
    public static string TextoNovo(string cabecalho, string digitado) => cabecalho + "\n" + digitado;

    /// <summary>A reply: the opened thread, the header line, a line break and the text trimmed.</summary>
    public static string TextoResposta(MensagemT aberta, string cabecalho, string digitado) =>
        Conversa(aberta) + cabecalho + "\n" + digitado.Trim();

    /// <summary>
    /// The text as it goes into the request: accent-escaped, and for staff of type O HTML-encoded as
    /// well. The service client then percent-escapes it like every value.
    /// </summary>
    public static string ParaEnvio(string texto, string tipoUsuario)
    {
        var codificado = AcentosMensagem.AjustaCaracteres(texto, true);
        return tipoUsuario == "O" ? WebUtility.HtmlEncode(codificado) : codificado;
    }
}
