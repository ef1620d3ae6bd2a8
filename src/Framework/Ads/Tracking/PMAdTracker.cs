/*
 * Turns each ad step into one GET request to the tracking server. TrackRequest and TrackDisplay
 * count the step by provider, which TrackClick does not; all three then let Announce raise the
 * matching event, stop if tracking is off, choose a repetition number and call Send. Send builds
 * the address from the public fields as they are at that moment, so these must be set before the
 * first report, and starts a routine that only logs a failure. Counts by application come from
 * PMActivityTracker, which this class reads and does not write.
 */
namespace Keltrava.Framework.Ads.Tracking;

/// <summary>Reports each request, display and click of an ad to the publisher's tracking server, without waiting or retrying.</summary>
public sealed class PMAdTracker : Component
{
    /// <summary>The tag under which the publisher's own ads are reported.</summary>
    public const string HouseTag = "KX";

    /// <summary>
    /// Requests by provider, held in memory only and counted even while tracking is off.
    /// </summary>
    private readonly Dictionary<string, int> providerRequestsCounter = [];
    private readonly Dictionary<string, int> providerImpressionCounter = [];

    public bool adTrackerOn = true;
    public string serverUrl = AdSettings.Current.TrackerUrl;
    public string magicSecret = "";
    public string userId = "";
    public string appId = "";
    public string platform = "";
    public string geoLocalisation = "";

    /// <summary>
    /// Handlers are kept under the event's name, by which Announce looks them up.
    /// </summary>
    public static event AdAction<string, PMAdType>? RequestWasTrackedEvent
    {
        add => StaticEvents<PMAdTracker>.Add(value);
        remove => StaticEvents<PMAdTracker>.Remove(value);
    }

    public static event AdAction<string, PMAdType>? DisplayWasTrackedEvent
    {
        add => StaticEvents<PMAdTracker>.Add(value);
        remove => StaticEvents<PMAdTracker>.Remove(value);
    }

    public static event AdAction<string, PMAdType>? ClickedWasTrackedEvent
    {
        add => StaticEvents<PMAdTracker>.Add(value);
        remove => StaticEvents<PMAdTracker>.Remove(value);
    }

    /// <summary>
    /// Null until a tracker is registered; unlike PMActivityTracker.Instance, this makes none.
    /// </summary>
    public static PMAdTracker? instance => Singleton<PMAdTracker>.Known;

    public void Initialize()
    {
        PMLogger.Log("PMAdTracker :: Initialize");
        Singleton<PMAdTracker>.Known = this;
    }

    public void TrackRequest(string provider, PMAdType adType, string promotedApp, string variant, string creative)
    {
        // Counted before Announce checks the switch: after two requests made while tracking was
        // off, the next one is sent with repetition 3.
        var count = providerRequestsCounter[provider] = providerRequestsCounter.GetValueOrDefault(provider) + 1;
        if (!Announce(nameof(RequestWasTrackedEvent), provider, adType))
            return;
        // House ads and interactive icons repeat by promoted application and surface, the others
        // by provider. PMActivityTracker gives what TrackAppRequest has recorded so far, so this
        // request is included only if the caller recorded it first.
        var repetition = IsCountedByApp(provider, adType) ? PMActivityTracker.CheckRequestCount(promotedApp, SurfaceOf(adType)) : count;
        Send("requested", provider, $"Ads={Escape(promotedApp)}&Type={CodeOf(adType)}", variant, creative, repetition);
    }

    public void TrackDisplay(string provider, PMAdType adType, string promotedApp, string variant, string creative)
    {
        providerImpressionCounter[provider] = providerImpressionCounter.GetValueOrDefault(provider) + 1;
        if (!Announce(nameof(DisplayWasTrackedEvent), provider, adType))
            return;
        var repetition = Displays(provider, adType, promotedApp);
        Send("displayed", provider, $"Ads={Escape(promotedApp)}&Type={CodeOf(adType)}", variant, creative, repetition);
    }

    public void TrackClick(string provider, PMAdType adType, string promotedApp, string variant, string creative)
    {
        if (!Announce(nameof(ClickedWasTrackedEvent), provider, adType))
            return;
        // A click raises no counter. It carries the displays counted so far, so a click after the
        // third display is sent with 3.
        var repetition = Displays(provider, adType, promotedApp);
        Send("clicked", provider, $"Type={CodeOf(adType)}&From={Escape(promotedApp)}", variant, creative, repetition);
    }

    private static bool IsCountedByApp(string provider, PMAdType adType) =>
        adType == PMAdType.interactive_icon || provider.Equals(HouseTag, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// A video has no surface of its own here and takes the total over all surfaces.
    /// </summary>
    private static PMImpressionType SurfaceOf(PMAdType adType) => adType switch
    {
        PMAdType.interstitial => PMImpressionType.cross_promo_interstitial,
        PMAdType.banner => PMImpressionType.cross_promo_banner,
        PMAdType.interactive_icon => PMImpressionType.interactive_icon,
        _ => PMImpressionType.all,
    };

    private static string CodeOf(PMAdType adType) => adType switch
    {
        PMAdType.interstitial => "in",
        PMAdType.banner => "bn",
        PMAdType.interactive_icon => "ii",
        PMAdType.video => "vi",
        _ => "",
    };

    private static string Escape(string value) => Url.Escape(value);

    private static IEnumerator<Wait> MakeRequestCoroutine(string url)
    {
        var request = WebRequest.Get(url);
        PMLogger.Log("PMAdTracker :: MakeRequestCoroutine :: yield www");
        yield return Wait.For(request);
        if (request.Error is { } error)
            PMLogger.Log($"PMAdTracker :: MakeRequestCoroutine :: error to send install to server :: {error}");
    }

    private int Displays(string provider, PMAdType adType, string promotedApp) => IsCountedByApp(provider, adType)
        ? PMActivityTracker.CheckImpressionCount(promotedApp, SurfaceOf(adType))
        : providerImpressionCounter.GetValueOrDefault(provider);

    /// <summary>Raises a step's event; false, with nothing raised, while tracking is off.</summary>
    private bool Announce(string step, string provider, PMAdType adType)
    {
        // Handlers run within this call and before Send, so an exception from one keeps the report
        // from going out.
        if (adTrackerOn)
            StaticEvents<PMAdTracker>.Get<AdAction<string, PMAdType>>(step)?.Invoke(provider, adType);
        else
            PMLogger.Log("PMAdTracker :: TrackRequest :: tracking is off");
        return adTrackerOn;
    }

    private void Send(string step, string provider, string subject, string variant, string creative, int repetition)
    {
        // Cut just before the value of r, so that the log can join the two parts without the proof
        // and the request can put it between them.
        var start = $"{serverUrl}/trackcp/{step}?r=";
        // The names shift here: variant goes out as Placement, and creative as Variant. The
        // subject comes from the caller with its values already escaped.
        var query = $"&User={Escape(userId)}&App={Escape(appId)}&Platform={Escape(platform)}&Geo={Escape(geoLocalisation.ToLowerInvariant())}"
            + $"&Provider={Escape(provider.ToUpperInvariant())}&{subject}"
            + $"&Placement={Escape(variant)}&Variant={Escape(creative)}&Repetition={repetition}";

        // The proof is a secret, and stays out of the log.
        PMLogger.Log($"PMAdTracker :: MakeRequestCoroutine :: {start}{query}");
        StartRoutine(MakeRequestCoroutine(start + Escape(magicSecret) + query));
    }
}
