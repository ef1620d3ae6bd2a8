/*
 * Checks which level data a mode gets, which levels are open to the player and how stars are kept.
 * The rules are reached through static classes that work on saved preferences, so a test opens its
 * driver before it touches them. Restarting the run shows what was really saved, as opposed to
 * merely remembered.
 */
using Keltrava.Game.Core.Progress;
using static Keltrava.Game.Core.Progress.GameMode;
using static Keltrava.Game.Core.Progress.ProgressController;

namespace Keltrava.Game.Tests.Core.Progress;

public sealed class ProgressTests
{
    /// <summary>
    /// At level 11 EasyMode differs from the Undefined row in the vehicle alone, and HardMode in
    /// the two limits alone. The null at level 33 stands for a row that names no vehicle.
    /// </summary>
    [Theory]
    [InlineData(Undefined, 11, 2100, 3000, "AmericanTruckCisternTrailerShort")]
    [InlineData(EasyMode, 11, 2100, 3000, "SUV1")]
    [InlineData(HardMode, 11, 2200, 2500, "AmericanTruckCisternTrailerShort")]
    [InlineData(NormalMode, 33, 900, 1800, "Santa")]
    [InlineData(EasyMode, 33, 1000, 10000, null)]
    public void A_levels_row_follows_the_mode(GameMode mode, int level, int gold, int bronze, string? vehicle)
    {
        using var run = new RunDriver();
        GameModeHelper.currentMode = mode;

        var row = LevelsConfiguration.LevelInfoForLevel(LevelsConfiguration.LevelName(level));

        Assert.Equal((gold, bronze, vehicle), (row.gold, row.bronze, row.vehicleName));
    }

    [Fact]
    public void The_next_level_is_loaded_in_playing_order_and_brings_its_world_and_budget()
    {
        using var game = GameDriver.InLevel(8);
        Assert.Equal(1, GameState.CurrentStage);

        GameState.LoadNextLevel();
        game.RunUntil(() => LevelsConfiguration.GetLevelNumber(Scene.Name) == 9);

        Assert.Equal((9, 2, 2250), (GameState.CurrentLevel, GameState.CurrentStage, game.Bridge.maxTotalCost));
    }

    [Fact]
    public void Levels_open_per_mode_and_only_on_this_device()
    {
        using var run = new RunDriver();
        MarkLevelAsAvailable(7, EasyMode);
        // Marking level 7 opens 17 as well, but not 18. Levels 1 and 33 need no mark, hence 1, 7,
        // 17, 33 after the restart.
        Assert.True(IsLevelAvailable1(17, EasyMode));
        Assert.False(IsLevelAvailable1(18, EasyMode));

        run.Restart();
        Assert.Equal([1, 7, 17, 33], OpenLevels(EasyMode));
        Assert.Equal([1, 33], OpenLevels(HardMode));

        // Once the device id files are gone the saved mark for level 7 no longer counts, which
        // leaves the two levels that need none.
        run.Restart(whileClosed: () => Array.ForEach(Directory.GetFiles(run.Folder, "device-id*"), File.Delete));
        Assert.Equal([1, 33], OpenLevels(EasyMode));
    }

    [Fact]
    public void The_best_stars_are_kept_until_a_reset_which_leaves_the_modes()
    {
        using var run = new RunDriver();
        GameModeHelper.SetModeAsAvailable(HardMode);
        UnlockAllLevels();
        ReportStarsNumberForLevel(4, NormalMode, 2);
        ReportStarsNumberForLevel(4, NormalMode, 1);
        ReportStarsNumberForLevel(25, NormalMode, 3);
        // The later, lower report of 1 leaves level 4 at 2 stars. Two levels have stars by now,
        // yet the count of completed levels is 1.
        Assert.Equal((2, 1), (Preferences.GetInt("StarsForLevel4WithMode3"), GetNumberOfLevelsCompleted(NormalMode)));
        Assert.Equal(38, OpenLevels(BabyMode).Count());

        LockAllLevels();

        Assert.False(IsLevelCompleted(4, NormalMode));
        Assert.Equal([1, 33], OpenLevels(NormalMode));
        Assert.True(GameModeHelper.IsModeAvailable(HardMode));
    }

    private static IEnumerable<int> OpenLevels(GameMode mode) => Enumerable.Range(1, 38).Where(level => IsLevelAvailable(level, mode));
}
