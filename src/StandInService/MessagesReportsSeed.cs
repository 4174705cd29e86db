using System.Globalization;

namespace StandInService;

/// <summary>
/// The class groups, the school's other teachers, students of a second school for the national
/// ranking, more demo messages and the demo student's work records. Added once to any database that
/// lacks the group tables, an older one included, so the side screens have something to show.
/// </summary>
internal static class MessagesReportsSeed
{
    public const int NorthSchoolUnitId = 11;
    public const string NorthSchoolName = "Escola Demo Norte";

    /// <summary>The settings row that notes the demo work records were added.</summary>
    private const string DemoWorkMarker = "DEMO_TRABALHOS";

    /// <summary>Teachers who only receive messages; they cannot log in.</summary>
    public static IReadOnlyList<(int Id, string Name)> OtherTeachers { get; } =
    [
        (1201, "Rafael Professor"),
        (1202, "Sofia Professora"),
    ];

    /// <summary>The teacher's class groups with their students, in the order the teacher sees them.</summary>
    public static IReadOnlyList<(int Id, string Name, int[] Students)> Groups { get; } =
    [
        (301, "Lumivale 1A Manhã", [DemoAccounts.Student.Id, 1101, 1102]),
        (302, "Lumivale 2B Tarde", [DemoAccounts.GreenBookStudent.Id, 1103, 1104]),
    ];

    /// <summary>
    /// Experience is not listed because Apply stores the sum of the two point totals, 610 + 480 =
    /// 1090 for the first student.
    /// </summary>
    private static readonly (int Id, string Name, string Sex, string Avatar, int Challenge, int Dictation)[] NorthStudents =
    [
        (1301, "Nina Norte", "2", "NinaNova", 610, 480),
        (1302, "Caio Norte", "1", "CaioCastle", 90, 60),
    ];

    /// <summary>
    /// The composite key allows a student in several groups but once in each, so an id repeated
    /// within one entry of Groups would make the second insert fail.
    /// </summary>
    private static readonly string[] Schema =
    [
        "CREATE TABLE IF NOT EXISTS grupos (id INTEGER PRIMARY KEY, nome TEXT NOT NULL, id_prof INTEGER NOT NULL REFERENCES usuarios(id), id_unidade INTEGER NOT NULL)",
        """
        CREATE TABLE IF NOT EXISTS grupo_alunos (
            id_grupo INTEGER NOT NULL REFERENCES grupos(id),
            id_aluno INTEGER NOT NULL REFERENCES usuarios(id),
            ativo TEXT NOT NULL DEFAULT 'S',
            PRIMARY KEY (id_grupo, id_aluno))
        """,
    ];

    public static void Apply(Db db, DateTimeOffset now)
    {
        // The table itself is the marker, so this test must come before the schema runs. An entry
        // added to Groups later does not reach a database that already has the table.
        if (db.Count("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'grupos'") > 0)
        {
            return;
        }
        foreach (var statement in Schema)
        {
            db.Execute(statement);
        }
        var teacher = DemoAccounts.Teacher;
        foreach (var (id, name) in OtherTeachers)
        {
            AddUser(db, id, "prof." + id.ToString(CultureInfo.InvariantCulture), "S", name, DemoAccounts.SchoolUnitId, "2");
        }
        db.Execute("INSERT OR IGNORE INTO unidades (id, nome) VALUES ($id, $nome)", ("$id", NorthSchoolUnitId), ("$nome", NorthSchoolName));
        foreach (var s in NorthStudents)
        {
            // SchoolRanking lists users of type "N" joined to their avatars, so these students
            // need both this type and the avatar row below to show up.
            AddUser(db, s.Id, "ranking." + s.Id.ToString(CultureInfo.InvariantCulture), "N", s.Name, NorthSchoolUnitId, s.Sex);
            // Avatar ids are the user ids less 700, so 1301 gets 601.
            db.Execute(
                """
                INSERT OR IGNORE INTO avatares (id, id_usuario, nome, classe, evolucao, pontos_cha, pontos_dic, experiencia)
                VALUES ($id, $u, $nome, 1, 0, $c, $d, $x)
                """,
                ("$id", s.Id - 700), ("$u", s.Id), ("$nome", s.Avatar), ("$c", s.Challenge), ("$d", s.Dictation), ("$x", s.Challenge + s.Dictation));
        }
        foreach (var (id, name, students) in Groups)
        {
            db.Execute("INSERT INTO grupos (id, nome, id_prof, id_unidade) VALUES ($id, $n, $p, $u)",
                ("$id", id), ("$n", name), ("$p", teacher.Id), ("$u", DemoAccounts.SchoolUnitId));
            foreach (var student in students)
            {
                // Students 1101 to 1104 are not created here; one missing from usuarios is left
                // out, so grupo_alunos gets no reference to an absent user.
                if (db.Count("SELECT count(*) FROM usuarios WHERE id = $u", ("$u", student)) > 0)
                {
                    db.Execute("INSERT INTO grupo_alunos (id_grupo, id_aluno) VALUES ($g, $a)", ("$g", id), ("$a", student));
                }
            }
        }

        AddMessage(db, now.AddDays(-3), DemoAccounts.Coordinator.Id, DemoAccounts.Coordinator.DisplayName, teacher.Id,
            "Reunião pedagógica na sexta às 18:30. Tragam as notas & os relatórios!", read: false);
        AddMessage(db, now.AddDays(-2), teacher.Id, teacher.DisplayName, DemoAccounts.Coordinator.Id,
            "Combinado, estarei lá.", read: false);
    }

    /// <summary>
    /// A row that clashes with an existing one is skipped, which keeps the existing user.
    /// PasswordHasher.NoPassword does not split into the four parts Verify needs, so no password
    /// matches these accounts.
    /// </summary>
    private static void AddUser(Db db, int id, string userName, string type, string name, int unit, string sex) =>
        db.Execute(
            """
            INSERT OR IGNORE INTO usuarios (id, usuario, senha_hash, tipo, nome, id_unidade, categoria, nascimento, sexo, compartilhar, nivel, email)
            VALUES ($id, $usuario, $hash, $tipo, $nome, $unidade, $categoria, '01/01/1990', $sexo, '1', '0', '')
            """,
            ("$id", id), ("$usuario", userName), ("$hash", PasswordHasher.NoPassword), ("$tipo", type), ("$nome", name),
            ("$unidade", unit), ("$categoria", DemoAccounts.RankingCategory), ("$sexo", sex));

    /// <summary>
    /// The day and the sender's name are copied into the text, but ReceivedMessages also joins
    /// usuarios on the sender's id, so that user must exist or the message drops out of the inbox.
    /// The invariant culture keeps "/" as the separator, which another culture could replace.
    /// </summary>
    private static void AddMessage(Db db, DateTimeOffset when, int from, string fromName, int to, string body, bool read)
    {
        var date = when.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
        db.Execute("INSERT INTO mensagens (data, de_id, para_id, texto, lida) VALUES ($d, $de, $para, $t, $l)",
            ("$d", date + when.ToString(" HH:mm:ss", CultureInfo.InvariantCulture)), ("$de", from), ("$para", to),
            ("$t", $"{date} - {fromName} escreveu: {body}"), ("$l", read ? "S" : "N"));
    }

    /// <summary>
    /// The demo student's games of the two weeks before now: Yellow Book Challenges (one lesson
    /// replayed, one below the pass mark), Dictations, lab visits without a score, and a few of other
    /// books. Added once per database (a setting row remembers it), never when a database holds none.
    /// </summary>
    public static void AddDemoWorkRecords(Db db, DateTimeOffset now)
    {
        if (db.Count("SELECT count(*) FROM configuracoes WHERE campo = $c", ("$c", DemoWorkMarker)) > 0)
        {
            return;
        }
        // The guard looks only for this row, not at the time stored in it, so work records deleted
        // later stay deleted.
        db.Execute("INSERT INTO configuracoes (campo, valor) VALUES ($c, $v)",
            ("$c", DemoWorkMarker), ("$v", now.ToString("o", CultureInfo.InvariantCulture)));
        const string Yellow = "Lumivale Yellow Book";
        var records = new List<(string Work, string Book, string Score, string Level)>
        {
            ("Nuvex Challenge", Yellow, "100", "Lesson 1"),
            ("Nuvex Dictation", Yellow, "90", "Lesson 1"),
            ("Nuvex Challenge", Yellow, "60", "Lesson 2"),
            ("Nuvex Challenge", Yellow, "80", "Lesson 2"),
            ("Nuvex Dictation", Yellow, "70", "Lesson 2"),
            ("Nuvex Challenge", Yellow, "90", "Lesson 3"),
            ("Nuvex Lab", Yellow, "-", "Lesson 1"),
            ("Nuvex Dictation", Yellow, "50", "Lesson 3"),
            ("Nuvex Challenge", Yellow, "70", "Lesson 4"),
            ("Nuvex Lab", Yellow, "-", "Lesson 2"),
            ("Nuvex Challenge", Yellow, "40", "Lesson 5"),
            ("Nuvex Dictation", Yellow, "100", "Lesson 4"),
            ("Nuvex Challenge", "Lumivale Blue Book", "80", "Lesson 1"),
            ("Nuvex Dictation", "Lumivale Blue Book", "60", "Lesson 1"),
            ("Nuvex Challenge", "Tollivo 1", "90", "Lesson 1"),
        };
        for (var i = 0; i < records.Count; i++)
        {
            var (work, book, score, level) = records[i];
            // Each record falls one day after the one before it, and the last is two days before
            // now. With 15 records, the first (i = 0) starts 16 days back at 09:00, the last (i =
            // 14) 2 days back at 15:38, from 9 + 14 % 8 hours and 98 % 60 minutes. Hours stay
            // within 9 to 16, so the four minutes added below cannot cross midnight.
            var start = now.Date.AddDays(-(records.Count - i) - 1).AddHours(9 + i % 8).AddMinutes(7 * i % 60);
            // The caller's offset is kept, so the end time and the received stamp describe the
            // same instant on the caller's calendar.
            var received = new DateTimeOffset(start, now.Offset).AddMinutes(4);
            db.Execute(
                """
                INSERT INTO trabalhos (id_aluno, trabalho, livro, score, hini, hfim, nivel, recebido_em)
                VALUES ($a, $t, $l, $s, $hi, $hf, $n, $r)
                """,
                ("$a", DemoAccounts.Student.Id), ("$t", work), ("$l", book), ("$s", score),
                ("$hi", start.ToString("HH:mm:ss", CultureInfo.InvariantCulture)),
                ("$hf", received.ToString("HH:mm:ss", CultureInfo.InvariantCulture)), ("$n", level),
                ("$r", received.ToString("o", CultureInfo.InvariantCulture)));
        }
    }
}
