/*
 * Builds the activity report's answers from stored work records and the student's registered
 * books. Each handler checks its ids, reads through Database.Run and answers "0" when nothing is
 * found. PeriodRecords loads the student's whole history through Works and narrows it by date in
 * memory, while the other two handlers let SQL do the filtering. The three answers use different
 * separators, "*$", "*" and ";", so their formatting is not interchangeable.
 */
using System.Globalization;

namespace StandInService;

/// <summary>
/// The activity report's commands, read from the stored work reports: the records of a period, the
/// student's books, and one book's records for the charts.
/// </summary>
internal sealed class ReportCommands
{
    private readonly ServiceContext _context;

    public ReportCommands(ServiceContext context)
    {
        _context = context;
    }

    public void Register(CommandRouter router)
    {
        router.Add("trabalhos_aluno", PeriodRecords);
        router.Add("LivroAlunoRelatorio", StudentBooks);
        router.Add("pega_dados_trabalho_aluno", BookRecords);
    }

    /// <summary>
    /// Holds the columns as stored text. Received keeps the full timestamp, which PeriodRecords
    /// parses to find the day; the other values go into the answer unchanged.
    /// </summary>
    private sealed record Work(string Received, string Activity, string Book, string Score, string Start, string End, string Level);

    /// <summary>
    /// The records received from data1 to data2 (both "dd/MM/yyyy", both days included), oldest first,
    /// each ended by "*$": date | start | activity | end | book | score | lesson. "0" when there is none.
    /// </summary>
    private CommandReply PeriodRecords(CommandRequest request)
    {
        var studentId = request.Int("usuario");
        // A missing student or an unreadable date ends the request here, before the database is
        // touched. A period whose first day is after its last passes this test, matches nothing
        // and also ends in "0".
        if (studentId is null || !Day(request.Text("data1"), out var from) || !Day(request.Text("data2"), out var to))
        {
            return CommandReply.No;
        }
        // Works returns a finished list, so the parsing and filtering run after the database lock
        // is released. The stored moment is converted to the machine's local day first: 23:30 at
        // offset +00:00 on 1 March counts as 2 March on a machine at +02:00. Both bounds are
        // midnights, so data1 equal to data2 selects that whole day.
        var records = _context.Database.Run(db => Works(db, studentId.Value))
            .Select(work => (Work: work, Day: DateTimeOffset.Parse(work.Received, CultureInfo.InvariantCulture).ToLocalTime().Date))
            .Where(entry => entry.Day >= from && entry.Day <= to)
            .Select(entry => string.Join('|', entry.Day.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture), entry.Work.Start,
                entry.Work.Activity, entry.Work.End, entry.Work.Book, entry.Work.Score, entry.Work.Level) + "*$")
            .ToList();
        return records.Count == 0 ? CommandReply.No : CommandReply.Answer(string.Concat(records));
    }

    /// <summary>Each record ended by "*": book id | book name, in the order registered; "0" for none.</summary>
    private CommandReply StudentBooks(CommandRequest request)
    {
        var studentId = request.Int("id_aluno");
        if (studentId is null)
        {
            return CommandReply.No;
        }
        return _context.Database.Run(db =>
        {
            // The order comes from usuario_livros.ordem, not from the book ids. The record ends in
            // "*" inside the row reader, so the rows are concatenated without a separator.
            var books = db.Query(
                "SELECT l.id, l.nome FROM usuario_livros ul JOIN livros l ON l.id = ul.id_livro WHERE ul.id_usuario = $u ORDER BY ul.ordem",
                reader => Invariant($"{reader.GetInt64(0)}|{reader.GetString(1)}*"),
                ("$u", studentId));
            return books.Count == 0 ? CommandReply.No : CommandReply.Answer(string.Concat(books));
        });
    }

    /// <summary>One book's records joined by ";": record id | date | activity | lesson | score. "0" for none.</summary>
    private CommandReply BookRecords(CommandRequest request)
    {
        var studentId = request.Int("id_aluno");
        var bookId = request.Int("id_livro");
        if (studentId is null || bookId is null)
        {
            return CommandReply.No;
        }
        return _context.Database.Run(db =>
        {
            // Work records name their book in text, so the id is matched through livros.nome.
            // Ordering by t.id gives the order of storing, and the date is shown as the local day,
            // as in PeriodRecords.
            var records = db.Query(
                """
                SELECT t.id, t.recebido_em, t.trabalho, t.nivel, t.score FROM trabalhos t JOIN livros l ON l.nome = t.livro
                WHERE t.id_aluno = $a AND l.id = $b ORDER BY t.id
                """,
                reader => string.Join('|', reader.GetInt64(0).ToString(CultureInfo.InvariantCulture),
                    DateTimeOffset.Parse(reader.GetString(1), CultureInfo.InvariantCulture).ToLocalTime().ToString("dd/MM/yyyy", CultureInfo.InvariantCulture),
                    reader.GetString(2), reader.GetString(3), reader.GetString(4)),
                ("$a", studentId), ("$b", bookId));
            return records.Count == 0 ? CommandReply.No : CommandReply.Answer(string.Join(';', records));
        });
    }

    /// <summary>
    /// The reader takes columns by position, so the SELECT list and the Work constructor must keep
    /// the same order; as the fields are all strings, a swap would compile unnoticed. The id
    /// settles the order of equal timestamps.
    /// </summary>
    private static List<Work> Works(Db db, long studentId) => db.Query(
        "SELECT recebido_em, trabalho, livro, score, hini, hfim, nivel FROM trabalhos WHERE id_aluno = $a ORDER BY recebido_em, id",
        reader => new Work(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4),
            reader.GetString(5), reader.GetString(6)),
        ("$a", studentId));

    /// <summary>
    /// The format is exact: "05/03/2024" is accepted, "5/3/2024" and "31/02/2024" are not. The
    /// invariant culture keeps "/" a literal slash whatever the machine's regional settings. The
    /// result is midnight of that day.
    /// </summary>
    private static bool Day(string text, out DateTime day) =>
        DateTime.TryParseExact(text.Trim(), "dd/MM/yyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out day);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
