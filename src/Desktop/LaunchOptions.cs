namespace Keltrava.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string? DataFolder, string? SettingsFile, WindowOptions Window, bool Verbose);
