/*
 * Fetches the campaign document and rebuilds the campaigns, keyword sequences and radio tracks
 * from it. RefreshConfig stores the address and starts RefreshConfigWhenReady, now or after the
 * running attempt; GetConfig then downloads, ParseCrossPromoConfig clears the campaigns, and Read
 * fills them again. Success and failure both finish in EndAttempt, which sets afterInitialization
 * and raises the event that a waiting refresh listens to. After a document that is not the initial
 * one, the first ad is prepared once the registered applications are known.
 */
using System.Text.Json;
using Keltrava.Framework.Ads.Sequences;
using Keltrava.Framework.Core.Legacy;
using Keltrava.Framework.Promo.Campaigns.Model;
using Keltrava.Framework.Promo.Campaigns.Reading;

namespace Keltrava.Framework.Promo.Campaigns;

public sealed partial class PMCrossPromoMechanism
{
    /// <summary>Real seconds. The framework's ready event waits for the document.</summary>
    private const float DocumentTimeout = 10;

    private const int LoggedCharacters = 1024;

    /// <summary>
    /// False from the start of a refresh until its attempt ends, and before the first attempt has
    /// ended; meanwhile RefreshConfig queues instead of starting a second download.
    /// </summary>
    private bool afterInitialization;

    /// <summary>A document was read to its end.</summary>
    public event AdAction? CrossPromoInitSuccessEvent;

    /// <summary>An attempt at the document has ended, in whatever way.</summary>
    public event AdAction? CrossPromoAfterInitEvent;

    /// <summary>Takes a new address and fetches it, after the attempt that is under way if there is one.</summary>
    public void RefreshConfig(string? crossPromoConfig)
    {
        if (string.IsNullOrEmpty(crossPromoConfig))
            return;
        // RefreshConfigWhenReady reads the address back from the preferences, so when several
        // calls wait for one attempt, only the last address is fetched.
        Preferences.SetString(AddressKey, crossPromoConfig);
        // Removing the handler before it may be added again keeps at most one refresh waiting.
        CrossPromoAfterInitEvent -= RefreshConfigWhenReady;
        if (afterInitialization)
            RefreshConfigWhenReady();
        else
            CrossPromoAfterInitEvent += RefreshConfigWhenReady;
    }

    /// <summary>
    /// Every document that arrives replaces the campaigns, even one that is no JSON object and so leaves none. A fault
    /// further in keeps what was read before it.
    /// </summary>
    public void ParseCrossPromoConfig(string config, bool initialConfig)
    {
        PMLogger.Log($"Start Parsing Cross Promo Config:\n{config[..Math.Min(config.Length, LoggedCharacters)]}\n... message TRUNCATED ...");
        campaigns.Clear();
        try
        {
            Read(Json.DecodeObject(config));
            // Reached only when Read did not throw, and before EndAttempt, so the success event
            // comes ahead of the after-init event.
            OnCrossPromoInitSuccess(initialConfig);
        }
        catch (JsonException e)
        {
            PMLogger.Log($"WARNIGN EXCEPTION while parsing Cross Promo {e.Message}");
        }
        finally
        {
            // Runs after a fault as well; otherwise afterInitialization would stay false and later
            // refreshes would wait for an end that never came.
            EndAttempt();
            PMLogger.Log("End Parsing Cross Promo Cofig");
        }
    }

    private static PMCrossPromoMusicData ReadTrack(Dictionary<string, object?> track)
    {
        return new(Text("trackUrl"), Text("title"), Text("artist"), Text("album"), Text("facebookUrl"), Text("instagramUrl"), Text("youtubeUrl"));

        // A missing key throws, while a value that is no string becomes null. As Read takes the
        // tracks before the campaigns, one track without a "title" key leaves the document with no
        // campaigns.
        string? Text(string key) => track.TryGetValue(key, out var value) ? value as string : throw new JsonException($"A track has no \"{key}\".");
    }

    private void RefreshConfigWhenReady()
    {
        // This can run from inside EndAttempt's event, so it unsubscribes to serve one attempt
        // only, and clears the flag before the new download starts.
        CrossPromoAfterInitEvent -= RefreshConfigWhenReady;
        afterInitialization = false;
        StartRoutine(GetConfig(Preferences.GetString(AddressKey), initialConfig: false));
    }

    private IEnumerator<Wait> GetConfig(string url, bool initialConfig)
    {
        var address = $"{url}?lang={PluginManager.GetDeviceLocalization()}";
        PMLogger.Log($"Start PM Cross Promo Downloading Config {address}");
        var request = new WebRequest(address) { Timeout = DocumentTimeout }.Send();
        yield return Wait.For(request);

        // Set after a failed download too, so it tells when an attempt last ended, not when a
        // document last arrived.
        Shared.LastRefreshTime = Time.Now;
        if (request.Error is null)
        {
            ParseCrossPromoConfig(request.Text, initialConfig);
            yield break;
        }
        // A failed download does not reach the parser, so the campaigns of the previous document
        // stay in use.
        EndAttempt();
        PMLogger.LogWarning($"WARNING problem with connections to get cross promo config: {url}");
    }

    private void Read(Dictionary<string, object?> document)
    {
        var (domainName, trackerDomain) = (Text("domain") ?? "", Text("tracker") ?? "");
        if (Text("cross") is { } cross)
            DownloadRedCross(cross);
        // A sequence that the document does not name keeps its earlier value, unlike the
        // campaigns, which are cleared for each document.
        Shared.InterstitialKeywords = Keywords("interstitialKeywordsSequence", PMSequenceType.interstitial) ?? Shared.InterstitialKeywords;
        Shared.VideoKeywords = Keywords("videoKeywordsSequence", PMSequenceType.video) ?? Shared.VideoKeywords;
        Shared.BannerKeywords = Keywords("bannerKeywordsSequence", PMSequenceType.interstitial) ?? Shared.BannerKeywords;

        foreach (var track in Objects("radioTracks").Select(ReadTrack).Where(track => track.songUrl != ""))
            PMCrossPromoMusicDataCollection.Add(track);
        foreach (var campaign in Objects("campaigns"))
        {
            var (name, applications) = (Row.AsText(campaign.GetValueOrDefault("name")), campaign.Member<List<object?>>("applications"));
            // Of two campaigns with the same name, the first in the document is kept.
            if (!campaigns.ContainsKey(name))
                campaigns[name] = new PMCrossPromoCampaign(name, applications, domainName, trackerDomain);
        }
        // Raised after the campaigns are filled, so handlers see the new ones. A value that is no
        // object reaches them as null.
        if (document.TryGetValue("configOverride", out var overrides) && PluginManager.IsPluginManagerReady)
        {
            StaticEvents<PMCrossPromoMechanism>.Get<AdAction<Dictionary<string, object?>?>>(nameof(ConfigUpdateEvent))
                ?.Invoke(overrides as Dictionary<string, object?>);
        }

        string? Text(string key) => Json.Text(document.GetValueOrDefault(key));

        IEnumerable<Dictionary<string, object?>> Objects(string key) => document.TryGetValue(key, out var array) ? new Row(array).Objects : [];

        AdSequenceReader? Keywords(string key, PMSequenceType type)
        {
            if (Text(key) is not { } text)
                return null;
            var sequence = new AdSequenceReader();
            sequence.LoadAdSequence(text, "CROSS_PROMO", type);
            sequence.SortByPriorities();
            return sequence;
        }
    }

    private void OnCrossPromoInitSuccess(bool initialConfig)
    {
        CrossPromoInitSuccessEvent?.Invoke();
        if (initialConfig)
            return;
        // Two documents may arrive before the registered applications are known; unsubscribing
        // first means the first ad is still prepared once.
        PMIOSApplicationInfo.RegisteredAppsUpdatedEvent -= OnRegisteredAppsUpdated;
        if (PMIOSApplicationInfo.RegisteredAppsUpdated)
            InitFirstAd(blockAllAds: false);
        else
            PMIOSApplicationInfo.RegisteredAppsUpdatedEvent += OnRegisteredAppsUpdated;
    }

    private void OnRegisteredAppsUpdated()
    {
        PMIOSApplicationInfo.RegisteredAppsUpdatedEvent -= OnRegisteredAppsUpdated;
        InitFirstAd(blockAllAds: false);
    }

    private void EndAttempt()
    {
        // Set before the event, because a waiting refresh clears it again from within the call;
        // setting it afterwards would mark the new attempt as already ended.
        afterInitialization = true;
        CrossPromoAfterInitEvent?.Invoke();
    }
}
