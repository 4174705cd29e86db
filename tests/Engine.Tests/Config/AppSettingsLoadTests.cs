/*
 * Checks how settings are gathered from a settings file, a user file in the data folder,
 * environment variables and command-line arguments, each stronger than the one before. Each test
 * writes what it needs into its own temporary folder and reads the typed results back. The log is
 * kept so that a test can tell a quiet load from one that had to complain.
 */
using Engine.Config;
using Engine.Diagnostics;
using Engine.Tests.Storage;
using Xunit;

namespace Engine.Tests.Config;

/// <summary>
/// Loading from real files, environment variables and arguments. The only tests that set
/// NUVEX_ variables; they sit in one class so they never run alongside each other.
/// </summary>
public sealed class AppSettingsLoadTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly Log _log = new() { EchoToConsole = false };
    private readonly List<string> _variables = new();

    /// <summary>
    /// Runs after each test. Environment variables belong to the whole process, so one left behind
    /// would leak into later loads; setting null removes it.
    /// </summary>
    public void Dispose()
    {
        foreach (var name in _variables) Environment.SetEnvironmentVariable(name, null);
        _temp.Dispose();
    }

    private void SetVariable(string name, string value)
    {
        _variables.Add(name);
        Environment.SetEnvironmentVariable(name, value);
    }

    [Fact]
    public void Each_source_overrides_the_one_before_it()
    {
        var dataFolder = _temp.File("data");
        var settingsFile = _temp.File("appsettings.json");
        // Serializing the folder yields a quoted, escaped JSON string, so a path with backslashes
        // still parses.
        File.WriteAllText(settingsFile, $$"""
            {
              "Service": { "ProductionBase": "https://file.example.org", "TimeoutSeconds": 11 },
              "Developer": { "MailDomain": "file.example.org" },
              "Data": { "Folder": {{System.Text.Json.JsonSerializer.Serialize(dataFolder)}} },
              "Lists": { "A": [ 1, 2, 3 ], "B": [ 1, 2, 3 ] }
            }
            """);
        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, DataPaths.UserSettingsFileName), """
            { "Service": { "TimeoutSeconds": 12 }, "Developer": { "MailDomain": "user.example.org" }, "Data": { "Folder": "/elsewhere" }, "Lists": { "A": [ 8 ] } }
            """);
        // The double underscore stands for the colon in a key. The timeout is set by all four
        // sources, 11, 12, 13 and 14, so the argument's 14 must win.
        SetVariable("NUVEX_Service__TimeoutSeconds", "13");
        SetVariable("NUVEX_Display__FullScreen", "true");
        SetVariable("NUVEX_Lists__B__0", "9");

        var s = AppSettings.Load(["--Service:TimeoutSeconds=14", "--Lists:B=5,6"], settingsFile, _log);

        Assert.Equal("https://file.example.org", s.ServiceBase);
        Assert.Equal("user.example.org", s.DeveloperMailDomain);
        Assert.True(s.FullScreen);
        Assert.Equal(14, s.TimeoutSeconds);
        // A list comes whole from the last source that sets it, never merged item by item.
        Assert.Equal([8], s.GetInts("Lists:A", []));
        Assert.Equal([5, 6], s.GetInts("Lists:B", []));
        // The folder the user file was found in stays the data folder.
        Assert.Equal(dataFolder, s.DataFolder);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Missing_files_and_stray_arguments_leave_the_defaults()
    {
        // A value may follow its key as the next argument. The last key has no value after it and
        // therefore sets nothing.
        var s = AppSettings.Load(["-batchmode", "stray", "--Data:Folder", _temp.File("d"), "--Developer:Tools"], _temp.File("absent.json"), _log);

        Assert.Equal(_temp.File("d"), s.DataFolder);
        Assert.False(s.DeveloperTools);
        Assert.Equal("", s.ServiceBase);
    }

    [Fact]
    public void A_broken_settings_file_is_ignored_with_a_log_line()
    {
        var settingsFile = _temp.File("appsettings.json");
        File.WriteAllText(settingsFile, "{ \"Service\": { \"TimeoutSeconds\": ");

        // The JSON breaks off halfway, so the file as a whole is dropped and the timeout returns
        // to 30, while the arguments still count.
        var s = AppSettings.Load(["--Display:FullScreen=true", $"--Data:Folder={_temp.File("d")}"], settingsFile, _log);

        Assert.Equal(30, s.TimeoutSeconds);
        Assert.True(s.FullScreen);
        Assert.Contains(_log.Lines, l => l.Contains("appsettings.json", StringComparison.Ordinal));
    }
}
