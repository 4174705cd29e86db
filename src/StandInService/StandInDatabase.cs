/*
 * Owns the SQLite file and gives the other classes access to it through Run. Initialise has to
 * come first: it restricts the file's permissions, then creates and seeds the tables, itself using
 * Run. Run takes the lock, opens a connection and passes the work a Db bound to one transaction,
 * which is committed when the work returns. Dispose releases the pooled connections that would
 * otherwise keep the file open.
 */
using Microsoft.Data.Sqlite;

namespace StandInService;

/// <summary>
/// The SQLite file of the stand-in. Work runs one unit at a time: the service is small, and
/// serialising keeps read-then-write commands (points, completion lists) consistent.
/// </summary>
internal sealed class StandInDatabase : IDisposable
{
    public const string FileName = "standin.db";
    /// <summary>
    /// Stored in the file as user_version once the schema is complete. Seed compares the stored
    /// value with 0 and not with this constant, so raising it does not alter an existing database.
    /// </summary>
    private const int SchemaVersion = 1;

    /// <summary>
    /// The execute bit is what lets the owner reach files inside the folder.
    /// </summary>
    private const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly object _gate = new();
    private readonly string _folder;
    private readonly string _path;
    private readonly string _connectionString;

    /// <summary>
    /// Prepares paths and settings without touching the disk; the folder and file come into being
    /// in Initialise.
    /// </summary>
    public StandInDatabase(string dataFolder)
    {
        _folder = dataFolder;
        _path = Path.Combine(dataFolder, FileName);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = _path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    /// <summary>
    /// Creates the folder and the file when missing, the schema and the demo seed when the database is
    /// new; leaves an existing one as it is but for its permissions.
    /// </summary>
    public void Initialise()
    {
        // Permissions come before the seed, because Seed opens the file through SQLite and writes
        // the accounts into it.
        MakePrivate();
        Seed();
    }

    /// <summary>
    /// The file holds password hashes and the children's results: it and its folder are the owner's
    /// alone, also when an older stand-in or a copy left them open. The file is made before SQLite opens
    /// it, so it is never readable by others; SQLite gives its journal the file's own permissions.
    /// </summary>
    private void MakePrivate()
    {
        // Unix file modes are not supported on Windows, where setting one throws, so there the
        // folder is just created.
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(_folder);
            return;
        }
        Directory.CreateDirectory(_folder, OwnerOnlyFolder);
        // The mode given to CreateDirectory applies only to a folder it creates. This call also
        // narrows one that already existed, for example from 755 to 700.
        File.SetUnixFileMode(_folder, OwnerOnlyFolder);
        // OpenOrCreate keeps the content of an existing database. A new file is left empty, which
        // SQLite accepts as a fresh database with user_version 0, so Seed then fills it.
        using (new FileStream(_path, new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, UnixCreateMode = OwnerOnlyFile }))
        {
        }
        File.SetUnixFileMode(_path, OwnerOnlyFile);
    }

    /// <summary>
    /// Tables, demo data and version number are written in one transaction. If any step fails, they
    /// are rolled back together and the version stays 0, so the next start begins again from an
    /// empty database.
    /// </summary>
    private void Seed() => Run(db =>
    {
        var version = db.Count("PRAGMA user_version");
        if (version == 0)
        {
            foreach (var statement in Schema)
            {
                db.Execute(statement);
            }
            DemoSeed.Apply(db);
            db.Execute($"PRAGMA user_version = {SchemaVersion}");
        }
        // Stands outside the version test, so it runs at each initialisation, on an existing
        // database too.
        MessagesReportsSeed.Apply(db, DateTimeOffset.Now);
        return 0;
    });

    /// <summary>
    /// The work must use the Db it receives. A nested Run would pass the lock, which the same
    /// thread may re-enter, but would get a second connection and transaction that cannot see the
    /// uncommitted changes. Results should be complete before returning, since the connection is
    /// closed by the time the caller has them.
    /// </summary>
    public T Run<T>(Func<Db, T> work)
    {
        lock (_gate)
        {
            using var connection = new SqliteConnection(_connectionString);
            connection.Open();
            using (var pragma = connection.CreateCommand())
            {
                // SQLite keeps this setting per connection and ignores it inside a transaction, so
                // it is set on each opening and before BeginTransaction.
                pragma.CommandText = "PRAGMA foreign_keys = ON";
                pragma.ExecuteNonQuery();
            }
            using var transaction = connection.BeginTransaction();
            var result = work(new Db(connection, transaction));
            // An exception in the work skips this line, and disposing the uncommitted transaction
            // rolls its changes back.
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        // This connection is never opened; it only identifies the pool by its connection string.
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }

    /// <summary>
    /// Executed in order, and only for a new database. NOCASE on login and avatar names makes "Ana"
    /// and "ana" collide under UNIQUE. trabalhos stores the book's name and has no foreign keys, so
    /// renaming a row in livros would detach its work records from the rankings and charts that
    /// join on the name. Times are kept as text. AUTOINCREMENT does not reuse the ids of deleted
    /// rows, so ordering by id follows insertion.
    /// </summary>
    private static readonly string[] Schema =
    [
        "CREATE TABLE livros (id INTEGER PRIMARY KEY, nome TEXT NOT NULL)",
        "CREATE TABLE unidades (id INTEGER PRIMARY KEY, nome TEXT NOT NULL)",
        """
        CREATE TABLE usuarios (
            id INTEGER PRIMARY KEY,
            usuario TEXT NOT NULL UNIQUE COLLATE NOCASE,
            senha_hash TEXT NOT NULL,
            tipo TEXT NOT NULL,
            nome TEXT NOT NULL,
            id_unidade INTEGER NOT NULL,
            categoria INTEGER NOT NULL,
            nascimento TEXT NOT NULL,
            sexo TEXT NOT NULL,
            compartilhar TEXT NOT NULL,
            nivel TEXT NOT NULL,
            email TEXT NOT NULL COLLATE NOCASE,
            codigo TEXT)
        """,
        """
        CREATE TABLE usuario_livros (
            id_usuario INTEGER NOT NULL REFERENCES usuarios(id),
            id_livro INTEGER NOT NULL REFERENCES livros(id),
            ordem INTEGER NOT NULL,
            PRIMARY KEY (id_usuario, id_livro))
        """,
        """
        CREATE TABLE codigos (
            codigo TEXT PRIMARY KEY COLLATE NOCASE,
            email TEXT NOT NULL COLLATE NOCASE,
            professor TEXT NOT NULL,
            id_unidade INTEGER NOT NULL,
            livros TEXT NOT NULL,
            id_usuario INTEGER REFERENCES usuarios(id))
        """,
        """
        CREATE TABLE avatares (
            id INTEGER PRIMARY KEY,
            id_usuario INTEGER NOT NULL UNIQUE REFERENCES usuarios(id),
            nome TEXT NOT NULL UNIQUE COLLATE NOCASE,
            classe INTEGER NOT NULL,
            evolucao INTEGER NOT NULL,
            pontos_cha INTEGER NOT NULL DEFAULT 0,
            pontos_dic INTEGER NOT NULL DEFAULT 0,
            experiencia INTEGER NOT NULL DEFAULT 0)
        """,
        "CREATE TABLE configuracoes (campo TEXT PRIMARY KEY, valor TEXT NOT NULL)",
        "CREATE TABLE dados (chave TEXT PRIMARY KEY, valor TEXT NOT NULL, gravado_em TEXT NOT NULL)",
        """
        CREATE TABLE trabalhos (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            id_aluno INTEGER NOT NULL,
            trabalho TEXT NOT NULL,
            livro TEXT NOT NULL,
            score TEXT NOT NULL,
            hini TEXT NOT NULL,
            hfim TEXT NOT NULL,
            nivel TEXT NOT NULL,
            recebido_em TEXT NOT NULL)
        """,
        """
        CREATE TABLE mensagens (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            data TEXT NOT NULL,
            de_id INTEGER NOT NULL REFERENCES usuarios(id),
            para_id INTEGER NOT NULL REFERENCES usuarios(id),
            texto TEXT NOT NULL,
            lida TEXT NOT NULL)
        """,
        """
        CREATE TABLE emails (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            para TEXT NOT NULL,
            tipo TEXT NOT NULL,
            assunto TEXT NOT NULL,
            corpo TEXT NOT NULL,
            enviado_em TEXT NOT NULL)
        """,
    ];
}
