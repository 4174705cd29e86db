namespace Engine.Config;

/// <summary>Names of the settings read by <see cref="AppSettings"/> ("Section:Key").</summary>
public static class SettingKeys
{
    public const string ProductionBase = "Service:ProductionBase";
    public const string StagingBase = "Service:StagingBase";
    public const string Environment = "Service:Environment";
    public const string ReachabilityAddress = "Service:ReachabilityAddress";
    public const string TimeoutSeconds = "Service:TimeoutSeconds";
    public const string MailDomain = "Developer:MailDomain";
    public const string DeveloperTools = "Developer:Tools";
    public const string FullScreen = "Display:FullScreen";
    public const string DataFolder = "Data:Folder";
    public const string BooksLumivale = "Books:Lumivale";
    public const string BooksTollivo = "Books:Tollivo";
    public const string BooksFrolim = "Books:Frolim";
    public const string BooksLab = "Books:Lab";
}
