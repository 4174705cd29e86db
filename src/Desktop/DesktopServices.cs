/*
 * Builds the concrete stores, network client and device of one run from its settings and data
 * paths, and owns them until disposal. Program creates one instance, then calls For once per game
 * to hand these same objects over, so the game must be finished before Dispose runs.
 */
using Engine.Audio;
using Engine.Config;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Net;
using Engine.Platform;
using Engine.Storage;

namespace Desktop;

/// <summary>The real services of a run: preferences and protected values in the data folder, the network, the device.</summary>
public sealed class DesktopServices : IDisposable
{
    private readonly SqlitePreferenceStore _prefs;
    private readonly HttpService _http;

    public DesktopServices(AppSettings settings, DataPaths paths, Log log)
    {
        // The log comes from the caller and stays the caller's: Dispose leaves it open, and
        // Program closes its file afterwards.
        Paths = paths;
        Log = log;
        _prefs = new SqlitePreferenceStore(paths.PreferencesFile, log);
        Protected = new FileProtectedStore(paths.ProtectedDataFile, paths.ProtectedKeyFile, log);
        _http = new HttpService(log, settings.Timeout);
        Device = new Device(log);
    }

    public DataPaths Paths { get; }
    public Log Log { get; }
    public IPreferenceStore Prefs => _prefs;
    public IProtectedStore Protected { get; }
    public IHttp Http => _http;
    public Device Device { get; }

    /// <summary>
    /// A null audio means a run without sound output, as in headless mode; a null seed leaves the
    /// random generator unfixed.
    /// </summary>
    public GameServices For(IAudioOutput? audio, int? seed = null) => new()
    {
        Seed = seed,
        Log = Log,
        Prefs = _prefs,
        Protected = Protected,
        Device = Device,
        Http = _http,
        AudioOutput = audio,
    };

    public void Dispose()
    {
        _http.Dispose();
        _prefs.Dispose();
    }
}
