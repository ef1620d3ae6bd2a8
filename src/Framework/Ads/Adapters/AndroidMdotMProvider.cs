using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks;
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.Framework.Ads.Adapters;

/// <summary>MdotM's banners, and interstitials that are requested and shown in one go. Id: the application key.</summary>
public sealed class AndroidMdotMProvider : ProviderBase, IAdsProvider, IBannerProvider, IInterstitialTracking
{
    // The tracking server knows the network by its tag in requests and banner clicks, and by its name otherwise.
    private const string Tag = "MM";
    private const string Name = "MdotM";
    private const string FirstInstallKey = "MdotM_FirstInstall";

    private readonly MdotMSdk sdk = new();
    private bool showsMoreGames;

    /// <summary>The plug-in tells of no show, so these are never raised.</summary>
    public event AdAction? ShowAdEvent { add { } remove { } }

    public event AdAction? ShowMoreGamesEvent { add { } remove { } }

    protected override int RequiredIds => 1;

    public bool ShowAd(string variant) => Show(variant, moreGames: false);

    public override bool ShowMoreGames(string variant) => Show(variant, moreGames: true);

    public bool ShowBanner(BannerPosition bannerPosition)
    {
        if (!IsInitialized)
            return false;
        var isTablet = Screen.Size is { X: 1024 or 2048 } or { Y: 1024 or 2048 };
        sdk.Banner.Size = isTablet ? BannerUnit.Large : BannerUnit.Small;
        sdk.Banner.Load(anchor: bannerPosition.ToAnchor());
        return IsBannerShowed = true;
    }

    public bool HideBanner()
    {
        // Removed before the event, whose listener may ask for the next banner at once.
        RemoveBanner();
        OnBannerHide();
        return true;
    }

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("[PM] [MM] Start MdotM Initialization");
        AddSibling("MdotMManager", sdk);
        sdk.Initialize(ids[0], refreshSeconds: 30, testMode: PMLogger.DEBUG, caching: true);
        if (!Preferences.HasKey(FirstInstallKey) && PluginManager.GetLocalParameter("MdotM_mail").Length > 0)
        {
            PMLogger.Log("Install Tracking");
            Preferences.SetString(FirstInstallKey, "cos");
        }

        sdk.Interstitial.Loaded += () =>
        {
            PMLogger.Log("[PM] [MM] onReceiveInterstitialAdEvent");
            sdk.Interstitial.Show();
            OnInterstitialCachedSuccessfulEvent(Name);
        };
        // Announced once it is on the screen: it is asked for before it has been received, which may take long or never happen.
        sdk.Interstitial.Opened += () => OnFalseBackFromBackground(AdSurface.Page);
        sdk.Interstitial.LoadFailed += OnInterstitialError;
        sdk.Interstitial.ShowFailed += OnInterstitialError;
        sdk.Interstitial.Clicked += () =>
        {
            PMLogger.Log("[PM] [MM] adWillLeaveApplicationEvent");
            OnInterstitialClickedEvent(Name);
        };
        sdk.Interstitial.Closed += () => EndShownAd(showsMoreGames ? OnEndOfMoreGames : OnEndOfAd);
        sdk.Banner.LoadFailed += _ =>
        {
            RemoveBanner();
            OnBannerIsNotShown();
        };
        sdk.Banner.Clicked += OnBannerClicked;
        PMLogger.Log("Finish MdotM Initialization");
    }

    private bool Show(string variant, bool moreGames)
    {
        if (!IsInitialized)
            return false;
        (IsAdShowed, showsMoreGames) = (true, moreGames);
        OnGetInterstitialRequestEvent(Tag, variant);
        sdk.Interstitial.Load();
        return true;
    }

    private void OnInterstitialError(string error)
    {
        PMLogger.Log("[PM] [MM] onReceiveInterstitialAdErrorEvent");
        OnInterstitialCachedFailEvent(Name);
        EndShownAd(OnAdFail);
    }

    private void OnBannerClicked()
    {
        PMLogger.Log("[PM] [MM] clickBanner");
        OnFalseBackFromBackground(AdSurface.Page);
        OnClickOnBanner(Tag);
        if (!IsBannerShowed)
            return;
        IsBannerShowed = false;
        OnBannerHide();
    }

    private void RemoveBanner()
    {
        sdk.Banner.Remove();
        IsBannerShowed = false;
    }
}
