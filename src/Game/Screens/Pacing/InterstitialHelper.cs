/*
 * Counts failed and completed levels separately and shows a cached interstitial when either count
 * reaches its remote threshold. Reaching the helper through Instance initialises it, so thresholds
 * are read and ads are cached before a caller can ask for one. The two display methods count a
 * level end with each call, so call one of them once per end.
 */
namespace Keltrava.Game.Screens.Pacing;

/// <summary>Follows every so many failed or completed levels with an interstitial.</summary>
public sealed class InterstitialHelper : Component
{
    private const string adVariant = "STANDARD";

    private readonly LevelEndCounter failsCounter = new();
    private readonly LevelEndCounter succesCounter = new();
    private int showAdAfterNumberOfFails;
    private int showAdAfterNumberOfSuccesses;
    private bool forceAdVariant;
    private string forcedAdVariantName = adVariant;
    private float forcedAdVariantProbability;
    private bool isInitialised;

    public static InterstitialHelper Instance
    {
        get
        {
            var helper = Singleton<InterstitialHelper>.FindOrCreate(nameof(InterstitialHelper), static () => new());
            helper.Init();
            return helper;
        }
    }

    /// <summary>Reads the remote parameters and caches the first ads, once in a run.</summary>
    public void Init()
    {
        // Instance calls this on each access, so the flag keeps the reading and caching to the
        // first.
        if (isInitialised)
            return;
        isInitialised = true;
        showAdAfterNumberOfFails = Remote.Number("_AD_AFTER_NUM_OF_FAILS", 5);
        showAdAfterNumberOfSuccesses = Remote.Number("_AD_AFTER_NUM_OF_SUCCESSES", 10);
        forceAdVariant = Remote.Text("_FORCE_AD_VARIANT").IsTrue();
        forcedAdVariantName = Remote.Text("_FORCED_AD_VARIANT_NAME").NullIfEmpty() ?? adVariant;
        // A missing or empty probability means 1, while text that is not a number means 0.
        forcedAdVariantProbability = Remote.Text("_FORCED_AD_VARIANT_PROBABILITY").NullIfEmpty() is { } text ? text.AsFloat() ?? 0 : 1;
        PluginManagerFacade.Instance.CacheAdWithVariant(adVariant);
        if (forceAdVariant)
            PluginManagerFacade.Instance.CacheAdWithVariant(forcedAdVariantName);
    }

    public bool DisplayAdOnFail() => DisplayAdWhenDue(failsCounter, showAdAfterNumberOfFails);

    public bool DisplayAdOnSuccess() => DisplayAdWhenDue(succesCounter, showAdAfterNumberOfSuccesses);

    public void ShowAdWithVariant()
    {
        if (forceAdVariant && forcedAdVariantProbability != 1)
            return;
        var variant = forceAdVariant ? forcedAdVariantName : adVariant;
        PluginManagerFacade.Instance.ShowCachedAdWithVariant(variant);
        // Requests the next ad of the same variant straight away, so that one can be ready when
        // the count next comes due.
        PluginManagerFacade.Instance.CacheAdWithVariant(variant);
    }

    private bool DisplayAdWhenDue(LevelEndCounter counter, int threshold)
    {
        // Ends of levels 1 and 2 count without being due, so with a threshold of 5, five failures
        // there make the first failure on level 3 due.
        var due = counter.CountTowards(threshold);
        if (due)
            ShowAdWithVariant();
        return due;
    }
}
