/*
 * Holds the lookup strings as compile-time constants, so each value is copied into the assemblies
 * that use it: after changing one, rebuild those too and rename the same key wherever settings are
 * stored.
 */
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
}
