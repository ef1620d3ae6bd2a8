namespace Keltrava.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string? DataFolder, string? SettingsFile, WindowOptions Window, bool Verbose)
{
    public const string DataFolderOption = "--data-dir";

    public const string SettingsOption = "--settings";
}
