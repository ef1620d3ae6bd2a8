/*
 * Sends requests to friends through the SDK, and queries to the Graph API. Invites and app
 * requests enter through Begin and hold the provider's one pending slot until Succeed or
 * MakeFacebookFail frees it. FBInvite sends one batch, and its callback runs Continue, which calls
 * the same pending action again on the shortened list. Graph queries bypass that slot: they are
 * queued, and FBGraphRequest sends one at a time, each answer starting the next.
 */
using Keltrava.StandIns.Sdks.Services;

namespace Keltrava.Framework.Services.Social;

// Requests to friends, and graph queries. The queries need no login and wait in a line of their own.
public sealed partial class FacebookProvider
{
    private const string EmptyResult = "FB_RESULT_IS_EMPTY";
    private const int MostRecipients = 50;
    private const int LongestTitle = 50;

    private readonly Queue<GraphRequest> graphRequestQueue = new();
    private bool whileGraphRequestProgress;

    public event AdAction? FacebookInviteCompletedEvent;

    public event AdAction? FacebookInviteFailEvent;

    public event AdAction? FacebookAppRequestCompletedEvent;

    public event AdAction? FacebookAppRequestFailEvent;

    /// <summary>Invites in batches, each of which is taken out of <paramref name="toFBUsers"/> as it is sent.</summary>
    public void FacebookInvite(string subject, string inviteMessage, string inviteLink, List<string>? toFBUsers = null) =>
        Begin("FB FacebookInvite", () => FacebookInviteFailEvent?.Invoke(), () =>
            FBInvite(subject[..Math.Min(subject.Length, LongestTitle)], inviteMessage + inviteLink, toFBUsers ?? []));

    public void FacebookAppRequest(
        string message, string[]? to, string data, string title, string[]? excludeIds, int maxRecipents, SocialCallback? completionHandler)
    {
        // Copied at the call, since the request may go out only after a login, when the caller's
        // arrays may have changed.
        List<string> recipients = [.. to ?? []], excluded = [.. excludeIds ?? []];
        Begin("FB FacebookAppRequest", () => FacebookAppRequestFailEvent?.Invoke(), () =>
        {
            PMLogger.Log("FB FBAppRequest");
            Sdk.AppRequest(message, recipients, excluded, maxRecipents, data, title, result =>
            {
                PMLogger.Log("FBAppRequestCallback");
                // Runs while the action is still pending, so another action started from this
                // handler is refused. The handler gets the decoded body even beside an error.
                completionHandler?.Invoke(result is null ? EmptyResult : result.Error.NullIfEmpty(), Json.TryObject(result?.RawResult));
                if (WasSent(result, "AppRequest"))
                    Succeed(FacebookAppRequestCompletedEvent);
                else
                    MakeFacebookFail();
            });
        });
    }

    public void FacebookGraphRequest(string path, HTTPMethod httpMethod, SocialCallback completionHandler, Dictionary<string, object>? parameters)
    {
        graphRequestQueue.Enqueue(new GraphRequest(path, httpMethod, completionHandler, parameters));
        FBGraphRequest();
    }

    private static bool WasSent(FacebookResult? result, string kind)
    {
        var parsed = Parse(result) ?? [];
        // Only the presence of a key counts, not its value. A failed result parses to nothing and
        // so has neither.
        var (cancelled, sent) = (parsed.ContainsKey("cancelled"), parsed.ContainsKey("request"));
        PMLogger.Log(cancelled ? "Request cancelled" : sent ? "Request sent" : $"{kind} not work={result}");
        return sent && !cancelled;
    }

    private void FBInvite(string title, string message, List<string> waiting)
    {
        PMLogger.Log("FB FBInvite");
        // With 120 ids the batches are 50, 50 and 20. An empty list still sends one request, with
        // no recipients named.
        var batch = waiting[..Math.Min(waiting.Count, MostRecipients)];
        waiting.RemoveRange(0, batch.Count);
        if (PMLogger.DEBUG)
            batch.ForEach(id => Log.Info("INVITE USER::" + id));
        Sdk.AppRequest(message, batch, excludeIds: null, maxRecipients: null, data: "", title, result =>
        {
            PMLogger.Log("FBInviteRequestCallback");
            if (!WasSent(result, "Invite"))
                MakeFacebookFail();
            else if (waiting.Count > 0)
                Continue();
            else
                Succeed(FacebookInviteCompletedEvent);
        });
    }

    private void FBGraphRequest()
    {
        // The flag is tested first, so that no request is taken from the queue while another is
        // running.
        if (whileGraphRequestProgress || !graphRequestQueue.TryDequeue(out var request))
            return;
        // Set before the call, so that an answer arriving within the call still leaves it cleared.
        whileGraphRequestProgress = true;
        var form = request.parameters?.ToDictionary(pair => pair.Key, pair => Json.Text(pair.Value) ?? "");
        Sdk.API(request.path, request.httpMethod == HTTPMethod.GET ? HttpMethod.Get : HttpMethod.Post, form, result =>
        {
            // Cleared before the handler runs, so a query made there can start at once; the call
            // below then finds it running and returns.
            whileGraphRequestProgress = false;
            PMLogger.Log("FBAPICallback");
            var parsed = Parse(result);
            // The handler gets either the parsed answer or an error text: the raw body first, then
            // the SDK's error, then EmptyResult.
            request.completionHandler(parsed is null ? result?.RawResult.NullIfEmpty() ?? result?.Error.NullIfEmpty() ?? EmptyResult : null, parsed);
            FBGraphRequest();
        });
    }

    private sealed record GraphRequest(string path, HTTPMethod httpMethod, SocialCallback completionHandler, Dictionary<string, object>? parameters);
}
