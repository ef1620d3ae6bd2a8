using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using static Keltrava.Framework.Core.Signatures.StaticEvents<Keltrava.Framework.Services.Rewards.PMRewardForCode>;

namespace Keltrava.Framework.Services.Rewards;

/// <summary>Redeems a promotional code at the maker's reward service. Codes and signed addresses stay out of the log.</summary>
public sealed partial class PMRewardForCode : Component
{
    private const string ServiceNotWorking = "SERVICE_NOT_WORK";

    private bool isPrompting;

    /// <summary>One reward: its type, then its count.</summary>
    public static event AdAction<string, int>? GetRewardSuccessEvent { add => Add(value); remove => Remove(value); }

    public static event AdActionString? FailToGetRewardEvent { add => Add(value); remove => Remove(value); }

    private static PMRewardForCode? instance => Singleton<PMRewardForCode>.Known;

    public static void InitIfDoesntExist(Transform? parent)
    {
        if (instance is not null)
            return;
        Singleton<PMRewardForCode>.Known = new SceneObject("RewardForCode").Add<PMRewardForCode>();
        instance!.Object.SetParent(parent?.Object);
    }

    public static void GetRewardForCode() => instance?.AskForCode();

    /// <summary>Redeems a code without the prompt.</summary>
    public static void GetReward(string code) => instance?.StartRoutine(GetRewardFromServer(code));

    private static string Remote(string key, string fallback) => PluginManager.GetRemoteParameter(key).NullIfEmpty() ?? fallback;

    /// <summary>The query parameters that prove a request to come from the game within this hour.</summary>
    private static string Signature(string keyParameter, string subject = "")
    {
        var now = Time.Now;
        var time = $"{now.Year}-{now.Month}-{now.Day}-{now.Hour}";
        var signed = Encoding.ASCII.GetBytes($"{Remote(keyParameter, ServiceSettings.Current.SigningKey)}_{subject}{time}");
        return $"t={time}&r={Convert.ToHexStringLower(MD5.HashData(signed))}";
    }

    private static IEnumerator<Wait> GetRewardFromServer(string code)
    {
        var service = Remote("PM_REWARD_URL", ServiceSettings.Current.RewardUrl);
        PMLogger.Log("PMRewardForCode : GetRewardFromServer");
        var request = WebRequest.Get($"{service}/send?code={Url.Escape(code)}&{Signature("PM_REWARD_PRIVKEY", code + "_")}");
        var showsFailure = PluginManager.GetRemoteParameter("PM_REWARD_SHOW_FAIL") != "FALSE";
        yield return Wait.For(request);
        if ((request.Error is null ? ReadReply(request.Text) : ServiceNotWorking) is not { } failure)
            yield break;

        Log.Warning("WARNING problem with connections to get REWARD ");
        if (showsFailure)
        {
            PluginManager.ShowPopup("REDEEM ERROR", failure switch
            {
                "WRONG_CODE" => "WRONG CODE, PLEASE TRY AGAIN",
                "CODE_USED" => "This Code has already been Redeemed",
                _ => "SERVICE UNAVAILABLE, PLEASE TRY AGAIN LATER",
            }, "OK");
        }

        Get<AdActionString>(nameof(FailToGetRewardEvent))?.Invoke(failure);
    }

    /// <summary>
    /// Reports the rewards of an accepted code, or gives the failure's code. A refusal for a reason that the game does not
    /// know is passed over in silence, and gives null like an accepted code.
    /// </summary>
    private static string? ReadReply(string body)
    {
        Log.Info("PMRewardForCode : GetRewardFromServer : " + body);
        Dictionary<string, object?> rewards;
        try
        {
            var reply = Json.DecodeObject(body);
            if (!reply.Member<bool>("Success"))
            {
                var error = reply.Member<string>("Error");
                return error is "AUTHORIZATION_FAILED" or "CAMPAIGN_DISABLED" or "WRONG_CODE" or "CODE_USED" ? error : null;
            }

            rewards = reply.Member<Dictionary<string, object?>>("Rewards");
        }
        catch (JsonException e)
        {
            Log.Info("GetRewardFromServer ERROR while parsing application " + e.StackTrace);
            return ServiceNotWorking;
        }

        foreach (var (type, value) in rewards)
        {
            if (Json.Text(value).AsInt() is not { } count)
                continue;
            PMLogger.Log($"PMRewardForCode : OnGetRewardSuccess : {type} : {count}");
            Get<AdAction<string, int>>(nameof(GetRewardSuccessEvent))?.Invoke(type, count);
        }

        return null;
    }

    /// <summary>A second call while the prompt is open does nothing: the answer of a second prompt would reach nobody.</summary>
    private void AskForCode()
    {
        PMLogger.Log("PMRewardForCode : getRewardForCode");
        if (isPrompting)
            return;
        isPrompting = true;
        PluginManager.PromptCancelledEvent += OnPromptCancelled;
        PluginManager.PromptWithOneFieldFinishedEvent += OnPromptFinished;
        PluginManager.ShowPrompt(
            Remote("PM_REWARD_TITLE", "Redeem Code"), Remote("PM_REWARD_MESSAGE", "Enter the code to get your reward"), "", autocomplete: false);
    }

    private void OnPromptCancelled() => EndPrompt("PromptCancelledEvent");

    private void OnPromptFinished(string code)
    {
        EndPrompt("PromptWithOneFieldFinishedEvent");
        GetReward(code);
    }

    private void EndPrompt(string how)
    {
        isPrompting = false;
        PluginManager.PromptCancelledEvent -= OnPromptCancelled;
        PluginManager.PromptWithOneFieldFinishedEvent -= OnPromptFinished;
        PMLogger.Log($"PMRewardForCode : {how}");
    }
}
