namespace Engine.Hosting;

/// <summary>A script line that cannot be read; the message names the line.</summary>
public sealed class ScriptSyntaxException(int line, string message) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
    public string Reason { get; } = message;
}
