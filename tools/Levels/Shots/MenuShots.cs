/*
 * Takes the pictures of the menu in three games: a first launch without a connection, a level in
 * which the daily bonus comes late, and a menu with some progress made. The last is one long walk
 * in Take, where each step starts from the view that the one before it left open, so a stop put in
 * between has to return to where it began. It ends in the loading scene, as nothing in the menu
 * can be tapped after that.
 */
using Keltrava.Driver;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens;
using Keltrava.Game.Screens.DailyBonus;
using Keltrava.Game.Screens.Menu;

namespace Keltrava.Tools.Levels.Shots;

/// <summary>Every view and popup of the menu, and the loading scene.</summary>
internal static class MenuShots
{
    public static void Take(Studio studio)
    {
        FirstLaunch(studio);
        LateBonus(studio);
        // The stars are earned before the menu comes up, so that its views show progress from the
        // start.
        using var game = GameDriver.InMenu(studio.Options, EarnSomeStars);
        game.Run(1.5);
        studio.Shoot("ModeView");

        Open("TopLeftContainer/Settings", "SettingsView");
        Open("SettingsView/Content/Reset", "ResetProgressView");
        game.PressBack(leadsTo: "SettingsView");
        game.PressBack(leadsTo: "ModeView");
        // The suffix keeps this picture apart from the StoreView that InterfaceShots takes inside
        // a level.
        Open("RightContainer/Store", "StoreView", "StoreView-menu");
        game.PressBack(leadsTo: "ModeView");

        game.PressBack();
        game.Run(0.5);
        studio.Shoot("ExitDialog");
        // This button has to be the one that stays in the game, as the walk goes on in the same
        // menu.
        game.Tap("Dialog/Button1");
        game.Step(5);

        game.Tap("GameModes/EasyMode");
        game.Run(1.2);
        studio.Shoot("RewardVideo");
        game.WatchVideo();

        Open("GameModes/NormalMode", "ChooseWorldView");
        Open("ChooseWorldView/Content/World2", "ChooseLevelView");
        // This tap counts on the level being locked still; if EarnSomeStars opened it, the tap
        // would not lead to this view.
        Open("Levels/Level8", "UnlockLevelView", "UnlockLevelView-menu");
        game.PressBack(leadsTo: "ChooseLevelView");
        game.PressBack(leadsTo: "ChooseWorldView");
        game.PressBack(leadsTo: "ModeView");

        // The handler is called directly here, with the mode view as its sender, instead of
        // through a tap.
        Scene.Find<ModeViewController>()!.HandleChristmassTouchUpInside(Scene.Find("ModeView")!);
        game.AwaitView("StageDisabledInfoPopup");
        studio.Shoot("StageDisabledInfoPopup");
        Open("StageDisabledInfoPopup/Content/Ok", "ChooseLevelView", "ChooseLevelView-winter");
        game.Tap("Levels/Level1");
        // Stops at the first frame in which the loading scene is the current one, before the level
        // can take its place.
        game.RunUntil(() => Scene.Name == Loading.SceneName);
        studio.Shoot("Loading");

        void Open(string button, string view, string? picture = null)
        {
            game.Tap(button, leadsTo: view);
            studio.Shoot(picture ?? view);
        }
    }

    /// <summary>On a device without a connection, so that the doubling video fails.</summary>
    private static void FirstLaunch(Studio studio)
    {
        // Starts the game from its launch and not in the menu, because the bonus comes up on the
        // way there.
        using var game = new GameDriver(studio.Options.With("device", "reachability", "None"));
        game.RunUntil(() => Scene.Find<DailyBonusManager>() is { isDailyBonusVisible: true });
        game.Run(1);
        studio.Shoot("DailyBonusView");

        // The doubling fails for want of a connection. Its message has to be closed before the
        // plain reward can be collected.
        game.Tap("doubleReward");
        game.Run(1);
        studio.Shoot("DailyBonusView-noVideo");
        game.Tap("VideoPopup/Content/Ok");
        game.Tap("collectReward");
        game.Run(1);
        studio.Shoot("DailyBonusView-claimed");
        game.Tap("Pop/Content/Ok");
        game.AwaitView("ModeView");

        game.Tap("RightContainer/GetFreeHint", leadsTo: "VideoIsNotAvailablePopup");
        game.Run(0.5);
        studio.Shoot("VideoIsNotAvailablePopup-menu");
    }

    /// <summary>With a slow publisher the player is in a level before the bonus is due.</summary>
    private static void LateBonus(Studio studio)
    {
        using var game = GameDriver.InLevel(options: studio.Options);
        // The bonus is started by hand once the level is there, which gives the late arrival
        // without waiting for a publisher.
        DailyBonusManager.Initialize();
        game.RunUntil(() => Scene.Find<DailyBonusManager>() is { isDailyBonusVisible: true });
        game.Run(1);
        studio.Shoot("DailyBonusView-level");
    }

    private static void EarnSomeStars()
    {
        // Entry 0 belongs to level 1. Level 3, for instance, gets 2 stars and makes level 4
        // available; the twelfth entry makes level 13 available, the last one opened here.
        int[] stars = [3, 3, 2, 3, 3, 1, 3, 2, 3, 2, 3, 1];
        for (var level = 1; level <= stars.Length; level++)
        {
            ProgressController.ReportStarsNumberForLevel(level, GameMode.NormalMode, stars[level - 1]);
            ProgressController.MarkLevelAsAvailable(level + 1, GameMode.NormalMode);
        }
    }
}
