/*
 * Maps command names to handlers: Add registers them, then Dispatch runs the match or logs the
 * name and answers "0".
 */
namespace StandInService;

/// <summary>The commands the stand-in answers, by their exact names. An unknown command answers "0".</summary>
internal sealed class CommandRouter
{
    /// <summary>
    /// Ordinal, so "Login" does not match "login", although the keys inside a request ignore case.
    /// </summary>
    private readonly Dictionary<string, Func<CommandRequest, CommandReply>> _handlers = new(StringComparer.Ordinal);
    private readonly Action<string> _log;

    public CommandRouter(Action<string> log)
    {
        _log = log;
    }

    /// <summary>
    /// Throws if the name is already registered.
    /// </summary>
    public void Add(string command, Func<CommandRequest, CommandReply> handler) => _handlers.Add(command, handler);

    public CommandReply Dispatch(CommandRequest request)
    {
        if (!_handlers.TryGetValue(request.Command, out var handler))
        {
            _log($"stand-in: unknown command \"{request.Command}\" answered \"0\"");
            return CommandReply.No;
        }
        return handler(request);
    }
}
