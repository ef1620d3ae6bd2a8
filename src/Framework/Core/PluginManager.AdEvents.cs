/*
 * Passes the platform's lifecycle and ad events on to static events of PluginManager, so that game
 * code subscribes here and not to the platform object. RelayAdEvents hooks one private handler to
 * each platform event, and each handler fetches the delegate of the matching static event by name
 * and invokes it if there is one. Add, Remove and Get come from StaticEvents through the using
 * static line. A new event needs its declaration, its line in RelayAdEvents and its handler, or it
 * is never raised.
 */
using static Keltrava.Framework.Core.Signatures.StaticEvents<Keltrava.Framework.Core.PluginManager>;

namespace Keltrava.Framework.Core;

public sealed partial class PluginManager
{
    /// <summary>
    /// The accessors hand the delegate to StaticEvents, so this class has no backing field to
    /// invoke directly. That is why the handlers below go through Get. Because the events are
    /// static, subscribing needs no Instance.
    /// </summary>
    public static event PMAction? PluginManagerIsReadyEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? BackFromBackgroundEvent { add => Add(value); remove => Remove(value); }
    /// <summary>
    /// An AdAction where the other events without arguments are PMAction. Its handler asks Get for
    /// the same type, and the two must change together.
    /// </summary>
    public static event AdAction? PluginManagerMakePauseEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionString? StartWithShortcutItemEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionStrings? CheckAppsInstalledEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? EndOfAdEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? AdFailEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? InterstitialWillShowEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionString? InterstitialDisplayedEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionString? InterstitialClickedEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionString? VideoDisplayedEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionString? VideoClickedEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionString? InterstitialRequestedEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionString? VideoRequestedEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionString? InterstitialAvailableEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionString? VideoAvailableEvent { add => Add(value); remove => Remove(value); }

    /// <summary>Tells the game of a return from the background, without the refreshes and the ad of a real one.</summary>
    public static void TriggerBackFromBackground()
    {
        PMLogger.Log("Trigger BackFromBackgroundEvent");
        // Calls the very handler that the platform's event is hooked to, so subscribers cannot
        // tell the two apart. It works without a platform, as nothing here touches one.
        OnBackFromBackground();
    }

    /// <summary>
    /// Until this has run for a platform, that platform's events reach no subscriber of the static
    /// events. It only adds handlers and does not check for earlier ones, so a second run on the
    /// same platform would make each event arrive twice. The handlers are static and therefore hold
    /// no reference to a PluginManager.
    /// </summary>
    private static void RelayAdEvents(IPlatformPluginManager platform)
    {
        platform.PluginManagerIsReadyEvent += OnPluginManagerIsReady;
        platform.BackFromBackgroundEvent += OnBackFromBackground;
        platform.PluginManagerMakePauseEvent += OnPluginManagerMakePause;
        platform.StartWithShortcutItemEvent += OnStartWithShortcutItem;
        platform.CheckAppsInstalledEvent += OnCheckAppsInstalled;
        platform.EndOfAdEvent += OnEndOfAd;
        platform.AdFailEvent += OnAdFail;
        platform.InterstitialWillShowEvent += OnInterstitialWillShow;
        platform.InterstitialDisplayedEvent += OnInterstitialDisplayed;
        platform.InterstitialClickedEvent += OnInterstitialClicked;
        platform.VideoDisplayedEvent += OnVideoDisplayed;
        platform.VideoClickedEvent += OnVideoClicked;
        platform.InterstitialRequestedEvent += OnInterstitialRequested;
        platform.VideoRequestedEvent += OnVideoRequested;
        platform.InterstitialAvailableEvent += OnInterstitialAvailable;
        platform.VideoAvailableEvent += OnVideoAvailable;
    }

    /// <summary>
    /// The pattern of all handlers here: nameof ties the lookup to the event's name, so a rename by
    /// tool keeps both in step, and the type argument repeats the event's declared delegate type.
    /// With no subscriber Get's null is skipped by the conditional call, and the platform event
    /// passes without effect.
    /// </summary>
    private static void OnPluginManagerIsReady() => Get<PMAction>(nameof(PluginManagerIsReadyEvent))?.Invoke();
    private static void OnBackFromBackground() => Get<PMAction>(nameof(BackFromBackgroundEvent))?.Invoke();
    private static void OnPluginManagerMakePause() => Get<AdAction>(nameof(PluginManagerMakePauseEvent))?.Invoke();
    private static void OnStartWithShortcutItem(string shortcutItem) =>
        Get<PMActionString>(nameof(StartWithShortcutItemEvent))?.Invoke(shortcutItem);
    /// <summary>
    /// Subscribers share the array that the platform passed; it is not copied here, so a change
    /// made by one is visible to the next.
    /// </summary>
    private static void OnCheckAppsInstalled(string[] appIds) => Get<PMActionStrings>(nameof(CheckAppsInstalledEvent))?.Invoke(appIds);
    private static void OnInterstitialWillShow() => Get<PMAction>(nameof(InterstitialWillShowEvent))?.Invoke();
    /// <summary>
    /// The provider text is forwarded unchanged and unchecked, as in the other handlers that take
    /// one.
    /// </summary>
    private static void OnInterstitialDisplayed(string provider) =>
        Get<PMActionString>(nameof(InterstitialDisplayedEvent))?.Invoke(provider);
    private static void OnInterstitialClicked(string provider) => Get<PMActionString>(nameof(InterstitialClickedEvent))?.Invoke(provider);
    private static void OnVideoDisplayed(string provider) => Get<PMActionString>(nameof(VideoDisplayedEvent))?.Invoke(provider);
    private static void OnVideoClicked(string provider) => Get<PMActionString>(nameof(VideoClickedEvent))?.Invoke(provider);
    private static void OnInterstitialRequested(string provider) =>
        Get<PMActionString>(nameof(InterstitialRequestedEvent))?.Invoke(provider);
    private static void OnVideoRequested(string provider) => Get<PMActionString>(nameof(VideoRequestedEvent))?.Invoke(provider);
    private static void OnInterstitialAvailable(string provider) =>
        Get<PMActionString>(nameof(InterstitialAvailableEvent))?.Invoke(provider);
    private static void OnVideoAvailable(string provider) => Get<PMActionString>(nameof(VideoAvailableEvent))?.Invoke(provider);

    private static void OnEndOfAd()
    {
        // Logged before the lookup, so the line appears even if nobody subscribes or a subscriber
        // throws.
        PMLogger.Log("PM OnEndOfAd");
        Get<PMAction>(nameof(EndOfAdEvent))?.Invoke();
    }

    private static void OnAdFail()
    {
        PMLogger.Log("PM OnAdFail");
        Get<PMAction>(nameof(AdFailEvent))?.Invoke();
    }
}
