/*
 * Turns ranking and class-list requests into delimited text read from the database. Register maps
 * the six ranking commands onto two handlers, with flags for the scope and for one book. Both
 * handlers check the ids they need, load unsorted rows whose points are the avatar's experience,
 * replace those points with BookPoints when a book is asked for, and leave sorting and numbering
 * to Answer. ClassList shares none of that path and returns its pairs in group order. Each request
 * does its reading within one Database.Run call, so a list and its scores come from the same
 * transaction.
 */
using System.Globalization;

namespace StandInService;

/// <summary>
/// The rankings screen's lists: national or school over all books (avatar experience) or one colour
/// book (the scores of that book's work records), a class group's, and the class list of
/// <c>select_lista</c>. A class is named by its teacher's id, as the class list carries it.
/// </summary>
internal sealed class RankingCommands
{
    private readonly ServiceContext _context;

    public RankingCommands(ServiceContext context)
    {
        _context = context;
    }

    public void Register(CommandRouter router)
    {
        router.Add("ranking_nacional", request => Ranking(request, byUnit: false, book: false));
        router.Add("ranking_nacional_livro", request => Ranking(request, byUnit: false, book: true));
        router.Add("ranking_escola", request => Ranking(request, byUnit: true, book: false));
        router.Add("ranking_escola_livro", request => Ranking(request, byUnit: true, book: true));
        router.Add("ranking_grupo", request => GroupRanking(request, book: false));
        router.Add("ranking_grupo_livro", request => GroupRanking(request, book: true));
        router.Add("select_lista", ClassList);
    }

    /// <summary>
    /// Common shape of both rankings. Points starts as experience and may be replaced by a book's
    /// total; Group stays empty in the national and school lists, whose records leave it out.
    /// </summary>
    private sealed record Row(long Id, string Name, string School, string Group, long Points);

    /// <summary>Each record ended by "*": user id | name | school | points | position; best first.</summary>
    private CommandReply Ranking(CommandRequest request, bool byUnit, bool book)
    {
        var category = request.Int("categoria");
        var unit = request.Int("idEscola");
        var bookId = BookId(request, "idLivro");
        // Only the id that the chosen scope filters by is required: a school ranking works without
        // categoria, a national one without idEscola. The book id counts only for the book
        // variants.
        if ((byUnit ? unit is null : category is null) || (book && bookId is null))
        {
            return CommandReply.No;
        }
        return _context.Database.Run(db =>
        {
            // The inner join on avatares leaves out users who have no avatar, even in the book
            // ranking, where the points do not come from the avatar. $byUnit switches one half of
            // the condition off, so the unused id may be null.
            var rows = db.Query(
                """
                SELECT u.id, u.nome, un.nome, a.experiencia
                FROM usuarios u JOIN avatares a ON a.id_usuario = u.id JOIN unidades un ON un.id = u.id_unidade
                WHERE u.tipo = 'N' AND (($byUnit = 1 AND u.id_unidade = $unit) OR ($byUnit = 0 AND u.categoria = $cat))
                """,
                reader => new Row(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), "", Counters.Read(reader, 3)),
                ("$byUnit", byUnit ? 1 : 0), ("$unit", unit), ("$cat", category));
            if (book)
            {
                // Runs one query per row on the db already open, and must stay inside this Run
                // call because BookPoints needs that connection. A student with no records of the
                // book stays in the list with 0.
                rows = rows.Select(row => row with { Points = BookPoints(db, row.Id, bookId!.Value) }).ToList();
            }
            return Answer(rows, row => $"{row.Id}|{row.Name}|{row.School}|{row.Points}");
        });
    }

    /// <summary>Each record ended by "*": user id | name | group | school | points | position; best first.</summary>
    private CommandReply GroupRanking(CommandRequest request, bool book)
    {
        var teacherId = request.Int("idGrupo");
        var bookId = BookId(request, "idLivro");
        if (teacherId is null || (book && bookId is null))
        {
            return CommandReply.No;
        }
        return _context.Database.Run(db =>
        {
            // Unlike Ranking, the LEFT JOIN keeps class members without an avatar, at 0 points.
            // GROUP BY u.id lists a student once even when two of the teacher's groups contain
            // them; MIN then picks the name that sorts first, so "A1" wins over "B2".
            var rows = db.Query(
                """
                SELECT u.id, u.nome, un.nome, MIN(g.nome), COALESCE(a.experiencia, 0)
                FROM grupos g JOIN grupo_alunos ga ON ga.id_grupo = g.id JOIN usuarios u ON u.id = ga.id_aluno
                JOIN unidades un ON un.id = u.id_unidade LEFT JOIN avatares a ON a.id_usuario = u.id
                WHERE g.id_prof = $p GROUP BY u.id
                """,
                reader => new Row(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), Counters.Read(reader, 4)),
                ("$p", teacherId));
            if (book)
            {
                rows = rows.Select(row => row with { Points = BookPoints(db, row.Id, bookId!.Value) }).ToList();
            }
            return Answer(rows, row => $"{row.Id}|{row.Name}|{row.Group}|{row.School}|{row.Points}");
        });
    }

    /// <summary>"*&lt;group name&gt;|&lt;teacher id&gt;" per distinct pair; "0" when there is none or the text is not a class-list query.</summary>
    private CommandReply ClassList(CommandRequest request)
    {
        var query = ClassListQueries.Recognise(request.Text("select"));
        // Each pair fills two columns, so a request for any other number is refused, as is a query
        // text that was not recognised.
        if (query is null || request.Text("qtdColumn") != "2")
        {
            _context.Log("stand-in: select_lista: not a class-list query; answered \"0\"");
            return CommandReply.No;
        }
        var (by, id) = query.Value;
        return _context.Database.Run(db =>
        {
            // The join on grupo_alunos means a group without students is not listed, even for its
            // own teacher. Groups sharing both name and teacher collapse into one pair, placed by
            // the lowest group id.
            var pairs = db.Query(
                """
                SELECT g.nome, g.id_prof FROM grupos g JOIN grupo_alunos ga ON ga.id_grupo = g.id
                WHERE ($by = 0 AND ga.id_aluno = $id) OR ($by = 1 AND g.id_prof = $id)
                GROUP BY g.nome, g.id_prof ORDER BY MIN(g.id)
                """,
                reader => Invariant($"*{reader.GetString(0)}|{reader.GetInt64(1)}"),
                ("$by", by == ClassListQueries.Key.Student ? 0 : 1), ("$id", id));
            return pairs.Count == 0 ? CommandReply.No : CommandReply.Answer(string.Concat(pairs));
        });
    }

    /// <summary>
    /// Sorts before numbering, since the position is simply the index plus one. Equal points do not
    /// share a position: 300, 300 and 120 become 1, 2 and 3, with the tie settled by name
    /// regardless of case.
    /// </summary>
    private static CommandReply Answer(List<Row> rows, Func<Row, string> record)
    {
        if (rows.Count == 0)
        {
            return CommandReply.No;
        }
        var ordered = rows.OrderByDescending(row => row.Points).ThenBy(row => row.Name, StringComparer.OrdinalIgnoreCase).ToList();
        return CommandReply.Answer(string.Concat(ordered.Select((row, index) =>
            record(row) + "|" + (index + 1).ToString(CultureInfo.InvariantCulture) + "*")));
    }

    /// <summary>The sum of the scores of a student's work records of one book.</summary>
    private static long BookPoints(Db db, long studentId, int bookId) =>
        db.Query(
            "SELECT t.score FROM trabalhos t JOIN livros l ON l.nome = t.livro WHERE t.id_aluno = $a AND l.id = $b",
            reader => (long)WorkScores.Read(reader.GetString(0)),
            ("$a", studentId), ("$b", bookId)).Sum();

    /// <summary>A book id, as the screen sends it between apostrophes ("'74'").</summary>
    private static int? BookId(CommandRequest request, string key)
    {
        // The outer spaces go first, so that the apostrophes are at the ends when they are
        // trimmed. NumberStyles.None then accepts digits alone: "'74'" gives 74, while "''", "-1"
        // and a number beyond int give null.
        var text = request.Text(key).Trim().Trim('\'');
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
