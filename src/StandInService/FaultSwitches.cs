namespace StandInService;

/// <summary>
/// Fault switches for tests. A target is a command name ("login") or, starting with "/", a path
/// prefix of any request ("/alive", "/nuvexzorlannew/videos/modulo69/lista.txt"). A command's own
/// switch wins over a path switch; among paths the longest prefix wins.
/// </summary>
public sealed class FaultSwitches
{
    private readonly object _gate = new();
    private readonly Dictionary<string, Fault> _byCommand = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Fault> _byPath = new(StringComparer.OrdinalIgnoreCase);

    public void Set(string target, Fault fault)
    {
        ArgumentException.ThrowIfNullOrEmpty(target);
        ArgumentNullException.ThrowIfNull(fault);
        if (fault.Times is <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(fault), "Times must be positive or null.");
        }
        lock (_gate)
        {
            TableFor(target)[target] = fault;
        }
    }

    public void Clear(string target)
    {
        lock (_gate)
        {
            TableFor(target).Remove(target);
        }
    }

    public void ClearAll()
    {
        lock (_gate)
        {
            _byCommand.Clear();
            _byPath.Clear();
        }
    }

    /// <summary>The fault that applies to a request, counting one use of it.</summary>
    internal Fault? Take(string? command, string path)
    {
        lock (_gate)
        {
            if (command is not null && _byCommand.TryGetValue(command, out var own))
            {
                return Use(_byCommand, command, own);
            }
            string? best = null;
            foreach (var prefix in _byPath.Keys)
            {
                if (path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) && (best is null || prefix.Length > best.Length))
                {
                    best = prefix;
                }
            }
            return best is null ? null : Use(_byPath, best, _byPath[best]);
        }
    }

    private static Fault Use(Dictionary<string, Fault> table, string key, Fault fault)
    {
        if (fault.Times is int times)
        {
            if (times <= 1)
            {
                table.Remove(key);
            }
            else
            {
                table[key] = fault with { Times = times - 1 };
            }
        }
        return fault;
    }

    private Dictionary<string, Fault> TableFor(string target) => target.StartsWith('/') ? _byPath : _byCommand;
}
