namespace StandInService;

/// <summary>What the command handlers share: the database, the static files, the clock and the diagnostics.</summary>
internal sealed class ServiceContext
{
    public ServiceContext(StandInDatabase database, string webRoot, TimeProvider clock, Action<string> log)
    {
        Database = database;
        WebRoot = webRoot;
        Clock = clock;
        Log = log;
    }

    public StandInDatabase Database { get; }
    public string WebRoot { get; }
    public TimeProvider Clock { get; }
    public Action<string> Log { get; }

    /// <summary>The folder of the audio tracks, served below the web root.</summary>
    public string SoundsRoot => Path.Combine(WebRoot, "nuvexzorlannew", "sounds");

    public string Now() => Clock.GetLocalNow().ToString("o", System.Globalization.CultureInfo.InvariantCulture);
}
