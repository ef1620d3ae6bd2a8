/*
 * Shows the regular worlds and judges each by its gate level: a world is open when that level is
 * available in the current mode. The locks and labels are redrawn when the view comes up and when
 * UnLockAllScenes fires. Choosing a world records it first, and then leads to its levels or to the
 * unlock offer.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Offers;
using Keltrava.Game.Screens.TobrinHelper;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Menu;

/// <summary>The choice of a world. A locked one leads to the offer to unlock it.</summary>
public sealed class ChooseWorldViewController : GameView
{
    /// <summary>The button of the level choice that unlocks a world's levels.</summary>
    public required SceneObject unlockBtn { get; init; }

    protected override void Start()
    {
        WhenFired<UnLockAllScenes>(HandleShowOrRecoverAnimationDidStart1);
        WhenComing(() => UpdateWorldButtons(MenuUnlocks.AllWorlds));
        Bind("Content/Back", HideTopView);
        foreach (var stage in Enumerable.Range(1, Stages.Regular))
            Bind($"Content/World{stage}", () => HandleWorldTouchUpInside(stage));
    }

    private void HandleShowOrRecoverAnimationDidStart1(object? sender, EventArgs e) => UpdateWorldButtons(unlockAll: true);

    private void UpdateWorldButtons(bool unlockAll)
    {
        // World 1 is left as it is; only the later worlds have a gate to check here.
        for (var stage = 2; stage <= Stages.Regular; stage++)
        {
            var available = unlockAll
                ? ProgressController.IsLevelAvailable1(Stages.Gate(stage), CurrentMode)
                : ProgressController.IsLevelAvailable(Stages.Gate(stage), CurrentMode);
            var button = Object.Child($"Content/World{stage}");
            button.Child("Lock").Active = !available;
            button.Require<Label>("Label").Text = available ? "选择" : "解锁";
        }
    }

    private void HandleWorldTouchUpInside(int stage)
    {
        // Must come before CurrentWorldLevels is read below, because that setting's key holds the
        // mode and the stage: world 2 in easy mode reads UnLockEasyMode2. The stage is recorded
        // even when the world turns out to be locked.
        GameState.CurrentStage = stage;
        (MainMenu.MINLEVELINDEX, MainMenu.MAXLEVELINDEX) = Stages.LockableLevels(stage);
        unlockBtn.Active = !MenuUnlocks.CurrentWorldLevels;
        if (ProgressController.IsLevelAvailable(Stages.Gate(stage), CurrentMode))
        {
            Show<ChooseLevelViewController>();
            return;
        }
        var request = UnlockLevelViewController.Request(Stages.Gate(stage), $"MAIN_MENU world {stage}");
        request["WorldToUnlock"] = $"WORLD {stage}";
        Show<UnlockLevelViewController>(request);
    }
}
