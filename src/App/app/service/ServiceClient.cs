using System.Text;
using App.Common;
using Engine;
using Engine.Config;
using App.Common.Language;

namespace App.Main.Service;

/// <summary>
/// The client of the platform's web service, one per game, made by the app module. Every sender
/// builds its command here, against one configured service base (production unless the settings
/// choose staging), and waits on the returned <see cref="ServiceExchange"/>. Components reach it as
/// <c>Game.Service</c>.
/// </summary>
/// <remarks>
/// Command values are escaped one by one (only RFC 3986 unreserved characters stay as typed), so
/// a typed "&amp;", "=", "#", "+" or blank travels as text and never changes the command; the
/// service decodes them back. Result uploads instead escape their whole address once.
/// </remarks>
public sealed class ServiceClient
{
    private readonly Game _game;

    public const string CommandPath = "/nuvexzorlannew/ws/executa.aspx";
    public const string WebRootPath = "/nuvexzorlannew/";

    /// <summary>Scheme, host and port of the service, without a trailing "/".</summary>
    public string ServiceBase { get; }

    /// <summary>The public page the reachability probe asks for.</summary>
    public string ReachabilityAddress { get; }

    /// <summary>The text a screen shows when the probe says offline.</summary>
    public static readonly Texto3 OfflineNotice = new(
        "Para visualizar as informações o dispositivo deve estar conectado à internet.",
        "To view the information the device must be connected to the internet.",
        "Para ver la información, el dispositivo debe estar conectado a Internet.");

    public ServiceClient(Game game, AppSettings settings) : this(game, settings.ServiceBase, settings.ReachabilityAddress) { }

    public ServiceClient(Game game, string serviceBase, string reachabilityAddress)
    {
        _game = game;
        ServiceBase = (serviceBase ?? "").Trim().TrimEnd('/');
        ReachabilityAddress = (reachabilityAddress ?? "").Trim();
    }

    /// <summary>The platform's web root, "&lt;service base&gt;/nuvexzorlannew/".</summary>
    public string WebRoot => ServiceBase + WebRootPath;

    // ---- Addresses ----

    /// <summary>The command address with each key and value escaped on its own, in the given order.</summary>
    public string CommandAddress(string command, params (string Key, string Value)[] values)
    {
        var sb = new StringBuilder(ServiceBase).Append(CommandPath).Append("?comando=").Append(Uri.EscapeDataString(command ?? ""));
        foreach (var (key, value) in values)
            sb.Append('&').Append(Uri.EscapeDataString(key ?? "")).Append('=').Append(Uri.EscapeDataString(value ?? ""));
        return sb.ToString();
    }

    /// <summary>The address of a result upload: values placed as they stand, then the whole address escaped once.</summary>
    public string UploadAddress(string command, params (string Key, string Value)[] values)
    {
        var sb = new StringBuilder(ServiceBase).Append(CommandPath).Append("?comando=").Append(command);
        foreach (var (key, value) in values) sb.Append('&').Append(key).Append('=').Append(value);
        return EscapeWholeAddress(sb.ToString());
    }

    /// <summary>
    /// Escapes an address as a whole: letters, digits and the URI's reserved and unreserved marks
    /// stay; blanks, "%", other ASCII marks and everything outside ASCII become percent-encoded UTF-8.
    /// </summary>
    public static string EscapeWholeAddress(string address)
    {
        var sb = new StringBuilder(address.Length + 16);
        Span<byte> buffer = stackalloc byte[4];
        foreach (var rune in (address ?? "").EnumerateRunes())
        {
            if (rune.IsAscii && KeptWhole((char)rune.Value)) { sb.Append((char)rune.Value); continue; }
            int n = rune.EncodeToUtf8(buffer);
            for (int i = 0; i < n; i++) sb.Append('%').Append(buffer[i].ToString("X2"));
        }
        return sb.ToString();
    }

    private static bool KeptWhole(char c) =>
        char.IsAsciiLetterOrDigit(c) || "-._~:/?#[]@!$&'()*+,;=".Contains(c);

    // ---- Exchanges ----

    /// <summary>Sends a command as a strict exchange (fails on any HTTP error status too).</summary>
    public ServiceExchange Send(string command, params (string Key, string Value)[] values) =>
        Start(CommandAddress(command, values), strict: true, expectsAnswer: true);

    /// <summary>Sends a command as a lenient exchange (an error status is read like any page).</summary>
    public ServiceExchange SendLenient(string command, params (string Key, string Value)[] values) =>
        Start(CommandAddress(command, values), strict: false, expectsAnswer: true);

    /// <summary>Sends a result upload: lenient, its address escaped as a whole; nothing needs to be read back.</summary>
    public ServiceExchange SendUpload(string command, params (string Key, string Value)[] values) =>
        Start(UploadAddress(command, values), strict: false, expectsAnswer: true);

    /// <summary>A strict GET of a file below the web root (a list, a picture, a sound), used whole.</summary>
    public ServiceExchange FetchFile(string pathBelowWebRoot) =>
        Start(WebRoot + (pathBelowWebRoot ?? "").TrimStart('/'), strict: true, expectsAnswer: false);

    /// <summary>A strict GET of any address whose body is used whole.</summary>
    public ServiceExchange Fetch(string address) => Start(address, strict: true, expectsAnswer: false);

    /// <summary>
    /// Sends a command whose address the caller built, each raw value escaped once by the caller
    /// (the lab writes some values already escaped, which must travel as written).
    /// </summary>
    public ServiceExchange SendAddress(string address, bool strict = true) => Start(address, strict, expectsAnswer: true);

    /// <summary>A strict form POST to a command address the caller built; the fields are form-encoded.</summary>
    public ServiceExchange PostForm(string address, params (string Key, string Value)[] fields) =>
        new(_game.Http.PostForm(address, fields.Select(f => new KeyValuePair<string, string>(f.Key, f.Value)).ToArray()), strict: true, expectsAnswer: true);

    private ServiceExchange Start(string address, bool strict, bool expectsAnswer)
    {
        return new ServiceExchange(_game.Http.Get(address), strict, expectsAnswer);
    }

    // ---- Reachability ----

    /// <summary>
    /// Probes the reachability address on <paramref name="host"/>'s routines and calls the
    /// continuation once: true online, false offline (also when the page answers an error status).
    /// The overlay is shown meanwhile and hidden however the probe ends.
    /// </summary>
    public Routine checkInternetConnection(Component host, Action<bool> continuation, Engine.SceneObject? loadInternet = null,
        bool logResult = false) =>
        host.StartRoutine(Probe(host, continuation, loadInternet, logResult));

    private IEnumerator<Wait> Probe(Component host, Action<bool> continuation, Engine.SceneObject? overlay, bool logResult)
    {
        bool online;
        try
        {
            overlay?.SetActive(true);
            var probe = Fetch(ReachabilityAddress);
            yield return Wait.For(probe);
            online = !probe.Failed;
        }
        finally
        {
            if (overlay is { IsAlive: true }) overlay.SetActive(false);
        }
        if (logResult)
            host.Log.Info(online
                ? "COM INTERNET============================================="
                : "SEM INTERNET=============================================");
        continuation(online);
    }

    // ---- Logging ----

    /// <summary>The text after the last "/" of an address.</summary>
    public static string LastSegment(string address)
    {
        int query = address.IndexOf('?');
        int slash = query >= 0 ? address.LastIndexOf('/', query) : address.LastIndexOf('/');
        return slash >= 0 ? address[(slash + 1)..] : address;
    }
}
