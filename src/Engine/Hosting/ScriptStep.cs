namespace Engine.Hosting;

/// <summary>
/// One step of a scripted run: its command ("tap", "expect-text", ...), its arguments as written
/// (quotes removed), the line it stands on and the line's text for messages. An "until" step
/// carries the step it repeats in <see cref="Inner"/>.
/// </summary>
public sealed record ScriptStep(int Line, string Command, IReadOnlyList<string> Arguments, string Source)
{
    public ScriptStep? Inner { get; init; }

    /// <summary>A preference write; those at the top of a script run before the first scene loads.</summary>
    public bool IsPreferenceWrite => Command is "set-pref" or "set-pref-int" or "set-pref-float";

    public string Argument(int index) => index < Arguments.Count ? Arguments[index] : "";

    public override string ToString() => Source;
}
