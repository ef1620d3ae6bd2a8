using Keltrava.Framework.Platform;

namespace Keltrava.Framework.Promo.Store.Legacy;

/// <summary>Sends the player to an app's page on the public app store's site.</summary>
public sealed class MacOSStoreKitProvider : Component
{
    public event AdAction? FalseBackFromBackgroundEvent;

    public void DisplayAppInStore(string appId)
    {
        LeavingTheGame.OpenLink(
            $"https://{FrameworkSettings.Current.AppStoreHost}/app/id{Url.EscapeSegment(appId)}", () => FalseBackFromBackgroundEvent?.Invoke());
    }

    public void DisplayAppInStore(string appId, string banner) => DisplayAppInStore(appId);
}
