/*
 * Relays sign-in, ranking and cloud-save reports from a platform object to static events, so that
 * game code can subscribe without holding an instance. The event accessors hand the delegates to
 * Add and Remove, imported from StaticEvents<PluginManager>. RelayGameServiceEvents attaches the
 * private handlers to the platform object; a handler then fetches the delegate kept for its public
 * event with Get and invokes it. Because that lookup happens on each report, a subscriber added
 * after the relay was set up is still reached.
 */
using Keltrava.StandIns.Android;
using static Keltrava.Framework.Core.Signatures.StaticEvents<Keltrava.Framework.Core.PluginManager>;

namespace Keltrava.Framework.Core;

public sealed partial class PluginManager
{
    /// <summary>
    /// Custom accessors leave the event without a field of its own, so even code in this class can
    /// only use += and -= on it. That is why the handlers below raise it through Get.
    /// </summary>
    public static event PMAction? LoginInGCSuccessfullEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? LoginInGCFailEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? LoggedOutGC { add => Add(value); remove => Remove(value); }
    public static event PMActionString? GetWorldRankSucesfullEvent { add => Add(value); remove => Remove(value); }
    /// <summary>
    /// Carries the leaderboard beside the score, which GetWorldRankSucesfullEvent leaves out. A
    /// subscriber that follows several boards needs this one to tell the answers apart.
    /// </summary>
    public static event PMAction<string, string>? GetWorldRankWithLeaderboardKeyEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? GetWorldRankFailEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionString? GetBestRankSuccessEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction<string, string>? GetBestRankWithLeaderboardEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? GetBestRankFailEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionInt? CheckCloudSuccessEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? CheckCloudFailEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction<byte[]>? LoadCloudSuccessEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? LoadCloudFailEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? SaveCloudSuccessEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? SaveCloudFailEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionString? SelectCloudSuccessEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? SelectCloudFailEvent { add => Add(value); remove => Remove(value); }

    /// <summary>
    /// Attach once per platform object: += on an ordinary event does not drop duplicates, so a
    /// second call with the same object would make one login report reach each subscriber twice.
    /// </summary>
    private static void RelayGameServiceEvents(IPlatformPluginManager platform)
    {
        platform.LoginInGCSuccessfullEvent += OnLoginInGCSuccessfull;
        platform.LoginInGCFailEvent += OnLoginInGCFail;
        platform.LoggedOutGCEvent += OnLoggedOutGC;
        platform.GetWorldRankSucesfullEvent += OnGetWorldRankSucesfull;
        // The method name is the same as for the event above; the compiler picks the two-string
        // overload from this event's delegate type. The best-rank pair below works the same way.
        platform.GetWorldRankWithLeaderboardKeyEvent += OnGetWorldRankSucesfull;
        platform.GetWorldRankFailEvent += OnGetWorldRankFail;
        platform.GetBestRankSuccessEvent += OnGetBestRankSuccess;
        platform.GetBestRankWithLeaderboardEvent += OnGetBestRankSuccess;
        platform.GetBestRankFailEvent += OnGetBestRankFail;
        platform.CheckCloudSuccessEvent += OnCheckCloudSuccess;
        platform.CheckCloudFailEvent += OnCheckCloudFail;
        platform.LoadCloudSuccessEvent += OnLoadCloudSuccess;
        platform.LoadCloudFailEvent += OnLoadCloudFail;
        platform.SaveCloudSuccessEvent += OnSaveCloudSuccess;
        platform.SaveCloudFailEvent += OnSaveCloudFail;
        platform.SelectCloudSuccessEvent += OnSelectCloudSuccess;
        platform.SelectCloudFailEvent += OnSelectCloudFail;
    }

    /// <summary>
    /// The ?. covers a null from Get: the report is then dropped, not queued for later subscribers.
    /// The type argument and the nameof must both match the event's declaration, and the compiler
    /// does not check that they belong together.
    /// </summary>
    private static void OnLoginInGCFail() => Get<PMAction>(nameof(LoginInGCFailEvent))?.Invoke();
    private static void OnLoggedOutGC() => Get<PMAction>(nameof(LoggedOutGC))?.Invoke();
    private static void OnGetWorldRankSucesfull(string score) => Get<PMActionString>(nameof(GetWorldRankSucesfullEvent))?.Invoke(score);
    private static void OnGetWorldRankSucesfull(string score, string leaderboard) =>
        Get<PMAction<string, string>>(nameof(GetWorldRankWithLeaderboardKeyEvent))?.Invoke(score, leaderboard);
    private static void OnGetWorldRankFail() => Get<PMAction>(nameof(GetWorldRankFailEvent))?.Invoke();
    private static void OnGetBestRankSuccess(string score) => Get<PMActionString>(nameof(GetBestRankSuccessEvent))?.Invoke(score);
    private static void OnGetBestRankSuccess(string score, string leaderboard) =>
        Get<PMAction<string, string>>(nameof(GetBestRankWithLeaderboardEvent))?.Invoke(score, leaderboard);
    private static void OnGetBestRankFail() => Get<PMAction>(nameof(GetBestRankFailEvent))?.Invoke();
    private static void OnCheckCloudSuccess(int listCount) => Get<PMActionInt>(nameof(CheckCloudSuccessEvent))?.Invoke(listCount);
    private static void OnCheckCloudFail() => Get<PMAction>(nameof(CheckCloudFailEvent))?.Invoke();
    /// <summary>
    /// Subscribers share one array reference, so a change that one of them makes to the bytes is
    /// seen by those invoked after it.
    /// </summary>
    private static void OnLoadCloudSuccess(byte[] data) => Get<PMAction<byte[]>>(nameof(LoadCloudSuccessEvent))?.Invoke(data);
    private static void OnLoadCloudFail() => Get<PMAction>(nameof(LoadCloudFailEvent))?.Invoke();
    private static void OnSaveCloudSuccess() => Get<PMAction>(nameof(SaveCloudSuccessEvent))?.Invoke();
    private static void OnSaveCloudFail() => Get<PMAction>(nameof(SaveCloudFailEvent))?.Invoke();
    private static void OnSelectCloudSuccess(string fileName) => Get<PMActionString>(nameof(SelectCloudSuccessEvent))?.Invoke(fileName);
    private static void OnSelectCloudFail() => Get<PMAction>(nameof(SelectCloudFailEvent))?.Invoke();

    /// <summary>
    /// Subscribers run before SocialUser.Current is read for the log line, so an exception thrown
    /// by one of them leaves the ID unlogged.
    /// </summary>
    private static void OnLoginInGCSuccessfull()
    {
        Get<PMAction>(nameof(LoginInGCSuccessfullEvent))?.Invoke();
        Log.Info("==== PM Game Center Player ID: " + SocialUser.Current.Id);
    }
}
