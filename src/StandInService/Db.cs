/*
 * Runs SQL for one unit of work on a connection and transaction that the caller supplies and must
 * finish, since nothing here commits or disposes them. The public methods build their statements
 * through Command, which binds the values.
 */
using Microsoft.Data.Sqlite;

namespace StandInService;

/// <summary>One unit of work on the database: a connection and its transaction. Every value is a bound parameter.</summary>
internal sealed class Db
{
    private readonly SqliteConnection _connection;
    private readonly SqliteTransaction _transaction;

    public Db(SqliteConnection connection, SqliteTransaction transaction)
    {
        _connection = connection;
        _transaction = transaction;
    }

    public int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Null means either no row or a NULL in the first column.
    /// </summary>
    public object? Scalar(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        var value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }

    /// <summary>
    /// Reads any integer result, not only a COUNT, and takes a missing one as 0.
    /// </summary>
    public long Count(string sql, params (string Name, object? Value)[] parameters) =>
        Convert.ToInt64(Scalar(sql, parameters) ?? 0L, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads all rows before returning, so map must copy values out and not keep the reader, which
    /// is closed by then.
    /// </summary>
    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> map, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(map(reader));
        }
        return rows;
    }

    /// <summary>
    /// Null when no row matches; further rows are read but ignored.
    /// </summary>
    public T? Single<T>(string sql, Func<SqliteDataReader, T> map, params (string Name, object? Value)[] parameters) where T : class =>
        Query(sql, map, parameters).FirstOrDefault();

    public long LastInsertId() => (long)(Scalar("SELECT last_insert_rowid()") ?? 0L);

    private SqliteCommand Command(string sql, (string Name, object? Value)[] parameters)
    {
        var command = _connection.CreateCommand();
        // Microsoft.Data.Sqlite refuses a command without the connection's open transaction.
        command.Transaction = _transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            // A plain null would count as a parameter without a value and throw; DBNull binds SQL
            // NULL.
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }
        return command;
    }
}
