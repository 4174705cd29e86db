namespace Engine.Diagnostics;

/// <summary>
/// Plain debug lines. Every line goes to the console, to an optional log file and to an
/// in-memory list that tests and scripted runs assert on.
/// </summary>
public sealed class Log
{
    private readonly object _gate = new();
    private readonly List<string> _lines = new();
    private StreamWriter? _file;

    /// <summary>Echo lines to the console (off in tests, where the list is read instead).</summary>
    public bool EchoToConsole { get; set; } = true;

    public event Action<string>? LineWritten;

    public void OpenFile(string path)
    {
        lock (_gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public void Info(string line)
    {
        lock (_gate)
        {
            _lines.Add(line);
            if (EchoToConsole) Console.WriteLine(line);
            _file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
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
}
