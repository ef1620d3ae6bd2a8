/*
 * Joins the game to the framework and the partner's package: a single persistent component
 * subscribes to both and raises events of its own. StartPluginManager ties on the framework's
 * events and then starts it, while Start subscribes to the partner's. Watched videos from either
 * source are collected in one list, which is paid out when a report arrives or in LateUpdate.
 * Popups and touch blocking are tracked here too, so the game need not ask the framework.
 */
using Keltrava.Game.Screens.Pacing;
using Keltrava.Game.Screens.TobrinHelper;
using Keltrava.StandIns.Partner;

namespace Keltrava.Game;

/// <summary>The game's door to the framework. It starts it, passes its events on, and adds the game's rules for rating and videos.</summary>
public sealed partial class PluginManagerFacade : Component
{
    private bool isPluginManagerFacedIntitialized;
    /// <summary>
    /// Above 0 exactly while HandleButtonClickEvent is subscribed.
    /// </summary>
    private int popupsUnanswered;

    public event Action? PluginManagerIsReadyEvent;

    public event Action<string>? PluginManagerPopupButtonClickEvent;

    public event Action? DisableAllTouchesEvent;

    public event Action? EnableAllTouchesEvent;

    /// <summary>Null once the facade was destroyed, as it is when the run ends: test <see cref="IsNull"/> first in a teardown.</summary>
    public static PluginManagerFacade Instance
    {
        get
        {
            // Without this test, a late call in a teardown would go on to FindOrCreate.
            if (Singleton<PluginManagerFacade>.WasDestroyed)
            {
                Engine.Log.Info("pluginManagerFacade return null");
                return null!;
            }
            return Singleton<PluginManagerFacade>.FindOrCreate(nameof(PluginManagerFacade), static () => new PluginManagerFacade());
        }
    }

    /// <summary>
    /// Looks without creating, unlike Instance; also true before the first use.
    /// </summary>
    public static bool IsNull => Singleton<PluginManagerFacade>.Known is null;

    /// <summary>False while the framework shows something over the game.</summary>
    public bool isAllTouchesEnabled { get; private set; } = true;

    public bool IsPluginManagerReady => PluginManager.IsPluginManagerReady;

    /// <summary>
    /// Only the first call has an effect; a second would double every handler. The handlers go on
    /// before the framework starts, so an event raised during the start is heard.
    /// </summary>
    public void StartPluginManager()
    {
        if (isPluginManagerFacedIntitialized)
            return;
        isPluginManagerFacedIntitialized = true;
        Log("StartPluginManager");

        PluginManager.PluginManagerIsReadyEvent += HandlePluginManagerIsReadyEvent;
        // Noted and reported at once, whereas a partner's video is reported half a second after it
        // is noted.
        PluginManager.VideoWatchedWithSuccessEvent += _ => HandleVideoWatchedWithSuccessEvent(Watched());
        PluginManager.FailWhileWathchingVideoEvent += HandleFailWhileWathchingVideoEvent;
        PluginManager.VideoWatchingCancelledEvent += HandleVideoWatchingCaneceledEvent;
        PluginManager.RateThisAppSuccessEvent += HandleRateSuccess;
        PluginManager.RateThisAppFailEvent += HandleRateThisAppFailEvent;
        PluginManager.EnableAllTouchesEvent += HandleEnableAllTouchesEvent;
        PluginManager.DisableAllTouchesEvent += HandleDisableAllTouchesEvent;
        PluginManager.StartPluginManager();
    }

    public void ShowPopup(string title, string text, params string[] buttons)
    {
        PluginManager.ShowPopup(title, text, buttons);
        // One subscription serves all open popups. With two open the count is 2; the first answer
        // makes it 1, and the second makes it 0 and unsubscribes.
        if (popupsUnanswered++ == 0)
            PluginManager.PopupButtonClickEvent += HandleButtonClickEvent;
    }

    protected override void OnCreate() => Object.Persistent = true;

    protected override void Start()
    {
        PartnerPackage.Events.Subscribe(RewardArgs2.EventId, VideoWatchedWithSuccess);
        PartnerPackage.Events.Subscribe(VideoFailedArgs.EventId, VideoFailed);
    }

    /// <summary>
    /// Runs after the taps of Update, for the videos whose view was not yet known when they were
    /// reported.
    /// </summary>
    protected override void LateUpdate() => PayWhatIsDue();

    protected override void OnDestroy()
    {
        PartnerPackage.Events.Unsubscribe(RewardArgs2.EventId, VideoWatchedWithSuccess);
        PartnerPackage.Events.Unsubscribe(VideoFailedArgs.EventId, VideoFailed);
    }

    private static void Log(string text)
    {
        if (PMLogger.LogLevel <= PMLogLevel.NORMAL)
            Engine.Log.Info("[PluginManagerFacade] " + text);
    }

    private void HandlePluginManagerIsReadyEvent()
    {
        Log("Facade PM IS READY");
        PluginManagerIsReadyEvent?.Invoke();

        // Asking is what makes the mediation begin to cache videos.
        PluginManager.IsAnyVideoAdAvaileable(VIDEO_VARIANT_VIDEO);
        InterstitialHelper.Instance.Init();
    }

    private void HandleButtonClickEvent(string button)
    {
        // Counted down before the event is raised, so a listener that opens another popup finds 0
        // and subscribes again.
        if (--popupsUnanswered == 0)
            PluginManager.PopupButtonClickEvent -= HandleButtonClickEvent;
        PluginManagerPopupButtonClickEvent?.Invoke(button);
    }

    private void HandleEnableAllTouchesEvent()
    {
        // Set before the event, so listeners already read the new value.
        isAllTouchesEnabled = true;
        EnableAllTouchesEvent?.Invoke();
    }

    private void HandleDisableAllTouchesEvent()
    {
        isAllTouchesEnabled = false;
        DisableAllTouchesEvent?.Invoke();
    }
}
