using Keltrava.Framework.Services.Analytics;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    /// <summary>A player who gives fewer stars is not sent on to the store.</summary>
    private const int StarsForStore = 4;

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
        if (CloseRatePanel())
            OnRTAFail();
    }

    protected void OnRateThisAppSuccess(int stars)
    {
        CloseRatePanel();
        Preferences.SetInt("PM_CAN_SHOW_RATE_ME", 1);
        if (stars < StarsForStore)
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

    private void OpenRatePanel() => OnRTAFail();

    /// <summary>False when the panel was not open. The game gets its touches back at the end of the frame.</summary>
    private bool CloseRatePanel() => false;
}
