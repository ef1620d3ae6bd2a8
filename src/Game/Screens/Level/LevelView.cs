using Keltrava.Game.Core;
using Keltrava.Game.Core.Hints;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Hints;
using Keltrava.Game.Screens.Offers;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Level;

/// <summary>The ways on that the views of a level have in common.</summary>
public abstract class LevelView : GameView
{
    protected static EngineController engineController => Refs.EngineController;

    /// <summary>Shows a view and stops the building. A request that the stack refuses leaves the building on.</summary>
    protected static void Open(UIViewController view, ViewData? data = null)
    {
        if (Navigation.Show(view, data))
            engineController.IsUserInteractionEnabled = false;
    }

    protected static void Inform(string text) => Open(Views.generalInfoPopupViewController, new ViewData { ["Text"] = text });

    /// <summary>False, with a word to the player, on a winter level that was reached in a mode which has no hints for it.</summary>
    protected static bool CheckLevelHasHints()
    {
        var hasHints = HintHelper.HasHints(CurrentLevel, CurrentMode);
        if (!hasHints)
            Inform("对不起，本关在此模式下没有提示!");
        return hasHints;
    }

    /// <summary>Goes straight to a hint that costs nothing, and otherwise to the ways of getting one.</summary>
    protected static void OpenHints(string where)
    {
        if (!CheckLevelHasHints())
            return;
        if (HintOffers.AreFree)
            Open(Views.hintBuildOrShowGhostViewController);
        else
            Open(Views.hintsViewController, new ViewData { ["where"] = where });
    }

    protected static void GoToNextLevel(string where)
    {
        var next = CurrentLevel + 1;
        if (next > LevelsConfiguration.NumberOfLevels())
            return;
        if (!ProgressController.IsLevelAvailable(next, CurrentMode))
        {
            Open(Views.unlockLevelViewController, UnlockLevelViewController.Request(next, where));
            return;
        }
        ProgressController.SaveBridgeInPreferences();
        GameState.LoadNextLevel();
    }

    protected static void GoToMenu()
    {
        ProgressController.SaveBridgeInPreferences();
        Loading.LoadMenu();
    }

    /// <summary>Ends the test run and hands the bridge back to the player.</summary>
    protected static void ReturnToBuilding()
    {
        engineController.StopSimulation();
        engineController.IsUserInteractionEnabled = true;
        Views.gameplayGUI.cameraBS.Object.Reveal(false);
    }

    protected void SetSolutionAndHintButtons() =>
        Object.Child("Content/ShowSolution").ShowEither(HintOffers.OffersThreeStarSolution, "Content/3StarSolution", "Content/GetHint");
}
