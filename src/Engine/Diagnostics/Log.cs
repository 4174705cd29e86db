using System.Text;
using Engine.Storage;

namespace Engine.Diagnostics;

/// <summary>
/// Plain debug lines. Every line goes to the console, to an optional log file and to an
/// in-memory list that tests and scripted runs assert on.
/// </summary>
/// <remarks>
/// The file is owner-only (it tells what a child did and when). It is capped: once a line would take it past <see cref="MaxFileBytes"/>, it becomes the
/// old file (its name + <see cref="OldFileSuffix"/>, replacing the one before) and a new file starts,
/// so the two together never hold much more than twice the cap however long the game runs. A line
/// goes into the file cut to <see cref="MaxFileLineChars"/> characters. A file that cannot be
/// written (disk full, taken away) is given up with a line in the list, never with an exception
/// into the code that logged.
/// </remarks>
public sealed class Log
{
    public const long DefaultMaxFileBytes = 1024 * 1024;
    public const int MaxFileLineChars = 4000;
    public const string OldFileSuffix = ".1";

    private readonly object _gate = new();
    private readonly List<string> _lines = new();
    private StreamWriter? _file;
    private string? _path;
    private long _fileBytes;

    /// <summary>Echo lines to the console (off in tests, where the list is read instead).</summary>
    public bool EchoToConsole { get; set; } = true;

    /// <summary>The size at which the log file is turned into the old file and a new one starts.</summary>
    public long MaxFileBytes { get; set; } = DefaultMaxFileBytes;

    public event Action<string>? LineWritten;

    public void OpenFile(string path)
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
            _path = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            OpenWriter();
            try
            {
                if (_fileBytes >= MaxFileBytes) Rotate();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GiveUpFile(e);
            }
        }
    }

    public void Info(string line)
    {
        lock (_gate)
        {
            _lines.Add(line);
            if (EchoToConsole) Console.WriteLine(line);
            if (_file != null) WriteToFile(line);
        }
        LineWritten?.Invoke(line);
    }

    public void Error(string line) => Info("ERROR: " + line);

    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public string AllText
    {
        get { lock (_gate) return string.Join("\n", _lines); }
    }

    public bool Contains(string text) => Lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    public void CloseFile()
    {
        lock (_gate) { _file?.Dispose(); _file = null; }
    }

    /// <summary>A line as the file keeps it: cut when longer than a file line may be.</summary>
    public static string ForFile(string line)
    {
        if (line.Length <= MaxFileLineChars) return line;
        int keep = char.IsHighSurrogate(line[MaxFileLineChars - 1]) ? MaxFileLineChars - 1 : MaxFileLineChars;
        return line[..keep] + $" [+{line.Length - keep} characters]";
    }

    private void WriteToFile(string line)
    {
        var text = $"{DateTime.Now:HH:mm:ss.fff} {ForFile(line)}{Environment.NewLine}";
        long bytes = Encoding.UTF8.GetByteCount(text);
        try
        {
            if (_fileBytes > 0 && _fileBytes + bytes > MaxFileBytes) Rotate();
            _file?.Write(text);
            _fileBytes += bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUpFile(e);
        }
    }

    private void OpenWriter()
    {
        var stream = OwnerOnly.OpenAppend(_path!, FileShare.ReadWrite);
        _fileBytes = stream.Length;
        _file = new StreamWriter(stream) { AutoFlush = true };
    }

    private void Rotate()
    {
        _file?.Dispose();
        _file = null;
        File.Move(_path!, _path + OldFileSuffix, overwrite: true);
        OpenWriter();
    }

    private void GiveUpFile(Exception e)
    {
        try { _file?.Dispose(); } catch (IOException) { }
        _file = null;
        _lines.Add($"ERROR: the log file '{_path}' cannot be written any more: {e.Message}");
    }
}
