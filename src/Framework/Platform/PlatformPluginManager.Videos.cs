/*
 * Connects the game's requests for rewarded videos and offer walls to the free-points part, and
 * passes its outcomes on as the manager's own events. A video request first passes the consent
 * check, then the check whether ads may be shown, and only then hides the banner and starts the
 * video. Success, cancellation and failure each let banners return before listeners are told.
 * InitFreePoints has to run before the other instance methods, as they use the part it creates.
 */
using Keltrava.Framework.Ads.Mediation;
using Keltrava.Framework.Ads.Sequences;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    /// <summary>Real seconds between two attempts to have a video cached.</summary>
    private float autoCacheDelay = 1.5f;

    /// <summary>
    /// Falls back to an ad named "Empty" when there is no manager, no free-points part yet or no
    /// actual video, so callers need no null check.
    /// </summary>
    public static Ad LastVideo => instance?.freePoints?.GetActualVideo() ?? new Ad("Empty");

    /// <summary>Outside gameplay, asking also makes the providers without a video cache one.</summary>
    public virtual bool IsAnyVideoAdAvaileable(string variant) =>
        (!IsInReview() || IsFunctionalityEnable(PMFunctionality.videos)) && freePoints.IsAnyVideoAdAvailable(variant);

    public virtual void ShowVideoForCoin(string variant, bool ignoreBlockAllAds)
    {
        // Until consents are ready, a request fails rather than waits, so the caller has to ask
        // again.
        if (!consentManager.ConsentsReady)
            FailVideoLater();
        else if (!consentManager.IsConsentRequired(ConsentType.advertisements) || consentManager.HasConsent(ConsentType.advertisements))
            ShowVideoIfPossible(variant, ignoreBlockAllAds);
        else
            AskForVideoConsent(variant);
    }

    /// <summary>
    /// Each call starts a routine of its own; a running one for the same variant is not looked for.
    /// </summary>
    public virtual void CacheVideo(string variant) => StartRoutine(TryCacheUntilSuccess(variant));

    public virtual void ShowOfferWall(string variant)
    {
        if (IsShowingAdsPossible(PMFunctionality.offer_walls))
            freePoints.ShowOfferWall(variant);
        else
            OnFailWhileShowingOfferWall();
    }

    public virtual void GetOfferWallPoints(string variant) => freePoints.GetOfferWallPoints(variant);

    /// <summary>
    /// Needs the providers manager, so Initialize calls it after creating that part. The ad
    /// providers themselves follow later, through InitProviders, once the manager is ready.
    /// </summary>
    private void InitFreePoints()
    {
        freePoints = AddPart<PMFreePointsEarning>("PMFreePointsEarning");
        freePoints.Initialize(providers);
        freePoints.EarnPointsByOfferWallEvent += OnEarnPointsByOfferWall;
        freePoints.VideoWatchedWithSuccessEvent += OnVideoWatchedSuccess;
        freePoints.VideoWatchingCaneceledEvent += OnVideoWatchingCancelled;
        freePoints.FailWhileShowingOfferWallEvent += OnFailWhileShowingOfferWall;
        freePoints.FailWhileWathchingVideoEvent += OnFailWhileWathchingVideo;
        freePoints.FailToGetOfferWallPointsEvent += OnFailToGetOfferWallPoints;
        freePoints.GetOfferWallPointsEvent += OnGetOfferWallPoints;
        freePoints.GetAllOfferWallPointsEvent += OnGetAllOfferWallPoints;
    }

    private void ShowVideoIfPossible(string variant, bool ignoreBlockAllAds)
    {
        if (!IsShowingAdsPossible(PMFunctionality.videos, ignoreBlockAllAds: ignoreBlockAllAds))
        {
            FailVideoLater();
            return;
        }
        // Hidden only after the check has passed, so a refused request leaves the banner standing.
        HideBannerIfShowed();
        freePoints.ShowVideoForCoin(variant);
    }

    /// <summary>A refusal is never reported inside the caller's own call.</summary>
    private void FailVideoLater() => After(Wait.EndOfFrame, OnFailWhileWathchingVideo);

    private IEnumerator<Wait> TryCacheUntilSuccess(string variant)
    {
        // The availability query is what triggers the caching, so it comes first: even with a
        // delay of 0 it is asked once. While a review switches videos off, it answers false
        // without asking the providers, and the loop goes on.
        while (!IsAnyVideoAdAvaileable(variant) && autoCacheDelay > 0)
            yield return Wait.RealSeconds(autoCacheDelay);
    }

    private void OnVideoWatchedSuccess(int points)
    {
        // Undoes the hiding done before the video, and comes first so that banners are allowed
        // again by the time a listener reacts.
        bannersMechanism.BannerCanBeShowed();
        VideoWatchedWithSuccessEvent?.Invoke(points);
    }

    private void OnFailWhileWathchingVideo()
    {
        bannersMechanism.BannerCanBeShowed();
        FailWhileWathchingVideoEvent?.Invoke();
    }

    private void OnVideoWatchingCancelled()
    {
        bannersMechanism.BannerCanBeShowed();
        VideoWatchingCancelledEvent?.Invoke();
    }
}
