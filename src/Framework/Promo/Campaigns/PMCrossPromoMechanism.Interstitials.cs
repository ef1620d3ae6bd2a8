/*
 * Shows full-screen promotions and downloads their pictures in advance, addressed by location. A
 * show uses the cached picture if it may; otherwise it takes a creative from the location's
 * campaign and loads the picture from storage or the network. The paths of a show meet in
 * ShowInterstitialWhenReady, which asks for touches to be disabled before it displays or fails.
 * Clicks, closes and display failures come back through the handlers that ListenToInterstitials
 * connects. FirstInterstitialOn marks the opening show and is cleared when an interstitial ends or
 * fails.
 */
using Keltrava.Framework.Core.Caching;
using Keltrava.Framework.Platform;
using Keltrava.Framework.Promo.Campaigns.Model;

namespace Keltrava.Framework.Promo.Campaigns;

public sealed partial class PMCrossPromoMechanism
{
    /// <summary>Raised exactly once for every interstitial that is asked to show, before it finishes or fails.</summary>
    public event AdAction? TouchesDisableEvent;

    public event AdAction<string>? InterstitialFinnishedEvent, InterstitialFailEvent;
    public event AdAction<string>? InterstitialCacheFinnishedEvent, InterstitialCacheFailEvent;

    public bool IsCachedInterstitial(string location) => Cached(location, PMAdType.interstitial) is not null;

    public void CacheInterstitial(string location, string variant)
    {
        // A picture already cached counts as success: the answer comes at once, and no creative is
        // requested or tracked.
        if (IsCachedInterstitial(location))
        {
            InterstitialCacheFinnishedEvent?.Invoke(location);
        }
        else if (RequestInterstitial(location, variant) is { } creative)
        {
            DownloadInterstitial(creative, texture =>
                (Keep(location, PMAdType.interstitial, creative, texture) ? InterstitialCacheFinnishedEvent : InterstitialCacheFailEvent)
                    ?.Invoke(location));
        }
        else
        {
            InterstitialCacheFailEvent?.Invoke(location);
        }
    }

    public void ShowInterstitial(string location, bool isFirstAd)
    {
        PMLogger.Log("PMCrossPromoMechanism :: ShowInterstitial");
        // A valid cached picture needs no new request, except for the opening ad, which skips the
        // cache. The stored picture is tried only while FirstInterstitialOn is set, which
        // ShowFirstAd does before it calls here.
        if (!isFirstAd && Cached(location, PMAdType.interstitial) is { } cached)
            ShowInterstitialWhenReady(cached.Creative, location, cached.Texture);
        else if (RequestInterstitial(location, PlatformPluginManager.LastAd.Variant) is not { } creative)
            ShowInterstitialWhenReady(null, location, null);
        else if (FirstInterstitialOn && PMNewResourceManager.IsReourceExist(FirstPictureTag(creative)))
            LoadFirstPicture(FirstPictureTag(creative), texture => ShowInterstitialWhenReady(creative, location, texture));
        else
            DownloadInterstitial(creative, texture => ShowInterstitialWhenReady(creative, location, texture));
    }

    /// <summary>The opening interstitial's picture is stored under this tag, so that the next start need not wait for it.</summary>
    private static string FirstPictureTag(PMCrossPromoCreative creative) => "PMCPFIRST_" + creative.App.appId;

    private static void LoadFirstPicture(string tag, Action<Texture?> finished)
    {
        var loan = new PictureLoan(tag);
        loan.Request(useFIFO: false, texture =>
        {
            loan.Release();

            // A damaged file would otherwise spoil every later start too.
            if (texture is null)
                PMNewResourceManager.DeleteResource(tag);
            finished(texture);
        });
    }

    private void ListenToInterstitials()
    {
        // ReportClick is connected before OnEnded, so the campaign knows of the click when
        // InterstitialFinnishedEvent is raised. A click ends the interstitial just as a close
        // does.
        crossPromoObj.InterstitialClickEvent += ReportClick;
        crossPromoObj.InterstitialClickEvent += OnEnded;
        crossPromoObj.InterstitialCloseEvent += OnEnded;
        crossPromoObj.InterstitialFailEvent += (location, _) =>
        {
            // The entry goes before the event is raised, because the provider answers the event by
            // caching anew and would skip that if it still found a picture here.
            cachedTexture.Remove((location, PMAdType.interstitial));
            FailInterstitial(location);
        };

        void OnEnded(string location, PMCrossPromoApplication _)
        {
            cachedTexture.Remove((location, PMAdType.interstitial));
            FirstInterstitialOn = false;
            InterstitialFinnishedEvent?.Invoke(location);
        }
    }

    private PMCrossPromoCreative? RequestInterstitial(string location, string variant)
    {
        var creative = CampaignAt(location)?.GetNextCrossPromo()?.GetCreative();
        if (creative is not null)
            TrackRequest(creative, PMAdType.interstitial, variant);
        return creative;
    }

    private void DownloadInterstitial(PMCrossPromoCreative creative, Action<Texture?> finished) => DownloadCreative(creative, texture =>
    {
        // The flag is read when the download finishes, not when it starts. A failed download
        // stores nothing.
        if (texture is not null && FirstInterstitialOn)
            PMNewResourceManager.AddResourceAsObject(PMNResourceType.texture, FirstPictureTag(creative), texture);
        finished(texture);
    });

    private void ShowInterstitialWhenReady(PMCrossPromoCreative? creative, string location, Texture? texture)
    {
        TouchesDisableEvent?.Invoke();
        if (creative is null || texture is null)
        {
            FailInterstitial(location);
        }
        else if (crossPromoObj.ShowInterstitial(creative, location, texture))
        {
            PMLogger.Log($"PMCrossPromoMechanism :: TrackDisplay interstitial appid={creative.App.appId}, creativeID={creative.Id}");
            TrackDisplay(creative, PMAdType.interstitial, PlatformPluginManager.LastAd.Variant);
        }
    }

    private void FailInterstitial(string location)
    {
        // This must read the flag before the next line clears it. The |= keeps an unread failure:
        // once a failed opening has set CancelFail, a later ordinary failure leaves it true until
        // it is read.
        Shared.CancelFail |= FirstInterstitialOn;
        FirstInterstitialOn = false;
        InterstitialFailEvent?.Invoke(location);
    }
}
