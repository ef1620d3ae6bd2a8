using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Offers;

/// <summary>The coins that a button promises for a favour such as a rating.</summary>
public static class CoinBadge
{
    /// <summary>The number that a remote parameter names; none while the game is in review.</summary>
    public static int Promised(string parameter) => PluginManagerFacade.Instance.IsInReview() ? 0 : Remote.Number(parameter, fallback: 0);

    public static void Show(SceneObject button, int coins)
    {
        button.ShowEither(coins > 0, "Content/Bribe", "Content/NoBribe");
        button.Require<Label>("Content/Bribe/HintsNumberText").Text = $"{coins}";
    }
}
