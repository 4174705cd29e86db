/*
 * Fills an empty database with demo books, one school unit, level thresholds, users, avatars,
 * access codes and messages. Apply runs the whole sequence, and the private Add methods each write
 * one kind of record, deriving the columns that follow from others. The accounts come from
 * DemoAccounts, while the classmates are defined here only to give the ranking more entries. Users
 * go in before the update, avatars, codes and messages that refer to their ids. Password hashes
 * are shared by every database seeded in the same process.
 */
using System.Globalization;

namespace StandInService;

/// <summary>The demo data written into a new database.</summary>
internal static class DemoSeed
{
    /// <summary>
    /// Id serves three times: as the user id, inside the login name and, shifted, as the avatar id.
    /// Class, Challenge and Dictation go to the avatar row, not the user row.
    /// </summary>
    private sealed record RankedStudent(int Id, string Name, string Sex, string Avatar, int Class, int Challenge, int Dictation);

    // A hash takes a good part of a second and a test run starts a stand-in per test: the demo
    // passwords are hashed once per process, and each new database gets these full-strength hashes.
    private static readonly Lazy<IReadOnlyDictionary<int, string>> DemoHashes = new(() =>
        DemoAccounts.All.AsParallel().ToDictionary(account => account.Id, account => PasswordHasher.Hash(account.Password)));

    // Classmates who only fill the school's ranking; they cannot log in.
    private static readonly RankedStudent[] Classmates =
    [
        new(1101, "Lia Ranking", "2", "LiaComet", 3, 500, 400),
        new(1102, "Theo Ranking", "1", "TheoTiger", 1, 340, 300),
        new(1103, "Maya Ranking", "2", "MayaMoon", 4, 220, 180),
        new(1104, "Otto Ranking", "1", "OttoOwl", 2, 150, 110),
    ];

    /// <summary>
    /// Expects a database without these rows: nothing is checked before inserting, and most ids are
    /// fixed. It opens no transaction itself.
    /// </summary>
    public static void Apply(Db db)
    {
        foreach (var (id, name) in BookCatalog.Names)
        {
            db.Execute("INSERT INTO livros (id, nome) VALUES ($id, $nome)", ("$id", id), ("$nome", name));
        }
        db.Execute("INSERT INTO unidades (id, nome) VALUES ($id, $nome)", ("$id", DemoAccounts.SchoolUnitId), ("$nome", DemoAccounts.SchoolName));

        // Levels count from 1 but the list from 0, so PTS_EVOLUIR_BASE_1 gets 100 and
        // PTS_EVOLUIR_BASE_5 gets 1500. The last level, 6, has no row because nothing follows it.
        for (var level = 1; level <= Levels.Thresholds.Count; level++)
        {
            db.Execute("INSERT INTO configuracoes (campo, valor) VALUES ($campo, $valor)",
                ("$campo", Levels.SettingPrefix + level.ToString(CultureInfo.InvariantCulture)),
                ("$valor", Levels.Thresholds[level - 1].ToString(CultureInfo.InvariantCulture)));
        }

        // Day first, as text. Every account in DemoAccounts.All needs an entry, or the lookup in
        // the loop below throws KeyNotFoundException and seeding stops halfway.
        var birthDates = new Dictionary<int, string>
        {
            [DemoAccounts.Student.Id] = "12/03/2015",
            [DemoAccounts.GreenBookStudent.Id] = "30/07/2016",
            [DemoAccounts.Teacher.Id] = "05/11/1988",
            [DemoAccounts.Coordinator.Id] = "21/01/1980",
            [DemoAccounts.Secretary.Id] = "14/09/1992",
            [DemoAccounts.NewStudent.Id] = "02/02/2017",
            [DemoAccounts.LabStudent.Id] = "18/06/2011",
            [DemoAccounts.TollivoStudent.Id] = "09/04/2019",
        };
        foreach (var account in DemoAccounts.All)
        {
            // The first read of DemoHashes.Value in the process waits until all accounts are
            // hashed; later reads are plain lookups.
            AddUser(db, account.Id, account.UserName, DemoHashes.Value[account.Id], account.Type, account.DisplayName,
                birthDates[account.Id], account.Sex, account.Email, account.Books);
        }
        // AddUser leaves codigo unset, so this must follow the insert, or it would match no row.
        // It is the user's side of the used code, whose own row names the same student below.
        db.Execute("UPDATE usuarios SET codigo = $codigo WHERE id = $id", ("$codigo", DemoAccounts.UsedCode), ("$id", DemoAccounts.Student.Id));

        AddAvatar(db, 501, DemoAccounts.Student.Id, DemoAccounts.Student.AvatarName!, 2, 120, 90);
        AddAvatar(db, 502, DemoAccounts.GreenBookStudent.Id, DemoAccounts.GreenBookStudent.AvatarName!, 1, 30, 20);
        AddAvatar(db, 503, DemoAccounts.Teacher.Id, DemoAccounts.Teacher.AvatarName!, 3, 0, 0);
        AddAvatar(db, 504, DemoAccounts.LabStudent.Id, DemoAccounts.LabStudent.AvatarName!, 1, 10, 5);
        foreach (var classmate in Classmates)
        {
            AddUser(db, classmate.Id, "ranking." + classmate.Id.ToString(CultureInfo.InvariantCulture), PasswordHasher.NoPassword,
                "N", classmate.Name, "01/01/2015", classmate.Sex, "", []);
            // Ids 1101 to 1104 become avatar ids 511 to 514, clear of 501 to 504 above. A
            // classmate numbered 1091 to 1094 would collide with those.
            AddAvatar(db, classmate.Id - 590, classmate.Id, classmate.Avatar, classmate.Class, classmate.Challenge, classmate.Dictation);
        }

        AddCode(db, DemoAccounts.FreeStudentCode, DemoAccounts.FamilyEmail, "N", DemoAccounts.FreeStudentCodeBooks, null);
        AddCode(db, DemoAccounts.FreeStudentCode2, DemoAccounts.FamilyEmail, "N", DemoAccounts.FreeStudentCodeBooks, null);
        AddCode(db, DemoAccounts.FreeTeacherCode, DemoAccounts.FreeTeacherEmail, "S", [69, 71, 74, 76], null);
        // The only code seeded with a user id; the free ones pass null.
        AddCode(db, DemoAccounts.UsedCode, DemoAccounts.Student.Email, "N", DemoAccounts.Student.Books, DemoAccounts.Student.Id);

        var teacher = DemoAccounts.Teacher;
        var student = DemoAccounts.Student;
        // Messages get no explicit id, and the sent box sorts by id rather than date, so the order
        // of these calls decides the order shown there.
        AddMessage(db, "10/03/2025 09:15:00", teacher, student, "Welcome to Lumivale! Start with the Yellow Book.", read: true);
        AddMessage(db, "12/03/2025 14:40:00", teacher, student, "Great job on Lesson 1. Try the Dictation now.", read: false);
        AddMessage(db, "13/03/2025 08:05:00", DemoAccounts.Coordinator, student, "Parents meeting on Friday at 6 pm.", read: false);
        AddMessage(db, "12/03/2025 16:20:00", student, teacher, "Thank you, teacher!", read: false);
        AddMessage(db, "11/03/2025 10:00:00", teacher, DemoAccounts.GreenBookStudent, "Welcome to the Green Book!", read: false);
    }

    /// <summary>
    /// Puts every user in the same unit and ranking category. An empty book list simply writes no
    /// usuario_livros rows.
    /// </summary>
    private static void AddUser(Db db, int id, string userName, string passwordHash, string type, string name,
        string birthDate, string sex, string email, IReadOnlyList<int> books)
    {
        db.Execute(
            """
            INSERT INTO usuarios (id, usuario, senha_hash, tipo, nome, id_unidade, categoria, nascimento, sexo, compartilhar, nivel, email)
            VALUES ($id, $usuario, $hash, $tipo, $nome, $unidade, $categoria, $nascimento, $sexo, '1', '0', $email)
            """,
            ("$id", id), ("$usuario", userName), ("$hash", passwordHash), ("$tipo", type), ("$nome", name),
            ("$unidade", DemoAccounts.SchoolUnitId), ("$categoria", DemoAccounts.RankingCategory), ("$nascimento", birthDate),
            ("$sexo", sex), ("$email", email));
        // The position in the list is stored from 0 as ordem, so the order of an account's books
        // is kept.
        for (var order = 0; order < books.Count; order++)
        {
            db.Execute("INSERT INTO usuario_livros (id_usuario, id_livro, ordem) VALUES ($u, $l, $o)",
                ("$u", id), ("$l", books[order]), ("$o", order));
        }
    }

    private static void AddAvatar(Db db, int id, int userId, string name, int avatarClass, int challenge, int dictation)
    {
        // Total and evolution are derived here so that they agree with the points. For example,
        // 120 + 90 = 210 passes only the threshold of 100, giving evolution 1; 500 + 400 = 900
        // meets the fourth threshold exactly, giving 4.
        var experience = challenge + dictation;
        db.Execute(
            """
            INSERT INTO avatares (id, id_usuario, nome, classe, evolucao, pontos_cha, pontos_dic, experiencia)
            VALUES ($id, $u, $nome, $classe, $evolucao, $cha, $dic, $xp)
            """,
            ("$id", id), ("$u", userId), ("$nome", name), ("$classe", avatarClass), ("$evolucao", Levels.EvolutionFor(experience)),
            ("$cha", challenge), ("$dic", dictation), ("$xp", experience));
    }

    /// <summary>
    /// The books are kept in one column joined by "|", such as "69|71|74|76".
    /// </summary>
    private static void AddCode(Db db, string code, string email, string teacher, IReadOnlyList<int> books, int? usedBy) =>
        db.Execute(
            "INSERT INTO codigos (codigo, email, professor, id_unidade, livros, id_usuario) VALUES ($c, $e, $p, $u, $l, $by)",
            ("$c", code), ("$e", email), ("$p", teacher), ("$u", DemoAccounts.SchoolUnitId),
            ("$l", string.Join('|', books)), ("$by", usedBy));

    /// <summary>
    /// The date must be "dd/MM/yyyy HH:mm:ss", the form StoreMessage writes. Its first ten
    /// characters become the header's date, so a shorter string throws.
    /// </summary>
    private static void AddMessage(Db db, string date, DemoAccount from, DemoAccount to, string body, bool read)
    {
        // Message texts are threads: a header line "<date> - <writer> escreveu: " before each contribution.
        var text = $"{date[..10]} - {from.DisplayName} escreveu: {body}";
        // The data column keeps the time as well, and lida uses "S" and "N", the same "S" that
        // MarkRead sets.
        db.Execute("INSERT INTO mensagens (data, de_id, para_id, texto, lida) VALUES ($d, $de, $para, $t, $l)",
            ("$d", date), ("$de", from.Id), ("$para", to.Id), ("$t", text), ("$l", read ? "S" : "N"));
    }
}
