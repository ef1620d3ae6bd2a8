/*
 * Connects the SDK and routes its placement callbacks to interstitials, videos or the offer wall.
 * SetUp creates the SDK object, subscribes the handlers and only then connects. Each callback
 * passes through Trace, which logs it, and then through a handler that tells the formats apart by
 * comparing the placement with the stored references. An interstitial moves from
 * whileCachingInterstitial to hasCachedInterstitial to IsAdShowed, and its dismissal starts the
 * next load.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Platform;
using Keltrava.StandIns.Sdks;
using Keltrava.StandIns.Sdks.Simulation;
using Placement = Keltrava.StandIns.Sdks.TapjoySdk.Placement;

namespace Keltrava.Framework.Ads.Adapters.Tapjoy;

/// <summary>Tapjoy's interstitials, rewarded videos and offer wall. It starts only with consent. Id: the SDK key.</summary>
public sealed partial class TapjoyProvider : ProviderBase, IAdsProvider, IVideoAds, ICachedInterstitial, IManyPlacementsVideo,
    IVideoTracking, IInterstitialTracking, ITouchesDisablingPossible, IOfferWallProvider, IConsent
{
    private const string Tag = "TJ";

    private TapjoySdk sdk = null!;
    private Placement? fullscreenAdPlacement;
    private bool hasCachedInterstitial;
    private bool whileCachingInterstitial;

    protected override int RequiredIds => 1;

    protected override bool MayStart => Consent;

    /// <summary>
    /// IsInitialized is tested first because sdk holds null until SetUp has run.
    /// </summary>
    private bool IsConnected => IsInitialized && sdk.IsConnected;

    public bool IsInterstitialCached() => hasCachedInterstitial;

    public void CacheInterstitial(string variant)
    {
        // The IsAdShowed test matters as much as the others: a new placement would replace the one
        // on screen, whose dismissal would then match nothing and leave the show without an end.
        if (!IsInitialized || hasCachedInterstitial || whileCachingInterstitial || IsAdShowed)
            return;
        OnGetInterstitialRequestEvent(Tag, variant);
        PMLogger.Log("TRYING TO CACHE TapJoy INTERSTITIAL!!!!!!!!!!");
        whileCachingInterstitial = true;
        // The field is assigned before the request goes out, so that the answer can be matched to
        // it.
        fullscreenAdPlacement = sdk.CreatePlacement("ad_unit", AdFormat.Interstitial);
        fullscreenAdPlacement.RequestContent();
    }

    public bool ShowAd(string variant)
    {
        // If nothing is loaded, this starts a load for a later call; the present call still
        // answers false unless an ad is ready by the next line.
        CacheInterstitial(variant);
        if (!hasCachedInterstitial || !IsConnected)
            return false;

        PMLogger.Log("SHOW TAPJOY AD start");
        // The cached ad is spent whether or not it can be shown, so that the next call loads a
        // fresh one.
        hasCachedInterstitial = false;
        if (fullscreenAdPlacement is { IsContentReady: true })
        {
            IsAdShowed = true;
            OnFalseBackFromBackground(AdSurface.FullScreen);
            fullscreenAdPlacement.ShowContent();
        }
        else
        {
            PMLogger.Log("-----> INTERSTITIAL NOT CACHED!!!! <-------");
            // The call is about to answer true, which promises an end event after it has returned,
            // hence the deferral.
            Defer(OnAdFail);
        }
        PMLogger.Log("SHOW TAPJOY AD end");
        return true;
    }

    /// <summary>Tracks a game event with the SDK. Of the parameters only the first counts, and its value must be a number.</summary>
    public void LogEvent(string eventName, Dictionary<string, string>? parameters = null)
    {
        if (IsInitialized)
            PMLogger.Log($"Tapjoy LogEvent {eventName}");
        if (!IsConnected)
            return;
        // An empty dictionary yields a default pair whose key is null, so it takes the else branch
        // just as a null dictionary does. A first pair of "level" and "7" is sent as key "level"
        // with value 7; a value that is no number is sent as 0.
        if (parameters?.FirstOrDefault() is ({ } key, var value))
            sdk.TrackEvent("EVENT", eventName, key, null, value.AsInt() ?? 0);
        else
            sdk.TrackEvent(eventName, 0);
    }

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log($"START TAPJOY INITIALIZE, parent={Object.Parent}");
        sdk = Resources.Create(TapjoySdk.TemplatePath, Object).Require<TapjoySdk>();
        sdk.Object.Name = "TapjoyOrrin";
        // The flag is the reverse of the consent: a player who agreed is passed on as false.
        sdk.SubjectToGdpr(!Consent);
        ListenToPlacements();
        ListenToVideos();
        ListenToCurrency();
        // The field is read when the event fires, not when the handler is added, so the handler
        // finds the placement that is created further down.
        sdk.ConnectSucceeded += () => Trace("TapjoyConnectInitSuccess", offerwallPlacement.RequestContent);
        sdk.ConnectFailed += () => Trace("TapjoyConnectInitFail");
        if (PMLogger.DEBUG)
            sdk.EnableDebugLogging();
        sdk.Connect(ids[0]);
        // The switch only ever goes on: after one "TRUE", a later configuration with another value
        // leaves the second placement in use. The comparison is case-sensitive.
        PlatformPluginManager.ConfigurationWasChangedEvent += () =>
            enableSecondVideoPlacement |= PluginManager.GetRemoteParameter("PM_TJ_2ND_VIDEO_PLACEMENT") == "TRUE";
        offerwallPlacement = sdk.CreatePlacement("offerwall", AdFormat.OfferWall);
        PMLogger.Log("STOP TAPJOY INITIALIZE");
    }

    protected override void PassConsentOn()
    {
        if (IsInitialized)
            sdk.SubjectToGdpr(!Consent);
    }

    private static void Trace(string callback, Action? then = null)
    {
        PMLogger.Log($"Tapjoy : {callback}");
        then?.Invoke();
    }

    private void ListenToPlacements()
    {
        sdk.RequestSucceeded += placement => Trace($"OnPlacementRequestSuccess {placement.Name}", () => OnRequestAnswered(placement));
        sdk.RequestFailed += (placement, error) => Trace($"OnPlacementRequestFailure {placement.Name} {error}", () => OnRequestFailed(placement));
        sdk.ContentReady += placement => Trace($"OnPlacementContentReady {placement.Name}", () => OnContentReady(placement));
        sdk.ContentShown += placement => Trace($"OnPlacementContentShow {placement.Name}", () => OnContentShown(placement));
        sdk.ContentDismissed += placement => Trace($"OnPlacementContentDismiss {placement.Name}", () => OnContentDismissed(placement));
    }

    private void OnRequestAnswered(Placement placement)
    {
        // A request can succeed without bringing content, and that counts as a failure. The cached
        // flags are not set here but in OnContentReady.
        if (placement == offerwallPlacement)
            Log.Info("offerwall placement success");
        else if (!placement.IsContentReady)
            OnRequestFailed(placement);
        else if (placement == fullscreenAdPlacement)
            OnInterstitialCachedSuccessfulEvent(Tag);
        else
            OnVideoCachedSuccessfulEvent(Tag);
    }

    private void OnRequestFailed(Placement placement)
    {
        if (placement == offerwallPlacement)
        {
            if (isOfferWallShown)
                waitingForOfferwallReward = false;
            EndOfferWall(OnFailWhileOfferWall);
        }
        else if (placement == fullscreenAdPlacement)
        {
            hasCachedInterstitial = whileCachingInterstitial = false;
            OnInterstitialCachedFailEvent(Tag);
            // Raises the ad's failure only if the interstitial was on screen; a failed load just
            // reports the caching failure.
            EndShownAd(OnAdFail);
        }
        else if (SlotOf(placement) is { IsRequesting: true } slot)
        {
            slot.IsRequesting = slot.HasContent = false;
            OnVideoCachedFailEvent(Tag);
        }
    }

    private void OnContentReady(Placement placement)
    {
        if (placement == offerwallPlacement)
            Log.Info("offerwall placement content ready");
        else if (placement == fullscreenAdPlacement)
            (hasCachedInterstitial, whileCachingInterstitial) = (true, false);
        else if (SlotOf(placement) is { IsRequesting: true } slot)
            (slot.HasContent, slot.IsRequesting) = (true, false);
    }

    private void OnContentShown(Placement placement)
    {
        if (placement == offerwallPlacement)
            OnOfferwallDisplay();
        else if (placement == fullscreenAdPlacement)
            OnInterstitialDisplayEvent(Tag);
        else
            OnVideoDisplayEvent(Tag);
    }

    /// <summary>
    /// Videos have no branch here, since their end comes from the video callbacks or from the check
    /// after a pause.
    /// </summary>
    private void OnContentDismissed(Placement placement)
    {
        if (placement == offerwallPlacement)
        {
            sdk.GetCurrencyBalance();
            EndOfferWall(OnEndOfOfferWall);
        }
        else if (placement == fullscreenAdPlacement)
        {
            // The show must end first, because CacheInterstitial refuses to load while IsAdShowed
            // is set.
            EndShownAd(OnEndOfAd);
            CacheInterstitial("auto");
        }
    }
}
