/*
 * Wins levels 1 to 38 in one continuing game, then opens each again to check that its bridge cost
 * and three stars were kept. A level goes through Build, Win and then either GoOn or
 * RestartAndChoose, so each step relies on the screen the previous one left. Enter waits for a
 * level's scene and clears the popup that may cover it. Build records costs and Dismiss records
 * popups; both last for the whole playthrough and are compared at its end.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Menu;
using static Keltrava.Driver.GameDriver;
using static Keltrava.Game.Core.Progress.GameMode;

namespace Keltrava.Game.Tests.WholeGame;

/// <summary>A new player wins every level of the normal mode, by real presses and drags alone.</summary>
public sealed class PlaythroughTests
{
    /// <summary>
    /// Next on the end screen is not used after this level, and the level after it is exempt from
    /// the check in Win that it is still locked.
    /// </summary>
    private const int LastRegularLevel = 32;
    private const int LastLevel = 38;

    /// <summary>The levels on which the game is closed with the bridge drawn, and those after which it is closed on the end screen.</summary>
    private static readonly int[] RestartsBeforeRun = [3, 21, 32], RestartsAfterRun = [1, 8, 24];

    /// <summary>
    /// The cost of each bridge as it was drawn, against which the restored bridge is compared after
    /// a restart.
    /// </summary>
    private readonly Dictionary<int, int> costs = [];
    /// <summary>
    /// A set, so a popup that comes up on several levels counts once in the final comparison.
    /// </summary>
    private readonly HashSet<string> popups = [];

    [Fact]
    public void Every_level_is_won_with_three_stars_and_nothing_is_lost_in_a_restart()
    {
        using var game = new GameDriver();
        game.CollectDailyBonus();
        game.Tap("GameModes/NormalMode");

        for (var level = 1; level <= LastLevel; level++)
        {
            Build(game, level);
            // Closing between drawing and running shows that an untested bridge is kept: its cost
            // must equal the one Build recorded.
            if (RestartsBeforeRun.Contains(level))
            {
                RestartAndChoose(game, level);
                Enter(game, level);
                Assert.Equal(costs[level], game.Bridge.cost);
            }
            Win(game, level);
            // The menu can open only the regular levels, so a level listed here must come before
            // the last of them; 8, for example, goes on to 9.
            if (RestartsAfterRun.Contains(level))
                RestartAndChoose(game, level + 1);
            else
                GoOn(game, level);
        }

        RestartAndChoose(game, 1);
        Assert.All(Enumerable.Range(1, LastLevel), level => Assert.Equal(3, StarsOf(level)));
        for (var level = 1; level <= LastLevel; level++)
        {
            Enter(game, level);
            // The level is part of both tuples so that a failure tells which level it was.
            Assert.Equal((level, costs[level]), (level, game.Bridge.cost));
            game.PressBack(leadsTo: "PauseView");
            game.Tap(level < LastLevel ? "PauseView/Content/Next" : "PauseView/Content/MainMenu");
        }
        game.AwaitView("ModeView");
        Assert.Equal(["NewMaterialAvailablePopup", "RateMePopupSafe", "UnlockHardModePopup"], popups.Order());
        Assert.Empty(game.Errors);
    }

    private static int StarsOf(int level) => ProgressController.GetEarnedStarsNumberForAlreadyCompletedLevel(level, NormalMode);

    private static void RestartAndChoose(GameDriver game, int level)
    {
        Assert.Empty(game.Errors);
        var coins = CoinsManager.Instance.NumberOfCoins;
        game.Restart(after: TimeSpan.FromDays(1));
        game.AwaitView("ModeView");
        Assert.Equal(coins, CoinsManager.Instance.NumberOfCoins);

        var world = GameState.GetLevelStage(level);
        game.Tap("GameModes/NormalMode", leadsTo: "ChooseWorldView");
        game.Tap($"ChooseWorldView/Content/World{world}", leadsTo: "ChooseLevelView");
        // The buttons are numbered within their world: if a world's gate is 9, level 11 is Level3.
        game.Tap($"Levels/Level{level - Stages.Gate(world) + 1}");
    }

    /// <summary>The winter levels have no place in the menu; the way to them is the pause view of the level before.</summary>
    private static void GoOn(GameDriver game, int level)
    {
        if (level != LastRegularLevel)
        {
            game.Tap(level < LastLevel ? "EndScreenView/Content/Next" : "EndScreenView/Content/MainMenu");
            return;
        }
        // Restarting the level that was just won gives access to its pause view, whose Next leads
        // on.
        game.Tap("EndScreenView/Content/Restart", leadsTo: Gameplay);
        game.Tap("Pause", leadsTo: "PauseView");
        game.Tap("PauseView/Content/Next");
    }

    private void Enter(GameDriver game, int level)
    {
        // The scene's name alone is not enough: until a view is up, a popup could not be told from
        // the plain level.
        game.RunUntil(() => Scene.Name == LevelsConfiguration.LevelName(level) && game.TopView is not null, timeout: 10);
        if (game.TopView == "NewMaterialAvailablePopup")
            Dismiss(game, "Ok", leadsTo: Gameplay);
    }

    private void Build(GameDriver game, int level)
    {
        Enter(game, level);
        if (level <= 2)
            game.AwaitView("TutorialPopup");
        if (level == 2)
        {
            game.Tap(Gameplay + "/Hint", leadsTo: "HintsPopup");
            game.Tap("UseHint", leadsTo: "HintBuildOrShowGhostPopup");
            game.Tap("Content/Show", leadsTo: Gameplay);
        }

        // A cost of zero shows that nothing is built yet, so the cost recorded below comes from
        // this drawing alone.
        Assert.Equal((level, 0), (level, game.Bridge.cost));
        if (level == 1)
            game.FollowTutorial();
        else
            game.DrawSolution();
        costs[level] = game.Bridge.cost;
    }

    private void Win(GameDriver game, int level)
    {
        // Checked before the run, so that it is this win that opens the next level. The last level
        // has no next one.
        Assert.False(level < LastLevel && level != LastRegularLevel && ProgressController.IsLevelAvailable(level + 1, NormalMode));
        game.Tap("LeftPanel/Start");
        Assert.True(Refs.EngineController.IsSimulation);
        // These three are the states of a run still going on. Whatever else comes up is the end
        // screen or a popup ahead of it, which is declined.
        game.RunUntil(() => game.TopView is not (null or Gameplay or "TutorialPopup"));
        if (game.TopView != "EndScreenView")
            Dismiss(game, "No", leadsTo: "EndScreenView");
        Assert.Equal((level, RunOutcome.Finished, 3), (level, game.Outcome, StarsOf(level)));
    }

    private void Dismiss(GameDriver game, string button, string leadsTo)
    {
        // The name is taken before the tap, which changes the top view.
        popups.Add(game.TopView!);
        game.Tap($"{game.TopView}/Content/{button}", leadsTo);
    }
}
