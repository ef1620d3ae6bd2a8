/*
 * Passes platform reports about rewarded videos, offer walls, touch blocking, configuration
 * refresh, app rating, promotion icons and the store on to static events. RelayRewardEvents
 * connects the platform's events to private static handlers, which look up the subscribers by
 * event name through Get and invoke them. Until it has run for a platform object, that object's
 * reports do not arrive here. Adding an event takes three matching pieces: the declaration, the +=
 * line and a handler that uses the same name and delegate type.
 */
using static Keltrava.Framework.Core.Signatures.StaticEvents<Keltrava.Framework.Core.PluginManager>;

namespace Keltrava.Framework.Core;

public sealed partial class PluginManager
{
    /// <summary>
    /// The accessors pass on only the delegate, while the handler asks for it with nameof. Renaming
    /// the event through a refactoring tool keeps the nameof in step; a literal string would not
    /// follow.
    /// </summary>
    public static event PMActionInt? VideoWatchedWithSuccessEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? FailWhileWathchingVideoEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? VideoWatchingCancelledEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? FailWhileShowingOfferWallEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionInt? EarnPointsByOfferWallEvent { add => Add(value); remove => Remove(value); }
    /// <summary>
    /// Delivers a tag with the points, whereas GetAllOfferWallPointsEvent delivers a bare number,
    /// so only this one lets a subscriber tell sources apart.
    /// </summary>
    public static event PMAction<int, string>? GetOfferWallPointsEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionInt? GetAllOfferWallPointsEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? FailToGetOfferWallPointsEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? DisableAllTouchesEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? EnableAllTouchesEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? RefreshConfigSuccessEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? RefreshConfigFailEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? RateThisAppSuccessEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? RateThisAppFailEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? RateThisAppWasOpenEvent { add => Add(value); remove => Remove(value); }
    /// <summary>
    /// Both arguments are ints, so the compiler would not notice if x and y changed places in a
    /// subscriber. The hidden event uses the same order.
    /// </summary>
    public static event PMAction<int, int>? InteractiveIconWasShownEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction<int, int>? InteractiveIconWasHiddenEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionString? StoreIsOpenEvent { add => Add(value); remove => Remove(value); }
    /// <summary>
    /// Carries no app ID, unlike the open and closed store events, so a subscriber cannot learn
    /// from it which store page failed.
    /// </summary>
    public static event PMAction? StoreFailToOpenEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionString? StoreWasClosedEvent { add => Add(value); remove => Remove(value); }

    /// <summary>
    /// The handlers are static, so the platform object keeps no PluginManager instance alive
    /// through them. Run this once per platform object, as repeated += lines would deliver one
    /// reward twice: a report of 50 points would reach a subscriber as two calls of 50.
    /// </summary>
    private static void RelayRewardEvents(IPlatformPluginManager platform)
    {
        platform.VideoWatchedWithSuccessEvent += OnVideoWatchedSuccess;
        platform.FailWhileWathchingVideoEvent += OnFailWhileWathchingVideo;
        platform.VideoWatchingCancelledEvent += OnVideoWatchingCancelled;
        platform.FailWhileShowingOfferWallEvent += OnFailWhileShowingOfferWall;
        platform.EarnPointsByOfferWallEvent += OnEarnPointsByOfferWall;
        platform.GetOfferWallPointsEvent += OnGetOfferWallPoints;
        platform.GetAllOfferWallPointsEvent += OnGetAllOfferWallPoints;
        platform.FailToGetOfferWallPointsEvent += OnFailToGetOfferWallPoints;
        platform.DisableAllTouchesEvent += OnDisableAllTouches;
        platform.EnableAllTouchesEvent += OnEnableAllTouches;
        platform.RefreshConfigSuccessEvent += OnRefreshConfigSuccess;
        platform.RefreshConfigFailEvent += OnRefreshConfigFail;
        platform.RateThisAppSuccessEvent += OnRTASuccess;
        platform.RateThisAppFailEvent += OnRTAFail;
        platform.RateThisAppWasOpenEvent += OnRTAWasOpen;
        platform.InteractiveIconWasShownEvent += OnInteractiveIconWasShown;
        platform.InteractiveIconWasHiddenEvent += OnInteractiveIconWasHidden;
        platform.StoreIsOpenEvent += OnStoreIsOpen;
        platform.StoreFailToOpenEvent += OnStoreFailToOpen;
        platform.StoreWasClosedEvent += OnStoreWasClosed;
    }

    /// <summary>
    /// The points go through unchanged, zero included. Subscribers run one after another within the
    /// platform's own call, so a slow one delays it, and an exception from one stops those after
    /// it.
    /// </summary>
    private static void OnVideoWatchedSuccess(int points) => Get<PMActionInt>(nameof(VideoWatchedWithSuccessEvent))?.Invoke(points);
    private static void OnFailWhileWathchingVideo() => Get<PMAction>(nameof(FailWhileWathchingVideoEvent))?.Invoke();
    private static void OnVideoWatchingCancelled() => Get<PMAction>(nameof(VideoWatchingCancelledEvent))?.Invoke();
    private static void OnFailWhileShowingOfferWall() => Get<PMAction>(nameof(FailWhileShowingOfferWallEvent))?.Invoke();
    private static void OnEarnPointsByOfferWall(int points) => Get<PMActionInt>(nameof(EarnPointsByOfferWallEvent))?.Invoke(points);
    private static void OnGetOfferWallPoints(int points, string tag) =>
        Get<PMAction<int, string>>(nameof(GetOfferWallPointsEvent))?.Invoke(points, tag);
    private static void OnGetAllOfferWallPoints(int points) => Get<PMActionInt>(nameof(GetAllOfferWallPointsEvent))?.Invoke(points);
    private static void OnFailToGetOfferWallPoints() => Get<PMAction>(nameof(FailToGetOfferWallPointsEvent))?.Invoke();
    /// <summary>
    /// Disable and enable reports are relayed independently, with no counting or pairing. Two
    /// disables followed by one enable arrive as exactly those three calls, and the subscriber
    /// decides what state results.
    /// </summary>
    private static void OnDisableAllTouches() => Get<PMAction>(nameof(DisableAllTouchesEvent))?.Invoke();
    private static void OnEnableAllTouches() => Get<PMAction>(nameof(EnableAllTouchesEvent))?.Invoke();
    private static void OnRefreshConfigSuccess() => Get<PMAction>(nameof(RefreshConfigSuccessEvent))?.Invoke();
    private static void OnRefreshConfigFail() => Get<PMAction>(nameof(RefreshConfigFailEvent))?.Invoke();
    /// <summary>
    /// The RTA handlers serve the RateThisApp events; the names differ, so the nameof is what ties
    /// them together.
    /// </summary>
    private static void OnRTASuccess() => Get<PMAction>(nameof(RateThisAppSuccessEvent))?.Invoke();
    private static void OnRTAFail() => Get<PMAction>(nameof(RateThisAppFailEvent))?.Invoke();
    private static void OnRTAWasOpen() => Get<PMAction>(nameof(RateThisAppWasOpenEvent))?.Invoke();
    private static void OnInteractiveIconWasShown(int x, int y) =>
        Get<PMAction<int, int>>(nameof(InteractiveIconWasShownEvent))?.Invoke(x, y);
    private static void OnInteractiveIconWasHidden(int x, int y) =>
        Get<PMAction<int, int>>(nameof(InteractiveIconWasHiddenEvent))?.Invoke(x, y);

    /// <summary>
    /// Logs before invoking, so the line is written even when a subscriber throws.
    /// </summary>
    private static void OnStoreIsOpen(string appid)
    {
        PMLogger.Log($"OnStoreIsOpen {appid}");
        Get<PMActionString>(nameof(StoreIsOpenEvent))?.Invoke(appid);
    }

    /// <summary>
    /// The platform supplies the app ID, but the public event has no parameter for it, so the log
    /// line is the only place where this handler leaves it.
    /// </summary>
    private static void OnStoreFailToOpen(string appid)
    {
        PMLogger.Log($"OnStoreFailToOpen {appid}");
        Get<PMAction>(nameof(StoreFailToOpenEvent))?.Invoke();
    }

    /// <summary>
    /// Passes the app ID on, which lets a subscriber match the closing with the earlier
    /// StoreIsOpenEvent for the same ID.
    /// </summary>
    private static void OnStoreWasClosed(string appid)
    {
        PMLogger.Log($"OnStoreWasClosed {appid}");
        Get<PMActionString>(nameof(StoreWasClosedEvent))?.Invoke(appid);
    }
}
