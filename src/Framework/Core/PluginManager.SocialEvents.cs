/*
 * Relays the platform's social, notification, push and reward events to static events that a game
 * can subscribe to. The accessors store handlers in the StaticEvents table, which
 * Application.State holds for the run, under the event's own name. The constructor calls
 * RelaySocialEvents, which attaches one private method to each platform event; that method looks
 * the handlers up by name and invokes them. An event without handlers is dropped, except a deep
 * link, which waits in the shared run state until it is read.
 */
using System.Collections;
using Keltrava.StandIns.Android;
using static Keltrava.Framework.Core.Signatures.StaticEvents<Keltrava.Framework.Core.PluginManager>;

namespace Keltrava.Framework.Core;

public sealed partial class PluginManager
{
    /// <summary>
    /// Add and Remove receive the event's name through CallerMemberName, so the key here is
    /// "TwitterFollowSuccessEvent", the same text that nameof gives in the relay method. An event
    /// with written-out accessors has no backing field to invoke, which is why the relay must go
    /// through Get.
    /// </summary>
    public static event AdActionString? TwitterFollowSuccessEvent { add => Add(value); remove => Remove(value); }
    public static event AdActionString? TwitterFollowFailEvent { add => Add(value); remove => Remove(value); }
    /// <summary>
    /// The flag carries the answer of the check, so a success event with false still means that the
    /// check itself went through.
    /// </summary>
    public static event AdAction<string, bool>? TwitterCheckFollowSuccessEvent { add => Add(value); remove => Remove(value); }
    public static event AdActionString? TwitterCheckFollowFailEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? FacebookIsInitializedEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction<PMFacebookInfo>? FacebookLoginCompletedEvent { add => Add(value); remove => Remove(value); }
    /// <summary>
    /// Relayed from a platform event of its own: neither this nor FacebookLoginCompletedEvent
    /// triggers the other here, so a subscriber to both may be told twice about one login.
    /// </summary>
    public static event PMAction<ILoginResult>? FacebookLoginCompletedWithResultEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? FacebookLoginFailEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? FacebookInviteCompletedEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? FacebookInviteFailEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? FacebookShareCompletedEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? FacebookShareFailEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? FacebookAppRequestCompletedEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? FacebookAppRequestFailEvent { add => Add(value); remove => Remove(value); }
    /// <summary>
    /// Reaches only the handlers present when the link arrives. A later subscriber gets no replay
    /// and has to read FacebookDeepLinkingMessage as well.
    /// </summary>
    public static event PMActionString? FacebookDeepLinkingEvent { add => Add(value); remove => Remove(value); }
    /// <summary>
    /// Declared as AdAction, unlike the PMAction launch events beside it. The lookup in
    /// LaunchAfterFBNotif must name this same type, because the two are distinct delegate types
    /// despite equal signatures.
    /// </summary>
    public static event AdAction? LaunchAfterFBNotificationEvent { add => Add(value); remove => Remove(value); }
    /// <summary>
    /// All handlers receive the same dictionary object, so a change made by one is visible to those
    /// called after it.
    /// </summary>
    public static event PMAction<Dictionary<string, object>>? LaunchAfterLocalNotificationEvent
    { add => Add(value); remove => Remove(value); }
    public static event PMAction? LaunchAfterRemoteNotificationEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction<IDictionary>? LaunchAfterRemoteNotificationWithParamsEvent { add => Add(value); remove => Remove(value); }
    public static event AdActionDoubleString? ReceivePushEvent { add => Add(value); remove => Remove(value); }
    public static event AdActionTripleString? ReceivePushWithParamsEvent { add => Add(value); remove => Remove(value); }
    public static event AdAction<string, int>? GetRewardSuccessEvent { add => Add(value); remove => Remove(value); }
    public static event AdActionString? FailToGetRewardEvent { add => Add(value); remove => Remove(value); }

    /// <summary>The last deep link that arrived while nobody listened. Reading it takes it.</summary>
    public static string FacebookDeepLinkingMessage
    {
        // The exchange reads and clears in one atomic step, so two readers cannot both take the
        // same link. If "promo" arrived unheard, the first read returns "promo" and the next an
        // empty string. Interlocked needs a reference to the storage, so DeepLink has to remain a
        // field and not become a property.
        get => Interlocked.Exchange(ref Shared.DeepLink, "");
        // There is only one slot: a second unheard link replaces the first.
        set => Shared.DeepLink = value;
    }

    /// <summary>
    /// Runs in the constructor, and StartPluginManager constructs the manager before it initialises
    /// the platform, so events raised during initialisation already find their relays. Calling it
    /// twice for one platform would deliver each event twice. A new event needs its declaration, a
    /// relay method and a line here.
    /// </summary>
    private static void RelaySocialEvents(IPlatformPluginManager platform)
    {
        platform.TwitterFollowSuccessEvent += OnTwitterFollowSuccess;
        platform.TwitterFollowFailEvent += OnTwitterFollowFail;
        platform.TwitterCheckFollowSuccessEvent += OnTwitterCheckFollowSuccess;
        platform.TwitterCheckFollowFailEvent += OnTwitterCheckFollowFail;
        platform.FacebookIsInitializedEvent += OnFacebookIsInitialized;
        platform.FacebookLoginCompletedEvent += OnFacebookLoginCompleted;
        platform.FacebookLoginCompletedWithResultEvent += OnFacebookLoginCompletedWithResult;
        platform.FacebookLoginFailEvent += OnFacebookLoginFail;
        platform.FacebookInviteCompletedEvent += OnFacebookInviteCompleted;
        platform.FacebookInviteFailEvent += OnFacebookInviteFail;
        platform.FacebookShareCompletedEvent += OnFacebookShareCompleted;
        platform.FacebookShareFailEvent += OnFacebookShareFail;
        platform.FacebookAppRequestCompletedEvent += OnFacebookAppRequestCompleted;
        platform.FacebookAppRequestFailEvent += OnFacebookAppRequestFail;
        platform.FacebookDeepLinkingEvent += OnFacebookDeepLinking;
        platform.LaunchAfterFBNotificationEvent += LaunchAfterFBNotif;
        platform.LaunchAfterLocalNotificationEvent += OnLaunchAfterLocalNotification;
        platform.LaunchAfterRemoteNotificationEvent += OnLaunchAfterRemoteNotification;
        platform.LaunchAfterRemoteNotificationWithParamsEvent += OnLaunchAfterRemoteNotificationWithParams;
        platform.ReceivePushEvent += OnReceivePush;
        platform.ReceivePushWithParamsEvent += OnReceivePushWithParams;
        platform.GetRewardSuccessEvent += OnGetRewardSuccess;
        platform.FailToGetRewardEvent += OnFailToGetReward;
    }

    /// <summary>
    /// The type argument must match the event's declared delegate type. Get casts the stored
    /// delegate, so a mismatch compiles but throws InvalidCastException once a handler is stored.
    /// Handlers run synchronously in the order they subscribed, and an exception from one stops the
    /// rest and returns to the platform code that raised the event.
    /// </summary>
    private static void OnTwitterFollowSuccess(string twitterUser) =>
        Get<AdActionString>(nameof(TwitterFollowSuccessEvent))?.Invoke(twitterUser);
    private static void OnTwitterFollowFail(string twitterUser) => Get<AdActionString>(nameof(TwitterFollowFailEvent))?.Invoke(twitterUser);
    private static void OnTwitterCheckFollowSuccess(string twitterUser, bool isFollowing) =>
        Get<AdAction<string, bool>>(nameof(TwitterCheckFollowSuccessEvent))?.Invoke(twitterUser, isFollowing);
    private static void OnTwitterCheckFollowFail(string twitterUser) =>
        Get<AdActionString>(nameof(TwitterCheckFollowFailEvent))?.Invoke(twitterUser);
    /// <summary>
    /// Nothing is kept for late subscribers; they can ask IsFacebookInitialized instead.
    /// </summary>
    private static void OnFacebookIsInitialized() => Get<PMAction>(nameof(FacebookIsInitializedEvent))?.Invoke();
    private static void OnFacebookLoginCompleted(PMFacebookInfo info) =>
        Get<PMAction<PMFacebookInfo>>(nameof(FacebookLoginCompletedEvent))?.Invoke(info);
    private static void OnFacebookLoginCompletedWithResult(ILoginResult fbResult) =>
        Get<PMAction<ILoginResult>>(nameof(FacebookLoginCompletedWithResultEvent))?.Invoke(fbResult);
    private static void OnFacebookLoginFail() => Get<PMAction>(nameof(FacebookLoginFailEvent))?.Invoke();
    private static void OnFacebookInviteCompleted() => Get<PMAction>(nameof(FacebookInviteCompletedEvent))?.Invoke();
    private static void OnFacebookInviteFail() => Get<PMAction>(nameof(FacebookInviteFailEvent))?.Invoke();
    private static void OnFacebookShareCompleted() => Get<PMAction>(nameof(FacebookShareCompletedEvent))?.Invoke();
    private static void OnFacebookShareFail() => Get<PMAction>(nameof(FacebookShareFailEvent))?.Invoke();
    private static void OnFacebookAppRequestCompleted() => Get<PMAction>(nameof(FacebookAppRequestCompletedEvent))?.Invoke();
    private static void OnFacebookAppRequestFail() => Get<PMAction>(nameof(FacebookAppRequestFailEvent))?.Invoke();
    private static void LaunchAfterFBNotif() => Get<AdAction>(nameof(LaunchAfterFBNotificationEvent))?.Invoke();
    private static void OnLaunchAfterLocalNotification(Dictionary<string, object> userInfo) =>
        Get<PMAction<Dictionary<string, object>>>(nameof(LaunchAfterLocalNotificationEvent))?.Invoke(userInfo);
    private static void OnLaunchAfterRemoteNotification() => Get<PMAction>(nameof(LaunchAfterRemoteNotificationEvent))?.Invoke();
    private static void OnLaunchAfterRemoteNotificationWithParams(IDictionary parameters) =>
        Get<PMAction<IDictionary>>(nameof(LaunchAfterRemoteNotificationWithParamsEvent))?.Invoke(parameters);
    /// <summary>
    /// Both arguments are strings, so their order, json and then when, is a convention that the
    /// compiler cannot check for handlers.
    /// </summary>
    private static void OnReceivePush(string json, string when) => Get<AdActionDoubleString>(nameof(ReceivePushEvent))?.Invoke(json, when);
    private static void OnReceivePushWithParams(string text, string additionalData, string type) =>
        Get<AdActionTripleString>(nameof(ReceivePushWithParamsEvent))?.Invoke(text, additionalData, type);
    private static void OnGetRewardSuccess(string rewardType, int count) =>
        Get<AdAction<string, int>>(nameof(GetRewardSuccessEvent))?.Invoke(rewardType, count);
    private static void OnFailToGetReward(string failCode) => Get<AdActionString>(nameof(FailToGetRewardEvent))?.Invoke(failCode);

    /// <summary>
    /// Either delivers the link or stores it, not both, so a link that was handled does not turn up
    /// again in FacebookDeepLinkingMessage.
    /// </summary>
    private static void OnFacebookDeepLinking(string payload)
    {
        // One lookup serves both the test and the call, so handlers stays non-null even if
        // somebody unsubscribes in between. After the last handler is removed the table holds null
        // under this name, and the link is stored just as if nobody had ever subscribed.
        if (Get<PMActionString>(nameof(FacebookDeepLinkingEvent)) is { } handlers)
            handlers(payload);
        else
            FacebookDeepLinkingMessage = payload;
    }
}
