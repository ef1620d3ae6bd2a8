/*
 * Plays one long session from the first start to a reset of the progress, with two restarts, to
 * prove what is stored and what a reset removes. The helpers form a chain and each relies on the
 * view in which the one before ends: the first level leads into the second, the hints are taken
 * there, and the pause view leads back to the mode view. Stored bridges are then checked by
 * opening their levels again. Moving or dropping a step therefore breaks those after it.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Hints;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Economy;
using static Keltrava.Driver.GameDriver;
using static Keltrava.Game.Core.Progress.GameMode;

namespace Keltrava.Game.Tests.Hud;

/// <summary>One player's way through the whole game, by real presses only.</summary>
public sealed class JourneyTests
{
    private static int Coins => CoinsManager.Instance.NumberOfCoins;

    private static int StarsOfFirstLevel => ProgressController.GetEarnedStarsNumberForAlreadyCompletedLevel(1, NormalMode);

    [Fact]
    public void What_a_new_player_wins_outlives_a_restart_until_the_progress_is_reset()
    {
        using var game = new GameDriver();
        PlayFirstLevel(game);
        var hintedCost = TakeTwoHints(game);
        LeaveThroughPauseAndSettings(game);
        UnlockLevelAndEasyMode(game);
        // Read after the last purchase, because this balance has to survive both restarts and the
        // reset.
        var coins = Coins;

        game.Restart();
        game.AwaitView("ModeView");
        Assert.Equal((3, coins), (StarsOfFirstLevel, Coins));
        // Level 4 and easy mode were opened by videos, so this covers unlocks that no finished
        // level could explain.
        Assert.True(ProgressController.IsLevelAvailable(4, NormalMode) && GameModeHelper.IsModeAvailable(EasyMode));
        Assert.Equal(660, CostOfStoredBridge(game, 1));
        Assert.Equal(hintedCost, CostOfStoredBridge(game, 2));

        game.Tap("TopLeftContainer/Settings", leadsTo: "SettingsView");
        game.Tap("SettingsView/Content/Reset", leadsTo: "ResetProgressView");
        game.Tap("ResetProgressView/Content/Yes", leadsTo: "SettingsView");
        game.Restart();
        game.AwaitView("ModeView");
        // The reset takes the stars but leaves the coins.
        Assert.Equal((0, coins), (StarsOfFirstLevel, Coins));
        // Level 2 was won by play and level 4 by a video; the reset locks both, while easy mode
        // stays open.
        Assert.False(ProgressController.IsLevelAvailable(2, NormalMode) || ProgressController.IsLevelAvailable(4, NormalMode));
        Assert.True(GameModeHelper.IsModeAvailable(EasyMode));
        // A cost of 0 shows that the stored bridge of the first level is gone as well.
        Assert.Equal(0, CostOfStoredBridge(game, 1));
        Assert.Empty(game.Errors);
    }

    private static void PlayFirstLevel(GameDriver game)
    {
        // The bonus lies in the way of the menu on a first start, so it is collected before the
        // mode is tapped.
        game.CollectDailyBonus();
        game.Tap("GameModes/NormalMode", leadsTo: "TutorialPopup");
        game.FollowTutorial();
        game.TestBridge();
        Assert.Equal(3, StarsOfFirstLevel);
        game.Tap("EndScreenView/Content/Next", leadsTo: "TutorialPopup");
        Assert.Equal(LevelsConfiguration.LevelName(2), Scene.Name);
    }

    private static int TakeTwoHints(GameDriver game)
    {
        var coins = Coins;
        game.Tap(Gameplay + "/Hint", leadsTo: "HintsPopup");
        game.Tap("UseHint", leadsTo: "HintBuildOrShowGhostPopup");
        game.Tap("Content/Show", leadsTo: Gameplay);
        Assert.NotNull(Scene.Find("HintParent"));
        // The first hint here takes no coin, and showing it builds nothing.
        Assert.Equal((coins, 0), (Coins, game.Bridge.cost));

        game.Tap(Gameplay + "/Hint", leadsTo: "HintsPopup");
        game.Tap("UseHint", leadsTo: "HintBuildOrShowGhostPopup");
        game.Tap("Content/Build");
        // Both conditions are needed: the building has to end, and the level has to be the top
        // view again before the run can start.
        game.RunUntil(() => !Refs.HintHelper.animationInProgress && game.TopView == Gameplay);
        Assert.Null(Scene.Find("HintParent"));
        // The second part costs one coin, and building it removes the ghost that the first one
        // left in the scene.
        Assert.Equal((coins - 1, 2), (Coins, HintHelper.HintPartNumberAvailable(2, HintHelper.HINT_TYPE_BEST_SOLUTION, NormalMode)));
        game.TestBridge();
        Assert.Equal(RunOutcome.Finished, game.Outcome);
        game.Tap("EndScreenView/Content/Restart", leadsTo: Gameplay);
        // The cost is read after the return to building, because a run can lower it when the
        // bridge breaks.
        return game.Bridge.cost;
    }

    private static void LeaveThroughPauseAndSettings(GameDriver game)
    {
        game.Tap("Pause", leadsTo: "PauseView");
        game.Tap("PauseView/Content/Settings", leadsTo: "SettingsView");
        game.Tap("SettingsView/Content/Back", leadsTo: "PauseView");
        game.Tap("PauseView/Content/MainMenu", leadsTo: "ModeView");
    }

    private static void UnlockLevelAndEasyMode(GameDriver game)
    {
        OpenLevelChoice(game);
        game.Tap("Levels/Level4", leadsTo: "UnlockLevelView");
        game.Tap("UnlockLevelView/Content/WatchVideo", leadsTo: "ChooseLevelView");
        Assert.Null(Scene.Find("Levels/Level4/Lock"));
        // The video opens the chosen level alone, so the next one must keep its lock.
        Assert.NotNull(Scene.Find("Levels/Level5/Lock"));
        game.PressBack(leadsTo: "ChooseWorldView");
        game.PressBack(leadsTo: "ModeView");

        game.Tap("GameModes/EasyMode");
        game.Run(1);
        // The video is closed after one second. The four seconds that follow give a reward time to
        // arrive, and none may: the mode stays locked until a video is watched to its end.
        game.Tap("RewardVideo/Close");
        game.Run(4);
        Assert.False(GameModeHelper.IsModeAvailable(EasyMode));
        game.Tap("GameModes/EasyMode");
        game.WatchVideo();
        Assert.True(GameModeHelper.IsModeAvailable(EasyMode));
    }

    private static void OpenLevelChoice(GameDriver game)
    {
        game.Tap("GameModes/NormalMode", leadsTo: "ChooseWorldView");
        game.Tap("ChooseWorldView/Content/World1", leadsTo: "ChooseLevelView");
    }

    /// <summary>
    /// Starts and ends in the mode view, so calls can follow each other. The level must be
    /// unlocked, and the cost is that of the bridge restored when it opens.
    /// </summary>
    private static int CostOfStoredBridge(GameDriver game, int level)
    {
        OpenLevelChoice(game);
        game.Tap($"Levels/Level{level}", leadsTo: Gameplay);
        var cost = game.Bridge.cost;
        game.PressBack(leadsTo: "PauseView");
        game.Tap("PauseView/Content/MainMenu", leadsTo: "ModeView");
        return cost;
    }
}
