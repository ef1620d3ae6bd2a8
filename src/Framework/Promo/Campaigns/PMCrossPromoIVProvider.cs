/*
 * Connects the mediation's interstitial calls to the interstitial videos of PMCrossPromoMechanism.
 * SetUp must come first, since it fetches the mechanism and subscribes to its events.
 * CacheInterstitial asks for a video, and the mechanism's events answer by setting or clearing
 * interstitialLoaded. ShowAd starts the player, whose click, cancel, close, success and fail
 * events come back through a relay object and end in EndShow.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Promo.Campaigns.Video;

namespace Keltrava.Framework.Promo.Campaigns;

/// <summary>Offers the campaigns' interstitial videos to the mediation. Without a video or a player, a show fails at the frame's end.</summary>
public sealed class PMCrossPromoIVProvider : CrossPromoProviderBase, IAdsProvider, ICachedInterstitial, IInterstitialTracking
{
    private const string Tag = "KXV";

    private PMCrossPromoMechanism crossPromoMechanism = null!;
    private string interstitialVideoAdAppId = "";
    private string lastInterstitialVariant = "";
    private bool interstitialLoaded;

    public override bool IsAdShowed => true;

    public bool IsInterstitialCached() => interstitialLoaded;

    public void CacheInterstitial(string variant)
    {
        Say("LOAD INTERSTITIAL");
        if (PluginManager.GetParameter("PM_CROSS_PROMO_INTERSTITIAL_VIDEOS").IsFalse())
            OnCacheFail();
        else
            crossPromoMechanism.CacheInterstitialVideo(PMCrossPromoMechanism.DefaultLocation, variant);
    }

    public bool ShowAd(string variant)
    {
        // A show uses up the loaded state, so another cache success is needed before
        // IsInterstitialCached is true again. The variant is kept for OnClicked.
        Say("SHOW INTERSTITIAL");
        (lastInterstitialVariant, interstitialLoaded) = (variant, false);
        if (!crossPromoMechanism.CanPlayInterstitialVideo)
        {
            // The result is true here too, and the caller learns of the failure through OnAdFail.
            // That call does not go through EndShow, which acts only while touches are held.
            Defer(OnAdFail);
            return true;
        }
        OnInterstitialDisplayEvent(Tag);
        OnFalseBackFromBackground(AdSurface.FullScreen);
        crossPromoMechanism.ShowInterstitialVideo(variant);
        BlockTouches();
        return true;
    }

    /// <summary>
    /// Each call adds another set of subscriptions and another relay, so a second call would report
    /// each event twice. It throws when the mechanism does not exist yet.
    /// </summary>
    protected override void SetUp(string[] ids)
    {
        Say("PROVIDER INIT");
        crossPromoMechanism = PMCrossPromoMechanism.Instance ?? throw new InvalidOperationException("The cross-promotion has not been started.");
        crossPromoMechanism.interstitialVideoCacheFailEvent += _ => OnCacheFail();
        crossPromoMechanism.interstitialVideoCacheSucces += appId =>
        {
            Say("INTERSTITIAL LOAD SUCCESS");
            (interstitialVideoAdAppId, interstitialLoaded) = (appId, true);
            OnInterstitialCachedSuccessfulEvent(Tag);
        };

        var relay = new SceneObject(nameof(CrossPromoInterstitialVideoAdsManager)) { Persistent = true }
            .Add<CrossPromoInterstitialVideoAdsManager>();
        relay.CrossPromoAdsManagerInterstitialVideoClickEvent += OnClicked;
        relay.CrossPromoAdsManagerInterstitialVideoCanceledEvent += OnClosed;
        relay.CrossPromoAdsManagerInterstitialVideoCloseEvent += OnClosed;
        relay.CrossPromoAdsManagerInterstitialVideoSuccessEvent += OnClosed;
        // Failure is the one end that reports OnAdFail; cancel, close and success all count as a
        // normal end of the ad.
        relay.CrossPromoAdsManagerInterstitialVideoFailEvent += () => EndShow(OnAdFail);
    }

    private static void Say(string what) => PMLogger.Log($"PM CRROSSPROMO IV {what}");

    private void OnCacheFail()
    {
        Say("INTERSTITIAL LOAD FAIL");
        interstitialLoaded = false;
        OnInterstitialCachedFailEvent(Tag);
    }

    private void OnClicked()
    {
        Say("INTERSTITIAL CLICK");
        FollowVideoClick(PMAdType.interstitial, interstitialVideoAdAppId, lastInterstitialVariant, "crosspromo_intesrtitialVideo");
        OnInterstitialClickedEvent(Tag);
        // A click also ends the show, so a close event that the player sends afterwards finds no
        // touches held and is dropped by EndShow.
        OnClosed();
    }

    private void OnClosed()
    {
        Say("INTERSTITIAL CLOSED");
        EndShow(OnEndOfAd);
    }

    /// <summary>A player may report more than one end of the same show; only the first counts.</summary>
    private void EndShow(Action outcome)
    {
        if (!HoldsTouches)
            return;
        outcome();
        ReleaseTouches();
    }
}
