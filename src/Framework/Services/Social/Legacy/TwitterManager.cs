/*
 * Receives Twitter messages in its Message methods and passes each to the handlers of a static
 * event. Handlers are kept by StaticEvents under the event's name: subscribing goes through
 * Listen, which first creates the receiver, and Raise looks the handlers up by the same name.
 * Event names, nameof arguments and delegate types must therefore agree.
 */
using System.Runtime.CompilerServices;
using static Keltrava.Framework.Core.Signatures.StaticEvents<Keltrava.Framework.Services.Social.Legacy.TwitterManager>;

namespace Keltrava.Framework.Services.Social.Legacy;

/// <summary>Turns the native side's Twitter messages into events. Its object exists from the first subscription on.</summary>
public sealed class TwitterManager : Component
{
    /// <summary>
    /// In an accessor, CallerMemberName gives the event's own name, so Listen files the handler
    /// under loginSucceededEvent.
    /// </summary>
    public static event Action<string>? loginSucceededEvent { add => Listen(value); remove => Remove(value); }
    public static event Action<string>? loginFailedEvent { add => Listen(value); remove => Remove(value); }
    public static event Action<object?>? requestDidFinishEvent { add => Listen(value); remove => Remove(value); }
    public static event Action<string>? requestDidFailEvent { add => Listen(value); remove => Remove(value); }
    public static event Action<bool>? tweetSheetCompletedEvent { add => Listen(value); remove => Remove(value); }
    public static event Action<string>? TwitterFollowFailEvent { add => Listen(value); remove => Remove(value); }
    public static event Action<string>? TwitterFollowSuccessEvent { add => Listen(value); remove => Remove(value); }
    public static event Action<string>? TwitterCheckFollowFailEvent { add => Listen(value); remove => Remove(value); }
    public static event Action<string>? TwitterCheckFollowSuccessEvent { add => Listen(value); remove => Remove(value); }
    public static event Action<string>? TwitterShareFailEvent { add => Listen(value); remove => Remove(value); }
    public static event Action? TwitterShareSuccessEvent { add => Listen(value); remove => Remove(value); }

    /// <summary>Makes sure that the receiver exists.</summary>
    public static void noop() => Singleton<TwitterManager>.FindOrCreate(nameof(TwitterManager), static () => new TwitterManager());

    [Message] public void loginSucceeded(string screenname) => Raise(nameof(loginSucceededEvent), screenname);
    [Message] public void loginFailed(string error) => Raise(nameof(loginFailedEvent), error);
    /// <summary>
    /// Hands on the decoded JSON, so handlers have to test what kind of value they received.
    /// </summary>
    [Message] public void requestSucceeded(string results) => Raise(nameof(requestDidFinishEvent), Json.TryDecode(results));
    [Message] public void requestFailed(string error) => Raise(nameof(requestDidFailEvent), error);
    /// <summary>
    /// Only the exact text 1 means true; 0, an empty string or any other text gives false.
    /// </summary>
    [Message] public void tweetSheetCompleted(string oneOrZero) => Raise(nameof(tweetSheetCompletedEvent), oneOrZero == "1");
    [Message] public void TwitterFollowFail(string twitterUser) => Raise(nameof(TwitterFollowFailEvent), twitterUser);
    [Message] public void TwitterFollowSuccess(string twitterUser) => Raise(nameof(TwitterFollowSuccessEvent), twitterUser);
    [Message] public void TwitterCheckFollowFail(string twitterUser) => Raise(nameof(TwitterCheckFollowFailEvent), twitterUser);
    [Message] public void TwitterCheckFollowSuccess(string twitterUser) => Raise(nameof(TwitterCheckFollowSuccessEvent), twitterUser);
    [Message] public void TwitterShareFail(string errorCode) => Raise(nameof(TwitterShareFailEvent), errorCode);
    /// <summary>
    /// This event takes no argument, so it cannot go through Raise, and the message's text is
    /// dropped.
    /// </summary>
    [Message] public void TwitterShareSuccess(string empty) => Get<Action>(nameof(TwitterShareSuccessEvent))?.Invoke();

    /// <summary>
    /// The name is passed on to Add explicitly, because a caller name taken inside this method
    /// would be Listen.
    /// </summary>
    private static void Listen(Delegate? handler, [CallerMemberName] string name = "")
    {
        noop();
        Add(handler, name);
    }

    /// <summary>
    /// T comes from the value's type and must match the event's Action. Without handlers nothing
    /// happens.
    /// </summary>
    private static void Raise<T>(string name, T value) => Get<Action<T>>(name)?.Invoke(value);
}
