using System.Text;
using System.Text.Json;
using static Keltrava.Framework.Core.Signatures.StaticEvents<Keltrava.Framework.Services.Rewards.PMRewardForCode>;

namespace Keltrava.Framework.Services.Rewards;

// The profile service stores a text and answers with a "datapoint". Whoever knows that can read the text, so it is not logged either.
public sealed partial class PMRewardForCode
{
    private const string UndefinedError = "UNDEFINED ERROR";

    /// <summary>Carries the datapoint.</summary>
    public static event AdAction<string>? SendProfileSuccessEvent { add => Add(value); remove => Remove(value); }

    public static event AdActionString? FailToSendProfileEvent { add => Add(value); remove => Remove(value); }

    public static event AdAction<string>? GetProfileSuccessEvent { add => Add(value); remove => Remove(value); }

    public static event AdActionString? FailToGetProfileEvent { add => Add(value); remove => Remove(value); }

    public static void SendProfile(string profile) => instance?.StartRoutine(Exchange(
        Post("PM_SEND_PRO", ServiceSettings.Current.ProfileWriteUrl, "contents", profile),
        // This service says "Success" only to refuse.
        reply => reply.ContainsKey("Success") ? null : reply.GetValueOrDefault("datapoint"),
        "Send Profile", nameof(SendProfileSuccessEvent), nameof(FailToSendProfileEvent)));

    public static void GetProfile(string code) => instance?.StartRoutine(Exchange(
        Post("PM_GET_PRO", ServiceSettings.Current.ProfileReadUrl, "datapoint", code),
        reply => reply.ContainsKey("Success") ? reply.GetValueOrDefault("contents") : null,
        "OnFailToGetProfile", nameof(GetProfileSuccessEvent), nameof(FailToGetProfileEvent)));

    private static WebRequest Post(string parameters, string defaultUrl, string field, string value) => WebRequest.Post(
        $"{Remote(parameters + "_URL", defaultUrl)}?{Signature(parameters + "_PRIVKEY")}",
        Encoding.ASCII.GetBytes($"{field}={Url.Escape(value)}"),
        "application/x-www-form-urlencoded");

    private static IEnumerator<Wait> Exchange(
        WebRequest request, Func<Dictionary<string, object?>, object?> pick, string logName, string successEvent, string failEvent)
    {
        yield return Wait.For(request);
        var (result, failure) = ((string?)null, UndefinedError);
        try
        {
            var reply = request.Error is null ? Json.DecodeObject(request.Text) : [];
            if (reply.ContainsKey("Success") && !reply.Member<bool>("Success"))
                failure = Json.Text(reply.Member<object>("Error"))!;
            else
                result = Json.Text(pick(reply));
        }
        catch (JsonException e)
        {
            Log.Info($"{logName} ERROR while parsing application {e.StackTrace}");
            failure = "WWW ERROR";
        }

        PMLogger.Log($"PMRewardForCode : {(result is null ? failEvent : successEvent)}");
        if (result is null)
            Get<AdActionString>(failEvent)?.Invoke(failure);
        else
            Get<AdAction<string>>(successEvent)?.Invoke(result);
    }
}
