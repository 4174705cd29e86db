namespace Engine.Hosting;

/// <summary>How a scripted run ended: passed, or the step that failed and what was found instead.</summary>
public sealed record ScriptResult(bool Passed, int StepsRun, ScriptStep? FailedStep, string? Failure)
{
    /// <summary>One line for the console: "passed (N steps)" or "NAME:LINE: STEP: what was found".</summary>
    public string Describe(string scriptName = "script") =>
        Passed ? $"{scriptName}: passed ({StepsRun} steps)"
               : FailedStep is null ? $"{scriptName}: {Failure}"
               : $"{scriptName}:{FailedStep.Line}: {FailedStep.Source}: {Failure}";
}
