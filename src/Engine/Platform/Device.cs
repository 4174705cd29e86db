using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Device facilities the game asks about: screen size, sleep time-out, network reachability,
/// platform kind, and opening an address outside the game. The host (the window) keeps the
/// values current and decides through <see cref="UrlOpener"/> whether an address is really opened.
/// </summary>
public sealed class Device
{
    /// <summary><see cref="SleepTimeout"/> value: the screen never dims while the game runs.</summary>
    public const int NeverSleep = -1;
    /// <summary><see cref="SleepTimeout"/> value: the system's own setting.</summary>
    public const int SystemSetting = -2;

    private static readonly string[] OpenableSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    private readonly Log _log;
    private readonly List<string> _openedUrls = new();

    public Device(Log log)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public bool FullScreen { get; set; }
    /// <summary>Kept for the game to set; a desktop has nothing to switch off.</summary>
    public int SleepTimeout { get; set; } = SystemSetting;
    public bool NetworkReachable { get; set; } = true;
    /// <summary>"Linux", "Windows", "macOS" or "Desktop"; the host may name another.</summary>
    public string PlatformKind { get; set; } = DetectPlatformKind();
    /// <summary>Milliseconds since the system started.</summary>
    public long TickCount => Environment.TickCount64;

    /// <summary>
    /// Set by the window to really open an address (browser, mail program). It receives the
    /// address in its canonical, escaped form.
    /// </summary>
    public Action<string>? UrlOpener { get; set; }

    /// <summary>Every address handed to <see cref="OpenUrl"/> and accepted, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls.ToArray();

    /// <summary>
    /// Records the address and hands it to <see cref="UrlOpener"/>. Only web and mail addresses
    /// are accepted: a desktop opener would run a local file or program for anything else.
    /// </summary>
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var uri) || !OpenableSchemes.Contains(uri.Scheme))
        {
            _log.Error($"OpenUrl: refused '{url}': only http, https and mailto addresses are opened.");
            return;
        }
        _openedUrls.Add(url!.Trim());
        try
        {
            UrlOpener?.Invoke(uri.AbsoluteUri);
        }
        catch (Exception e)
        {
            _log.Error($"OpenUrl: could not open the address: {e.Message}");
        }
    }

    private static string DetectPlatformKind()
    {
        if (OperatingSystem.IsLinux()) return "Linux";
        if (OperatingSystem.IsWindows()) return "Windows";
        if (OperatingSystem.IsMacOS()) return "macOS";
        return "Desktop";
    }
}
