/*
 * Starts the plugin manager and brings up the menu's first view. ShowFirstVC is scheduled from two
 * places, the end of Start and the manager's ready event, and alreadyShown lets only the first
 * call through. FirstLaunchOperations is also reached from both and guards itself with a stored
 * preference.
 */
using Keltrava.Game.Screens.Analytics;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Menu;

/// <summary>Starts the framework, gives the first coins and shows the menu's first view, which comes up whatever else fails.</summary>
public sealed class MenuSceneMainScript : Component
{
    private const string NOT_FIRST_LAUNCH_PP = "NOT_FIRST_LAUNCH_PP";
    private const float FirstViewDelay = 0.5f;

    private bool alreadyShown;

    public UIViewController mainViewVC { get; set; } = null!;

    public void FirstLaunchOperations()
    {
        if (Preferences.GetInt(NOT_FIRST_LAUNCH_PP) == 1)
            return;
        Log.Info("FIRST LAUNCH DETECTED");
        // Stored before the coins are given, so the second call, from the ready event, finds 1 and
        // returns without giving them again.
        Preferences.SetInt(NOT_FIRST_LAUNCH_PP, 1);
        // One coin is given when the remote text yields no number.
        CoinsManager.Instance.IncreaseNumberOfCoins(Remote.Text("_NUM_OF_COINS_AT_START").AsInt() ?? 1);
    }

    protected override void Start()
    {
        try
        {
            Trace(0);
            AnaliticsHelper.Instance.ReportMainMenuWasOpened();
            Trace(1);
            Trace(2);
            // Subscribed before the manager is started, so a ready event raised during the start
            // is not missed.
            PluginManagerFacade.Instance.PluginManagerIsReadyEvent += HandlePluginManagerIsReadyEvent;
            Trace(3);
            PluginManagerFacade.Instance.StartPluginManager();
            Trace(4);
            FirstLaunchOperations();
            Trace(5);
            Trace(6);
            LogUtility.Instance?.LogInfo("normal ShowFirstVC");
            Trace(7);
        }
        catch (Exception e)
        {
            LogUtility.Instance?.LogInfo("exception ShowFirstVC:" + e.Message);
            Log.Error($"The menu's start-up failed: {e}");
        }
        // Stands outside the try, so the view is scheduled even when a step above has thrown.
        CallLater(FirstViewDelay, ShowFirstVC);
    }

    protected override void OnDestroy()
    {
        if (!PluginManagerFacade.IsNull)
            PluginManagerFacade.Instance.PluginManagerIsReadyEvent -= HandlePluginManagerIsReadyEvent;
    }

    private static void Trace(int step) => LogUtility.Instance?.LogInfo($"ShowFirstVC -  {step}");

    private void HandlePluginManagerIsReadyEvent()
    {
        FirstLaunchOperations();
        CallLater(FirstViewDelay, ShowFirstVC);
    }

    private void ShowFirstVC()
    {
        if (alreadyShown)
            return;
        alreadyShown = true;
        UIViewNavigation.Instance.Show(mainViewVC);
    }
}
