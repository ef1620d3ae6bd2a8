using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Core;

/// <summary>What a platform does for <see cref="PluginManager"/>, which forwards its operations here one to one.</summary>
public partial interface IPlatformPluginManager
{
    /// <summary>True once the platform is initialised and its first configuration was read or has failed.</summary>
    bool IsPluginManagerReady { get; }

    /// <summary>Null until a configuration is applied.</summary>
    Dictionary<string, string>? RemoteParameters { get; }

    Dictionary<string, string>? LocalParameters { get; }

    List<PMPush> PMPushes { get; }

    bool displayGameCenterIcon { get; }

    void Initialize();

    /// <summary>Marks the start-up as complete; called right after <see cref="Initialize"/>.</summary>
    void IsInitialized();

    void BlockBackFromBackground();
    bool IsSocialGamingSignedIn();

    void ShowAdIfPossible(bool rateIsAppAvailable);
    void ShowAdWithVariant(string adVariant, bool alwaysShow);
    bool IsAdCached(string adVariant);
    void CacheAdWithVariant(string adVariant);
    void ShowCachedAdWithVariant(string adVariant);
    bool IsAdVisible();
    void BlockAllAds();
    void UnlockAllAds();

    void ShowBanner(BannerPosition bannerPosition);
    void ShowBannerWithVariant(string bannerVariant, BannerPosition bannerPosition);
    void HideBanner();
    void ShowScreenAd();
    void HideScreenAd();
    void ShowMoreGames();
    int CountMoreGames();

    bool IsAnyVideoAdAvaileable(string variant);
    void ShowVideoForCoin(string variant, bool ignoreBlockAllAds);
    void CacheVideo(string variant);
    void ShowOfferWall(string variant);
    void GetOfferWallPoints(string variant);

    void RefreshConfig();
    void RefreshConfig(string configUrl);
    void RefreshConfig(Dictionary<string, string> config);
    bool IsInReview();
    bool DoIHaveNewestVersion();
    bool IsFunctionalityEnable(PMFunctionality functionality);
    bool IsFunctionalityEnableInReview(PMFunctionality functionality);
    void ChangeConsents();

    void SetGameState(PMGameState state);
    PMGameState GetGameState();
    void SetInGameplay(bool inGameplay);

    string GetDeviceLocalization();
    string GetDeviceLanguage();
    PMDeviceType GetDeviceType();
    string GetDeviceTypeString();
    bool IsOpenGL2Enabled();

    void DisplayAppInStore(string appId);
    void DisplayAppInStore(string appId, string campaignId, string affiliateId);
    void DisplayAppInStore(string appId, string banner);
    void DisplayAppReviewPage(string appId);
    void RequestReview();
    string GetAppLink();
    void OpenWebView(string url);
    void OpenSupport();

    void ShowUpdatePopup();
    bool CanShowRateThisApp();
    void ShowRateThisApp();
    void CloseRateThisApp();
    void ShowPopup(string title, string message, string[] buttons);
    void ShowPopup(string title, string message, string[] buttons, int backButton) => ShowPopup(title, message, buttons);
    void ShowPrompt(string title, string message, string[] placeHolders, bool autocomplete);

    bool ShowMailComposer(string toAddress, string subject, string text, bool isHTML);
    bool ShowMailComposer(string toAddress, string subject, string text, string imageUrl);
    bool ShowMailComposerWithAttachment(
        string filePath, string mimeType, string fileName, string toAddress, string subject, string body, bool isHTML);
    bool ShowSMSComposer(string body);
    bool ShowSMSComposer(string[] recipients, string body);
    bool IsSMSAvailable();
    bool IsEmailAvaileable();

    void GetRewardForCode();

    void RegisterInteractiveIconPlace(int x, int y, int iconSize);
    void RegisterSceneInteractiveIcon(int iconID);
    void UnregisterInteractiveIconPlace(int x, int y, float timeToHide);
    void UnregisterSceneInteractiveIcon(int iconId, float timeToHide);
    void UnregisterAllInteractiveIconPlaces(float timeToHide);
    void UnregisterAllInteractiveIcons(float timeToHide);
    int GetAvailableIconsCount();

    void CheckThatAppsAreInstalled(string[] appIds);
    bool AppIsInstalled(string appId);
}
