/*
 * OutcomeZone calls Decide for the first zone reached in a run. Progress is recorded before any
 * screen opens, with stars worked out from what the bridge cost to build. ChoosePopupOrAd then
 * either names a view to show in place of the end screen, or starts a video or asks for an
 * interstitial and returns null.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Analytics;
using Keltrava.Game.Screens.Level;
using Keltrava.Game.Screens.Pacing;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Core.Zones;

/// <summary>The finish: it opens the next level, awards the stars, shows the end screen or what comes before it, and brakes the vehicle.</summary>
public sealed class FinishOnTriggerEnterObserver() : OutcomeZone(GameLayers.FinishProbe)
{
    public event Action? FinishColliderEnter;

    public bool isFinished => HasDecided;

    protected override void Decide()
    {
        // Read before the event is raised, so that whatever its listeners do, the unlocking, the
        // report and the stars all use the same level and mode.
        var (level, mode) = (GameState.CurrentLevel, GameModeHelper.currentMode);
        FinishColliderEnter?.Invoke();
        ProgressController.MarkLevelAsAvailable(level + 1, mode);

        var stars = LevelsConfiguration.LevelInfoForLevel(Scene.Name).StarsFor(Refs.PhysicsEngine.bridge.constructionCost);
        AnaliticsHelper.Instance.ReportLevelWasCompleted(level, mode.ToString(), stars, points: stars);
        ProgressController.ReportStarsNumberForLevel(level, mode, stars);
        if (ChoosePopupOrAd(stars) is { } popup)
            UIViewNavigation.Instance.Show(popup);
        else
            UIViewNavigation.Instance.Show(Refs.GameplayGUIMainScript.endScreenViewController, EndScreenViewController.Result(isFail: false));
        // Only starts the braking, which goes on over the following physics steps behind the
        // screen just shown.
        Refs.VehicleManager.Vehicle?.Stop();
    }

    /// <summary>Null when the end screen comes at once. The questions count how often they are asked, so their order matters.</summary>
    private static UIViewController? ChoosePopupOrAd(int stars)
    {
        var (due, views) = (BeforeEndscreenPopupsHelper.Instance, Refs.GameplayGUIMainScript);
        if (due.ShouldDisplayRatemePopup())
        {
            // Stored when the popup is chosen, whatever the player then answers.
            Preferences.SetString(BeforeEndscreenPopupsHelper.POPUP_WAS_SHOWED, "TRUE");
            return views.rateMePopupViewController;
        }
        // Each branch shields the ones after it. When the video is due, neither unlock question is
        // asked; otherwise 3 stars ask only about hard mode, and fewer only about the solution.
        // The interstitial is left for when the question asked says no.
        if (due.ShouldDisplayVideoAfterLevelCompleted())
            PluginManagerFacade.Instance.ShowVideoAd(PluginManagerFacade.VIDEO_VARIANT_VIDEO_AFTER_LEVEL_COMPLETED);
        else if (stars == 3 && due.ShouldDisplayUnloclHardMode())
            return views.unlockHardModeViewController;
        else if (stars < 3 && due.ShouldDisplayUnlock3StarSolution())
            return views.show3StarSolutionViewController;
        else
            InterstitialHelper.Instance.DisplayAdOnSuccess();
        return null;
    }
}
