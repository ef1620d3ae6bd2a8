/*
 * Wires the pause menu's buttons once, in OnCreate, and refreshes those that depend on progress
 * each time the view starts to show. The next-level button is settled at creation instead: it
 * stays visible only while the current level is below the number of levels.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Offers;

namespace Keltrava.Game.Screens.Level;

/// <summary>The menu of a level that is being built.</summary>
public sealed class PauseViewController : LevelView
{
    protected override void OnCreate()
    {
        Bind("Content/MainMenu", GoToMenu);
        Bind("Content/ShowSolution", () => OpenHints("Pauza"));
        Bind("Content/Restart", () =>
        {
            ProgressController.SaveBridgeInPreferences();
            Loading.LoadScene(Scene.Name);
        });
        Bind("Content/Next", () => GoToNextLevel("Pauza")).Object.Active = CurrentLevel < LevelsConfiguration.NumberOfLevels();
        Bind("Content/RateMe", () => Open(Views.rTAViewController));
        Bind("Content/Back", HideTopView);
        Bind("Content/Settings", () => Open(Views.settingsViewController));

        WhenRated(UpdateRTAButton);
        ShowAnimationDidStart += _ =>
        {
            SetSolutionAndHintButtons();
            UpdateRTAButton();
        };
    }

    private void UpdateRTAButton()
    {
        var rateMe = Object.Child("Content/RateMe");
        // The &= can only hide the button: once inactive, it stays so through later calls,
        // whatever the helper then reports.
        rateMe.Active &= !RTAHelper.IsRTAButtonDisabled();
        CoinBadge.Show(rateMe, RTAHelper.HintNumberForRTA());
    }
}
