using System.Globalization;
using Engine.Diagnostics;
using Microsoft.Extensions.Configuration;

namespace Engine.Config;

/// <summary>
/// The program's settings. Sources, each overriding the one before: "appsettings.json" next to the
/// program, "settings.json" in the data folder, environment variables named NUVEX_&lt;Section&gt;__&lt;Key&gt;,
/// then command-line arguments --Section:Key=value. Every source is optional, and a value that
/// cannot be used falls back to its default with a log line, so a bad setting never stops the
/// program from starting.
/// </summary>
public sealed class AppSettings
{
    public const string EnvironmentPrefix = "NUVEX_";
    public const string DefaultSettingsFileName = "appsettings.json";
    public const string Production = "production";
    public const string Staging = "staging";
    public const int DefaultTimeoutSeconds = 30;

    private readonly Log _log;

    /// <summary>Settings from an in-memory table (tests, scripted runs); keys as in <see cref="SettingKeys"/>.</summary>
    public AppSettings(IEnumerable<KeyValuePair<string, string?>> values, Log? log = null)
        : this(new ConfigurationBuilder().AddInMemoryCollection(values).Build(), log)
    {
    }

    public AppSettings(IConfiguration configuration, Log? log = null)
    {
        Configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));
        _log = log ?? new Log();

        ProductionBase = ReadAddress(SettingKeys.ProductionBase);
        StagingBase = ReadAddress(SettingKeys.StagingBase);
        Environment = ReadEnvironment();
        ReachabilityAddress = ReadAddress(SettingKeys.ReachabilityAddress);
        TimeoutSeconds = ReadTimeout();
        DeveloperMailDomain = (Get(SettingKeys.MailDomain) ?? "").Trim();
        DeveloperTools = ReadBool(SettingKeys.DeveloperTools);
        FullScreen = ReadBool(SettingKeys.FullScreen);
        DataFolder = ReadDataFolder(configuration, _log);
    }

    /// <summary>
    /// Reads every source. <paramref name="settingsFile"/> replaces "appsettings.json" next to the
    /// program; it may be missing.
    /// </summary>
    public static AppSettings Load(string[] args, string? settingsFile = null, Log? log = null)
    {
        log ??= new Log();
        var baseFile = settingsFile ?? Path.Combine(AppContext.BaseDirectory, DefaultSettingsFileName);
        var fileLayer = ReadJsonFile(baseFile, log);
        var commandLine = ReadCommandLine(args ?? [], log);

        // The user's own file lives in the data folder, which the other sources may move.
        var first = Layer(fileLayer, null, commandLine, null);
        var dataFolder = ReadDataFolder(first, log);
        var userLayer = ReadJsonFile(Path.Combine(dataFolder, DataPaths.UserSettingsFileName), log);

        // The folder the user file was read from stays the data folder, whatever that file says.
        var pinned = new ConfigurationBuilder()
            .AddInMemoryCollection([new KeyValuePair<string, string?>(SettingKeys.DataFolder, dataFolder)])
            .Build();
        return new AppSettings(Layer(fileLayer, userLayer, commandLine, pinned), log);
    }

    /// <summary>
    /// These settings with some keys replaced (the host points the service base at the embedded
    /// stand-in when none is configured).
    /// </summary>
    public AppSettings WithOverrides(IEnumerable<KeyValuePair<string, string?>> overrides) =>
        new(new ConfigurationBuilder()
            .AddConfiguration(Configuration)
            .AddInMemoryCollection(overrides)
            .Build(), _log);

    /// <summary>All sources merged, for settings this class has no property for.</summary>
    public IConfiguration Configuration { get; }

    /// <summary>The raw text of a setting ("Section:Key"), or null when no source sets it.</summary>
    public string? Get(string key) => Configuration[key];

    public string ProductionBase { get; }
    public string StagingBase { get; }
    /// <summary>"production" or "staging".</summary>
    public string Environment { get; }
    public bool IsStaging => Environment == Staging;
    /// <summary>Base address (scheme, host, port) of the chosen environment, no trailing "/"; "" when none is set.</summary>
    public string ServiceBase => IsStaging ? StagingBase : ProductionBase;
    /// <summary>Page probed before online-only screens; "" when none is set.</summary>
    public string ReachabilityAddress { get; }
    public int TimeoutSeconds { get; }
    public TimeSpan Timeout => TimeSpan.FromSeconds(TimeoutSeconds);
    public string DeveloperMailDomain { get; }
    public bool DeveloperTools { get; }
    public bool FullScreen { get; }
    public string DataFolder { get; }

    /// <summary>
    /// A list setting as texts, each trimmed, or <paramref name="defaults"/> when no source sets it.
    /// A list is a JSON array (Key:0, Key:1, ...) or, handier in an environment variable or on the
    /// command line, one comma-separated text ("41,43").
    /// </summary>
    public IReadOnlyList<string> GetStrings(string key, IReadOnlyList<string> defaults)
    {
        var items = ListItems(key);
        return items is null ? [.. defaults] : items.Select(i => (i ?? "").Trim()).ToArray();
    }

    /// <summary>
    /// A list setting of whole numbers, or <paramref name="defaults"/> when no source sets it or an
    /// item is not a whole number (with a log line naming the key).
    /// </summary>
    public IReadOnlyList<int> GetInts(string key, IReadOnlyList<int> defaults)
    {
        var items = ListItems(key);
        if (items is null) return [.. defaults];

        var values = new int[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            if (!int.TryParse(items[i]?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i]))
            {
                _log.Error($"Settings: {key} holds '{items[i]}', which is not a whole number; using {string.Join(",", defaults)}.");
                return [.. defaults];
            }
        }
        return values;
    }

    public static string DefaultDataFolder()
    {
        var root = System.Environment.GetFolderPath(System.Environment.SpecialFolder.LocalApplicationData);
        // Without a home folder (some service accounts) the data stays beside the program.
        if (string.IsNullOrEmpty(root)) root = AppContext.BaseDirectory;
        return Path.Combine(root, "Nuvex");
    }

    private static IConfigurationRoot Layer(IConfigurationRoot? file, IConfigurationRoot? user, IConfigurationRoot? commandLine, IConfigurationRoot? last)
    {
        var builder = new ConfigurationBuilder();
        if (file is not null) builder.AddConfiguration(file);
        if (user is not null) builder.AddConfiguration(user);
        builder.AddEnvironmentVariables(EnvironmentPrefix);
        if (commandLine is not null) builder.AddConfiguration(commandLine);
        if (last is not null) builder.AddConfiguration(last);
        return builder.Build();
    }

    private static IConfigurationRoot? ReadJsonFile(string path, Log log)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return new ConfigurationBuilder().AddJsonFile(Path.GetFullPath(path), optional: true, reloadOnChange: false).Build();
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings: file '{path}' cannot be read and is ignored: {e.Message}");
            return null;
        }
    }

    private static IConfigurationRoot? ReadCommandLine(string[] args, Log log)
    {
        if (args.Length == 0) return null;
        try
        {
            return new ConfigurationBuilder().AddCommandLine(args).Build();
        }
        catch (FormatException e)
        {
            log.Error($"Settings: command line cannot be read and is ignored: {e.Message}");
            return null;
        }
    }

    private static string ReadDataFolder(IConfiguration configuration, Log log)
    {
        var text = configuration[SettingKeys.DataFolder];
        if (string.IsNullOrWhiteSpace(text)) return DefaultDataFolder();
        try
        {
            return Path.GetFullPath(text.Trim());
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            var fallback = DefaultDataFolder();
            log.Error($"Settings: {SettingKeys.DataFolder} '{text}' is not a usable folder; using '{fallback}'.");
            return fallback;
        }
    }

    private string ReadAddress(string key)
    {
        var text = Get(key)?.Trim();
        if (string.IsNullOrEmpty(text)) return "";
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(uri.Host))
            return text.TrimEnd('/');
        _log.Error($"Settings: {key} '{text}' is not an http(s) address; left empty.");
        return "";
    }

    private string ReadEnvironment()
    {
        var text = Get(SettingKeys.Environment)?.Trim();
        if (string.IsNullOrEmpty(text)) return Production;
        if (text.Equals(Production, StringComparison.OrdinalIgnoreCase)) return Production;
        if (text.Equals(Staging, StringComparison.OrdinalIgnoreCase)) return Staging;
        _log.Error($"Settings: {SettingKeys.Environment} '{text}' is neither \"{Production}\" nor \"{Staging}\"; using \"{Production}\".");
        return Production;
    }

    private int ReadTimeout()
    {
        var text = Get(SettingKeys.TimeoutSeconds)?.Trim();
        if (string.IsNullOrEmpty(text)) return DefaultTimeoutSeconds;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds) && seconds > 0)
            return seconds;
        _log.Error($"Settings: {SettingKeys.TimeoutSeconds} '{text}' is not a positive whole number; using {DefaultTimeoutSeconds}.");
        return DefaultTimeoutSeconds;
    }

    private bool ReadBool(string key)
    {
        var text = Get(key)?.Trim();
        if (string.IsNullOrEmpty(text)) return false;
        if (bool.TryParse(text, out var value)) return value;
        if (text == "1") return true;
        if (text == "0") return false;
        _log.Error($"Settings: {key} '{text}' is not true or false; using false.");
        return false;
    }

    /// <summary>
    /// The items of a list setting, null when no source sets it. The last source that sets the
    /// list gives all of it: merged key by key, a shorter list over a longer one would keep the
    /// longer one's tail.
    /// </summary>
    private List<string?>? ListItems(string key)
    {
        if (Configuration is IConfigurationRoot root)
        {
            foreach (var provider in root.Providers.Reverse())
            {
                if (provider.TryGet(key, out var text) && !string.IsNullOrWhiteSpace(text))
                    return SplitList(text);
                var children = provider.GetChildKeys([], key).Distinct(StringComparer.OrdinalIgnoreCase).ToList();
                if (children.Count > 0)
                    return OrderByIndex(children).Select(c => provider.TryGet($"{key}:{c}", out var v) ? v : null).ToList();
            }
            return null;
        }

        var section = Configuration.GetSection(key);
        if (!string.IsNullOrWhiteSpace(section.Value)) return SplitList(section.Value);
        var items = section.GetChildren().ToList();
        return items.Count == 0 ? null : OrderByIndex(items.Select(c => c.Key)).Select(k => section[k]).ToList();
    }

    private static List<string?> SplitList(string text) => text.Split(',').Select(s => (string?)s).ToList();

    private static IEnumerable<string> OrderByIndex(IEnumerable<string> keys) =>
        keys.OrderBy(k => int.TryParse(k, NumberStyles.None, CultureInfo.InvariantCulture, out var i) ? i : int.MaxValue);
}
