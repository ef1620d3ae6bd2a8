/*
 * Asks the player to rate the app, by the framework's prompt if it can show one, otherwise by
 * opening the review page. The prompt answers through events that StartPluginManager ties to the
 * two handlers below; the page is judged in OnPause by the time spent away.
 */
using Keltrava.Game.Screens.Analytics;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Offers;

namespace Keltrava.Game;

public sealed partial class PluginManagerFacade
{
    /// <summary>Nobody can see whether the player rated; a longer stay on the review page counts as a rating.</summary>
    private const float SecondsToRate = 3;

    /// <summary>
    /// Null while no visit to the review page is waiting to be judged.
    /// </summary>
    private float? timeWhenRTAActionStarted;

    public event Action? RateThisAppSuccessEvent;

    public event Action? RateThisAppFailEventEvent;

    public void ShowRateThisApp()
    {
        AnaliticsHelper.Instance.ReportRTARequest();
        if (PluginManager.CanShowRateThisApp())
        {
            PluginManager.ShowRateThisApp();
            return;
        }
        timeWhenRTAActionStarted = Time.Real;
        PluginManager.DisplayAppReviewPage(PluginManager.GetLocalParameter("appId"));
    }

    protected override void OnPause(bool paused)
    {
        Log("Facade OnApplicationPause");
        // Pauses, and returns that follow no visit, are not judged.
        if (paused || timeWhenRTAActionStarted is not { } started)
            return;
        // Cleared first, so one visit is judged once.
        timeWhenRTAActionStarted = null;
        if (Time.Real - started > SecondsToRate)
            HandleRateSuccess();
        else
            HandleRateThisAppFailEvent();
    }

    private void HandleRateSuccess()
    {
        AnaliticsHelper.Instance.ReportRTASuccess();
        // Coins are paid only for a game not yet marked as rated; the report and the event come
        // each time.
        if (!RTAHelper.IsGameRated())
        {
            CoinsManager.Instance.IncreaseNumberOfCoins(RTAHelper.HintNumberForRTA());
            Preferences.SetInt(RTAHelper.RatedKey, 1);
        }
        RateThisAppSuccessEvent?.Invoke();
    }

    private void HandleRateThisAppFailEvent()
    {
        RateThisAppFailEventEvent?.Invoke();
        AnaliticsHelper.Instance.ReportRTAFail();
    }
}
