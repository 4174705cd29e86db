using App.Main;
using Engine;
using Engine.Config;
using Engine.Hosting;
using Engine.Net;
using Engine.Storage;
using StandInService;
using App.Main.Startup;

namespace App.Tests;

/// <summary>
/// The app running headless against a stand-in service on a free loopback port: real HTTP,
/// in-memory preferences and protected store, the first scene loaded. Played through a
/// <see cref="GameDriver"/>.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly HttpService _http;
    private readonly HttpMessageHandler? _handler;
    private readonly string _dataFolder;

    private TestGame(StandInServer service, string dataFolder, HttpService http, HttpMessageHandler? handler, HeadlessHost host)
    {
        Service = service;
        _dataFolder = dataFolder;
        _http = http;
        _handler = handler;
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
    /// <summary>The app's own data folder, a fresh one for each test (downloads land below it).</summary>
    public string AppDataFolder => Path.Combine(_dataFolder, "app");

    /// <summary>
    /// Starts the service and the app. <paramref name="prepare"/> runs before the first scene
    /// loads, to put a device's stored state in place (a saved login, a language).
    /// <paramref name="settings"/> adds or replaces settings; <paramref name="intercept"/> may
    /// answer a request itself (a reply the stand-in would never give), null passing it on.
    /// </summary>
    public static TestGame Start(Action<IPreferenceStore, IProtectedStore>? prepare = null, int timeoutSeconds = 10,
        IReadOnlyDictionary<string, string?>? settings = null, Func<HttpRequestMessage, HttpResponseMessage?>? intercept = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "app-tests", Guid.NewGuid().ToString("N"));
        var service = StandInServer.Start(new StandInOptions { DataFolder = folder, Log = _ => { } });
        var log = new Engine.Diagnostics.Log { EchoToConsole = false };
        var handler = intercept is null ? null : new Intercepta(intercept) { InnerHandler = new SocketsHttpHandler() };
        var http = new HttpService(log, TimeSpan.FromSeconds(timeoutSeconds), handler);
        var prefs = new MemoryPreferenceStore();
        var secrets = new MemoryProtectedStore();
        prepare?.Invoke(prefs, secrets);
        var host = new HeadlessHost(new GameServices { Log = log, Http = http, Prefs = prefs, Protected = secrets, Seed = 7 });
        var values = new Dictionary<string, string?>
        {
            [SettingKeys.ProductionBase] = service.ServiceBase,
            [SettingKeys.ReachabilityAddress] = service.ReachabilityAddress,
            [SettingKeys.TimeoutSeconds] = timeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            // Each test downloads into a folder of its own, never into the user's data folder.
            [SettingKeys.DataFolder] = Path.Combine(folder, "app"),
        };
        foreach (var (key, value) in settings ?? new Dictionary<string, string?>()) values[key] = value;
        var module = new AppModule();
        module.Register(host.Game, new AppSettings(values, log));
        host.Game.Scenes.Load(module.FirstScene);
        return new TestGame(service, folder, http, handler, host);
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
        _handler?.Dispose();
        Service.Dispose();
        try { Directory.Delete(_dataFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>Answers the requests the test's function answers and passes the others on to the network.</summary>
    private sealed class Intercepta(Func<HttpRequestMessage, HttpResponseMessage?> answer) : DelegatingHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            answer(request) is { } own ? Task.FromResult(own) : base.SendAsync(request, cancellationToken);
    }
}
