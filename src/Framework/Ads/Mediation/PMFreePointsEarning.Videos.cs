/*
 * Finds, shows and caches rewarded videos, and tries another provider after a failed show before
 * the game hears of it. ShowVideoForCoin picks an entry and stores it with its variant; the
 * provider's events then end the show through EndShow and the request through EndRequest. A
 * request may span two shows, so actualVideo outlives the first failure and tells FindVideo whom
 * to skip. IsAnyVideoAdAvailable reads the same sequences by index and does not move the rotation.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Sequences;
using Keltrava.Framework.Ads.Tracking;

namespace Keltrava.Framework.Ads.Mediation;

public sealed partial class PMFreePointsEarning
{
    /// <summary>
    /// Counts retries, not shows: with 1, a request tries at most two providers before the failure
    /// is raised.
    /// </summary>
    private const int MAX_TRY_COUNT = 1;

    /// <summary>A cache request has no answer to wait for, so its activity lasts this long.</summary>
    private const float CacheActivitySeconds = 2;

    private Ad? actualVideo;
    private string? actualVariant;
    private int tryAgainCount;

    public event AdActionInt? VideoWatchedWithSuccessEvent;
    public event AdAction? FailWhileWathchingVideoEvent;
    public event AdAction? VideoWatchingCaneceledEvent;

    /// <summary>
    /// Already null when the success, cancel or failure event is raised, since EndRequest runs
    /// before the listeners.
    /// </summary>
    public Ad? GetActualVideo() => actualVideo;

    /// <summary>Outside gameplay this also asks providers that have no video to load one.</summary>
    public bool IsAnyVideoAdAvailable(string variant)
    {
        if (VideoSequence(variant) is not { } sequence)
            return false;

        var mayCache = PluginManager.GetGameState() != PMGameState.gameplay;
        var requests = 0;
        for (var i = 0; i < sequence.Count; i++)
        {
            var ad = sequence[i];
            if (VideoProvider(ad) is not { } provider || ad.LimitReached() || provider.Availability == PMVideoAvailability.impossible_to_verify)
                continue;

            var available = provider.IsVideoAvailable();
            PMLogger.Log($"VIDEO {ad.Name} Is Available: {available}");
            // A provider that has a video is asked for more only while it has placements to fill
            // and a request stays in reserve. With a limit of 3 and one request made, 1 + 1 < 3
            // allows it; after two, 2 + 1 < 3 does not. A limit below 3 rules it out.
            var wantsMore = !available || (provider is IManyPlacementsVideo placements
                && maxCachedAllowed >= DefaultMaxCached && requests + 1 < maxCachedAllowed && !placements.AreAllPlacementCached());
            if (wantsMore && mayCache && requests++ < maxCachedAllowed)
            {
                PMActivityTracker.TrackPluginActivityFor(PMActivityType.cache_video, ad.Name, CacheActivitySeconds);
                provider.CacheVideo(sequence.Variant);
            }
            // The first available entry ends the loop, so providers further down are not asked to
            // cache.
            if (available)
                return true;
        }
        return false;
    }

    public void ShowVideoForCoin(string variant)
    {
        if (VideoSequence(variant) is not { } sequence)
        {
            OnFailWhileWathchingVideo();
        }
        else if (FindVideo(sequence) is { } ad && videoAdsProviders[ad.Name] is var provider && provider.IsVideoAvailable())
        {
            PMLogger.Log($"Display Video {ad.Name}");
            PMLogger.Log($"VIDEO Show: {ad.Name}");
            (actualVideo, actualVariant, IsDisplayed) = (ad, sequence.Variant, true);

            // Recorded first, because the outcome may come from inside the call.
            ad.AdShowed();
            PMActivityTracker.StartTrackPluginActivityAndGetId(PMActivityType.show_video, ad.Name);
            // The provider gets the name its sequence was loaded under, which is "default" when
            // the requested variant has no videos of its own.
            provider.ShowVideoForCoin(sequence.Variant);
        }
        else
        {
            PMLogger.Log($"SEQUENCE {sequence.Variant} HAVE 0 AVAILABLE VIDEO ADS");
            OnFailWhileWathchingVideo();
        }
    }

    private AdSequenceReader? VideoSequence(string variant)
    {
        // A variant without videos of its own shows the default ones; a miss of both is reported under the name asked for.
        var sequence = videoAds.GetValueOrDefault(variant) ?? videoAds.GetValueOrDefault("default") ?? SequenceOf(videoAds, variant);
        // Repeated checks keep the order, because a sequence is sorted again only after an entry
        // has been taken from it.
        sequence?.SortByPriorities();
        return sequence;
    }

    /// <summary>
    /// ContainsKey is more than a test: for a provider that is listed but not live, it queues the
    /// start-up.
    /// </summary>
    private IVideoAds? VideoProvider(Ad ad) =>
        providers.ContainsKey(ad.Name) && videoAdsProviders.GetValueOrDefault(ad.Name) is { IsVideoEnable: true } provider ? provider : null;

    /// <summary>A forever entry keeps the head of the sequence while it can be shown. On a retry, the provider that failed is passed over.</summary>
    private Ad? FindVideo(AdSequenceReader sequence)
    {
        for (var look = 0; look < sequence.Count + 2; look++)
        {
            var head = sequence.PeekNextAd();
            // A forever head is only peeked at, so returning it leaves it in front for the next
            // request. Other entries move to the back as they are taken.
            var ad = head.Forever ? head : sequence.GetNextAd();
            // The comparison is by name, so a retry also skips other entries of the provider that
            // failed.
            if (VideoProvider(ad)?.IsVideoAvailable() == true && !ad.LimitReached() && ad.Name != actualVideo?.Name)
                return ad;
            // A forever head that cannot be shown has to be moved on, or each look would meet it
            // again.
            if (head.Forever)
                sequence.GetNextAd();
        }
        return null;
    }

    private void Subscribe(IVideoAds provider)
    {
        provider.FailWhileWathchingVideoEvent += OnVideoWatchFail;
        provider.VideoWatchedWithSuccessEvent += points =>
        {
            // EndShow needs the name in actualVideo, so it must run before EndRequest clears it.
            // Listeners come last and find the state ready for a new request.
            EndShow("OnVideoWatchSuccess");
            EndRequest();
            VideoWatchedWithSuccessEvent?.Invoke(points);
        };
        provider.VideoWatchingCaneceledEvent += () =>
        {
            EndShow("OnVideoWatchCancell");
            EndRequest();
            VideoWatchingCaneceledEvent?.Invoke();
        };
    }

    private void OnVideoWatchFail()
    {
        EndShow("OnVideoWatchFail");
        if (tryAgainCount < MAX_TRY_COUNT && actualVariant is not null)
        {
            PMLogger.Log("OnVideoWatchFail BUT TRY AGAIN");
            // Counted before the new show, because a provider may fail inside ShowVideoForCoin and
            // lead straight back here.
            tryAgainCount++;
            ShowVideoForCoin(actualVariant);
        }
        else
        {
            OnFailWhileWathchingVideo();
        }
    }

    private void OnFailWhileWathchingVideo()
    {
        EndRequest();
        FailWhileWathchingVideoEvent?.Invoke();
    }

    private void EndShow(string outcome)
    {
        PMLogger.Log(outcome);
        if (actualVideo is not null)
            PMActivityTracker.StopTrackPluginActivity(PMActivityType.show_video, actualVideo.Name);
        IsDisplayed = false;
    }

    private void EndRequest() => (actualVideo, actualVariant, tryAgainCount) = (null, null, 0);
}
