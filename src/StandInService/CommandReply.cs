namespace StandInService;

/// <summary>What a command answers: the answer text of the page, or an error status.</summary>
internal readonly record struct CommandReply(string Text, int StatusCode)
{
    public static CommandReply Answer(string text) => new(text, 200);

    /// <summary>The shared "no, not found, refused or failed".</summary>
    public static CommandReply No => Answer("0");

    /// <summary>How the platform refuses a login: status 400 "Bad Request".</summary>
    public static CommandReply BadRequest => new("", 400);
}
