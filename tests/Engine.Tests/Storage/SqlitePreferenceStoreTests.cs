/*
 * Checks that SqlitePreferenceStore keeps typed values in a real database file across restarts,
 * protects that file and recovers from a damaged one. A restart is played by disposing one store
 * and opening another on the same DbPath, so the assertions read what reached the disk and not
 * what the first store held in memory. The stores of a test share one log, which the recovery and
 * crash tests search. The crash test starts a child process as the writer, kills it, and only then
 * opens the file here. xUnit builds a new instance for each case, so folder and log are not shared
 * between cases.
 */
using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Storage;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly Log _log = new() { EchoToConsole = false };

    private string DbPath => _temp.File("prefs", "preferences.db");

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("string")]
    [InlineData("int")]
    [InlineData("float")]
    public void A_value_reads_back_only_as_the_kind_it_was_written_as(string kind)
    {
        using (var store = new SqlitePreferenceStore(DbPath, _log))
        {
            // All three kinds write the same number, so a store that converted between kinds would
            // be caught: the text "42" read as an int must give -1, not 42.
            switch (kind)
            {
                case "string": store.SetString("k", "42"); break;
                case "int": store.SetInt("k", 42); break;
                case "float": store.SetFloat("k", 42f); break;
            }
        }

        using var reopened = new SqlitePreferenceStore(DbPath, _log);
        Assert.True(reopened.HasKey("k"));
        Assert.Equal(kind == "string" ? "42" : "dflt", reopened.GetString("k", "dflt"));
        Assert.Equal(kind == "int" ? 42 : -1, reopened.GetInt("k", -1));
        Assert.Equal(kind == "float" ? 42f : -1f, reopened.GetFloat("k", -1f));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(0.1f)]
    public void Floats_survive_a_restart_bit_for_bit(float value)
    {
        using (var store = new SqlitePreferenceStore(DbPath, _log)) store.SetFloat("f", value);

        using var reopened = new SqlitePreferenceStore(DbPath, _log);
        // Bits are compared because 0f and -0f count as equal floats. The default of 123f is none
        // of the inputs, so a lost key fails too.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f", 123f)));
    }

    [Fact]
    public void Keys_and_values_with_quotes_and_any_script_are_stored_as_given()
    {
        // Spliced into SQL text, this key would end the statement and drop a table. The zero
        // character inside the value would cut it short if it were handled as a zero-terminated
        // string.
        const string key = "x'); DROP TABLE prefs; --";
        const string value = "Olá \"mundo\" 'ñ' 漢字 \u0000 end";
        using (var store = new SqlitePreferenceStore(DbPath, _log))
        {
            store.SetString(key, value);
            store.SetInt(int.MinValue.ToString(), int.MinValue);
        }

        using var reopened = new SqlitePreferenceStore(DbPath, _log);
        Assert.Equal(value, reopened.GetString(key));
        Assert.Equal(int.MinValue, reopened.GetInt(int.MinValue.ToString()));
        // Both sides are sorted because the order of Keys is not part of the test; the comparison
        // also shows that no extra key appeared.
        Assert.Equal(new[] { int.MinValue.ToString(), key }.OrderBy(k => k, StringComparer.Ordinal), reopened.Keys.OrderBy(k => k, StringComparer.Ordinal));
    }

    [Fact]
    public void Overwriting_with_another_kind_replaces_the_old_value()
    {
        using var store = new SqlitePreferenceStore(DbPath, _log);
        store.SetString("CenaChamada", "atv1_livro69");
        store.SetInt("CenaChamada", 7);

        // A key holds one kind at a time, so after the int write the string read falls back to its
        // default instead of the earlier text.
        Assert.Equal("", store.GetString("CenaChamada"));
        Assert.Equal(7, store.GetInt("CenaChamada"));
    }

    [Fact]
    public void Deleting_one_key_or_all_keys_lasts_across_a_restart()
    {
        using (var store = new SqlitePreferenceStore(DbPath, _log))
        {
            store.SetString("a", "1");
            store.SetString("b", "2");
            store.SetString("c", "3");
            store.DeleteKey("a");
            // Deleting an unknown key must do nothing; an exception here would fail the test.
            store.DeleteKey("never-set");
        }
        using (var store = new SqlitePreferenceStore(DbPath, _log))
        {
            Assert.False(store.HasKey("a"));
            Assert.Equal("", store.GetString("a"));
            Assert.Equal(["b", "c"], store.Keys.OrderBy(k => k));
            store.DeleteAll();
        }
        using var last = new SqlitePreferenceStore(DbPath, _log);
        Assert.Empty(last.Keys);
    }

    [Fact]
    public void The_database_and_its_write_ahead_log_are_owner_only_also_when_found_open_to_others()
    {
        // Unix file modes do not exist on Windows, so there the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode Open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        using (var store = new SqlitePreferenceStore(DbPath, _log))
        {
            store.SetString("AlunoLogado", "1001*N*Ana");
            Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(DbPath));
            // Checked while the store is open, because SQLite normally removes the write-ahead log
            // when the last connection closes.
            Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(DbPath + "-wal"));
            // Loosened by hand, so that a store which sets the mode only when it creates the
            // database would fail after the reopening.
            File.SetUnixFileMode(DbPath, Open);
            File.SetUnixFileMode(DbPath + "-wal", Open);
        }

        using var reopened = new SqlitePreferenceStore(DbPath, _log);
        reopened.SetString("CodAluno", "1001");

        foreach (var file in Directory.GetFiles(_temp.Path))
            Assert.Equal((Path.GetFileName(file), OwnerOnly.FileMode), (Path.GetFileName(file), File.GetUnixFileMode(file)));
    }

    [Fact]
    public void A_file_that_is_not_a_database_is_set_aside_and_the_store_starts_empty()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(DbPath)!);
        File.WriteAllText(DbPath, "this was never a database, just some text that is long enough to look like a header");

        using (var store = new SqlitePreferenceStore(DbPath, _log))
        {
            Assert.Empty(store.Keys);
            store.SetInt("totalJogo", 80);
        }

        Assert.Contains(_log.Lines, l => l.Contains("could not be opened", StringComparison.Ordinal));
        // Exactly one renamed file must remain beside the new database, so the unreadable content
        // is kept and not deleted.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(DbPath)!, "preferences.db.broken-*"));
        // A second opening shows that the replacement is a working database on disk and not just
        // an empty store in memory.
        using var reopened = new SqlitePreferenceStore(DbPath, _log);
        Assert.Equal(80, reopened.GetInt("totalJogo"));
    }

    /// <summary>
    /// A child process (this test assembly re-entered, see <see cref="PreferenceCrashChild"/>) writes
    /// preferences in a loop and reports each one once its write returned; it is killed mid-stream.
    /// Every reported value must be there afterwards and the file must pass SQLite's integrity check.
    /// </summary>
    [Fact]
    public async Task A_preference_written_just_before_the_process_is_killed_is_there_at_the_next_start()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(DbPath)!);
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The order matters: the host takes "exec" and the assembly, and the child looks for the
        // marker and uses the argument right after it as the database path.
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(PreferenceCrashChild).Assembly.Location);
        start.ArgumentList.Add(PreferenceCrashChild.Marker);
        start.ArgumentList.Add(DbPath);

        // Stays at -1 if the child reports nothing, which then fails the check after the kill.
        var lastReported = -1;
        string errors;
        using (var child = Process.Start(start)!)
        {
            // Read alongside stdout, since a child that fills an unread stderr pipe would block.
            var stderr = child.StandardError.ReadToEndAsync();
            try
            {
                // ReadLine blocks, so it runs in a task that the time limit can outlast. It ends
                // at report 25, which is 26 keys counting from 0, or at null when the child closes
                // its output.
                var reading = Task.Run(() =>
                {
                    while (child.StandardOutput.ReadLine() is { } line)
                    {
                        lastReported = int.Parse(line);
                        if (lastReported >= 25) return;
                    }
                });
                await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(60)));
            }
            finally
            {
                // SIGKILL on Unix: no finaliser, no Dispose, no chance to tidy the file.
                child.Kill(entireProcessTree: true);
                // The process must be gone before the file is opened below, or it could still hold
                // locks on it.
                child.WaitForExit();
            }
            // The read ends when the pipe closes; the limit keeps the test from hanging if
            // something still holds it open.
            errors = await Task.WhenAny(stderr, Task.Delay(TimeSpan.FromSeconds(5))) == stderr ? await stderr : "";
        }
        Assert.True(lastReported >= 25, $"the child reported only up to {lastReported}; stderr: {errors}");

        using (var store = new SqlitePreferenceStore(DbPath, _log))
        {
            // The child may have written more than was read here before it died, so "last" may be
            // above the last report but not below it.
            Assert.InRange(store.GetInt("last", -1), lastReported, int.MaxValue);
            for (var i = 0; i <= lastReported; i++)
                Assert.Equal($"value{i}", store.GetString($"key{i}"));
        }
        // Without pooling, disposing the connection really closes the file before the temporary
        // folder is cleaned up.
        using var raw = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        raw.Open();
        using var check = raw.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        Assert.Equal("ok", check.ExecuteScalar());
        Assert.DoesNotContain(_log.Lines, l => l.Contains("could not be opened", StringComparison.Ordinal));
    }

    /// <summary>
    /// Finds a program that understands "exec": the host named by the environment if that file
    /// exists, else the current process if it is dotnet itself, else whatever "dotnet" the search
    /// path gives. A test host under another name would not know the command.
    /// </summary>
    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return self;
        return "dotnet";
    }
}
