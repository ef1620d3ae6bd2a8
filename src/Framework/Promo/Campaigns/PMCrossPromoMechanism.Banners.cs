using Keltrava.Framework.Platform;
using Keltrava.Framework.Promo.Campaigns.Model;

namespace Keltrava.Framework.Promo.Campaigns;

public sealed partial class PMCrossPromoMechanism
{
    /// <summary>The picture of a banner that is to be shown is on its way.</summary>
    private bool showingBanner;

    /// <summary>That banner was told to hide before it arrived.</summary>
    private bool hideBanner;

    /// <summary>The download of the picture that is to replace a tapped banner.</summary>
    private Routine? bannerReload;

    public event AdAction<string>? BannerFailEvent, BannerClickedEvent, BannerHideEvent, BannerFinnishedEvent;
    public event AdAction<string>? BannerCacheFinnishedEvent, BannerCacheFailEvent;

    public bool IsCachedBanner(string location) => Cached(location, PMAdType.banner) is not null;

    /// <summary>Like every banner request, this one is tracked under the last banner's variant, not the one given.</summary>
    public void CacheBanner(string location, string variant)
    {
        if (IsCachedBanner(location))
        {
            BannerCacheFinnishedEvent?.Invoke(location);
        }
        else if (RequestBanner(location, lastApp: null) is { } creative)
        {
            DownloadCreative(creative, texture =>
                (Keep(location, PMAdType.banner, creative, texture) ? BannerCacheFinnishedEvent : BannerCacheFailEvent)?.Invoke(location));
        }
        else
        {
            BannerCacheFailEvent?.Invoke(location);
        }
    }

    public void ShowBanner(string location)
    {
        PMLogger.Log("PMCrossPromoMechanism :: Banner");
        if (Cached(location, PMAdType.banner) is { } cached)
        {
            ShowBannerWhenReady(cached.Creative, location, cached.Texture, reload: false);
        }
        else if (RequestBanner(location, lastApp: null) is { } creative)
        {
            showingBanner = true;
            DownloadCreative(creative, texture => OnBannerDownloaded(creative, location, texture));
        }
        else
        {
            BannerFailEvent?.Invoke(location);
        }
    }

    /// <summary>A banner whose picture is still on its way is reported hidden when that download ends.</summary>
    public void HideBanner()
    {
        bannerReload?.Stop();
        if (showingBanner)
            hideBanner = true;
        else
            crossPromoObj.HideBanner();
    }

    private void ListenToBanners()
    {
        crossPromoObj.BannerClickEvent += (location, app) =>
        {
            ReportClick(location, app);
            Relay(location, BannerClickedEvent);
            ReloadBanner(location, app);
        };
        crossPromoObj.BannerCloseEvent += (location, _) => Relay(location, BannerFinnishedEvent);
        crossPromoObj.BannerFailEvent += (location, _) => Relay(location, BannerFailEvent);
        crossPromoObj.BannerHideEvent += (location, _) => Relay(location, BannerHideEvent);

        void Relay(string location, AdAction<string>? outcome)
        {
            cachedTexture.Remove((location, PMAdType.banner));
            outcome?.Invoke(location);
        }
    }

    private PMCrossPromoCreative? RequestBanner(string location, PMCrossPromoApplication? lastApp)
    {
        var creative = CampaignAt(location)?.GetNextCrossPromoWithBanner(lastApp)?.GetBanner();
        if (creative is not null)
            TrackRequest(creative, PMAdType.banner, PlatformPluginManager.LastBanner.Variant);
        return creative;
    }

    private void OnBannerDownloaded(PMCrossPromoCreative creative, string location, Texture? texture)
    {
        var isHidden = hideBanner;
        showingBanner = hideBanner = false;
        if (isHidden)
            BannerHideEvent?.Invoke(location);
        else if (texture is null)
            BannerFailEvent?.Invoke(location);
        else
            ShowBannerWhenReady(creative, location, texture, reload: false);
    }

    /// <summary>The tapped banner stays when there is no other application, or no picture of it.</summary>
    private void ReloadBanner(string location, PMCrossPromoApplication lastApp)
    {
        PMLogger.Log("PMCrossPromoMechanism :: ReloadBanner");
        bannerReload?.Stop();
        if (CampaignAt(location) is null)
        {
            crossPromoObj.FailBanner();
        }
        else if (RequestBanner(location, lastApp) is { } creative)
        {
            bannerReload = DownloadCreative(creative, texture =>
            {
                if (texture is not null)
                    ShowBannerWhenReady(creative, location, texture, reload: true);
            });
        }
    }

    private void ShowBannerWhenReady(PMCrossPromoCreative creative, string location, Texture texture, bool reload)
    {
        // Tracked before the display counts the impression, so the server sees a banner's repetitions from 0.
        if (reload || !crossPromoObj.IsDisplayed)
            TrackDisplay(creative, PMAdType.banner, PlatformPluginManager.LastBanner.Variant);
        crossPromoObj.ShowBanner(creative, location, texture, reload);
    }
}
