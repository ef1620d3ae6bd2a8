using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Sequences;

namespace Keltrava.Framework.Ads.Mediation;

/// <summary>The mediation of the ads that earn the player something: rewarded videos and offer walls.</summary>
public sealed partial class PMFreePointsEarning : Component
{
    private const int DefaultMaxCached = 3;

    private readonly Dictionary<string, IVideoAds> videoAdsProviders = [];
    private readonly Dictionary<string, IOfferWallProvider> offerWallsProviders = [];
    private readonly Dictionary<string, AdSequenceReader> videoAds = [];
    private readonly Dictionary<string, AdSequenceReader> offerWalls = [];
    private PMProvidersManager providers = null!;

    /// <summary>How many providers one availability check may ask to cache.</summary>
    private int maxCachedAllowed = DefaultMaxCached;

    /// <summary>True while a video or an offer wall is on screen.</summary>
    public bool IsDisplayed { get; private set; }

    public void Initialize(PMProvidersManager providers) => this.providers = providers;

    /// <summary>Reads the cache limit and takes on the registry's providers that are new since the last call.</summary>
    public void InitProviders(PMProvidersManager? adsProviders)
    {
        if (adsProviders is null)
        {
            Log.Warning("PLUGIN MANAGER INTERNAL WARNING :: adsProviders should be initizalized before invoking this method");
            return;
        }

        maxCachedAllowed = PluginManager.GetRemoteParameter("PM_MAX_VID_CACH").AsInt()
            ?? (PluginManager.GetDeviceType() is PMDeviceType.iPad2 or PMDeviceType.iPadMini ? 1 : DefaultMaxCached);
        foreach (var (tag, provider) in adsProviders)
            AddNewProvider(tag, provider);
    }

    public void AddNewProvider(string tag, IProvider provider)
    {
        // A provider is heard under its own tag; under a second name it would be heard twice.
        var listens = !PMProvidersManager.IsAlternativeTag(tag);
        if (provider is IOfferWallProvider wall && offerWallsProviders.TryAdd(tag, wall) && listens)
            Subscribe(wall);
        if (provider is IVideoAds videos && videoAdsProviders.TryAdd(tag, videos) && listens)
            Subscribe(videos);
    }

    public void AddVideoAdsSequence(string variant, string sequence) => videoAds[variant] = Load(variant, sequence);

    public void AddOfferWallsSequence(string variant, string sequence) => offerWalls[variant] = Load(variant, sequence);

    public void ClearVideoAdsSequences() => videoAds.Clear();

    public void ClearOfferWallsSequences() => offerWalls.Clear();

    private static AdSequenceReader Load(string variant, string text)
    {
        var sequence = new AdSequenceReader();
        sequence.LoadAdSequence(text, variant, PMSequenceType.video);
        return sequence;
    }

    private static AdSequenceReader? SequenceOf(Dictionary<string, AdSequenceReader> sequences, string variant)
    {
        if (!sequences.TryGetValue(variant, out var sequence))
            PMLogger.Log($"SEQUENCE {variant} DONT EXIST");
        return sequence;
    }
}
