/*
 * Creates the ad providers and decides how a provider is asked to show an ad. InitProvider turns a
 * record into a running component and registers it under the record's tag in providers and
 * freePoints. TryShowAd may first exchange the ad for an alternative, for which only tags already
 * in providers count. It then hands TryShow a function that tries the provider's ways of showing
 * in order until one reports success.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Mediation;
using Keltrava.Framework.Ads.Sequences;

namespace Keltrava.Framework.Platform.Android;

public sealed partial class AndroidPluginManager
{
    /// <summary>
    /// The record's own tag is the one registered; providerTag is not consulted.
    /// </summary>
    public override IProvider? InitProvider(string providerTag, PMProvider providerData) => InitProvider(providerData);

    /// <summary>Creates, starts and registers the provider of a record; null when the record, one of its ids or its class is missing.</summary>
    public IProvider? InitProvider(PMProvider entry)
    {
        if (!entry.HaveAllFields())
        {
            PMLogger.Log($"InitProvider {entry.providerName} fail, don't have all fields");
            return null;
        }
        // A remote value replaces the local one unless it is empty: for the key "A" the remote
        // parameter "PM_NEW_KEY_A" is asked first, then the local "A".
        var ids = Array.ConvertAll(
            entry.keys, key => PluginManager.GetRemoteParameter("PM_NEW_KEY_" + key).NullIfEmpty() ?? PluginManager.GetLocalParameter(key));
        if (ids.Contains(""))
            return null;
        if (FindProviderClass(entry.className) is not { } type)
        {
            PMLogger.Log($"InitProvider {entry.providerName} fail, type {entry.className} don't exist");
            return null;
        }

        var provider = (IProvider)Object.AddChild(entry.providerName).Add((Component)Activator.CreateInstance(type)!);
        // Consent is passed on before Initialize, so the provider has it when it starts.
        if (provider is IConsent consenting)
            consenting.SetConsent(consentManager.HasConsent(PMProvidersManager.ConsentTypeOf(consenting)));
        provider.Initialize(Transform, ids);
        CheckThatProviderIsDisabled(provider, entry);
        ListenToLeaving(provider);
        ListenToAds(provider);
        providers.Add(entry.tag, provider);
        freePoints.AddNewProvider(entry.tag, provider);
        return provider;
    }

    protected override bool TryShowAd(Ad ad)
    {
        PMLogger.Log($"{{PM}} TryShowAd name -> {ad.Name}");
        // A location that fails or is not drawn falls through to the percentage ad, and that to
        // the plain one.
        return TryShow(CheckAlternativeAdVersion(ad), static (entry, provider) =>
            (entry.Location.Length > 0 && provider is ILocationAdsProvider located
                && DrawsLocation(entry) && located.ShowAdWithLocation(entry.Location))
            || (entry.Percentage > 0 && provider is IPercentageAds shared && shared.ShowPercentageAd(entry.Percentage))
            || (entry.AlwaysMoreGames ? provider.ShowMoreGames(entry.Variant) : provider.ShowAd(entry.Variant)));
    }

    protected override bool TryShowMoreGames(Ad ad) => TryShow(ad, static (entry, provider) =>
    {
        PMLogger.Log($"{{PM}} TryShowMoreGames({entry.Name})");
        return (entry.Location.Length > 0 && provider is ILocationAdsProvider located && located.ShowMoreGamesWithLocation(entry.Location))
            || provider.ShowMoreGames(entry.Variant);
    });

    /// <summary>
    /// Goes by the bare class name, without the namespace. The other checks make sure that
    /// InitProvider can construct the type and cast it both ways.
    /// </summary>
    private static Type? FindProviderClass(string className) => Array.Find(typeof(AndroidPluginManager).Assembly.GetExportedTypes(), type =>
        type.Name == className && !type.IsAbstract && type.IsAssignableTo(typeof(IProvider)) && type.IsAssignableTo(typeof(Component))
        && type.GetConstructor([]) is not null);

    /// <summary>
    /// Without a percentage there is no draw and the location is tried. With 0.3, a draw of 0.25
    /// tries it and one of 0.5 does not.
    /// </summary>
    private static bool DrawsLocation(Ad entry)
    {
        if (entry.Percentage <= 0)
            return true;
        PMLogger.Log($"{{PM}} Percentage={entry.Percentage}");
        return Rng.Fraction <= entry.Percentage;
    }

    /// <summary>Draws evenly among the entry and those of its alternatives that have a provider.</summary>
    private Ad CheckAlternativeAdVersion(Ad ad)
    {
        PMLogger.Log("{PM} CheckAlternativeAdVersion");

        // The last fallback's provider counts as used from the first attempt on, whether or not a sequence names it.
        AdSequenceReader.usedTags.Add("RM");
        if (ad.Alternative is null or [])
            return ad;
        var alternatives = Array.FindAll(ad.Alternative, providers.ContainsKey);
        PMLogger.Log($"{{PM}} CheckAlternativeAdVersion alternatives count={alternatives.Length}");
        // One index more than there are alternatives stands for the ad itself: with two, 0 and 1
        // pick an alternative and 2 finds null. With none left, 0 finds null and the ad stays.
        var drawn = alternatives.ElementAtOrDefault(Rng.Range(0, alternatives.Length + 1));
        PMLogger.Log($"{{PM}} CheckAlternativeAdVersion alternatives {(drawn is null ? "original" : "ad=Ad")}");
        return drawn is null ? ad : new Ad(drawn);
    }
}
