/*
 * Asks the player for a rating, either straight in the store or first in a panel of the
 * framework's own. ShowRateThisApp chooses the way; the panel's answer comes back through the two
 * callbacks given to RatingRequest, which close the panel before they report. Each path ends in
 * the success or the failure event.
 */
using Keltrava.Framework.Promo.Rating;
using Keltrava.Framework.Services.Analytics;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    private RatingRequest Rating => field ??= new RatingRequest(this, OnRateThisAppSuccess, OnRateThisAppFail);

    /// <summary>
    /// Only the exact text "TRUE" switches rating off; "true" or a missing value leaves it on.
    /// </summary>
    private bool IsRatingOn => IsPluginManagerReady && Remote("PM_RATE_ME_DISABLE") != "TRUE";

    public virtual bool CanShowRateThisApp() => IsRatingOn && !IsInReview();

    public virtual void ShowRateThisApp()
    {
        if (!IsRatingOn)
            OnRTAFail();
        else if (Remote("PM_RATE_FILER_AGINST_STORE") == "TRUE")
            OpenRatePanel();
        else
            RateInStore();
    }

    public virtual void CloseRateThisApp()
    {
        if (Rating.IsOpen)
            OnRateThisAppFail();
    }

    private void OnRateThisAppFail()
    {
        CloseRatePanel();
        OnRTAFail();
    }

    private void OnRateThisAppSuccess(int stars)
    {
        CloseRatePanel();
        // Exactly StarsForStore is enough for the store; one star fewer ends as a failure.
        if (stars < PMRTA.StarsForStore)
            OnRTAFail();
        else
            RateInStore();
    }

    private void RateInStore()
    {
        DisplayAppReviewPage(PluginManager.GetLocalParameter("appId"));
        AppsFlyerProvider.TrackRate();
        RateThisAppSuccessEvent?.Invoke();
    }

    private void OpenRatePanel()
    {
        OnDisableAllTouches();
        Rating.Open();
        OnRTAWasOpen();
    }

    /// <summary>The game gets its touches back at the end of the frame, unless it has opened the panel again by then.</summary>
    private void CloseRatePanel()
    {
        Rating.StopListening();
        Rating.Panel.Object.Active = false;
        After(Wait.EndOfFrame, () =>
        {
            if (!Rating.IsOpen)
                OnEnableAllTouches();
        });
    }
}
