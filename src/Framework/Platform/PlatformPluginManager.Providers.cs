using System.Globalization;
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Sequences;
using Keltrava.Framework.Promo.MoreGames;
using Keltrava.Framework.Promo.Rating;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    /// <summary>The staged start-up's way to a listed provider. A platform without a factory creates none.</summary>
    public virtual IProvider? InitProvider(string providerTag, PMProvider providerData) => null;

    /// <summary>Announces that the player is being sent out of the game, so that the next resume is no return from the background.</summary>
    public abstract void BlockBackFromBackground();

    /// <summary>Switches off what a provider's record has switched off.</summary>
    protected static void CheckThatProviderIsDisabled(IProvider provider, PMProvider providerData)
    {
        provider.IsProviderEnable &= providerData.enableAds;
        (provider as IBannerProvider)?.IsBannerEnable &= providerData.enableBanners;
        (provider as IVideoAds)?.IsVideoEnable &= providerData.enableVideo;
    }

    /// <summary>Creates one of the framework's own providers, registers it under these tags, starts it and listens to it.</summary>
    public T AddHouseProvider<T>(string objectName, params string[] tags) where T : Component, IProvider, new()
    {
        var provider = AddPart<T>(objectName);
        foreach (var tag in tags)
            providers.Add(tag, provider);
        provider.Initialize(Transform, null);
        ListenToAds(provider);
        ListenToTouches(provider);
        return provider;
    }

    /// <summary>Creates, once each, the more-games provider and, when a sequence names it, the rating panel's.</summary>
    protected void AddPromotionProviders()
    {
        if (AdSequenceReader.usedTags.Contains("RTA") && !providers.GetProviders().ContainsKey("RTA"))
            AddHouseProvider<RTAProvider>("RTAProvider", "RTA", "Rate").FalseBackFromBackgroundEvent += BlockBackFromBackground;
        if (!providers.GetProviders().ContainsKey("MG"))
            AddHouseProvider<VXMoreGamesProvider>("MoreGamesProvider", "MG");
    }

    protected void ListenToAds(IProvider provider)
    {
        if (provider is not IAdsProvider ads)
            return;
        ads.EndOfAdEvent += EndOfAd;
        ads.AdFailEvent += AdFail;
        ads.EndOfMoreGamesEvent += EndOfMoreGames;
    }

    protected void ListenToTouches(IProvider provider)
    {
        if (provider is not ITouchesDisablingPossible touches)
            return;
        touches.TouchesEnableEvent += OnEnableAllTouches;
        touches.TouchesDisableEvent += OnDisableAllTouches;
    }

    /// <summary>Names a missing local parameter in a popup, and quits when that is answered.</summary>
    protected void QuitAppWhenMissingPlistKey(string missingKey)
    {
        if (Remote("PM_FORCE_QUIT_ON") == "FALSE")
            return;
        PopupButtonClickEvent += _ => Application.Quit(1);
        ShowPopup("配置错误", $"缺少本地参数：{missingKey}", ["退出"]);
    }

    /// <summary>The entries "tag-value" of a list; any other is skipped.</summary>
    private static IEnumerable<(string Tag, string Value)> Exclusions(string key) =>
        Remote(key).SplitWithoutEmpty(';').Select(entry => entry.SplitWithoutEmpty('-')).Where(p => p.Length == 2).Select(p => (p[0], p[1]));

    /// <summary>Runs once, as the framework becomes ready; a later change of the keys waits for the next start.</summary>
    private void ExcludePlugins()
    {
        PMLogger.Log("PM ExcludePlugins");
        foreach (var (tag, devices) in Exclusions("PM_EXCLUDE_PROVIDER_BY_DEVICE"))
        {
            if (devices.Split(',').Any(name => name == GetDeviceType().ToString() || name == GetDeviceTypeString()))
                providers.ExcludeProvider(tag);
        }
        foreach (var tag in Remote("PM_EXCLUDE_PROVIDERS").SplitWithoutEmpty(';'))
            providers.ExcludeProvider(tag);

        ExcludeByVersion("", alsoExclude: null);
        ExcludeByVersion("_VIDEO", providers.ExcludeVideoProvider);
        ExcludeByVersion("_BANNER", providers.ExcludeBannerProvider);
    }

    /// <summary>"CB-1.2" holds up to that version, and "&gt;CB-1.2" from it on.</summary>
    private void ExcludeByVersion(string family, Action<string>? alsoExclude)
    {
        (string Kind, string Current)[] versions =
        [
            ("IOS", PMNativeUtils.GetOSVersion().ToString(CultureInfo.InvariantCulture)),
            ("APP", PMNativeUtils.GetAppVersion()),
            ("PM", PMVersion.Version),
        ];
        foreach (var (kind, current) in versions)
        {
            foreach (var (entry, version) in Exclusions($"PM_EXCLUDE{family}_PROVIDER_WITH_{kind}_VERSION"))
            {
                var fromOn = entry is ['>', _, ..];
                if (Versions.CompareVersion(current, version) == (fromOn ? -1 : 1))
                    continue;
                var tag = fromOn ? entry[1..] : entry;
                alsoExclude?.Invoke(tag);
                providers.ExcludeAdProvider(tag);
            }
        }
    }
}
