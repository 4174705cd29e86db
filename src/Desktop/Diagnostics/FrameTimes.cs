using System.Diagnostics;
using System.Globalization;
using Engine.Config;
using Engine.Diagnostics;

namespace Desktop.Diagnostics;

/// <summary>
/// The window's frame-time diagnostic, on with the setting <c>Diagnostics:FrameTimes=FILE</c>: how
/// long each frame took, from the start of its input and logic steps to the end of its drawing and
/// buffer swap, in milliseconds, one a line. Raylib's frame limiter waits inside the same call that
/// swaps, which would hide the swap (where a software renderer does most of its work) in the wait;
/// so while this is on, the limiter is off and the window waits out the rest of each 60th of a
/// second here instead.
/// </summary>
public sealed class FrameTimes : IDisposable
{
    public const string SettingKey = "Diagnostics:FrameTimes";

    private static readonly long FramePeriod = Stopwatch.Frequency / 60;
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

    /// <summary>Writes the time of the frame that started at <paramref name="started"/> (a <see cref="Stopwatch"/> timestamp), then waits until a 60th of a second has passed since.</summary>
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
        long rest = started + FramePeriod - now;
        if (rest > 0) Thread.Sleep(TimeSpan.FromSeconds((double)rest / Stopwatch.Frequency));
    }

    public void Dispose() => _writer.Dispose();
}
