using System.Globalization;

namespace StandInService;

/// <summary>What the main menu's panel reads: avatar, points, the school's ranking and the inbox.</summary>
internal sealed class PanelCommands
{
    private readonly ServiceContext _context;

    public PanelCommands(ServiceContext context)
    {
        _context = context;
    }

    public void Register(CommandRouter router)
    {
        router.Add("pega_avatar", Avatar);
        router.Add("pega_rank", Points);
        router.Add("dados_rank", SchoolRanking);
        router.Add("pega_mensagens_recebidas", ReceivedMessages);
    }

    /// <summary>"&lt;avatar id&gt;|&lt;name&gt;|&lt;class&gt;|&lt;evolution&gt;".</summary>
    private CommandReply Avatar(CommandRequest request)
    {
        var userId = request.Int("id_aluno");
        if (userId is null)
        {
            return CommandReply.No;
        }
        return _context.Database.Run(db => CommandReply.Answer(
            db.Single("SELECT id, nome, classe, evolucao FROM avatares WHERE id_usuario = $u",
                reader => Invariant($"{reader.GetInt64(0)}|{reader.GetString(1)}|{Counters.Read(reader, 2)}|{Levels.ReadEvolution(reader, 3)}"),
                ("$u", userId)) ?? "0"));
    }

    /// <summary>"&lt;Challenge points&gt;|&lt;Dictation points&gt;|&lt;experience&gt;".</summary>
    private CommandReply Points(CommandRequest request)
    {
        var avatarId = request.Int("id_avatar");
        if (avatarId is null)
        {
            return CommandReply.No;
        }
        return _context.Database.Run(db => CommandReply.Answer(
            db.Single("SELECT pontos_cha, pontos_dic, experiencia FROM avatares WHERE id = $a",
                reader => Invariant($"{Counters.Read(reader, 0)}|{Counters.Read(reader, 1)}|{Counters.Read(reader, 2)}"),
                ("$a", avatarId)) ?? "0"));
    }

    /// <summary>
    /// The unit's students, best first, records joined by "*": position | user id | avatar id |
    /// avatar name | class | level | experience | sex.
    /// </summary>
    private CommandReply SchoolRanking(CommandRequest request)
    {
        var unitId = request.Int("id_unidade");
        if (unitId is null)
        {
            return CommandReply.No;
        }
        return _context.Database.Run(db =>
        {
            var rows = db.Query(
                """
                SELECT u.id, a.id, a.nome, a.classe, a.evolucao, a.experiencia, u.sexo
                FROM avatares a JOIN usuarios u ON u.id = a.id_usuario
                WHERE u.id_unidade = $u AND u.tipo = 'N'
                ORDER BY a.nome COLLATE NOCASE, a.id
                """,
                reader => (User: reader.GetInt64(0), Avatar: reader.GetInt64(1), Name: reader.GetString(2),
                    Class: Counters.Read(reader, 3), Level: Levels.ReadEvolution(reader, 4) + 1, Experience: Counters.Read(reader, 5),
                    Sex: reader.GetString(6)),
                ("$u", unitId));
            if (rows.Count == 0)
            {
                return CommandReply.No;
            }
            // Best first by the experience as read, whatever the column holds; a stable sort keeps name order among equals.
            return CommandReply.Answer(string.Join('*', rows.OrderByDescending(row => row.Experience).Select((row, index) =>
                Invariant($"{index + 1}|{row.User}|{row.Avatar}|{row.Name}|{row.Class}|{row.Level}|{row.Experience}|{row.Sex}"))));
        });
    }

    /// <summary>
    /// Each record ended by "*": id | "dd/MM/yyyy HH:mm:ss" | sender id | sender name | recipient id |
    /// text | read flag ("S" read, "N" unread); newest first; "0" for an empty inbox.
    /// </summary>
    private CommandReply ReceivedMessages(CommandRequest request)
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
                SELECT m.id, m.data, m.de_id, de.nome, m.para_id, m.texto, m.lida
                FROM mensagens m JOIN usuarios de ON de.id = m.de_id
                WHERE m.para_id = $u ORDER BY m.id DESC
                """,
                reader => Invariant($"{reader.GetInt64(0)}|{reader.GetString(1)}|{reader.GetInt64(2)}|{reader.GetString(3)}|{reader.GetInt64(4)}|{reader.GetString(5)}|{reader.GetString(6)}*"),
                ("$u", userId));
            return records.Count == 0 ? CommandReply.No : CommandReply.Answer(string.Concat(records));
        });
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
