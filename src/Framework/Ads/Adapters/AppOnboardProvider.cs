/*
 * Offers one AppOnboard zone as a rewarded video and turns the SDK's events into the framework's
 * video reports. SetUp stores the zone, starts the SDK and subscribes to its events. A show raises
 * isVideoShowed, and the completion or failure event that lowers it decides the outcome: watched,
 * cancelled or failed. Events that come while the flag is down are logged but report no outcome. A
 * permanent download failure blocks both the availability check and new shows.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters;

/// <summary>AppOnboard's playable presentations as rewarded videos. Ids: application, zone.</summary>
public sealed class AppOnboardProvider : ProviderBase, IVideoAds, IVideoTracking, IConsent
{
    private const string Tag = "AOB";

    private string zoneId = "";
    private bool isVideoShowed;
    private bool permanentFail;

    public AppOnboardProvider() => IsProviderEnable = false;

    public AppOnboardSdk Sdk { get; } = new();

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    protected override int RequiredIds => 2;

    protected override bool LogsReports => false;

    public bool IsVideoAvailable()
    {
        if (!IsInitialized || permanentFail)
            return false;
        var available = Sdk.ShouldShowPresentation(zoneId);
        PMLogger.Log($"AppOnboard : is video available: {available}");
        return available;
    }

    /// <summary>Only reports: the SDK downloads by itself.</summary>
    public void CacheVideo(string variant)
    {
        if (!IsInitialized)
            return;
        OnGetVideoRequestEvent(Tag, variant);
        if (!permanentFail)
            OnVideoCachedSuccessfulEvent(Tag);
    }

    public void ShowVideoForCoin(string variant)
    {
        // Only a permanent failure is answered with a report before the guard below returns; a
        // call that is merely too early, or comes during another show, returns silently.
        if (permanentFail)
            Defer(OnFailWhileWathchingVideo);
        if (!IsInitialized || permanentFail || isVideoShowed)
            return;

        PMLogger.Log("AppOnboard : show ad");
        // The flag is set before ShowPresentation, so an event raised during that call already
        // counts as this show's outcome.
        isVideoShowed = Sdk.ShouldShowPresentation(zoneId);
        if (isVideoShowed)
        {
            OnFalseBackFromBackground(AdSurface.Video);
            Sdk.ShowPresentation(zoneId);
        }
        else
            OnFailWhileWathchingVideo();
    }

    protected override void SetUp(string[] ids)
    {
        if (!Consent)
            Log.Warning("==== apponboard no consent");
        zoneId = ids[1];
        Object.Add(Sdk).Initialize(ids[0], [zoneId]);
        Sdk.ExperienceCompleted += OnCompleted;
        Sdk.DownloadFailed += OnDownloadFailed;
        Sdk.ExperienceBegan += () => PMLogger.Log("AppOnBoard OnExpBegan");
        Sdk.ReadyInZone += zone => PMLogger.Log($"AppOnBoard OnReadyInZone {zone}");
        Sdk.PlaylistsFailed += message => PMLogger.Log($"AppOnBoard OnUpdatingPlaylists {message}");
        Sdk.PlaylistsUpdated += () => PMLogger.Log("AppOnBoard OnUpdatedPlaylists");
        Sdk.DownloadScheduled += id => PMLogger.Log($"AppOnBoard OnScheduleDownloading {id}");
        Sdk.DownloadBegan += id => PMLogger.Log($"AppOnBoard OnStartDownloading {id}");
        IsProviderEnable = true;
    }

    protected override void OnDestroy() => Sdk.ExperienceCompleted -= OnCompleted;

    private void OnCompleted(bool reachedEnd, bool visitedStore)
    {
        PMLogger.Log($"AppOnBoard AppOnboardCompleted {reachedEnd} {visitedStore}");
        if (!isVideoShowed)
            return;
        isVideoShowed = false;
        // An early exit is reported as a cancel alone, even if the store was visited; the click is
        // reported only for a presentation that reached its end.
        if (!reachedEnd)
        {
            OnVideoWatchingCaneceled();
            return;
        }
        if (visitedStore)
            OnVideoClickEvent(Tag);
        OnVideoDisplayEvent(Tag);
        OnVideoWatchedWithSuccess(1);
    }

    private void OnDownloadFailed(string presentationId, string error, bool permanent)
    {
        PMLogger.Log($"AppOnBoard OnAppOnboardFail {permanent} {error} {presentationId}");
        // Each failure overwrites the flag, so a later one with permanent false lets shows through
        // again. This happens before the check below because downloads also fail with nothing on
        // screen.
        permanentFail = permanent;
        if (!isVideoShowed)
            return;
        isVideoShowed = false;
        OnFailWhileWathchingVideo();
    }
}
