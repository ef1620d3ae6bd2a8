/*
 * Turns typed calls into calls of native functions by name. Each public method passes the name's
 * ending and its arguments to Call, which adds the common prefix, converts the arguments to text
 * and hands both to GameAnalyticsNative. Arguments are matched by position alone, so their order
 * here must stay that of the native function.
 */
using Keltrava.StandIns.Sdks.Services;

namespace Keltrava.Framework.Services.Analytics.Legacy;

/// <summary>Typed forms of the game-analytics SDK's native functions, which take numbers and enumerators as decimal text.</summary>
public static class GameAnalyticsBinding
{
    public static void GameAnalyticsInitializeWithGameKey(string gameKey, string secretKey) => Call("Initialize", gameKey, secretKey);

    public static void GameAnalyticsSendCustomEvent(string content) => Call("SendCustomEvent", content);

    /// <summary>
    /// The overload with a value calls a native function of a different name, not the same one with
    /// an extra argument.
    /// </summary>
    public static void GameAnalyticsSendCustomEvent(string content, float value) => Call("SendCustomEventWithValue", content, value);

    /// <summary>
    /// The cast boxes the status as an int, so Call converts a number and not an enumerator.
    /// </summary>
    public static void GameAnalyticsSendProgressEventWithProgressionStatus(
        GAProgressionStatus progressionStatus, string progression1, string progression2, string progression3) =>
        Call("SendProgressEvent", (int)progressionStatus, progression1, progression2, progression3);

    public static void GameAnalyticsSendProgressEventWithProgressionStatus(
        GAProgressionStatus progressionStatus, string progression1, string progression2, string progression3, int value) =>
        Call("SendProgressEventWithValue", (int)progressionStatus, progression1, progression2, progression3, value);

    public static void GameAnalyticsSendResourcessEvent(GAResourceFlowType flowType, string currency, int amount, string itemType, string itemId) =>
        Call("SendResourceEvent", (int)flowType, currency, amount, itemType, itemId);

    public static void GameAnalyticsConfigureDimensions(string dim1, string dim2, string dim3) => Call("ConfigureDimensions", dim1, dim2, dim3);

    public static void GameAnalyticsSetDimension1(string value) => Call("SetDimension1", value);

    public static void GameAnalyticsSetDimension2(string value) => Call("SetDimension2", value);

    public static void GameAnalyticsSetDimension3(string value) => Call("SetDimension3", value);

    public static void GameAnalyticsConfigureCurrency(string currencyTypes, string itemTypes) => Call("ConfigureCurrency", currencyTypes, itemTypes);

    /// <summary>
    /// SetDimension1 with "gold" becomes "_gameAnalyticsSetDimension1" with the one text "gold". An
    /// argument that has no text is sent as an empty one, which keeps the later arguments in their
    /// positions.
    /// </summary>
    private static void Call(string function, params object[] arguments) =>
        GameAnalyticsNative.Current.Call("_gameAnalytics" + function, Array.ConvertAll(arguments, argument => Json.Text(argument) ?? ""));
}
