using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Sequences;
using Keltrava.Framework.Ads.Tracking;

namespace Keltrava.Framework.Ads.Mediation;

/// <summary>Keeps one banner on screen for as long as the game wants one: it walks the sequence, retries, bans and rotates.</summary>
public sealed partial class PMBannersMechanism : Component
{
    private const string DefaultVariant = "DEFAULT";
    private const float DefaultTryAgainSeconds = 0.75f;
    private const float NoPause = -1;

    private readonly Dictionary<string, IBannerProvider> banners = [];
    private readonly HashSet<IBannerProvider> providersCheckList = [];
    private readonly Dictionary<string, AdSequenceReader> bannerSequences = [];
    private IAdPlatform ppm = null!;
    private PMAdSemafor bannerSemafor = null!;
    private Ad? actualBanner;
    private string actualVariant = DefaultVariant;
    private BannerPosition actualPosition;
    private float tryAgainBannerTime = DefaultTryAgainSeconds;
    private float sequenceDelay;

    /// <summary>The game wants a banner, whether or not one is on screen.</summary>
    private bool isBannerOn;

    /// <summary>When the shown banner goes away, the next one follows.</summary>
    private bool tryReloadBanner;

    /// <summary>The shown banner was told to go, and its provider has not reported that yet.</summary>
    private bool isHiding;

    /// <summary>When the running pause before another try began.</summary>
    private float lastTime = NoPause;

    public bool IsBannerShowed { get; private set; }

    private string ActualTag => actualBanner?.Name ?? "";

    public void Initialize(Transform? parent, IAdPlatform ppm)
    {
        MoveUnder(parent);
        this.ppm = ppm;
        bannerSemafor = new PMAdSemafor("BANNER");
        RemoteConfiguration.Follow(() =>
        {
            tryAgainBannerTime = RemoteNumbers.Read("PM_BANNER_TRY_AGAIN_TIME", tryAgainBannerTime, DefaultTryAgainSeconds);
            sequenceDelay = RemoteNumbers.Read("PM_BANNER_SEQUENCE_DELAY", sequenceDelay, 0f);
        });
    }

    /// <summary>The entry of the banner that was shown last.</summary>
    public Ad? GetActualBanner() => actualBanner;

    public void AdProvider(string providerTag, IBannerProvider bannerProvider)
    {
        if (providersCheckList.Add(bannerProvider))
        {
            bannerProvider.BannerHideEvent += OnBannerHide;
            bannerProvider.BannerIsNotShownEvent += OnBannerIsNotShown;
            bannerProvider.ClickOnBannerEvent += BannerClick;
        }
        banners[providerTag] = bannerProvider;
    }

    /// <summary>Takes a tag out of the rotation. If its banner is up, the next one replaces it.</summary>
    public void RemoveProvider(string providerTag)
    {
        if (!banners.Remove(providerTag, out var provider) || !IsBannerShowed || ActualTag != providerTag)
            return;
        tryReloadBanner = isBannerOn;
        isHiding = true;
        provider.HideBanner();
    }

    public void AddSequence(string variant, AdSequenceReader sequence) => bannerSequences[variant] = sequence;

    public void ClearSequences() => bannerSequences.Clear();

    public void ShowBanner(BannerPosition position) => ShowBannerWithVariant(DefaultVariant, position);

    public void HideBanner()
    {
        PMLogger.Log($"PMBannersMechanism : HideBanner : {isBannerOn} : {IsBannerShowed}");
        isBannerOn = tryReloadBanner = false;
        HideShownBanner();
    }

    /// <summary>Hides the banner while something covers the screen; <see cref="BannerCanBeShowed"/> brings one back.</summary>
    public void HideBannerIfShowed()
    {
        PMLogger.Log($"PMBannersMechanism : HideBannerIfShowed : {isBannerOn} : {IsBannerShowed}");
        tryReloadBanner = false;
        HideShownBanner();
    }

    public void BannerCanBeShowed()
    {
        PMLogger.Log($"PMBannersMechanism : BannerCanBeShowed : {isBannerOn} : {IsBannerShowed}");
        if (isBannerOn && (!IsBannerShowed || isHiding))
            ShowBannerWithVariant(actualVariant, actualPosition);
    }

    public void ReloadBanner()
    {
        PMLogger.Log($"PMBannersMechanism : ReloadBanner : {isBannerOn} : {IsBannerShowed} : {tryReloadBanner}");
        if (tryReloadBanner)
            HideShownBanner();
    }

    /// <summary>Nothing to do: the routines look at the game's state themselves.</summary>
    public void GameStateWasChange()
    {
    }

    public void OnBannerIsNotShown()
    {
        PMLogger.Log($"PMBannerMechanism FAIL WITH BANNER, ACTUAL=>{ActualTag}");
        bannerSemafor.BanAd(ActualTag);
        PMActivityTracker.StopTrackPluginActivity(PMActivityType.show_banner, ActualTag);
        IsBannerShowed = isHiding = false;
        Restart(TryShowBannerAgain(), nameof(TryShowBannerAgain));
    }

    private void OnBannerHide()
    {
        bannerSemafor.UnBanAd(ActualTag);
        PMActivityTracker.StopTrackPluginActivity(PMActivityType.show_banner, ActualTag);
        PMLogger.Log($"PMBannerMechanism :: OnBannerHide :: tryReloadBanner={tryReloadBanner}");
        IsBannerShowed = isHiding = false;
        if (tryReloadBanner)
            BannerCanBeShowed();
    }

    private void BannerClick(string provider)
    {
        PluginManager.LogEvent("ClickBanner", new() { ["provider"] = provider });
        if (actualBanner is not null && banners.GetValueOrDefault(ActualTag) is not ITracksOwnBanners)
            PMAdTracker.instance?.TrackClick(ActualTag, PMAdType.banner, "", actualBanner.Variant, "");
    }

    private void HideShownBanner()
    {
        if (!IsBannerShowed)
            return;
        isHiding = true;
        banners.GetValueOrDefault(ActualTag)?.HideBanner();
    }
}
