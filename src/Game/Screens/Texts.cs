namespace Keltrava.Game.Screens;

/// <summary>What the game says when a bridge is shared.</summary>
public static class Texts
{
    public const string SHARE_mailTitle = "Keltrava is awesome!";
    public const string FB_SHARE_SS_subject = SHARE_mailTitle;
    public const string FB_SHARE_SS_share_message = "See my construction!";

    public static string SHARE_mailText => $"{FB_SHARE_SS_share_message}\n{PluginManagerFacade.Instance.GetAppLink()}";
}
