/*
 * Passes interstitial and banner requests to the mechanism at DefaultLocation and turns its events
 * into the outcomes of the base class. InitializeOnStart has to come first, and once, since it
 * takes the mechanism and subscribes to it. A show that returns true has only been passed on; its
 * end arrives through EndInterstitial or EndBanner, which reset the flags. An interstitial is
 * cached after the first document and again whenever one ends.
 */
using Keltrava.Framework.Ads.Contract;
using static Keltrava.Framework.Promo.Campaigns.PMCrossPromoMechanism;

namespace Keltrava.Framework.Promo.Campaigns;

/// <summary>
/// The cross-promotion as the mediation sees it. Only the one that was started with <see cref="InitializeOnStart"/> is connected
/// to the mechanism; any other declines every show.
/// </summary>
public sealed partial class PMCrossPromoProvider : CrossPromoProviderBase, IAdsProvider, ICachedInterstitial, IBannerProvider, ITracksOwnBanners
{
    private const string AutomaticVariant = "auto";

    private PMCrossPromoMechanism? crossPromoMechanism;

    public void InitializeOnStart(Transform? parent)
    {
        PMLogger.Log("Start PM Cross Promo Provider Initialization");
        MoveUnder(parent);
        StartCrossPromoMechanism(Transform);
        var mechanism = crossPromoMechanism = Instance!;

        mechanism.TouchesDisableEvent += BlockTouches;
        mechanism.InterstitialFailEvent += _ => EndInterstitial(OnAdFail);
        mechanism.InterstitialFinnishedEvent += _ => EndInterstitial(OnEndOfAd);
        mechanism.BannerFailEvent += _ => EndBanner(OnBannerIsNotShown);
        mechanism.BannerFinnishedEvent += _ => EndBanner(OnBannerIsNotShown);
        mechanism.BannerHideEvent += _ => EndBanner(OnBannerHide);
        mechanism.BannerClickedEvent += _ => OnClickOnBanner("CP");
        mechanism.CrossPromoInitSuccessEvent += CacheAfterFirstDocument;
        ListenToVideos(mechanism);
        PMLogger.Log("End PM Cross Promo Provider Initialization");

        void CacheAfterFirstDocument()
        {
            // Unsubscribing makes this happen once. Later documents start no caching here, as
            // EndInterstitial asks for the next picture from then on.
            mechanism.CrossPromoInitSuccessEvent -= CacheAfterFirstDocument;
            CacheInterstitial(AutomaticVariant);
        }
    }

    public bool ShowAd(string variant)
    {
        if (crossPromoMechanism is null)
            return false;
        // Set before the call, because a location without a creative fails within it:
        // EndInterstitial then clears the flag, and setting it afterwards would leave it true with
        // no ad showing.
        IsAdShowed = true;
        crossPromoMechanism.ShowInterstitial(DefaultLocation, isFirstAd: false);
        return true;
    }

    public void CacheInterstitial(string variant)
    {
        if (!IsInterstitialCached())
            crossPromoMechanism?.CacheInterstitial(DefaultLocation, variant);
    }

    public bool IsInterstitialCached() => crossPromoMechanism?.IsCachedInterstitial(DefaultLocation) ?? false;

    /// <summary>The banner always lies at the bottom.</summary>
    public bool ShowBanner(BannerPosition bannerPosition)
    {
        if (crossPromoMechanism is null)
            return false;
        IsBannerShowed = true;
        crossPromoMechanism.ShowBanner(DefaultLocation);
        return true;
    }

    public bool HideBanner()
    {
        // IsBannerShowed is not cleared here; EndBanner does that when the mechanism reports the
        // banner's end.
        if (IsBannerShowed)
            crossPromoMechanism?.HideBanner();
        return true;
    }

    protected override void SetUp(string[] ids) => PMLogger.Log("There is NO PM Cross Promo Provider Initialization in this method");

    private void EndInterstitial(Action outcome)
    {
        IsAdShowed = false;
        Defer(() =>
        {
            ReleaseTouches();
            outcome();
        });
        // A failed download here raises only InterstitialCacheFailEvent, which does not lead back
        // to this method, so failures cannot loop.
        CacheInterstitial(AutomaticVariant);
    }

    private void EndBanner(Action outcome)
    {
        IsBannerShowed = false;
        Defer(outcome);
    }
}
