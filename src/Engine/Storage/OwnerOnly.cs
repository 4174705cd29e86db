namespace Engine.Storage;

/// <summary>
/// Folders and files that only their owner may open: the data folder and everything the game
/// keeps in it (preferences, the log, the protected store, downloads) hold a child's account and
/// progress. On Windows the user's own profile folders already keep other users out, so there
/// these are plain creates and writes.
/// </summary>
/// <remarks>
/// A file is created owner-only from its first byte (never created open and narrowed after), and
/// one left by an older build with a wider mode is narrowed when the game opens it again.
/// </remarks>
public static class OwnerOnly
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Creates the folder and any missing parent owner-only; a folder already there is narrowed to
    /// owner-only. Throws only when the folder cannot be created; a folder that cannot be narrowed
    /// (one of another owner) is left as it is and false returned.
    /// </summary>
    public static bool CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return true;
        }
        // Each missing level is made owner-only: the mode given to CreateDirectory reaches only the last.
        var missing = new Stack<string>();
        for (var folder = Path.GetFullPath(path); !string.IsNullOrEmpty(folder) && !Directory.Exists(folder); folder = Path.GetDirectoryName(folder))
            missing.Push(folder);
        while (missing.TryPop(out var folder)) Directory.CreateDirectory(folder, FolderMode);
        return Narrow(path, FolderMode);
    }

    /// <summary>Narrows an existing file to owner-only; false when it is absent or cannot be narrowed.</summary>
    public static bool Restrict(string path) => !OperatingSystem.IsWindows() && File.Exists(path) && Narrow(path, FileMode);

    /// <summary>Stream options that create the file owner-only.</summary>
    public static FileStreamOptions Options(System.IO.FileMode mode, FileAccess access, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows() && mode != System.IO.FileMode.Open && mode != System.IO.FileMode.Truncate)
            options.UnixCreateMode = FileMode;
        return options;
    }

    /// <summary>Opens a file for appending, creating it owner-only, and narrows one that was there.</summary>
    public static FileStream OpenAppend(string path, FileShare share = FileShare.Read)
    {
        var stream = new FileStream(path, Options(System.IO.FileMode.Append, FileAccess.Write, share));
        Restrict(path);
        return stream;
    }

    /// <summary>Writes a whole file owner-only, replacing one that was there (and narrowing it).</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool flushToDisk = false)
    {
        using (var stream = new FileStream(path, Options(System.IO.FileMode.Create, FileAccess.Write, FileShare.None)))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk);
        }
        Restrict(path);
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static bool Narrow(string path, UnixFileMode mode)
    {
        try
        {
            if ((File.GetUnixFileMode(path) & ~mode) != 0) File.SetUnixFileMode(path, mode);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
