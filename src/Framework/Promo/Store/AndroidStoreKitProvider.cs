using Keltrava.Framework.Platform;

namespace Keltrava.Framework.Promo.Store;

/// <summary>Sends the player to an app's page in the store.</summary>
public sealed class AndroidStoreKitProvider : Component
{
    public event AdAction? FalseBackFromBackgroundEvent;

    public void DisplayAppInStore(string appId) => Open(appId, StoreLink.Of(appId));

    public void DisplayAppInStore(string appId, string campaignId, string affiliateId) =>
        Open(appId, StoreLink.Of(appId, campaignId, affiliateId));

    public void DisplayAppInStore(string appId, string banner) => PMLogger.LogWarning("METHOD DisplayAppInStore NOT IMPLEMENTED", this);

    private void Open(string appId, string link)
    {
        PMLogger.Log("[PM] DisplayAppInStore");
        if (PMNativeUtils.CanShowAppstoreInWindow())
        {
            // Nothing opens in this edition's window: no pause will come for an announcement.
            PMLogger.Log($"DisplayAppInStore Show Appstore in window with appId={appId}");
            return;
        }
        PMLogger.Log("DisplayAppInStore Show Appstore in Appstore ;)");
        LeavingTheGame.OpenLink(link, () => FalseBackFromBackgroundEvent?.Invoke());
    }
}
