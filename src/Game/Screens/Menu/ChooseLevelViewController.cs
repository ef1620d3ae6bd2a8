/*
 * Shows the levels of the world in GameState.CurrentStage for the current mode. Buttons are
 * addressed by their place in the world, starting at 1, and Stages.Level turns a place into the
 * level number that progress is looked up by. UpdateLevelButtons redraws everything when the view
 * comes up and when UnLockAllLevels fires. Click handlers are bound once and read the stage at the
 * moment of the click, so the same buttons serve every world.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Offers;
using Keltrava.Game.Screens.TobrinHelper;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Menu;

/// <summary>The choice of a level in the current world. A locked one leads to the offer to unlock it.</summary>
public sealed class ChooseLevelViewController : GameView
{
    private static readonly float[] Rows = [63.6f, -24.1f];
    private static readonly float[] RegularColumns = [-143.72f, -85.5f, -27.5f, 30.4f];
    private static readonly float[] WinterColumns = [-143.72f, -58, 30.4f];

    public void UpdateLevelButtons()
    {
        var (stage, mode) = (GameState.CurrentStage, CurrentMode);
        for (var world = 1; world <= Stages.Winter; world++)
            Object.Child($"Content/World{world}").Active = world == stage;
        for (var place = 1; place <= Stages.LevelsEach; place++)
        {
            var (button, level) = (Button(place), Stages.Level(stage, place));
            var stars = ProgressController.GetEarnedStarsNumberForAlreadyCompletedLevel(level, mode);
            // Two earned stars light Star1 and Star2 and switch Star3 off; zero switches off all
            // three.
            for (var star = 1; star <= 3; star++)
                button.Child($"Stars/Star{star}").Active = stars >= star;
            var locked = !ProgressController.IsLevelAvailable(level, mode);
            button.Child("Lock").Active = locked;
            button.Child("UnlockForFree").Active = locked && !Facade.IsInReview();
            button.Require<Label>("LevelNumber").Text = $"{(stage == Stages.Winter ? place : level)}";
            button.Child("Snow").Active = stage == Stages.Winter;
        }
        ArrangeLevelButtons(stage);
    }

    protected override void OnCreate() => WhenFired<UnLockAllLevels>(UpdateLevelButtonsHandler);

    protected override void Start()
    {
        Bind("Content/Back", HideTopView);
        PrepareLevelButtons();
        WhenComing(UpdateLevelButtons);
    }

    private static void HandleLevelButtonTouchUpInside(int place)
    {
        // The stage is read now rather than when the button was bound, because the player may have
        // entered another world since.
        var level = Stages.Level(GameState.CurrentStage, place);
        if (ProgressController.IsLevelAvailable(level, CurrentMode))
        {
            Facade.HideBanner();
            GameState.LoadLevel(level);
            return;
        }
        Show<UnlockLevelViewController>(UnlockLevelViewController.Request(level, "MAIN_MENU choose level"));
    }

    private SceneObject Button(int place) => Object.Child($"Content/Levels/Level{place}");

    private void UpdateLevelButtonsHandler(object? sender, EventArgs e) => UpdateLevelButtons();

    private void PrepareLevelButtons()
    {
        foreach (var place in Enumerable.Range(1, Stages.LevelsEach))
            Bind($"Content/Levels/Level{place}", () => HandleLevelButtonTouchUpInside(place));
    }

    /// <summary>
    /// Fills the grid row by row. Place 5 gives DivRem(4, 4) = (1, 0) in a regular world, the start
    /// of the second row, but DivRem(4, 3) = (1, 1) in winter, its middle column. Two rows hold
    /// eight or six buttons, and places beyond that are hidden.
    /// </summary>
    private void ArrangeLevelButtons(int stage)
    {
        var columns = stage == Stages.Winter ? WinterColumns : RegularColumns;
        for (var place = 1; place <= Stages.LevelsEach; place++)
        {
            var (row, column) = Math.DivRem(place - 1, columns.Length);
            // Set in both directions, so a button hidden by the narrower winter grid returns when
            // a regular world is shown.
            Button(place).Active = row < Rows.Length;
            if (row < Rows.Length)
                Button(place).At(columns[column], Rows[row], -10);
        }
    }
}
