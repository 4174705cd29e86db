using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Config;

/// <summary>
/// Where the program keeps its files. The protected store's key lives in a sibling folder of the
/// data folder ("&lt;data&gt;-keys"), so a copy of the data folder alone does not carry the key.
/// </summary>
public sealed class DataPaths
{
    public const string PreferencesFileName = "preferences.db";
    public const string LogFileName = "nuvex.log";
    public const string ProtectedDataFileName = "protected.dat";
    public const string ProtectedKeyFileName = "protected.key";
    public const string UserSettingsFileName = "settings.json";
    public const string DownloadsFolderName = "downloads";

    public DataPaths(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        DataFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        var parent = Path.GetDirectoryName(DataFolder) ?? DataFolder;
        var name = Path.GetFileName(DataFolder);
        ProtectedKeyFolder = Path.Combine(parent, string.IsNullOrEmpty(name) ? "keys" : name + "-keys");
    }

    public static DataPaths From(AppSettings settings) => new(settings.DataFolder);

    public string DataFolder { get; }
    public string PreferencesFile => Path.Combine(DataFolder, PreferencesFileName);
    public string LogFile => Path.Combine(DataFolder, LogFileName);
    public string UserSettingsFile => Path.Combine(DataFolder, UserSettingsFileName);
    public string ProtectedDataFile => Path.Combine(DataFolder, ProtectedDataFileName);
    public string ProtectedKeyFolder { get; }
    public string ProtectedKeyFile => Path.Combine(ProtectedKeyFolder, ProtectedKeyFileName);
    /// <summary>Root of downloaded audio tracks and videos.</summary>
    public string DownloadsRoot => Path.Combine(DataFolder, DownloadsFolderName);

    /// <summary>
    /// Creates the data, downloads and key folders, all owner-only; a folder found open to others
    /// is narrowed, and one that cannot be (of another owner) is used as it is with a log line.
    /// </summary>
    public void EnsureCreated(Log? log = null)
    {
        foreach (var folder in new[] { DataFolder, DownloadsRoot, ProtectedKeyFolder })
            if (!OwnerOnly.CreateFolder(folder))
                log?.Error($"The folder '{folder}' could not be made owner-only; it is used as it is.");
    }
}
