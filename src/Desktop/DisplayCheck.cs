using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Raylib ends the process when it finds no display, so the program looks for one first: a
/// DISPLAY that an X connection really opens on, or a Wayland display.
/// </summary>
public static partial class DisplayCheck
{
    public const string Advice =
        "run with --headless (with --script FILE) or under a virtual display, e.g. xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Desktop";

    /// <summary>Why no window can open here, or null when one can.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        return Problem(Environment.GetEnvironmentVariable, TryOpenX);
    }

    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="openX">Opens and closes an X connection; null on success, else why it failed.</param>
    public static string? Problem(Func<string, string?> environment, Func<string, string?> openX)
    {
        var display = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrWhiteSpace(display) && string.IsNullOrWhiteSpace(wayland))
            return $"No display: neither DISPLAY nor WAYLAND_DISPLAY is set, and a window needs one; {Advice}.";
        if (string.IsNullOrWhiteSpace(display)) return null;
        var failure = openX(display);
        if (failure is null || !string.IsNullOrWhiteSpace(wayland)) return null;
        return $"The X display '{display}' cannot be opened ({failure}); {Advice}.";
    }

    /// <summary>Opens and closes an X connection to a display; null when it answers, else why not.</summary>
    public static string? TryOpenX(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return "no X server answers there";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 client library libX11.so.6 is not installed";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
