/*
 * Answers the account commands: login, checks of user names and codes, creation of accounts and
 * avatars, and two e-mails that are written as rows of the emails table. Register hands the
 * private handlers to a CommandRouter, which calls them with a CommandRequest and returns their
 * CommandReply. A handler reads and checks its fields first and then does its SQL inside
 * Database.Run, so a check and the write that rests on it share one Db. The codigos table links
 * the registration steps: a null id_usuario means a free code, CreateAccount fills it, and
 * CheckCode and SendCodeEmail read it.
 */
using System.Globalization;
using System.Text;

namespace StandInService;

/// <summary>Login, the registration wizard's checks and saves, and the two e-mails of the login screen.</summary>
internal sealed class AccountCommands
{
    /// <summary>
    /// Keeps the two-part shape of CheckCode's normal answer, e-mail and professor flag around a
    /// star: here "0" stands in the e-mail's place and "usado" in the flag's.
    /// </summary>
    private const string UsedCodeAnswer = "0*usado";
    private const int FirstRegisteredId = 2001;

    private readonly ServiceContext _context;

    public AccountCommands(ServiceContext context)
    {
        _context = context;
    }

    /// <summary>
    /// Call once per router: a second call would throw at the first repeated name. The names are
    /// matched exactly, so they must stay as the app sends them.
    /// </summary>
    public void Register(CommandRouter router)
    {
        router.Add("login", Login);
        router.Add("existe", Exists);
        router.Add("veja_codigo", CheckCode);
        router.Add("select", Select);
        router.Add("cadastra", CreateAccount);
        router.Add("cadastra_avatar", CreateAvatar);
        router.Add("envia_email", SendRecoveryEmail);
        router.Add("cadastro_validaEmail", SendCodeEmail);
    }

    /// <summary>An account the school has closed: the platform answers its login with "0", whatever the password.</summary>
    public const string ClosedAccountUserName = "aluno.encerrado";

    /// <summary>
    /// Works in two units of work with the slow hashing between them: the first reads id and hash,
    /// the second stores a renewed hash and builds the record. A missing field, an unknown user and
    /// a wrong password all give status 400, while the closed account gives "0".
    /// </summary>
    private CommandReply Login(CommandRequest request)
    {
        var userName = request["usuario"];
        var password = request["senha"];
        // Only an absent password is refused here; an empty one goes on and is judged against the
        // hash.
        if (string.IsNullOrEmpty(userName) || password is null)
        {
            return CommandReply.BadRequest;
        }
        if (string.Equals(userName, ClosedAccountUserName, StringComparison.OrdinalIgnoreCase))
        {
            return CommandReply.No;
        }
        // The hash is checked, and an outdated one derived anew, outside the database's unit of work:
        // each takes a good part of a second, and other requests should not wait for it.
        var user = _context.Database.Run(db => db.Single("SELECT id, senha_hash FROM usuarios WHERE usuario = $u",
            reader => new { Id = reader.GetInt64(0), Hash = reader.GetString(1) }, ("$u", userName)));
        if (user is null || !PasswordHasher.Verify(password, user.Hash))
        {
            return CommandReply.BadRequest;
        }
        // The plain password is needed to derive a new hash, and here it has just been verified.
        // Null means the hash is current, and the second unit then writes nothing.
        var upgraded = PasswordHasher.IsOutdated(user.Hash) ? PasswordHasher.Hash(password) : null;
        return _context.Database.Run(db =>
        {
            if (upgraded is not null)
            {
                // Only over the hash that was checked: one written meanwhile stays.
                db.Execute("UPDATE usuarios SET senha_hash = $new WHERE id = $id AND senha_hash = $old",
                    ("$new", upgraded), ("$id", user.Id), ("$old", user.Hash));
            }
            var record = UserRecords.LoginRecord(db, user.Id);
            return record is null ? CommandReply.BadRequest : CommandReply.Answer(record);
        });
    }

    /// <summary>
    /// Answers "1" for a name in use and "0" for a free one. An empty name gets "1" so that it is
    /// not reported as free.
    /// </summary>
    private CommandReply Exists(CommandRequest request)
    {
        var userName = request.Text("usuario");
        if (userName.Length == 0)
        {
            return CommandReply.Answer("1");
        }
        return _context.Database.Run(db =>
            CommandReply.Answer(db.Count("SELECT COUNT(*) FROM usuarios WHERE usuario = $u", ("$u", userName)) > 0 ? "1" : "0"));
    }

    /// <summary>
    /// For a free code the answer is the address, a star and the professor column, which is "S" for
    /// a teacher's code. Nothing is reserved by this check, so CreateAccount has to look at the
    /// code again.
    /// </summary>
    private CommandReply CheckCode(CommandRequest request)
    {
        var code = request.Text("codigo").Trim();
        return _context.Database.Run(db =>
        {
            var row = db.Single("SELECT email, professor, id_usuario FROM codigos WHERE codigo = $c",
                reader => new { Email = reader.GetString(0), Teacher = reader.GetString(1), Used = !reader.IsDBNull(2) },
                ("$c", code));
            if (row is null)
            {
                return CommandReply.No;
            }
            return CommandReply.Answer(row.Used ? UsedCodeAnswer : row.Email + "*" + row.Teacher);
        });
    }

    /// <summary>Only the wizard's avatar-name count and the menu's level threshold; every other text answers "0".</summary>
    private CommandReply Select(CommandRequest request)
    {
        // The SQL text sent by the app is not run: it only decides which of two fixed statements
        // is used, with the value bound as a parameter.
        var query = request.Text("select");
        var campo = request["campo"];
        if (SelectQueries.IsLevelThreshold(query, campo))
        {
            // A missing row, a NULL and a valor that comes back as a number all end as "0",
            // because the cast accepts text alone.
            return _context.Database.Run(db =>
                CommandReply.Answer(db.Scalar("SELECT valor FROM configuracoes WHERE campo = $c", ("$c", campo)) as string ?? "0"));
        }
        var avatarName = SelectQueries.AvatarNameOf(query, campo);
        if (avatarName is not null)
        {
            return _context.Database.Run(db => CommandReply.Answer(
                db.Count("SELECT COUNT(*) FROM avatares WHERE nome = $n", ("$n", avatarName)).ToString(CultureInfo.InvariantCulture)));
        }
        _context.Log("stand-in: select of an unknown shape answered \"0\"");
        return CommandReply.No;
    }

    /// <summary>"0": code unknown or used; "1": created; "2": refused for another reason (no verdict in the wizard).</summary>
    private CommandReply CreateAccount(CommandRequest request)
    {
        var code = request.Text("codigo").Trim();
        var userName = request.Text("usuario").Trim();
        // Not trimmed, unlike the fields around it: Login verifies the password exactly as sent,
        // so trimming here would lock out a user whose password begins or ends with a space.
        var password = request.Text("senha");
        var email = request.Text("email").Trim();
        // The value sent as cpf is the birth date and goes into the nascimento column.
        var birthDate = request.Text("cpf").Trim();
        var sex = request.Text("sexo").Trim();
        // A bad value in these fields refuses the whole request, whereas compartilhar and nivel
        // are merely stored empty by Plain.
        if (userName.Length == 0 || password.Length == 0
            || !UserRecords.IsPlainField(userName) || !UserRecords.IsPlainField(email)
            || !UserRecords.IsPlainField(birthDate) || !UserRecords.IsPlainField(sex))
        {
            return CommandReply.Answer("2");
        }
        var share = request.Text("compartilhar").Trim();
        var level = request.Text("nivel").Trim();
        // Derived before the unit of work opens, for the reason given in Login, even though the
        // code may still be refused below.
        var hash = PasswordHasher.Hash(password);
        return _context.Database.Run(db =>
        {
            var issued = db.Single("SELECT email, professor, id_unidade, livros, id_usuario FROM codigos WHERE codigo = $c",
                reader => new
                {
                    Email = reader.GetString(0),
                    Teacher = reader.GetString(1) == "S",
                    Unit = reader.GetInt64(2),
                    Books = reader.GetString(3),
                    Used = !reader.IsDBNull(4),
                },
                ("$c", code));
            // The code is judged before the name, so a used code together with a taken name
            // answers "0", not "2".
            if (issued is null || issued.Used)
            {
                return CommandReply.No;
            }
            if (db.Count("SELECT COUNT(*) FROM usuarios WHERE usuario = $u", ("$u", userName)) > 0)
            {
                return CommandReply.Answer("2");
            }
            // One above the highest id, but at least FirstRegisteredId: a highest id of 1008 gives
            // 2001, and 2001 gives 2002. COALESCE turns the NULL of an empty table into 0.
            var id = Math.Max(FirstRegisteredId, db.Count("SELECT COALESCE(MAX(id), 0) FROM usuarios") + 1);
            // The user type and school unit come from the issued code, not from the request, so
            // the sender cannot choose to be a teacher. The display name starts as the user name,
            // and an empty e-mail falls back to the address the code was issued to.
            db.Execute(
                """
                INSERT INTO usuarios (id, usuario, senha_hash, tipo, nome, id_unidade, categoria, nascimento, sexo, compartilhar, nivel, email, codigo)
                VALUES ($id, $usuario, $hash, $tipo, $nome, $unidade, $categoria, $nascimento, $sexo, $compartilhar, $nivel, $email, $codigo)
                """,
                ("$id", id), ("$usuario", userName), ("$hash", hash), ("$tipo", issued.Teacher ? "S" : "N"),
                ("$nome", userName), ("$unidade", issued.Unit), ("$categoria", DemoAccounts.RankingCategory), ("$nascimento", birthDate),
                ("$sexo", sex), ("$compartilhar", Plain(share)), ("$nivel", Plain(level)),
                ("$email", email.Length > 0 ? email : issued.Email), ("$codigo", code));
            // The list is separated by bars and its order is kept: "69|71" gives book 69 with
            // ordem 0 and book 71 with ordem 1. An empty list adds no rows, and an entry that is
            // no integer throws.
            var order = 0;
            foreach (var book in issued.Books.Split('|', StringSplitOptions.RemoveEmptyEntries))
            {
                db.Execute("INSERT INTO usuario_livros (id_usuario, id_livro, ordem) VALUES ($u, $l, $o)",
                    ("$u", id), ("$l", int.Parse(book, CultureInfo.InvariantCulture)), ("$o", order++));
            }
            // Uses up the code in the same unit of work as the new account; from then on CheckCode
            // reports it as used and SendCodeEmail leaves it out.
            db.Execute("UPDATE codigos SET id_usuario = $u WHERE codigo = $c", ("$u", id), ("$c", code));
            return CommandReply.Answer("1");
        });
    }

    /// <summary>"1": created; "0": unknown user, user with an avatar already, or a name that is taken or unusable.</summary>
    private CommandReply CreateAvatar(CommandRequest request)
    {
        var userId = request.Int("id_aluno");
        var name = request.Text("nome").Trim();
        var avatarClass = request.Int("classe");
        var evolution = request.Int("evolucao") ?? 0;
        // The user id and class must parse as integers, the class from 1 to 4. A missing or
        // unreadable evolution has already become 0, but a negative one is refused.
        if (userId is null || name.Length == 0 || !UserRecords.IsPlainAvatarName(name) || avatarClass is not (>= 1 and <= 4) || evolution < 0)
        {
            return CommandReply.No;
        }
        return _context.Database.Run(db =>
        {
            // The OR enforces two rules with one count: one avatar per user, and no name held
            // twice.
            if (db.Count("SELECT COUNT(*) FROM usuarios WHERE id = $u", ("$u", userId)) == 0
                || db.Count("SELECT COUNT(*) FROM avatares WHERE id_usuario = $u OR nome = $n", ("$u", userId), ("$n", name)) > 0)
            {
                return CommandReply.No;
            }
            // The level shown is evolution + 1, so the cap at Levels.Last - 1 keeps it from
            // passing Levels.Last.
            db.Execute("INSERT INTO avatares (id_usuario, nome, classe, evolucao) VALUES ($u, $n, $c, $e)",
                ("$u", userId), ("$n", name), ("$c", avatarClass), ("$e", Math.Min(evolution, Levels.Last - 1)));
            return CommandReply.Answer("1");
        });
    }

    /// <summary>
    /// Password recovery: "1" when one account holds the address, "-1" when several do (the school
    /// must tell them apart), status 400 when none does, as the platform refuses it.
    /// </summary>
    private CommandReply SendRecoveryEmail(CommandRequest request)
    {
        var email = request.Text("email").Trim();
        // Anything but an exact "S", a missing field included, searches the accounts that are not
        // students. An address shared by one student and one teacher is therefore still unique in
        // either search.
        var students = request.Text("eAluno") == "S";
        if (email.Length == 0)
        {
            return CommandReply.BadRequest;
        }
        return _context.Database.Run(db =>
        {
            var accounts = db.Query(
                students
                    ? "SELECT usuario, nome FROM usuarios WHERE email = $e AND tipo = 'N'"
                    : "SELECT usuario, nome FROM usuarios WHERE email = $e AND tipo <> 'N'",
                reader => (UserName: reader.GetString(0), Name: reader.GetString(1)),
                ("$e", email));
            if (accounts.Count == 0)
            {
                return CommandReply.BadRequest;
            }
            if (accounts.Count > 1)
            {
                return CommandReply.Answer("-1");
            }
            var (userName, name) = accounts[0];
            // The password stays as it is; the message gives the user name and refers to the
            // school for a new password.
            RecordEmail(db, email, RecordedEmail.PasswordRecovery, "Nuvex - recuperação de senha",
                $"Olá, {name}.\nSeu usuário é {userName}.\nPara criar uma nova senha, procure a secretaria da sua escola.");
            return CommandReply.Answer("1");
        });
    }

    /// <summary>Sends the free registration codes issued to the address; "0" when there is none.</summary>
    private CommandReply SendCodeEmail(CommandRequest request)
    {
        var email = request.Text("email").Trim();
        if (email.Length == 0)
        {
            return CommandReply.No;
        }
        return _context.Database.Run(db =>
        {
            // One address may hold several free codes, as with siblings; they all go into a single
            // message, in code order.
            var codes = db.Query("SELECT codigo FROM codigos WHERE email = $e AND id_usuario IS NULL ORDER BY codigo",
                reader => reader.GetString(0), ("$e", email));
            if (codes.Count == 0)
            {
                return CommandReply.No;
            }
            var body = new StringBuilder("Olá!\nUse o código abaixo para criar sua conta no aplicativo Nuvex:\n");
            foreach (var code in codes)
            {
                body.Append(code).Append('\n');
            }
            RecordEmail(db, email, RecordedEmail.RegistrationCode, "Nuvex - código de cadastro", body.ToString());
            return CommandReply.Answer("1");
        });
    }

    /// <summary>
    /// Takes the caller's Db so that the row belongs to the same unit of work as the lookup before
    /// it.
    /// </summary>
    private void RecordEmail(Db db, string to, string kind, string subject, string body) =>
        db.Execute("INSERT INTO emails (para, tipo, assunto, corpo, enviado_em) VALUES ($p, $t, $a, $c, $e)",
            ("$p", to), ("$t", kind), ("$a", subject), ("$c", body), ("$e", _context.Now()));

    /// <summary>
    /// Lets an optional field with an unusable value be stored empty instead of failing the
    /// registration.
    /// </summary>
    private static string Plain(string value) => UserRecords.IsPlainField(value) ? value : "";
}
