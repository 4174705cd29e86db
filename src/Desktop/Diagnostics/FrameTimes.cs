using System.Diagnostics;
using System.Globalization;
using Engine.Config;
using Engine.Diagnostics;

namespace Desktop.Diagnostics;

/// <summary>
/// The window's frame-time diagnostic, on with the setting <c>Diagnostics:FrameTimes=FILE</c>: how
/// long each frame took, from the start of its input and logic steps to the end of its drawing and
/// buffer swap (or, in a frame that changed nothing on screen, its taking in of the window's
/// events), in milliseconds, one a line; the window's wait for the next 60th of a second is left out.
/// </summary>
public sealed class FrameTimes : IDisposable
{
    public const string SettingKey = "Diagnostics:FrameTimes";

    private readonly StreamWriter _writer;
    private int _unflushed;

    private FrameTimes(StreamWriter writer) => _writer = writer;

    /// <summary>The diagnostic when the settings ask for it and its file can be written; otherwise null, with a log line for a file that cannot.</summary>
    public static FrameTimes? Open(AppSettings settings, Log log)
    {
        var path = settings.Configuration[SettingKey];
        if (string.IsNullOrWhiteSpace(path)) return null;
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            log.Info($"Frame times go to {full}");
            return new FrameTimes(new StreamWriter(full, append: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Frame times cannot be written to '{path}': {e.Message}");
            return null;
        }
    }

    /// <summary>Writes the time of the frame that started at <paramref name="started"/> (a <see cref="Stopwatch"/> timestamp).</summary>
    public void FrameEnded(long started)
    {
        long now = Stopwatch.GetTimestamp();
        _writer.WriteLine(((now - started) * 1000.0 / Stopwatch.Frequency).ToString("0.000", CultureInfo.InvariantCulture));
        // A program ended by a signal keeps what was flushed: at most a second of frames is lost.
        if (++_unflushed >= 60)
        {
            _writer.Flush();
            _unflushed = 0;
        }
    }

    public void Dispose() => _writer.Dispose();
}
