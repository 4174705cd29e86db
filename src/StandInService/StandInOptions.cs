namespace StandInService;

/// <summary>Where the stand-in keeps its data, which port it binds and what it serves.</summary>
public sealed class StandInOptions
{
    /// <summary>Folder of the SQLite file; created when missing, seeded when the database is new.</summary>
    public string DataFolder { get; set; } = "";

    /// <summary>Loopback port; 0 lets the system pick a free one (read it back from the server).</summary>
    public int Port { get; set; }

    /// <summary>Root of the static files; by default the content shipped next to the assembly.</summary>
    public string? WebRoot { get; set; }

    /// <summary>Receives the server's own diagnostics (handler failures); by default standard error.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>
    /// Gives the demo student two weeks of work records (once per database), so the activity report
    /// and its charts have something to show; off for tests that lay out their own.
    /// </summary>
    public bool DemoWorkRecords { get; set; }

    /// <summary>The content shipped with the service, copied to the output folder.</summary>
    public static string DefaultWebRoot => Path.Combine(AppContext.BaseDirectory, "wwwroot");

    /// <summary>Options of the stand-in that the app runs inside its own process.</summary>
    public static StandInOptions Embedded(string appDataFolder) => new()
    {
        DataFolder = Path.Combine(appDataFolder, "StandInService"),
        Port = 0,
        DemoWorkRecords = true,
    };
}
