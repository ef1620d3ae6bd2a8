using System.Diagnostics.CodeAnalysis;
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Mediation;
using Keltrava.Framework.Ads.Sequences;
using Keltrava.Framework.Ads.Tracking;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    private const int MostCachedForVariant = 2;
    private const float CacheActivitySeconds = 1.5f;

    private PMAdSemafor interstitialSemafor = null!;
    private Ad lastAd = new("");
    private bool isCachedAd;

    public static Ad LastAd => instance?.lastAd ?? new Ad("Empty");

    public void ShowAdIfPossible(bool rateIsAppAvailable) => ShowFromSequence("AD_SEQUENCE", () => adSequence, alwaysShow: false);

    public void ShowAdWithVariant(string adVariant, bool alwaysShow) => ShowFromSequence(adVariant, () => GetVariant(adVariant), alwaysShow);

    public void ShowCachedAdWithVariant(string adVariant)
    {
        if (!BeginRequest(alwaysShow: false))
            return;
        var sequence = GetVariant(adVariant);
        sequence.SortByPriorities();
        if (sequence.FindNext(TryInvokeCachedAd) is { } shown)
            ReportShown(adVariant, shown, cached: true);
        else if (TryShowCachedSaveKX())
            isCachedAd = true;
        else
            FailRequest();
    }

    public void CacheAdWithVariant(string adVariant)
    {
        var sequence = GetVariant(adVariant);
        sequence.SortByPriorities();
        for (int looked = 0, handled = 0; looked < sequence.Count; looked++)
        {
            // Taken before the test, so a walk that stops early has moved the rotation on by one entry more.
            var ad = sequence.GetNextAd();
            if (handled == MostCachedForVariant)
                return;
            if (TryCache(ad))
                handled++;
        }
    }

    public bool IsAdCached(string adVariant)
    {
        var sequence = GetVariant(adVariant);
        return Enumerable.Range(0, sequence.Count).Any(i => IsAdCached(sequence[i]));
    }

    /// <summary>Hands an entry to its provider, which is registered; true when that has accepted it.</summary>
    protected abstract bool TryShowAd(Ad ad);

    /// <summary>Offers an entry to its provider in the way that <paramref name="show"/> has it, and counts the show if it is accepted.</summary>
    protected bool TryShow(Ad entry, Func<Ad, IAdsProvider, bool> show)
    {
        HideBannerIfShowed();
        var provider = providers[entry.Name];
        if (provider is { IsProviderEnable: false })
        {
            PMLogger.Log($"{{PM}} {entry.Name} provider is disable");
            return false;
        }
        if (provider is not IAdsProvider ads || !show(entry, ads))
            return false;
        entry.AdShowed();
        return true;
    }

    private static void CacheAd(string tag, string variant, ICachedInterstitial provider)
    {
        provider.CacheInterstitial(variant);
        PMActivityTracker.TrackPluginActivityFor(PMActivityType.cache_interstitial, tag, CacheActivitySeconds);
    }

    private void ShowFromSequence(string variantName, Func<AdSequenceReader> sequence, bool alwaysShow)
    {
        if (!BeginRequest(alwaysShow))
            return;
        if (sequence().FindNext(TryInvokeAd) is { } shown)
            ReportShown(variantName, shown, cached: false);
        else
            FailRequest();
    }

    private bool BeginRequest(bool alwaysShow)
    {
        OnInterstitialWillShow();
        if (!IsShowingAdsPossible(PMFunctionality.interestitials, alwaysShow: alwaysShow))
        {
            AdFailEvent?.Invoke();
            return false;
        }
        failCounter = 0;
        return true;
    }

    private void ReportShown(string variantName, Ad ad, bool cached)
    {
        isCachedAd = cached;
        PluginManager.LogEvent("SHOW_INTERSTITIAL", new() { ["variant"] = variantName, ["AD"] = ad.Name });
    }

    private bool TryInvokeAd(Ad ad)
    {
        if (Registered(ad, nameof(TryInvokeAd)) is null)
            return false;
        if (!TryShowAd(ad))
        {
            PMLogger.Log($"TryInvokeAd :: impossible to show ad with name {ad.Name}");
            return false;
        }
        lastAd = ad;
        PMActivityTracker.StartTrackPluginActivityAndGetId(PMActivityType.show_interstitial, ad.Name);
        NoteAdOnScreen(ad);
        return true;
    }

    private void NoteAdOnScreen(Ad ad)
    {
        adShowed.Block();
        lastTimeOfShowingAd = Time.Real;
        PMLogger.Log($"TRY SHOW AD {ad.Name}");
    }

    private bool TryInvokeCachedAd(Ad ad)
    {
        if (Caching(ad, nameof(TryInvokeCachedAd)) is not { } provider)
            return false;
        if (!provider.IsInterstitialCached())
        {
            PMLogger.Log($"TryInvokeCachedAd :: provider {ad.Name} is not cached ");
            return false;
        }
        interstitialSemafor.UnBanAd(ad.Name);
        return TryInvokeAd(ad);
    }

    private bool IsAdCached(Ad ad) => Caching(ad, nameof(IsAdCached))?.IsInterstitialCached() ?? false;

    /// <summary>True when the entry is cached or has now been asked to cache.</summary>
    private bool TryCache(Ad ad)
    {
        if (IsAdCached(ad))
        {
            interstitialSemafor.UnBanAd(ad.Name);
            return true;
        }
        if (!IsCacheAvaileable(ad, out var provider))
            return false;
        CacheAd(ad.Name, ad.Variant, provider);
        interstitialSemafor.BanAd(ad.Name);
        return true;
    }

    private bool IsCacheAvaileable(Ad ad, [NotNullWhen(true)] out ICachedInterstitial? provider)
    {
        provider = Caching(ad, "IsCacheAvailable");
        if (provider is null)
            return false;
        var isBanned = interstitialSemafor.IsAdBanned(ad.Name);
        if (isBanned)
            PMLogger.Log($"IsCacheAvailable :: provider {ad.Name} is blocked, to manny time try cache without success ");
        return !isBanned;
    }

    private IProvider? Registered(Ad ad, string asker)
    {
        var provider = providers[ad.Name];
        if (provider is null)
            PMLogger.Log($"{asker} :: adsProviders don't contains ad with name {ad.Name}");
        return provider;
    }

    private ICachedInterstitial? Caching(Ad ad, string asker)
    {
        var provider = Registered(ad, asker);
        if (provider is not (null or ICachedInterstitial))
            PMLogger.Log($"{asker} :: provider {ad.Name} doesn't implement ");
        return provider as ICachedInterstitial;
    }
}
