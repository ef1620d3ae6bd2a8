using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Sequences;
using Keltrava.Framework.Promo.MoreGames;
using Keltrava.Framework.Promo.Rating;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    /// <summary>The staged start-up's way to a listed provider. A platform without a factory creates none.</summary>
    public virtual IProvider? InitProvider(string providerTag, PMProvider providerData) => null;

    /// <summary>Switches off what a provider's record has switched off.</summary>
    protected static void CheckThatProviderIsDisabled(IProvider provider, PMProvider providerData)
    {
        provider.IsProviderEnable &= providerData.enableAds;
        (provider as IBannerProvider)?.IsBannerEnable &= providerData.enableBanners;
        (provider as IVideoAds)?.IsVideoEnable &= providerData.enableVideo;
    }

    /// <summary>Creates one of the framework's own providers, registers it under these tags, starts it and listens to it.</summary>
    public T AddHouseProvider<T>(string objectName, params string[] tags) where T : Component, IProvider, new() =>
        AddHouseProvider<T>(objectName, tags, announces: false);

    /// <param name="announces">Whether what it announces reaches the platform.</param>
    protected T AddHouseProvider<T>(string objectName, string[] tags, bool announces) where T : Component, IProvider, new()
    {
        var provider = AddPart<T>(objectName);
        foreach (var tag in tags)
            providers.Add(tag, provider);
        provider.Initialize(Transform, null);
        if (announces)
            ListenToLeaving(provider);
        ListenToAds(provider);
        ListenToTouches(provider);
        return provider;
    }

    /// <summary>Creates, once each, the more-games provider and, when a sequence names it, the rating panel's.</summary>
    protected void AddPromotionProviders()
    {
        if (AdSequenceReader.usedTags.Contains("RTA") && !providers.GetProviders().ContainsKey("RTA"))
            AddHouseProvider<RTAProvider>("RTAProvider", ["RTA", "Rate"], announces: true);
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
}
