/*
 * Checks where the back key leads from gameplay, from views and popups, during a failed run, in
 * tutorials and while a view is still closing. A test brings the game to a state by taps or by
 * showing a view directly, presses back, and then looks at the top view and often at the engine
 * and the cost of the bridge. The short runs between presses matter, since views take time to come
 * and go.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Views;
using static Keltrava.Driver.GameDriver;

namespace Keltrava.Game.Tests.Hud;

public sealed class BackKeyTests
{
    [Theory]
    [InlineData("", "PauseView")]
    [InlineData("Pause", Gameplay)]
    [InlineData("Pause PauseView/Content/Settings", "PauseView")]
    [InlineData("Pause PauseView/Content/Next", "PauseView")]
    [InlineData("Pause PauseView/Content/ShowSolution", "PauseView")]
    [InlineData("Pause PauseView/Content/ShowSolution HintsPopup/Content/WatchVideo", Gameplay)]
    [InlineData("LeftPanel/ClearAll", Gameplay)]
    [InlineData("LeftPanel/Start", Gameplay)]
    [InlineData("RightPanel/Steel", Gameplay)]
    [InlineData("GameplayButtonsView/Hint", Gameplay)]
    public void After_these_presses_it_leads_to(string presses, string view)
    {
        using var game = InLevel(2);
        game.DrawRoad();
        foreach (var button in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            game.Tap(button);
            // Gives the view time to appear, because the next button in the list may be on it.
            game.Run(0.6);
        }

        game.PressBack();
        game.Run(0.6);

        Assert.Equal(view, game.TopView);
        // The cost of 300 is the drawn road. After ClearAll it proves that back did not confirm
        // the clearing, and after Start that the run was stopped with the bridge restored.
        Assert.Equal((view == Gameplay, false, 300),
            (Refs.EngineController.IsUserInteractionEnabled, Refs.EngineController.IsSimulation, game.Bridge.cost));
    }

    /// <summary>
    /// The result names the part of the end screen that must show once the popup is gone. It is
    /// null where back leads to gameplay, and then there is no such part to check.
    /// </summary>
    [Theory]
    [InlineData("RateMePopupSafe", "EndScreenView", "Success")]
    [InlineData("UnlockHardModePopup", "EndScreenView", "Success")]
    [InlineData("Show3StarSolutionPopup", "EndScreenView", "Success")]
    [InlineData("UnlockEasyModePopup", "EndScreenView", "Fail")]
    [InlineData("VideoIsNotAvailablePopup", Gameplay, null)]
    [InlineData("QualityInfoPopup", Gameplay, null)]
    [InlineData("StoreView", Gameplay, null)]
    public void On_a_popup_it_declines(string popup, string view, string? result)
    {
        using var game = InLevel();
        UIViewNavigation.Instance.Show(Scene.Find(popup)!.Require<UIViewController>());
        game.AwaitView(popup);

        game.PressBack(leadsTo: view);

        Assert.True(result is null || Scene.Find("EndScreenView/Content/" + result) is not null);
    }

    [Fact]
    public void It_cannot_stop_a_failed_run_and_restarts_from_the_end_screen()
    {
        using var game = InLevel();
        game.DrawRoad();
        game.Tap("LeftPanel/Start");
        game.RunUntil(() => game.Outcome == RunOutcome.Failed);

        // The run has failed but the simulation is still going, and back must leave it so until
        // the end screen comes up by itself. From there the same key restarts, with the bridge of
        // 200 intact.
        game.PressBack();
        Assert.True(Refs.EngineController.IsSimulation);
        game.AwaitView("EndScreenView");
        game.PressBack(leadsTo: Gameplay);

        Assert.Equal((false, 200), (Refs.EngineController.IsSimulation, game.Bridge.cost));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void It_does_not_leave_a_tutorial(int level)
    {
        using var game = InTutorial(level);

        game.PressBack();
        game.Run(0.6);

        Assert.Equal("TutorialPopup", game.TopView);
    }

    [Fact]
    public void Pressed_while_the_interface_comes_back_it_leaves_the_building_on()
    {
        using var game = InLevel();
        game.PressBack(leadsTo: "PauseView");
        game.PressBack();
        // Shorter than the 0.6 seconds granted elsewhere, so the next press falls while the pause
        // view is still leaving. That press must not open the pause again or leave the input off:
        // the road drawn afterwards has to cost 200.
        game.Run(0.2);

        game.PressBack(leadsTo: Gameplay);
        game.DrawRoad();

        Assert.Equal(200, game.Bridge.cost);
    }

    [Theory]
    [InlineData(6, "Cables", "Cable")]
    [InlineData(7, "Steel", "Steel")]
    public void It_dismisses_a_new_material_whose_button_then_pulses_until_it_is_tapped(int level, string picture, string button)
    {
        using var game = InLevel();
        GameState.LoadLevel(level);
        game.AwaitView("NewMaterialAvailablePopup");
        // Looks for both pictures, so it also fails if the popup shows the wrong one or the two
        // together.
        Assert.Equal([picture], ((string[])["Steel", "Cables"]).Where(name => Scene.Find("Content/" + name) is not null));

        game.PressBack(leadsTo: Gameplay);
        game.Tap("RightPanel/Wood");
        game.Run(0.4);
        var material = Scene.Find("RightPanel/" + button)!;
        // Choosing wood must not end the pulse. The scale is sampled at one moment, so a change to
        // the timing of the pulse can break this bound as well.
        Assert.True(material.Transform.LocalScale.X > 1.3f);

        game.Tap(material);
        game.Run(0.7);
        // Tapping the material itself ends the pulse: the scale settles at 1 and the button is
        // selected.
        Assert.Equal(1, material.Transform.LocalScale.X, 0.001);
        Assert.True(material.Child("On").Active);
    }
}
