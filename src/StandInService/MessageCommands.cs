using System.Globalization;
using System.Net;

namespace StandInService;

/// <summary>
/// The message screen's commands beside the inbox (which the menu's panel reads too): the sent box,
/// read marks, a teacher's groups and their students, the school's teachers, and storing a message.
/// </summary>
internal sealed class MessageCommands
{
    private readonly ServiceContext _context;

    public MessageCommands(ServiceContext context)
    {
        _context = context;
    }

    public void Register(CommandRouter router)
    {
        router.Add("pega_mensagens_enviadas", SentMessages);
        router.Add("mensagem_lida", MarkRead);
        router.Add("pegagrupos_prof", TeacherGroups);
        router.Add("alunos_grupo", GroupStudents);
        router.Add("pegaalunos", SchoolTeachers);
        router.Add("grava_mensagem", StoreMessage);
    }

    /// <summary>Each record ended by "*": id | date | sender id | sender name | recipient id | text | read flag | recipient name; newest first.</summary>
    private CommandReply SentMessages(CommandRequest request)
    {
        var userId = request.Int("codigo");
        if (userId is null)
        {
            return CommandReply.No;
        }
        return _context.Database.Run(db =>
        {
            var records = db.Query(
                """
                SELECT m.id, m.data, m.de_id, de.nome, m.para_id, m.texto, m.lida, para.nome
                FROM mensagens m JOIN usuarios de ON de.id = m.de_id JOIN usuarios para ON para.id = m.para_id
                WHERE m.de_id = $u ORDER BY m.id DESC
                """,
                reader => Invariant($"{reader.GetInt64(0)}|{reader.GetString(1)}|{reader.GetInt64(2)}|{reader.GetString(3)}|{reader.GetInt64(4)}|{reader.GetString(5)}|{reader.GetString(6)}|{reader.GetString(7)}*"),
                ("$u", userId));
            return records.Count == 0 ? CommandReply.No : CommandReply.Answer(string.Concat(records));
        });
    }

    /// <summary>"1" once the message is marked read (also when it was already); "0" for an unknown message.</summary>
    private CommandReply MarkRead(CommandRequest request)
    {
        var messageId = request.Int("codigo");
        if (messageId is null)
        {
            return CommandReply.No;
        }
        return _context.Database.Run(db =>
            db.Execute("UPDATE mensagens SET lida = 'S' WHERE id = $id", ("$id", messageId)) > 0 ? CommandReply.Answer("1") : CommandReply.No);
    }

    /// <summary>Records joined by "*": group id | group name | teacher's name | teacher's id.</summary>
    private CommandReply TeacherGroups(CommandRequest request)
    {
        var teacherId = request.Int("id_prof");
        if (teacherId is null)
        {
            return CommandReply.No;
        }
        return _context.Database.Run(db =>
        {
            var records = db.Query(
                "SELECT g.id, g.nome, u.nome, u.id FROM grupos g JOIN usuarios u ON u.id = g.id_prof WHERE g.id_prof = $p ORDER BY g.id",
                reader => Invariant($"{reader.GetInt64(0)}|{reader.GetString(1)}|{reader.GetString(2)}|{reader.GetInt64(3)}"),
                ("$p", teacherId));
            return records.Count == 0 ? CommandReply.No : CommandReply.Answer(string.Join('*', records));
        });
    }

    /// <summary>Each record begins with "*": id | name | e-mail | login | code | class | active flag.</summary>
    private CommandReply GroupStudents(CommandRequest request)
    {
        var unitId = request.Int("id_unidade");
        var group = request.Text("grupo");
        if (unitId is null || group.Length == 0)
        {
            return CommandReply.No;
        }
        return _context.Database.Run(db =>
        {
            var records = db.Query(
                """
                SELECT u.id, u.nome, u.email, u.usuario, COALESCE(u.codigo, ''), u.id_unidade, ga.ativo
                FROM grupos g JOIN grupo_alunos ga ON ga.id_grupo = g.id JOIN usuarios u ON u.id = ga.id_aluno
                WHERE g.nome = $g AND g.id_unidade = $u ORDER BY u.nome COLLATE NOCASE, u.id
                """,
                reader => Invariant($"*{reader.GetInt64(0)}|{reader.GetString(1)}|{reader.GetString(2)}|{reader.GetString(3)}|{reader.GetString(4)}|{reader.GetInt64(5)}|{reader.GetString(6)}"),
                ("$g", group), ("$u", unitId));
            return records.Count == 0 ? CommandReply.No : CommandReply.Answer(string.Concat(records));
        });
    }

    /// <summary>With prof = "S": the unit's teachers, each record ended by "*": id | name | e-mail | login | platform code | active flag.</summary>
    private CommandReply SchoolTeachers(CommandRequest request)
    {
        var unitId = request.Int("id_unidade");
        if (unitId is null || request.Text("prof") != "S")
        {
            return CommandReply.No;
        }
        return _context.Database.Run(db =>
        {
            var records = db.Query(
                "SELECT id, nome, email, usuario FROM usuarios WHERE tipo = 'S' AND id_unidade = $u ORDER BY nome COLLATE NOCASE, id",
                reader => Invariant($"{reader.GetInt64(0)}|{reader.GetString(1)}|{reader.GetString(2)}|{reader.GetString(3)}|PROF-{reader.GetInt64(0)}|S*"),
                ("$u", unitId));
            return records.Count == 0 ? CommandReply.No : CommandReply.Answer(string.Concat(records));
        });
    }

    /// <summary>
    /// Stores a message from dequem to paraquem, or with paraquem "T" one to each teacher of the
    /// sender's school named in todos. The date comes month first; it is kept day first with the
    /// time of arrival. Staff of type O send their text HTML-encoded; it is kept decoded, as typed.
    /// "1" when stored, "0" for an unknown sender, recipient or date.
    /// </summary>
    private CommandReply StoreMessage(CommandRequest request)
    {
        var senderId = request.Int("dequem");
        if (senderId is null
            || !DateTime.TryParseExact(request.Text("data").Trim(), "MM/dd/yyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
        {
            return CommandReply.No;
        }
        var text = request.Text("mensagem");
        var recipient = request.Text("paraquem").Trim();
        var stamp = date.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture)
            + _context.Clock.GetLocalNow().ToString(" HH:mm:ss", CultureInfo.InvariantCulture);
        return _context.Database.Run(db =>
        {
            var sender = db.Single("SELECT tipo, id_unidade FROM usuarios WHERE id = $id",
                reader => new { Type = reader.GetString(0), Unit = reader.GetInt64(1) }, ("$id", senderId));
            if (sender is null)
            {
                return CommandReply.No;
            }
            if (sender.Type == "O")
            {
                text = WebUtility.HtmlDecode(text);
            }
            var recipients = new List<long>();
            if (recipient == "T")
            {
                foreach (var piece in request.Text("todos").Split('|'))
                {
                    if (long.TryParse(piece.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                        && db.Count("SELECT count(*) FROM usuarios WHERE id = $id AND tipo = 'S' AND id_unidade = $u", ("$id", id), ("$u", sender.Unit)) > 0)
                    {
                        recipients.Add(id);
                    }
                }
            }
            else if (long.TryParse(recipient, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                && db.Count("SELECT count(*) FROM usuarios WHERE id = $id", ("$id", id)) > 0)
            {
                recipients.Add(id);
            }
            foreach (var to in recipients.Distinct())
            {
                db.Execute("INSERT INTO mensagens (data, de_id, para_id, texto, lida) VALUES ($d, $de, $para, $t, 'N')",
                    ("$d", stamp), ("$de", senderId), ("$para", to), ("$t", text));
            }
            return recipients.Count == 0 ? CommandReply.No : CommandReply.Answer("1");
        });
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
