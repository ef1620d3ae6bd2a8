using Keltrava.Framework.Ads.Contract;
using static Keltrava.Framework.Promo.Campaigns.PMCrossPromoMechanism;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    protected const string VideoIsUp = "Now VIDEO AD or OFFER WALL is displayed must wait some time before this will hide";
    protected const string AdIsUp = "Now Ad is displayed must wait some time before ad will hide";
    protected const string DialogIsUp = "Now etcetera is displayedmust wait some time before game center will hide";

    private const string NotRead = "XML is not readed, wait for reading xml or error from server";
    private const string NotInitialized = "Plugin Manager is still not initialized, wiat some moment, initialization in progress.";

    // Seconds. The first counts real time since the start; the last, session time over all runs.
    private float delayBeforeFirstAdInFirstSession;
    private float delayBetweenAds;
    private float delayBeforeFirstAd;
    private float lastTimeOfShowingAd = -1000;
    private bool noAdsInFirstSession;

    /// <summary>Busy while an interstitial or the more-games screen is up.</summary>
    protected PMSemafor adShowed { get; } = new();

    /// <summary>A native popup, a prompt or the update prompt is up.</summary>
    protected bool etceteraDisplayed { get; set; }

    protected bool blockAllAds { get; private set; }

    private bool IsFirstSessionWithoutAds => noAdsInFirstSession && firstSession;

    private bool IsBeforeFirstAd => delayBeforeFirstAd > 0 && SessionTimeNow < delayBeforeFirstAd;

    public bool IsAdVisible() => adShowed.IsBlocked || FirstInterstitialOn;

    public virtual void BlockAllAds()
    {
        blockAllAds = true;
        HideBannerIfShowed();
        if (!adShowed.IsBlocked)
            return;
        PMLogger.Log($"You still display ad {lastAd.Name} if possible PluginManager will kill this");
        (providers[lastAd.Name] as IKillShowedAd)?.KillShowedAd();
    }

    public virtual void UnlockAllAds() => blockAllAds = false;

    public bool IsShowingAdsPossible(
        PMFunctionality functionality, bool isMoreGames = false, bool alwaysShow = false, bool ignoreBlockAllAds = false)
    {
        PMLogger.Log($"Actual Version={actualVersion} actualVerionOnAppstore={actualVersionOnAppstore}");
        var isWanted = isMoreGames || alwaysShow;
        var refusal = freePoints.IsDisplayed ? VideoIsUp
            : Device.Current.Reachability == Reachability.None ? "There is no Internet"
            : !isXMLReaded ? NotRead
            : !isInitialized ? NotInitialized
            : !isWanted && !IsFunctionalityEnable(functionality) && IsInReview() ? "In this version we will not showing any ads."
            : adShowed.IsBlocked ? AdIsUp
            : FirstInterstitialOn ? "Now cross promo is displayed must wait some time before ad will hide"
            : blockAllAds && !isMoreGames && !ignoreBlockAllAds ? "Now all ads are blocked, we must wait for unlock of ads"
            : etceteraDisplayed ? "Now etcetera is displayedmust wait some time before etcetera will hide"
            : isWanted || functionality == PMFunctionality.videos ? null
            : TimingRefusal();
        return Passes(refusal) && IsShowingAdsPossibleByPlatform();
    }

    public bool IsShowingBannerPossible() => Passes(
        freePoints.IsDisplayed ? VideoIsUp
        : !IsFunctionalityEnable(PMFunctionality.banners) ? "IsShowingBannerPossible BANNERS ARE DISABLED"
        : bannersMechanism.IsBannerShowed ? "IsShowingAdsPossible FALSE, BANNERS Is SHOWED, you can's show banner again"
        : !isXMLReaded ? NotRead
        : !isInitialized ? NotInitialized
        : adShowed.IsBlocked ? "Now Ad is displayed wait before showing banner"
        : FirstInterstitialOn ? "Now cross promo is displayed must wait some time before banner will show"
        : blockAllAds ? "Now all ads are blocked, we must wait before showing banner"
        : etceteraDisplayed ? DialogIsUp
        : IsFirstSessionWithoutAds ? ""
        : IsBeforeFirstAd ? FirstAdRefusal("banner")
        : null);

    /// <summary>True when there is no refusal. One that gives a reason is logged.</summary>
    protected static bool Passes(string? refusal, string prefix = "")
    {
        if (!string.IsNullOrEmpty(refusal))
            PMLogger.Log($"{prefix}{refusal}");
        return refusal is null;
    }

    protected virtual bool IsShowingAdsPossibleByPlatform() => true;

    private string? TimingRefusal()
    {
        var sinceLast = Time.Real - lastTimeOfShowingAd;
        return sinceLast < delayBetweenAds ? $"Last ads was displayed {sinceLast} time ago, and applicationmust wait more time before next Ad"
            : firstFirstLaunch && Time.Real < delayBeforeFirstAdInFirstSession
                ? $"On first session you must wait {delayBeforeFirstAdInFirstSession}before you can see ad"
            : IsFirstSessionWithoutAds ? "On first session noads"
            : IsBeforeFirstAd ? FirstAdRefusal("ad")
            : null;
    }

    private string FirstAdRefusal(string what) =>
        $"On first session noads and additionly you must wait {delayBeforeFirstAd}before you can see {what}";
}
