namespace Keltrava.Game.Screens.Offers;

/// <summary>Whether to ask for a rating, and what to promise for one.</summary>
public static class RTAHelper
{
    public const string RatedKey = "GameRated";

    public static bool IsGameRated() => Preferences.GetInt(RatedKey) != 0;

    public static int HintNumberForRTA() => IsGameRated() ? 0 : CoinBadge.Promised("_RTA_HINT_NUMBER_FOR_RTA");

    public static bool IsRTAButtonDisabled() => PluginManagerFacade.Instance.IsInReview() || Remote.Text("_RTA_BUTTON_DISABLE").IsTrue();
}
