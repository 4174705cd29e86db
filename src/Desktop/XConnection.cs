/*
 * Opens a connection to an X display through libX11 and owns its native handle: Open is the way to
 * get an instance, as the constructor is private, and Dispose closes the handle.
 */
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>A client connection to an X display (libX11), closed when disposed.</summary>
public sealed partial class XConnection : IDisposable
{
    private IntPtr _display;

    private XConnection(IntPtr display) => _display = display;

    /// <summary>Connects to the display; the connection, or null and why none opened.</summary>
    public static (XConnection? Connection, string? Failure) Open(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            // Zero means no display was opened, so an instance starts out with a real handle.
            return connection == IntPtr.Zero ? (null, "no X server answers there") : (new XConnection(connection), null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (null, "the X11 client library libX11.so.6 is not installed");
        }
    }

    public void Dispose()
    {
        // The exchange gives the handle to one caller only, so a repeated or concurrent Dispose
        // does not close it twice.
        var display = Interlocked.Exchange(ref _display, IntPtr.Zero);
        if (display != IntPtr.Zero) XCloseDisplay(display);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
