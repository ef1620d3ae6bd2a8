using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Platform;

namespace Keltrava.Framework.Ads.Adapters;

/// <summary>An ad that is a dialog from the remote configuration, whose accepting button opens a link.</summary>
public sealed class AndroidLinkPopupProvider : ProviderBase, IAdsProvider
{
    private const string Decline = "No, thanks";
    private const string Accept = "Get it now!";

    private bool haveContent;

    public bool IsCached => false;

    private static string Title => PluginManager.GetRemoteParameter("LINK_POPUP_TITLE");

    private static string Text => PluginManager.GetRemoteParameter("LINK_POPUP_TEXT");

    private static string Url => PluginManager.GetRemoteParameter("LINK_POPUP_URL");

    public void CheckPopupContent() => haveContent |= Title.Length > 0 && Text.Length > 0 && Url.Length > 0;

    public bool ShowAd(string variant)
    {
        if (!PluginManager.IsPluginManagerReady)
            return false;
        if (!haveContent)
        {
            PMLogger.Log("You dont have content for link popup on server,please ad tags : LINK_POPUP_TITLE LINK_POPUP_TEXT LINK_POPUP_URL");
            return false;
        }
        // Dismissing the dialog declines: the back key must not open the link.
        PluginManager.ShowPopup(Title, Text, [Decline, Accept], backButton: 0);
        return IsAdShowed = true;
    }

    /// <summary>Hears the buttons of every popup of the framework, and acts only while its own is open.</summary>
    public void ClickButton(string button)
    {
        if (!IsAdShowed || button is not (Decline or Accept))
            return;
        if (button == Accept)
            LeavingTheGame.OpenLink(Url, () => OnFalseBackFromBackground(AdSurface.Page));
        EndShownAd(OnEndOfAd);
    }

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("Start LinkPopup Initialization");
        if (PluginManager.IsPluginManagerReady)
            CheckPopupContent();
        else
            PluginManager.PluginManagerIsReadyEvent += CheckPopupContent;
        PluginManager.PopupButtonClickEvent += ClickButton;
        PMLogger.Log("Finish LinkPopup Initialization");
    }
}
