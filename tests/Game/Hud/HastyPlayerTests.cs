/*
 * Puts a second press, a switch to the background or a late server answer into the time before the
 * first action has finished, and checks that the game ends in a consistent state. The tests leave
 * out the usual waits on purpose, so adding a Run or a leadsTo between the two presses would
 * remove the very case they check.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Presentation.Cameras;
using Keltrava.Game.Screens.DailyBonus;
using Keltrava.Game.Tests.Menu;
using static Keltrava.Driver.GameDriver;

namespace Keltrava.Game.Tests.Hud;

/// <summary>Presses that come before the last one has had its effect.</summary>
public sealed class HastyPlayerTests
{
    [Fact]
    public void The_camera_button_does_nothing_while_it_slides_away_after_a_run()
    {
        using var game = InLevel(3);
        game.Tap("LeftPanel/Start");
        game.Run(0.6);

        game.Tap("LeftPanel/Start");
        // No time is run after the stop, so the button is still on the screen when it is tapped.
        // The main view must stay, or building would go on under the wrong camera.
        game.Tap("ChangeCamera");

        Assert.Equal((CameraChanger.MainView, true), (Refs.CameraChanger.activeCameraNumber, Refs.EngineController.IsUserInteractionEnabled));
    }

    [Fact]
    public void An_element_that_is_being_drawn_as_the_game_goes_to_the_background_is_dropped()
    {
        using var game = InLevel(3);
        var anchor = game.Bridge.particlePoints[0].vCurrPos;
        game.Press(game.OnScreen(anchor));
        game.MoveTo(game.OnScreen(anchor + new Vector2(4, 0)));
        Assert.True(Refs.UnderConstructionSpritesManager.Cost > 0);

        // The release arrives together with the move to the background. Treated as the end of a
        // normal drag, it would build the element and leave a cost above 0.
        InputQueue.Current.ReleasePointer();
        game.GoToBackground(1);

        Assert.Equal((0, 0), (Refs.UnderConstructionSpritesManager.Cost, game.Bridge.cost));
    }

    [Fact]
    public void No_view_opens_while_the_tutorials_hint_is_played()
    {
        using var game = InTutorial(2);
        game.Tap(Gameplay + "/Hint", leadsTo: "HintsPopup");
        game.Tap("UseHint", leadsTo: "HintBuildOrShowGhostPopup");
        game.Tap("Content/Build");

        // The hint is still being built here; three seconds later no view may have opened over the
        // level.
        game.Tap(Gameplay + "/Hint");
        game.Run(3);

        Assert.Equal(Gameplay, game.TopView);
    }

    [Fact]
    public void A_late_daily_bonus_waits_for_the_run_to_end_and_keeps_the_back_key_from_the_view_under_it_until_it_pays()
    {
        // The options arrive 3 seconds late, so the bonus becomes due when the level is already
        // being played.
        using var game = new GameDriver(RemoteOptions.With("", delay: 3));
        game.AwaitView("ModeView");
        var bonus = Scene.Find<DailyBonusManager>()!;
        GameState.LoadLevel(4);
        game.WaitForLevel();
        game.Tap("LeftPanel/Start");
        game.RunUntil(() => game.TopView == "EndScreenView");
        Assert.False(bonus.isDailyBonusVisible);

        game.PressBack(leadsTo: Gameplay);
        game.Run(0.5);
        // The bonus now lies over the level and takes the back key, so the pause view must not
        // open until the reward is collected.
        game.PressBack();
        game.Run(0.5);
        Assert.Equal(Gameplay, game.TopView);
        game.Tap("collectReward");
        game.PressBack(leadsTo: "PauseView");
        game.Tap("Pop/Content/Ok");
        // Closing the reward's message must not give the level its input back, because the pause
        // view is still open. Only leaving that view does.
        Assert.False(Refs.EngineController.IsUserInteractionEnabled);

        game.PressBack(leadsTo: Gameplay);
        Assert.True(Refs.EngineController.IsUserInteractionEnabled);
    }
}
