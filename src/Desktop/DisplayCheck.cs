namespace Desktop;

/// <summary>
/// Raylib ends the process when it finds no display, and crashes when its window library cannot
/// connect to the display it was given, so the program looks for one first: a DISPLAY that an X
/// connection really opens on, or a Wayland display.
/// </summary>
/// <remarks>
/// The check's connection stays open until the check is disposed, which the program does only
/// after its window is gone. An X server whose last client leaves resets itself (Xvfb does unless
/// told -noreset) and drops the connections that come meanwhile; a check that let go at once made
/// the server reset just as the window library connected, and the window crashed. For the same
/// reason a check that finds the server resetting after another program left tries again.
/// </remarks>
public sealed class DisplayCheck : IDisposable
{
    public const string Advice =
        "run with --headless (with --script FILE) or under a virtual display, e.g. xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Desktop";

    /// <summary>Connections tried before the display counts as absent; a reset is over within milliseconds.</summary>
    public const int Attempts = 10;

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    private IDisposable? _connection;

    private DisplayCheck(string? problem, IDisposable? connection)
    {
        Problem = problem;
        _connection = connection;
    }

    /// <summary>Why no window can open here, or null when one can.</summary>
    public string? Problem { get; }

    /// <summary>Checks this process's display, holding its X connection until disposed.</summary>
    public static DisplayCheck Run() => Run(Environment.GetEnvironmentVariable);

    /// <summary>Checks the display an environment names, holding its X connection until disposed.</summary>
    public static DisplayCheck Run(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayCheck(null, null);
        return Run(environment, display => XConnection.Open(display), () => Thread.Sleep(Pause));
    }

    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="connectX">Opens an X connection: the connection, or null and why none opened.</param>
    /// <param name="pause">Lets a little time pass between two tries.</param>
    public static DisplayCheck Run(Func<string, string?> environment, Func<string, (IDisposable? Connection, string? Failure)> connectX, Action pause)
    {
        var display = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrWhiteSpace(display) && string.IsNullOrWhiteSpace(wayland))
            return new DisplayCheck($"No display: neither DISPLAY nor WAYLAND_DISPLAY is set, and a window needs one; {Advice}.", null);
        if (string.IsNullOrWhiteSpace(display)) return new DisplayCheck(null, null);
        var (connection, failure) = connectX(display);
        for (int attempt = 1; connection is null && attempt < Attempts; attempt++)
        {
            pause();
            (connection, failure) = connectX(display);
        }
        if (connection != null || !string.IsNullOrWhiteSpace(wayland)) return new DisplayCheck(null, connection);
        return new DisplayCheck($"The X display '{display}' cannot be opened ({failure}); {Advice}.", null);
    }

    public void Dispose()
    {
        Interlocked.Exchange(ref _connection, null)?.Dispose();
    }
}
