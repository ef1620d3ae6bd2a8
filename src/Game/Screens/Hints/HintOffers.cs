using Keltrava.Game.Core.Hints;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Economy;

namespace Keltrava.Game.Screens.Hints;

/// <summary>Where the player stands with the hints of the current level and mode.</summary>
public static class HintOffers
{
    /// <summary>The next hint would be the three-star solution.</summary>
    public static bool OffersThreeStarSolution =>
        HintHelper.ShouldDisplay3StarSolutionButton(GameState.CurrentLevel, GameModeHelper.currentMode);

    public static bool HasThreeStarSolution => OpenParts(HintHelper.HINT_TYPE_EXTREME_SOLUTION) == 1;

    /// <summary>No hint of this level costs a coin any more.</summary>
    public static bool AreFree => IAPManager.Instance.OwnsEverything || HasThreeStarSolution;

    public static int OpenParts(string hintType) =>
        HintHelper.HintPartNumberAvailable(GameState.CurrentLevel, hintType, GameModeHelper.currentMode);
}
