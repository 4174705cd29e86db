using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Preference store kept in one SQLite file, owner-only like its write-ahead log. Every write is its own committed transaction
/// (write-ahead log, synchronous=FULL), so a value that has been set survives the process being
/// killed right after, and a crash mid-write leaves the file readable.
/// </summary>
/// <remarks>
/// Each row keeps the kind of value it holds, so reading a key as another kind gives the default,
/// as the in-memory store does. Floats are kept as their 32-bit pattern: SQLite turns a NaN REAL
/// into NULL and may fold -0.0 into 0, and a preference must read back exactly as written.
/// Values are never logged: some of them (the saved login record) are personal data.
/// </remarks>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private const int KindString = 0;
    private const int KindInt = 1;
    private const int KindFloat = 2;

    private readonly object _gate = new();
    private readonly Log _log;
    private readonly SqliteConnection _connection;
    private bool _disposed;

    public SqlitePreferenceStore(string path, Log log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        FilePath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);

        SqliteConnection? connection = TryOpen(out var failure);
        if (connection is null)
        {
            // A file that is not a database (truncated by hand, overwritten by something else) must
            // not keep the game from starting: keep it aside for inspection and start empty.
            var aside = $"{FilePath}.broken-{DateTime.UtcNow:yyyyMMddHHmmss}";
            _log.Error($"Preferences file '{FilePath}' could not be opened ({failure}); moved to '{aside}', starting empty.");
            MoveAside(FilePath, aside);
            MoveAside(FilePath + "-wal", aside + "-wal");
            MoveAside(FilePath + "-shm", null);
            connection = TryOpen(out failure)
                ?? throw new IOException($"Preferences file '{FilePath}' cannot be created: {failure}");
        }
        _connection = connection;
    }

    /// <summary>Full path of the database file.</summary>
    public string FilePath { get; }

    public string GetString(string key, string defaultValue = "")
    {
        var row = Read(key);
        return row is { Kind: KindString, Value: string s } ? s : defaultValue;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        var row = Read(key);
        return row is { Kind: KindInt, Value: long l } ? (int)l : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        var row = Read(key);
        return row is { Kind: KindFloat, Value: long bits } ? BitConverter.Int32BitsToSingle((int)bits) : defaultValue;
    }

    public void SetString(string key, string value) => Write(key, KindString, value ?? "");
    public void SetInt(string key, int value) => Write(key, KindInt, (long)value);
    public void SetFloat(string key, float value) => Write(key, KindFloat, (long)BitConverter.SingleToInt32Bits(value));

    public bool HasKey(string key) => Read(key) is not null;

    public void DeleteKey(string key) =>
        Execute("DELETE FROM prefs WHERE key = $key", $"delete preference '{key}'", cmd => cmd.Parameters.AddWithValue("$key", key));

    public void DeleteAll() => Execute("DELETE FROM prefs", "delete all preferences", _ => { });

    /// <summary>Every write is already committed; nothing is pending.</summary>
    public void Save() { }

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (_gate)
            {
                ObjectDisposedException.ThrowIf(_disposed, this);
                var keys = new List<string>();
                try
                {
                    using var cmd = _connection.CreateCommand();
                    cmd.CommandText = "SELECT key FROM prefs ORDER BY key";
                    using var reader = cmd.ExecuteReader();
                    while (reader.Read()) keys.Add(reader.GetString(0));
                }
                catch (SqliteException e)
                {
                    _log.Error($"Preferences: could not list keys: {e.Message}");
                }
                return keys;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _connection.Dispose();
        }
    }

    private SqliteConnection? TryOpen(out string failure)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose.
            Pooling = false,
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            // SQLite gives its write-ahead log and index the mode of the database file, so an
            // owner-only empty file (a new database to SQLite) keeps all three owner-only.
            if (!File.Exists(FilePath)) OwnerOnly.WriteAllBytes(FilePath, []);
            connection.Open();
            using var cmd = connection.CreateCommand();
            cmd.CommandText =
                "PRAGMA journal_mode=WAL;" +
                "PRAGMA synchronous=FULL;" +
                "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;";
            cmd.ExecuteNonQuery();
            // Reading a row proves the file really is a database, not just a file SQLite accepted lazily.
            cmd.CommandText = "SELECT count(*) FROM prefs";
            cmd.ExecuteScalar();
            foreach (var file in new[] { FilePath, FilePath + "-wal", FilePath + "-shm" }) OwnerOnly.Restrict(file);
            failure = "";
            return connection;
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            failure = e.Message;
            return null;
        }
    }

    private void MoveAside(string from, string? to)
    {
        try
        {
            if (!File.Exists(from)) return;
            if (to is null) File.Delete(from);
            else File.Move(from, to, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences: could not move '{from}' aside: {e.Message}");
        }
    }

    private (int Kind, object? Value)? Read(string key)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            try
            {
                using var cmd = _connection.CreateCommand();
                cmd.CommandText = "SELECT kind, value FROM prefs WHERE key = $key";
                cmd.Parameters.AddWithValue("$key", key);
                using var reader = cmd.ExecuteReader();
                if (!reader.Read()) return null;
                var value = reader.IsDBNull(1) ? null : reader.GetValue(1);
                return (reader.GetInt32(0), value);
            }
            catch (SqliteException e)
            {
                _log.Error($"Preferences: could not read '{key}': {e.Message}");
                return null;
            }
        }
    }

    private void Write(string key, int kind, object value) =>
        Execute(
            "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            $"save preference '{key}'",
            cmd =>
            {
                cmd.Parameters.AddWithValue("$key", key);
                cmd.Parameters.AddWithValue("$kind", kind);
                cmd.Parameters.AddWithValue("$value", value);
            });

    private void Execute(string sql, string what, Action<SqliteCommand> bind)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            try
            {
                using var cmd = _connection.CreateCommand();
                cmd.CommandText = sql;
                bind(cmd);
                cmd.ExecuteNonQuery();
            }
            catch (SqliteException e)
            {
                // Disk full or read-only media: the game goes on, and the log says what was not kept.
                _log.Error($"Preferences: could not {what}: {e.Message}");
            }
        }
    }
}
