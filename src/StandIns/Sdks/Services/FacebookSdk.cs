/*
 * Answers social calls from a queue of scripted results. Each request records its arguments and
 * hands a default success text to Answer, which posts the callback through AndroidBridge; Init
 * posts its own completion and takes nothing from the queue. Login, shares, app requests and API
 * calls share that queue, so results must be added in the order in which the callbacks will run.
 */
using Keltrava.StandIns.Android;

namespace Keltrava.StandIns.Sdks.Services;

/// <summary>The social network's SDK. Each call is answered in a later frame: with the next of <see cref="Answers"/>, or else with success.</summary>
public sealed class FacebookSdk : SdkRecorder<FacebookSdk>
{
    /// <summary>A null stands for a callback without a result.</summary>
    public Queue<FacebookResult?> Answers { get; } = new();

    public bool FailsToInitialize { get; set; }

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn { get; private set; }

    public string UserId => "local-user";

    public string TokenString => "placeholder-token";

    public void Init(string appId, bool cookie, bool logging, bool status, bool xfbml, bool frictionlessRequests, string locale, Action completed)
    {
        Record([appId, cookie, logging, status, xfbml, frictionlessRequests, locale]);
        AndroidBridge.Post(() =>
        {
            // FailsToInitialize is read when the callback runs, so it can still be changed after
            // Init returns. The callback comes either way, and callers learn the outcome from
            // IsInitialized.
            IsInitialized = !FailsToInitialize;
            completed();
        });
    }

    public void LogInWithReadPermissions(List<string> permissions, Action<FacebookResult?> answer)
    {
        Record([permissions]);
        Answer("{}", result =>
        {
            // A null result, a non-empty error or a "cancelled" key fails the pattern, so a failed
            // login also ends an earlier one.
            IsLoggedIn = result is { Error: null or "", Cancelled: false };
            answer(IsLoggedIn ? result! with { AccessToken = TokenString } : result);
        });
    }

    public void LogOut()
    {
        Record([]);
        IsLoggedIn = false;
    }

    public void FeedShare(
        string toId, Uri link, string name, string caption, string description, Uri? picture, string mediaSource, Action<FacebookResult?> answer)
    {
        Record([toId, link, name, caption, description, picture, mediaSource]);
        Answer("""{"id":"1"}""", answer);
    }

    public void AppRequest(
        string message, List<string> to, List<string>? excludeIds, int? maxRecipients, string data, string title, Action<FacebookResult?> answer)
    {
        Record([message, to, excludeIds, maxRecipients, data, title]);
        Answer("""{"request":"1"}""", answer);
    }

    public void API(string query, HttpMethod method, Dictionary<string, string>? form, Action<FacebookResult?> answer)
    {
        Record([query, method, form]);
        Answer($$"""{"id":"{{UserId}}","name":"本地玩家"}""", answer);
    }

    public void LogAppEvent(string name, float? valueToSum, Dictionary<string, object> parameters) => Record([name, valueToSum, parameters]);

    /// <summary>
    /// The queue is read inside the posted callback, so a result added after the request but before
    /// its turn still counts. A dequeued null is passed on as null, not replaced by success.
    /// </summary>
    private void Answer(string success, Action<FacebookResult?> answer) =>
        AndroidBridge.Post(() => answer(Answers.TryDequeue(out var scripted) ? scripted : new FacebookResult(success)));
}
