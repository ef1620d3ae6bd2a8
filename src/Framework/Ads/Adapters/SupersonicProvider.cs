/*
 * Drives one SDK object for three kinds of ad and turns its callbacks into the provider's events.
 * SetUp attaches the listeners and only then initializes the SDK, so that an early callback finds
 * them in place. The public methods ask the SDK to load or show, and results come back through the
 * handlers set in the three ListenTo methods. whileCachingInterstitial allows one interstitial
 * load at a time, and IsAdShowed keeps a second show from starting over the first.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters;

/// <summary>
/// ironSource's interstitials, offer wall and rewarded videos. Every video that closes is rewarded, however early. Id:
/// the application key.
/// </summary>
public sealed class SupersonicProvider : ProviderBase,
    IVideoAds, IVideoTracking, ITouchesDisablingPossible, IAdsProvider, ICachedInterstitial, IInterstitialTracking, IOfferWallProvider, IConsent
{
    private const string Tag = "SS";

    private readonly IronSourceSdk sdk = new();
    /// <summary>
    /// True from the request until EndLoad, whether the load succeeds or fails.
    /// </summary>
    private bool whileCachingInterstitial;

    public PMVideoAvailability Availability => PMVideoAvailability.instant;

    protected override int RequiredIds => 1;

    public bool IsInterstitialCached() => sdk.Interstitial.IsReady;

    public void CacheInterstitial(string variant)
    {
        if (sdk.Interstitial.IsReady || whileCachingInterstitial)
            return;
        OnGetInterstitialRequestEvent(Tag, variant);
        whileCachingInterstitial = true;
        sdk.Interstitial.Load();
    }

    /// <summary>
    /// True means that an interstitial is on screen or starting, and a call during a show changes
    /// nothing. When none is ready the answer is false, but a load is started so that a later call
    /// can succeed.
    /// </summary>
    public bool ShowAd(string variant)
    {
        if (IsAdShowed)
            return true;
        IsAdShowed = sdk.Interstitial.IsReady;
        if (IsAdShowed)
        {
            OnFalseBackFromBackground(AdSurface.FullScreen);
            sdk.Interstitial.Show();
        }
        else
            CacheInterstitial(variant);
        return IsAdShowed;
    }

    public bool IsVideoAvailable()
    {
        var available = sdk.Rewarded.KeepLoaded();
        Trace($"IsVideoAvailable {available}");
        return available;
    }

    /// <summary>The SDK loads its videos by itself.</summary>
    public void CacheVideo(string variant)
    {
    }

    public void ShowVideoForCoin(string variant)
    {
        Trace("ShowVideoForCoin");
        // Asked again here, as a video that was available at the last IsVideoAvailable may be gone
        // by now.
        if (!sdk.Rewarded.KeepLoaded())
        {
            Trace("showRewardedVideo FAIL", () => Defer(OnFailWhileWathchingVideo));
            return;
        }
        OnGetVideoRequestEvent(Tag, variant);
        OnFalseBackFromBackground(AdSurface.Video);
        sdk.Rewarded.Show();
        Trace("showRewardedVideo OK");
    }

    public void ShowOfferWall()
    {
        if (!sdk.OfferWall.KeepLoaded())
        {
            // Raised directly, whereas a video's failure goes through Defer.
            OnFailWhileOfferWall();
            return;
        }
        OnFalseBackFromBackground(AdSurface.OfferWall);
        PMLogger.Log("SUPERSONIC SHOW OFFERWALL");
        sdk.OfferWall.Show();
    }

    /// <summary>Never answers: credits are reported as they are earned.</summary>
    public void GetOfferWallPoints()
    {
    }

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("START Init SuperSonic");
        AddSibling("SupersonicEvents", sdk);
        sdk.SetClientSideCallbacks(true);
        sdk.SetUserId(Device.Current.Id);
        ListenToVideo();
        ListenToInterstitial();
        ListenToOfferWall();
        sdk.Initialize(ids[0]);
        PassConsentOn();
        PMLogger.Log("END Init SuperSonic");
    }

    /// <summary>
    /// Reads Consent at the time of the call. SetUp calls it too, after the SDK is initialized, so
    /// that a choice made earlier reaches it.
    /// </summary>
    protected override void PassConsentOn() => sdk.SetConsent(Consent);

    protected override void OnPause(bool paused) => sdk.OnApplicationPause(paused);

    /// <summary>
    /// Logs before it runs the action, so the callback's line stands ahead of whatever the action
    /// logs. Without an action it only logs.
    /// </summary>
    private static void Trace(string line, Action? then = null)
    {
        PMLogger.Log($"SupersonicProvider :: {line}");
        then?.Invoke();
    }

    private static void TraceWall(string line, Action? then = null)
    {
        PMLogger.Log($"SUPERSONIC OFFERWALL {line}");
        then?.Invoke();
    }

    private void ListenToVideo()
    {
        var video = sdk.Rewarded;
        video.Loaded += () => Trace("VideoAvailabilityChangedEvent :: True");
        video.LoadFailed += _ => Trace("VideoAvailabilityChangedEvent :: False");
        video.Opened += () => Trace("RewardedVideoAdOpenedEvent", () => OnVideoDisplayEvent(Tag));
        // Handlers of one event run in the order they were added, so the display is reported
        // before this line is logged.
        video.Opened += () => Trace("VideoStartEvent");
        video.Completed += () => Trace("VideoEndEvent");
        video.Completed += () => Trace($"RewardedVideoAdRewardedEvent :: {IronSourceSdk.RewardName}");
        // The reward hangs on closing alone: Completed only writes log lines, so a video watched
        // to its end is not paid twice.
        video.Closed += () => Trace("RewardedVideoAdClosedEvent", () => OnVideoWatchedWithSuccess(1));
        video.ShowFailed += _ => Trace("VideoFailEvent", () => Defer(OnFailWhileWathchingVideo));
    }

    private void ListenToInterstitial()
    {
        var ad = sdk.Interstitial;
        ad.Loaded += () => Trace("OnInterstitialAdReady", () => EndLoad(OnInterstitialCachedSuccessfulEvent));
        ad.LoadFailed += error => Trace($"OnInterstitialAdLoadFailed :: {error}", () => EndLoad(OnInterstitialCachedFailEvent));
        ad.Opened += () => Trace("OnInterstitialAdOpened", () => OnInterstitialDisplayEvent(Tag));
        ad.Opened += () => Trace("OnInterstitialAdShowSucceeded");
        ad.Clicked += () => Trace("OnInterstitialAdClicked", () => OnInterstitialClickedEvent(Tag));
        ad.Completed += () => Trace("OnInterstitialAdRewarded");
        // Closing and a failed show both pass through EndShownAd and differ only in the outcome
        // they hand it.
        ad.Closed += () => Trace("OnInterstitialAdClosed", () => EndShownAd(OnEndOfAd));
        ad.ShowFailed += error => Trace($"OnInterstitialAdShowFailed :: {error}", () => EndShownAd(OnAdFail));

        void EndLoad(Action<string> report)
        {
            // Cleared before the report, so a listener that answers with CacheInterstitial is not
            // turned away as if a load were still running.
            whileCachingInterstitial = false;
            report(Tag);
        }
    }

    private void ListenToOfferWall()
    {
        sdk.OfferWall.Opened += () => TraceWall("OPENED", OnOfferwallDisplay);
        sdk.OfferWall.ShowFailed += _ => TraceWall("FAILED", OnFailWhileOfferWall);
        sdk.OfferWall.Closed += () =>
        {
            // Closing the wall says nothing of earnings, so the credits are requested here and
            // arrive through OfferWallCredited, apart from the end of the wall.
            TraceWall("CLOSED", sdk.RequestOfferWallCredits);
            OnEndOfOfferWall();
        };
        sdk.OfferWallCreditsFailed += _ => TraceWall("CREDITS FAILED");
        sdk.OfferWallCredited += entries =>
        {
            // The value is turned into text before it is parsed, so a number and a string both
            // work: 50 and "50" each report 50 credits. A missing entry, one that gives no number,
            // or 0 reports nothing.
            if (entries.GetValueOrDefault("credits")?.ToString().AsInt() is { } credits and not 0)
                OnEarnOfferWallReward(credits);
        };
    }
}
