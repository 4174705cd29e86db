namespace StandInService;

/// <summary>
/// <c>pega_pasta</c>: lists a folder of the audio tracks. The client names it by the platform's own
/// disk path; only that sounds root and at most two folders below it (book, then track folder) are
/// listed. Anything else, and any name with "..", "/" or "\", answers "0".
/// </summary>
internal sealed class FolderCommands
{
    /// <summary>Where the platform keeps the tracks on its disk; it maps onto the sounds folder below the web root.</summary>
    public const string PlatformSoundsRoot = "D:/inetpub/wwwroot/nuvexzorlan/sounds";
    private const int DeepestLevel = 2;

    private readonly ServiceContext _context;

    public FolderCommands(ServiceContext context)
    {
        _context = context;
    }

    public void Register(CommandRouter router) => router.Add("pega_pasta", ListFolder);

    private CommandReply ListFolder(CommandRequest request)
    {
        var listFolders = request["dir"] switch
        {
            "S" => true,
            "N" => false,
            _ => (bool?)null,
        };
        var folder = Resolve(request.Text("pasta"));
        if (listFolders is null || folder is null || !Directory.Exists(folder))
        {
            return CommandReply.No;
        }
        var entries = (listFolders.Value ? Directory.GetDirectories(folder) : Directory.GetFiles(folder))
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(name => !name.StartsWith('.'))
            .Order(StringComparer.Ordinal)
            .ToArray();
        return entries.Length == 0 ? CommandReply.No : CommandReply.Answer(string.Join('*', entries));
    }

    /// <summary>The local folder for a platform path, or null when the path leaves the sounds root.</summary>
    private string? Resolve(string platformPath)
    {
        if (!platformPath.StartsWith(PlatformSoundsRoot, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }
        var rest = platformPath[PlatformSoundsRoot.Length..];
        if (rest.EndsWith('/'))
        {
            rest = rest[..^1];
        }
        if (rest.Length > 0 && rest[0] != '/')
        {
            return null;
        }
        var names = rest.Length == 0 ? [] : rest[1..].Split('/');
        if (names.Length > DeepestLevel || names.Any(name => !IsPlainName(name)))
        {
            return null;
        }
        var root = Path.GetFullPath(_context.SoundsRoot);
        var folder = Path.GetFullPath(Path.Combine([root, .. names]));
        var inside = folder == root || folder.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inside ? folder : null;
    }

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name != "." && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':']) < 0 && !name.Any(char.IsControl);
}
