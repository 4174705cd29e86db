using Engine;
using Engine.Diagnostics;
using Engine.Net;

namespace App.Main.Service;

/// <summary>
/// One exchange with the service, as a sending routine waits on it. Once done, <see cref="Error"/>
/// is empty on success. A strict exchange fails on a transport failure or an HTTP error status; a
/// lenient one on a transport failure only. Either fails when the page should carry an answer and
/// has none, so no sender ever reads a page that is not a reply.
/// </summary>
public sealed class ServiceExchange : IWaitable
{
    /// <summary>Error text of a page without the answer marker.</summary>
    public const string NoAnswerError = "Reply without an answer";

    private string? _error;

    internal ServiceExchange(WebExchange web, bool strict, bool expectsAnswer)
    {
        Web = web;
        Strict = strict;
        ExpectsAnswer = expectsAnswer;
    }

    public WebExchange Web { get; }
    public bool Strict { get; }
    /// <summary>False for static files and the reachability probe, whose body is used whole.</summary>
    public bool ExpectsAnswer { get; }

    public bool IsDone => Web.IsDone;

    /// <summary>"" while running and on success; otherwise the error text ("400 Bad Request", a transport message, <see cref="NoAnswerError"/>).</summary>
    public string Error => IsDone ? _error ??= Judge() : "";

    public bool Failed => Error.Length > 0;

    /// <summary>
    /// The service refused the request with "400 Bad Request": a wrong login, an unknown recovery
    /// address. Only a strict exchange fails on it.
    /// </summary>
    public bool IsBadRequest => Error.Contains("400 Bad Request", StringComparison.Ordinal);

    /// <summary>The reply's body as text ("" until done).</summary>
    public string Page => Web.Text;

    /// <summary>The answer text cut out of the page ("" when there is none).</summary>
    public string Answer => ServiceReply.ExtractAnswer(Page) ?? "";

    /// <summary>The address with its passwords and e-mail addresses masked, fit for a log line.</summary>
    public string AddressForLog => LogMask.Text(Web.Url);

    /// <summary>The text after the last "/" of the address, masked.</summary>
    public string LastSegment => ServiceClient.LastSegment(AddressForLog);

    /// <summary>The error text fit for a log line.</summary>
    public string ErrorForLog => LogMask.Text(Error);

    /// <summary>The log line of a lenient sender that reads its reply, with what is personal masked.</summary>
    public void LogReply(Log log)
    {
        if (!IsDone) return;
        log.Info(Failed ? $"{LastSegment}: Error: {ErrorForLog}" : $"{LastSegment}:\nReceived: {LogMask.Page(Page)}");
    }

    private string Judge()
    {
        if (Web.IsTransportError) return Web.Error ?? "Cannot connect to destination host";
        if (Strict && Web.IsHttpError) return Web.Error ?? $"{Web.StatusCode}";
        if (ExpectsAnswer && ServiceReply.ExtractAnswer(Web.Text) is null)
            return Web.IsHttpError ? $"{Web.Error} ({NoAnswerError})" : NoAnswerError;
        return "";
    }
}
