using App.Main;
using Engine;
using Engine.Config;
using Engine.Hosting;
using Engine.Net;
using Engine.Storage;
using StandInService;

namespace App.Tests;

/// <summary>
/// The app running headless against a stand-in service on a free loopback port: real HTTP,
/// in-memory preferences and protected store, the first scene loaded. Played through a
/// <see cref="GameDriver"/>.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly HttpService _http;
    private readonly string _dataFolder;

    private TestGame(StandInServer service, string dataFolder, HttpService http, HeadlessHost host)
    {
        Service = service;
        _dataFolder = dataFolder;
        _http = http;
        Host = host;
        Driver = new GameDriver(host);
    }

    public StandInServer Service { get; }
    public HeadlessHost Host { get; }
    public GameDriver Driver { get; }
    public Game Game => Host.Game;
    public IPreferenceStore Prefs => Game.Prefs;
    public IProtectedStore Protected => Game.Protected;
    public string AllLogText => Game.Log.AllText;
    public IReadOnlyList<LoggedRequest> Requests => Service.RequestLog;
    public int LoginRequests => Requests.Count(r => r.Command == "login");

    /// <summary>
    /// Starts the service and the app. <paramref name="prepare"/> runs before the first scene
    /// loads, to put a device's stored state in place (a saved login, a language).
    /// </summary>
    public static TestGame Start(Action<IPreferenceStore, IProtectedStore>? prepare = null, int timeoutSeconds = 10)
    {
        var folder = Path.Combine(Path.GetTempPath(), "app-tests", Guid.NewGuid().ToString("N"));
        var service = StandInServer.Start(new StandInOptions { DataFolder = folder, Log = _ => { } });
        var log = new Engine.Diagnostics.Log { EchoToConsole = false };
        var http = new HttpService(log, TimeSpan.FromSeconds(timeoutSeconds));
        var prefs = new MemoryPreferenceStore();
        var secrets = new MemoryProtectedStore();
        prepare?.Invoke(prefs, secrets);
        var host = new HeadlessHost(new GameServices { Log = log, Http = http, Prefs = prefs, Protected = secrets, Seed = 7 });
        var settings = new AppSettings(new Dictionary<string, string?>
        {
            [SettingKeys.ProductionBase] = service.ServiceBase,
            [SettingKeys.ReachabilityAddress] = service.ReachabilityAddress,
            [SettingKeys.TimeoutSeconds] = timeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
        }, log);
        var module = new AppModule();
        module.Register(host.Game, settings);
        host.Game.Scenes.Load(module.FirstScene);
        return new TestGame(service, folder, http, host);
    }

    // ---- Playing ----

    public void Tap(string name) => Driver.Tap(name);
    public void Type(string field, string text) => Driver.Type(field, text);
    public void Wait(float seconds) => Driver.Wait(seconds);
    public void WaitUntil(Func<bool> condition, float seconds, string? what = null) => Driver.WaitUntil(condition, seconds, what);
    public void WaitUntilActive(string name, float seconds = 10) => Driver.WaitUntilActive(name, seconds);
    public bool IsActive(string name) => Driver.IsActive(name);
    public bool IsOnlyScene(string name) => Driver.IsOnlyScene(name);
    public string TextOf(string name) => Driver.TextOf(name);
    public float Time => Game.Clock.Time;

    /// <summary>Waits out the intro and the grow animation of the login panel.</summary>
    public void WaitForLoginPanel()
    {
        WaitUntilActive("PnlLogin", 8);
        Wait(1);
    }

    /// <summary>Types the credentials and taps the login button.</summary>
    public void LogIn(string user, string password)
    {
        if (user.Length > 0) Type("TxtEmail", user);
        if (password.Length > 0) Type("TxtSenha", password);
        Tap("BtnEntrar");
    }

    public void Dispose()
    {
        _http.Dispose();
        Service.Dispose();
        try { Directory.Delete(_dataFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
