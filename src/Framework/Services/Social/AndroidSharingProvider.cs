using Keltrava.Framework.Platform;
using Keltrava.Framework.Platform.Android;
using Keltrava.Framework.Services.Analytics;

namespace Keltrava.Framework.Services.Social;

/// <summary>Opens the system's share panel, which reports no result. Its place on the screen is the system's choice.</summary>
public sealed class AndroidSharingProvider : Component
{
    private const string PanelTitle = "Sharing";

    public event AdAction? FalseBackFromBackgroundEvent;

    /// <summary>Opens the composer for a mail about the game. The composer announces the false return itself.</summary>
    public static void SendEmail(string body, string email, string subject) =>
        PluginManager.ShowMailComposer(email, "RATE GAME " + subject, body, isHTML: false);

    public void Initialize(Transform? parent)
    {
        PMLogger.Log("Start initializaing sharing");
        MoveUnder(parent);
        PMLogger.Log("End initializaing sharing");
    }

    public void OpenSharePanel(string[] shareItems, string mailTitle = "") =>
        Open(plugin => plugin.OpenSharePanel(string.Concat(shareItems), mailTitle, PanelTitle));

    public void OpenSharePanel(string shareMsg, Texture tex, string mailTitle) =>
        Open(plugin => plugin.OpenSharePanel(shareMsg, mailTitle, tex, PanelTitle));

    public void OpenSharePanel(string[] shareItems, float x, float y) => OpenSharePanel(shareItems);

    public void OpenSharePanel(string[] shareItems, string mailTitle, float x, float y) => OpenSharePanel(shareItems, mailTitle);

    private void Open(Func<VumekAndroidNative, bool> openPanel)
    {
        AppsFlyerProvider.TrackShare();
        LeavingTheGame.Open(() => openPanel(VumekAndroidNative.Instance), () => FalseBackFromBackgroundEvent?.Invoke());
    }
}
