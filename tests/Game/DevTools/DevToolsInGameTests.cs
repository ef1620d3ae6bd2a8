/*
 * Runs the developers' tools and checks what they show, log or change. The panels and menus are
 * driven in a whole game through their texts and buttons, while the finders, the frame rate label
 * and the timing log need no more than a plain RunDriver. Components placed in a scene take effect
 * once the driver steps or runs, so the assertions come after such a call.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.DevTools.Legacy;
using Keltrava.Game.Screens.DailyBonus;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Legacy;

namespace Keltrava.Game.Tests.DevTools;

public sealed class DevToolsInGameTests
{
    [Fact]
    public void The_developers_gesture_is_watched_in_the_menu_only()
    {
        using var game = GameDriver.InMenu(new() { Settings = """{"publisher":{"config":{"ENABLE_TEST_GESTURE":"true"}}}""" });

        game.TapAround("BL TR TL BR BL");
        game.Click("Reload");
        game.Step(3);
        Assert.Contains("Exit", game.GuiTexts);

        Scene.Load(LevelsConfiguration.LevelName(3));
        game.Step(3);
        // The same taps that brought up the panel in the menu must draw nothing in a level.
        game.TapAround("BL TR TL BR BL");
        Assert.Empty(game.GuiTexts);
    }

    [Fact]
    public void A_test_video_earns_what_the_screen_under_the_panel_offers_and_nothing_else()
    {
        using var game = new GameDriver(DriverOptions.Showcase);
        game.RunUntil(() => Scene.Find<DailyBonusManager>() is { isDailyBonusVisible: true }, timeout: 15);
        game.Run(1);
        game.Tap("CrossPromo/Close");
        // Counted while the daily bonus is already showing, so that the later difference of 2 can
        // be laid to the video.
        var coins = CoinsManager.Instance.NumberOfCoins;
        game.DragThrough();
        game.Click("Show Providers");
        game.Click("Cache VIDEO");
        game.RunUntil(() => game.GuiTexts.Contains("Show VIDEO"), timeout: 10);

        game.Click("Show VIDEO");
        game.Run(8);

        Assert.Equal(coins + 2, CoinsManager.Instance.NumberOfCoins);
    }

    [Fact]
    public void The_trial_buttons_reach_the_framework()
    {
        using var game = GameDriver.InShowcaseMenu();
        PMLogger.DEBUG = false;
        _ = new SceneObject("Trials", new Test22222(), new TestPMNativeUtils());
        game.Step();

        foreach (var button in (string[])["Register Interactive Icon", "Unregister Interactive Icon", "Get Plist", "Get App Version"])
            game.Click(button);
        game.Click("MoreGames");
        game.Run(1);

        Assert.Contains(game.Logged, entry => entry.Message == "App Verssion: " + PMNativeUtils.GetAppVersion());
        Assert.True(PluginManager.IsAdVisible());
    }

    [Fact]
    public void The_finders_see_inactive_objects_and_standard_materials()
    {
        using var run = new RunDriver();
        var quad = TextureOperations.CreateMeshOfType(TextureOperations.GraphicsComponent.SmallBanner);
        var hidden = new SceneObject("Hidden") { Active = false };
        _ = new SceneObject("Plain", new MeshRenderer(quad, new Material { Name = "Standard (Specular)" }), hidden);
        _ = new SceneObject("Painted", new MeshRenderer(quad, new Material { Name = "Wood" }), new FindObjectsWithShader());
        run.Step();

        // The material named "Standard (Specular)" is reported and "Wood" is not. Comparing the
        // whole log also proves that the finder writes one line per hit, with the name of the
        // object and not of the material.
        Assert.Equal(["Standard: Plain"], run.Logged.Select(entry => entry.Message));
        Assert.Equal((hidden, null), (FindHelper.FindGameObject("Hidden"), FindHelper.FindGameObject("Nothing")));
    }

    [Fact]
    public void The_temporary_menu_sets_the_mode_and_loads_a_scene_by_its_number()
    {
        using var game = GameDriver.InMenu();
        var modes = new ChooseModeMenu();
        _ = new SceneObject("Menu", modes, new menuTmpGUI { menuScreen = modes });
        game.Step();

        game.Click("Hard");
        game.Click("W 1 template");
        // The entry at index 1 of the row for "Level 3" opens level 23, so the number on the label
        // is not the number of the level that is loaded.
        game.Click(game.RowOf("Level 3")[1]);

        Assert.Equal((GameMode.HardMode, LevelsConfiguration.LevelName(23)), (GameModeHelper.currentMode, Scene.Name));
    }

    [Theory]
    [InlineData(60, "60.00", 0)]
    [InlineData(20, "20.00", 1)]
    public void The_frame_rate_label_survives_time_standing_still(int rate, string text, float red)
    {
        using var run = new RunDriver { FrameRate = rate };
        var label = new Label();
        _ = new SceneObject("Fps", label, new FpsExFont());

        // At scale 0 the scaled time of a frame is 0, and a rate divided by it would be infinite
        // or not a number. The 0.6 seconds at normal scale must be enough for the label to show a
        // true rate again.
        Time.Scale = 0;
        run.Run(1);
        Time.Scale = 1;
        run.Run(0.6);

        Assert.Equal((text, red), (label.Text, label.Color.R));
    }

    [Fact]
    public void The_timing_log_splits_the_time_and_measures_from_its_last_call()
    {
        using var run = new RunDriver();
        TimeMesurement.Log("first");
        // Makes a single frame last 3725.5 seconds, which is 3600 + 120 + 5.5 and must be logged
        // as 1:2:5.5.
        run.FrameRate = 1 / 3725.5;
        run.Step();

        TimeMesurement.Log("second");

        // A call logs two lines, the time and the period since the previous call. The first call
        // has nothing to measure from and gives 0 for both.
        Assert.Equal(["TIME :: 0:0:0 | first", "PERIOD TIME :: 0 | first", "TIME :: 1:2:5.5 | second", "PERIOD TIME :: 3725.5 | second"],
            run.Logged.Select(entry => entry.Message["LOG INFO : ".Length..]));
    }
}
