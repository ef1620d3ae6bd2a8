using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Promo.Store;
using Keltrava.Framework.Platform;

namespace Keltrava.Framework.Promo.Rating;

/// <summary>The rating panel as an ad, so that a sequence can ask for a rating. Every outcome is an ordinary end of the ad.</summary>
public sealed class RTAProvider : ProviderBase, IAdsProvider
{
    public event AdAction? RTAWasOpenEvent;

    private RatingRequest Request => field ??= new RatingRequest(this, HandleRated, End);

    public bool ShowAd(string variant)
    {
        Request.Open();
        IsAdShowed = true;
        RTAWasOpenEvent?.Invoke();
        return true;
    }

    public bool ShowBanner(BannerPosition bannerPosition = default) => false;

    public bool HideBanner() => false;

    private void OpenOwnStorePage()
    {
        var appId = StorePage.OwnId;
        if (PluginManager.GetRemoteParameter("AFTER_RTA_DISPLAY_STORE_IN_VIEW").IsTrue())
            PluginManager.DisplayAppInStore(appId);
        else
            LeavingTheGame.OpenLink(StoreLink.Of(appId), () => OnFalseBackFromBackground(AdSurface.Page));
    }

    private void HandleRated(int stars)
    {
        if (stars >= PMRTA.StarsForStore)
            OpenOwnStorePage();
        End();
    }

    private void End() => EndShownAd(OnEndOfAd);
}
