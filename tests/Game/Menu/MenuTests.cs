/*
 * Drives the title screen and the views behind it in a running game. Taps go in by scene path, and
 * the checks read the top view, labels, coins and stored progress. GameDriver.InMenu starts a run
 * at the menu, and its prepare action sets up progress where a test needs more than a new player
 * has. A tap with leadsTo names the view that must come up, so the taps form a path and their
 * order matters. Levels are numbered across the worlds: Level8 of World3 is level 24.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Presentation.Sound;
using Keltrava.Game.Screens;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Level;
using Keltrava.Game.Screens.Views;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Game.Tests.Menu;

public sealed class MenuTests
{
    /// <summary>
    /// The star goes to HardMode while NormalMode is pressed, so progress in another mode is enough
    /// to keep the player in the menu. Without that star the press goes straight into a level.
    /// </summary>
    [Theory]
    [InlineData(false, "1City_2.0.0.0")]
    [InlineData(true, "menuNew")]
    public void Only_a_new_players_first_mode_press_skips_the_world_choice(bool hasProgress, string scene)
    {
        using var game = GameDriver.InMenu(prepare: () =>
        {
            Preferences.DeleteKey("ChooseWorldSkipped");
            ProgressController.ReportStarsNumberForLevel(1, GameMode.HardMode, hasProgress ? 1 : 0);
        });

        game.Tap("GameModes/NormalMode");
        game.Run(1);
        Assert.Equal(scene, Scene.Name);

        // The second press leads to the world choice in both rows, since the new player has used
        // up the one skip by now.
        Loading.LoadMenu();
        game.AwaitView("ModeView");
        game.Tap("GameModes/NormalMode", leadsTo: "ChooseWorldView");
        Assert.Equal(1, CoinsManager.Instance.NumberOfCoins);
    }

    [Theory]
    [InlineData("TopLeftContainer/Settings", "SettingsView", "SettingsView/Content/Reset", "ResetProgressView")]
    [InlineData("RightContainer/Store", "StoreView")]
    [InlineData("GameModes/NormalMode", "ChooseWorldView", "ChooseWorldView/Content/World3", "UnlockLevelView")]
    [InlineData("GameModes/NormalMode", "ChooseWorldView", "ChooseWorldView/Content/World1", "ChooseLevelView", "Levels/Level2", "UnlockLevelView")]
    public void Escape_walks_back_the_way_that_was_taken(params string[] buttonsAndViews)
    {
        using var game = GameDriver.InMenu();
        // Holds the view seen before each tap. The Settings row pushes ModeView, then
        // SettingsView, and ends on ResetProgressView.
        var way = new Stack<string>();
        foreach (var step in buttonsAndViews.Chunk(2))
        {
            way.Push(game.TopView!);
            game.Tap(step[0], leadsTo: step[1]);
        }

        // A Stack enumerates from the last push to the first, so in the Settings row back must
        // show SettingsView and then ModeView.
        foreach (var view in way)
            game.PressBack(leadsTo: view);
    }

    /// <summary>Nothing in this edition leads to these notices, but the back key still closes them.</summary>
    [Theory]
    [InlineData("StageDisabledInfoPopup")]
    [InlineData("VideoIsNotAvailablePopup")]
    public void Escape_closes_a_notice_over_the_title_screen(string notice)
    {
        using var game = GameDriver.InMenu();
        UIViewNavigation.Instance.Show(Scene.Find(notice)!.Require<UIViewController>());
        game.AwaitView(notice);

        game.PressBack(leadsTo: "ModeView");
    }

    [Fact]
    public void Escape_on_the_title_screen_asks_before_leaving()
    {
        using var game = GameDriver.InMenu();

        // Button1 declines. Of the next two presses the first asks again and the second must not
        // count as a yes: the exit code stays null until Button0 is tapped.
        game.PressBack();
        game.Tap("Dialog/Button1");
        game.Step(5);
        game.PressBack();
        game.PressBack();
        game.Step(5);
        Assert.Null(game.App.ExitCode);

        game.PressBack();
        game.Tap("Dialog/Button0");
        game.Step(5);
        Assert.Equal(0, game.App.ExitCode);
    }

    [Fact]
    public void Escape_closes_the_rating_panel_and_the_view_behind_it_and_asks_nothing_more()
    {
        using var game = GameDriver.InShowcaseMenu();
        game.Tap("RightContainer/RateMe", leadsTo: "RTAView");
        // Back is pressed only once the panel has switched touches off; otherwise the later check
        // that they are on again would prove nothing.
        game.RunUntil(() => !PluginManagerFacade.Instance.isAllTouchesEnabled, timeout: 1);

        game.PressBack(leadsTo: "ModeView");

        Assert.True(PluginManagerFacade.Instance.isAllTouchesEnabled);
        Assert.Null(Scene.Find("Dialog"));
    }

    [Fact]
    public void Escape_leaves_the_game_also_while_the_publisher_is_silent()
    {
        using var game = GameDriver.InMenu(RemoteOptions.With("", delay: 60));

        game.PressBack();
        game.Tap("Dialog/Button0");
        game.Step(5);

        Assert.Equal(0, game.App.ExitCode);
    }

    [Fact]
    public void A_locked_mode_opens_after_a_whole_video_and_not_after_one_closed_early()
    {
        using var game = GameDriver.InMenu();

        game.Tap("GameModes/HardMode");
        game.Run(2);
        // Closing the video early must earn nothing. The wait gives a wrongly granted unlock time
        // to show before the lock is checked.
        game.Tap("RewardVideo/Close");
        game.Run(3);
        Assert.NotNull(Scene.Find("HardMode/Locked"));

        game.Tap("GameModes/HardMode");
        game.WatchVideo();
        Assert.NotNull(Scene.Find("HardMode/Unlocked"));
        game.Tap("GameModes/HardMode", leadsTo: "ChooseWorldView");
        Assert.Equal(GameMode.HardMode, GameModeHelper.currentMode);
    }

    /// <summary>
    /// The player starts with one coin, so the free hint shows 1 + 1 = 2 and the bundle 1 + 25 =
    /// 26.
    /// </summary>
    [Theory]
    [InlineData("GetFreeHint", "2")]
    [InlineData("GetHints", "26")]
    public void A_video_on_the_title_screen_pays_coins(string button, string shown)
    {
        using var game = GameDriver.InMenu();

        game.Tap($"RightContainer/{button}");
        game.WatchVideo();

        Assert.Equal(shown, Scene.Find("SolutionsIndicator/Counter")!.Require<Label>().Text);
    }

    [Theory]
    [InlineData("World2", "瀑布场景尚未解锁")]
    [InlineData("World4", "高山场景尚未解锁")]
    public void A_locked_world_is_named_as_its_card_names_it(string world, string told)
    {
        using var game = GameDriver.InMenu();
        game.Tap("GameModes/NormalMode", leadsTo: "ChooseWorldView");
        var name = Scene.Find($"ChooseWorldView/Content/{world}/Caption/Name")!.Require<Label>().Text;

        game.Tap($"ChooseWorldView/Content/{world}", leadsTo: "UnlockLevelView");
        Assert.Equal(told, Scene.Find("UnlockLevelView/Content/InfoText")!.Require<Label>().Text);
        Assert.StartsWith(name, told);
    }

    [Fact]
    public void Videos_unlock_all_worlds_and_then_one_worlds_levels_for_good()
    {
        using var game = GameDriver.InMenu();
        game.Tap("GameModes/NormalMode", leadsTo: "ChooseWorldView");

        game.Tap("UnlockAllWorlds");
        game.WatchVideo();
        game.Tap("ChooseWorldView/Content/World3", leadsTo: "ChooseLevelView");
        game.Tap("UnlockAllLevels");
        game.WatchVideo();
        Assert.Null(Scene.Find("Levels/Level8/Lock"));

        // After a restart only what was stored counts, so the unlocks are checked again from the
        // title screen.
        game.Restart();
        game.AwaitView("ModeView");
        game.Tap("GameModes/NormalMode", leadsTo: "ChooseWorldView");
        game.Tap("ChooseWorldView/Content/World3", leadsTo: "ChooseLevelView");
        Assert.Null(Scene.Find("UnlockAllWorlds") ?? Scene.Find("Offer/UnlockAllLevels"));
        // The offer for all worlds opens the first level of each, 1, 9, 17, 25 and 33, and the
        // offer for levels fills World3 from 17 to 24. Range(17, 9) runs to 25 and so takes in
        // World4's first level. EasyMode keeps its two starting levels, because these unlocks
        // count for one mode.
        Assert.Equal([1, 9, .. Enumerable.Range(17, 9), 33], Available(GameMode.NormalMode));
        Assert.Equal([1, 33], Available(GameMode.EasyMode));
    }

    [Fact]
    public void Once_everything_is_unlocked_the_menu_offers_no_video_for_worlds_or_levels_in_any_mode()
    {
        using var game = GameDriver.InMenu();
        game.Tap("RightContainer/Store", leadsTo: "StoreView");
        game.Tap("StoreView/Content/UnlockEverything");
        game.WatchVideo();
        game.Tap("StoreView/Content/Back", leadsTo: "ModeView");

        // Each round ends on ModeView, where the next mode's button is. HardMode opens without a
        // video of its own because the store's offer unlocked it too.
        foreach (var mode in new[] { "NormalMode", "HardMode" })
        {
            game.Tap($"GameModes/{mode}", leadsTo: "ChooseWorldView");
            Assert.Null(Scene.Find("UnlockAllWorlds"));
            game.Tap("ChooseWorldView/Content/World3", leadsTo: "ChooseLevelView");
            Assert.Null(Scene.Find("Offer/UnlockAllLevels"));
            game.Tap("ChooseLevelView/Content/Back", leadsTo: "ChooseWorldView");
            game.Tap("ChooseWorldView/Content/Back", leadsTo: "ModeView");
        }
    }

    [Fact]
    public void The_level_choice_shows_stars_and_locks_and_drops_its_offer_with_the_last_lock()
    {
        using var game = GameDriver.InMenu(prepare: () =>
        {
            // Leaves 24 as the only locked level of World3. Level 20 is that world's fourth, 2 * 8
            // + 4, so its two stars show on Level4.
            for (var level = 17; level < 24; level++)
                ProgressController.MarkLevelAsAvailable(level, GameMode.NormalMode);
            ProgressController.ReportStarsNumberForLevel(20, GameMode.NormalMode, 2);
        });
        game.Tap("GameModes/NormalMode", leadsTo: "ChooseWorldView");
        game.Tap("ChooseWorldView/Content/World3", leadsTo: "ChooseLevelView");
        Assert.Equal([true, true, false], Scene.Find("Level4/Stars")!.Children.Select(star => star.Active));
        Assert.NotNull(Scene.Find("Offer/UnlockAllLevels"));

        game.Tap("Levels/Level8", leadsTo: "UnlockLevelView");
        game.Tap("UnlockLevelView/Content/WatchVideo", leadsTo: "ChooseLevelView");
        Assert.Null(Scene.Find("Level8/Lock") ?? Scene.Find("Offer/UnlockAllLevels"));

        game.Tap("Levels/Level8");
        // The bar belongs to the loading scene, so that scene is awaited before its bar is read,
        // and level 24 comes last.
        game.RunUntil(() => Scene.Name == Loading.SceneName, timeout: 1);
        game.RunUntil(() => Scene.Find("ProgressBar/Pivot")!.Transform.LocalScale.X >= SceneLoad.Prepared, timeout: 1);
        game.RunUntil(() => Scene.Name == LevelsConfiguration.LevelName(24), timeout: 1);
    }

    [Fact]
    public void Settings_switch_sound_tips_and_quality_and_reset_the_progress()
    {
        using var game = GameDriver.InMenu(prepare: ProgressController.UnlockAllLevels);
        game.Tap("TopLeftContainer/Settings", leadsTo: "SettingsView");
        var music = Scene.Find("/Music")!.Require<AudioSource>();
        Assert.True(music.IsPlaying);

        game.Tap("MusicSwitch");
        game.Tap("TipsSwitch");
        // One Assert.False over three conditions joined by || demands that music, sound switch and
        // tips are all off.
        Assert.False(music.IsPlaying || SoundSwitch.IsOn || TipsController.ShouldShowTips());
        Assert.True(Scene.Find("IconMusicOff") is not null && Scene.Find("IconTipsOff") is not null);
        foreach (var quality in (string[])["高", "中", "低", "超高"])
        {
            game.Tap("QualitySwitch");
            Assert.Equal(quality, Scene.Find("QualitySwitch/Label")!.Require<Label>().Text);
        }

        // Answering No must keep all 38 levels open; Yes goes back to 1 and 33, the levels a new
        // player has.
        game.Tap("SettingsView/Content/Reset", leadsTo: "ResetProgressView");
        game.Tap("ResetProgressView/Content/No", leadsTo: "SettingsView");
        Assert.Equal(38, Available(GameMode.NormalMode).Count());
        game.Tap("SettingsView/Content/Reset", leadsTo: "ResetProgressView");
        game.Tap("ResetProgressView/Content/Yes", leadsTo: "SettingsView");
        Assert.Equal([1, 33], Available(GameMode.NormalMode));
    }

    [Fact]
    public void The_partners_links_open_its_pages()
    {
        using var game = GameDriver.InMenu();

        foreach (var link in (string[])["Policy", "Connect", "MoreExcited"])
        {
            game.Tap($"PartnerLinks/{link}");
            // Back closes the page so that the next link can be tapped.
            game.PressBack();
        }

        Assert.Equal(3, Sheet.Opened.Distinct().Count());
    }

    /// <summary>
    /// Yields the open levels in ascending order, so a result can be compared with a literal
    /// sequence.
    /// </summary>
    private static IEnumerable<int> Available(GameMode mode) =>
        Enumerable.Range(1, 38).Where(level => ProgressController.IsLevelAvailable(level, mode));
}
