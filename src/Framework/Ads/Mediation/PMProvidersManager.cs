/*
 * Keeps two tables by tag: the listed records, read in Initialize, and the live providers, which
 * Add puts in. The indexer and ContainsKey find a live provider or queue the listed record, so
 * even a lookup can cause a start-up. ExcludeProvider removes a tag altogether, while the other
 * Exclude methods switch off one ability through SwitchOff. Initialize has to run first, as it
 * supplies the banner mechanism and the platform that other methods rely on.
 */
using System.Collections;
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Core.Configuration;
using Keltrava.Framework.DevTools.Counters;
using Keltrava.Framework.Services.Consent;

namespace Keltrava.Framework.Ads.Mediation;

/// <summary>The registry of live providers by tag, and the owner of the provider list.</summary>
public sealed partial class PMProvidersManager : Component, IEnumerable<KeyValuePair<string, IProvider>>
{
    public const string ListPath = "PluginManager/common/pm_editor_providers_data";

    private readonly OrderedDictionary<string, IProvider> providers = [];
    private readonly OrderedDictionary<string, PMProvider> providersData = [];
    private PMBannersMechanism bannersMechanism = null!;
    private IAdPlatform ppm = null!;

    public static PMProvidersManager? instance => Singleton<PMProvidersManager>.Known;

    /// <summary>The live provider of a tag. Asking for one that is only listed queues it for start-up.</summary>
    public IProvider? this[string providerTag]
    {
        get
        {
            if (providers.TryGetValue(providerTag, out var provider))
                return provider;
            if (providersData.TryGetValue(providerTag, out var record))
            {
                // The caller still gets null this time; a later request finds the provider once
                // Add has registered it.
                Queue(record);
                StartInitializator();
            }
            return null;
        }
    }

    /// <summary>True for a second name of a provider, which has no record of its own.</summary>
    public static bool IsAlternativeTag(string providerTag) =>
        providerTag != "KX" && instance is { } manager && !manager.providersData.ContainsKey(providerTag);

    public void Initialize(Transform? parent, PMBannersMechanism bannersMechanism, IAdPlatform ppm)
    {
        Singleton<PMProvidersManager>.Known = this;
        (this.bannersMechanism, this.ppm) = (bannersMechanism, ppm);
        MoveUnder(parent);
        Object.AddChild("PMFPS").Add<PMFPS>().Initialize(Transform);
        Object.AddChild("PMMemCounter").Add<PMMemoryCounter>();
        // Counts as a start, so the first provider also waits a full interval.
        lastPluginInitialzation = Time.Real;
        // When a tag is listed twice, the first record wins. A missing resource gives the
        // deserializer an empty text.
        foreach (var record in PMSerializer.DeserializePMProviderList(Resources.LoadText(ListPath) ?? ""))
            providersData.TryAdd(record.tag, record);
    }

    /// <inheritdoc cref="this[string]"/>
    public bool ContainsKey(string providerTag) => this[providerTag] is not null;

    /// <summary>Registers a provider, unless the tag is taken.</summary>
    public void Add(string providerTag, IProvider provider)
    {
        // The banner mechanism hears only of a provider that was really added, so a refused
        // duplicate does not reach it.
        if (providers.TryAdd(providerTag, provider) && provider is IBannerProvider banners)
            bannersMechanism.AdProvider(providerTag, banners);
    }

    /// <summary>
    /// Call it once, after the consent manager exists: without one nothing is subscribed, and each
    /// call adds another handler. It hands over nothing by itself until the event comes.
    /// </summary>
    public void StartListenForConsentsChange()
    {
        if (ConsentManager.Instance is { } consents)
            consents.ConsentsReadyEvent += () => HandOverConsents(consents.HasConsent);
    }

    /// <summary>Gives each provider that heeds consent the answer that concerns it.</summary>
    public void HandOverConsents(Func<ConsentType, bool> hasConsent)
    {
        // Works on a copy, so a provider that changes the registry while it takes the answer does
        // not break the loop.
        foreach (var provider in providers.Values.OfType<IConsent>().ToArray())
            provider.ChangeConsent(hasConsent(ConsentTypeOf(provider)));
    }

    /// <summary>
    /// Advertising takes precedence: a provider that shows ads and also gathers analytics is judged
    /// by the advertising consent alone.
    /// </summary>
    public static ConsentType ConsentTypeOf(IConsent provider) =>
        provider is IBannerProvider or IAdsProvider or IVideoAds ? ConsentType.advertisements : ConsentType.analytics;

    /// <summary>
    /// With the record gone too, a later lookup cannot queue the provider again. Code that keeps
    /// its own reference stops using it only if it asks this registry first, as the video and offer
    /// wall lookups do.
    /// </summary>
    public void ExcludeProvider(string pluginTag)
    {
        providers.Remove(pluginTag);
        providersData.Remove(pluginTag);
        providerToInitOnStart.RemoveAll(record => record.tag == pluginTag);
        providerToInit.RemoveAll(record => record.tag == pluginTag);
        bannersMechanism.RemoveProvider(pluginTag);
    }

    public void ExcludeAdProvider(string pluginTag) =>
        SwitchOff<IProvider>(pluginTag, provider => provider.IsProviderEnable = false, record => record.enableAds = false);

    public void ExcludeVideoProvider(string pluginTag) =>
        SwitchOff<IVideoAds>(pluginTag, provider => provider.IsVideoEnable = false, record => record.enableVideo = false);

    public void ExcludeBannerProvider(string pluginTag) =>
        SwitchOff<IBannerProvider>(pluginTag, provider => provider.IsBannerEnable = false, record => record.enableBanners = false);

    /// <summary>
    /// Hands out the live table and not a copy, so later additions and removals show through.
    /// </summary>
    public IReadOnlyDictionary<string, IProvider> GetProviders() => providers;

    public IReadOnlyDictionary<string, PMProvider> GetProvidersData() => providersData;

    /// <summary>
    /// Runs in the order of registration. Adding or removing a provider during the loop makes the
    /// enumeration fail.
    /// </summary>
    public IEnumerator<KeyValuePair<string, IProvider>> GetEnumerator() => providers.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Writes the switch where it takes effect: on the live provider, or on the record that is
    /// later handed to the platform at start-up. For example, excluding videos before the start
    /// sets enableVideo to false on the record. A live provider without the ability T is left as it
    /// is, and an unknown tag is ignored.
    /// </summary>
    private void SwitchOff<T>(string tag, Action<T> live, Action<PMProvider> listed)
    {
        if (providers.TryGetValue(tag, out var provider))
        {
            if (provider is T capable)
                live(capable);
        }
        else if (providersData.TryGetValue(tag, out var record))
        {
            listed(record);
        }
    }
}
