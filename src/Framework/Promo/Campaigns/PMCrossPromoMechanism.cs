using Keltrava.Framework.Ads.Sequences;
using Keltrava.Framework.Promo.Campaigns.Display;
using Keltrava.Framework.Promo.Campaigns.Model;
using Keltrava.Framework.Ui.Overlay;
using static Keltrava.Framework.Core.Signatures.StaticEvents<Keltrava.Framework.Promo.Campaigns.PMCrossPromoMechanism>;

namespace Keltrava.Framework.Promo.Campaigns;

/// <summary>
/// The publisher's own ad network: it keeps the campaigns of a downloaded document, fetches their creatives and hands them to
/// the one display. Requests and their outcomes are addressed by location, which is a campaign's name.
/// </summary>
public sealed partial class PMCrossPromoMechanism : Component
{
    public const string DefaultLocation = "DEFAULT";

    /// <summary>The preference, and at the very first start the local parameter, that holds the document's address.</summary>
    public const string AddressKey = "PM_CP_CONF";

    // Each is both a remote parameter and the preference in which the platform leaves it.
    public const string StartOnKey = "PM_CP_START_ON";
    public const string StartIsVideoKey = "PM_CP_START_IS_VIDEO";
    public const string AfterWhichStartKey = "PM_CP_AFTER_WHICH_START";

    private readonly Dictionary<string, PMCrossPromoCampaign> campaigns = [];
    private PMCrossPromoObject crossPromoObj = null!;

    /// <summary>The opening interstitial is about to be requested.</summary>
    public static event AdAction? InterstitialWillShowEvent { add => Add(value); remove => Remove(value); }

    /// <summary>The document overrides remote parameters; null when what it gives for them is no object.</summary>
    public static event AdAction<Dictionary<string, object?>?>? ConfigUpdateEvent { add => Add(value); remove => Remove(value); }

    public static PMCrossPromoMechanism? Instance => Singleton<PMCrossPromoMechanism>.Known;
    public static bool ExistsInstance => Instance is not null;

    /// <summary>True while no attempt at the document is under way.</summary>
    public static bool IsAfterInitialization => Instance is { afterInitialization: true };

    public static DateTime lastRefreshTime => Shared.LastRefreshTime;
    public static AdSequenceReader? InterstitialKeywordsSequence => Shared.InterstitialKeywords;
    public static AdSequenceReader? VideoKeywordsSequence => Shared.VideoKeywords;
    public static AdSequenceReader? BannerKeywordsSequence => Shared.BannerKeywords;

    /// <summary>Whether the platform has had a remote configuration; the opening promotion waits for that.</summary>
    public static bool AfterFirstConfig { get => Shared.AfterFirstConfig; set => Shared.AfterFirstConfig = value; }

    /// <summary>True from the request for the opening interstitial to its end.</summary>
    public static bool FirstInterstitialOn { get => Shared.FirstInterstitialOn; internal set => Shared.FirstInterstitialOn = value; }

    /// <summary>True once after the opening interstitial has failed: reading clears it.</summary>
    public static bool CancelFail
    {
        get
        {
            (var wasSet, Shared.CancelFail) = (Shared.CancelFail, false);
            return wasSet;
        }
    }

    /// <summary>True until the opening promotion has had its chance.</summary>
    public bool isFirstInit { get; private set; } = true;

    private static RunState Shared => Application.State<RunState>();

    public static void StartCrossPromoMechanism(Transform? parent)
    {
        if (!ExistsInstance)
            Singleton<PMCrossPromoMechanism>.FindOrCreate("PMCPMechanism", () => new PMCrossPromoMechanism()).Initialize(parent, isOnStart: true);
    }

    /// <summary>Starts with the address that the last run was given; the flag makes no difference.</summary>
    public void Initialize(Transform? parent, bool isOnStart)
    {
        Shared.LastRefreshTime = Time.Now;
        PMLogger.Log("Start PM Cross Promo Mechanism Initialization without Config");
        if (!Preferences.HasKey(AddressKey) && PluginManager.GetLocalParameter(AddressKey).NullIfEmpty() is { } shipped)
            Preferences.SetString(AddressKey, shipped);
        Initialize(parent, Preferences.GetString(AddressKey));
    }

    public void Initialize(Transform? parent, string crossPromoConfig)
    {
        PMLogger.Log("Start PM Cross Promo Mechanism Initialization");
        MoveUnder(parent);
        OverlayCamera.EnsureDispatcher(Object.Parent ?? Object);

        crossPromoObj = Resources.Create(CrossPromoTemplate.Path, Object).Require<PMCrossPromoObject>();
        crossPromoObj.Object.Active = false;
        crossPromoObj.Initialize();
        ListenToInterstitials();
        ListenToBanners();
        ListenToScreenAds();

        PMLogger.Log($"CrossPromoConfig={crossPromoConfig}");
        if (string.IsNullOrEmpty(crossPromoConfig))
            After(Wait.EndOfFrame, EndAttempt);
        else
            StartRoutine(GetConfig(crossPromoConfig, initialConfig: true));
        PMLogger.Log("End PM Cross Promo Mechanism Initialization");
    }

    /// <summary>Opens the run with a promotion. The first call after a remote configuration is its only chance, taken or not.</summary>
    public void InitFirstAd(bool blockAllAds)
    {
        var startOn = Preferences.GetString(StartOnKey, "TRUE");
        PMLogger.Log($"PMCrossPromoMechanism InitFirstAd isInReview={PluginManager.IsInReview()} afterFirstConfig={AfterFirstConfig}"
            + $" isFirstInit={isFirstInit}  PM_CP_START_ON={startOn}");
        var isDue = isFirstInit && startOn != "FALSE" && !blockAllAds && PluginManager.GetGameState() != PMGameState.gameplay
            && Preferences.GetInt("PM_NUMBER_OF_STARTS", 1) >= Preferences.GetInt(AfterWhichStartKey);
        isFirstInit &= !AfterFirstConfig;
        if (isDue)
            ShowFirstAd();
    }

    private void ShowFirstAd()
    {
        PMLogger.Log("PMCrossPromoMechanism OnCrossPromoInitSuccess FIRST Interstitial");
        if (PluginManager.IsInReview())
            return;
        if (!AfterFirstConfig)
        {
            PMLogger.Log("PMCrossPromoMechanism, first config is still not loaded.");
        }
        else if (Preferences.GetString(StartIsVideoKey) == "TRUE")
        {
            ShowVideoOnStart(DefaultLocation);
        }
        else
        {
            Get<AdAction>(nameof(InterstitialWillShowEvent))?.Invoke();
            FirstInterstitialOn = true;
            ShowInterstitial(DefaultLocation, isFirstAd: true);
        }
    }

    private PMCrossPromoCampaign? CampaignAt(string location) => campaigns.GetValueOrDefault(location);

    private sealed class RunState
    {
        public DateTime LastRefreshTime;
        public AdSequenceReader? InterstitialKeywords, VideoKeywords, BannerKeywords;
        public bool AfterFirstConfig, FirstInterstitialOn, CancelFail;
        public string? FirstVideoAppId;
    }
}
