using System.Globalization;
using System.Text;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Reads and plays scripted runs: one step a line, driven through a <see cref="GameDriver"/>, so a
/// flow replays the same with or without a window. The run stops at the first step that fails.
/// </summary>
/// <remarks>
/// Steps: <c>wait SECONDS</c>, <c>tap NAME</c>, <c>tap-at X Y</c> (pixels from the bottom-left
/// corner), <c>hold SECONDS NAME</c> (press and keep the finger on it), <c>drag NAME NAME</c>, <c>type NAME TEXT</c>, <c>key NAME</c>, <c>expect-scene NAME</c>,
/// <c>expect-active NAME</c>, <c>expect-over NAME NAME</c> (the first one wholly on the second's
/// collider), <c>expect-text NAME TEXT</c>, <c>expect-pref KEY VALUE</c>,
/// <c>expect-log TEXT</c>, <c>set-pref KEY VALUE</c>, <c>set-pref-int KEY N</c>,
/// <c>set-pref-float KEY X</c>, <c>shot FILE.png</c>, <c>until SECONDS STEP</c>.
/// A step's last argument takes the rest of the line, so <c>tap Item 1: Blue</c> needs no quotes;
/// an earlier argument with blanks is written in double quotes (<c>drag "Card 1" Slot</c>), and a
/// text in quotes keeps its outer blanks or is empty (<c>expect-text Field ""</c>).
/// <c>#</c> at the start of a line or after a blank, outside quotes, starts a comment.
/// </remarks>
public sealed class ScriptRunner
{
    private enum Arg { Name, Rest, Number, Int, KeyName, Step }

    private static readonly Dictionary<string, Arg[]> Commands = new(StringComparer.Ordinal)
    {
        ["wait"] = [Arg.Number],
        ["tap"] = [Arg.Rest],
        ["tap-at"] = [Arg.Number, Arg.Number],
        ["hold"] = [Arg.Number, Arg.Rest],
        ["drag"] = [Arg.Name, Arg.Rest],
        ["type"] = [Arg.Name, Arg.Rest],
        ["key"] = [Arg.KeyName],
        ["expect-scene"] = [Arg.Rest],
        ["expect-active"] = [Arg.Rest],
        ["expect-over"] = [Arg.Name, Arg.Rest],
        ["expect-text"] = [Arg.Name, Arg.Rest],
        ["expect-pref"] = [Arg.Name, Arg.Rest],
        ["expect-log"] = [Arg.Rest],
        ["set-pref"] = [Arg.Name, Arg.Rest],
        ["set-pref-int"] = [Arg.Name, Arg.Int],
        ["set-pref-float"] = [Arg.Name, Arg.Number],
        ["shot"] = [Arg.Rest],
        ["until"] = [Arg.Number, Arg.Step],
    };

    public ScriptRunner(GameDriver driver)
    {
        Driver = driver ?? throw new ArgumentNullException(nameof(driver));
    }

    public GameDriver Driver { get; }

    /// <summary>Told each step before it runs (the program prints them when asked to).</summary>
    public Action<ScriptStep>? StepStarting { get; set; }

    /// <summary>The command names a script may use.</summary>
    public static IReadOnlyCollection<string> CommandNames => Commands.Keys;

    // ---- Reading ----

    /// <summary>Reads a whole script; throws <see cref="ScriptSyntaxException"/> at the first bad line.</summary>
    public static IReadOnlyList<ScriptStep> Parse(string text)
    {
        var steps = new List<ScriptStep>();
        var lines = (text ?? "").Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var step = ParseLine(lines[i], i + 1);
            if (step != null) steps.Add(step);
        }
        return steps;
    }

    /// <summary>One line as a step; null for a blank or comment line.</summary>
    public static ScriptStep? ParseLine(string line, int lineNumber)
    {
        var body = StripComment(line ?? "", lineNumber).Trim();
        if (body.Length == 0) return null;
        return ParseStep(body, lineNumber);
    }

    private static ScriptStep ParseStep(string body, int lineNumber)
    {
        int pos = 0;
        var command = ReadToken(body, ref pos, lineNumber);
        if (!Commands.TryGetValue(command, out var shape))
            throw new ScriptSyntaxException(lineNumber, $"unknown step '{command}' (steps: {string.Join(", ", Commands.Keys)})");

        var args = new List<string>();
        ScriptStep? inner = null;
        for (int i = 0; i < shape.Length; i++)
        {
            SkipBlanks(body, ref pos);
            bool nothingLeft = pos >= body.Length;
            switch (shape[i])
            {
                case Arg.Rest:
                    if (nothingLeft)
                        throw new ScriptSyntaxException(lineNumber, $"'{command}' needs {What(command, i)} (write \"\" for an empty text)");
                    args.Add(Unquote(body[pos..].TrimEnd(), lineNumber));
                    pos = body.Length;
                    break;
                case Arg.Step:
                    if (nothingLeft) throw new ScriptSyntaxException(lineNumber, $"'{command}' needs a step to repeat");
                    inner = ParseStep(body[pos..], lineNumber);
                    if (inner.Command == "until") throw new ScriptSyntaxException(lineNumber, "'until' cannot repeat another 'until'");
                    pos = body.Length;
                    break;
                default:
                    if (nothingLeft) throw new ScriptSyntaxException(lineNumber, $"'{command}' needs {What(command, i)}");
                    var token = ReadToken(body, ref pos, lineNumber);
                    Check(shape[i], token, command, lineNumber);
                    args.Add(token);
                    break;
            }
        }
        SkipBlanks(body, ref pos);
        if (pos < body.Length)
            throw new ScriptSyntaxException(lineNumber, $"'{command}' takes {shape.Length} argument(s); '{body[pos..]}' is left over");
        return new ScriptStep(lineNumber, command, args, body) { Inner = inner };
    }

    private static string What(string command, int index) => (command, index) switch
    {
        ("wait", _) or ("until", 0) or ("hold", 0) => "a number of seconds",
        ("hold", _) => "an object name",
        ("tap-at", 0) => "an X and a Y",
        ("tap-at", _) => "a Y",
        ("tap", _) or ("expect-active", _) => "an object name",
        ("drag" or "expect-over", 0) => "two object names",
        ("drag", _) => "the object to drag to",
        ("expect-over", _) => "the object it should be over",
        ("type", 0) or ("expect-text", 0) => "an object name and a text",
        ("type", _) or ("expect-text", _) or ("expect-log", _) => "a text",
        ("key", _) => "a key name",
        ("expect-scene", _) => "a scene name",
        ("shot", _) => "a file name",
        (_, 0) => "a preference key and a value",
        _ => "a value",
    };

    private static void Check(Arg kind, string token, string command, int line)
    {
        switch (kind)
        {
            case Arg.Number:
                if (!float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f))
                    throw new ScriptSyntaxException(line, $"'{command}': '{token}' is not a number");
                if (f < 0 && command is "wait" or "until" or "hold")
                    throw new ScriptSyntaxException(line, $"'{command}': seconds cannot be negative");
                break;
            case Arg.Int:
                if (!int.TryParse(token, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                    throw new ScriptSyntaxException(line, $"'{command}': '{token}' is not a whole number");
                break;
            case Arg.KeyName:
                if (!Enum.TryParse<Key>(token, ignoreCase: true, out var k) || k == Key.None || int.TryParse(token, out _))
                    throw new ScriptSyntaxException(line, $"'{command}': unknown key '{token}' (keys: {string.Join(", ", Enum.GetNames<Key>().Skip(1))})");
                break;
        }
    }

    private static void SkipBlanks(string s, ref int pos)
    {
        while (pos < s.Length && char.IsWhiteSpace(s[pos])) pos++;
    }

    /// <summary>A blank-separated token, or a double-quoted one with \" and \\ inside.</summary>
    private static string ReadToken(string s, ref int pos, int line)
    {
        SkipBlanks(s, ref pos);
        if (pos < s.Length && s[pos] == '"')
        {
            int start = pos;
            var sb = new StringBuilder();
            pos++;
            while (pos < s.Length)
            {
                char c = s[pos++];
                if (c == '\\' && pos < s.Length && (s[pos] == '"' || s[pos] == '\\')) { sb.Append(s[pos++]); continue; }
                if (c == '"')
                {
                    if (pos < s.Length && !char.IsWhiteSpace(s[pos]))
                        throw new ScriptSyntaxException(line, $"a blank must follow the closing quote of {s[start..pos]}");
                    return sb.ToString();
                }
                sb.Append(c);
            }
            throw new ScriptSyntaxException(line, $"the quote opened at {s[start..]} is not closed");
        }
        int from = pos;
        while (pos < s.Length && !char.IsWhiteSpace(s[pos])) pos++;
        return s[from..pos];
    }

    /// <summary>The rest of a line: taken as it stands, or without its quotes when it is one quoted text.</summary>
    private static string Unquote(string rest, int line)
    {
        if (rest.Length < 2 || rest[0] != '"' || rest[^1] != '"') return rest;
        int pos = 0;
        var token = ReadToken(rest, ref pos, line);
        // "a" b "c" is a text with quotes inside, not one quoted text.
        return pos == rest.Length ? token : rest;
    }

    private static string StripComment(string line, int lineNumber)
    {
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (c == '\\' && quoted && i + 1 < line.Length) { i++; continue; }
            if (c == '"') quoted = !quoted;
            else if (c == '#' && !quoted && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        }
        return line;
    }

    // ---- Playing ----

    /// <summary>Reads and plays a script (a syntax error is a failed result naming its line).</summary>
    public ScriptResult Run(string text, Action? startFirstScene = null)
    {
        IReadOnlyList<ScriptStep> steps;
        try { steps = Parse(text); }
        catch (ScriptSyntaxException e) { return new ScriptResult(false, 0, null, e.Message); }
        return Run(steps, startFirstScene);
    }

    /// <summary>
    /// Plays steps. The preference writes at the top run first, then <paramref name="startFirstScene"/>
    /// (which loads the program's first scene), then the rest.
    /// </summary>
    public ScriptResult Run(IReadOnlyList<ScriptStep> steps, Action? startFirstScene = null)
    {
        int run = 0;
        int i = 0;
        ScriptStep? current = null;
        try
        {
            for (; i < steps.Count && steps[i].IsPreferenceWrite; i++)
            {
                current = steps[i];
                StepStarting?.Invoke(current);
                Execute(current);
                run++;
            }
            current = null;
            startFirstScene?.Invoke();
            for (; i < steps.Count; i++)
            {
                current = steps[i];
                StepStarting?.Invoke(current);
                Execute(current);
                run++;
            }
            return new ScriptResult(true, run, null, null);
        }
        catch (DriverException e)
        {
            return new ScriptResult(false, run, current, e.Message);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A broken scene must fail the run with a message, not end the program.
            return new ScriptResult(false, run, current, $"{e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Plays one step; a failing step throws <see cref="DriverException"/>.</summary>
    public void Execute(ScriptStep step)
    {
        var d = Driver;
        switch (step.Command)
        {
            case "wait": d.Wait(Number(step.Argument(0))); break;
            case "tap": d.Tap(step.Argument(0)); break;
            case "tap-at": d.TapAt(Number(step.Argument(0)), Number(step.Argument(1))); break;
            case "hold": d.Hold(step.Argument(1), Number(step.Argument(0))); break;
            case "drag": d.Drag(step.Argument(0), step.Argument(1)); break;
            case "type": d.Type(step.Argument(0), step.Argument(1)); break;
            case "key": d.Key(step.Argument(0)); break;
            case "expect-scene": d.ExpectScene(step.Argument(0)); break;
            case "expect-active": d.ExpectActive(step.Argument(0)); break;
            case "expect-over": d.ExpectOver(step.Argument(0), step.Argument(1)); break;
            case "expect-text": d.ExpectText(step.Argument(0), step.Argument(1)); break;
            case "expect-pref": d.ExpectPref(step.Argument(0), step.Argument(1)); break;
            case "expect-log": d.ExpectLog(step.Argument(0)); break;
            case "set-pref": d.SetPref(step.Argument(0), step.Argument(1)); break;
            case "set-pref-int": d.SetPrefInt(step.Argument(0), int.Parse(step.Argument(1), CultureInfo.InvariantCulture)); break;
            case "set-pref-float": d.SetPrefFloat(step.Argument(0), Number(step.Argument(1))); break;
            case "shot": d.Shot(step.Argument(0)); break;
            case "until":
                var inner = step.Inner ?? throw new DriverException("'until' has no step to repeat");
                d.Until(Number(step.Argument(0)), () => Execute(inner));
                break;
            default: throw new DriverException($"unknown step '{step.Command}'");
        }
    }

    private static float Number(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
}
