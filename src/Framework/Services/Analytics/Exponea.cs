using static Keltrava.Framework.Core.Signatures.StaticEvents<Keltrava.Framework.Services.Analytics.Exponea>;

namespace Keltrava.Framework.Services.Analytics;

/// <summary>A game's way to the user analytics. Events wait until the game has set a parameter and the country is known.</summary>
public sealed class Exponea
{
    /// <summary>Asks the game to set its parameters now, before they are sent.</summary>
    public static event PMAction? UpdateExponeaParametersEvent { add => Add(value); remove => Remove(value); }

    public static event PMAction? ExponeaReadyEvent { add => Add(value); remove => Remove(value); }

    public static void TrackEvent(string eventName, Dictionary<string, object?>? properties = null) =>
        ExponeaProvider.TrackEvent(eventName, properties);

    public static void Identify(string playerIdentity) => ExponeaProvider.Identify(playerIdentity);

    public static int GetSessionNumber() => ExponeaProvider.GetSessionNumber();

    public static void UpdateExponeaParemeter(string paramKey, object? paramValue) => UpdateExponeaParemeters(new() { [paramKey] = paramValue });

    public static void UpdateExponeaParemeters(Dictionary<string, object?>? exponeaParameters)
    {
        ExponeaProvider.AnyParametersWasSet();
        ExponeaProvider.UpdateExponeaParemeters(exponeaParameters);
    }

    public void OnUpdateExponeaParameters() => Get<PMAction>(nameof(UpdateExponeaParametersEvent))?.Invoke();

    public void OnExponeaReady() => Get<PMAction>(nameof(ExponeaReadyEvent))?.Invoke();
}
