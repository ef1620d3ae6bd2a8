namespace Keltrava.Framework.Platform.Legacy.Windows;

/// <summary>A store application's facts about itself.</summary>
public static class WSAUtilities
{
    public static string GetAppVersion() => "1.0";
}
