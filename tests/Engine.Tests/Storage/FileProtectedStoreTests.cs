/*
 * Checks that FileProtectedStore keeps values unreadable on disk, brings them back in a later
 * instance, and survives damaged files. The data file and the key file live in separate folders
 * under a temporary one. Open builds a new store on the same two paths, so calling it again stands
 * for a restart of the program. The damage tests write through one store, change a file behind its
 * back, and read through another.
 */
using System.Text;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Storage;
using Xunit;

namespace Engine.Tests.Storage;

public sealed class FileProtectedStoreTests : IDisposable
{
    /// <summary>
    /// Has letters outside ASCII, so the searches below depend on encoding it the same way a store
    /// would; the digits of the other secret cover the plain case.
    /// </summary>
    private const string Password = "S3nh@-Secreta-ção-7731";
    private const string Pin = "48151623";

    private readonly TempFolder _temp = new();
    private readonly Log _log = new() { EchoToConsole = false };

    private string DataFile => _temp.File("data", "protected.dat");
    private string KeyFile => _temp.File("data-keys", "protected.key");

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// The instances share paths and log but no memory, so a value one of them wrote can reach
    /// another only through the files.
    /// </summary>
    private FileProtectedStore Open() => new(DataFile, KeyFile, _log);

    [Fact]
    public void Secrets_cannot_be_found_as_text_in_any_file_of_either_folder()
    {
        var store = Open();
        store.Set("senhaSalva", Password);
        store.Set("pinPais", Pin);
        store.Set("usuarioSalvo", "maria.souza");

        var files = Directory.GetFiles(_temp.File("data"), "*", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(_temp.File("data-keys"), "*", SearchOption.AllDirectories))
            .ToList();
        Assert.Contains(DataFile, files);
        Assert.Contains(KeyFile, files);
        // Looks through every file in both folders, not just the two known ones, so a leftover
        // temporary or backup copy holding a secret would be found too.
        foreach (var file in files)
        {
            var bytes = File.ReadAllBytes(file);
            foreach (var secret in new[] { Password, Pin })
            {
                Assert.False(Contains(bytes, Encoding.UTF8.GetBytes(secret)), $"{secret} in UTF-8 in {file}");
                Assert.False(Contains(bytes, Encoding.Unicode.GetBytes(secret)), $"{secret} in UTF-16 in {file}");
                Assert.False(Contains(bytes, Encoding.UTF8.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes(secret)))), $"{secret} as base64 in {file}");
            }
        }
        Assert.DoesNotContain(_log.Lines, l => l.Contains(Password, StringComparison.Ordinal) || l.Contains(Pin, StringComparison.Ordinal));
    }

    [Fact]
    public void The_key_file_is_owner_only()
    {
        Open().Set("pinPais", Pin);
        // Unix file modes do not exist on Windows, where reading one throws, so the test ends
        // here.
        if (OperatingSystem.IsWindows()) return;

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(DataFile));
    }

    [Fact]
    public void Values_survive_a_new_instance_and_deletions_last()
    {
        var first = Open();
        first.Set("senhaSalva", Password);
        first.Set("pinPais", Pin);
        first.Set("vazio", "");

        // The first store is neither closed nor flushed, so Set must have written its values to
        // disk by the time it returned.
        var second = Open();
        Assert.Equal(Password, second.Get("senhaSalva"));
        Assert.Equal(Pin, second.Get("pinPais"));
        Assert.True(second.Has("vazio"));
        second.Delete("senhaSalva");

        var third = Open();
        // Get returns an empty string for a missing name, so only Has can tell a deleted value
        // from one stored empty.
        Assert.False(third.Has("senhaSalva"));
        Assert.Equal("", third.Get("senhaSalva"));
        Assert.Equal(Pin, third.Get("pinPais"));
        Assert.Empty(_log.Lines);
    }

    public static TheoryData<string> Damages => new() { "flip-one-byte", "swap-names", "not-json", "truncated", "other-key", "short-key" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_altered_store_reads_empty_with_a_log_line_and_keeps_working(string damage)
    {
        var store = Open();
        store.Set("senhaSalva", Password);
        store.Set("pinPais", Pin);

        switch (damage)
        {
            case "flip-one-byte":
                EditValues(values =>
                {
                    var blob = Convert.FromBase64String(values["senhaSalva"]!.GetValue<string>());
                    // Changes one bit in the last byte. The text is still good base64, so the
                    // store has to notice the change when it decodes the value.
                    blob[^1] ^= 0x01;
                    values["senhaSalva"] = Convert.ToBase64String(blob);
                });
                break;
            case "swap-names":
                EditValues(values =>
                {
                    var a = values["senhaSalva"]!.GetValue<string>();
                    // Both values stay intact and only trade names. Each must still read as empty,
                    // so a stored value is good only under the name it was written for.
                    values["senhaSalva"] = values["pinPais"]!.GetValue<string>();
                    values["pinPais"] = a;
                });
                break;
            case "not-json":
                File.WriteAllText(DataFile, "}{ garbage");
                break;
            case "truncated":
                var bytes = File.ReadAllBytes(DataFile);
                // Half of the JSON text no longer parses, so both values are lost, not only the
                // one in the missing half.
                File.WriteAllBytes(DataFile, bytes[..(bytes.Length / 2)]);
                break;
            case "other-key":
                // The length stays plausible but the key no longer matches the data, so neither
                // value can be read back.
                File.WriteAllBytes(KeyFile, new byte[32]);
                break;
            case "short-key":
                File.WriteAllBytes(KeyFile, new byte[5]);
                break;
        }

        var reopened = Open();
        Assert.Equal("", reopened.Get("senhaSalva"));
        Assert.NotEmpty(_log.Lines);
        // Reporting the damage must not put a secret into the log.
        Assert.DoesNotContain(_log.Lines, l => l.Contains(Password, StringComparison.Ordinal) || l.Contains(Pin, StringComparison.Ordinal));
        // Only the altered value is lost when the rest of the file is sound.
        Assert.Equal(damage == "flip-one-byte" ? Pin : "", reopened.Get("pinPais"));

        // Writing after the damage must work, and a further instance must read the new value, so
        // the store has recovered on disk and not just in memory.
        reopened.Set("senhaSalva", "nova");
        Assert.Equal("nova", Open().Get("senhaSalva"));
    }

    [Fact]
    public void The_key_may_not_share_the_data_folder()
    {
        // The check belongs to the constructor, so a wrong setup fails before any value is
        // written.
        Assert.Throws<ArgumentException>(() => new FileProtectedStore(_temp.File("data", "p.dat"), _temp.File("data", "p.key"), _log));
    }

    /// <summary>
    /// Works on the file's JSON directly, where the Values object maps names to base64 text. The
    /// names are readable there, which lets a test alter one value and leave the rest as it was.
    /// </summary>
    private void EditValues(Action<JsonObject> edit)
    {
        var root = JsonNode.Parse(File.ReadAllText(DataFile))!.AsObject();
        edit(root["Values"]!.AsObject());
        File.WriteAllText(DataFile, root.ToJsonString());
    }

    /// <summary>
    /// Compares raw bytes, so text is found inside binary data at any offset; IndexOf gives -1 when
    /// there is no match.
    /// </summary>
    private static bool Contains(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle) >= 0;
}
