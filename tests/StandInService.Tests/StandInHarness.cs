using System.Net;
using Microsoft.Data.Sqlite;
using StandInService;

namespace StandInService.Tests;

/// <summary>A stand-in on a free port in a folder of its own, and a client that talks to it as the app does.</summary>
public sealed class StandInHarness : IAsyncDisposable
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromSeconds(5) })
    {
        Timeout = TimeSpan.FromSeconds(30),
    };

    private StandInHarness(string dataFolder, StandInServer server, List<string> diagnostics)
    {
        DataFolder = dataFolder;
        Server = server;
        Diagnostics = diagnostics;
    }

    public string DataFolder { get; }

    public StandInServer Server { get; private set; }

    /// <summary>The server's own diagnostic lines.</summary>
    public List<string> Diagnostics { get; }

    public static StandInHarness Start(string? dataFolder = null)
    {
        var folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "standin-tests", Guid.NewGuid().ToString("N"));
        var diagnostics = new List<string>();
        var server = StandInServer.Start(new StandInOptions
        {
            DataFolder = folder,
            Log = line => { lock (diagnostics) { diagnostics.Add(line); } },
        });
        return new StandInHarness(folder, server, diagnostics);
    }

    /// <summary>Stops the server and starts a new one on the same data folder.</summary>
    public void Restart()
    {
        Server.Dispose();
        Server = StandInServer.Start(new StandInOptions { DataFolder = DataFolder, Log = _ => { } });
    }

    /// <summary>Sends a command with each value escaped on its own, as the app does.</summary>
    public Task<Reply> Command(string command, params (string Key, string Value)[] values)
    {
        var query = "comando=" + Uri.EscapeDataString(command)
            + string.Concat(values.Select(pair => "&" + pair.Key + "=" + Uri.EscapeDataString(pair.Value)));
        return Get(StandInServer.CommandPath + "?" + query);
    }

    /// <summary>Sends a command address written out already escaped (as the result uploads send it).</summary>
    public Task<Reply> RawCommand(string escapedQuery) => Get(StandInServer.CommandPath + "?" + escapedQuery);

    public async Task<Reply> Get(string pathAndQuery)
    {
        using var response = await Http.GetAsync(new Uri(Server.ServiceBase + pathAndQuery));
        var bytes = await response.Content.ReadAsByteArrayAsync();
        return new Reply(response.StatusCode, response.ReasonPhrase ?? "", response.Content.Headers.ContentType?.ToString() ?? "", bytes);
    }

    public async Task<string> Answer(string command, params (string Key, string Value)[] values)
    {
        var reply = await Command(command, values);
        Assert.Equal(HttpStatusCode.OK, reply.Status);
        return reply.Answer ?? throw new Xunit.Sdk.XunitException($"{command}: page without answer marker");
    }

    /// <summary>
    /// Runs SQL straight on the database file and returns its first value: to read what is stored, or
    /// to leave a row as an older stand-in or a hand edit may have left it.
    /// </summary>
    public object? OnDatabaseFile(string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(DataFolder, "standin.db"),
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    public sealed record Reply(HttpStatusCode Status, string Reason, string ContentType, byte[] Body)
    {
        public string Page => System.Text.Encoding.UTF8.GetString(Body);

        /// <summary>The app's rule: every marker becomes "^", take the second piece, keep what precedes "&lt;".</summary>
        public string? Answer
        {
            get
            {
                var pieces = Page.Replace("\"Label1\">", "^", StringComparison.Ordinal).Split('^');
                if (pieces.Length < 2)
                {
                    return null;
                }
                var cut = pieces[1].IndexOf('<', StringComparison.Ordinal);
                return cut < 0 ? pieces[1] : pieces[1][..cut];
            }
        }
    }
}
